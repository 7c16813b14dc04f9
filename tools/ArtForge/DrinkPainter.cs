// Paths are built in place with SKPath's drawing verbs; they read like the pictures they make.
#pragma warning disable CS0618
using SkiaSharp;
using static ArtForge.FoodPaint;

namespace ArtForge;

/// <summary>
/// The three drinks at their five upgrade levels: cream (a strawberry cream shake), juice (fresh
/// orange) and porka (the stall's own fizzy soda in a bottle). Each level adds something, so a
/// richer drink is visible at a glance.
/// </summary>
internal static class DrinkPainter
{
    /// <summary>
    /// The painters below place their shapes by literal pixels on this 80 by 100 canvas: centre
    /// line x 40, foot of the glass y 94. Changing W or H alone moves the selection glow, ring and
    /// tick but not the drinks.
    /// </summary>
    public const int W = 80;
    public const int H = 100;

    /// <summary>Selected looks for the workbench: "tickDrink_20dk".</summary>
    public static IEnumerable<SpriteJob> SelectedJobs()
    {
        for (int d = 1; d <= 3; d++)
            for (int k = 1; k <= 5; k++)
            {
                // The lambda runs when the job is drawn, and a for loop shares one variable
                // between its rounds. Without these copies, a job drawn after the loops had ended
                // would see d = 4 and k = 6.
                int dd = d, kk = k;
                yield return new SpriteJob($"tickDrink_20{d}{k}", W, H, c => Draw(c, dd, kk, true));
            }
    }

    /// <summary>
    /// Paints back to front: selection glow, halo, drink, sparkles, tick. The level k is expected
    /// in 1 to 5 and works through thresholds, so a level keeps what the lower ones added; a d
    /// other than 1 or 2 is drawn as porka.
    /// </summary>
    public static void Draw(SKCanvas c, int d, int k, bool selected)
    {
        if (selected) Selection(c, W, H);
        if (k >= 4)
        {
            // The radius of 40 lets the halo fade out exactly at the left and right edges of the
            // canvas. Level 4 starts at alpha 140 (0.55 * 255, cut to a byte), level 5 at 216.
            using var halo = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(new SKPoint(40, 54), 40,
                    [A(Palette.CoinGlint, k == 5 ? 0.85f : 0.55f), A(Palette.CoinGlint, 0f)], SKShaderTileMode.Clamp),
            };
            c.DrawCircle(40, 54, 40, halo);
        }
        switch (d)
        {
            case 1: Cream(c, k); break;
            case 2: Juice(c, k); break;
            default: Porka(c, k); break;
        }
        if (k == 5) Sparkles(c, 3);
        // Drawn last so that neither drink nor sparkles can cover it. The centre is (62, 16), and
        // with radius 12 and half the outline the badge ends about 5 px from the right edge.
        if (selected) Tick(c, W - 18, 16);
    }

    /// <summary>The warm glow and ring behind a picked-up item.</summary>
    public static void Selection(SKCanvas c, float w, float h)
    {
        // The radius follows the longer side: 80 by 100 gives 55 around (40, 55). The corners lie
        // 68 or 60 px away, beyond the last stop, so they stay transparent and the glow reads as
        // round.
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2, h * 0.55f), MathF.Max(w, h) * 0.55f,
                [A(Hex("#FFF1A8"), 0.95f), A(Hex("#FFD45A"), 0.55f), A(Hex("#FFD45A"), 0f)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawRect(0, 0, w, h, glow);
        // A 3 px stroke on a rectangle inset by 3 reaches 1.5 px outwards, which keeps the whole
        // ring inside the canvas.
        using var ring = Stroke(A(Palette.Warning, 0.9f), 3f);
        c.DrawRoundRect(3, 3, w - 6, h - 6, 14, 14, ring);
    }

    /// <summary>A green check badge: this one is in hand.</summary>
    public static void Tick(SKCanvas c, float cx, float cy)
    {
        using var badge = Circle(cx, cy, 12);
        Body(c, badge, Palette.Success, 2.5f);
        using var p = new SKPath();
        p.MoveTo(cx - 6, cy); p.LineTo(cx - 1.5f, cy + 5); p.LineTo(cx + 6.5f, cy - 5);
        using var s = Stroke(SKColors.White, 3.5f);
        c.DrawPath(p, s);
    }

    public static void Sparkles(SKCanvas c, int n)
    {
        (float x, float y, float r)[] at = [(14, 22, 7), (68, 40, 6), (12, 70, 5), (66, 80, 4)];
        // The smaller of n and the table's length bounds the loop: an n above 4 still draws four
        // stars, and zero or less draws none.
        for (int i = 0; i < Math.Min(n, at.Length); i++) Star4(c, at[i].x, at[i].y, at[i].r);
    }

    public static void Star4(SKCanvas c, float x, float y, float r)
    {
        using var p = new SKPath();
        // Each side is a curve with the star's centre as its control point, which pulls it
        // inwards. With r = 8 the side between the top and right tips passes just (2, -2) from the
        // centre, hence the thin points.
        p.MoveTo(x, y - r); p.QuadTo(x, y, x + r, y); p.QuadTo(x, y, x, y + r); p.QuadTo(x, y, x - r, y); p.QuadTo(x, y, x, y - r);
        p.Close();
        using var f = Fill(Palette.CoinGlint);
        c.DrawPath(p, f);
        using var o = Stroke(Palette.CoinOutline, 1.2f);
        c.DrawPath(p, o);
    }

    static void Ground(SKCanvas c, float cx, float y, float rx)
    {
        // Callers draw this before the glass, so the foot of the glass hides the middle of the
        // blurred oval and just its soft edge shows.
        using var sh = new SKPaint { Color = A(Palette.Outline, 0.3f), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f) };
        c.DrawOval(cx, y, rx, 4, sh);
    }

    /// <summary>Fills a glass with liquid up to <paramref name="level"/> and draws the glass over it.</summary>
    static void Glass(SKCanvas c, SKPath glass, float level, SKColor liquid, Action? inLiquid = null)
    {
        // The tight bounds follow the curves themselves, not their control points, so the
        // gradient, the liquid and the shine fit the visible glass.
        var b = glass.TightBounds;
        c.Save();
        // Everything up to Restore is cut to the glass, which lets the liquid be a plain
        // rectangle. The outline waits until after Restore, because the clip would remove the
        // outer half of its stroke.
        c.ClipPath(glass, SKClipOperation.Intersect, true);
        using (var gl = Fill(A(SKColors.White, 0.45f))) c.DrawPath(glass, gl);
        using var lq = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, level), new SKPoint(b.Right, b.Bottom),
                [liquid, Palette.Shade(liquid)], SKShaderTileMode.Clamp),
        };
        c.DrawRect(b.Left, level, b.Width, b.Bottom - level, lq);
        using (var top = Fill(Mix(liquid, SKColors.White, 0.35f))) c.DrawOval(b.MidX, level, b.Width / 2, 3, top);
        // The callback runs with the clip still set, so bubbles and ice may overlap the glass
        // edge. It comes after the liquid, which would cover them, and before the shine, which
        // lies over them.
        inLiquid?.Invoke();
        using var shine = Fill(A(SKColors.White, 0.55f));
        c.DrawRoundRect(b.Left + 5, b.Top + 6, 5, b.Height * 0.6f, 2.5f, 2.5f, shine);
        c.Restore();
        using var o = Stroke(Palette.Outline, Line);
        c.DrawPath(glass, o);
    }

    /// <summary>
    /// Builds a glass with straight sides and 6 px rounded lower corners; wTop and wBottom are full
    /// widths. The caller owns the returned path and disposes it.
    /// </summary>
    static SKPath Tumbler(float cx, float top, float bottom, float wTop, float wBottom)
    {
        var p = new SKPath();
        p.MoveTo(cx - wTop / 2, top);
        p.LineTo(cx + wTop / 2, top);
        p.LineTo(cx + wBottom / 2, bottom - 6);
        p.QuadTo(cx + wBottom / 2, bottom, cx + wBottom / 2 - 6, bottom);
        p.LineTo(cx - wBottom / 2 + 6, bottom);
        p.QuadTo(cx - wBottom / 2, bottom, cx - wBottom / 2, bottom - 6);
        p.Close();
        return p;
    }

    static SKPath Sundae(float cx, float top, float bottom, float w)
    {
        // The foot and stem take the lowest 26 px and the bowl gets the rest. With top 34 and
        // bottom 94 the bowl ends at y 68, the stem runs from 72 to 88 and the foot fills the
        // remainder. The caller disposes the path.
        var p = new SKPath();
        float bowlBottom = bottom - 26;
        p.MoveTo(cx - w / 2, top);
        p.LineTo(cx + w / 2, top);
        p.CubicTo(cx + w / 2, bowlBottom - 6, cx + 8, bowlBottom, cx + 5, bowlBottom + 4);
        p.LineTo(cx + 4, bottom - 6);
        p.LineTo(cx + 16, bottom - 2);
        p.QuadTo(cx + 18, bottom, cx + 14, bottom);
        p.LineTo(cx - 14, bottom);
        p.QuadTo(cx - 18, bottom, cx - 16, bottom - 2);
        p.LineTo(cx - 4, bottom - 6);
        p.LineTo(cx - 5, bowlBottom + 4);
        p.CubicTo(cx - 8, bowlBottom, cx - w / 2, bowlBottom - 6, cx - w / 2, top);
        p.Close();
        return p;
    }

    static void Straw(SKCanvas c, float x0, float y0, float x1, float y1, SKColor stripe)
    {
        using var p = new SKPath();
        p.MoveTo(x0, y0); p.LineTo(x1, y1);
        InkedStroke(c, p, SKColors.White, 5f, 2f);
        // This paint keeps the default flat caps on purpose of the pattern: round caps would
        // lengthen each 4 px dash by 2.5 px at both ends and close the 4 px gaps between the
        // stripes.
        using var s = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5f, Color = stripe, PathEffect = SKPathEffect.CreateDash([4f, 4f], 0) };
        c.DrawPath(p, s);
    }

    static void Cream(SKCanvas c, int k)
    {
        var liquid = k >= 3 ? Hex("#F6B8C8") : Hex("#F8D3DC");
        Ground(c, 40, 94, 22);
        using var glass = k >= 4 ? Sundae(40, 34, 94, 46) : Tumbler(40, 40, 94, 42, 32);
        float level = k >= 4 ? 42 : 48;
        // The straw goes in before the glass: its foot at y 44 lies just below the liquid level of
        // 42, so the opaque liquid painted next hides the end.
        if (k >= 4) Straw(c, 46, 44, 58, 8, Palette.Curtain);
        Glass(c, glass, level, liquid, () =>
        {
            using var swirl = Stroke(A(SKColors.White, 0.6f), 2.5f);
            c.DrawArc(new SKRect(26, level + 8, 54, level + 24), 20, 140, false, swirl);
        });
        if (k >= 2)
        {
            // Whipped cream piled on top.
            float top = k >= 4 ? 34 : 40;
            // The points hang on the rim height, so the same cream fits both glasses. Its peak is
            // 24 px above the rim (y 10 on the sundae, 16 on the tumbler) and its base dips below
            // the rim to hide the edge.
            using var cream = Smooth(new(18, top + 2), new(24, top - 10), new(34, top - 14), new(40, top - 24), new(48, top - 14), new(58, top - 9), new(62, top + 2), new(40, top + 6));
            Body(c, cream, Hex("#FFFDF6"), Line, true, 0.1f);
            Curve(c, A(Hex("#E7D8C8"), 0.9f), 2f, new(28, top - 6), new(40, top - 2), new(52, top - 6));
        }
        if (k >= 3)
        {
            float cy = k >= 4 ? 6 : 12;
            // The stem comes first so that the cherry covers its lower end. The cherry's centre,
            // cy + 12, is 18 or 24, which is 8 px below the cream's peak for either glass.
            Curve(c, Palette.Outline, 2f, new(42, cy + 10), new(44, cy + 2), new(50, cy - 2));
            using var cherry = Circle(41, cy + 12, 6.5f);
            Body(c, cherry, Hex("#D8243A"), 2.5f);
            Glint(c, 39, cy + 10, 2, 1.5f);
        }
        if (k == 5)
        {
            // The wafer is built around the origin because At moves the origin to (26, 24) and
            // then tilts by -20 degrees; canvas coordinates here would be shifted twice.
            using var wafer = RRect(-4, -22, 8, 30, 3);
            At(c, 26, 24, -20, () => { Body(c, wafer, Hex("#E2B062"), 2.5f); Line2(c, -4, -12, 4, -12, Hex("#B7823A"), 1.5f); Line2(c, -4, -2, 4, -2, Hex("#B7823A"), 1.5f); });
            using var rim = Stroke(Palette.Coin, 2.5f);
            c.DrawLine(18, 34, 62, 34, rim);
        }
    }

    static void Juice(SKCanvas c, int k)
    {
        var liquid = k >= 3 ? Hex("#FA9A2A") : Hex("#F9B441");
        Ground(c, 40, 94, 20);
        using var glass = k >= 4 ? Tumbler(40, 24, 94, 40, 30) : Tumbler(40, 38, 94, 40, 32);
        float level = k >= 4 ? 32 : 46;
        if (k >= 3) Straw(c, 48, level + 10, 58, k >= 4 ? 4 : 18, Hex("#5DBB63"));
        Glass(c, glass, level, liquid, () =>
        {
            if (k >= 2)
                for (int i = 0; i < 3; i++)
                {
                    // The cubes start at x 28, 37 and 46 and are 11 wide, so neighbours overlap by
                    // 2 px; the middle one sits 8 px lower.
                    using var ice = RRect(28 + i * 9, level + 4 + (i % 2) * 8, 11, 10, 3);
                    using var ip = Fill(A(SKColors.White, 0.55f));
                    c.DrawPath(ice, ip);
                    using var io = Stroke(A(SKColors.White, 0.9f), 1.5f);
                    c.DrawPath(ice, io);
                }
            for (int i = 0; i < 4; i++)
            {
                using var b = Stroke(A(SKColors.White, 0.7f), 1.2f);
                // The two salts, 22 and 23, give x and y separate values, and Hash repeats them on
                // every run. The bubbles stay between x 34 and 48 and from 22 to 44 px below the
                // surface.
                c.DrawCircle(34 + Hash(i, 22) * 14, level + 22 + Hash(i, 23) * 22, 1.8f, b);
            }
        });
        if (k >= 3)
        {
            // Orange wheel on the rim.
            float ox = 58, oy = k >= 4 ? 26 : 40;
            // The wheel's centre is 2 px below the rim of either tumbler (24 or 38) and near its
            // right end, so it looks slotted onto the glass.
            using var wheel = Circle(ox, oy, 12);
            Body(c, wheel, Hex("#F7A23A"), 2.5f);
            using var pith = Circle(ox, oy, 8.5f);
            using var pp = Fill(Hex("#FFE0A8"));
            c.DrawPath(pith, pp);
            for (int i = 0; i < 6; i++)
            {
                float a = i * MathF.Tau / 6;
                Line2(c, ox, oy, ox + MathF.Cos(a) * 8, oy + MathF.Sin(a) * 8, Hex("#F7A23A"), 1.6f);
            }
        }
        if (k == 5)
        {
            // Paper umbrella.
            Line2(c, 24, 28, 30, 4, Palette.Outline, 2f);
            using var u = new SKPath();
            u.MoveTo(14, 12); u.QuadTo(26, -6, 42, 4); u.QuadTo(30, 6, 14, 12); u.Close();
            Body(c, u, Palette.CurtainHighlight, 2.2f);
            Curve(c, A(SKColors.White, 0.8f), 1.5f, new(20, 9), new(28, 2), new(36, 3));
        }
    }

    static void Porka(SKCanvas c, int k)
    {
        Ground(c, 40, 94, k >= 4 ? 22 : 18);
        float neckTop = k >= 4 ? 10 : 20, w = k >= 4 ? 40 : 34;
        using var bottle = new SKPath();
        // The outline goes down the right side and back up the left, mirrored about x 40. The base
        // stays at y 94, so a smaller neckTop makes a taller bottle.
        bottle.MoveTo(40 - 6, neckTop);
        bottle.LineTo(40 + 6, neckTop);
        bottle.LineTo(40 + 7, neckTop + 18);
        bottle.CubicTo(40 + w / 2, neckTop + 28, 40 + w / 2, neckTop + 30, 40 + w / 2, neckTop + 40);
        bottle.LineTo(40 + w / 2, 88);
        bottle.QuadTo(40 + w / 2, 94, 40 + w / 2 - 6, 94);
        bottle.LineTo(40 - w / 2 + 6, 94);
        bottle.QuadTo(40 - w / 2, 94, 40 - w / 2, 88);
        bottle.LineTo(40 - w / 2, neckTop + 40);
        bottle.CubicTo(40 - w / 2, neckTop + 30, 40 - w / 2, neckTop + 28, 40 - 7, neckTop + 18);
        bottle.Close();
        var soda = k >= 3 ? Hex("#3FA7B8") : Hex("#5CC2C9");
        Glass(c, bottle, neckTop + 14, soda, () =>
        {
            int bubbles = 3 + k * 2;
            for (int i = 0; i < bubbles; i++)
            {
                using var b = Stroke(A(SKColors.White, 0.8f), 1.3f);
                // The offsets add up to y 94 for either neck height: neckTop + 24 plus at most 70
                // - neckTop. Hash stays below 1, so a centre never quite reaches the base. There
                // are 5 bubbles at level 1 and 13 at level 5.
                c.DrawCircle(40 - w / 2 + 6 + Hash(i, 33) * (w - 12), neckTop + 24 + Hash(i, 34) * (70 - neckTop), 1.5f + Hash(i, 35) * 1.5f, b);
            }
        });
        using var cap = RRect(40 - 8, neckTop - 7, 16, 9, 3);
        Body(c, cap, k >= 4 ? Palette.Coin : Palette.Curtain, 2.5f);
        if (k >= 2)
        {
            float ly = neckTop + 46;
            using var label = RRect(40 - w / 2 + 2, ly, w - 4, 22, 4);
            Body(c, label, k == 5 ? Palette.Coin : Palette.Panel, 2.5f, true, 0.1f);
            using var mark = Circle(40, ly + 11, 6);
            Body(c, mark, k == 5 ? Palette.Curtain : Palette.CurtainHighlight, 2f, false, 0f);
        }
        if (k >= 3)
        {
            // Fizz escaping from the top.
            for (int i = 0; i < 3; i++)
            {
                using var f = Stroke(A(SKColors.White, 0.9f), 1.6f);
                using var ff = Fill(A(Hex("#CFF3F6"), 0.7f));
                // The remainder binds before the product, so the three bubbles rise by 0, 5 and 0
                // px and the middle one floats highest.
                float fx = 32 + i * 8, fy = neckTop - 12 - i % 2 * 5;
                c.DrawCircle(fx, fy, 2.6f, ff);
                c.DrawCircle(fx, fy, 2.6f, f);
            }
        }
        if (k >= 4)
        {
            // Ice cubes at the bottle's foot.
            for (int i = 0; i < 2; i++)
            {
                // The cubes cover x 10 to 22 and 58 to 70. At this level the bottle spans 20 to
                // 60, so each overlaps it by 2 px and, drawn last, stands in front.
                using var ice = RRect(10 + i * 48, 80, 12, 12, 3);
                Body(c, ice, Hex("#E6F6FA"), 2f);
            }
        }
    }
}

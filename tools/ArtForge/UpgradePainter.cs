// Paths are built in place with SKPath's drawing verbs; they read like the pictures they make.
#pragma warning disable CS0618
using SkiaSharp;
using static ArtForge.FoodPaint;

namespace ArtForge;

/// <summary>
/// The pictures of the kitchen-upgrade rows: the three drinks, the fortune cat, the snack plate,
/// the supplier's telephone and the stove, each at every level it can be bought to. A higher level
/// always looks richer than the one before it.
/// </summary>
internal static class UpgradePainter
{
    /// <summary>
    /// Side of the square picture, which UpgradeArt passes as both width and height. The badge and
    /// pips are worked out from it, but the cat, phone and stove use fixed coordinates, so changing
    /// it alone would leave them off centre.
    /// </summary>
    public const int Size = 120;

    /// <summary>Kind numbers as the pictures count them (1–7) and the highest level of each.</summary>
    public static readonly int[] TopLevel = [5, 5, 5, 4, 3, 3, 3];

    /// <summary>
    /// Paints back to front: badge, subject, pips. It expects kind 1 to 7 and level 1 to
    /// TopLevel[kind - 1], the ranges UpgradeArt loops over, and does not check them.
    /// </summary>
    public static void Draw(SKCanvas c, int kind, int level)
    {
        Badge(c, level);
        switch (kind)
        {
            case 1 or 2 or 3:
                // Kinds 1 to 3 double as the drink number. Fit centres the drink in a 92 × 100 box
                // and enlarges it by at most 1.2; art of 100 × 100 would shrink to 0.92 and sit 4
                // below the box's top.
                WoodTile.Fit(c, 14, 10, 92, 100, DrinkPainter.W, DrinkPainter.H, () => DrinkPainter.Draw(c, kind, level, false), 1.2f);
                break;
            case 4:
                Cat(c, level);
                break;
            case 5:
                // The box ends at y = 102, just above the pips, which start at 105.
                WoodTile.Fit(c, 8, 22, 104, 80, SnackPainter.W, SnackPainter.H, () => SnackPainter.Draw(c, level, false), 1.3f);
                break;
            case 6:
                Phone(c, level);
                break;
            default:
                Stove(c, level);
                break;
        }
        // Level pips along the foot of the badge.
        for (int i = 0; i < level; i++)
        {
            // Pips stand 14 apart and are centred on x = 60 whatever their number: level 1 gives
            // 60, level 3 gives 46, 60 and 74. They come last so that they stay visible over a
            // subject reaching down to the foot.
            using var pip = Circle(Size / 2f - (level - 1) * 7 + i * 14, Size - 10, 5);
            Body(c, pip, Palette.Coin, 1.8f, false, 0);
        }
    }

    static void Badge(SKCanvas c, int level)
    {
        using var badge = RRect(4, 4, Size - 8, Size - 10, 18);
        Shadow(c, badge, 3, 5, 0.25f);
        // Only kinds with a fourth level, the drinks and the cat, reach the richer background; the
        // others stop at 3.
        var top = level >= 4 ? Hex("#FFF1C2") : Palette.Panel;
        using (var f = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 4), new SKPoint(0, Size - 6), [top, Palette.PanelShade], SKShaderTileMode.Clamp),
        }) c.DrawPath(badge, f);
        // The border is inset by 2 and is 4 wide, so its outer edge meets the badge's edge. The
        // dark outline drawn afterwards covers that edge and leaves a coloured band inside it.
        using var b = Stroke(level >= 4 ? Palette.Coin : Palette.PanelBorder, 4f);
        c.DrawRoundRect(6, 6, Size - 12, Size - 14, 16, 16, b);
        using var o = Stroke(Palette.Outline, 2.5f);
        c.DrawPath(badge, o);
    }

    /// <summary>The beckoning fortune cat: a collar and bell, then a gold coin, then all gold.</summary>
    static void Cat(SKCanvas c, int level)
    {
        // Extras add up with the level: collar and bell from 2, glow and coin from 3. Level 4
        // turns the fur gold, drops the patches and adds stars.
        var fur = level >= 4 ? Palette.Coin : Hex("#FFFDF6");
        float cx = 60, cy = 64;
        // The glow goes down first so the cat covers its middle. It fades to the same colour at
        // zero alpha exactly at the circle's radius, so no rim shows.
        if (level >= 3)
        {
            using var glow = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), 48, [A(Palette.CoinGlint, 0.9f), A(Palette.CoinGlint, 0f)], SKShaderTileMode.Clamp),
            };
            c.DrawCircle(cx, cy, 48, glow);
        }
        // Body and raised paw.
        using var body = Oval(cx, cy + 24, 26, 24);
        Body(c, body, fur);
        using var paw = RRect(cx + 18, cy - 26, 14, 30, 7);
        Body(c, paw, fur, 2.5f);
        // Head with ears.
        foreach (float s in new[] { -1f, 1f })
        {
            // The factor s mirrors the shape about cx: the outer base corner falls at x = 38 for
            // -1 and at 82 for 1.
            using var ear = new SKPath();
            ear.MoveTo(cx + s * 22, cy - 14); ear.LineTo(cx + s * 20, cy - 36); ear.LineTo(cx + s * 6, cy - 24); ear.Close();
            Body(c, ear, fur, 2.5f);
            using var inner = new SKPath();
            inner.MoveTo(cx + s * 19, cy - 18); inner.LineTo(cx + s * 18, cy - 30); inner.LineTo(cx + s * 10, cy - 23); inner.Close();
            using var ip = Fill(Hex("#F7A6B8"));
            c.DrawPath(inner, ip);
        }
        // The head follows the ears and paw because it has to cover the ears' bases and the paw's
        // inner edge.
        using var head = Oval(cx, cy - 6, 26, 21);
        Body(c, head, fur);
        // Calico patches on the white cat.
        if (level < 4)
        {
            using var patch = Blob(cx - 14, cy - 16, 8, 6, 6, 0.2f, 4);
            Body(c, patch, Hex("#E8A14A"), 0, false, 0);
            using var patch2 = Blob(cx + 10, cy + 26, 9, 7, 6, 0.2f, 5);
            Body(c, patch2, Hex("#3B2416"), 0, false, 0);
        }
        // Each eye is an arch whose middle point is 4 higher than its ends, which makes the cat
        // look as if it smiles with closed eyes.
        foreach (float s in new[] { -1f, 1f })
            Curve(c, Palette.Outline, 2.5f, new(cx + s * 11 - 5, cy - 6), new(cx + s * 11, cy - 10), new(cx + s * 11 + 5, cy - 6));
        Curve(c, Palette.Outline, 2f, new(cx - 5, cy + 3), new(cx - 2.5f, cy + 6), new(cx, cy + 3), new(cx + 2.5f, cy + 6), new(cx + 5, cy + 3));
        foreach (float s in new[] { -1f, 1f })
            for (int i = 0; i < 2; i++) Line2(c, cx + s * 14, cy + i * 4, cx + s * 26, cy - 2 + i * 6, A(Palette.Outline, 0.7f), 1.5f);
        using (var b = Fill(A(Blush, 0.6f))) { c.DrawOval(cx - 17, cy + 1, 4, 2.5f, b); c.DrawOval(cx + 17, cy + 1, 4, 2.5f, b); }
        if (level >= 2)
        {
            // The collar spans y = 75 to 81 and the head ends at 79, so drawing it after both head
            // and body hides the seam between them.
            using var collar = RRect(cx - 18, cy + 11, 36, 6, 3);
            Body(c, collar, Palette.Curtain, 2f, false, 0);
            using var bell = Circle(cx, cy + 19, 5);
            Body(c, bell, Palette.Coin, 2f);
        }
        if (level >= 3)
        {
            using var coin = Oval(cx - 8, cy + 34, 13, 10);
            Body(c, coin, Palette.Coin, 2.5f);
            using var cs = Stroke(Palette.CoinOutline, 1.8f);
            c.DrawOval(cx - 8, cy + 34, 8, 6, cs);
        }
        if (level >= 4)
        {
            DrinkPainter.Star4(c, 20, 24, 8);
            DrinkPainter.Star4(c, 100, 40, 6);
            DrinkPainter.Star4(c, 96, 92, 5);
        }
    }

    static readonly SKColor Blush = Hex("#F58A8A");

    /// <summary>The supplier's telephone: a black desk phone, a red one with a note pad, a gold one
    /// ringing.</summary>
    static void Phone(SKCanvas c, int level)
    {
        var body = level switch { 1 => Hex("#3E3A44"), 2 => Palette.Curtain, _ => Palette.Coin };
        float cx = 60, cy = 70;
        if (level >= 2)
        {
            // The pad is drawn before the phone's base, which then overlaps it and seems to stand
            // in front.
            At(c, 24, 80, -10, () =>
            {
                using var p = RRect(-14, -18, 28, 36, 4);
                Body(c, p, Palette.Panel, 2.5f);
                for (int i = 0; i < 3; i++) Line2(c, -9, -9 + i * 8, 9, -9 + i * 8, Palette.PanelBorder, 2);
            });
        }
        using var baseP = new SKPath();
        baseP.MoveTo(cx - 34, cy + 28); baseP.LineTo(cx - 24, cy - 6); baseP.LineTo(cx + 24, cy - 6); baseP.LineTo(cx + 34, cy + 28); baseP.Close();
        Body(c, baseP, body);
        using var dial = Circle(cx, cy + 12, 13);
        Body(c, dial, Palette.Panel, 2.5f);
        for (int i = 0; i < 8; i++)
        {
            // Holes are a tenth of a turn apart, starting at the top and going clockwise, but only
            // eight are drawn. The two skipped steps leave the gap of a rotary dial at the upper
            // left.
            float a = -MathF.PI / 2 + i * MathF.Tau / 10;
            using var h = Stroke(Palette.Outline, 1.5f);
            c.DrawCircle(cx + MathF.Cos(a) * 8.5f, cy + 12 + MathF.Sin(a) * 8.5f, 2.2f, h);
        }
        using var handset = new SKPath();
        handset.MoveTo(cx - 38, cy - 10);
        handset.QuadTo(cx - 40, cy - 28, cx - 24, cy - 30);
        handset.LineTo(cx + 24, cy - 30);
        handset.QuadTo(cx + 40, cy - 28, cx + 38, cy - 10);
        handset.LineTo(cx + 26, cy - 10);
        handset.QuadTo(cx + 24, cy - 20, cx + 14, cy - 20);
        handset.LineTo(cx - 14, cy - 20);
        handset.QuadTo(cx - 24, cy - 20, cx - 26, cy - 10);
        handset.Close();
        // Only the ringing phone has its handset raised by 6 and tilted; at levels 1 and 2 both
        // values are zero and it rests on the base.
        float lift = level == 3 ? -6 : 0;
        At(c, 0, lift, level == 3 ? -4 : 0, () => Body(c, handset, Palette.Shade(body)));
        if (level == 3)
        {
            // Ringing.
            foreach (float s in new[] { -1f, 1f })
                for (int i = 0; i < 2; i++)
                {
                    using var arc = Stroke(Palette.Outline, 2.5f);
                    // Two arcs of radius 8 and 14 sit on each side, centred at x = 14 and 106. The
                    // start angles, 150 on the left and -30 on the right, with a sweep of 60 make
                    // them bulge away from the phone.
                    float r = 8 + i * 6;
                    c.DrawArc(new SKRect(cx + s * 46 - r, 34 - r, cx + s * 46 + r, 34 + r), s < 0 ? 150 : -30, 60, false, arc);
                }
            DrinkPainter.Star4(c, 100, 92, 6);
        }
    }

    /// <summary>The stove: one burner, then two with a bigger pot, then a steel range with three.</summary>
    static void Stove(SKCanvas c, int level)
    {
        var steel = level == 3 ? Hex("#C9D2DC") : level == 2 ? Hex("#A7B0BA") : Hex("#8A7A6A");
        using var range = RRect(14, 66, 92, 40, 8);
        Body(c, range, steel);
        using var top = RRect(10, 58, 100, 12, 5);
        Body(c, top, Palette.Shade(steel), 2.5f);
        for (int i = 0; i < 3; i++)
        {
            // All three knobs are drawn at every level; the first ones, as many as the level, get
            // the bright colour. At level 2 the knobs at x = 32 and 60 are bright and the one at
            // 88 is dull.
            using var knob = Circle(32 + i * 28, 88, 5);
            Body(c, knob, i < level ? Palette.Curtain : Hex("#6B625C"), 2f);
        }
        if (level == 3)
        {
            using var trim = Stroke(Palette.Coin, 3f);
            c.DrawLine(16, 100, 104, 100, trim);
        }
        // Flames under each pot.
        int burners = level;
        // One centre x per burner. Both loops below read this array, so each flame stays under its
        // pot.
        float[] xs = burners switch { 1 => [60], 2 => [40, 82], _ => [30, 60, 90] };
        for (int i = 0; i < xs.Length; i++)
        {
            float x = xs[i];
            // Flames rise from y = 58 to 46 while the pots reach down to 50, so the flames need
            // their own earlier loop for the pots to hide their tips.
            using var flame = new SKPath();
            flame.MoveTo(x - 8, 58); flame.QuadTo(x - 6, 50, x, 46); flame.QuadTo(x + 6, 50, x + 8, 58); flame.Close();
            Body(c, flame, Hex("#5AA7F0"), 1.5f, false, 0);
        }
        for (int i = 0; i < xs.Length; i++)
        {
            // Here w is half the pot's width and shrinks as pots are added, to keep their bodies
            // apart: at level 3 they span 16 to 44, 46 to 74 and 76 to 104.
            float x = xs[i], w = xs.Length == 1 ? 30 : xs.Length == 2 ? 20 : 14;
            using var pot = RRect(x - w, 24, w * 2, 26, 6);
            Body(c, pot, i == 0 && level == 3 ? Palette.Curtain : Hex("#5E6A78"));
            using var lip = RRect(x - w - 3, 20, w * 2 + 6, 7, 3);
            Body(c, lip, Hex("#7C8896"), 2.5f, false, 0);
            Steam(c, x - 4, 16, 14, i * 1.3f, 0.8f);
        }
    }
}

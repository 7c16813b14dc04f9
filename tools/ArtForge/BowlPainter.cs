// Paths are built in place with SKPath's drawing verbs; they read like the pictures they make.
#pragma warning disable CS0618
using SkiaSharp;
using static ArtForge.FoodPaint;

namespace ArtForge;

/// <summary>
/// The six bowl groups, one per band of thirty levels: white with a red rim, black lacquer with
/// gold, blue waves, celadon, turned wood and the gold deluxe bowl. The bowl's opening is centred
/// in its picture because the game lays ingredient 101 (the noodles) at the bowl's centre and every
/// other ingredient at its offset from there.
/// </summary>
internal static class BowlPainter
{
    public const int W = 280;
    public const int H = 220;
    public const float Cx = W / 2f, Cy = H / 2f;
    public const float Rx = 128, Ry = 50;
    /// <summary>The inner edge of the rim: the broth and everything in the bowl stays inside it.</summary>
    public const float InRx = 119, InRy = 43;
    const float FootY = Cy + 90;

    public static string GroupName(int g) => g switch
    {
        1 => "white porcelain with a red rim", 2 => "black lacquer with gold", 3 => "blue waves",
        4 => "celadon", 5 => "turned wood", _ => "gold deluxe",
    };

    static (SKColor Body, SKColor Rim, SKColor InnerTop, SKColor InnerBottom) Colours(int g) => g switch
    {
        1 => (Hex("#FBF7F0"), Palette.Curtain, Hex("#E9E1D6"), Hex("#FFFDF8")),
        2 => (Hex("#2E2A2E"), Hex("#E2B23A"), Hex("#5A1E1A"), Hex("#8C2F2A")),
        3 => (Hex("#F6F8FC"), Hex("#2F5FA8"), Hex("#DCE4F0"), Hex("#FBFCFF")),
        4 => (Hex("#A9CBB7"), Hex("#7FAF95"), Hex("#BBD6C5"), Hex("#DCEDE2")),
        5 => (Palette.WoodMid, Palette.WoodDark, Hex("#A7622F"), Palette.WoodLight),
        _ => (Hex("#F2C14E"), Hex("#C9342A"), Hex("#E9C477"), Hex("#FBE7B0")),
    };

    static SKPath Outer() => Oval(Cx, Cy, Rx, Ry);
    static SKPath Inner() => Oval(Cx, Cy + 1, InRx, InRy);

    /// <summary>The outside of the bowl below its opening, down to the foot.</summary>
    static SKPath BodyPath()
    {
        var p = new SKPath();
        p.MoveTo(Cx - Rx, Cy);
        p.CubicTo(Cx - Rx + 4, Cy + 60, Cx - 70, FootY - 4, Cx - 52, FootY);
        p.LineTo(Cx + 52, FootY);
        p.CubicTo(Cx + 70, FootY - 4, Cx + Rx - 4, Cy + 60, Cx + Rx, Cy);
        p.ArcTo(new SKRect(Cx - Rx, Cy - Ry, Cx + Rx, Cy + Ry), 0, 180, false);
        p.Close();
        return p;
    }

    /// <summary>The empty bowl: outside, rim and the inside seen from above. Its shadow is a
    /// picture of its own, which stays on the bench when the bowl is swapped for a ramen.</summary>
    public static void Bowl(SKCanvas c, int g)
    {
        Outside(c, g);
        var (_, rim, innerTop, innerBottom) = Colours(g);
        using var outer = Outer();
        Body(c, outer, rim, Line, false, 0);
        using var inner = Inner();
        using (var ip = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, Cy - InRy), new SKPoint(0, Cy + InRy),
                [innerTop, innerBottom], SKShaderTileMode.Clamp),
        }) c.DrawPath(inner, ip);
        c.Save();
        c.ClipPath(inner, SKClipOperation.Intersect, true);
        // The far inner wall catches the light from the top left; the near one is in shade.
        using (var shade = Fill(A(Palette.Outline, g == 2 ? 0.25f : 0.12f))) c.DrawOval(Cx + 12, Cy + InRy + 6, InRx, InRy * 0.55f, shade);
        InnerPattern(c, g);
        c.Restore();
        using (var io = Stroke(A(Palette.Outline, 0.8f), 2f)) c.DrawPath(inner, io);
        RimGloss(c, g);
    }

    /// <summary>What the game lays over the bowl's contents: the whole front of the bowl below the
    /// inner edge of the rim, so nothing in the bowl pokes out in front of it.</summary>
    public static void Front(SKCanvas c, int g)
    {
        c.Save();
        using var inner = Inner();
        using var above = new SKPath();
        above.AddRect(new SKRect(0, 0, W, Cy + 1));
        // Everything below the inner ellipse's upper half: the front lip and the body.
        c.ClipPath(inner, SKClipOperation.Difference, true);
        c.ClipPath(above, SKClipOperation.Difference, true);
        Outside(c, g);
        var (_, rim, _, _) = Colours(g);
        using var outer = Outer();
        Body(c, outer, rim, Line, false, 0);
        RimGloss(c, g);
        c.Restore();
        using var io = Stroke(A(Palette.Outline, 0.8f), 2f);
        c.DrawArc(new SKRect(Cx - InRx, Cy + 1 - InRy, Cx + InRx, Cy + 1 + InRy), 0, 180, false, io);
    }

    /// <summary>The soft shadow the bowl throws on the workbench.</summary>
    public static void Ground(SKCanvas c)
    {
        using var sp = new SKPaint
        {
            Color = A(Palette.Outline, 0.3f), IsAntialias = true,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f),
        };
        c.DrawOval(Cx + 4, FootY + 6, 84, 9, sp);
    }

    static void Outside(SKCanvas c, int g)
    {
        var (body, rim, _, _) = Colours(g);
        using var foot = RRect(Cx - 50, FootY - 8, 100, 14, 6);
        Body(c, foot, Palette.Shade(body), Line, false, 0);
        using var bp = BodyPath();
        c.Save();
        c.ClipPath(bp, SKClipOperation.Intersect, true);
        using (var f = Fill(Palette.Shade(body))) c.DrawPath(bp, f);
        using (var lit = Fill(body)) c.DrawOval(Cx - 22, Cy - 4, Rx - 14, 84, lit);
        OutsidePattern(c, g, rim);
        // The highlight on the upper left of the belly.
        using (var hl = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(Cx - 70, Cy + 26), 46,
                [A(SKColors.White, g == 2 ? 0.35f : 0.45f), A(SKColors.White, 0f)], SKShaderTileMode.Clamp),
        }) c.DrawOval(Cx - 70, Cy + 28, 40, 22, hl);
        c.Restore();
        using var o = Stroke(Palette.Outline, Line);
        c.DrawPath(bp, o);
    }

    static void OutsidePattern(SKCanvas c, int g, SKColor rim)
    {
        switch (g)
        {
            case 1:
            {
                // A red band of little square spirals between two red lines, round the belly.
                var band = new SKRect(Cx - Rx + 6, Cy - 40, Cx + Rx - 6, Cy + 78);
                using var line = Stroke(rim, 3f);
                c.DrawArc(band, 12, 156, false, line);
                var band2 = new SKRect(band.Left + 10, band.Top + 22, band.Right - 10, band.Bottom + 4);
                c.DrawArc(band2, 14, 152, false, line);
                using var spiral = Stroke(rim, 2f);
                spiral.StrokeCap = SKStrokeCap.Square;
                spiral.StrokeJoin = SKStrokeJoin.Miter;
                for (int i = 0; i < 13; i++)
                {
                    float deg = 22 + i * 11.3f, a = deg * MathF.PI / 180f;
                    float x = Cx + MathF.Cos(a) * (band.Width / 2 - 6), y = Cy + 19 + MathF.Sin(a) * (band.Height / 2 - 6) - 2;
                    using var p = new SKPath();
                    p.MoveTo(-4, 4); p.LineTo(-4, -4); p.LineTo(4, -4); p.LineTo(4, 4); p.LineTo(-1.5f, 4); p.LineTo(-1.5f, -1.5f); p.LineTo(1.5f, -1.5f); p.LineTo(1.5f, 1.5f);
                    At(c, x, y, (deg - 90) * 0.6f, () => c.DrawPath(p, spiral));
                }
                break;
            }
            case 2:
            {
                using var gold = Stroke(Palette.Coin, 3f);
                c.DrawArc(new SKRect(Cx - Rx + 10, Cy - 30, Cx + Rx - 10, Cy + 76), 20, 140, false, gold);
                // Gold cranes' wings, as three simple chevrons.
                for (int i = -1; i <= 1; i++)
                {
                    float x = Cx + i * 54, y = Cy + 52 - Math.Abs(i) * 6;
                    Curve(c, Palette.Coin, 3f, new(x - 12, y - 2), new(x - 5, y - 8), new(x, y));
                    Curve(c, Palette.Coin, 3f, new(x, y), new(x + 5, y - 8), new(x + 12, y - 2));
                }
                break;
            }
            case 3:
            {
                // Rows of wave arcs.
                using var wave = Stroke(rim, 2.5f);
                using var waveFill = Fill(Hex("#DDE8F7"));
                for (int row = 0; row < 3; row++)
                    for (int i = -6; i <= 6; i++)
                    {
                        float x = Cx + i * 22 + (row % 2) * 11, y = Cy + 40 + row * 16;
                        c.DrawCircle(x, y, 11, waveFill);
                        c.DrawArc(new SKRect(x - 11, y - 11, x + 11, y + 11), 180, 180, false, wave);
                        c.DrawArc(new SKRect(x - 6, y - 6, x + 6, y + 6), 180, 180, false, wave);
                    }
                break;
            }
            case 4:
            {
                // Fine crackle in the glaze.
                for (int i = 0; i < 14; i++)
                {
                    float x = Cx - 100 + Hash(i, 41) * 200, y = Cy + 16 + Hash(i, 42) * 64;
                    Curve(c, A(Hex("#6F9C83"), 0.7f), 1.5f, new(x, y), new(x + 6, y + 4), new(x + 4, y + 11), new(x + 11, y + 14));
                }
                using var band = Stroke(Hex("#7FAF95"), 3f);
                c.DrawArc(new SKRect(Cx - 60, FootY - 30, Cx + 60, FootY + 2), 20, 140, false, band);
                break;
            }
            case 5:
            {
                // Turned grain rings.
                for (int i = 0; i < 5; i++)
                {
                    using var ring = Stroke(A(Palette.WoodDark, 0.35f + (i % 2) * 0.15f), 2f);
                    c.DrawArc(new SKRect(Cx - Rx + 8 + i * 6, Cy - 36 + i * 14, Cx + Rx - 8 - i * 6, Cy + 52 + i * 10), 20, 140, false, ring);
                }
                break;
            }
            default:
            {
                using var band = Stroke(Palette.Curtain, 6f);
                c.DrawArc(new SKRect(Cx - Rx + 8, Cy - 34, Cx + Rx - 8, Cy + 74), 18, 144, false, band);
                using var thin = Stroke(Hex("#FFF6C8"), 2f);
                c.DrawArc(new SKRect(Cx - Rx + 8, Cy - 26, Cx + Rx - 8, Cy + 82), 22, 136, false, thin);
                // Coins strung along the band.
                for (int i = -2; i <= 2; i++)
                {
                    float x = Cx + i * 40, y = Cy + 58 - Math.Abs(i) * Math.Abs(i) * 3;
                    using var coin = Circle(x, y, 7);
                    Body(c, coin, Palette.Coin, 2f);
                    using var hole = RRect(x - 2, y - 2, 4, 4, 1);
                    using var hf = Fill(Palette.CoinOutline);
                    c.DrawPath(hole, hf);
                }
                DrinkPainter.Star4(c, Cx - 78, Cy + 30, 7);
                DrinkPainter.Star4(c, Cx + 90, Cy + 46, 5);
                break;
            }
        }
    }

    static void InnerPattern(SKCanvas c, int g)
    {
        if (g == 3)
        {
            using var s = Stroke(A(Hex("#2F5FA8"), 0.5f), 2f);
            c.DrawOval(Cx, Cy + 4, InRx * 0.45f, InRy * 0.45f, s);
        }
        else if (g == 6)
        {
            using var s = Stroke(A(Palette.CoinOutline, 0.5f), 2f);
            c.DrawOval(Cx, Cy + 4, InRx * 0.5f, InRy * 0.5f, s);
        }
    }

    static void RimGloss(SKCanvas c, int g)
    {
        using var gl = Stroke(A(SKColors.White, g == 2 ? 0.7f : 0.55f), 2.5f);
        c.DrawArc(new SKRect(Cx - Rx + 4, Cy - Ry + 3, Cx + Rx - 4, Cy + Ry - 3), 200, 60, false, gl);
        c.DrawArc(new SKRect(Cx - Rx + 4, Cy - Ry + 3, Cx + Rx - 4, Cy + Ry - 3), 110, 25, false, gl);
    }

    /// <summary>The broth filling the bowl up to just under the rim.</summary>
    public static void Broth(SKCanvas c, bool golden) => SoupPot.Surface(c, Cx, Cy + 3, InRx - 6, InRy - 5, golden);

    /// <summary>Soft steam rising from a hot bowl into the space above it. Each wisp has a faint
    /// warm edge so it shows against the white porcelain and the cream panels as well as on wood.</summary>
    public static void Steam(SKCanvas c, int salt)
    {
        for (int i = 0; i < 3; i++)
        {
            float x = Cx - 46 + i * 46 + Hash(i, salt) * 10;
            float y = Cy - 12 - (i == 1 ? 8 : 0), h = 64 + Hash(i, salt + 1) * 22 - (i == 1 ? 0 : 10);
            Wisp(c, x, y, h, Hash(i, salt + 2) * 6, i == 1 ? 7f : 6f);
        }
    }

    static void Wisp(SKCanvas c, float x, float y, float h, float phase, float w)
    {
        using var p = new SKPath();
        for (int i = 0; i <= 24; i++)
        {
            float t = i / 24f;
            var pt = new SKPoint(x + MathF.Sin(t * 4.4f + phase) * h * 0.12f * (0.4f + t), y - t * h);
            if (i == 0) p.MoveTo(pt); else p.LineTo(pt);
        }
        // Fades in off the broth and out at the top.
        SKPaint Paint(SKColor col, float peak, float width) => new()
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, y), new SKPoint(0, y - h),
                [A(col, 0f), A(col, peak), A(col, peak), A(col, 0f)], [0f, 0.22f, 0.55f, 1f], SKShaderTileMode.Clamp),
        };
        using (var edge = Paint(Hex("#9C7A62"), 0.4f, w + 3f)) c.DrawPath(p, edge);
        using (var body = Paint(SKColors.White, 0.9f, w)) c.DrawPath(p, body);
    }
}

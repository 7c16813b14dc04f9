// Paths are built in place with SKPath's drawing verbs; they read like the pictures they make.
#pragma warning disable CS0618
using SkiaSharp;
using static ArtForge.FoodPaint;

namespace ArtForge;

/// <summary>The snack plate at its three upgrade levels: rice crackers, then gyoza, then a
/// skewer of sweet dango beside the gyoza.</summary>
internal static class SnackPainter
{
    /// <summary>
    /// Draw places everything at fixed coordinates within 88 by 64 (the plate spans x 6 to 82), so
    /// changing the size moves or scales none of the food.
    /// </summary>
    public const int W = 88;
    public const int H = 64;

    public static IEnumerable<SpriteJob> Jobs()
    {
        for (int k = 1; k <= 3; k++)
        {
            // The lambda runs after the loop has moved on; capturing k itself would leave finished
            // jobs seeing 4, which draws the default plate.
            int kk = k;
            yield return new SpriteJob("snack_0" + k, W, H, c => Draw(c, kk, false));
        }
        for (int k = 1; k <= 3; k++)
        {
            int kk = k;
            yield return new SpriteJob("tick_snack_0" + k, W, H, c => Draw(c, kk, true));
        }
    }

    public static void Draw(SKCanvas c, int k, bool selected)
    {
        // The selection goes down before the plate so the food covers it, while the tick comes
        // last to stay on top.
        if (selected) DrinkPainter.Selection(c, W, H);
        using var plate = Oval(44, 42, 38, 15);
        Shadow(c, plate, 3, 5);
        Body(c, plate, Hex("#FBF7F0"));
        using var rim = Stroke(A(Palette.Curtain, 0.8f), 2f);
        c.DrawOval(44, 42, 32, 11, rim);
        switch (k)
        {
            case 1:
                for (int i = 0; i < 3; i++)
                {
                    // The middle cracker sits 4 higher: centres are (26, 36), (44, 32) and (62,
                    // 36). The nori's corner offsets centre it on the same points.
                    using var cr = Oval(26 + i * 18, 36 - (i % 2) * 4, 11, 8);
                    Body(c, cr, Hex("#D99A4E"), 2.5f);
                    using var nori = RRect(21 + i * 18, 32 - (i % 2) * 4, 10, 8, 2);
                    Body(c, nori, Hex("#2F4B34"), 1.5f, false, 0f);
                }
                break;
            case 2:
                for (int i = 0; i < 3; i++) Gyoza(c, 26 + i * 18, 34 - (i % 2) * 3);
                break;
            // Level 3 lands here, as does any value other than 1 or 2.
            default:
                Gyoza(c, 22, 36);
                Gyoza(c, 38, 34);
                // The wider dark line goes first, leaving a 1-unit outline each side of the
                // skewer.
                Line2(c, 44, 48, 80, 10, Palette.Outline, 4.5f);
                Line2(c, 44, 48, 80, 10, Palette.WoodLight, 2.5f);
                SKColor[] balls = [Hex("#F7A6B8"), Hex("#FFF8EE"), Hex("#9CCB6A")];
                for (int i = 0; i < 3; i++)
                {
                    // Steps of 9 across and 9.5 up follow the skewer's slope; centres about 13
                    // apart with radius 8 make each ball overlap the one before.
                    using var b = Circle(52 + i * 9, 39 - i * 9.5f, 8);
                    Body(c, b, balls[i], 2.5f);
                }
                break;
        }
        if (selected) DrinkPainter.Tick(c, W - 14, 13);
    }

    /// <summary>
    /// The body reaches 12 either side of x, and from about y - 7.5 to y + 8, because the curves
    /// stop short of their control points.
    /// </summary>
    static void Gyoza(SKCanvas c, float x, float y)
    {
        using var p = new SKPath();
        p.MoveTo(x - 12, y + 6);
        p.CubicTo(x - 12, y - 12, x + 12, y - 12, x + 12, y + 6);
        p.QuadTo(x, y + 10, x - 12, y + 6);
        p.Close();
        Body(c, p, Hex("#F7E6C4"), 2.5f);
        using var crisp = Fill(A(Hex("#C9873A"), 0.85f));
        c.DrawOval(x, y + 6, 10, 3, crisp);
        for (int i = -1; i <= 1; i++) Curve(c, A(Hex("#D6BE90"), 0.9f), 1.5f, new(x + i * 5, y - 6), new(x + i * 5 + 2, y - 2));
    }
}

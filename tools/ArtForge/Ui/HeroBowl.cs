// Paths are built in place with SKPath's drawing verbs; they read like the pictures they make.
#pragma warning disable CS0618
using SkiaSharp;

namespace ArtForge;

/// <summary>The big bowl of the start and loading screens: the workbench's white bowl with the red
/// rim and its band of spirals, golden broth, noodles and a full set of toppings, resting on the
/// counter on a soft contact shadow. Its steam is a separate sprite, so it can rise.</summary>
public static class HeroBowl
{
    /// <summary>The bowl picture is the workbench bowl's grid, enlarged by this much.</summary>
    public const float Scale = 1.2f;

    public static readonly int Width = (int)MathF.Ceiling(BowlPainter.W * Scale);
    public static readonly int Height = (int)MathF.Ceiling(BowlPainter.H * Scale);

    /// <summary>Where the bowl stands in its picture, from the top: the contact shadow's centre.</summary>
    public static float FootFromTop => (BowlPainter.Cy + 96) * Scale;

    // Toppings by number, with their offsets from the bowl's centre (y up), drawn in this order.
    private static readonly (int N, float X, float Y)[] Toppings =
    [
        (101, 0, 0), (105, 74, 26), (106, -6, 16), (102, -54, 4), (103, 50, -4), (104, -2, -18),
    ];

    public static void Draw(SKCanvas c)
    {
        c.Save();
        c.Scale(Scale);
        ContactShadow(c);
        BowlPainter.Bowl(c, 1);
        BowlPainter.Broth(c, golden: true);
        foreach (var (n, x, y) in Toppings)
        {
            var (w, h) = global::ArtForge.Toppings.BowlSize(n);
            c.Save();
            c.Translate(BowlPainter.Cx + x - w / 2f, BowlPainter.Cy - y - h / 2f);
            global::ArtForge.Toppings.DrawInBowl(c, n);
            c.Restore();
        }
        BowlPainter.Front(c, 1);
        c.Restore();
    }

    /// <summary>A wide, very soft shadow with a darker core right under the foot.</summary>
    private static void ContactShadow(SKCanvas c)
    {
        float cx = BowlPainter.Cx + 3, cy = BowlPainter.Cy + 96;
        using var wide = new SKPaint
        {
            Color = Palette.Outline.WithAlpha(60), IsAntialias = true,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 7f),
        };
        c.DrawOval(cx, cy, 112, 12, wide);
        using var core = new SKPaint
        {
            Color = Palette.Outline.WithAlpha(110), IsAntialias = true,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f),
        };
        c.DrawOval(cx, cy - 2, 62, 6, core);
    }

    /// <summary>One wisp of steam, white and translucent, thinning towards its top.</summary>
    public static void Steam(SKCanvas c, float w, float h, int salt)
    {
        using var path = new SKPath();
        float x = w / 2, bottom = h - 8;
        path.MoveTo(x, bottom);
        float lean = salt % 2 == 0 ? 1 : -1;
        path.CubicTo(x - 14 * lean, bottom - h * 0.3f, x + 16 * lean, bottom - h * 0.55f, x + 2 * lean, bottom - h * 0.85f);
        using var glow = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeWidth = 20,
            Color = SKColors.White.WithAlpha(110), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5f),
        };
        using var fade = SKShader.CreateLinearGradient(new SKPoint(0, bottom), new SKPoint(0, 6),
            [SKColors.White, SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
        glow.Shader = fade;
        c.DrawPath(path, glow);
        using var core = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeWidth = 10,
            Shader = fade, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.2f),
        };
        c.DrawPath(path, core);
    }
}

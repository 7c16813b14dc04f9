using SkiaSharp;

namespace ArtForge;

/// <summary>The big steaming bowl of the start and loading screens: golden broth, noodles, chashu,
/// an egg, narutomaki, nori and spring onion, on a 200 × 200 grid.</summary>
public static class HeroBowl
{
    public static void Draw(SKCanvas c)
    {
        using var steam = Ink.Stroke(SKColors.White.WithAlpha(170), 9);
        foreach (var sx in new[] { 70f, 100f, 130f })
        {
            using var s = Ink.Path(b => { b.MoveTo(sx, 70); b.CubicTo(sx - 18, 50, sx + 18, 34, sx, 8); });
            c.DrawPath(s, steam);
        }
        // Broth surface
        using var broth = Ink.Oval(new SKRect(14, 74, 186, 122));
        using var brothFill = Ink.Vertical(new SKRect(14, 74, 186, 122), Palette.GoldenBrothTop, Palette.GoldenBrothBottom);
        c.DrawPath(broth, brothFill);
        c.Save();
        c.ClipPath(broth, SKClipOperation.Intersect, true);
        // Noodles: loose waves across the bowl.
        using var noodle = Ink.Stroke(Palette.NoodleStroke, 6);
        using var noodleLight = Ink.Stroke(Palette.Noodle, 3.5f);
        for (var i = 0; i < 7; i++)
        {
            var y = 84 + i * 5.5f;
            using var wave = Ink.Path(b => { b.MoveTo(20, y); b.CubicTo(60, y - 9, 90, y + 9, 130, y); b.CubicTo(150, y - 5, 170, y + 5, 184, y); });
            c.DrawPath(wave, noodle);
            c.DrawPath(wave, noodleLight);
        }
        c.Restore();
        // Chashu slices
        foreach (var (x, y, a) in new[] { (48f, 92f, -12f), (66f, 86f, 8f) })
        {
            c.Save();
            c.Translate(x, y);
            c.RotateDegrees(a);
            using var meat = Ink.Oval(new SKRect(-20, -12, 20, 12));
            Ink.Shape(c, meat, SKColor.Parse("#C98C6A"), 2.5f, shade: false);
            using var fat = Ink.Stroke(SKColor.Parse("#F4D9C4"), 3);
            c.DrawOval(new SKRect(-11, -6, 11, 6), fat);
            c.Restore();
        }
        // Egg half
        using var white = Ink.Oval(new SKRect(112, 80, 150, 106));
        Ink.Shape(c, white, SKColors.White, 2.5f, shade: false);
        using var yolk = Ink.Oval(new SKRect(121, 86, 141, 100));
        Ink.Shape(c, yolk, SKColor.Parse("#F5A623"), 0, shade: false);
        // Narutomaki
        using var naruto = Ink.Circle(100, 100, 13);
        Ink.Shape(c, naruto, SKColors.White, 2.5f, shade: false);
        using var swirl = Ink.Stroke(SKColor.Parse("#E86A8A"), 2.5f);
        using var sw = Ink.Path(b => { b.MoveTo(100, 100); b.CubicTo(106, 96, 104, 90, 98, 92); b.CubicTo(90, 94, 92, 106, 100, 107); b.CubicTo(110, 108, 112, 94, 106, 90); });
        c.DrawPath(sw, swirl);
        // Nori sheets standing at the back
        using var nori = Ink.RoundPoly(2, new(150, 60), new(172, 66), new(166, 100), new(146, 96));
        Ink.Shape(c, nori, SKColor.Parse("#2E4A3A"), 2.5f, shade: false);
        // Spring onion rings
        using var onion = Ink.Stroke(SKColor.Parse("#6DBE5A"), 2.5f);
        foreach (var (x, y) in new[] { (82f, 110f), (90f, 114f), (122f, 112f), (160f, 104f), (40f, 106f) })
            c.DrawCircle(x, y, 3.5f, onion);
        Ink.Outline(c, broth, 3);
        // The bowl: white with a red rim and a wave band.
        using var bowl = Ink.Path(b => { b.MoveTo(8, 98); b.CubicTo(10, 150, 50, 178, 100, 178); b.CubicTo(150, 178, 190, 150, 192, 98); b.CubicTo(170, 122, 30, 122, 8, 98); b.Close(); });
        Ink.Shape(c, bowl, SKColors.White, 3, shadow: true);
        using var band = Ink.Stroke(Palette.Curtain, 5);
        using var wave2 = Ink.Path(b => { b.MoveTo(24, 134); for (var x = 24f; x < 176; x += 16) b.QuadTo(x + 8, 126, x + 16, 134); });
        c.Save();
        c.ClipPath(bowl, SKClipOperation.Intersect, true);
        c.DrawPath(wave2, band);
        c.Restore();
        using var rim = Ink.Stroke(Palette.Curtain, 5);
        using var rimArc = Ink.Path(b => b.AddArc(new SKRect(8, 74, 192, 122), 0, 180));
        c.DrawPath(rimArc, rim);
        using var foot = Ink.RoundRect(new SKRect(70, 174, 130, 186), 4);
        Ink.Shape(c, foot, SKColors.White, 3, shade: false, highlight: false);
        Ink.Outline(c, bowl, 3);
    }
}

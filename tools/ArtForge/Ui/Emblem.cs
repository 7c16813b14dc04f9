using SkiaSharp;

namespace ArtForge;

/// <summary>The stall's mark: a steaming bowl of noodles with chopsticks, on a round badge. It needs
/// no words, so the sign and the curtain read the same in every language.</summary>
public static class Emblem
{
    /// <summary>The bare mark in one colour on a 100-unit grid (for cloth: printed, no shading).</summary>
    public static void Mark(SKCanvas c, SKColor ink)
    {
        using var bowl = Ink.Path(b =>
        {
            b.MoveTo(14, 52);
            b.LineTo(86, 52);
            b.CubicTo(86, 74, 70, 86, 50, 86);
            b.CubicTo(30, 86, 14, 74, 14, 52);
            b.Close();
        });
        using var fill = Ink.Fill(ink);
        c.DrawPath(bowl, fill);
        using var foot = Ink.RoundRect(new SKRect(38, 84, 62, 92), 3);
        c.DrawPath(foot, fill);
        using var stroke = Ink.Stroke(ink, 5);
        stroke.StrokeCap = SKStrokeCap.Round;
        // Chopsticks resting across the bowl, and three curls of steam.
        c.DrawLine(44, 46, 88, 14, stroke);
        c.DrawLine(52, 48, 92, 22, stroke);
        foreach (var x in new[] { 28f, 40f })
        {
            using var s = Ink.Path(b => { b.MoveTo(x, 44); b.CubicTo(x - 7, 36, x + 7, 28, x, 18); });
            c.DrawPath(s, stroke);
        }
    }

    /// <summary>The full-colour badge: a cream disc with a red ring and the mark, on a 100-unit grid.</summary>
    public static void Badge(SKCanvas c)
    {
        using var disc = Ink.Circle(50, 50, 46);
        Ink.Shape(c, disc, Palette.Panel, 3, shadow: true);
        using var ring = Ink.Stroke(Palette.Curtain, 5);
        c.DrawCircle(50, 50, 38, ring);
        c.Save();
        c.Translate(50, 52);
        c.Scale(0.58f);
        c.Translate(-50, -50);
        Mark(c, Palette.Curtain);
        c.Restore();
    }
}

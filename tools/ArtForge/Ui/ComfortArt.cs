using SkiaSharp;

namespace ArtForge;

/// <summary>Image/comfort: the mood marks a customer wears beside its hearts when the player asks
/// for moods as shapes — each mood its own outline as well as its own colour, so it reads without
/// telling green from red: a round calm face, a triangle for waiting with three dots, a spiky
/// burst with a bang for angry. And the key cap a control shows while the player holds Shift: a
/// dark rounded plate with a light rim that reads on every background (stretches: nine-slice).</summary>
public sealed class ComfortArt : IArtSource
{
    private const float W = 6f;

    public IEnumerable<SheetJob> Sheets()
    {
        yield return new SheetJob("Image/comfort",
        [
            Sprites.Icon("mood_calm", 48, Calm),
            Sprites.Icon("mood_wait", 48, Waiting),
            Sprites.Icon("mood_angry", 48, Angry),
            new SpriteJob("key_cap", 48, 48, KeyCap) { Border = (14, 14, 14, 14) },
        ]);
    }

    public IEnumerable<PictureJob> Pictures() => [];

    private static void KeyCap(SKCanvas c)
    {
        using var plate = Ink.RoundRect(new SKRect(2, 2, 46, 46), 10);
        using var fill = Ink.Fill(Ink.Mix(Palette.Outline, SKColors.Black, 0.25f));
        c.DrawPath(plate, fill);
        using var rim = Ink.Stroke(Palette.Panel, 3);
        c.DrawPath(plate, rim);
    }

    private static void Calm(SKCanvas c)
    {
        using var face = Ink.Circle(50, 50, 40);
        Ink.Shape(c, face, Palette.Success, W);
        using var eyes = Ink.Fill(Palette.Outline);
        c.DrawCircle(37, 42, 5.5f, eyes);
        c.DrawCircle(63, 42, 5.5f, eyes);
        using var smile = Ink.Path(b =>
        {
            b.MoveTo(33, 58);
            b.CubicTo(40, 70, 60, 70, 67, 58);
        });
        using var line = Ink.Stroke(Palette.Outline, 6);
        line.StrokeCap = SKStrokeCap.Round;
        c.DrawPath(smile, line);
    }

    private static void Waiting(SKCanvas c)
    {
        using var tri = Ink.RoundPoly(8, new SKPoint(50, 8), new SKPoint(94, 88), new SKPoint(6, 88));
        Ink.Shape(c, tri, Palette.Warning, W);
        using var dots = Ink.Fill(Palette.Outline);
        foreach (float x in new[] { 34f, 50f, 66f })
            c.DrawCircle(x, 66, 5.5f, dots);
    }

    private static void Angry(SKCanvas c)
    {
        var pts = new SKPoint[16];
        for (var i = 0; i < pts.Length; i++)
        {
            var a = -MathF.PI / 2 + i * MathF.PI / 8;
            var r = i % 2 == 0 ? 46f : 30f;
            pts[i] = new SKPoint(50 + r * MathF.Cos(a), 50 + r * MathF.Sin(a));
        }
        using var burst = Ink.RoundPoly(3, pts);
        Ink.Shape(c, burst, Palette.Curtain, W);
        using var bang = Ink.Path(b =>
        {
            b.MoveTo(44, 24); b.LineTo(56, 24); b.LineTo(53, 58); b.LineTo(47, 58);
            b.Close();
        });
        using var ink = Ink.Fill(SKColors.White);
        c.DrawPath(bang, ink);
        c.DrawCircle(50, 70, 6, ink);
    }
}

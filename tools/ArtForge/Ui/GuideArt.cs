using SkiaSharp;

namespace ArtForge;

/// <summary>Image/guide: the tutorial's pointing arrows, the window shapes its mask cuts (sized for
/// the controls they frame: a level button, the play button, a workbench button or customer, the
/// claim button), the guide cook and her speech box.</summary>
public sealed class GuideArt : IArtSource
{
    public IEnumerable<SheetJob> Sheets()
    {
        var sprites = new List<SpriteJob>
        {
            // The tutorial names a sideways arrow by the side of its control it stands on, an
            // upright one by the way it points: each points at the window it stands beside.
            Arrow("arrows_left", 0),
            Arrow("arrows_top", 270),
            Arrow("arrows_right", 180),
            Arrow("arrows_down", 90),
            // Masks are plain white shapes: the step tints them and decides whether they show.
            new("mask_checked", 150, 150, c => Mask(c, Ink.Circle(75, 75, 72))),
            new("mask_play", 280, 120, c => Mask(c, Ink.RoundRect(new SKRect(2, 2, 278, 118), 50))),
            new("mask_achievement", 140, 140, c => Mask(c, Ink.Circle(70, 70, 68))),
            new("mask_award", 170, 96, c => Mask(c, Ink.RoundRect(new SKRect(2, 2, 168, 94), 24))),
            new("guide_girl", 220, 300, GuideGirl.Draw),
            new("guide_box", 200, 130, SpeechBox) { Border = (40, 40, 40, 40) },
        };
        yield return new SheetJob("Image/guide", sprites);
    }

    public IEnumerable<PictureJob> Pictures() => [];

    private static SpriteJob Arrow(string name, float degrees) => new(name, 84, 84, c =>
    {
        c.Translate(42, 42);
        c.RotateDegrees(degrees);
        c.Translate(-42, -42);
        UiKit.Scaled(c, new SKRect(4, 4, 80, 80), () =>
        {
            using var a = Icons.ArrowPath();
            Ink.Shadow(c, a, 3, 4);
            using var fill = Ink.Vertical(new SKRect(0, 10, 100, 90), SKColor.Parse("#FFE27A"), Palette.Warning);
            Ink.Shape(c, a, Palette.Warning, 5, paint: fill);
        });
    });

    private static void Mask(SKCanvas c, SKPath shape)
    {
        using (shape)
        using (var f = Ink.Fill(SKColors.White))
            c.DrawPath(shape, f);
    }

    private static void SpeechBox(SKCanvas c)
    {
        using var p = Ink.RoundRect(new SKRect(6, 6, 194, 118), 24);
        Ink.Shadow(c, p);
        using var f = Ink.Fill(SKColors.White);
        c.DrawPath(p, f);
        Ink.Outline(c, p, 3);
        using var inner = Ink.RoundRect(new SKRect(12, 12, 188, 112), 18);
        using var rim = Ink.Stroke(Palette.PanelShade, 2);
        c.DrawPath(inner, rim);
    }
}

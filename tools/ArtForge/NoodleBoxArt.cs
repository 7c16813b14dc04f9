// Paths are built in place with SKPath's drawing verbs; they read like the pictures they make.
#pragma warning disable CS0618
using SkiaSharp;
using static ArtForge.FoodPaint;

namespace ArtForge;

/// <summary>The signs of the order panel that explains a customer's ramen: "recipe = noodles +
/// toppings + broth", with an arrow pointing at the customer, and the panel behind them.</summary>
public sealed class NoodleBoxArt : IArtSource
{
    public IEnumerable<SheetJob> Sheets()
    {
        yield return new SheetJob("Image/noodle_box",
        [
            new SpriteJob("noodleIntroduceEqual", 26, 26, Equal),
            new SpriteJob("noodleIntroduceYellow", 52, 48, c => Broth(c, true)),
            new SpriteJob("noodleIntroduceRed", 52, 48, c => Broth(c, false)),
            new SpriteJob("noodleIntroduceTick", 36, 24, Arrow),
            new SpriteJob("noodleIntroduceBg", 96, 96, Panel) { Border = (24, 24, 24, 24) },
        ]);
    }

    public IEnumerable<PictureJob> Pictures() => [];

    static void Equal(SKCanvas c)
    {
        foreach (float y in new[] { 8f, 18f })
        {
            using var bar = RRect(3, y - 2.5f, 20, 5, 2.5f);
            Body(c, bar, Palette.Curtain, 2f, false, 0);
        }
    }

    /// <summary>A small bowl of the broth, the way a menu board shows it.</summary>
    static void Broth(SKCanvas c, bool golden)
    {
        using var bowl = new SKPath();
        bowl.MoveTo(4, 22);
        bowl.LineTo(48, 22);
        bowl.CubicTo(48, 36, 38, 44, 26, 44);
        bowl.CubicTo(14, 44, 4, 36, 4, 22);
        bowl.Close();
        Body(c, bowl, Hex("#FBF7F0"), 2f);
        using var band = Stroke(Palette.Curtain, 2.5f);
        c.DrawArc(new SKRect(7, 12, 45, 40), 25, 130, false, band);
        SoupPot.Surface(c, 26, 22, 21, 6, golden, 2f);
        FoodPaint.Steam(c, 18, 16, 14, 0.5f, 0.7f);
        FoodPaint.Steam(c, 32, 16, 12, 2f, 0.6f);
    }

    static void Arrow(SKCanvas c)
    {
        using var p = new SKPath();
        p.MoveTo(3, 3); p.LineTo(33, 3); p.LineTo(18, 21); p.Close();
        Body(c, p, Palette.Panel, 2f, false, 0);
        using var o = Stroke(Palette.PanelBorder, 2f);
        c.DrawLine(3, 3, 18, 21, o);
        c.DrawLine(33, 3, 18, 21, o);
    }

    static void Panel(SKCanvas c)
    {
        using var p = RRect(3, 2, 90, 88, 18);
        Shadow(c, p, 3, 4, 0.25f);
        using (var f = Fill(Palette.Panel)) c.DrawPath(p, f);
        using var b = Stroke(Palette.PanelBorder, 3f);
        c.DrawPath(p, b);
    }
}

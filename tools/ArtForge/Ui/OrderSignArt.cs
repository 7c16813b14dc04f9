/*
 * Describes one sheet of four small signs, each drawn from fixed coordinates on its own canvas.
 * The two broths share Soup and differ only in their gradient colours, so their outlines stay
 * identical.
 */
using SkiaSharp;

namespace ArtForge;

/// <summary>The signs of the recipe explanation panel (Image/noodle_box): the equals sign between
/// the ramen and its ingredients, the two soups, and the pointer down to the customer.</summary>
public sealed class OrderSignArt : IArtSource
{
    public IEnumerable<SheetJob> Sheets()
    {
        yield return new SheetJob("Image/noodle_box",
        [
            new SpriteJob("noodleIntroduceEqual", 44, 44, c =>
            {
                // Both bars are 32 by 9 with a gap of 6, mirrored about y = 22, the middle of the
                // 44 canvas.
                using var a = Ink.RoundRect(new SKRect(6, 10, 38, 19), 4);
                using var b = Ink.RoundRect(new SKRect(6, 25, 38, 34), 4);
                Ink.Shape(c, a, Palette.Warning, 2.5f, shade: false);
                Ink.Shape(c, b, Palette.Warning, 2.5f, shade: false);
            }),
            new SpriteJob("noodleIntroduceYellow", 56, 56, c => Soup(c, Palette.GoldenBrothTop, Palette.GoldenBrothBottom)),
            new SpriteJob("noodleIntroduceRed", 56, 56, c => Soup(c, Palette.RedBrothTop, Palette.RedBrothBottom)),
            new SpriteJob("noodleIntroduceTick", 44, 30, c =>
            {
                using var p = Ink.RoundPoly(3, new(4, 4), new(40, 4), new(22, 26));
                Ink.Shape(c, p, Palette.Panel, 3, shade: false);
            }),
        ]);
    }

    public IEnumerable<PictureJob> Pictures() => [];

    /// <summary>A ladle-shaped drop of broth.</summary>
    private static void Soup(SKCanvas c, SKColor top, SKColor bottom)
    {
        // Runs clockwise from the tip at (28, 4) and mirrors about x = 28. The curves just touch x
        // = 8, x = 48 and y = 54, so the gradient rectangle below matches the drop's bounds and
        // must change with it.
        using var drop = Ink.Path(b =>
        {
            b.MoveTo(28, 4);
            b.CubicTo(36, 18, 48, 26, 48, 36);
            b.CubicTo(48, 47, 39, 54, 28, 54);
            b.CubicTo(17, 54, 8, 47, 8, 36);
            b.CubicTo(8, 26, 20, 18, 28, 4);
            b.Close();
        });
        using var fill = Ink.Vertical(new SKRect(8, 4, 48, 54), top, bottom);
        Ink.Shape(c, drop, top, 2.5f, paint: fill);
        // Drawn last so that the highlight lies over the broth.
        using var glint = Ink.Fill(SKColors.White.WithAlpha(200));
        c.DrawOval(new SKRect(16, 30, 24, 40), glint);
    }
}

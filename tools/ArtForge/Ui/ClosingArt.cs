/*
 * Describes the closing sheet as a list of named sprite jobs, handed over as one sheet job. Sheets
 * is an iterator, so the list is built only when a caller enumerates it, and again on each new
 * enumeration. The custom shapes are lambdas that paint on the canvas they are given.
 */
using SkiaSharp;

namespace ArtForge;

/// <summary>Image/closing: the result dialog's words (level, complete or lost, score, reward),
/// its stars and the icons of its buttons.</summary>
public sealed class ClosingArt : IArtSource
{
    public IEnumerable<SheetJob> Sheets()
    {
        var sprites = new List<SpriteJob>();
        sprites.AddRange(WordArt.Localised("closing_level_", WordStyle.Title.Sized(34)));
        sprites.AddRange(WordArt.Localised("complete_", WordStyle.Banner, maxWidth: 520));
        sprites.AddRange(WordArt.Localised("you_lost_", WordStyle.Banner.Filled(SKColor.Parse("#E8F0FF"), SKColor.Parse("#9DB4D8")), maxWidth: 520));
        sprites.AddRange(WordArt.Localised("score_", WordStyle.Label.Sized(28)));
        sprites.AddRange(WordArt.Localised("reward_", WordStyle.Label.Sized(28)));
        sprites.Add(Sprites.Icon("result_star_1", 120, c => Icons.Star(c)));
        sprites.Add(Sprites.Icon("result_star_0", 120, c => Icons.Star(c, false)));
        sprites.Add(Sprites.RoundIcon("btn_retry", 96, UiKit.Blue, Icons.Retry));
        sprites.Add(Sprites.RoundIcon("btn_next", 96, Palette.Success, c =>
        {
            using var a = Icons.ArrowPath();
            Ink.Shape(c, a, SKColors.White, 4.5f, shade: false);
        }));
        sprites.Add(Sprites.RoundIcon("btn_map", 96, Palette.Warning, Icons.Home));
        sprites.Add(Sprites.RoundIcon("btn_achievement", 96, Palette.Curtain, Icons.Book, 0.62f));
        // The plate is 60 high (4 to 64), so a radius of 30 makes both ends half circles. Each cap
        // ends 4 + 30 = 34 pixels in, which is the side border; change inset, radius and border
        // together or stretching will distort the caps.
        sprites.Add(new SpriteJob("score_bg", 300, 70, c =>
        {
            using var p = Ink.RoundRect(new SKRect(4, 4, 296, 64), 30);
            using var f = Ink.Fill(Palette.Outline.WithAlpha(140));
            c.DrawPath(p, f);
            Ink.Outline(c, p, 3, Palette.PanelBorder);
        }) { Border = (34, 10, 34, 10) });
        yield return new SheetJob("Image/closing", sprites);
    }

    public IEnumerable<PictureJob> Pictures() => [];
}

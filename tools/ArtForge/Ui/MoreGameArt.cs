/*
 * Builds one sheet from localised word images and from shapes drawn in code, each shape being a
 * delegate that paints on the canvas it is given. Sheets is an iterator, so its lists are made
 * afresh only when a caller enumerates it.
 */
using SkiaSharp;

namespace ArtForge;

/// <summary>Image/more_game: the more-games panel's title and download words (own suffixes 0, 1
/// and 21) and an icon for each of its three rows.</summary>
public sealed class MoreGameArt : IArtSource
{
    private static readonly string[] Suffixes = ["0", "1", "21"];

    public IEnumerable<SheetJob> Sheets()
    {
        var sprites = new List<SpriteJob>();
        sprites.AddRange(WordArt.Localised("more_games_", WordStyle.Title, suffixes: Suffixes));
        sprites.AddRange(WordArt.Localised("download_", WordStyle.Button.Sized(26), suffixes: Suffixes));
        var faces = new[] { SKColor.Parse("#4A90C8"), SKColor.Parse("#8E6BB8"), Palette.Success };
        for (var i = 0; i < 3; i++)
        {
            // The delegate captures the variable, not its value, and a for loop has a single i. A
            // delegate run after the loop would see 3, past the end of faces, so each job gets its
            // own copy.
            var k = i;
            sprites.Add(new SpriteJob("moregame_icon_" + (i + 1), 110, 110, c =>
            {
                using var p = Ink.RoundRect(UiKit.Body(110, 110), 22);
                Ink.Shape(c, p, faces[k], 3, shadow: true);
                // Centred at (55, 51), 4 above the middle of the 110 tile.
                var box = new SKRect(22, 18, 88, 84);
                UiKit.Scaled(c, box, () =>
                {
                    switch (k)
                    {
                        case 0: Icons.Star(c); break;
                        case 1: Icons.Heart(c); break;
                        default: Icons.Coin(c); break;
                    }
                });
            }));
        }
        sprites.Add(Sprites.ButtonFace("download_btn", 160, 76, Palette.Success, 18));
        yield return new SheetJob("Image/more_game", sprites);
    }

    public IEnumerable<PictureJob> Pictures() => [];
}

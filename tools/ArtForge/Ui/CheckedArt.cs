using SkiaSharp;

namespace ArtForge;

/// <summary>Image/checked: the level start panel — its title and play words, the target stars,
/// the plate a ramen of the level sits on and the mark of a ramen not yet collected.</summary>
public sealed class CheckedArt : IArtSource
{
    public IEnumerable<SheetJob> Sheets()
    {
        var sprites = new List<SpriteJob>();
        sprites.AddRange(WordArt.Localised("play_level_", WordStyle.Title));
        sprites.AddRange(WordArt.Localised("play_play_", WordStyle.Button.Sized(36)));
        sprites.Add(Sprites.Icon("target_star_on", 64, c => Icons.Star(c)));
        sprites.Add(Sprites.Icon("target_star_off", 64, c => Icons.Star(c, false)));
        sprites.Add(new SpriteJob("ramen_plate", 110, 120, c =>
        {
            using var p = Ink.RoundRect(new SKRect(5, 5, 105, 112), 16);
            using var f = Ink.Fill(Palette.PanelShade);
            c.DrawPath(p, f);
            using var s = Ink.Stroke(Palette.PanelBorder, 3);
            c.DrawPath(p, s);
        }));
        // The tag on a ramen the level brings in for the first time, in the player's language.
        var fresh = WordBook.Of("new_mark_");
        for (var i = 0; i < 3; i++)
        {
            var lang = WordArt.Languages[i];
            var text = fresh.In(lang);
            sprites.Add(new SpriteJob("new_mark_" + WordArt.GameSuffixes[i], 56, 34, c =>
            {
                using var p = Ink.RoundRect(new SKRect(3, 3, 53, 29), 12);
                Ink.Shape(c, p, Palette.Curtain, 2.5f);
                TextArt.DrawWord(c, text, lang, new SKRect(5, 2, 51, 30), WordStyle.Button.Sized(16));
            }));
        }
        sprites.Add(Sprites.ButtonFace("play_btn", 260, 100, Palette.Success, 30));
        yield return new SheetJob("Image/checked", sprites);
    }

    public IEnumerable<PictureJob> Pictures() => [];
}

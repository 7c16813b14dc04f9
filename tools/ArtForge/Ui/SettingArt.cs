using SkiaSharp;

namespace ArtForge;

/// <summary>Image/setting: the settings panel — its title and language heading, sound and music
/// switches (on, off), and the three language buttons, each written in its own language. The
/// prompt after a language change speaks in text labels, so it needs no pictures.</summary>
public sealed class SettingArt : IArtSource
{
    public IEnumerable<SheetJob> Sheets()
    {
        var sprites = new List<SpriteJob>();
        sprites.AddRange(WordArt.Localised("settings_title_", WordStyle.Title));
        sprites.AddRange(WordArt.Localised("language_", WordStyle.Label.Sized(28)));
        sprites.Add(Sprites.RoundIcon("sound_on", 110, Palette.Success, c => Icons.Speaker(c, true, SKColors.White)));
        sprites.Add(Sprites.RoundIcon("sound_off", 110, Palette.Locked, c => Icons.Speaker(c, false, SKColors.White)));
        sprites.Add(Sprites.RoundIcon("music_on", 110, Palette.Success, c => Icons.Note(c, true, SKColors.White)));
        sprites.Add(Sprites.RoundIcon("music_off", 110, Palette.Locked, c => Icons.Note(c, false, SKColors.White)));
        sprites.Add(Language("lang_english", "English", Lang.English));
        sprites.Add(Language("lang_china", "中文", Lang.Chinese));
        sprites.Add(Language("lang_arab", "العربية", Lang.Arabic));
        sprites.Add(new SpriteJob("lang_mark", 52, 52, c =>
        {
            using var p = Ink.Circle(26, 26, 22);
            Ink.Shape(c, p, Palette.Success, 2.5f);
            UiKit.Scaled(c, new SKRect(12, 12, 40, 40), () => Icons.Check(c, SKColors.White));
        }));
        yield return new SheetJob("Image/setting", sprites);
    }

    public IEnumerable<PictureJob> Pictures() => [];

    private static SpriteJob Language(string name, string text, Lang lang) => new(name, 240, 86, c =>
    {
        UiKit.Button(c, UiKit.Body(240, 86), UiKit.Blue, 22);
        TextArt.DrawWord(c, text, lang, new SKRect(40, 8, 200, 70), WordStyle.Button.Sized(30));
    });
}

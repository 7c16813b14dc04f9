using SkiaSharp;

namespace ArtForge;

/// <summary>Image/welcome: the start screen's button words and pieces (the start button's first
/// child shows start_ + language suffix), the game's name and the loading bar.</summary>
public sealed class WelcomeArt : IArtSource
{
    public IEnumerable<SheetJob> Sheets()
    {
        var sprites = new List<SpriteJob>();
        sprites.AddRange(WordArt.Localised("start_", WordStyle.Button.Sized(40), minHeight: 60));
        sprites.AddRange(WordArt.Localised("logo_", WordStyle.Banner.Sized(64).Filled(SKColors.White, Palette.Coin), maxWidth: 560));
        sprites.AddRange(WordArt.Localised("loading_", WordStyle.Button.Sized(28)));
        sprites.Add(Sprites.ButtonFace("start_btn", 300, 110, Palette.Curtain, 40));
        sprites.Add(new SpriteJob("loading_bar_bg", 420, 40, c => UiKit.BarTrough(c, new SKRect(3, 3, 417, 37))));
        sprites.Add(new SpriteJob("loading_bar_fill", 408, 28, c => UiKit.BarFill(c, new SKRect(0, 0, 408, 28), Palette.Coin)));
        yield return new SheetJob("Image/welcome", sprites);
    }

    public IEnumerable<PictureJob> Pictures() => [];
}

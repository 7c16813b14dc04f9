/*
 * Gathers the pause dialog's words, faces and symbols into one sheet. The sound and music symbols
 * are sprites apart from the circles, so one on/off pair of circles can serve both, while retry
 * and menu are made with their symbol already on the button.
 */
using SkiaSharp;

namespace ArtForge;

/// <summary>Image/pause: the pause dialog — its title and continue words, the round sound and
/// music buttons (_1 on, _2 off) with their pictures, and the retry and menu buttons.</summary>
public sealed class PauseArt : IArtSource
{
    public IEnumerable<SheetJob> Sheets()
    {
        var sprites = new List<SpriteJob>();
        sprites.AddRange(WordArt.Localised("pause_", WordStyle.Title.Sized(44)));
        sprites.AddRange(WordArt.Localised("continue_", WordStyle.Button.Sized(32)));
        // Both states use the same centre and radius, so swapping them does not shift the button.
        // The centre is 2 above the middle, leaving 6 above the circle and 10 below.
        sprites.Add(new SpriteJob("pause_btn_circle_1", 110, 110, c => UiKit.CircleButton(c, 55, 53, 47, Palette.Success)));
        sprites.Add(new SpriteJob("pause_btn_circle_2", 110, 110, c => UiKit.CircleButton(c, 55, 53, 47, Palette.Locked)));
        sprites.Add(Sprites.Icon("pause_effectImg_1", 60, c => Icons.Speaker(c, true, SKColors.White)));
        sprites.Add(Sprites.Icon("pause_effectImg_2", 60, c => Icons.Speaker(c, false, SKColor.Parse("#EEE8E2"))));
        sprites.Add(Sprites.Icon("pause_musicImg_1", 60, c => Icons.Note(c, true, SKColors.White)));
        sprites.Add(Sprites.Icon("pause_musicImg_2", 60, c => Icons.Note(c, false, SKColor.Parse("#EEE8E2"))));
        sprites.Add(Sprites.RoundIcon("pause_retry", 110, UiKit.Blue, Icons.Retry));
        sprites.Add(Sprites.RoundIcon("pause_menu", 110, Palette.Warning, Icons.Home));
        sprites.Add(Sprites.ButtonFace("pause_continue_btn", 300, 96, Palette.Curtain, 30));
        yield return new SheetJob("Image/pause", sprites);
    }

    public IEnumerable<PictureJob> Pictures() => [];
}

using SkiaSharp;

namespace ArtForge;

/// <summary>Image/lock_poup: the cloud lock's explanation dialog — "so_easy_" (stars still
/// short), "congratulations_" (enough stars) and its OK word, plus the star crest on top.</summary>
public sealed class LockPopupArt : IArtSource
{
    public IEnumerable<SheetJob> Sheets()
    {
        var sprites = new List<SpriteJob>();
        sprites.AddRange(WordArt.Localised("lock_ok_", WordStyle.Button.Sized(32)));
        sprites.AddRange(WordArt.Localised("so_easy_", WordStyle.Title, maxWidth: 460));
        sprites.AddRange(WordArt.Localised("congratulations_", WordStyle.Title, maxWidth: 460));
        sprites.Add(new SpriteJob("lock_crest", 200, 120, c =>
        {
            UiKit.Scaled(c, new SKRect(60, 0, 140, 80), () => Icons.Star(c));
            UiKit.Scaled(c, new SKRect(10, 40, 70, 100), () => Icons.Star(c));
            UiKit.Scaled(c, new SKRect(130, 40, 190, 100), () => Icons.Star(c));
        }));
        yield return new SheetJob("Image/lock_poup", sprites);
    }

    public IEnumerable<PictureJob> Pictures() => [];
}

using SkiaSharp;

namespace ArtForge;

/// <summary>The level map's backdrop (Image/level_map_bg, drawn by <see cref="MapTile"/>) and the
/// stall front that the start and loading screens share (Image/welcome_bg).</summary>
public sealed class MapArt : IArtSource
{
    private const int W = 640, H = 1136;

    public IEnumerable<SheetJob> Sheets() => [];

    public IEnumerable<PictureJob> Pictures()
    {
        yield return new PictureJob("Image/level_map_bg", MapTile.Width, MapTile.Height, MapTile.Draw);
        yield return new PictureJob("Image/welcome_bg", W, H, StallFront.Draw);
    }
}

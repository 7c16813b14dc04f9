using SkiaSharp;

namespace ArtForge;

/// <summary>The level map's backdrop in its parts (Image/level_map_1 at the bottom up to
/// level_map_N at the top, drawn by <see cref="MapBackdrop"/>) and the stall front that the start
/// and loading screens share (Image/welcome_bg).</summary>
public sealed class MapArt : IArtSource
{
    private const int W = 640, H = 1136;

    public IEnumerable<SheetJob> Sheets() => [];

    public IEnumerable<PictureJob> Pictures()
    {
        for (int i = 0; i < MapBackdrop.Parts; i++)
        {
            int part = i;
            yield return new PictureJob($"Image/level_map_{part + 1}", MapBackdrop.Width, MapBackdrop.Rows(part).Height, c => MapBackdrop.DrawPart(c, part));
        }
        yield return new PictureJob("Image/welcome_bg", W, H, StallFront.Draw);
    }
}

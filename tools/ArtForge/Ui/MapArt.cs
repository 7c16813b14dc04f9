using SkiaSharp;

namespace ArtForge;

/// <summary>The level map's backdrop (Image/level_map_bg, drawn by <see cref="MapTile"/>), the start
/// screen (Image/welcome_bg) and the loading screen (Image/loading_bg).</summary>
public sealed class MapArt : IArtSource
{
    private const int W = 640, H = 1136;

    public IEnumerable<SheetJob> Sheets() => [];

    public IEnumerable<PictureJob> Pictures()
    {
        yield return new PictureJob("Image/level_map_bg", MapTile.Width, MapTile.Height, MapTile.Draw);
        yield return new PictureJob("Image/welcome_bg", W, H, Welcome);
        yield return new PictureJob("Image/loading_bg", W, H, Loading);
    }

    private static void Welcome(SKCanvas c)
    {
        BackgroundArt.Street(c, BackgroundArt.Variant.Dusk);
        // The stall front fills the lower screen: curtain, counter and a big steaming bowl.
        using var dim = Ink.Fill(Palette.Outline.WithAlpha(40));
        c.DrawRect(0, 0, W, H, dim);
        c.Save();
        c.Translate(0, 560);
        using var roof = Ink.RoundRect(new SKRect(-10, 0, 650, 40), 8);
        Ink.Shape(c, roof, Palette.WoodDark, 3, shadow: true);
        Scenery.Curtain(c, 36, 130, 5);
        c.Restore();
        var counter = new SKRect(0, 900, W, H);
        Scenery.Planks(c, counter, Palette.WoodMid, Palette.WoodDark, 64, false);
        using var top = Ink.RoundRect(new SKRect(-10, 880, 650, 916), 10);
        Ink.Shape(c, top, Palette.WoodLight, 3, shadow: true);
        UiKit.Scaled(c, new SKRect(160, 640, 480, 960), () => HeroBowl.Draw(c), 200);
        Scenery.Lantern(c, 70, 740, 30, Palette.Curtain);
        Scenery.Lantern(c, 570, 740, 30, Palette.Curtain);
    }

    private static void Loading(SKCanvas c)
    {
        BackgroundArt.Street(c, BackgroundArt.Variant.Dusk);
        using var veil = Ink.Fill(Palette.Outline.WithAlpha(110));
        c.DrawRect(0, 0, W, H, veil);
        UiKit.Scaled(c, new SKRect(200, 400, 440, 640), () => HeroBowl.Draw(c), 200);
    }
}

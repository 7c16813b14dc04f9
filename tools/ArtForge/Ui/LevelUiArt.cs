/*
 * Builds the single sprite sheet Image/level_ui for the level map. Sheets lists the sprites by
 * name and size and hands over delegates such as TopBar, so the painting waits until a job's
 * delegate is run on a canvas. Counter makes the counter sprites from one shared pill and a
 * different icon, and Pictures is empty because everything here goes into the sheet.
 */
using SkiaSharp;

namespace ArtForge;

/// <summary>Image/level_ui: the level map's buttons (achievements, ingredients, kitchen, free
/// game, settings, more games), the free-game word, the top panel and its counters, and the dots
/// of the path between levels.</summary>
public sealed class LevelUiArt : IArtSource
{
    public IEnumerable<SheetJob> Sheets()
    {
        var sprites = new List<SpriteJob>();
        sprites.AddRange(WordArt.Localised("free_", WordStyle.Button.Sized(22)));
        sprites.Add(Sprites.RoundIcon("map_btn_achievement", 104, Palette.Curtain, Icons.Book, 0.62f));
        sprites.Add(Sprites.RoundIcon("map_btn_material", 104, Palette.Success, Icons.Knife, 0.62f));
        sprites.Add(Sprites.RoundIcon("map_btn_kitchen", 104, Palette.Warning, Icons.Pot, 0.62f));
        sprites.Add(Sprites.RoundIcon("map_btn_free", 104, UiKit.Purple, Icons.Gift, 0.62f));
        sprites.Add(Sprites.RoundIcon("map_btn_setting", 88, UiKit.Blue, c => Icons.Gear(c, SKColors.White)));
        sprites.Add(Sprites.RoundIcon("map_btn_moregame", 88, Palette.WoodMid, Icons.Grid));
        sprites.Add(new SpriteJob("map_top_bar", 640, 112, TopBar) { Border = (40, 20, 40, 20) });
        sprites.Add(Counter("counter_coin", Icons.Coin));
        sprites.Add(Counter("counter_cash", Icons.Cash));
        sprites.Add(Counter("counter_energy", Icons.Energy));
        sprites.Add(Counter("counter_star", c => Icons.Star(c)));
        sprites.Add(new SpriteJob("map_path_dot", 26, 20, c =>
        {
            using var p = Ink.Oval(new SKRect(3, 3, 23, 17));
            Ink.Shape(c, p, Palette.Panel, 2.5f, highlight: false);
        }));
        yield return new SheetJob("Image/level_ui", sprites);
    }

    public IEnumerable<PictureJob> Pictures() => [];

    /// <summary>A counter: an icon at the left end of a dark pill; the number is a text label.</summary>
    private static SpriteJob Counter(string name, Action<SKCanvas> icon) => new(name, 190, 64, c =>
    {
        // The radius of 21 is half the pill's height of 42, which makes its ends half circles. The
        // pill starts at 26 so that the icon's box, 2 to 58, hangs over its left end; the icon is
        // drawn last to stay above the outline.
        using var pill = Ink.RoundRect(new SKRect(26, 12, 186, 54), 21);
        using var f = Ink.Fill(Palette.Outline.WithAlpha(170));
        c.DrawPath(pill, f);
        Ink.Outline(c, pill, 2.5f, Palette.PanelBorder);
        UiKit.Scaled(c, new SKRect(2, 4, 58, 60), () => icon(c));
    });

    private static void TopBar(SKCanvas c)
    {
        // The bar runs 10 past the picture at the left, right and top, so those outlines fall
        // outside it and only the lower edge shows. It ends at row 100 of 112, which leaves room
        // for the shadow.
        var r = new SKRect(-10, -10, 650, 100);
        using var p = Ink.RoundRect(r, 24);
        Ink.Shadow(c, p);
        using var f = Ink.Vertical(r, Palette.WoodMid, Palette.WoodDark);
        c.DrawPath(p, f);
        using var lip = Ink.Stroke(Palette.WoodLight, 4);
        c.DrawLine(0, 90, 640, 90, lip);
        Ink.Outline(c, p);
    }
}

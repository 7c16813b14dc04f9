using SkiaSharp;

namespace ArtForge;

/// <summary>The ingredient-upgrade dialog's own pieces in Image/upgrade_food: its title words, the
/// row frame, the upgrade button (paid in stars), the three level stars and level marks of a row,
/// and the reset and OK buttons, with the grey faces the upgrade and reset buttons wear while the
/// player cannot pay them. The ingredient pictures of the rows come from game_food.</summary>
public sealed class MaterialUpgradeArt : IArtSource
{
    public IEnumerable<SheetJob> Sheets()
    {
        var sprites = new List<SpriteJob>();
        sprites.AddRange(WordArt.Localised("materiai_upgrade_", WordStyle.Title, maxWidth: 480));
        sprites.Add(new SpriteJob("mat_row", 580, 150, c =>
        {
            using var p = Ink.RoundRect(new SKRect(4, 4, 576, 144), 18);
            using var f = Ink.Vertical(new SKRect(4, 4, 576, 144), SKColors.White, Palette.Panel);
            c.DrawPath(p, f);
            Ink.Outline(c, p, 3, Palette.PanelBorder);
        }) { Border = (26, 26, 26, 26) });
        sprites.Add(new SpriteJob("mat_picture_frame", 120, 120, c =>
        {
            using var p = Ink.Circle(60, 60, 54);
            Ink.Shape(c, p, Palette.PanelShade, 3, shade: false);
        }));
        foreach ((string name, SKColor face) in (ReadOnlySpan<(string, SKColor)>)[("mat_upgrade_btn", Palette.Success), ("mat_upgrade_btn_off", Palette.Locked)])
            sprites.Add(new SpriteJob(name, 160, 76, c =>
            {
                UiKit.Button(c, UiKit.Body(160, 76), face, 18);
                UiKit.Scaled(c, new SKRect(14, 12, 56, 54), () => Icons.Star(c));
            }));
        sprites.Add(Sprites.Icon("mat_star_on", 36, c => Icons.Star(c)));
        sprites.Add(Sprites.Icon("mat_star_off", 36, c => Icons.Star(c, false)));
        sprites.Add(new SpriteJob("mat_level_mark", 34, 34, c =>
        {
            // An upward chevron: one per level reached.
            using var p = Ink.RoundPoly(2, new(4, 24), new(17, 8), new(30, 24), new(24, 28), new(17, 20), new(10, 28));
            Ink.Shape(c, p, Palette.Warning, 2.5f, shade: false);
        }));
        sprites.Add(Sprites.RoundIcon("mat_reset_btn", 96, Palette.Warning, Icons.Retry));
        sprites.Add(Sprites.RoundIcon("mat_reset_btn_off", 96, Palette.Locked, Icons.Retry));
        sprites.Add(Sprites.RoundIcon("mat_ok_btn", 96, Palette.Success, c => Icons.Check(c, SKColors.White)));
        yield return new SheetJob("Image/upgrade_food", sprites);
    }

    public IEnumerable<PictureJob> Pictures() => [];
}

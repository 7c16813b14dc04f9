using SkiaSharp;

namespace ArtForge;

/// <summary>Image/public_1: the pieces every screen shares — dialog frames, buttons, the close
/// button, currency and energy icons ("closing_sd" is the energy icon that flies to the start
/// button, "upgrade_heart" the heart of the fortune-cat row), and the dark pill of the short line
/// that answers a refused tap, solid enough to read over any screen.</summary>
public sealed class PublicUiArt : IArtSource
{
    public IEnumerable<SheetJob> Sheets()
    {
        yield return new SheetJob("Image/public_1",
        [
            Sprites.Icon("closing_sd", 64, Icons.Energy),
            Sprites.Icon("upgrade_heart", 56, c => Icons.Heart(c)),
            Sprites.Icon("icon_coin", 56, Icons.Coin),
            Sprites.Icon("icon_cash", 56, Icons.Cash),
            Sprites.Icon("icon_energy", 56, Icons.Energy),
            Sprites.Icon("icon_star", 56, c => Icons.Star(c)),
            Sprites.Icon("icon_star_empty", 56, c => Icons.Star(c, false)),
            Sprites.Icon("icon_check", 48, c => Icons.Check(c)),
            Sprites.Icon("icon_lock", 56, c => Icons.Lock(c)),
            Sprites.PanelFace("dialog_frame", 200, 200),
            Sprites.BoardFace("wood_frame", 160, 160),
            new SpriteJob("panel_inner", 120, 120, c =>
            {
                using var p = Ink.RoundRect(new SKRect(3, 3, 117, 117), 14);
                using var f = Ink.Fill(Palette.PanelShade);
                c.DrawPath(p, f);
                using var s = Ink.Stroke(Palette.PanelBorder, 3);
                c.DrawPath(p, s);
            }) { Border = (24, 24, 24, 24) },
            Sprites.ButtonFace("btn_red", 200, 90, Palette.Curtain),
            Sprites.ButtonFace("btn_green", 200, 90, Palette.Success),
            Sprites.ButtonFace("btn_blue", 200, 90, UiKit.Blue),
            Sprites.ButtonFace("btn_orange", 200, 90, Palette.Warning),
            Sprites.ButtonFace("btn_grey", 200, 90, Palette.Locked),
            Sprites.RoundIcon("btn_close", 76, Palette.Curtain, c => Icons.Cross(c), 0.62f),
            Sprites.RoundIcon("btn_plus", 52, Palette.Success, c => Icons.Plus(c, SKColors.White), 0.6f),
            new SpriteJob("title_ribbon", 480, 96, c => UiKit.Ribbon(c, new SKRect(8, 10, 472, 78), Palette.Curtain)),
            Pill("counter_pill", 60, new SKRect(4, 8, 196, 54), 23, 150) with { Border = (28, 10, 28, 10) },
            Pill("note_pill", 64, new SKRect(4, 6, 196, 56), 24, 235) with { Border = (30, 12, 30, 12) },
            new SpriteJob("badge", 40, 40, c => UiKit.Badge(c, 20, 20, 16)),
        ]);
    }

    public IEnumerable<PictureJob> Pictures() => [];

    /// <summary>A dark pill with a cream rim, 200 wide: see-through for counters, nearly solid for a line to read.</summary>
    private static SpriteJob Pill(string name, int height, SKRect body, float radius, byte alpha) => new(name, 200, height, c =>
    {
        using var p = Ink.RoundRect(body, radius);
        using var f = Ink.Fill(Palette.Outline.WithAlpha(alpha));
        c.DrawPath(p, f);
        Ink.Outline(c, p, 2.5f, Palette.PanelBorder);
    });
}

/*
 * Builds sprite jobs whose drawing is deferred to a callback on the job's canvas. Icons go through
 * UiKit.Scaled, so their callbacks draw in 100-unit coordinates; faces fill UiKit.Body and carry
 * borders derived from the corner radius.
 */
using SkiaSharp;

namespace ArtForge;

/// <summary>Shorthands for the UI sources: a sprite from an icon, a button, a panel.</summary>
public static class Sprites
{
    public static SpriteJob Icon(string name, int size, Action<SKCanvas> onGrid) =>
        new(name, size, size, c => UiKit.Scaled(c, new SKRect(0, 0, size, size), () => onGrid(c)));

    /// <summary>An icon on a round button face.</summary>
    public static SpriteJob RoundIcon(string name, int size, SKColor face, Action<SKCanvas> onGrid, float iconScale = 0.56f) =>
        new(name, size, size, c =>
        {
            // Pad keeps the outline and shadow inside the sprite: size 110 gives r = 49, and with
            // the centre raised 2 the circle spans y 4 to 102.
            var r = size / 2f - UiKit.Pad;
            UiKit.CircleButton(c, size / 2f, size / 2f - 2, r, face);
            var s = r * 2 * iconScale;
            // Sits 2 above the button's centre because CircleButton's face stops short of its
            // lower lip.
            UiKit.Scaled(c, SKRect.Create(size / 2f - s / 2, size / 2f - 4 - s / 2, s, s), () => onGrid(c));
        });

    /// <summary>A stretchable button face (nine-slice borders keep the rounded ends).</summary>
    public static SpriteJob ButtonFace(string name, int w, int h, SKColor color, float radius = 14) =>
        new SpriteJob(name, w, h, c => UiKit.Button(c, UiKit.Body(w, h), color, radius))
        { Border = ((int)(radius + UiKit.Pad + 4), (int)(UiKit.PadBottom + 8), (int)(radius + UiKit.Pad + 4), (int)(UiKit.Pad + radius)) };

    /// <summary>
    /// At radius 18 the side borders are 32, clearing the corner curve, which ends at Pad + 18 =
    /// 24.
    /// </summary>
    public static SpriteJob PanelFace(string name, int w, int h, float radius = 18) =>
        new SpriteJob(name, w, h, c => UiKit.Panel(c, UiKit.Body(w, h), radius))
        { Border = ((int)(radius + 14), (int)(radius + 16), (int)(radius + 14), (int)(radius + 14)) };

    public static SpriteJob BoardFace(string name, int w, int h, float radius = 14) =>
        new SpriteJob(name, w, h, c => UiKit.Board(c, UiKit.Body(w, h), radius))
        { Border = ((int)(radius + 12), (int)(radius + 14), (int)(radius + 12), (int)(radius + 12)) };
}

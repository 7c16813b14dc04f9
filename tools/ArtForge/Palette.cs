/*
 * Holds the shared colours as fields parsed from hex strings when the class is first initialised,
 * so a malformed string fails there rather than where the colour is drawn. Painters read the
 * fields directly and also mix in Hex literals of their own, so a change here recolours just the
 * parts that name the field. Shade derives a darker tone by scaling red, green and blue by 0.85
 * and cutting off the fraction, with alpha kept: WoodLight's 217, 149, 90 becomes 184, 126, 76.
 */
using SkiaSharp;

namespace ArtForge;

/// <summary>The stall at dusk: every colour the generator uses comes from here.</summary>
public static class Palette
{
    /// <summary>
    /// Six hex digits parse to a fully opaque colour; a painter wanting it see-through applies an
    /// opacity at the point of use.
    /// </summary>
    public static readonly SKColor Outline = SKColor.Parse("#3B2416");
    public static readonly SKColor WoodLight = SKColor.Parse("#D9955A");
    public static readonly SKColor WoodMid = SKColor.Parse("#B06A35");
    public static readonly SKColor WoodDark = SKColor.Parse("#7A4521");
    public static readonly SKColor Curtain = SKColor.Parse("#D8432F");
    public static readonly SKColor CurtainShade = SKColor.Parse("#A52F21");
    public static readonly SKColor CurtainHighlight = SKColor.Parse("#F06B52");
    public static readonly SKColor Panel = SKColor.Parse("#FFF3DC");
    public static readonly SKColor PanelBorder = SKColor.Parse("#E8C99A");
    public static readonly SKColor PanelShade = SKColor.Parse("#F5DDB5");
    /// <summary>
    /// SoupPot.Colours hands out each broth's top and bottom together as the ends of a vertical
    /// gradient, so swapping a pair turns the shading upside down.
    /// </summary>
    public static readonly SKColor GoldenBrothTop = SKColor.Parse("#F2C14E");
    public static readonly SKColor GoldenBrothBottom = SKColor.Parse("#E09F2D");
    public static readonly SKColor RedBrothTop = SKColor.Parse("#E0552F");
    public static readonly SKColor RedBrothBottom = SKColor.Parse("#A62A17");
    public static readonly SKColor Noodle = SKColor.Parse("#F7E2A0");
    public static readonly SKColor NoodleStroke = SKColor.Parse("#D9B865");
    public static readonly SKColor SkyTop = SKColor.Parse("#FFB974");
    public static readonly SKColor SkyMid = SKColor.Parse("#F0826B");
    public static readonly SKColor SkyBottom = SKColor.Parse("#6D5A9C");
    public static readonly SKColor Heart = SKColor.Parse("#E8435A");
    public static readonly SKColor HeartEmpty = SKColor.Parse("#CFC3B8");
    public static readonly SKColor Coin = SKColor.Parse("#F6C343");
    public static readonly SKColor CoinOutline = SKColor.Parse("#B8860B");
    public static readonly SKColor CoinGlint = SKColor.Parse("#FFF6C8");
    public static readonly SKColor Success = SKColor.Parse("#5DBB63");
    public static readonly SKColor Warning = SKColor.Parse("#F5A623");
    public static readonly SKColor Locked = SKColor.Parse("#B8AFA6");

    /// <summary>The lower-right shade band of the two-tone light: 15 % darker.</summary>
    public static SKColor Shade(SKColor c) =>
        new((byte)(c.Red * 0.85f), (byte)(c.Green * 0.85f), (byte)(c.Blue * 0.85f), c.Alpha);
}

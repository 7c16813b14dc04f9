using SkiaSharp;

namespace ArtForge;

/// <summary>
/// The look of one district of the map, following the kitchen's evenings: the ground, the road,
/// the water, the trees and roofs, and what lights it. Dusk is warm and rosy, the sunset quarter
/// pink with blossom, the night quarter deep blue with fireflies, the festival quarter plum-dark
/// under strings of lanterns, and the winter quarter under snow.
/// </summary>
public sealed record MapDistrict(
    SKColor Ground, SKColor Patch, SKColor PatchDark,
    SKColor LaneStone, SKColor LaneEdge, SKColor LaneDash, SKColor LaneGlow,
    SKColor Water, SKColor WaterLight, SKColor Crown, SKColor Wall, SKColor Window, SKColor[] Roofs,
    bool Snow, bool Blossom, bool Fireflies, bool Festival)
{
    public static readonly MapDistrict[] All =
    [
        // Dusk: the sun just down, everything warm.
        new(Hex("#94706E"), Hex("#A07A76"), Hex("#82615F"),
            Hex("#E6C08A"), Hex("#8C6A52"), Hex("#F6DDB0"), Hex("#FFC27E"),
            Hex("#6C84C4"), Hex("#FFB48A"), Hex("#5E8A6C"), Hex("#F0DCC0"), Hex("#FFD98A"),
            [Hex("#C0503F"), Hex("#9A5A7A"), Palette.WoodDark],
            Snow: false, Blossom: false, Fireflies: false, Festival: false),
        // Late sunset: rose and violet, cherry trees in flower.
        new(Hex("#6E5580"), Hex("#7A608A"), Hex("#5E4872"),
            Hex("#DDB384"), Hex("#7E5C4E"), Hex("#F1D3A1"), Hex("#FFA98A"),
            Hex("#5E74B2"), Hex("#F59A8A"), Hex("#D98AA6"), Hex("#EBD4BE"), Hex("#FFD27A"),
            [Hex("#B8453A"), Hex("#7E4A78"), Hex("#5A4060")],
            Snow: false, Blossom: true, Fireflies: false, Festival: false),
        // Starry night: blue, lit windows, fireflies over the grass.
        new(Hex("#3E4A72"), Hex("#46537C"), Hex("#343E62"),
            Hex("#CDAE80"), Hex("#6E5A52"), Hex("#EBD2A4"), Hex("#FFD07A"),
            Hex("#3F5E9A"), Hex("#F2E6B0"), Hex("#355E62"), Hex("#DCCDB8"), Hex("#FFE08A"),
            [Hex("#9E3E3A"), Hex("#5A4A7E"), Hex("#3E3A56")],
            Snow: false, Blossom: false, Fireflies: true, Festival: false),
        // Lantern festival: plum dark under red lanterns, stalls along the way.
        new(Hex("#4A3A66"), Hex("#553F70"), Hex("#3E3058"),
            Hex("#E0B27A"), Hex("#7A4E4A"), Hex("#FFDDA0"), Hex("#FFB060"),
            Hex("#46538E"), Hex("#FFB86E"), Hex("#3E6660"), Hex("#E6CFB6"), Hex("#FFC56E"),
            [Palette.Curtain, Hex("#8A3A6E"), Palette.WoodDark],
            Snow: false, Blossom: false, Fireflies: false, Festival: true),
        // Winter: snow on the ground and the roofs, a swept path, warm windows.
        new(Hex("#E9EEF6"), Hex("#DCE4F0"), Hex("#C9D5E6"),
            Hex("#B8A48E"), Hex("#7E6E66"), Hex("#E2D6C6"), Hex("#FFD89A"),
            Hex("#A9C6E8"), Hex("#FFFFFF"), Hex("#2F5E52"), Hex("#E6D6C2"), Hex("#FFD27A"),
            [Hex("#9E3E3A"), Hex("#4A5A7E"), Palette.WoodDark],
            Snow: true, Blossom: false, Fireflies: false, Festival: false),
    ];

    private static SKColor Hex(string s) => SKColor.Parse(s);
}

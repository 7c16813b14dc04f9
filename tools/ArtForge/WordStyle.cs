using SkiaSharp;

namespace ArtForge;

/// <summary>How a word picture looks: size at 1×, a vertical fill gradient, the outline and an
/// optional soft drop shadow.</summary>
public sealed record WordStyle(float Size, SKColor Top, SKColor Bottom, SKColor Outline, float OutlineWidth, bool Bold = true, bool Shadow = true)
{
    /// <summary>Dialog titles: cream to gold on a 3 px brown outline.</summary>
    public static readonly WordStyle Title = new(40, SKColor.Parse("#FFFDF4"), SKColor.Parse("#F6C343"), Palette.Outline, 3);

    /// <summary>Words on coloured buttons: light, 3 px brown outline.</summary>
    public static readonly WordStyle Button = new(28, SKColors.White, Palette.Panel, Palette.Outline, 3);

    /// <summary>Big banners (level complete, you lost): titles, larger.</summary>
    public static readonly WordStyle Banner = Title with { Size = 52, OutlineWidth = 4 };

    /// <summary>Dark body words on a cream panel: no outline.</summary>
    public static readonly WordStyle Label = new(22, Palette.Outline, Palette.Outline, SKColors.Transparent, 0, Bold: true, Shadow: false);

    /// <summary>Small dark text: sprite names on contact sheets and small captions.</summary>
    public static readonly WordStyle Small = new(18, Palette.Outline, Palette.Outline, SKColors.Transparent, 0, Bold: false, Shadow: false);

    public WordStyle Sized(float size) => this with { Size = size, OutlineWidth = OutlineWidth * size / Size };

    public WordStyle Filled(SKColor top, SKColor bottom) => this with { Top = top, Bottom = bottom };
}

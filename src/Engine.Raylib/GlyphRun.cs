using SkiaSharp;

namespace RamenStall.Engine.Raylib;

/// <summary>Shaped glyphs of one face, positioned in pixels (y is the baseline, growing downwards).</summary>
public sealed class GlyphRun
{
    public GlyphRun(FontFace face, ushort[] glyphs, SKPoint[] positions)
    {
        Face = face;
        Glyphs = glyphs;
        Positions = positions;
    }

    public FontFace Face { get; }
    public ushort[] Glyphs { get; }
    public SKPoint[] Positions { get; }
}

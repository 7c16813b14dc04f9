using SkiaSharp;

namespace RamenStall.Engine.Raylib;

/// <summary>Shaped glyphs of one face, positioned in pixels (y is the baseline, growing downwards).</summary>
public sealed class GlyphRun
{
    public GlyphRun(FontFace face, ushort[] glyphs, SKPoint[] positions, int[] clusters)
    {
        Face = face;
        Glyphs = glyphs;
        Positions = positions;
        Clusters = clusters;
    }

    public FontFace Face { get; }
    public ushort[] Glyphs { get; }
    public SKPoint[] Positions { get; }

    /// <summary>For each glyph, the index in the text of the first character it draws.</summary>
    public int[] Clusters { get; }
}

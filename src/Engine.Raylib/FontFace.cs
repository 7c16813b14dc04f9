using HarfBuzzSharp;
using SkiaSharp;

namespace RamenStall.Engine.Raylib;

/// <summary>
/// One font file, opened twice: by Skia to draw glyphs and by HarfBuzz to shape text. HarfBuzz
/// works in font units (its scale is the font's units per em); <see cref="UnitsPerEm"/> converts.
/// </summary>
public sealed class FontFace : IDisposable
{
    private readonly Blob _blob;
    private readonly Face _face;

    private FontFace(string path, SKTypeface typeface, Blob blob, Face face, HarfBuzzSharp.Font font)
    {
        Path = path;
        Typeface = typeface;
        _blob = blob;
        _face = face;
        Shaper = font;
        UnitsPerEm = face.UnitsPerEm > 0 ? face.UnitsPerEm : 1000;
        Shaper.SetScale(UnitsPerEm, UnitsPerEm);
        using var probe = new SKFont(typeface, 1f);
        SKFontMetrics m = probe.Metrics;
        float ascent = -m.Ascent, descent = m.Descent;
        // The Arabic face reserves room for stacked marks (2.1 em a line); set lines closer, as
        // the padding around a rasterised label still keeps the rare tall stack.
        const float maxLine = 1.7f;
        if (ascent + descent > maxLine)
        {
            float k = maxLine / (ascent + descent);
            ascent *= k;
            descent *= k;
        }
        Ascent = ascent;
        Descent = descent;
    }

    public string Path { get; }

    public SKTypeface Typeface { get; }

    public HarfBuzzSharp.Font Shaper { get; }

    public int UnitsPerEm { get; }

    /// <summary>Height above the baseline per unit of font size (line spacing, not ink).</summary>
    public float Ascent { get; }

    /// <summary>Depth below the baseline per unit of font size.</summary>
    public float Descent { get; }

    /// <summary>Opens a font file; null (and one log line naming the file) when it is missing or unreadable.</summary>
    public static FontFace? Open(string path)
    {
        if (!File.Exists(path))
        {
            Log.Error($"missing font: {path}");
            return null;
        }
        SKTypeface? typeface = SKTypeface.FromFile(path);
        if (typeface == null || typeface.GlyphCount == 0)
        {
            typeface?.Dispose();
            Log.Error($"damaged font: {path}");
            return null;
        }
        Blob blob = Blob.FromFile(path);
        var face = new Face(blob, 0);
        if (face.GlyphCount == 0)
        {
            face.Dispose();
            blob.Dispose();
            typeface.Dispose();
            Log.Error($"damaged font: {path}");
            return null;
        }
        var font = new HarfBuzzSharp.Font(face);
        font.SetFunctionsOpenType();
        return new FontFace(path, typeface, blob, face, font);
    }

    public bool HasGlyph(int codepoint) => Shaper.TryGetGlyph((uint)codepoint, out uint glyph) && glyph != 0;

    public void Dispose()
    {
        Shaper.Dispose();
        _face.Dispose();
        _blob.Dispose();
        Typeface.Dispose();
    }
}

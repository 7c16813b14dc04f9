namespace RamenStall.Engine.Raylib;

/// <summary>
/// A rasterised label: straight-alpha RGBA pixels, and where the label's box sits inside them
/// (text may overflow its box; the bitmap grows to hold it rather than cut glyphs off).
/// </summary>
public sealed class LabelBitmap
{
    public LabelBitmap(byte[] pixels, int width, int height, float boxLeft, float boxTop)
    {
        Pixels = pixels;
        Width = width;
        Height = height;
        BoxLeft = boxLeft;
        BoxTop = boxTop;
    }

    /// <summary>Rows of Width × 4 bytes, top row first (the array may be longer than Width × Height × 4).</summary>
    public byte[] Pixels { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Pixel offset of the box's top-left corner inside the bitmap.</summary>
    public float BoxLeft { get; }
    public float BoxTop { get; }
}

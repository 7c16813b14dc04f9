namespace RamenStall.Engine.Raylib;

/// <summary>
/// A rasterised label: straight-alpha RGBA pixels covering the text, and where the label's box
/// sits relative to them (text may overflow its box; nothing is cut off).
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

    /// <summary>Pixel offset of the box's top-left corner from the bitmap's (negative when the box starts left of or above the text).</summary>
    public float BoxLeft { get; }
    public float BoxTop { get; }
}

/*
 * Compares captured pixels channel by channel within a tolerance, leaving alpha out, and counts
 * those that differ from a background.
 */
using SkiaSharp;

namespace RamenStall.WindowTests;

internal static class PixelAssert
{
    public static SKColor ToSk(Engine.Color c) => new(c.R8, c.G8, c.B8);

    public static bool Near(SKColor a, SKColor b, int tolerance = 14) =>
        Math.Abs(a.Red - b.Red) <= tolerance && Math.Abs(a.Green - b.Green) <= tolerance && Math.Abs(a.Blue - b.Blue) <= tolerance;

    /// <summary>Pixels in a rectangle (window pixels) whose colour is not the given background.</summary>
    public static int InkCount(SKBitmap bmp, int x0, int y0, int x1, int y1, SKColor background)
    {
        int count = 0;
        // The rectangle is cut to the bitmap, with x1 and y1 exclusive, so one wholly outside
        // counts 0.
        for (int y = Math.Max(0, y0); y < Math.Min(bmp.Height, y1); y++)
            for (int x = Math.Max(0, x0); x < Math.Min(bmp.Width, x1); x++)
                if (!Near(bmp.GetPixel(x, y), background, 40))
                    count++;
        return count;
    }
}

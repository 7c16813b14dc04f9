/*
 * Draws a handful of PNG pictures and one JSON sheet description into the Image folder under a
 * given assets folder. Write makes the pictures through Save, which creates the surface, hands its
 * canvas to a drawing callback and encodes the result; broken.png bypasses Save because its bytes
 * must not form a whole picture. The corner colours are public so that the game test can compare
 * screenshot pixels with the very values painted here.
 */
using SkiaSharp;

namespace RamenStall.WindowTestApp;

/// <summary>Small pictures with known colours, written into a scratch assets folder.</summary>
public static class TestPictures
{
    public static readonly SKColor TopLeft = new(230, 40, 40);
    public static readonly SKColor TopRight = new(240, 220, 40);
    public static readonly SKColor BottomLeft = new(40, 200, 60);
    public static readonly SKColor BottomRight = new(40, 80, 230);

    /// <summary>Image/quad.png (four coloured quarters), Image/white.png, Image/disc.png (a white disc), Image/tiles sheet.</summary>
    public static void Write(string assets)
    {
        string dir = Path.Combine(assets, "Image");
        Directory.CreateDirectory(dir);
        Save(Path.Combine(dir, "quad.png"), 64, 64, c =>
        {
            using var p = new SKPaint();
            p.Color = TopLeft; c.DrawRect(0, 0, 32, 32, p);
            p.Color = TopRight; c.DrawRect(32, 0, 32, 32, p);
            p.Color = BottomLeft; c.DrawRect(0, 32, 32, 32, p);
            p.Color = BottomRight; c.DrawRect(32, 32, 32, 32, p);
        });
        Save(Path.Combine(dir, "white.png"), 16, 16, c => c.Clear(SKColors.White));
        Save(Path.Combine(dir, "disc.png"), 128, 128, c =>
        {
            using var p = new SKPaint { IsAntialias = true, Color = SKColors.White };
            c.DrawCircle(64, 64, 64, p);
        });
        // A sheet of 16 tiles, 64 px each, in a 4 × 4 grid.
        Save(Path.Combine(dir, "tiles.png"), 256, 256, c =>
        {
            using var p = new SKPaint { IsAntialias = true };
            for (int i = 0; i < 16; i++)
            {
                // Hue steps of 22.5 degrees spread the 16 tiles from 0 to 337.5, so no two tiles
                // share a colour.
                p.Color = SKColor.FromHsl(i * 22.5f, 70, 55);
                // Column is i % 4 and row is i / 4 in whole numbers: tile 6 lands in column 2, row
                // 1, and starts at (130, 66). The 2 px inset leaves a transparent gap between
                // neighbours.
                c.DrawRoundRect(i % 4 * 64 + 2, i / 4 * 64 + 2, 60, 60, 12, 12, p);
            }
        });
        using var json = new StringWriter();
        json.Write("{\"texture\":\"tiles.png\",\"sprites\":[");
        // The cells must follow the same grid formula as the drawing: tile 6 gets x 128, y 64, the
        // full cell with its margin.
        for (int i = 0; i < 16; i++)
            json.Write($"{(i > 0 ? "," : "")}{{\"name\":\"tile{i}\",\"x\":{i % 4 * 64},\"y\":{i / 4 * 64},\"w\":64,\"h\":64}}");
        json.Write("]}");
        File.WriteAllText(Path.Combine(dir, "tiles.json"), json.ToString());
        // A picture that does not decode: the renderer must log it and carry on.
        File.WriteAllBytes(Path.Combine(dir, "broken.png"), new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, 0x49, 0x48, 0x44, 0x52, 0, 0, 0, 64, 0, 0, 0, 64, 8, 6, 0, 0, 0, 1, 2, 3, 4 });
    }

    private static void Save(string path, int w, int h, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        draw(surface.Canvas);
        using SKImage image = surface.Snapshot();
        using SKData data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }
}

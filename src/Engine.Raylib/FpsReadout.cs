/*
 * Renders a FrameTimer's rate and median as one line of text through its own LabelRasterizer and
 * keeps the result as a GPU texture for Draw to place. Update and Release share _hasTexture, which
 * says whether there is a texture to draw or free. Raylib calls need the window's GL context, so
 * dispose of it before the window closes.
 */
using Raylib_cs;

namespace RamenStall.Engine.Raylib;

/// <summary>
/// The frame rate and median frame time in a corner of the window (with --verbose), redrawn twice
/// a second from the game's own fonts. Never part of a screenshot.
/// </summary>
internal sealed class FpsReadout : IDisposable
{
    private readonly LabelRasterizer _rasterizer;
    private Texture2D _texture;
    private bool _hasTexture;
    private float _width, _height;
    private long _lastUpdate = long.MinValue;

    public FpsReadout(FontLibrary fonts)
    {
        _rasterizer = new LabelRasterizer(fonts);
    }

    public void Draw(FrameTimer timer, float pixelDensity)
    {
        long now = Environment.TickCount64;
        if (now - _lastUpdate >= 500)
        {
            _lastUpdate = now;
            Update(FormattableString.Invariant($"{timer.Fps:F0} fps  {timer.MedianMs:F1} ms"), pixelDensity);
        }
        if (_hasTexture)
            SceneRenderer.DrawOverlay(_texture, 8, 8, _width, _height);
    }

    private unsafe void Update(string text, float pixelDensity)
    {
        LabelBitmap? bmp = _rasterizer.Rasterize(text, true, 18, new Engine.Color(0.45f, 1f, 0.45f), 2, new Engine.Color(0, 0, 0), TextAlign.Left, false, 220, 28, pixelDensity);
        // No bitmap leaves the previous texture and size in place.
        if (bmp == null)
            return;
        Release();
        // The pixels sit in the rasteriser's reused buffer, so they are uploaded before another
        // Rasterize call overwrites them.
        fixed (byte* p = bmp.Pixels)
        {
            var image = new Raylib_cs.Image { Data = p, Width = bmp.Width, Height = bmp.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            _texture = Raylib_cs.Raylib.LoadTextureFromImage(image);
        }
        _hasTexture = Raylib_cs.Raylib.IsTextureValid(_texture);
        // Bitmap pixels back to drawing units: 240 pixels at density 2 draw 120 wide.
        _width = bmp.Width / pixelDensity;
        _height = bmp.Height / pixelDensity;
    }

    private void Release()
    {
        if (_hasTexture)
            Raylib_cs.Raylib.UnloadTexture(_texture);
        _hasTexture = false;
    }

    public void Dispose() => Release();
}

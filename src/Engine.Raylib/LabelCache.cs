using Raylib_cs;

namespace RamenStall.Engine.Raylib;

/// <summary>
/// Rasterised labels as GPU textures, one per label, redrawn only when something that changes the
/// pixels changes (text, face, size, colour, outline, alignment, wrapping, box, or the pixel scale
/// after a resize). Alpha is applied when drawing, so fades cost nothing. Labels not drawn for a
/// few seconds give their textures back.
/// </summary>
internal sealed class LabelCache : IDisposable
{
    private const int ForgetAfterFrames = 180;

    private readonly Dictionary<Label, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Label> _stale = new();
    private readonly LabelRasterizer _rasterizer;
    private long _lastSweep;

    public LabelCache(LabelRasterizer rasterizer) => _rasterizer = rasterizer;

    /// <summary>Rasterisations done since start (tests and the benchmark check that a steady frame does none).</summary>
    public int RasterizeCount { get; private set; }

    public int Count => _entries.Count;

    internal sealed class Entry
    {
        public string Text = "";
        public int Version = -1;
        public string Font = "";
        public bool Bold;
        public float FontSize;
        public float R, G, B;
        public float OutlineWidth;
        public Color OutlineColor;
        public TextAlign Align;
        public bool Wrap;
        public float BoxWidth, BoxHeight;
        public float Scale;
        public long LastFrame;
        public bool HasTexture;
        public Texture2D Texture;
        public int Width, Height;
        public float BoxLeft, BoxTop;

        public bool Matches(Label l, float boxW, float boxH, float fontScale, float scale) =>
            Version == l.Version && ReferenceEquals(Text, l.Text) && Font == l.Font && Bold == l.Bold && FontSize == l.FontSize * fontScale
            && R == l.Color.R && G == l.Color.G && B == l.Color.B && OutlineWidth == l.OutlineWidth && OutlineColor == l.OutlineColor
            && Align == l.Align && Wrap == l.Wrap && BoxWidth == boxW && BoxHeight == boxH && Scale == scale;
    }

    /// <summary>
    /// The label's texture at <paramref name="scale"/> bitmap pixels per local unit, its text
    /// <paramref name="fontScale"/> times its size; null when nothing draws.
    /// </summary>
    public Entry? Get(Label label, float boxWidth, float boxHeight, float fontScale, float scale, long frame)
    {
        if (!_entries.TryGetValue(label, out Entry? e))
        {
            e = new Entry();
            _entries.Add(label, e);
        }
        e.LastFrame = frame;
        if (!e.Matches(label, boxWidth, boxHeight, fontScale, scale))
            Refresh(e, label, boxWidth, boxHeight, fontScale, scale);
        return e.HasTexture ? e : null;
    }

    private void Refresh(Entry e, Label l, float boxW, float boxH, float fontScale, float scale)
    {
        e.Text = l.Text;
        e.Version = l.Version;
        e.Font = l.Font;
        e.Bold = l.Bold;
        e.FontSize = l.FontSize * fontScale;
        e.R = l.Color.R;
        e.G = l.Color.G;
        e.B = l.Color.B;
        e.OutlineWidth = l.OutlineWidth;
        e.OutlineColor = l.OutlineColor;
        e.Align = l.Align;
        e.Wrap = l.Wrap;
        e.BoxWidth = boxW;
        e.BoxHeight = boxH;
        e.Scale = scale;
        RasterizeCount++;
        LabelBitmap? bmp;
        try
        {
            bmp = _rasterizer.Rasterize(l.Text, l.Bold, l.FontSize * fontScale, l.Color with { A = 1 }, l.OutlineWidth, l.OutlineColor,
                l.Align, l.Wrap, boxW, boxH, scale, designedSize: l.FontSize);
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            // One bad label must not take the frame down with it.
            Log.Error($"label {l.Node?.PathFromRoot} could not be drawn: {ex.Message}");
            bmp = null;
        }
        if (bmp == null)
        {
            Release(e);
            return;
        }
        unsafe
        {
            fixed (byte* p = bmp.Pixels)
            {
                if (e.HasTexture && e.Width == bmp.Width && e.Height == bmp.Height)
                {
                    Raylib_cs.Raylib.UpdateTexture(e.Texture, p);
                }
                else
                {
                    Release(e);
                    var image = new Raylib_cs.Image { Data = p, Width = bmp.Width, Height = bmp.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                    e.Texture = Raylib_cs.Raylib.LoadTextureFromImage(image);
                    e.HasTexture = Raylib_cs.Raylib.IsTextureValid(e.Texture);
                    if (e.HasTexture)
                    {
                        Raylib_cs.Raylib.SetTextureFilter(e.Texture, TextureFilter.Bilinear);
                        Raylib_cs.Raylib.SetTextureWrap(e.Texture, TextureWrap.Clamp);
                    }
                }
            }
        }
        e.Width = bmp.Width;
        e.Height = bmp.Height;
        e.BoxLeft = bmp.BoxLeft;
        e.BoxTop = bmp.BoxTop;
    }

    private static void Release(Entry e)
    {
        if (e.HasTexture)
            Raylib_cs.Raylib.UnloadTexture(e.Texture);
        e.HasTexture = false;
        e.Texture = default;
    }

    /// <summary>Frees the textures of labels not drawn lately (destroyed, hidden or left behind by a scene change).</summary>
    public void Sweep(long frame)
    {
        if (frame - _lastSweep < 60)
            return;
        _lastSweep = frame;
        foreach (KeyValuePair<Label, Entry> kv in _entries)
            if (frame - kv.Value.LastFrame > ForgetAfterFrames)
                _stale.Add(kv.Key);
        foreach (Label l in _stale)
        {
            Release(_entries[l]);
            _entries.Remove(l);
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (Entry e in _entries.Values)
            Release(e);
        _entries.Clear();
    }
}

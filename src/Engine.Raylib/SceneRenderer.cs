using System.Numerics;
using Raylib_cs;

namespace RamenStall.Engine.Raylib;

/// <summary>
/// Draws a frame's <see cref="DrawList"/> into the current frame through Raylib's GL layer: sprites (plain, nine-slice,
/// mirrored by negative scale, filled horizontally, vertically or radially), labels from the
/// <see cref="LabelCache"/>, masks through the stencil buffer (the mask sprite's opaque pixels,
/// nested masks intersect) and rectangular clips through the scissor (nested clips intersect).
/// Everything outside the design canvas stays the letterbox colour. Allocation-free per frame.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private const int MaxDepth = 64;

    // Clip out fragments the mask sprite leaves transparent, so the stencil takes the sprite's shape.
    private const string MaskFragmentShader = @"#version 330
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
out vec4 finalColor;
void main()
{
    vec4 texel = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
    if (texel.a < 0.1) discard;
    finalColor = texel;
}";

    private readonly TextureStore _textures = new();
    private readonly LabelCache _labels;
    private float _textScale = 1f;


    private readonly int _maskIndexCapacity = MaxDepth;
    private readonly int[] _maskStack = new int[MaxDepth];
    private readonly Rectangle[] _clipStack = new Rectangle[MaxDepth];
    private int _maskDepth;
    private int _clipDepth;
    private Shader _maskShader;
    private bool _maskShaderOk;
    private bool _stencilOk = true;
    private Letterbox _box;
    private float _pixelDensity = 1f;
    private long _frame;

    public SceneRenderer(FontLibrary fonts)
    {
        Fonts = fonts;
        _labels = new LabelCache(new LabelRasterizer(fonts));
        Gl.Init();
        NativeHeap.ReturnLargeBlocks();
        _maskShader = Raylib_cs.Raylib.LoadShaderFromMemory(null, MaskFragmentShader);
        _maskShaderOk = Raylib_cs.Raylib.IsShaderValid(_maskShader) && _maskShader.Id != Rlgl.GetShaderIdDefault();
        if (!_maskShaderOk)
            Log.Warning("mask shader unavailable: masks clip to their rectangles");
    }

    public FontLibrary Fonts { get; }

    /// <summary>The GPU texture a picture was uploaded to, once it has been drawn.</summary>
    public static bool TryGetGpuTexture(Texture texture, out Texture2D gpu)
    {
        if (texture.BackendHandle is GpuTexture { Valid: true } g)
        {
            gpu = g.Texture;
            return true;
        }
        gpu = default;
        return false;
    }

    /// <summary>Starts decoding a picture ahead of the frame that first draws it.</summary>
    public void DecodeAhead(Texture texture) => _textures.DecodeAhead(texture);

    private Scene? _opened;
    private readonly List<Texture> _visible = new();
    private readonly HashSet<Texture> _keep = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// A scene has just opened: the pictures its active tree shows start decoding on worker
    /// threads, while its behaviours start, so its first frame mostly only uploads them. At that
    /// first frame the pictures of the scene before that this one cannot show are released, and
    /// those the game holds for it (<see cref="Scene.HeldPictures"/>) start decoding behind the
    /// others. A picture only a hidden part of the scene shows stays if it is on the GPU already,
    /// and is read when that part first shows.
    /// </summary>
    public void OpenScene(Scene scene)
    {
        _visible.Clear();
        ScenePictures.Visible(scene, _visible);
        foreach (Texture t in _visible)
            _textures.DecodeAhead(t);
        _visible.Clear();
        _opened = scene;
    }

    /// <summary>Pictures on the GPU now, and their bytes.</summary>
    public (int Count, long Bytes) LoadedPictures => (_textures.LoadedCount, _textures.LoadedBytes);

    /// <summary>The scene's first frame is built (its behaviours started): keeps its pictures, releases the rest.</summary>
    private void SettleOpenedScene()
    {
        Scene scene = _opened!;
        _opened = null;
        _keep.Clear();
        ScenePictures.All(scene, _keep);
        long released = _textures.KeepOnly(_keep);
        _keep.Clear();
        if (released > 0)
            NativeHeap.GiveBack();
        foreach (Texture t in scene.HeldPictures)
            _textures.DecodeAhead(t, later: true);
        Log.Debug($"pictures for {scene.Name}: {_textures.LoadedCount} kept ({_textures.LoadedBytes / (1024 * 1024.0):F1} MiB), {released / (1024 * 1024.0):F1} MiB released");
    }

    /// <summary>The colour of the bars around the canvas.</summary>
    public Raylib_cs.Color LetterboxColor { get; set; } = new(30, 19, 12, 255);

    /// <summary>Labels rasterised since start.</summary>
    public int LabelRasterizeCount => _labels.RasterizeCount;

    /// <summary>
    /// Draws <paramref name="list"/> letterboxed into a window of the given size (in window
    /// coordinates); <paramref name="pixelDensity"/> is framebuffer pixels per window unit (HiDPI).
    /// Call between the window's BeginFrame and EndFrame.
    /// </summary>
    public void Render(DrawList list, Letterbox box, float pixelDensity = 1f)
    {
        _box = box;
        _pixelDensity = pixelDensity;
        _textScale = list.TextScale;
        _frame++;
        if (_opened != null)
            SettleOpenedScene();
        _textures.UploadDecoded();
        Raylib_cs.Raylib.ClearBackground(LetterboxColor);
        Rlgl.DisableBackfaceCulling();
        if (_stencilOk)
        {
            Gl.StencilMask(0xFF);
            Gl.ClearStencil(0);
            Gl.Clear(Gl.StencilBufferBit);
        }
        _maskDepth = 0;
        _clipDepth = 0;
        var canvas = new Rectangle(box.OffsetX, box.OffsetY, Letterbox.DesignWidth * box.Scale, Letterbox.DesignHeight * box.Scale);
        PushClip(canvas);

        ReadOnlySpan<DrawItem> items = list.Items;
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly DrawItem item = ref items[i];
            switch (item.Kind)
            {
                case DrawKind.Image:
                    DrawImage(item.Image!, item.Rect, item.Node);
                    break;
                case DrawKind.Label:
                    DrawLabel(item.Label!, item.Rect, item.Node);
                    break;
                case DrawKind.BeginMask:
                    BeginMask(in item, i);
                    break;
                case DrawKind.EndMask:
                    EndMask(items);
                    break;
                case DrawKind.BeginClip:
                    PushClip(ToScreen(item.Rect));
                    break;
                case DrawKind.EndClip:
                    PopClip();
                    break;
            }
        }
        while (_maskDepth > 0)
            EndMask(items);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        _clipDepth = 0;
        _labels.Sweep(_frame);
        Rlgl.EnableBackfaceCulling();
    }

    private Rectangle ToScreen(RectangleF r)
    {
        float x = _box.ToScreenX(r.X), y = _box.ToScreenY(r.Bottom);
        return new Rectangle(x, y, r.Width * _box.Scale, r.Height * _box.Scale);
    }

    // ---- clips ----

    private void PushClip(Rectangle r)
    {
        if (_clipDepth > 0)
        {
            Rectangle outer = _clipStack[_clipDepth - 1];
            float x0 = Math.Max(r.X, outer.X), y0 = Math.Max(r.Y, outer.Y);
            float x1 = Math.Min(r.X + r.Width, outer.X + outer.Width), y1 = Math.Min(r.Y + r.Height, outer.Y + outer.Height);
            r = new Rectangle(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        }
        if (_clipDepth < MaxDepth)
            _clipStack[_clipDepth] = r;
        _clipDepth++;
        ApplyClip(r);
    }

    private void PopClip()
    {
        if (_clipDepth <= 1)
            return;
        _clipDepth--;
        ApplyClip(_clipStack[Math.Min(_clipDepth, MaxDepth) - 1]);
    }

    private void ApplyClip(Rectangle r)
    {
        // Earlier quads keep the old clip: the batch is drawn first.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        // The scissor counts framebuffer pixels from the bottom left.
        float d = _pixelDensity;
        int x = (int)MathF.Floor(r.X * d), top = (int)MathF.Floor(r.Y * d);
        int right = (int)MathF.Ceiling((r.X + r.Width) * d), bottom = (int)MathF.Ceiling((r.Y + r.Height) * d);
        int framebufferHeight = (int)MathF.Round(_box.WindowHeight * d);
        Rlgl.Scissor(x, framebufferHeight - bottom, Math.Max(0, right - x), Math.Max(0, bottom - top));
    }

    // ---- masks ----

    private void BeginMask(in DrawItem item, int index)
    {
        if (item.DrawMaskGraphic && item.Image != null)
            DrawImage(item.Image, item.Rect, item.Node);
        if (_maskDepth < _maskIndexCapacity)
            _maskStack[_maskDepth] = index;
        if (!_stencilOk || _maskDepth >= 255)
        {
            _maskDepth++;
            return;
        }
        Rlgl.DrawRenderBatchActive();
        Gl.Enable(Gl.StencilTest);
        Gl.StencilMask(0xFF);
        Gl.StencilFunc(Gl.Equal, _maskDepth, 0xFF);
        Gl.StencilOp(Gl.Keep, Gl.Keep, Gl.Incr);
        WriteMaskShape(in item);
        _maskDepth++;
        Gl.StencilFunc(Gl.Equal, _maskDepth, 0xFF);
        Gl.StencilOp(Gl.Keep, Gl.Keep, Gl.Keep);
    }

    private void EndMask(ReadOnlySpan<DrawItem> items)
    {
        if (_maskDepth == 0)
            return;
        int depth = _maskDepth;
        _maskDepth--;
        if (!_stencilOk || depth > 255)
            return;
        Rlgl.DrawRenderBatchActive();
        if (depth <= _maskIndexCapacity)
        {
            ref readonly DrawItem begin = ref items[_maskStack[depth - 1]];
            Gl.StencilFunc(Gl.Equal, depth, 0xFF);
            Gl.StencilOp(Gl.Keep, Gl.Keep, Gl.Decr);
            WriteMaskShape(in begin);
        }
        if (_maskDepth == 0)
        {
            Gl.Disable(Gl.StencilTest);
        }
        else
        {
            Gl.StencilFunc(Gl.Equal, _maskDepth, 0xFF);
            Gl.StencilOp(Gl.Keep, Gl.Keep, Gl.Keep);
        }
    }

    /// <summary>Draws the mask's shape into the stencil only (colour writes off).</summary>
    private void WriteMaskShape(in DrawItem item)
    {
        Rlgl.ColorMask(false, false, false, false);
        Sprite? sprite = item.Image?.Sprite;
        GpuTexture? gpu = sprite != null ? _textures.Get(sprite.Texture) : null;
        bool shaped = gpu != null && _maskShaderOk;
        if (shaped)
            Raylib_cs.Raylib.BeginShaderMode(_maskShader);
        if (gpu != null && sprite != null)
            DrawSprite(gpu, sprite, item.Rect, item.Node, item.Image!, new Raylib_cs.Color(255, 255, 255, 255));
        else
            Quad(Rlgl.GetTextureIdDefault(), item.Rect, 0, 0, 1, 1, new Raylib_cs.Color(255, 255, 255, 255));
        Rlgl.DrawRenderBatchActive();
        if (shaped)
            Raylib_cs.Raylib.EndShaderMode();
        Rlgl.ColorMask(true, true, true, true);
    }

    // ---- images ----

    private void DrawImage(Image image, RectangleF rect, Node node)
    {
        Engine.Color c = image.Color;
        if (c.A <= 0 || rect.Width <= 0 || rect.Height <= 0)
            return;
        var tint = new Raylib_cs.Color(c.R8, c.G8, c.B8, c.A8);
        Sprite? sprite = image.Sprite;
        if (sprite == null)
        {
            if (image.DrawWhenEmpty)
                DrawFilled(Rlgl.GetTextureIdDefault(), 1, 1, new RectangleF(0, 0, 1, 1), rect, image.FillMethod, image.FillAmount, tint, false, false);
            return;
        }
        GpuTexture? gpu = _textures.Get(sprite.Texture);
        if (gpu == null)
            return;
        DrawSprite(gpu, sprite, rect, node, image, tint);
    }

    private void DrawSprite(GpuTexture gpu, Sprite sprite, RectangleF rect, Node node, Image image, Raylib_cs.Color tint)
    {
        Vector3 s = node.WorldScale;
        bool flipX = s.X < 0, flipY = s.Y < 0;
        Texture2D t = gpu.Texture;
        // A mask takes its image's shape as drawn: sliced, filled and mirrored alike (only the tint differs).
        if (image.FillMethod == FillMethod.None && sprite.Border != Vector4.Zero)
        {
            DrawSliced(t, sprite, rect, tint, flipX, flipY);
            return;
        }
        FillMethod fill = image.FillMethod;
        float amount = image.FillAmount;
        if (sprite.Trimmed)
            (rect, amount) = StoredPart(sprite, rect, fill, amount, flipX, flipY);
        DrawFilled(t.Id, t.Width, t.Height, sprite.Region, rect, fill, amount, tint, flipX, flipY);
    }

    /// <summary>
    /// Where a trimmed sprite's stored pixels fall in the rectangle its whole frame fills, and the
    /// fill amount that reveals as much of the frame (horizontal and vertical fills; a radial fill
    /// keeps its amount about the stored part's centre).
    /// </summary>
    private static (RectangleF Rect, float Amount) StoredPart(Sprite sprite, RectangleF rect, FillMethod fill, float amount, bool flipX, bool flipY)
    {
        RectangleF f = sprite.Frame;
        float left = f.X / f.Width, right = (f.X + sprite.Region.Width) / f.Width;
        float top = f.Y / f.Height, bottom = (f.Y + sprite.Region.Height) / f.Height;
        if (flipX)
            (left, right) = (1 - right, 1 - left);
        if (flipY)
            (top, bottom) = (1 - bottom, 1 - top);
        var part = new RectangleF(rect.X + rect.Width * left, rect.Y + rect.Height * (1 - bottom), rect.Width * (right - left), rect.Height * (bottom - top));
        float a = fill switch
        {
            FillMethod.Horizontal => Math.Clamp((amount - left) / (right - left), 0f, 1f),
            FillMethod.Vertical => Math.Clamp((amount - (1 - bottom)) / (bottom - top), 0f, 1f),
            _ => amount,
        };
        return (part, a);
    }

    private void DrawFilled(uint texture, int texW, int texH, RectangleF region, RectangleF rect, FillMethod fill, float amount, Raylib_cs.Color tint, bool flipX, bool flipY)
    {
        float u0 = region.X / texW, u1 = (region.X + region.Width) / texW;
        float v0 = region.Y / texH, v1 = (region.Y + region.Height) / texH;
        if (flipX)
            (u0, u1) = (u1, u0);
        if (flipY)
            (v0, v1) = (v1, v0);
        switch (fill)
        {
            case FillMethod.Horizontal:
                if (amount <= 0)
                    return;
                Quad(texture, new RectangleF(rect.X, rect.Y, rect.Width * amount, rect.Height), u0, v0, u0 + (u1 - u0) * amount, v1, tint);
                return;
            case FillMethod.Vertical:
                if (amount <= 0)
                    return;
                // Reveals from the bottom: the lower part of the region, whose texture rows sit at the end.
                Quad(texture, new RectangleF(rect.X, rect.Y, rect.Width, rect.Height * amount), u0, v1 - (v1 - v0) * amount, u1, v1, tint);
                return;
            case FillMethod.Radial360 when amount < 1f:
                if (amount <= 0)
                    return;
                Radial(texture, rect, u0, v0, u1, v1, amount, tint);
                return;
            default:
                Quad(texture, rect, u0, v0, u1, v1, tint);
                return;
        }
    }

    /// <summary>Nine-slice: corners keep their size, edges stretch one way, the middle both.</summary>
    private void DrawSliced(Texture2D t, Sprite sprite, RectangleF rect, Raylib_cs.Color tint, bool flipX, bool flipY)
    {
        RectangleF reg = sprite.Region;
        Vector4 b = sprite.Border; // left, bottom, right, top (pixels = design units at 1×)
        float l = b.X, bo = b.Y, r = b.Z, tp = b.W;
        // Borders shrink together when the rectangle is smaller than they are.
        float fx = l + r > rect.Width && l + r > 0 ? rect.Width / (l + r) : 1f;
        float fy = bo + tp > rect.Height && bo + tp > 0 ? rect.Height / (bo + tp) : 1f;
        float dl = l * fx, dr = r * fx, db = bo * fy, dt = tp * fy;
        if (flipX)
            (dl, dr) = (dr, dl);
        if (flipY)
            (db, dt) = (dt, db);
        Span<float> xs = stackalloc float[] { rect.X, rect.X + dl, rect.Right - dr, rect.Right };
        Span<float> ys = stackalloc float[] { rect.Y, rect.Y + db, rect.Bottom - dt, rect.Bottom };
        // Texture coordinates, rows top to bottom in the picture; the design y runs the other way.
        float tu0 = reg.X / t.Width, tu1 = (reg.X + l) / t.Width, tu2 = (reg.X + reg.Width - r) / t.Width, tu3 = (reg.X + reg.Width) / t.Width;
        float tv3 = reg.Y / t.Height, tv2 = (reg.Y + tp) / t.Height, tv1 = (reg.Y + reg.Height - bo) / t.Height, tv0 = (reg.Y + reg.Height) / t.Height;
        Span<float> us = stackalloc float[] { tu0, tu1, tu2, tu3 };
        Span<float> vs = stackalloc float[] { tv0, tv1, tv2, tv3 };
        if (flipX)
            us.Reverse();
        if (flipY)
            vs.Reverse();
        for (int j = 0; j < 3; j++)
        {
            for (int i = 0; i < 3; i++)
            {
                float w = xs[i + 1] - xs[i], h = ys[j + 1] - ys[j];
                if (w <= 0 || h <= 0)
                    continue;
                // Quad takes the top row's v first: that is the upper edge (ys[j + 1]).
                Quad(t.Id, new RectangleF(xs[i], ys[j], w, h), us[i], vs[j + 1], us[i + 1], vs[j], tint);
            }
        }
    }

    /// <summary>
    /// A textured quad from design space; (u0, v0) is the texture coordinate of the top-left
    /// corner and (u1, v1) of the bottom-right.
    /// </summary>
    private void Quad(uint texture, RectangleF r, float u0, float v0, float u1, float v1, Raylib_cs.Color c)
    {
        float x0 = _box.ToScreenX(r.X), x1 = _box.ToScreenX(r.Right);
        float y0 = _box.ToScreenY(r.Bottom), y1 = _box.ToScreenY(r.Y);
        QuadScreen(texture, x0, y0, x1, y1, u0, v0, u1, v1, c);
    }

    /// <summary>A texture drawn at a window position and size, over whatever the frame holds (the fps readout).</summary>
    internal static void DrawOverlay(Texture2D texture, float x, float y, float width, float height) =>
        QuadScreen(texture.Id, x, y, x + width, y + height, 0, 0, 1, 1, new Raylib_cs.Color(255, 255, 255, 255));

    private static void QuadScreen(uint texture, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, Raylib_cs.Color c)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Normal3f(0, 0, 1);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(x0, y0);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(x0, y1);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(x1, y1);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(x1, y0);
        Rlgl.End();
    }

    /// <summary>
    /// Radial fill clockwise from twelve o'clock: a fan from the centre along the rectangle's edge,
    /// angles measured as if the rectangle were square (so a half fill covers exactly one half).
    /// </summary>
    private void Radial(uint texture, RectangleF r, float u0, float v0, float u1, float v1, float amount, Raylib_cs.Color c)
    {
        float end = amount * 360f;
        Vector2 centre = new(0, 0);
        Vector2 prev = new(0, 1);
        float prevAngle = 0;
        Rlgl.CheckRenderBatchLimit(30);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        for (int k = 0; k < 5 && prevAngle < end; k++)
        {
            // The edge's turning points: the corners at 45°, 135°, 225°, 315°, then back to the top.
            float cornerAngle = k < 4 ? 45f + 90f * k : 360f;
            float a = Math.Min(cornerAngle, end);
            Vector2 p = EdgePoint(a);
            RadialVertex(r, centre, u0, v0, u1, v1);
            RadialVertex(r, prev, u0, v0, u1, v1);
            RadialVertex(r, p, u0, v0, u1, v1);
            prev = p;
            prevAngle = a;
        }
        Rlgl.End();
    }

    private static Vector2 EdgePoint(float degrees)
    {
        float rad = degrees * MathF.PI / 180f;
        float sx = MathF.Sin(rad), cy = MathF.Cos(rad);
        float m = Math.Max(MathF.Abs(sx), MathF.Abs(cy));
        return new Vector2(sx / m, cy / m);
    }

    private void RadialVertex(RectangleF r, Vector2 n, float u0, float v0, float u1, float v1)
    {
        float fx = (n.X + 1) / 2, fy = (n.Y + 1) / 2;
        Rlgl.TexCoord2f(u0 + (u1 - u0) * fx, v1 + (v0 - v1) * fy);
        Rlgl.Vertex2f(_box.ToScreenX(r.X + r.Width * fx), _box.ToScreenY(r.Y + r.Height * fy));
    }

    // ---- labels ----

    private void DrawLabel(Label label, RectangleF rect, Node node)
    {
        if (label.Color.A <= 0)
            return;
        Vector3 ws = node.WorldScale;
        float sx = MathF.Abs(ws.X), sy = MathF.Abs(ws.Y);
        if (sx <= 0 || sy <= 0)
            return;
        // Rasterise at a stepped scale so a label that pops in with a scale tween is redrawn a few
        // times, not every frame; the texture is then stretched by what remains.
        float nodeScale = Math.Clamp(MathF.Ceiling(Math.Max(sx, sy) * 4f) / 4f, 0.25f, 8f);
        float rasterScale = _box.Scale * _pixelDensity * nodeScale;
        Vector2 size = node.Size;
        // Larger text keeps its box's width (lines break anew) and grows only as far as the
        // rasteriser lets it (see LabelRasterizer.Rasterize).
        LabelCache.Entry? e = _labels.Get(label, size.X, size.Y, _textScale, rasterScale, _frame);
        if (e == null)
            return;
        float kx = _box.Scale * sx / rasterScale, ky = _box.Scale * sy / rasterScale;
        float left = _box.ToScreenX(rect.X) - e.BoxLeft * kx;
        float top = _box.ToScreenY(rect.Bottom) - e.BoxTop * ky;
        if (MathF.Abs(kx - 1) < 0.01f && MathF.Abs(ky - 1) < 0.01f)
        {
            // Drawn one texel per pixel: keep it on the pixel grid so the text stays crisp.
            left = MathF.Round(left);
            top = MathF.Round(top);
        }
        var tint = new Raylib_cs.Color((byte)255, (byte)255, (byte)255, label.Color.A8);
        QuadScreen(e.Texture.Id, left, top, left + e.Width * kx, top + e.Height * ky, 0, 0, 1, 1, tint);
    }

    public void Dispose()
    {
        _labels.Dispose();
        _textures.Dispose();
        if (_maskShaderOk)
            Raylib_cs.Raylib.UnloadShader(_maskShader);
    }
}

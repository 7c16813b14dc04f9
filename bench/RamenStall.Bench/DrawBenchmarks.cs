using System.Numerics;
using BenchmarkDotNet.Attributes;
using Raylib_cs;
using RamenStall.Engine;
using RamenStall.Engine.Raylib;
using RamenStall.WindowTestApp;

namespace RamenStall.Bench;

/// <summary>
/// A busy frame (600 sprites from one sheet and 40 labels) drawn through the scene graph — frame
/// run, draw-list build, renderer, present — against bare Raylib calls drawing the same quads from
/// the same textures and presenting. Needs a display (run under xvfb-run). The ratio of the two
/// means is the scene graph's overhead; the memory column must read 0 B for the scene graph.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class DrawBenchmarks
{
    private WindowHost _host = null!;
    private Label _counter = null!;
    private readonly string[] _scores = Enumerable.Range(0, 64).Select(i => "Score " + (1000 + i * 7)).ToArray();
    private int _tick;
    private readonly List<(Texture2D Texture, Rectangle Source, Rectangle Dest)> _quads = new();
    private readonly List<Texture2D> _labelTextures = new();

    [GlobalSetup]
    public void Setup()
    {
        string work = Path.Combine(Path.GetTempPath(), "ramenstall-bench-" + Environment.ProcessId);
        TestPictures.Write(work);
        string fonts = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
        _host = WindowHost.Create(new Resources(work), new ManualClock(),
            new WindowOptions { Width = 640, Height = 1136, VSync = false, Audio = false, Resizable = false, FontFolder = fonts });
        Scene scene = TestScenes.BuildBusy(_host);
        _counter = scene.Find("Canvas/l0")!.GetComponent<Label>()!;
        // Warm up: sheet uploaded, labels rasterised.
        _host.RunFrames(3);

        // The same quads for the bare loop: sprites from the draw list, labels rasterised once.
        var box = new Letterbox(640, 1136);
        using var library = new FontLibrary(fonts);
        var rasterizer = new LabelRasterizer(library);
        foreach (DrawItem item in _host.DrawList.Items)
        {
            RectangleF r = item.Rect;
            var dest = new Rectangle(box.ToScreenX(r.X), box.ToScreenY(r.Bottom), r.Width * box.Scale, r.Height * box.Scale);
            if (item.Kind == DrawKind.Image && item.Image?.Sprite is Sprite s && SceneRenderer.TryGetGpuTexture(s.Texture, out Texture2D t))
            {
                _quads.Add((t, new Rectangle(s.Region.X, s.Region.Y, s.Region.Width, s.Region.Height), dest));
            }
            else if (item.Kind == DrawKind.Label && item.Label is Label l)
            {
                LabelBitmap bmp = rasterizer.Rasterize(l.Text, l.Bold, l.FontSize, l.Color, l.OutlineWidth, l.OutlineColor, l.Align, l.Wrap,
                    item.Node.Size.X, item.Node.Size.Y, box.Scale)!;
                Texture2D lt = Upload(bmp);
                _labelTextures.Add(lt);
                _quads.Add((lt, new Rectangle(0, 0, bmp.Width, bmp.Height),
                    new Rectangle(dest.X - bmp.BoxLeft, dest.Y - bmp.BoxTop, bmp.Width, bmp.Height)));
            }
        }
        if (_quads.Count != 640)
            throw new InvalidOperationException($"expected 640 quads, found {_quads.Count}");
    }

    private static unsafe Texture2D Upload(LabelBitmap bmp)
    {
        fixed (byte* p = bmp.Pixels)
        {
            var image = new Raylib_cs.Image { Data = p, Width = bmp.Width, Height = bmp.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            return Raylib.LoadTextureFromImage(image);
        }
    }

    [Benchmark(Baseline = true)]
    public void BareRaylib()
    {
        _host.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(30, 19, 12, 255));
        foreach ((Texture2D t, Rectangle src, Rectangle dst) in _quads)
            Raylib.DrawTexturePro(t, src, dst, Vector2.Zero, 0, Raylib_cs.Color.White);
        _host.EndDrawing();
    }

    [Benchmark]
    public void SceneGraph() => _host.Step();

    /// <summary>The same frame with one label changing its text every frame (a score counting up).</summary>
    [Benchmark]
    public void SceneGraphCountingLabel()
    {
        _counter.Text = _scores[_tick++ & 63];
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        foreach (Texture2D t in _labelTextures)
            Raylib.UnloadTexture(t);
        _host.Dispose();
    }
}

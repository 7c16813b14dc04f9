using System.Collections.Concurrent;
using Raylib_cs;

namespace RamenStall.Engine.Raylib;

/// <summary>
/// Uploads sprite sheets to the GPU and keeps them for the run (a sheet is shared by every sprite
/// cut from it). Pictures a new scene shows can be decoded ahead on worker threads
/// (<see cref="DecodeAhead"/>), in parallel and while the scene's behaviours start; the upload
/// happens on the drawing thread, at the next frame or when the picture is first drawn, whichever
/// comes first, so no decoded copy lingers. A picture drawn before a worker reached it is decoded
/// there and then. One that does not decode is logged once by file name and then draws as nothing.
/// </summary>
internal sealed class TextureStore : IDisposable
{
    // Large sheets decode in tens of milliseconds. Two workers take the most of it; more only hold
    // more decoded copies (and allocator arenas) at once, for no quicker first frame.
    private static readonly int WorkerCount = Math.Clamp(Environment.ProcessorCount / 2, 1, 2);

    // Uploads a frame may take ahead of need, so a burst of decoded sheets never stalls one frame.
    private const long UploadAheadBytesPerFrame = 24L * 1024 * 1024;

    private readonly List<GpuTexture> _loaded = new();
    private readonly List<Decode> _ahead = new();
    private readonly Dictionary<Texture, Decode> _byTexture = new(ReferenceEqualityComparer.Instance);
    private readonly BlockingCollection<Decode> _queue = new();
    private readonly List<Thread> _workers = new();

    /// <summary>One picture on its way from the file to the GPU.</summary>
    private sealed class Decode
    {
        public required Texture Texture;
        public int Claimed;
        public Raylib_cs.Image Image;
        public readonly ManualResetEventSlim Done = new();

        /// <summary>Reads the file, once, on whichever thread claims it first; false when another has it.</summary>
        public bool Run()
        {
            if (Interlocked.Exchange(ref Claimed, 1) != 0)
                return false;
            Image = ReadFile(Texture);
            Done.Set();
            return true;
        }
    }

    /// <summary>Starts decoding a picture on a worker thread (nothing when it is on the GPU or on its way).</summary>
    public void DecodeAhead(Texture texture)
    {
        if (texture.BackendHandle != null || _byTexture.ContainsKey(texture) || _queue.IsAddingCompleted)
            return;
        var decode = new Decode { Texture = texture };
        _byTexture[texture] = decode;
        _ahead.Add(decode);
        if (_workers.Count < WorkerCount)
            StartWorker();
        _queue.Add(decode);
    }

    private void StartWorker()
    {
        var thread = new Thread(() =>
        {
            foreach (Decode d in _queue.GetConsumingEnumerable())
                d.Run();
        })
        {
            IsBackground = true,
            Name = "picture decoder",
        };
        _workers.Add(thread);
        thread.Start();
    }

    /// <summary>Uploads pictures the workers have finished, within a per-frame share (at least one).</summary>
    public void UploadDecoded()
    {
        long bytes = 0;
        for (int i = 0; i < _ahead.Count && bytes < UploadAheadBytesPerFrame; i++)
        {
            Decode d = _ahead[i];
            if (!d.Done.IsSet)
                continue;
            bytes += (long)d.Texture.Width * d.Texture.Height * 4;
            _ahead.RemoveAt(i--);
            _byTexture.Remove(d.Texture);
            Raylib_cs.Image image = Finish(d);
            if (d.Texture.BackendHandle == null)
                Upload(d.Texture, image);
            else
                Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    /// <summary>The GPU texture of a picture, or null when it could not be loaded.</summary>
    public GpuTexture? Get(Texture texture)
    {
        if (texture.BackendHandle is GpuTexture gpu)
            return gpu.Valid ? gpu : null;
        Raylib_cs.Image image;
        if (_byTexture.Remove(texture, out Decode? decode))
        {
            _ahead.Remove(decode);
            image = Finish(decode);
        }
        else
        {
            image = ReadFile(texture);
        }
        return Upload(texture, image);
    }

    private static Raylib_cs.Image ReadFile(Texture texture) =>
        File.Exists(texture.FilePath) ? Raylib_cs.Raylib.LoadImage(texture.FilePath) : default;

    /// <summary>The decoded pixels: read here when no worker has started on them, else waited for.</summary>
    private static Raylib_cs.Image Finish(Decode decode)
    {
        if (!decode.Run())
            decode.Done.Wait();
        decode.Done.Dispose();
        return decode.Image;
    }

    private GpuTexture? Upload(Texture texture, Raylib_cs.Image image)
    {
        Texture2D t = default;
        bool ok = false;
        if (Raylib_cs.Raylib.IsImageValid(image))
        {
            t = Raylib_cs.Raylib.LoadTextureFromImage(image);
            ok = Raylib_cs.Raylib.IsTextureValid(t);
        }
        Raylib_cs.Raylib.UnloadImage(image);
        if (ok)
        {
            Raylib_cs.Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
            Raylib_cs.Raylib.SetTextureWrap(t, TextureWrap.Clamp);
        }
        else
        {
            Log.Error($"damaged picture, drawn as nothing: {texture.FilePath}");
        }
        var gpu = new GpuTexture(t, ok);
        texture.BackendHandle = gpu;
        if (ok)
            _loaded.Add(gpu);
        return ok ? gpu : null;
    }

    public void Dispose()
    {
        // Claimed here, a waiting decode never starts; one a worker has begun is finished and freed.
        var begun = new List<Decode>();
        foreach (Decode d in _ahead)
        {
            if (Interlocked.Exchange(ref d.Claimed, 1) != 0)
                begun.Add(d);
        }
        _queue.CompleteAdding();
        foreach (Thread w in _workers)
            w.Join();
        _workers.Clear();
        foreach (Decode d in begun)
            Raylib_cs.Raylib.UnloadImage(d.Image);
        foreach (Decode d in _ahead)
            d.Done.Dispose();
        _ahead.Clear();
        _byTexture.Clear();
        _queue.Dispose();
        foreach (GpuTexture g in _loaded)
            Raylib_cs.Raylib.UnloadTexture(g.Texture);
        _loaded.Clear();
    }
}

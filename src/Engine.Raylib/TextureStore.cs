using System.Collections.Concurrent;
using Raylib_cs;

namespace RamenStall.Engine.Raylib;

/// <summary>
/// Uploads sprite sheets to the GPU (a sheet's page is shared by every sprite cut from it) and
/// keeps them while a scene may show them: <see cref="KeepOnly"/> releases the rest when a scene
/// changes, so the GPU (with software GL, the process's own memory) holds one screen's pictures.
/// Pictures a new scene shows can be decoded ahead on worker threads (<see cref="DecodeAhead"/>),
/// in parallel and while the scene's behaviours start; the upload happens on the drawing thread,
/// at the next frame or when the picture is first drawn, whichever comes first, so no decoded copy
/// lingers. Pictures wanted only later go up one a frame behind the others, so they never crowd
/// a first frame. A picture drawn before a worker reached it is decoded there and then. One that
/// does not decode is logged once by file name and then draws as nothing.
/// </summary>
internal sealed class TextureStore : IDisposable
{
    // Large sheets decode in tens of milliseconds. Two workers take the most of it; more only hold
    // more decoded copies (and allocator arenas) at once, for no quicker first frame.
    private static readonly int WorkerCount = Math.Clamp(Environment.ProcessorCount / 2, 1, 2);

    // Uploads a frame may take ahead of need, so a burst of decoded sheets never stalls one frame.
    private const long UploadAheadBytesPerFrame = 24L * 1024 * 1024;

    private readonly List<Texture> _loaded = new();
    private readonly List<Decode> _ahead = new();
    private readonly Dictionary<Texture, Decode> _byTexture = new(ReferenceEqualityComparer.Instance);
    private readonly BlockingCollection<Decode> _queue = new();
    private readonly List<Thread> _workers = new();

    /// <summary>One picture on its way from the file to the GPU.</summary>
    private sealed class Decode
    {
        public required Texture Texture;
        public int Claimed;

        /// <summary>Wanted at a later moment than the scene's first frame.</summary>
        public bool Later;

        /// <summary>The scene it was started for closed before it was needed: freed, not uploaded.</summary>
        public bool Unwanted;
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

    /// <summary>
    /// Starts decoding a picture on a worker thread (nothing when it is on the GPU or on its way);
    /// <paramref name="later"/> for one the scene shows only after its first frames.
    /// </summary>
    public void DecodeAhead(Texture texture, bool later = false)
    {
        if (_byTexture.TryGetValue(texture, out Decode? pending))
        {
            pending.Unwanted = false;
            pending.Later &= later;
            return;
        }
        if (texture.BackendHandle != null || _queue.IsAddingCompleted)
            return;
        var decode = new Decode { Texture = texture, Later = later };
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

    /// <summary>
    /// Uploads pictures the workers have finished, within a per-frame share (at least one); of those
    /// wanted later, one a frame once the others are up. Unwanted ones are freed.
    /// </summary>
    public void UploadDecoded()
    {
        long bytes = 0;
        bool nowPending = false, laterUploaded = false, settled = false;
        foreach (Decode d in _ahead)
            nowPending |= !d.Later && !d.Unwanted && !d.Done.IsSet;
        for (int i = 0; i < _ahead.Count; i++)
        {
            Decode d = _ahead[i];
            if (!d.Done.IsSet)
                continue;
            if (!d.Unwanted)
            {
                if (d.Later ? nowPending || laterUploaded : bytes >= UploadAheadBytesPerFrame)
                    continue;
                bytes += (long)d.Texture.Width * d.Texture.Height * 4;
                laterUploaded |= d.Later;
            }
            _ahead.RemoveAt(i--);
            _byTexture.Remove(d.Texture);
            Raylib_cs.Image image = Finish(d);
            if (d.Texture.BackendHandle == null && !d.Unwanted)
                Upload(d.Texture, image);
            else
                Raylib_cs.Raylib.UnloadImage(image);
            settled |= _ahead.Count == 0;
        }
        // The last of a scene's pictures is up: what the decoders and the scene before left free goes back.
        if (settled)
            NativeHeap.GiveBack();
    }

    /// <summary>
    /// Releases every picture on the GPU that is not in <paramref name="keep"/>, and drops decodes
    /// on their way for pictures not in it (freed when their worker is done). Kept pictures stay
    /// as they are: nothing is decoded twice for two scenes in a row that share it. A picture that
    /// did not decode stays marked as such (it is not read again). The number of bytes released.
    /// </summary>
    public long KeepOnly(IReadOnlySet<Texture> keep)
    {
        long released = 0;
        for (int i = _loaded.Count - 1; i >= 0; i--)
        {
            Texture t = _loaded[i];
            if (keep.Contains(t))
                continue;
            if (t.BackendHandle is GpuTexture gpu)
            {
                Raylib_cs.Raylib.UnloadTexture(gpu.Texture);
                released += (long)gpu.Texture.Width * gpu.Texture.Height * 4;
            }
            t.BackendHandle = null;
            _loaded.RemoveAt(i);
        }
        foreach (Decode d in _ahead)
            d.Unwanted |= !keep.Contains(d.Texture);
        return released;
    }

    /// <summary>Pictures on the GPU now.</summary>
    public int LoadedCount => _loaded.Count;

    /// <summary>Bytes of the pictures on the GPU now (four a pixel).</summary>
    public long LoadedBytes
    {
        get
        {
            long sum = 0;
            foreach (Texture t in _loaded)
                sum += (long)t.Width * t.Height * 4;
            return sum;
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
            _loaded.Add(texture);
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
        foreach (Texture t in _loaded)
        {
            if (t.BackendHandle is GpuTexture g)
                Raylib_cs.Raylib.UnloadTexture(g.Texture);
            t.BackendHandle = null;
        }
        _loaded.Clear();
    }
}

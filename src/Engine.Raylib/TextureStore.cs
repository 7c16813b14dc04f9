using Raylib_cs;

namespace RamenStall.Engine.Raylib;

/// <summary>
/// Uploads sprite sheets to the GPU the first time they are drawn and keeps them for the run
/// (a sheet is shared by every sprite cut from it). A picture that does not decode is logged once
/// by file name and then draws as nothing.
/// </summary>
internal sealed class TextureStore : IDisposable
{
    private readonly List<GpuTexture> _loaded = new();

    /// <summary>The GPU texture of a picture, or null when it could not be loaded.</summary>
    public GpuTexture? Get(Texture texture)
    {
        if (texture.BackendHandle is GpuTexture gpu)
            return gpu.Valid ? gpu : null;
        return Load(texture);
    }

    private GpuTexture? Load(Texture texture)
    {
        Texture2D t = default;
        bool ok = false;
        if (File.Exists(texture.FilePath))
        {
            Raylib_cs.Image image = Raylib_cs.Raylib.LoadImage(texture.FilePath);
            if (Raylib_cs.Raylib.IsImageValid(image))
            {
                t = Raylib_cs.Raylib.LoadTextureFromImage(image);
                ok = Raylib_cs.Raylib.IsTextureValid(t);
            }
            Raylib_cs.Raylib.UnloadImage(image);
        }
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
        foreach (GpuTexture g in _loaded)
            Raylib_cs.Raylib.UnloadTexture(g.Texture);
        _loaded.Clear();
    }
}

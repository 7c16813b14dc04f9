namespace RamenStall.Engine.Raylib;

/// <summary>A picture uploaded to the GPU (kept in <see cref="Texture.BackendHandle"/>); invalid when the file did not decode.</summary>
internal sealed class GpuTexture
{
    public GpuTexture(Raylib_cs.Texture2D texture, bool valid)
    {
        Texture = texture;
        Valid = valid;
    }

    public Raylib_cs.Texture2D Texture;

    public bool Valid { get; }
}

namespace RamenStall.Engine;

/// <summary>
/// A picture file on disk, known by its size. The engine itself never decodes pixels (the
/// headless host has no use for them); a drawing backend loads the file once and keeps its GPU
/// handle in <see cref="BackendHandle"/>.
/// </summary>
[SharedAsset]
public sealed class Texture
{
    public Texture(string resourcePath, string filePath, int width, int height)
    {
        ResourcePath = resourcePath;
        FilePath = filePath;
        Width = width;
        Height = height;
    }

    /// <summary>Resource path without extension ("Image/game_food").</summary>
    public string ResourcePath { get; }

    /// <summary>The PNG file on disk.</summary>
    public string FilePath { get; }

    /// <summary>The resources that loaded the file (null for a texture made by hand).</summary>
    public Resources? Owner { get; init; }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Whatever the drawing backend attached (a GPU texture); null headless.</summary>
    public object? BackendHandle { get; set; }
}

namespace RamenStall.Engine;

/// <summary>A sound file known by path; the audio backend decodes it once.</summary>
[SharedAsset]
public sealed class AudioClip
{
    public AudioClip(string resourcePath, string filePath)
    {
        ResourcePath = resourcePath;
        FilePath = filePath;
    }

    public string ResourcePath { get; }
    public string FilePath { get; }

    /// <summary>The backend's decoded sound; null headless or when the file did not decode.</summary>
    public object? BackendHandle { get; set; }

    public override string ToString() => ResourcePath;
}

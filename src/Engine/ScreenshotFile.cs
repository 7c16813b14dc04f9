namespace RamenStall.Engine;

/// <summary>
/// Where a screenshot may be written: a ".png" file in a folder that exists, and never over a file
/// that is not a PNG already (a mistyped path in a script must not replace a document).
/// </summary>
public static class ScreenshotFile
{
    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Why no screenshot may go to <paramref name="path"/>, or null.</summary>
    public static string? Problem(string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"'{path}' is not a file name";
        }
        if (!full.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            return $"{path}: a screenshot is written only to a .png file";
        string? dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir) && !Directory.Exists(dir))
            return $"the folder {dir} does not exist";
        if (Directory.Exists(full))
            return $"{path} is a folder";
        if (File.Exists(full) && !IsPng(full))
            return $"{path} exists and is not a PNG; it is left as it is";
        return null;
    }

    private static bool IsPng(string file)
    {
        try
        {
            Span<byte> head = stackalloc byte[8];
            using FileStream fs = File.OpenRead(file);
            return fs.ReadAtLeast(head, 8, throwOnEndOfStream: false) == 8 && head.SequenceEqual(Signature);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}

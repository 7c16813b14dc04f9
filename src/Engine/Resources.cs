namespace RamenStall.Engine;

/// <summary>
/// Resources by path without extension ("Data/DrinkList", "Image/game_food", "sound/buttondown"),
/// under one root folder. Paths are relative and may not climb out of the root.
/// </summary>
public sealed partial class Resources
{
    public Resources(string root) => Root = Path.GetFullPath(root);

    /// <summary>The assets folder.</summary>
    public string Root { get; }

    /// <summary>
    /// The full file path of a resource with the given extension, or null when the path is not a
    /// plain relative resource path (absolute, or climbing out with "..").
    /// </summary>
    public string? FilePath(string resourcePath, string extension)
    {
        if (string.IsNullOrEmpty(resourcePath) || Path.IsPathRooted(resourcePath))
            return null;
        string full = Path.GetFullPath(Path.Combine(Root, resourcePath + extension));
        string rootWithSep = Root.EndsWith(Path.DirectorySeparatorChar) ? Root : Root + Path.DirectorySeparatorChar;
        return full.StartsWith(rootWithSep, StringComparison.Ordinal) ? full : null;
    }

    /// <summary>A text resource (".txt", else ".json", else no extension), UTF-8; null when missing.</summary>
    public string? LoadText(string resourcePath)
    {
        foreach (string ext in TextExtensions)
        {
            string? file = FilePath(resourcePath, ext);
            if (file == null || !File.Exists(file))
                continue;
            try
            {
                return File.ReadAllText(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"unreadable text resource: {resourcePath} ({e.Message})");
                return null;
            }
        }
        Log.Warning($"missing text resource: {resourcePath}");
        return null;
    }

    private static readonly string[] TextExtensions = { ".txt", ".json", "" };
}

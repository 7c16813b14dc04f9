namespace RamenStall.Tests;

/// <summary>
/// A throw-away assets folder for one game process: every file of the repository's assets linked in
/// (so it is made in milliseconds), and one of them changed or left out (a name ending in "/" leaves
/// out that whole folder).
/// </summary>
public sealed class LinkedAssets : IDisposable
{
    public LinkedAssets(string changedFile, byte[]? contents)
    {
        Root = Directory.CreateTempSubdirectory("ramen-assets-").FullName;
        string source = ContentFixture.RepositoryAssets().Root;
        foreach (string file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(source, file).Replace('\\', '/');
            string target = Path.Combine(Root, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            if (changedFile.EndsWith('/') && relative.StartsWith(changedFile, StringComparison.Ordinal))
                continue;
            if (relative != changedFile)
                File.CreateSymbolicLink(target, file);
            else if (contents != null)
                File.WriteAllBytes(target, contents);
        }
    }

    public string Root { get; }

    /// <summary>The original bytes of an assets file.</summary>
    public static byte[] Original(string file) => File.ReadAllBytes(Path.Combine(ContentFixture.RepositoryAssets().Root, file));

    public void Dispose() => Directory.Delete(Root, recursive: true);
}

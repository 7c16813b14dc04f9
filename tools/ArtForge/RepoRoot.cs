namespace ArtForge;

/// <summary>Finds the repository by walking up to the solution file, from the working directory
/// first and then from the program's own folder, so both `dotnet run` and a built binary work.</summary>
public static class RepoRoot
{
    public const string Marker = "RamenStall.slnx";

    public static string Find()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, Marker)))
                    return dir.FullName;
            }
        }
        throw new InvalidOperationException($"no {Marker} above {Directory.GetCurrentDirectory()}");
    }
}

using RamenStall.Engine;

namespace RamenStall.Tests;

/// <summary>Helpers for the content reader tests: the repository's assets, and a log to read.</summary>
internal static class ContentFixture
{
    public static Resources RepositoryAssets() =>
        new(RepoRoot() is string root ? Path.Combine(root, "assets") : Path.Combine(AppContext.BaseDirectory, "assets"));

    /// <summary>The checkout the tests were built from (null when they run outside one).</summary>
    public static string? RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "RamenStall.slnx")))
                return dir.FullName;
        return null;
    }

    /// <summary>Runs <paramref name="read"/> and returns what it logged.</summary>
    public static MemoryLogSink Logged(Action read)
    {
        var log = new MemoryLogSink();
        Log.Attach(log);
        try
        {
            read();
        }
        finally
        {
            Log.Detach(log);
        }
        return log;
    }
}

using RamenStall.Engine;

namespace RamenStall.Tests;

/// <summary>Helpers for the content reader tests: the repository's assets, and a log to read.</summary>
internal static class ContentFixture
{
    public static Resources RepositoryAssets()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "RamenStall.slnx")))
                return new Resources(Path.Combine(dir.FullName, "assets"));
        return new Resources(Path.Combine(AppContext.BaseDirectory, "assets"));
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

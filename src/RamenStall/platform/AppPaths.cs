using RamenStall.Engine;

namespace RamenStall;

/// <summary>
/// The writable folder for the save file and the log: --data-dir, else RAMENSTALL_DATA_DIR, else
/// the per-user data folder of the platform. Created when missing.
/// </summary>
public static class AppPaths
{
    public const string EnvironmentVariable = "RAMENSTALL_DATA_DIR";

    private static string? _dataDir;

    /// <summary>The data folder in use (the default one until <see cref="Init"/> says otherwise).</summary>
    public static string DataDir => _dataDir ??= Init(null);

    /// <summary>Chooses and creates the data folder; returns it.</summary>
    public static string Init(string? commandLineDir)
    {
        string dir = commandLineDir
            ?? NonEmpty(Environment.GetEnvironmentVariable(EnvironmentVariable))
            ?? DefaultDataDir();
        dir = Path.GetFullPath(dir);
        try
        {
            Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"cannot create the data folder {dir}: {e.Message}");
        }
        _dataDir = dir;
        return dir;
    }

    public static string DefaultDataDir()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "RamenStall");
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", "RamenStall");
        string? xdg = NonEmpty(Environment.GetEnvironmentVariable("XDG_DATA_HOME"));
        return Path.Combine(xdg ?? Path.Combine(home, ".local", "share"), "RamenStall");
    }

    /// <summary>A file inside the data folder.</summary>
    public static string File(string name) => Path.Combine(DataDir, name);

    private static string? NonEmpty(string? s) => string.IsNullOrWhiteSpace(s) ? null : s;
}

using RamenStall.Engine;

namespace RamenStall.App;

/// <summary>
/// The game's writable folder (save file and log). In order of precedence: the folder given with
/// --data-dir, the RAMENSTALL_DATA_DIR environment variable, the per-user data folder of the system
/// ($XDG_DATA_HOME/RamenStall or ~/.local/share/RamenStall, %APPDATA%\RamenStall,
/// ~/Library/Application Support/RamenStall). The folder is created when first asked for.
/// </summary>
public static class AppPaths
{
    public const string DataDirVariable = "RAMENSTALL_DATA_DIR";
    public const string FolderName = "RamenStall";

    private static string? _dataDir;

    /// <summary>The writable folder, resolved once and created if missing; throws <see cref="DataFolderException"/> when the system names none.</summary>
    public static string DataDir
    {
        get
        {
            _dataDir ??= Resolve(null, Environment.GetEnvironmentVariable(DataDirVariable));
            EnsureExists(_dataDir);
            return _dataDir;
        }
    }

    /// <summary>Use this folder (the --data-dir flag); it wins over the environment and the default.</summary>
    public static void UseDataDir(string dir) => _dataDir = Path.GetFullPath(dir);

    /// <summary>Forget the chosen folder so the next use resolves it again (tests).</summary>
    internal static void Forget() => _dataDir = null;

    /// <summary>The folder for a --data-dir value (may be null) and an environment value (may be null or empty).</summary>
    public static string Resolve(string? commandLine, string? environment)
    {
        if (!string.IsNullOrWhiteSpace(commandLine))
            return Path.GetFullPath(commandLine);
        if (!string.IsNullOrWhiteSpace(environment))
            return Path.GetFullPath(environment);
        return Path.Combine(PerUserDataRoot(), FolderName);
    }

    /// <summary>
    /// The system's folder for per-user data; never a relative one, which would put the save
    /// wherever the game happens to be started from.
    /// </summary>
    private static string PerUserDataRoot()
    {
        if (OperatingSystem.IsWindows())
            return Rooted(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "%APPDATA% is not set");
        if (OperatingSystem.IsMacOS())
            return Path.Combine(Rooted(Home(), "HOME is not set"), "Library", "Application Support");
        // A relative XDG_DATA_HOME is invalid and must be ignored.
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
            return xdg;
        return Path.Combine(Rooted(Home(), "HOME is not set and XDG_DATA_HOME names no folder"), ".local", "share");
    }

    private static string Home() => Environment.GetEnvironmentVariable("HOME") ?? "";

    private static string Rooted(string folder, string why) =>
        Path.IsPathRooted(folder)
            ? folder
            : throw new DataFolderException($"no data folder: {why}; name one with --data-dir DIR (or {DataDirVariable})");

    private static void EnsureExists(string dir)
    {
        try
        {
            Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Saving will fail and say so; the game itself keeps running.
            Log.Error($"cannot create the data folder {dir}: {e.Message}");
        }
    }
}

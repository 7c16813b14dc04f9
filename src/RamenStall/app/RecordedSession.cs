using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using RamenStall.Engine;

namespace RamenStall.App;

/// <summary>
/// What a session in the window needs to be played again headless, written as the <c>session</c>
/// lines at the head of its recording: the version, the seed, the local date and time it started
/// at, the language the system asked for (and a --language given), the first scene, and every file
/// of the data folder the game reads (the save, its backup, the settings) with its bytes. A replay
/// puts those files into an empty data folder, seeds the random source, and lets the local clock
/// run on from the recorded start with the engine's frames.
/// </summary>
public sealed partial class RecordedSession
{
    /// <summary>A data file larger than this is not recorded (the game writes none that large).</summary>
    private const int MaxFileBytes = 8 * 1024 * 1024;

    private readonly Dictionary<string, byte[]> _files = new(StringComparer.Ordinal);

    public string Version { get; private set; } = "";
    public int Seed { get; private set; }
    public DateTime Start { get; private set; }
    public int SystemLanguage { get; private set; }
    public int? LanguageOverride { get; private set; }
    public string Scene { get; private set; } = GameWiring.StartScene;
    public IReadOnlyDictionary<string, byte[]> Files => _files;

    [GeneratedRegex("^[A-Za-z0-9][A-Za-z0-9._-]{0,99}$")]
    private static partial Regex PlainName();

    /// <summary>Whether a data folder's file is part of the game's state (not the log, a kept-aside damaged save, a bug report or the window's place).</summary>
    private static bool IsState(string name) =>
        PlainName().IsMatch(name) && !name.Contains("..", StringComparison.Ordinal)
        && !name.StartsWith("game.log", StringComparison.Ordinal) && !name.StartsWith(BugReport.Prefix, StringComparison.Ordinal)
        && !name.Contains(".damaged-", StringComparison.Ordinal) && !name.EndsWith(".tmp", StringComparison.Ordinal)
        && name != WindowSettingsFile.FileName && name != DataFolderLock.FileName;

    /// <summary>Writes the session lines of a window session starting now into <paramref name="recording"/>.</summary>
    public static void Begin(SessionRecording recording, string dataDir, int seed, DateTime start, LaunchOptions options, string? except)
    {
        recording.Header("version " + AppVersion.Text);
        recording.Header("seed " + seed.ToString(CultureInfo.InvariantCulture));
        recording.Header("clock " + SessionClock.Format(start));
        recording.Header("language " + PlayerLanguage.FromSystem().ToString(CultureInfo.InvariantCulture));
        if (options.Language is int language)
            recording.Header("override " + language.ToString(CultureInfo.InvariantCulture));
        recording.Header("scene " + options.StartScene);
        if (!Directory.Exists(dataDir))
            return;
        string? skip = except == null ? null : Path.GetFullPath(except);
        foreach (string path in Directory.GetFiles(dataDir).Order(StringComparer.Ordinal))
        {
            string name = Path.GetFileName(path);
            if (!IsState(name) || Path.GetFullPath(path) == skip)
                continue;
            try
            {
                var info = new FileInfo(path);
                if (info.Length > MaxFileBytes)
                {
                    Log.Warning($"recording: {name} is too large to record ({info.Length} bytes); a replay starts without it");
                    continue;
                }
                recording.Header($"file {name} {Convert.ToBase64String(File.ReadAllBytes(path))}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"recording: {name} could not be read ({e.Message}); a replay starts without it");
            }
        }
    }

    /// <summary>
    /// The session lines at the head of a script; null when it has none (an ordinary script), or
    /// when they are broken (then <paramref name="error"/> says how).
    /// </summary>
    public static RecordedSession? Read(string script, out string? error)
    {
        error = null;
        RecordedSession? session = null;
        string[] lines = script.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            if (!line.StartsWith("session ", StringComparison.Ordinal))
                break;
            session ??= new RecordedSession();
            string[] parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            string? problem = parts.Length < 3 ? "needs a value" : session.Take(parts);
            if (problem != null)
            {
                error = $"line {i + 1}: {parts[0]} {(parts.Length > 1 ? parts[1] : "")}: {problem}";
                return null;
            }
        }
        return session;
    }

    private string? Take(string[] parts)
    {
        string value = parts[2];
        switch (parts[1])
        {
            case "version":
                Version = value;
                return null;
            case "seed":
                if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed))
                    return "not a whole number";
                Seed = seed;
                return null;
            case "clock":
                if (!SessionClock.TryParse(value, out DateTime start))
                    return "not a date and time";
                Start = start;
                return null;
            case "language" or "override":
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int index) || index > 2)
                    return "not a language (0, 1 or 2)";
                if (parts[1] == "language")
                    SystemLanguage = index;
                else
                    LanguageOverride = index;
                return null;
            case "scene":
                if (!PlainName().IsMatch(value))
                    return "not a scene name";
                Scene = value;
                return null;
            case "file":
                if (parts.Length != 4)
                    return "needs a name and its bytes";
                // Only plain names: a recording never writes outside the replay's own folder.
                if (!IsState(value))
                    return $"'{value}' is not a data file's name";
                try
                {
                    _files[value] = Convert.FromBase64String(parts[3]);
                }
                catch (FormatException)
                {
                    return "its bytes are damaged";
                }
                return null;
            default:
                return "unknown";
        }
    }

    /// <summary>
    /// The folder a replay plays in: <paramref name="asked"/> when it is empty or new, or a new
    /// one of its own; null (with the reason in <paramref name="error"/>) when the asked one holds files.
    /// </summary>
    public static string? ReplayFolder(string? asked, out string? error)
    {
        error = null;
        if (asked == null)
            return Directory.CreateTempSubdirectory("ramen-replay-").FullName;
        if (Directory.Exists(asked) && Directory.EnumerateFileSystemEntries(asked).Any())
        {
            error = $"a recorded session replays in an empty data folder, and {asked} is not empty (the replay would overwrite its save)";
            return null;
        }
        return Directory.CreateDirectory(asked).FullName;
    }

    /// <summary>Puts the recorded files into the data folder and sets the seed, the language and the local clock as they were.</summary>
    public SessionClock Apply(string dataDir, GameHost host)
    {
        if (Version.Length > 0 && Version != AppVersion.Text)
            Log.Warning($"replaying a session recorded with {Version} in {AppVersion.Text}: it may play out differently");
        foreach ((string name, byte[] bytes) in _files)
            File.WriteAllBytes(Path.Combine(dataDir, name), bytes);
        Platform.Random = new SeededRandom(Seed);
        PlayerLanguage.Override = LanguageOverride;
        int system = SystemLanguage;
        PlayerLanguage.FromSystem = () => system;
        var clock = new SessionClock(host.Clock, Start);
        Platform.LocalNow = () => clock.Now;
        return clock;
    }

    /// <summary>Writes a recording to <paramref name="path"/> safely (a temporary file moved into place). Null, or what went wrong.</summary>
    public static string? Write(SessionRecording recording, string path, string? comment)
    {
        try
        {
            string full = Path.GetFullPath(path);
            string temp = full + ".tmp";
            using (var writer = new StreamWriter(temp, false, new UTF8Encoding(false)))
                recording.WriteTo(writer, comment);
            File.Move(temp, full, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }
}

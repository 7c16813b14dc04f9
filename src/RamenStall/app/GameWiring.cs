using RamenStall.Engine;
using RamenStall.Keys;
using RamenStall.Save;
using RamenStall.State;

namespace RamenStall.App;

/// <summary>Connects the game to whichever host runs it (window or headless).</summary>
public static class GameWiring
{
    /// <summary>The game's "save now" for automation scripts.</summary>
    public static void Save() => new GameSaveController().GameDataSave();

    /// <summary>The start screen: where the game opens, and where it goes back to when a scene will not open.</summary>
    public const string StartScene = "MenuScene";

    public static void Attach(GameHost host)
    {
        host.FallbackScene = StartScene;
        // The player's keys and comfort settings, read before the first screen; every change is
        // written at once and passed on to the engine.
        PlayerSettingsFile.Load(AppPaths.DataDir);
        PlayerSettings.ApplyTo(host);
        PlayerSettings.Changed = () =>
        {
            PlayerSettings.ApplyTo(host);
            PlayerSettingsFile.Save(AppPaths.DataDir);
        };
        host.SceneOpened += scene =>
        {
            Log.Debug($"entered {scene.Name}");
            SaveNotice.AddTo(scene);
            KeyPlay.AddTo(scene);
            ScreenPictures.Hold(scene);
        };
    }

    /// <summary>
    /// The exit code of a --frames or --script run: a failing step or game error already gave 1; a
    /// run that logged an error-level line (a save that could not be written, an unusable data
    /// folder) ends with 1 too, saying why on standard error.
    /// </summary>
    public static int ExitCode(int code, ErrorLogSink errors)
    {
        if (code != 0 || errors.Count == 0)
            return code;
        Console.Error.WriteLine($"FAIL: {errors.Count} error(s) logged; the first: {errors.First}");
        return 1;
    }

    /// <summary>Opens the first scene; false (with the reason on stderr) when its file is broken.</summary>
    public static bool OpenFirstScene(GameHost host, string name)
    {
        try
        {
            host.OpenScene(name);
            return true;
        }
        catch (SceneLoadException e)
        {
            Console.Error.WriteLine(e.Message);
            return false;
        }
    }

    /// <summary>
    /// The text of an automation script; null (with the reasons on stderr) when it cannot be read or
    /// holds a line that can never run; <paramref name="ownLine"/> is a line its player understands
    /// besides the script's commands (the monkey's restart).
    /// </summary>
    public static string? ReadScript(string path, string? ownLine = null)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"cannot read script {path}: {e.Message}");
            return null;
        }
        string checkedText = ownLine == null ? text : string.Join('\n', text.Split('\n').Select(l => l.Trim() == ownLine ? "" : l));
        List<string> problems = ScriptRunner.Check(checkedText);
        foreach (string p in problems)
            Console.Error.WriteLine($"{path}: {p}");
        return problems.Count == 0 ? text : null;
    }

    /// <summary>
    /// The game is quitting: a save that failed is tried once more. 1 when it still fails (the
    /// progress since the last good save is lost), else 0.
    /// </summary>
    public static int Quit()
    {
        if (SaveStore.LastFailure == null)
            return 0;
        Log.Warning("quitting while the last save has failed: trying it once more");
        if (SaveStore.RetryPending())
            return 0;
        Console.Error.WriteLine("the last save could not be written: the progress since the last good save is lost");
        return 1;
    }
}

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

    /// <summary>The text of an automation script; null (with the reason on stderr) when it cannot be read.</summary>
    public static string? ReadScript(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"cannot read script {path}: {e.Message}");
            return null;
        }
    }
}

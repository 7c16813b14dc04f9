using RamenStall.Engine;
using RamenStall.Engine.Raylib;

namespace RamenStall.App;

/// <summary>
/// Plays the game in a window: real time by default; `--screenshot FILE --after S` plays S seconds
/// and saves the window; `--script FILE` runs the script in the window on the manual clock, every
/// frame drawn, so its `shot` command can capture any state.
/// </summary>
public static class GameWindow
{
    public static int Run(Resources resources, LaunchOptions options, ErrorLogSink errors)
    {
        bool scripted = options.Script != null;
        string? script = null;
        if (scripted && (script = GameWiring.ReadScript(options.Script!)) == null)
            return 2;

        if (options.Screenshot != null && ScreenshotFolderProblem(options.Screenshot) is string problem)
        {
            Console.Error.WriteLine(problem);
            return 2;
        }

        // The window plays in whole frames of 1/60 s, as a headless run does.
        var clock = new ManualClock();
        WindowHost host;
        try
        {
            // Scripts step as fast as they can; play waits for the display.
            // Only play remembers the window; scripted and timed shots open at the default size.
            bool play = !scripted && options.Screenshot == null;
            host = WindowHost.Create(resources, clock, new WindowOptions
            {
                VSync = !scripted,
                ShowFps = options.Verbose,
                Placement = play ? WindowSettingsFile.Load(AppPaths.DataDir) : null,
                IconPath = Path.Combine(resources.Root, "Image", "icon.png"),
            });
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        using (host)
        {
            GameWiring.Attach(host);
            if (!GameWiring.OpenFirstScene(host, options.StartScene))
                return 1;

            if (script != null)
            {
                var runner = new ScriptRunner(host, host.Step, host.SaveScreenshot, Console.Out, Console.Error) { Save = GameWiring.Save };
                return GameWiring.ExitCode(runner.Run(script), errors);
            }
            if (options.Screenshot != null)
            {
                string? error = host.RunForScreenshot(options.Screenshot, options.After);
                if (error != null)
                {
                    Console.Error.WriteLine(error);
                    return 1;
                }
                return 0;
            }
            host.Run();
            WindowSettingsFile.Save(AppPaths.DataDir, host.Placement);
            return 0;
        }
    }

    /// <summary>Why a screenshot cannot be saved at <paramref name="path"/> (its folder is missing), or null.</summary>
    public static string? ScreenshotFolderProblem(string path)
    {
        string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
        return string.IsNullOrEmpty(dir) || Directory.Exists(dir)
            ? null
            : $"cannot save the screenshot {path}: the folder {dir} does not exist";
    }
}

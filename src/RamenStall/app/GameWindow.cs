using System.Runtime.InteropServices;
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

        IClock clock = scripted ? new ManualClock() : new StopwatchClock();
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
                int code = runner.Run(script);
                return GameWiring.ExitCode(code == 0 ? GameWiring.Quit() : code, errors);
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
            // Being told to stop (a log-out, Ctrl+C, a task manager) quits as closing the window does:
            // the window's place is kept and a failing save gets its last try.
            void Stop(PosixSignalContext signal)
            {
                signal.Cancel = true;
                Log.Info($"{signal.Signal}: quitting");
                host.Quit();
            }
            using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
            try
            {
                host.Run();
            }
            finally
            {
                WindowSettingsFile.Save(AppPaths.DataDir, host.Placement);
            }
            // A level in progress is not a save point: only a save that failed is written now.
            return GameWiring.Quit();
        }
    }

    /// <summary>Why a screenshot cannot be saved at <paramref name="path"/>, or null.</summary>
    public static string? ScreenshotFolderProblem(string path) =>
        ScreenshotFile.Problem(path) is string why ? $"cannot save the screenshot {path}: {why}" : null;
}

using System.Runtime.InteropServices;
using RamenStall.Engine;
using RamenStall.Engine.Raylib;

namespace RamenStall.App;

/// <summary>
/// Plays the game in a window: real time by default; `--screenshot FILE --after S` plays S seconds
/// and saves the window; `--script FILE` runs the script in the window on the manual clock, every
/// frame drawn, so its `shot` command can capture any state. Real-time play is recorded as it goes
/// (see <see cref="Play"/>).
/// </summary>
public static class GameWindow
{
    /// <summary>A late frame's real date and time may drift this far from the session's before the session clock follows it.</summary>
    private static readonly TimeSpan ClockDrift = TimeSpan.FromSeconds(1);

    public static int Run(Resources resources, LaunchOptions options, int seed, ErrorLogSink errors)
    {
        bool scripted = options.Script != null;
        string? script = null;
        if (scripted && (script = GameWiring.ReadScript(options.Script!)) == null)
            return 2;
        // A recorded session brings its own save: it replays headless, in a folder of its own, never over the player's.
        if (script != null && RecordedSession.Read(script, out _) != null)
        {
            Console.Error.WriteLine($"{options.Script} is a recorded session: play it again with --headless --script");
            return 2;
        }

        if (options.Screenshot != null && ScreenshotFolderProblem(options.Screenshot) is string problem)
        {
            Console.Error.WriteLine(problem);
            return 2;
        }
        if (options.Record != null && FolderProblem(options.Record) is string missing)
        {
            Console.Error.WriteLine($"cannot record the session to {options.Record}: {missing}");
            return 2;
        }

        // The window plays in whole frames of 1/60 s, as a headless run does.
        var clock = new ManualClock();
        bool play = !scripted && options.Screenshot == null;
        WindowHost host;
        try
        {
            // Scripts step as fast as they can; play waits for the display.
            // Only play remembers the window; scripted and timed shots open at the default size.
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
            // Real-time play is written down from before the first scene reads the save.
            SessionRecording? recording = play ? Record(host, clock, options, seed) : null;
            if (!GameWiring.OpenFirstScene(host, options.StartScene))
                return 1;

            if (script != null)
            {
                var runner = new ScriptRunner(host, host.Step, host.SaveScreenshot, Console.Out, Console.Error) { Save = GameWiring.Save, StepTicks = host.Step };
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
            try
            {
                Play(host, recording!, options, errors);
            }
            finally
            {
                WindowSettingsFile.Save(AppPaths.DataDir, host.Placement);
            }
            // A level in progress is not a save point: only a save that failed is written now.
            return GameWiring.Quit();
        }
    }

    /// <summary>
    /// Starts writing the session down: its session lines (the data folder as it is before the
    /// game reads it), and the local clock running on with the frames from now (following the real
    /// one when it drifts away, and noting when).
    /// </summary>
    private static SessionRecording Record(WindowHost host, ManualClock clock, LaunchOptions options, int seed)
    {
        var recording = new SessionRecording();
        DateTime start = DateTime.Now;
        RecordedSession.Begin(recording, AppPaths.DataDir, seed, start, options, options.Record);
        var wall = new SessionClock(clock, start);
        Platform.LocalNow = () => wall.Now;
        host.Recording = recording;
        host.FrameStarting += (frame, _) =>
        {
            DateTime real = DateTime.Now;
            if ((real - wall.Now).Duration() > ClockDrift)
            {
                wall.SetNow(real);
                recording.Clock(frame, real);
            }
        };
        return recording;
    }

    /// <summary>
    /// Real-time play, recorded as it goes: the first error writes a bug report, and --record
    /// writes the whole session when the window closes.
    /// </summary>
    private static void Play(WindowHost host, SessionRecording recording, LaunchOptions options, ErrorLogSink errors)
    {
        var report = new BugReport(recording, AppPaths.DataDir, errors);
        // Asked to stop by the system (a log-out, kill): the window closes as by its close button, so the recording is kept.
        using PosixSignalRegistration term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Close);
        using PosixSignalRegistration interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Close);
        void Close(PosixSignalContext context)
        {
            context.Cancel = true;
            Log.Info($"{context.Signal}: quitting");
            host.Quit();
        }
        try
        {
            host.Run(() =>
            {
                report.AfterFrame();
                return true;
            });
        }
        catch (Exception e) when (Crashed(report, recording, options, e))
        {
            throw;
        }
        WriteRecord(recording, options);
    }

    /// <summary>Writes the bug report (and the --record file) as the crash passes; never catches it.</summary>
    private static bool Crashed(BugReport report, SessionRecording recording, LaunchOptions options, Exception e)
    {
        report.Crashed(e);
        WriteRecord(recording, options);
        return false;
    }

    private static void WriteRecord(SessionRecording recording, LaunchOptions options)
    {
        if (options.Record == null)
            return;
        string comment = $"A session of Ramen Stall {AppVersion.Text} recorded in the window.\nPlay it again: RamenStall --headless --script THIS-FILE (in a new data folder of its own, or --data-dir EMPTY-FOLDER).";
        if (RecordedSession.Write(recording, options.Record, comment) is string problem)
            Log.Error($"the recording could not be written to {options.Record}: {problem}");
        else
            Log.Info($"session recorded: {options.Record}");
    }

    /// <summary>Why a screenshot cannot be saved at <paramref name="path"/>, or null.</summary>
    public static string? ScreenshotFolderProblem(string path) =>
        ScreenshotFile.Problem(path) is string why ? $"cannot save the screenshot {path}: {why}" : null;

    private static string? FolderProblem(string path)
    {
        string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
        return string.IsNullOrEmpty(dir) || Directory.Exists(dir) ? null : $"the folder {dir} does not exist";
    }
}

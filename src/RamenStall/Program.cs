/*
 * Starts the game from its command line and hands over to one mode: content check, autoplayer,
 * headless run or window. Main settles the data folder first, then takes the lock on it, opens the
 * log there, seeds the random numbers and loads the assets, since each step relies on the ones
 * before. RunHeadless then picks between save loop, monkey, script and a plain run of frames. The
 * result is the process exit code, with 2 for a start that cannot go ahead as asked.
 */
using RamenStall.App;
using RamenStall.Bot;
using RamenStall.Engine;

namespace RamenStall;

public static class Program
{
    public static int Main(string[] args)
    {
        LaunchOptions options;
        try
        {
            options = LaunchOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(LaunchOptions.Usage);
            return 2;
        }

        // Error lines reach standard error always (under --verbose with the rest of the log), and
        // are counted from the first moment, so that even an unusable data folder is seen.
        var errors = new ErrorLogSink(options.Verbose ? null : Console.Error);
        Log.Attach(errors);
        if (options.Verbose)
            Log.Attach(new ConsoleLogSink());
        if (options.DataDir != null)
            AppPaths.UseDataDir(options.DataDir);
        // A recorded session replays in a data folder of its own, never over a player's save.
        string? script = null;
        RecordedSession? replay = null;
        // Monkey scripts are left out here; RunHeadless reads them itself, with a restart line.
        if (options.Headless && options.Script != null && !options.Monkey)
        {
            if ((script = GameWiring.ReadScript(options.Script)) == null)
                return 2;
            // Two nulls mean a plain script: it goes on in the ordinary data folder, while a
            // recorded session switches folders below.
            replay = RecordedSession.Read(script, out string? broken);
            if (broken != null)
            {
                Console.Error.WriteLine($"{options.Script}: {broken}");
                return 2;
            }
            if (replay != null)
            {
                string? folder = RecordedSession.ReplayFolder(options.DataDir, out string? occupied);
                if (folder == null)
                {
                    Console.Error.WriteLine(occupied);
                    return 2;
                }
                AppPaths.UseDataDir(folder);
                Console.Out.WriteLine($"replaying a recorded session in {folder}");
            }
        }
        // The autoplayer's saves and log never land in the player's folder.
        string? botScratch = options.Bot && options.DataDir == null ? Directory.CreateTempSubdirectory("ramen-bot-").FullName : null;
        if (botScratch != null)
            AppPaths.UseDataDir(botScratch);
        string dataDir;
        try
        {
            // The first read resolves the folder and creates it, so the UseDataDir calls above
            // have to come before it; the last of them wins.
            dataDir = AppPaths.DataDir;
        }
        catch (DataFolderException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }

        // Only one game at a time plays on a data folder; a second one leaves everything as it is.
        using DataFolderLock? folderLock = options.CheckContent || botScratch != null ? null : DataFolderLock.Take(dataDir);
        // A null lock has two meanings, not wanted or refused; the other two conditions single out
        // the refusal.
        if (folderLock == null && !options.CheckContent && botScratch == null)
        {
            string refusal = DataFolderLock.RefusalMessage(dataDir);
            Console.Error.WriteLine(refusal);
            // The shared file log is not open yet, so the refusal goes through a sink of its own
            // that closes at once.
            using (var log = new FileLogSink(Path.Combine(dataDir, "game.log"), long.MaxValue))
                log.Write(LogLevel.Error, refusal);
            return 1;
        }

        using var fileLog = new FileLogSink(Path.Combine(dataDir, "game.log"));
        Log.Attach(fileLog);

        PlayerLanguage.Override = options.Language;
        // The mask binds tighter than ??, so it touches only the tick count, which can be
        // negative: -1 becomes 2147483647. A seed from the options is used unchanged.
        int seed = options.Seed ?? Environment.TickCount & int.MaxValue;
        Platform.Random = new SeededRandom(seed);
        string assets = options.AssetsDir ?? Path.Combine(AppContext.BaseDirectory, "assets");
        if (!Directory.Exists(assets))
        {
            Console.Error.WriteLine($"assets folder not found: {assets}");
            return 2;
        }
        var resources = new Resources(assets);
        TypeRegistry.Register(typeof(Program).Assembly);
        Log.Info($"Ramen Stall {AppVersion.Text} starting: data {dataDir}, assets {resources.Root}");

        if (options.CheckContent)
            return GameCheck.Run(resources, Console.Out);
        if (options.Bot)
        {
            int code = Bot.BotRun.Run(resources, options, errors);
            // Detach first, so that later log lines do not reach a closed sink, then close the
            // file before its scratch folder is removed, as Windows will not delete an open file.
            // The using disposes the sink again on return, so Dispose must bear a second call.
            Log.Detach(fileLog);
            fileLog.Dispose();
            if (botScratch != null)
                Bot.BotRun.RemoveScratch(botScratch);
            return code;
        }
        if (options.Headless)
            return RunHeadless(resources, options, seed, errors, script, replay);
        return GameWindow.Run(resources, options, seed, errors);
    }

    private static int RunHeadless(Resources resources, LaunchOptions options, int seed, ErrorLogSink errors, string? script, RecordedSession? replay)
    {
        if (options.SaveLoop is int saves)
            return GameWiring.ExitCode(SaveLoop.Run(saves, Console.Out), errors);
        // Main has already read an ordinary script or stopped, so this reads only for a monkey
        // run.
        if (options.Script != null && script == null && (script = GameWiring.ReadScript(options.Script, options.Monkey ? Monkey.RestartLine : null)) == null)
            return 2;
        var host = new HeadlessHost(resources);
        GameWiring.Attach(host);
        if (options.Monkey)
            return Monkey.Run(host, options.StartScene, seed, options.Minutes, options.Mixed, options.Script, script, Console.Out, Console.Error);
        // The replay is applied before the first scene opens, and its scene takes precedence over
        // the start scene. Without a replay the clock stays null.
        SessionClock? wallClock = replay?.Apply(AppPaths.DataDir, host);
        if (!GameWiring.OpenFirstScene(host, replay?.Scene ?? options.StartScene))
            return 1;

        if (script != null)
        {
            var runner = new ScriptRunner(host, host.Step, shot: null, Console.Out, Console.Error)
            {
                Save = GameWiring.Save,
                StepTicks = host.Step,
                WallClock = wallClock,
            };
            int code = runner.Run(script);
            // Quit runs only after a script that returned 0; a failing script keeps its own code.
            return GameWiring.ExitCode(code == 0 ? GameWiring.Quit() : code, errors);
        }

        // With no frame count nothing is stepped: the scene opens, the summary is printed and the
        // game quits.
        int frames = options.Frames ?? 0;
        for (int i = 0; i < frames && !host.QuitRequested; i++)
            host.Step();
        Console.Out.WriteLine($"ran {host.FrameCount} frames, scene {host.CurrentScene?.Name}");
        return GameWiring.ExitCode(GameWiring.Quit(), errors);
    }
}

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

        if (options.DataDir != null)
            AppPaths.UseDataDir(options.DataDir);
        string dataDir = AppPaths.DataDir;
        using var fileLog = new FileLogSink(Path.Combine(dataDir, "game.log"));
        Log.Attach(fileLog);
        if (options.Verbose)
            Log.Attach(new ConsoleLogSink());

        Platform.Random = new SeededRandom(options.Seed ?? Environment.TickCount);
        string assets = options.AssetsDir ?? Path.Combine(AppContext.BaseDirectory, "assets");
        if (!Directory.Exists(assets))
        {
            Console.Error.WriteLine($"assets folder not found: {assets}");
            return 2;
        }
        var resources = new Resources(assets);
        TypeRegistry.Register(typeof(Program).Assembly);
        Log.Info($"Ramen Stall starting: data {dataDir}, assets {resources.Root}");

        if (options.CheckContent)
            return GameCheck.Run(resources, Console.Out);
        if (options.Headless)
            return RunHeadless(resources, options);
        return GameWindow.Run(resources, options);
    }

    private static int RunHeadless(Resources resources, LaunchOptions options)
    {
        var host = new HeadlessHost(resources);
        GameWiring.Attach(host);
        if (!GameWiring.OpenFirstScene(host, options.StartScene))
            return 1;

        if (options.Script != null)
        {
            string? script = GameWiring.ReadScript(options.Script);
            if (script == null)
                return 2;
            var runner = new ScriptRunner(host, host.Step, shot: null, Console.Out) { Save = GameWiring.Save };
            return runner.Run(script);
        }

        int frames = options.Frames ?? 0;
        for (int i = 0; i < frames && !host.QuitRequested; i++)
            host.Step();
        if (host.ErrorCount > 0)
        {
            Console.Error.WriteLine($"{host.ErrorCount} error(s); the first: {host.LastError?.Message}");
            return 1;
        }
        Console.Out.WriteLine($"ran {host.FrameCount} frames, scene {host.CurrentScene?.Name}");
        return 0;
    }
}

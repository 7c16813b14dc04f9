using RamenStall.Engine;
using RamenStall.Engine.Raylib;

namespace RamenStall;

/// <summary>
/// Plays the game in a window: real time by default; `--screenshot FILE --after S` plays S seconds
/// and saves the window; `--script FILE` runs the script in the window on the manual clock, every
/// frame drawn, so its `shot` command can capture any state.
/// </summary>
public static class GameWindow
{
    public static int Run(Resources resources, LaunchOptions options)
    {
        bool scripted = options.Script != null;
        string? script = null;
        if (scripted && (script = GameWiring.ReadScript(options.Script!)) == null)
            return 2;

        IClock clock = scripted ? new ManualClock() : new StopwatchClock();
        WindowHost host;
        try
        {
            // Scripts step as fast as they can; play waits for the display.
            host = WindowHost.Create(resources, clock, new WindowOptions { VSync = !scripted, ShowFps = options.Verbose });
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
                var runner = new ScriptRunner(host, host.Step, host.SaveScreenshot, Console.Out) { Save = GameWiring.Save };
                return runner.Run(script);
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
            return 0;
        }
    }
}

namespace RamenStall;

/// <summary>Plays the game in a window.</summary>
public static class GameWindow
{
    public static int Run(LaunchOptions options)
    {
        Console.Error.WriteLine("the window backend is not wired yet; use --headless");
        return 1;
    }
}

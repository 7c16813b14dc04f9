using RamenStall.Engine;

namespace RamenStall.Bench;

/// <summary>
/// The game's content read as the loading screen reads it, and the kitchen found in an opened scene,
/// for the benchmarks that measure real screens rather than built test scenes.
/// </summary>
internal static class BenchWorld
{
    public static string Assets => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>Game types registered for the scene reader, the tables and sprite sheets read.</summary>
    public static Resources ReadContent()
    {
        TypeRegistry.Register(typeof(GameData).Assembly);
        var resources = new Resources(Assets);
        ContentReader.DataRead(resources);
        LoadingSceneController.ReadSheets(resources);
        return resources;
    }

    /// <summary>
    /// A first player's state: a data folder of this run's own (so no real save is read or written),
    /// defaults, content, then the save read as the game starts it.
    /// </summary>
    public static Resources ReadNewPlayer(string name)
    {
        AppPaths.UseDataDir(Path.Combine(Path.GetTempPath(), $"ramenstall-bench-{name}-{Environment.ProcessId}"));
        GameData.Reset();
        SaveStore.ClearFailure();
        Resources resources = ReadContent();
        new GameSaveController().GamedataRead();
        return resources;
    }

    /// <summary>The kitchen set to open at a level, the canvas at design size.</summary>
    public static void SetKitchen(int level, int[]? upgrades = null)
    {
        GameData.LevelIndex = level;
        GameData.LastLevelIndex = level;
        if (upgrades != null)
            GameData.KitchenUpgrade = upgrades;
        GameData.Can_Size = new System.Numerics.Vector2(GameData.DesignWidth, GameData.DesignHeight);
    }

    /// <summary>
    /// Plays the measured state for half a second of wall time, <paramref name="reset"/> before each
    /// second of frames: a benchmark whose events are set up per iteration measures few frames per
    /// iteration, too few for the runtime to have compiled the hot code at its final tier by the
    /// first measured one.
    /// </summary>
    public static void WarmUp(HeadlessHost host, Action reset)
    {
        var wall = System.Diagnostics.Stopwatch.StartNew();
        while (wall.ElapsedMilliseconds < 500)
        {
            reset();
            host.RunFrames(60);
        }
    }

    public static GameSceneController Kitchen(GameHost host) =>
        host.CurrentScene!.Find("**/GameControllerPanel")!.GetComponent<GameSceneController>()!;

    /// <summary>The four customers of a full counter; anything less means the set-up went wrong.</summary>
    public static List<GuestController> FullCounter(GameSceneController game)
    {
        var guests = new List<GuestController>();
        foreach (Node? n in game._GuestsInGame)
            if (n?.GetComponent<GuestController>() is GuestController g)
                guests.Add(g);
        if (guests.Count != 4)
            throw new InvalidOperationException($"expected a full counter, got {guests.Count} customers");
        return guests;
    }
}

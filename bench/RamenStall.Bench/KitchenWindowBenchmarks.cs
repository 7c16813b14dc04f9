using BenchmarkDotNet.Attributes;
using RamenStall.Engine;
using RamenStall.Engine.Raylib;

namespace RamenStall.Bench;

/// <summary>
/// The busiest screen as the player sees it: the kitchen at level 140 with four customers at the
/// counter and a bowl cooking, run and drawn in a real window (update, draw-list build, renderer,
/// present). The mean is the window's frame time, so 1000 / mean is the frame rate the machine's
/// GL can hold there (under Xvfb that is Mesa's software renderer). Needs a display (xvfb-run).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class KitchenWindowBenchmarks
{
    private WindowHost _host = null!;
    private GameSceneController _game = null!;
    private readonly List<GuestController> _guests = new();

    [GlobalSetup]
    public void Setup()
    {
        TypeRegistry.Register(typeof(GameData).Assembly);
        string assets = Path.Combine(AppContext.BaseDirectory, "assets");
        var resources = new Resources(assets);
        Platform.Random = new SeededRandom(3);
        ContentReader.DataRead(resources);
        LoadingSceneController.ReadSheets(resources);
        GameData.LevelIndex = 140;
        GameData.LastLevelIndex = 140;
        GameData.KitchenUpgrade = [1, 1, 1, 0, 0, 1, 3];
        GameData.Can_Size = new System.Numerics.Vector2(GameData.DesignWidth, GameData.DesignHeight);
        _host = WindowHost.Create(resources, new ManualClock(), new WindowOptions
        {
            Width = 640,
            Height = 1136,
            VSync = false,
            Audio = false,
            Resizable = false,
            FontFolder = Path.Combine(assets, "fonts"),
        });
        _host.OpenScene("GameScene");
        // Level 140 seats a customer on every tick: four by eight seconds in.
        _host.RunFrames(8 * 60 + 30);
        _game = _host.CurrentScene!.Find("**/GameControllerPanel")!.GetComponent<GameSceneController>()!;
        foreach (Node? n in _game._GuestsInGame)
            if (n?.GetComponent<GuestController>() is GuestController g)
                _guests.Add(g);
        if (_guests.Count != 4)
            throw new InvalidOperationException($"expected a full counter, got {_guests.Count} customers");
        _game.OnFoodBtnClick(_game.FoodBtn[0].GetComponent<FoodBtnScript>()!);
    }

    [Benchmark(Description = "kitchen window frame, four customers")]
    public void FullCounterWindowFrame()
    {
        // Keep the scene busy: nobody leaves, the clock never runs out.
        _game.m_time = 70;
        foreach (GuestController g in _guests)
            g.m_DeltaT = g.Time;
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}

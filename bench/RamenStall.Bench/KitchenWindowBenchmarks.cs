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
    private List<GuestController> _guests = null!;

    [GlobalSetup]
    public void Setup()
    {
        Platform.Random = new SeededRandom(3);
        Resources resources = BenchWorld.ReadContent();
        BenchWorld.SetKitchen(140, [1, 1, 1, 0, 0, 1, 3]);
        _host = WindowHost.Create(resources, new ManualClock(), new WindowOptions
        {
            Width = 640,
            Height = 1136,
            VSync = false,
            Audio = false,
            Resizable = false,
            FontFolder = Path.Combine(BenchWorld.Assets, "fonts"),
        });
        _host.OpenScene("GameScene");
        // Level 140 seats a customer on every tick: four by eight seconds in.
        _host.RunFrames(8 * 60 + 30);
        _game = BenchWorld.Kitchen(_host);
        _guests = BenchWorld.FullCounter(_game);
        _game.OnFoodBtnClick(_game.FoodBtn[0].GetComponent<FoodBtnScript>()!);
    }

    [Benchmark(Description = "kitchen window frame, four customers")]
    public void FullCounterWindowFrame()
    {
        // Keep the scene busy: nobody leaves, the clock never runs out.
        _game.Clock.SetSecondsLeft(70);
        foreach (GuestController g in _guests)
            g.m_DeltaT = g.Time;
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}

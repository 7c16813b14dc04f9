using BenchmarkDotNet.Attributes;
using RamenStall.Engine;

namespace RamenStall.Bench;

/// <summary>
/// The kitchen's update with a full counter: four customers losing patience and running their face
/// animations, two of them eating (twelve timed steps each), the clock ticking. One invocation is a
/// second of play (60 frames); the figure is per frame, update only (no drawing).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class CounterBenchmarks
{
    private const int Frames = 60;

    private HeadlessHost _host = null!;
    private GameSceneController _game = null!;
    private List<GuestController> _guests = null!;
    private readonly List<Routine> _meal = [];

    [GlobalSetup]
    public void Setup()
    {
        Platform.Random = new SeededRandom(3);
        Resources resources = BenchWorld.ReadContent();
        BenchWorld.SetKitchen(140, [1, 1, 1, 0, 0, 1, 1]);
        _host = new HeadlessHost(resources) { ThrowOnError = true };
        _host.OpenScene("GameScene");
        // Level 140 seats a customer on every tick: four by eight seconds in.
        _host.RunSeconds(8.5);
        _game = BenchWorld.Kitchen(_host);
        _guests = BenchWorld.FullCounter(_game);
        // The two eaters still wait for a drink, so their meal never ends in a payment.
        for (int i = 0; i < 2; i++)
        {
            _guests[i].DRINKTYPE = 1;
            _guests[i].F_ramen = true;
        }
        BenchWorld.WarmUp(_host, Refill);
    }

    /// <summary>Keeps the scene in its busy state, outside the measured frames: nobody leaves, the
    /// clock never runs out, the two eaters start their meal again (starting a meal is an event that
    /// allocates its steps; the frames that play it are what a steady kitchen costs).</summary>
    [IterationSetup]
    public void Refill()
    {
        _game.Clock.SetSecondsLeft(70);
        // The last meal's later steps would end it (and free the place) in a later invocation.
        foreach (Routine step in _meal)
            step.Stop();
        _meal.Clear();
        for (int i = 0; i < _guests.Count; i++)
        {
            GuestController g = _guests[i];
            g.m_DeltaT = g.Time;
            if (i < 2)
            {
                g.eatFlag = false;
                for (int step = 0; step < 12; step++)
                    _meal.Add(g.StartCoroutine(g.EatAnimation(step)));
            }
        }
    }

    [Benchmark(OperationsPerInvoke = Frames, Description = "kitchen frame, four customers (two eating)")]
    public int FullCounterFrame()
    {
        _host.RunFrames(Frames);
        return _game.m_CustomerCount;
    }
}

using BenchmarkDotNet.Attributes;
using RamenStall.Engine;

namespace RamenStall.Bench;

/// <summary>
/// A whole level simulated without a window: the kitchen opened at level 60 (a customer every four
/// seconds, all four places soon taken) and run frame by frame through its 3-second intro and
/// 70-second clock to the time-up banner. 75 s divided by the mean is how much faster than real
/// time the headless host plays a level.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class LevelSimulationBenchmarks
{
    private const double LevelSeconds = 75;

    private Resources _resources = null!;

    [GlobalSetup]
    public void Setup()
    {
        _resources = BenchWorld.ReadContent();
        BenchWorld.SetKitchen(60, [1, 1, 1, 0, 0, 1, 1]);
    }

    [Benchmark(Description = "a 70-second level, headless")]
    public int WholeLevel()
    {
        Platform.Random = new SeededRandom(5);
        GameData.LevelIndex = 60;
        var host = new HeadlessHost(_resources) { ThrowOnError = true };
        host.OpenScene("GameScene");
        host.RunSeconds(LevelSeconds);
        GameSceneController game = BenchWorld.Kitchen(host);
        if (game.m_time > 0)
            throw new InvalidOperationException($"the level's clock still shows {game.m_time} s");
        return game.m_CustomerCount;
    }
}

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
        TypeRegistry.Register(typeof(GameData).Assembly);
        _resources = new Resources(Path.Combine(AppContext.BaseDirectory, "assets"));
        ContentReader.DataRead(_resources);
        LoadingSceneController.ReadSheets(_resources);
        GameData.LastLevelIndex = 60;
        GameData.KitchenUpgrade = [1, 1, 1, 0, 0, 1, 1];
        GameData.Can_Size = new System.Numerics.Vector2(GameData.DesignWidth, GameData.DesignHeight);
    }

    [Benchmark(Description = "a 70-second level, headless")]
    public int WholeLevel()
    {
        Platform.Random = new SeededRandom(5);
        GameData.LevelIndex = 60;
        var host = new HeadlessHost(_resources) { ThrowOnError = true };
        host.OpenScene("GameScene");
        host.RunSeconds(LevelSeconds);
        GameSceneController game = host.CurrentScene!.Find("**/GameControllerPanel")!.GetComponent<GameSceneController>()!;
        if (game.m_time > 0)
            throw new InvalidOperationException($"the level's clock still shows {game.m_time} s");
        return game.m_CustomerCount;
    }
}

using BenchmarkDotNet.Attributes;
using RamenStall.Engine;

namespace RamenStall.Bench;

/// <summary>
/// One frame of the level map, headless: 180 level buttons, the 20 drifting clouds of the lock, the
/// newest level's pulse, the energy countdown redrawn — the frame run (input, updates, delayed
/// calls, tweens and animations, scroll glide) and the draw-list build. Budget: 1 ms.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class MapBenchmarks
{
    private static readonly DateTime Now = new(2026, 12, 23, 18, 30, 0);
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        Resources resources = BenchWorld.ReadNewPlayer("map");
        Platform.LocalNow = () => Now;
        GameData.LastLevelIndex = 37;
        _host = new HeadlessHost(resources);
        _host.OpenScene("LevelScene");
        _host.RunFrames(3);
        if (_host.ErrorCount > 0 || _host.CurrentScene?.Find("**/LevelBtn_180") == null)
            throw new InvalidOperationException("the level map did not open");
    }

    [Benchmark]
    public int MapFrame()
    {
        // Keep the countdown showing: the refill moment a minute ahead, energy below full.
        GameData.PowerCount = 20;
        GameData.PowerTime = Now.AddMinutes(1);
        _host.Step();
        _host.DrawList.Build(_host.CurrentScene);
        return _host.DrawList.Count;
    }
}

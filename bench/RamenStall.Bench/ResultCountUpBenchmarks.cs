using BenchmarkDotNet.Attributes;
using RamenStall.Engine;

namespace RamenStall.Bench;

/// <summary>
/// The kitchen's frame while the result dialog counts a score of 30,000 up (150 s of counting),
/// against the same dialog with nothing counting. One invocation is a second of frames; the
/// figure is per frame, update only.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ResultCountUpBenchmarks
{
    private const int Frames = 60;

    private HeadlessHost _host = null!;
    private CompletePanelController _dialog = null!;

    [Params(true, false)]
    public bool Counting;

    [GlobalSetup]
    public void Setup()
    {
        Resources resources = BenchWorld.ReadContent();
        BenchWorld.SetKitchen(40);
        AppPaths.UseDataDir(Directory.CreateTempSubdirectory("ramen-bench-").FullName);
        _host = new HeadlessHost(resources);
        _host.OpenScene("GameScene");
        _host.RunSeconds(4);
        GameSceneController game = BenchWorld.Kitchen(_host);
        game.m_getstars = 3;
        game.m_score = 30000;
        game.CloseGame();
        _dialog = game.CompletePanel.GetComponent<CompletePanelController>()!;
        _host.RunSeconds(1);
        if (!Counting)
            _dialog.StopAllCoroutines();
        BenchWorld.WarmUp(_host, Recount);
    }

    /// <summary>Every invocation counts afresh, so none lands after the count has ended. Starting the
    /// count and the first ten seconds (where the number gains its digits) are outside the measured frames.</summary>
    [IterationSetup]
    public void Recount()
    {
        if (Counting)
        {
            _dialog.StopAllCoroutines();
            _dialog.StartCountUp();
            _host.RunSeconds(10);
        }
    }

    [Benchmark(OperationsPerInvoke = Frames, Description = "kitchen frame under the result dialog")]
    public long ResultFrame()
    {
        _host.RunFrames(Frames);
        return _host.FrameCount;
    }
}

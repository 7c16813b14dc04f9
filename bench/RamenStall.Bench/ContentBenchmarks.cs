using BenchmarkDotNet.Attributes;
using RamenStall.Engine;

namespace RamenStall.Bench;

/// <summary>
/// The loading scene's table pass: every catalogue, level table and the three language files read
/// from the assets into the game state, as each boot does (part of the start-to-map budget); and
/// the language files alone, which the start screen reads before its first frame for its title.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ContentBenchmarks
{
    private Resources _resources = null!;

    [GlobalSetup]
    public void Setup()
    {
        string assets = Path.Combine(AppContext.BaseDirectory, "assets");
        if (!File.Exists(Path.Combine(assets, "Data", "RamenFoodList.txt")))
            throw new InvalidOperationException($"no content tables under {assets}");
        _resources = new Resources(assets);
    }

    [Benchmark]
    public int DataRead()
    {
        ContentReader.DataRead(_resources);
        return GameData.RamenList.Count;
    }

    [Benchmark]
    public int LanguageDataRead()
    {
        LanguageTexts.LanguageDataRead(_resources);
        return GameData.LanguageYindao.Length;
    }
}

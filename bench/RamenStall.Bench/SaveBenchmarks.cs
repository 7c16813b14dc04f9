using BenchmarkDotNet.Attributes;

namespace RamenStall.Bench;

/// <summary>
/// The save file with a full mid-game record: a save (encode, write the temporary file, flush it to
/// the disk, replace "gamedata" keeping the backup) and a read (open, decode strictly, copy out).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class SaveBenchmarks
{
    private string _dir = null!;
    private GameSavedata _record = null!;

    [GlobalSetup]
    public void Setup()
    {
        _dir = Directory.CreateTempSubdirectory("ramenstall-bench-").FullName;
        _record = MidGame();
        if (!SaveStore.Save(_record, _dir))
            throw new InvalidOperationException("the benchmark folder refused a save");
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_dir, recursive: true);

    [Benchmark]
    public bool Save() => SaveStore.Save(_record, _dir);

    [Benchmark]
    public GameSavedata? Read() => SaveStore.Load(_dir);

    [Benchmark]
    public int EncodeOnly() => SaveFileWriter.ToBytes(_record).Length;

    /// <summary>Late in the game: most levels starred, most collections full, every tutorial step done.</summary>
    private static GameSavedata MidGame()
    {
        var d = new GameSavedata
        {
            LastLevelIndex = 120,
            CashCount = 950,
            CoinCount = 812_340,
            PowerCount = 15,
            PowerTime = DateTime.Now,
            HaveStar = 23,
            LanguageIndex = 1,
            AchievementCount = 3,
            UpgradeMatCount = 4,
            KitchenUpgrade = [5, 5, 4, 3, 3, 3, 3],
        };
        for (int i = 0; i < 119; i++)
            d.LevelStars[i] = 1 + i % 3;
        for (int i = 0; i < 40; i++)
            d.MaterialUpgradeList[i] = i % 4;
        for (int i = 0; i < 70; i++)
        {
            d.UpgradeRamenFlag[i] = true;
            d.ClaimRamenFlag[i] = i % 3 != 0;
            d.UpgradeRamen.Add($"Ramen of the house no. {i + 1}");
        }
        for (int k = 1; k <= 8; k++)
        {
            d.UpgradeCustomerFlag[k - 1] = d.ClaimCustomerFlag[k - 1] = true;
            d.UpgradeCustomer.Add(k);
        }
        for (int i = 0; i < 12; i++)
        {
            d.UpgradeDrinkFlag[i] = true;
            d.UpgradeDrink[i] = $"Drink no. {i + 1}";
        }
        for (int i = 0; i < 20; i++)
            d.TutorialText.Add($"TutorialStep{i}");
        return d;
    }
}

/*
 * Puts saves with bad values through a read and a write, and checks what the game state, the log
 * and the files hold afterwards. The theory takes a named entry from Cases, writes the spoiled
 * save to disk, reads it through GameSaveController and compares the result with a sample that had
 * only the expected repair made. The other two tests start from the live state: one spoils
 * GameData and saves it, the other fills it through FillDistinct, saves, resets and reads back.
 * GameData is static, so the class sits in a collection, whose tests xUnit runs one after another.
 */
using System.Reflection;

namespace RamenStall.Tests;

/// <summary>
/// Every saved value is checked on the way in and out: a value out of range (one flipped bit is
/// enough) is put back to the nearest sound one, named in the log with what was found and what is
/// kept, the rest of the save stays as it was, and every level still plays.
/// </summary>
[Collection(GameDataCollection.Name)]
public sealed class SaveCheckTests
{
    /// <summary>
    /// Spoil damages one sample, Kept makes the expected repair on a second, and Logged is the text
    /// the repair must log. Some entries are a plausible number with one more bit set: 37 | 1
    /// &lt;&lt; 9 is 37 + 512 = 549, and 13 | 1 &lt;&lt; 16 is 13 + 65536 = 65549.
    /// SaveFolderTestNow is declared further down, which works because the lambda reads it only
    /// when it runs, after the static fields are set.
    /// </summary>
    private static readonly Dictionary<string, (Action<GameSavedata> Spoil, Action<GameSavedata> Kept, string Logged)> Cases = new()
    {
        ["a kitchen past its table"] = (d => d.KitchenUpgrade[6] = 7, d => d.KitchenUpgrade[6] = 3, "KitchenUpgrade[6] (Kitchen) was 7, kept 3"),
        ["no kitchen at all"] = (d => d.KitchenUpgrade[6] = 0, d => d.KitchenUpgrade[6] = 1, "KitchenUpgrade[6] (Kitchen) was 0, kept 1"),
        ["a drink past its table"] = (d => d.KitchenUpgrade[0] = 1 << 20, d => d.KitchenUpgrade[0] = 5, "KitchenUpgrade[0] (DrinkCream) was 1048576, kept 5"),
        ["seven stars"] = (d => d.LevelStars[4] = 7, d => d.LevelStars[4] = 3, "LevelStars[4] was 7, kept 3"),
        ["stars below none"] = (d => d.LevelStars[0] = -2, d => d.LevelStars[0] = 0, "LevelStars[0] was -2, kept 0"),
        ["a material past its top"] = (d => d.MaterialUpgradeList[9] = 4, d => d.MaterialUpgradeList[9] = 3, "MaterialUpgradeList[9] was 4, kept 3"),
        ["no level open"] = (d => d.LastLevelIndex = 0, d => d.LastLevelIndex = 1, "LastLevelIndex was 0, kept 1"),
        ["levels past the last"] = (d => d.LastLevelIndex = 37 | 1 << 9, d => d.LastLevelIndex = 181, "LastLevelIndex was 549, kept 181"),
        ["coins below nothing"] = (d => d.CoinCount = -45210, d => d.CoinCount = 0, "CoinCount was -45210, kept 0"),
        ["coins past the counter"] = (d => d.CoinCount = int.MaxValue, d => d.CoinCount = 999_999_999, "CoinCount was 2147483647, kept 999999999"),
        ["cash below nothing"] = (d => d.CashCount = int.MinValue, d => d.CashCount = 0, "CashCount was -2147483648, kept 0"),
        ["more stars than levels"] = (d => d.HaveStar = 13 | 1 << 16, d => d.HaveStar = 540, "HaveStar was 65549, kept 540"),
        ["rewards below none"] = (d => d.AchievementCount = -1, d => d.AchievementCount = 0, "AchievementCount was -1, kept 0"),
        ["upgrades the stars cannot pay"] = (d => d.UpgradeMatCount = 5000, d => d.UpgradeMatCount = 108, "UpgradeMatCount was 5000, kept 108"),
        ["a fourth language"] = (d => d.LanguageIndex = 22, d => d.LanguageIndex = 0, "LanguageIndex was 22, kept 0"),
        ["energy time far ahead"] = (d => d.PowerTime = new DateTime(9026, 12, 22, 0, 0, 0, DateTimeKind.Local), d => d.PowerTime = SaveFolderTestNow, "PowerTime was 9026-12-22 00:00:00, kept 2026-12-23 09:30:00"),
        ["customer kinds the game has not"] = (d => d.UpgradeCustomer = [3, 99, 3, 0], d => d.UpgradeCustomer = [3], "UpgradeCustomer was [3, 99, 3, 0], kept [3]"),
        ["more tutorial steps than there are"] = (
            d => d.TutorialText = Enumerable.Range(0, 500).Select(i => "Step" + i % 100).ToList(),
            d => d.TutorialText = Enumerable.Range(0, 64).Select(i => "Step" + i).ToList(),
            "TutorialText was 500 entries, kept 64 distinct ones"),
    };

    /// <summary>
    /// The log text of the energy case spells out this same moment, so the two must change
    /// together.
    /// </summary>
    private static readonly DateTime SaveFolderTestNow = new(2026, 12, 23, 9, 30, 0, DateTimeKind.Local);

    /// <summary>
    /// Only the keys go to the theory: a string, unlike a delegate, can be listed and run as a case
    /// of its own.
    /// </summary>
    public static TheoryData<string> Names() => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void An_out_of_range_value_is_repaired_named_and_kept_aside_and_the_level_plays(string name)
    {
        var (spoil, kept, logged) = Cases[name];
        using var world = GameWorld.WithContent();
        world.LocalNow = SaveFolderTestNow;
        GameSavedata saved = SaveSamples.MidGame();
        spoil(saved);
        // Written with SaveFileWriter directly, because GameDataSave would repair the value before
        // it reached the disk.
        byte[] file = SaveFileWriter.ToBytes(saved);
        File.WriteAllBytes(world.SaveFile, file);

        new GameSaveController().GamedataRead();

        Assert.True(world.Logged.Contains("save file repaired: " + logged), string.Join("\n", world.Logged.Lines));
        // A second sample, not the spoiled object, so a repair that also altered some other field
        // shows up as a difference.
        GameSavedata expected = SaveSamples.MidGame();
        kept(expected);
        GameSavedata now = GameSaveController.Capture();
        // These two are taken from the result, which leaves them out of the comparison; energy,
        // for one, is full after a read whatever the file said.
        expected.PowerCount = now.PowerCount;
        expected.TotalStarCount = now.TotalStarCount;
        SaveSamples.AssertSame(expected, now);
        // The file as it was is kept beside, and the player hears of it.
        Assert.Equal(file, File.ReadAllBytes(Assert.Single(Directory.GetFiles(world.DataDir, "gamedata.damaged-*"))));
        Assert.Equal(SaveReadNotice.Outcome.Repaired, SaveStore.ReadNotice?.Kind);

        // LastLevelIndex may rest one past the last level, as in the case that keeps 181, so it is
        // capped before it picks the level to load.
        GameData.LevelIndex = Math.Min(GameData.LastLevelIndex, GameData.LevelCount);
        world.Load("GameScene");
        world.RunSeconds(3);
        Assert.Equal("GameScene", world.Scene.Name);
    }

    [Fact]
    public void The_writer_puts_the_same_values_right_before_it_writes_and_the_game_plays_on_with_them()
    {
        using var world = new GameWorld();
        new GameSaveController().GamedataRead();
        GameData.CoinCount = int.MaxValue;
        GameData.KitchenUpgrade[6] = 9;
        GameData.LevelStars[2] = 5;

        new GameSaveController().GameDataSave();

        // The write path logs under "save check:" and the read path under "save file repaired:",
        // so the prefix tells which of them acted.
        Assert.True(world.Logged.Contains("save check: CoinCount was 2147483647, kept 999999999"));
        // Saving corrects the live state as well as the file: these three read GameData, and the
        // reader below then looks at the bytes.
        Assert.Equal(999_999_999, GameData.CoinCount);
        Assert.Equal(3, GameData.KitchenUpgrade[6]);
        Assert.Equal(3, GameData.LevelStars[2]);
        Assert.True(SaveFileReader.TryRead(File.ReadAllBytes(world.SaveFile), out GameSavedata? written, out _));
        Assert.Empty(SaveCheck.Repair(written!, DateTime.Now));

        // Coins at the top stay there when a level pays more, instead of wrapping below zero.
        GameData.CoinCount += 5000;
        // The sum is 1,000,004,999, which still fits an int, so this save finds a plain value over
        // the limit and brings it down again.
        new GameSaveController().GameDataSave();
        Assert.Equal(999_999_999, GameData.CoinCount);
    }

    /// <summary>A value for every saved field, each unlike its default and unlike the others.</summary>
    private static void FillDistinct()
    {
        // Each value must also lie inside the range SaveCheck accepts, since the caller asserts
        // that Repair finds nothing to change before it saves.
        GameData.SoundFlag = false;
        GameData.MusicFlag = false;
        GameData.LastLevelIndex = 97;
        GameData.CashCount = 1234;
        GameData.CoinCount = 56789;
        GameData.PowerCount = 11;
        GameData.PowerTime = new DateTime(2026, 12, 21, 7, 6, 5, DateTimeKind.Local);
        // The formula gives 1, 2, 3, 1, 2, 3 and so on for the first 96 levels, then zero.
        for (int i = 0; i < GameData.LevelStars.Length; i++)
            GameData.LevelStars[i] = i < 96 ? 1 + (i * 7 + 3) % 3 : 0;
        // Index 96 adds nothing, so the total is 32 runs of 1 + 2 + 3, which is 192.
        GameData.TotalStarCount = GameData.LevelStars.Take(97).Sum();
        GameData.HaveStar = 17;
        GameData.LanguageIndex = 1;
        GameData.LockClickFlag = true;
        // The paired arrays get different patterns, so swapping the upgrade flags with the claim
        // flags in the codec would be noticed: index 2 is true in one and false in the other.
        for (int i = 0; i < 8; i++)
            (GameData.UpgradeCustomerFlag[i], GameData.ClaimCustomerFlag[i]) = (i % 2 == 0, i % 3 == 0);
        for (int i = 0; i < 82; i++)
            (GameData.UpgradeRamenFlag[i], GameData.ClaimRamenFlag[i]) = (i % 5 < 3, i % 4 == 1);
        for (int i = 0; i < 15; i++)
            (GameData.UpgradeDrinkFlag[i], GameData.ClaimDrinkFlag[i]) = (i % 3 != 2, i % 7 == 0);
        GameData.UpgradeRamen = ["Shoyu Ramen", "Miso Ramen", "Tonkotsu Ramen"];
        GameData.UpgradeDrink[0] = "Cream soda";
        GameData.UpgradeDrink[6] = "Orange juice";
        GameData.UpgradeCustomer = [2, 5, 7];
        GameData.TutorialText = ["Welcome", "FirstBtn", "LevelStartBtn"];
        GameData.AchievementCount = 6;
        GameData.UpgradeMatCount = 3;
        // Yields 1, 2, 3, 0 over and over, which covers the whole range up to the top of 3.
        for (int i = 0; i < 40; i++)
            GameData.MaterialUpgradeList[i] = (i * 5 + 1) % 4;
        GameData.KitchenUpgrade = [4, 3, 2, 1, 2, 3, 2];
    }

    [Fact]
    public void Every_saved_field_survives_a_save_and_a_read()
    {
        using var world = new GameWorld();
        FillDistinct();
        GameSavedata before = GameSaveController.Capture();
        // Repair is handed a capture of its own, which keeps it away from the one the later
        // comparisons rest on.
        Assert.Empty(SaveCheck.Repair(GameSaveController.Capture(), DateTime.Now));
        new GameSaveController().GameDataSave();

        // The file holds every field as it was written...
        GameSavedata? file = SaveStore.Load(world.DataDir);
        Assert.NotNull(file);
        SaveSamples.AssertSame(before, file!);

        // ...and a read puts every one of them back into the game, energy full as every read has it.
        GameData.Reset();
        // With the state reset first, a field the read skipped would show its default instead of
        // the value left over from FillDistinct.
        new GameSaveController().GamedataRead();
        // Fields are matched by name, so a field added to GameSavedata is covered at once, but it
        // needs a public static namesake in GameData or the lookup below fails on null.
        foreach (FieldInfo field in typeof(GameSavedata).GetFields())
        {
            object? wanted = field.Name == nameof(GameData.PowerCount) ? GameData.FullPower : field.GetValue(before);
            object? got = typeof(GameData).GetField(field.Name, BindingFlags.Public | BindingFlags.Static)!.GetValue(null);
            // Arrays and lists are compared item by item, because Equals on them would only ask
            // whether they are the same object.
            if (wanted is System.Collections.IEnumerable w && got is System.Collections.IEnumerable g)
                Assert.True(w.Cast<object?>().SequenceEqual(g.Cast<object?>()), field.Name);
            else
                Assert.True(Equals(wanted, got), $"{field.Name}: wrote {wanted}, read {got}");
        }
    }
}

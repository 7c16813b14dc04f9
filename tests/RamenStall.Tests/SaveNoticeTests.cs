using RamenStall.Engine;

namespace RamenStall.Tests;

/// <summary>
/// The player is told what became of the save, in the player's language, on the first screen; and
/// while saves fail nothing older is read over the game, the save is tried again, and it goes
/// through once the disk takes it.
/// </summary>
[Collection(GameDataCollection.Name)]
public sealed class SaveNoticeTests
{
    private const string Strip = "SaveNotice/Strip";

    private static GameSavedata FileOf(GameWorld world)
    {
        Assert.True(SaveFileReader.TryRead(File.ReadAllBytes(world.SaveFile), out GameSavedata? d, out string why), why);
        return d!;
    }

    [Theory]
    [InlineData("full", "the disk is full")]
    [InlineData("read-only", "the data folder is read-only")]
    public void While_saves_fail_nothing_older_is_read_over_the_game_and_the_save_goes_through_once_the_disk_takes_it(string refusal, string reason)
    {
        using var world = new GameWorld();
        using var disk = new FailingDisk();
        world.Load("MenuScene");
        GameData.CoinCount = 4321;
        GameData.LastLevelIndex = 90;
        world.Run("save");

        disk.Refusal = refusal == "full" ? FailingDisk.Full() : FailingDisk.ReadOnly();
        GameData.CoinCount = 9999;
        GameData.LastLevelIndex = 91;
        world.Run("save\nframes 1");
        world.Expect(Strip + "/Text:Label.Text", "Progress could not be saved: " + reason);

        // Back on the start screen, and a material reset's read: the game keeps what it has.
        world.Load("MenuScene");
        new GameSaveController().GamedataRead();
        Assert.Equal((9999, 91), (GameData.CoinCount, GameData.LastLevelIndex));
        Assert.True(world.Logged.Contains("the save file is older than the game, so it is not read"));
        world.RunSeconds(SaveNotice.RetrySeconds * 2 + 1);
        Assert.Equal(4321, FileOf(world).CoinCount);
        world.Expect(Strip + ".active", true);

        // Room again: the next retry on its own writes the newer game, and the strip goes.
        disk.Refusal = null;
        world.RunSeconds(SaveNotice.RetrySeconds + 1);
        Assert.Null(SaveStore.LastFailure);
        world.Expect(Strip + ".active", false);
        Assert.Equal((9999, 91), (FileOf(world).CoinCount, FileOf(world).LastLevelIndex));
    }

    [Fact]
    public void A_damaged_save_is_told_in_the_players_language_with_where_it_was_kept_and_the_backups_date()
    {
        using var world = new GameWorld();
        GameSavedata chinese = SaveSamples.MidGame();
        chinese.LanguageIndex = 1;
        File.WriteAllBytes(world.SaveFile + ".bak", SaveFileWriter.ToBytes(chinese));
        var written = new DateTime(2026, 12, 22, 21, 15, 0, DateTimeKind.Local);
        File.SetLastWriteTime(world.SaveFile + ".bak", written);
        File.WriteAllBytes(world.SaveFile, "not a save at all"u8.ToArray());

        world.Load("MenuScene");

        string kept = Assert.Single(Directory.GetFiles(world.DataDir, "gamedata.damaged-*"));
        world.Expect(Strip + ".active", true);
        Assert.Equal($"你的存档已损坏，已保留为 {kept}。游戏将从 2026-12-22 21:15 的备份继续。", world.Find<Label>(Strip + "/Text").Text);
        // It goes with the player past the start screen, and leaves after long enough to read it.
        world.Tap("**/StartBtn");
        world.RunSeconds(SaveNotice.ReadNoticeSeconds - 3);
        world.Expect(Strip + ".active", true);
        world.RunSeconds(4);
        world.Expect(Strip + ".active", false);
    }

    [Fact]
    public void A_save_with_nothing_readable_left_says_the_game_starts_anew()
    {
        using var world = new GameWorld();
        File.WriteAllBytes(world.SaveFile, [1, 2, 3]);

        world.Load("MenuScene");

        string kept = Assert.Single(Directory.GetFiles(world.DataDir, "gamedata.damaged-*"));
        Assert.Equal($"Your save was damaged and is kept as {kept}. The game starts anew.", world.Find<Label>(Strip + "/Text").Text);
        Assert.Contains(world.Logged.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("new player", StringComparison.Ordinal));
    }

    [Fact]
    public void Quitting_while_saves_fail_tries_once_more_and_says_whether_anything_was_lost()
    {
        using var world = new GameWorld();
        using var disk = new FailingDisk { Refusal = FailingDisk.Full() };
        world.Load("MenuScene");
        GameData.CoinCount = 700;
        world.Run("save");

        Assert.Equal(1, GameWiring.Quit());
        disk.Refusal = null;
        Assert.Equal(0, GameWiring.Quit());
        Assert.Equal(700, FileOf(world).CoinCount);
    }
}

namespace RamenStall.Tests;

/// <summary>Nothing is lost: damaged files are kept aside, the backup stands in, a refused write leaves the last good file.</summary>
[Collection(GameDataCollection.Name)]
public sealed class SaveStoreTests : SaveFolderTest
{
    private static readonly byte[] Garbage = "not a save at all"u8.ToArray();

    private void SaveCoins(int coins)
    {
        GameData.CoinCount = coins;
        new GameSaveController().GameDataSave();
    }

    private static int ReadCoins()
    {
        GameData.Reset();
        SaveStore.ClearFailure();
        new GameSaveController().GamedataRead();
        return GameData.CoinCount;
    }

    [Fact]
    public void A_damaged_save_is_moved_aside_and_the_backup_is_used()
    {
        SaveCoins(100);
        SaveCoins(200);
        File.WriteAllBytes(MainFile, Garbage);

        Assert.Equal(100, ReadCoins());

        string kept = Assert.Single(DamagedFiles());
        Assert.Equal(Garbage, File.ReadAllBytes(kept));
        Assert.False(File.Exists(MainFile));
        Assert.True(Logged.Contains($"save file damaged: {MainFile}"));
        Assert.True(Logged.Contains(BackupFile));

        // The next start, before any new save, still finds the backup rather than a blank player.
        Assert.Equal(100, ReadCoins());
        SaveCoins(300);
        Assert.Equal(300, ReadCoins());
        Assert.Single(DamagedFiles());
    }

    [Fact]
    public void A_damaged_save_without_backup_gives_a_new_player_and_is_kept()
    {
        File.WriteAllBytes(MainFile, Garbage);

        Assert.Equal(0, ReadCoins());
        Assert.Equal(1, GameData.LastLevelIndex);
        Assert.Single(DamagedFiles());
        Assert.True(Logged.Contains("new player"));
    }

    [Fact]
    public void Two_damaged_files_are_both_kept_and_never_overwritten()
    {
        File.WriteAllBytes(MainFile, Garbage);
        File.WriteAllBytes(BackupFile, [1, 2, 3]);
        Assert.Equal(0, ReadCoins());

        File.WriteAllBytes(MainFile, [4, 5, 6]);
        Assert.Equal(0, ReadCoins());

        Assert.Equal(2, DamagedFiles().Length);
        Assert.Single(DamagedFiles("gamedata.bak"));
    }

    [Theory]
    [InlineData("gamedata.tmp")]  // the temporary file cannot be created
    [InlineData("gamedata.bak")]  // the previous file cannot be kept
    public void A_refused_write_keeps_the_last_good_file(string obstacle)
    {
        SaveCoins(100);
        SaveCoins(150);
        File.Delete(Path.Combine(Dir, obstacle));
        Directory.CreateDirectory(Path.Combine(Dir, obstacle));
        var before = File.ReadAllBytes(MainFile);

        SaveCoins(200);

        Assert.Equal(before, File.ReadAllBytes(MainFile));
        Assert.True(Logged.Contains("save failed"));
        Assert.False(File.Exists(MainFile + ".tmp"));
        Assert.Equal(150, ReadCoins());
    }

    [Fact]
    public void A_record_that_would_not_read_back_never_replaces_the_good_file()
    {
        SaveCoins(100);
        var before = File.ReadAllBytes(MainFile);

        GameData.LevelStars = new int[100];
        SaveCoins(200);

        Assert.Equal(before, File.ReadAllBytes(MainFile));
        Assert.True(Logged.Contains("save refused"));
        Assert.Equal(100, ReadCoins());
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(1.0)]
    public void A_save_cut_off_before_the_rename_leaves_the_previous_save_readable(double written)
    {
        SaveCoins(100);

        // The process dies after writing (part of) the next save's temporary file.
        GameData.CoinCount = 200;
        byte[] next = SaveFileWriter.ToBytes(GameSaveController.Capture());
        File.WriteAllBytes(MainFile + ".tmp", next[..(int)(next.Length * written)]);

        Assert.Equal(100, ReadCoins());
        Assert.Empty(DamagedFiles());
        SaveCoins(300);
        Assert.Equal(300, ReadCoins());
    }
}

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
    [InlineData("gamedata.tmp", false)]  // the old fixed temporary name: no longer used
    [InlineData("gamedata.bak", true)]   // the backup's name
    [InlineData("gamedata", true)]       // the save's own name
    public void A_folder_under_a_save_name_never_blocks_a_save(string obstacle, bool movedAside)
    {
        SaveCoins(100);
        string path = Path.Combine(Dir, obstacle);
        File.Delete(path);
        Directory.CreateDirectory(Path.Combine(path, "inside"));

        SaveCoins(200);
        SaveCoins(300);

        Assert.Null(SaveStore.LastFailure);
        Assert.Equal(300, ReadCoins());
        Assert.Equal(movedAside, !Directory.Exists(path));
        if (movedAside)
            Assert.True(Directory.Exists(Assert.Single(DamagedFiles(obstacle).Concat(Directory.GetDirectories(Dir, obstacle + ".damaged-*")).Distinct())));
    }

    [Fact]
    public void A_pipe_or_a_link_under_the_save_name_is_moved_aside_never_opened()
    {
        if (OperatingSystem.IsWindows())
            return;
        SaveCoins(100);
        SaveCoins(200);
        File.Delete(MainFile);
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", MainFile))
            mkfifo.WaitForExit();
        Assert.Equal(100, ReadCoins());  // nothing waited on the pipe; the backup stands in
        Assert.Single(DamagedFiles());

        SaveCoins(300);
        File.Move(MainFile, MainFile + ".elsewhere");
        File.CreateSymbolicLink(MainFile, MainFile + ".elsewhere");
        Assert.Equal(100, ReadCoins());
        Assert.Equal(2, DamagedFiles().Length);
        Assert.True(Logged.Contains($"save file {MainFile} is not a regular file"));
    }

    [Theory]
    [InlineData(0)]  // writing the new file
    [InlineData(1)]  // naming the current save as the backup
    [InlineData(2)]  // putting that name over the old backup
    [InlineData(3)]  // putting the new file over the save
    [InlineData(4)]  // flushing the folder
    public void A_save_cut_off_at_any_step_leaves_a_readable_save_and_backup_and_the_next_start_clears_up(int step)
    {
        SaveCoins(100);
        SaveCoins(200);
        using var disk = new FailingDisk { DieBefore = step };
        GameData.CoinCount = 300;
        Assert.Throws<FailingDisk.Killed>(() => new GameSaveController().GameDataSave());

        Assert.True(SaveFileReader.TryRead(File.ReadAllBytes(MainFile), out var main, out _));
        Assert.True(SaveFileReader.TryRead(File.ReadAllBytes(BackupFile), out var backup, out _));
        Assert.Equal(step < 4 ? 200 : 300, main!.CoinCount);
        Assert.Equal(step < 3 ? 100 : 200, backup!.CoinCount);

        // The next start finds the newest save and leaves no temporary file behind.
        Assert.Equal(step < 4 ? 200 : 300, ReadCoins());
        Assert.Equal(["gamedata", "gamedata.bak"], Directory.GetFiles(Dir).Select(Path.GetFileName).Order());
        Assert.Empty(DamagedFiles());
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
        File.WriteAllBytes(MainFile + ".tmp-4242-0badf00d", next[..(int)(next.Length * written)]);

        Assert.Equal(100, ReadCoins());
        Assert.Empty(DamagedFiles());
        SaveCoins(300);
        Assert.Equal(300, ReadCoins());
        Assert.False(File.Exists(MainFile + ".tmp-4242-0badf00d"));
    }
}

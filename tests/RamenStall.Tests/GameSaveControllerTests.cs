/*
 * Checks the round trip between the static GameData and the save file in the test's data folder,
 * through GameSaveController. Most of the flow is the same: fill GameData, save, Reset so that
 * memory holds only defaults, clear the SaveStore failure state, read, then compare. What is
 * asserted after the read must therefore come from the file or from the repairs made while
 * reading. Tests that need a damaged file build its bytes with SaveFileWriter instead.
 */
namespace RamenStall.Tests;

[Collection(GameDataCollection.Name)]
public sealed class GameSaveControllerTests : SaveFolderTest
{
    [Fact]
    public void First_start_is_a_new_player_and_writes_nothing()
    {
        // LevelIndex is set to a value other than its default, so the check for 4 below shows that
        // reading leaves the current level choice alone even when there is no file.
        GameData.LevelIndex = 4;
        new GameSaveController().GamedataRead();

        Assert.Equal(1, GameData.LastLevelIndex);
        Assert.Equal(24, GameData.PowerCount);
        Assert.Equal(Now, GameData.PowerTime);
        Assert.Equal([1, 1, 1, 0, 0, 1, 1], GameData.KitchenUpgrade);
        Assert.True(GameData.SoundFlag && GameData.MusicFlag);
        Assert.Equal(180, GameData.LevelStars.Length);
        Assert.Equal(15, GameData.UpgradeDrink.Length);
        Assert.Equal(4, GameData.LevelIndex);
        Assert.False(File.Exists(MainFile));
        Assert.True(Logged.Contains(Dir));
    }

    [Fact]
    public void A_save_reads_back_with_full_energy_and_the_level_choice_untouched()
    {
        GameData.SoundFlag = false;
        GameData.LastLevelIndex = 12;
        GameData.CoinCount = 4321;
        // Five portions of energy are saved but 24 come back: the count is refilled on reading,
        // while PowerTime keeps its stored value of seven minutes ago.
        GameData.PowerCount = 5;
        GameData.PowerTime = Now.AddMinutes(-7);
        GameData.LanguageIndex = 2;
        GameData.KitchenUpgrade = [2, 1, 1, 1, 0, 3, 2];
        GameData.UpgradeDrink[2] = "Orange juice";
        GameData.UpgradeCustomer.Add(3);
        GameData.TutorialText.AddRange(["Welcome", "FirstBtn"]);
        new GameSaveController().GameDataSave();

        GameData.Reset();

        SaveStore.ClearFailure();
        // Set after the Reset and before the read, so 9 would be lost if reading assigned
        // LevelIndex.
        GameData.LevelIndex = 9;
        new GameSaveController().GamedataRead();

        Assert.False(GameData.SoundFlag);
        Assert.Equal(12, GameData.LastLevelIndex);
        Assert.Equal(4321, GameData.CoinCount);
        Assert.Equal(24, GameData.PowerCount);
        Assert.Equal(Now.AddMinutes(-7), GameData.PowerTime);
        Assert.Equal(2, GameData.LanguageIndex);
        Assert.Equal([2, 1, 1, 1, 0, 3, 2], GameData.KitchenUpgrade);
        Assert.Equal("Orange juice", GameData.UpgradeDrink[2]);
        Assert.Equal([3], GameData.UpgradeCustomer);
        Assert.Equal(["Welcome", "FirstBtn"], GameData.TutorialText);
        Assert.Equal(9, GameData.LevelIndex);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(22)]
    public void A_language_the_game_does_not_have_reads_as_English(int stored)
    {
        // The bytes are written directly, so the bad language reaches the reader without passing
        // through GameData. The cases lie on both sides of the accepted range: -1 just below it, 3
        // just above 2, the index another test reads back intact.
        var saved = new GameSavedata { LastLevelIndex = 1, LanguageIndex = stored };
        saved.KitchenUpgrade[6] = 1;
        File.WriteAllBytes(MainFile, SaveFileWriter.ToBytes(saved));

        GameData.Reset();

        SaveStore.ClearFailure();
        new GameSaveController().GamedataRead();

        Assert.Equal(0, GameData.LanguageIndex);
        Assert.True(Logged.Contains($"save file repaired: LanguageIndex was {stored}, kept 0"));
    }

    [Theory]
    [InlineData(3, 9, 5)]      // level 4's star is not unlocked yet
    [InlineData(181, 0, 360)]  // every level won: all 180 count
    [InlineData(0, 7, 3)]      // no level open is no sound save: level 1 is
    public void Reading_recounts_the_stars_of_unlocked_levels(int lastLevel, int storedTotal, int expected)
    {
        // The stored total is wrong on purpose, since the reader sums the stars itself. With level
        // 3 unlocked it adds 3 + 2 + 0 = 5 and ignores both the stored 9 and level 4's star. With
        // 0 stored, only level 1 counts, giving 3.
        GameData.LastLevelIndex = lastLevel;
        GameData.TotalStarCount = storedTotal;
        Array.Fill(GameData.LevelStars, 2);
        GameData.LevelStars[0] = 3;
        GameData.LevelStars[1] = 2;
        GameData.LevelStars[2] = 0;
        GameData.LevelStars[3] = 1;
        // In the case with every level won, the special values in the first four slots are
        // overwritten, so the sum is a plain 180 × 2 = 360.
        if (lastLevel == 181)
            Array.Fill(GameData.LevelStars, 2);
        new GameSaveController().GameDataSave();

        GameData.Reset();

        SaveStore.ClearFailure();
        new GameSaveController().GamedataRead();

        Assert.Equal(expected, GameData.TotalStarCount);
    }

    [Fact]
    public void Saving_twice_replaces_the_file_and_keeps_the_first_as_backup()
    {
        GameData.CoinCount = 100;
        new GameSaveController().GameDataSave();
        GameData.CoinCount = 200;
        new GameSaveController().GameDataSave();

        // Capture builds a save from the current GameData, so equal bytes mean the main file holds
        // the second save, with 200 coins; the backup must then hold the first, with 100.
        Assert.Equal(SaveFileWriter.ToBytes(GameSaveController.Capture()), File.ReadAllBytes(MainFile));
        Assert.True(SaveFileReader.TryRead(File.ReadAllBytes(BackupFile), out var backup, out _));
        Assert.Equal(100, backup!.CoinCount);
        // The exact listing also proves that saving leaves no temporary file behind in the folder.
        Assert.Equal(["gamedata", "gamedata.bak"], Directory.GetFiles(Dir).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void The_data_folder_is_created_when_missing()
    {
        string nested = Path.Combine(Dir, "a", "b");
        AppPaths.UseDataDir(nested);
        new GameSaveController().GameDataSave();
        Assert.True(File.Exists(Path.Combine(nested, "gamedata")));
    }
}

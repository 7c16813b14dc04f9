/*
 * Checks how the language index (0, 1 or 2) is chosen from the system, the save and the command
 * line. The first two theories test the pure lookups; the next tests replace
 * PlayerLanguage.FromSystem and Override before a GamedataRead, since the read is where the choice
 * is made. The last one starts the real game and lets a script check the result.
 */
namespace RamenStall.Tests;

[Collection(GameDataCollection.Name)]
public sealed class PlayerLanguageTests : SaveFolderTest
{
    /// <summary>
    /// The order is LC_ALL, LC_MESSAGES, LANG, and an empty value counts as not set. "C" does count
    /// as set, so it gives 0 even with zh_CN behind it. Region, script and encoding make no
    /// difference: zh_TW and zh-Hans both give 1.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, 0)]
    [InlineData(null, null, "zh_CN.UTF-8", 1)]
    [InlineData(null, null, "ar_EG.UTF-8", 2)]
    [InlineData(null, null, "de_DE.UTF-8", 0)]
    [InlineData(null, "zh_TW", "en_US.UTF-8", 1)]
    [InlineData("C", "zh_CN.UTF-8", "ar_SA", 0)]
    [InlineData("", "", "ar", 2)]
    [InlineData("zh-Hans", null, null, 1)]
    [InlineData("ar_SA@calendar", null, null, 2)]
    public void The_first_locale_variable_set_names_the_language(string? lcAll, string? lcMessages, string? lang, int expected) =>
        Assert.Equal(expected, PlayerLanguage.FromLocale(lcAll, lcMessages, lang));

    /// <summary>
    /// The low ten bits of a Windows id hold the primary language, so 0x0804 and 0x0404 both reduce
    /// to 0x04 and give 1, and 0x0C01 and 0x0401 reduce to 0x01 and give 2.
    /// </summary>
    [Theory]
    [InlineData(0x0409, 0)]
    [InlineData(0x0804, 1)]
    [InlineData(0x0404, 1)]
    [InlineData(0x0C01, 2)]
    [InlineData(0x0401, 2)]
    [InlineData(0x0411, 0)]
    public void A_windows_language_id_counts_by_its_primary_language(int id, int expected) =>
        Assert.Equal(expected, PlayerLanguage.FromWindowsLanguageId((ushort)id));

    [Theory]
    // system, saved language (null: no save file), --language, expected, then written as
    [InlineData(1, null, null, 1, null)]
    [InlineData(2, null, null, 2, null)]
    [InlineData(1, 0, null, 0, null)]
    [InlineData(2, 0, null, 0, null)]
    [InlineData(0, null, 2, 2, 2)]
    [InlineData(1, 0, 2, 2, 2)]
    [InlineData(2, 1, 0, 0, 0)]
    public void System_language_counts_only_on_the_first_start_and_the_command_line_is_saved_as_a_choice(
        int system, int? saved, int? commandLine, int expected, int? written)
    {
        // The save is written and memory then reset, so the expected index can only come from the
        // file.
        if (saved is int s)
        {
            GameData.LanguageIndex = s;
            new GameSaveController().GameDataSave();
            GameData.Reset();
        }
        PlayerLanguage.FromSystem = () => system;
        PlayerLanguage.Override = commandLine;

        new GameSaveController().GamedataRead();
        Assert.Equal(expected, GameData.LanguageIndex);
        // Taking the system's language writes no file; only a command line choice creates one
        // where none was.
        Assert.Equal(saved != null || written != null, File.Exists(MainFile));

        // Later reads in the run (back to the start screen) keep what the save says.
        GameData.Reset();
        new GameSaveController().GamedataRead();
        Assert.Equal(written ?? saved ?? system, GameData.LanguageIndex);
    }

    [Fact]
    public void A_damaged_save_is_not_a_first_start()
    {
        File.WriteAllText(MainFile, "not a save");
        // The system asks for 1, so a result of 0 shows that an unreadable save does not fall back
        // to the system's language.
        PlayerLanguage.FromSystem = () => 1;
        new GameSaveController().GamedataRead();
        Assert.Equal(0, GameData.LanguageIndex);
    }

    [Theory]
    [InlineData("zh_CN.UTF-8", null, 1, "01")]
    [InlineData("zh_CN.UTF-8", "ar", 2, "22")]
    [InlineData("en_GB.UTF-8", "ar", 2, "22")]
    public void The_game_starts_in_the_players_language(string lang, string? flag, int index, string suffix)
    {
        string script = Path.Combine(Dir, "language.txt");
        File.WriteAllText(script, $"""
            scene MenuScene
            expect GameData.LanguageIndex {index}
            expect **/StartBtn/#0:Image.Sprite Image/welcome#start_{suffix}
            """);
        var args = new List<string> { "--headless", "--script", script };
        if (flag != null)
            args.AddRange(["--language", flag]);
        // The two LC variables come before LANG, so they are cleared to keep the test machine's
        // own locale from deciding.
        var env = new Dictionary<string, string?> { ["LANG"] = lang, ["LC_ALL"] = null, ["LC_MESSAGES"] = null };
        (int code, string output, string error) = GameProcess.RunWith(env, Path.Combine(Dir, "data"), [.. args]);
        Assert.True(code == 0, output + error);
    }
}

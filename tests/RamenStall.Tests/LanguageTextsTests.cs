/*
 * Checks how the language file is cut into sections and entries, and how the chosen language picks
 * the file's suffix. Most tests build a small text with the File helper, parse it and look up a
 * section by its ResIndex; a section that was not read is null there.
 */
namespace RamenStall.Tests;

[Collection(GameDataCollection.Name)]
public sealed class LanguageTextsTests
{
    /// <summary>
    /// The chosen language is static state, and xUnit builds a new instance for each test, so each
    /// starts from a fresh game state.
    /// </summary>
    public LanguageTextsTests() => GameData.Reset();

    /// <summary>
    /// Supplies only the outer lines; a section brings its own "/&gt;" and line breaks.
    /// </summary>
    private static string File(params string[] sections) =>
        "<Texts>\n" + string.Concat(sections) + "</Texts>\n";

    [Theory]
    [InlineData(0, "00")]
    [InlineData(1, "01")]
    [InlineData(2, "22")]
    [InlineData(7, "22")]
    public void The_language_suffix_follows_the_chosen_language(int language, string suffix)
    {
        GameData.LanguageIndex = language;
        Assert.Equal(suffix, GameData.LangFileName);
    }

    [Fact]
    public void Entry_values_are_the_text_between_quotes_cut_at_a_second_equals_sign()
    {
        // The blank line and the lone slash yield no entry, and "x=y" keeps only what precedes its
        // second equals sign.
        var res = LanguageTexts.Parse(File("<ResAim\n  a=\"Hello, world\"\r\n\r\n  b=\"x=y\"\n  /\n/>\n"))[(int)ResIndex.ResAim];

        Assert.Equal(["Hello, world", "x"], res.RESAIM!);
    }

    [Fact]
    public void Filtered_sections_pick_entries_by_key_or_value()
    {
        var sections = LanguageTexts.Parse(File(
            "<ResUpgrade\n title=\"Stars buy upgrades\"\n intro0=\"Egg\"\n explain0=\"the intro of eggs\"\n/>\n",
            "<ResMarketUpgrades\n upgradeName0=\"Cat\"\n intro0=\"Lucky\"\n/>\n"));

        // The last entry lands in both lists: its key says "explain", while its value contains
        // "intro".
        LanguageRes upgrade = sections[(int)ResIndex.ResUpgrade];
        Assert.Equal("Stars buy upgrades", upgrade.RESUPGRADETITLE);
        Assert.Equal(["Egg", "the intro of eggs"], upgrade.RESUPGRADEINTRO!);
        Assert.Equal(["the intro of eggs"], upgrade.RESUPGRADEEXPLAIN!);
        Assert.Equal(["Cat"], sections[(int)ResIndex.ResMarketUpgrades].RESMARKETUPGRADENAME!);
        Assert.Equal(["Lucky"], sections[(int)ResIndex.ResMarketUpgrades].RESMARKETUPGRADEINTO!);
    }

    [Fact]
    public void The_last_section_needs_the_closing_line_after_it()
    {
        string section = "<ResTasksRamen\n h=\"Ramen\"\n r1=\"Chashu Ramen\"\n/>\n<ResTasks\n t0=\"Ramen\"\n/>";

        var closed = LanguageTexts.Parse("<Texts>\n" + section + "\n</Texts>\n");
        var open = LanguageTexts.Parse("<Texts>\n" + section + "\n");

        Assert.Equal(["Ramen", "Chashu Ramen"], closed[(int)ResIndex.ResTasksRamen].RESTASKSRAMENNAME!);
        Assert.Equal(["Ramen"], closed[(int)ResIndex.ResTasks].RESTASKS!);
        Assert.NotNull(open[(int)ResIndex.ResTasksRamen]);
        // Without a line after its "/>" the last section is dropped, while the one before it is
        // kept.
        Assert.Null(open[(int)ResIndex.ResTasks]);
    }

    [Fact]
    public void Accessors_answer_only_for_their_own_section()
    {
        var sections = LanguageTexts.Parse(File("<ResRefill\n title=\"Refill\"\n/>\n", "<Other\n x=\"y\"\n/>\n"));

        Assert.Null(sections[(int)ResIndex.ResAim]);
        LanguageRes refill = sections[(int)ResIndex.ResRefill];
        Assert.Equal("Refill", refill.RESREFILL);
        // Asked of a foreign section, a single text answers empty and a list answers null.
        Assert.Equal("", refill.RESCHECK);
        Assert.Null(refill.RESAIM);
    }

    [Fact]
    public void A_malformed_entry_is_skipped_with_its_line_and_a_missing_file_loads_nothing()
    {
        LanguageRes[]? sections = null;
        var log = ContentFixture.Logged(() =>
            sections = LanguageTexts.Parse(File("<ResClosing\n c0=\"Good\"\n c1 no value\n c2=\"Great\"\n/>\n"), "Data/languageConfig_00"));

        Assert.Equal(["Good", "Great"], sections![(int)ResIndex.ResClosing].RESCLOSING!);
        Assert.Contains("Data/languageConfig_00.txt line 4:", Assert.Single(log.Lines).Message);
        Assert.All(LanguageTexts.Parse(null), Assert.Null);
    }
}

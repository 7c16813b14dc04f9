/*
 * Feeds small texts straight to the LevelTables readers and compares what they leave in GameData.
 * Scores, recipes and ingredients are hexadecimal, while positions and slots are decimal. The
 * readers differ on bad rows: some stop at the first one and leave the rest unset, but the button
 * positions keep a zero entry and go on. ContentFixture.Logged runs a reader and returns the lines
 * it logged, and the last test reads the repository's real content.
 */
using System.Numerics;

namespace RamenStall.Tests;

[Collection(GameDataCollection.Name)]
public sealed class LevelTablesTests
{
    /// <summary>
    /// xUnit creates a new instance for each test, so every test starts from freshly reset tables.
    /// </summary>
    public LevelTablesTests() => GameData.Reset();

    [Fact]
    public void Score_targets_start_at_the_first_line_and_take_the_last_piece()
    {
        // The last piece of each line is read as hexadecimal: 3E8 is 1000, 1F4 is 500 and 64 is
        // 100. The blank line still takes a place and leaves 0 there.
        LevelTables.LevelScoreNumber("3E8\na b 1F4\n\n3 64");

        Assert.Equal([1000, 500, 0, 100], GameData.LevelScoreNumber.Take(4));
    }

    [Fact]
    public void Recipe_lists_read_hex_and_a_mismatch_ends_the_table()
    {
        // The first number says how many follow. The second line promises three and brings two, so
        // reading stops there, and the valid third line is never stored.
        var log = ContentFixture.Logged(() => LevelTables.NoodleInFoodData("3,65,66,12D\n3,65,66\n2,65,12E\n"));

        Assert.Equal([101, 102, 301], GameData.NoodleInFoodList[0]);
        Assert.Null(GameData.NoodleInFoodList[1]);
        Assert.Null(GameData.NoodleInFoodList[2]);
        Assert.Equal("RamenFoodList Data isn't match!", log.Lines[0].Message);
        Assert.Contains("Data/RamenFoodList.txt line 2", log.Lines[1].Message);
    }

    [Fact]
    public void Bowl_positions_stop_at_a_line_without_exactly_two_numbers()
    {
        var log = ContentFixture.Logged(() => LevelTables.FoodOnBowlData("0,0\r\n-12,30\r\n1,2,3\r\n4,5\r\n"));

        Assert.Equal([new Vector2(0, 0), new Vector2(-12, 30)], GameData.FoodOnBowl);
        Assert.Equal("FoodOnBowlData isn't match!", log.Lines[0].Message);
    }

    [Fact]
    public void Level_recipes_keep_empty_pieces_and_blank_lines_keep_the_numbering()
    {
        // Two blanks in a row enclose an empty piece, which is kept as 0. The blank line uses up
        // level 2, so the next row lands at index 2, where A and 52 become 10 and 82.
        LevelTables.LevelNoodleviewDataRead("Level\tRecipes\n1\t1 2  3\n\n3\tA 52\n");

        Assert.Equal([1, 2, 0, 3], GameData.LevelNoodleviewList[0]);
        Assert.Null(GameData.LevelNoodleviewList[1]);
        Assert.Equal([10, 82], GameData.LevelNoodleviewList[2]);
    }

    [Fact]
    public void Workbench_layouts_pair_ingredients_with_slots_until_a_row_does_not_pair()
    {
        var log = ContentFixture.Logged(() => LevelTables.LevelFoodBtnViewData(
            "Levels\tIngredients\tSlots\n1-15\t 65,66 \t1,3\n16-30\t65,66,67\t1,3\n31-45\t65\t1\n"));

        // Each pair holds the ingredient in X, read as hexadecimal, and its slot in Y. The second
        // row has three ingredients for two slots, so it and the row after it stay unset.
        Assert.Equal([new Vector2(101, 1), new Vector2(102, 3)], GameData.FoodOnWorkBench[0]);
        Assert.Null(GameData.FoodOnWorkBench[1]);
        Assert.Null(GameData.FoodOnWorkBench[2]);
        Assert.Equal("LevelFoodBtnViewData isn't match!", log.Lines[0].Message);
    }

    [Fact]
    public void Button_positions_skip_the_header_and_bad_rows_keep_their_place()
    {
        var log = ContentFixture.Logged(() => LevelTables.LevelBtnPosition(
            "Level\tButton\tX\tY\n1\tLevelBtn_1\t500\t333\n2\tLevelBtn_2\t520\n3\tLevelBtn_3\t4x5\t600\n4\tLevelBtn_4\t-10\t700\n"));

        // Level 4 stays level 4: a bad row holds its place at 0, 0.
        Assert.Equal([new Vector3(500, 333, 0), Vector3.Zero, Vector3.Zero, new Vector3(-10, 700, 0)], GameData.LevelBtnPos);
        Assert.Equal(2, log.Lines.Count);
        Assert.Contains("Data/LevelBtnPos.txt line 3", log.Lines[0].Message);
        Assert.Contains("Data/LevelBtnPos.txt line 4", log.Lines[1].Message);
    }

    [Fact]
    public void A_table_longer_than_its_array_stops_at_the_end_with_a_log_line()
    {
        // There are two rows more than the table holds. Row 181 logs one line and ends the
        // reading, so row 182 adds no second message.
        string lines = string.Concat(Enumerable.Range(1, 182).Select(i => $"{i} A\n"));
        var log = ContentFixture.Logged(() => LevelTables.LevelScoreNumber(lines));

        Assert.All(GameData.LevelScoreNumber, t => Assert.Equal(10, t));
        Assert.Single(log.Lines);
        Assert.Contains("Data/LevelScore.txt line 181", log.Lines[0].Message);
    }

    [Fact]
    public void Reading_the_game_content_twice_leaves_no_entry_twice()
    {
        var assets = ContentFixture.RepositoryAssets();
        ContentReader.DataRead(assets);
        var counts = Counts();
        ContentReader.DataRead(assets);
        Assert.Equal(counts, Counts());
        // Comparing the two counts alone would also pass if nothing were read, so the real sizes
        // are fixed here too. They must be updated when the content changes.
        Assert.Equal((15, 8, 82, 40, 180, 42), counts);

        static (int, int, int, int, int, int) Counts() => (GameData.DrinkList.Count, GameData.GuestList.Count,
            GameData.RamenList.Count, GameData.FoodCost.Count, GameData.LevelBtnPos.Count, GameData.FoodOnBowl.Count);
    }
}

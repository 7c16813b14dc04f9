/*
 * Feeds small tab-separated texts to the CatalogueTables readers and checks the rows they leave in
 * the static GameData lists. The constructor resets GameData, and xUnit builds a new instance for
 * each test, so a test starts without rows from an earlier one. The readers return nothing, so a
 * test calls one and then looks at the matching list or at the captured log.
 */
namespace RamenStall.Tests;

[Collection(GameDataCollection.Name)]
public sealed class CatalogueTablesTests
{
    public CatalogueTablesTests() => GameData.Reset();

    [Fact]
    public void A_drink_row_fills_every_field()
    {
        // Number cells are read as hexadecimal here: Coin A gives 10 and Score 14 gives 20. The
        // Picture cell 3 becomes the sprite name drink_3.
        CatalogueTables.DrinkListDataRead("Name\tCash\tCoin\tPicture\tScore\nTea\t5\tA\t3\t14\n");

        Drinks tea = Assert.Single(GameData.DrinkList);
        Assert.Equal("Tea", tea.m_Name);
        Assert.Equal(5, tea.m_Cash);
        Assert.Equal(10, tea.m_Coin);
        Assert.Equal("drink_3", tea.m_FileName);
        Assert.Equal(20, tea.m_cost);
    }

    [Fact]
    public void Blank_lines_keep_the_row_positions_and_crlf_adds_nothing()
    {
        CatalogueTables.GuestListDataRead("Kind\tName\tCash\tCoin\tAppear\r\n1\tBoy\t1\t2\t1\r\n   \r\n\r\n3\tGrandpa\t3\t4\tA\r\n");

        Assert.Equal(2, GameData.GuestList.Count);
        // Type comes from the row's position after the header, not from the Kind cell: Boy has
        // Kind 1 but Type 0. The two blank lines take positions 1 and 2, which puts Grandpa at 3.
        Assert.Equal((0, "Boy"), (GameData.GuestList[0].Type, GameData.GuestList[0].Name));
        Assert.Equal((3, "Grandpa", 10), (GameData.GuestList[1].Type, GameData.GuestList[1].Name, GameData.GuestList[1].AppearLevel));
    }

    [Fact]
    public void Header_only_or_empty_tables_give_empty_catalogues()
    {
        CatalogueTables.RamenListdataRead("Recipe\tName\tCash\tCoin\n");
        Assert.Empty(GameData.RamenList);
        CatalogueTables.RamenListdataRead(text: null);
        Assert.Empty(GameData.RamenList);
    }

    [Fact]
    public void Bad_rows_are_skipped_with_one_line_naming_the_table_and_line()
    {
        var log = ContentFixture.Logged(() => CatalogueTables.FoodCostDataRead(
            "Ingredient\tName\tScore\tSupply\tPicture\n102\tchashu pork\tA\t14\n1o3\tegg\t8\tF\t67\n104\tnarutomaki\t7\tF\t68\n"));

        FoodCost only = Assert.Single(GameData.FoodCost);
        // The Ingredient cell stays decimal (104), while Supply F gives 15 and Picture 68 gives
        // 104, its hexadecimal value.
        Assert.Equal((104, "narutomaki", 7, 15, "104"), (only.m_Type, only.m_Name, only.m_Coin, only.m_Supply, only.m_FileName));
        Assert.Equal(2, log.Lines.Count);
        Assert.Contains("Data/FoodCost.txt line 2:", log.Lines[0].Message);
        Assert.Contains("Data/FoodCost.txt line 3:", log.Lines[1].Message);
    }

    [Fact]
    public void Kitchen_upgrades_come_from_the_built_in_table()
    {
        CatalogueTables.KitchenUpgradeDataRead();

        // One length per KITCHENUPGRADE value, in enum order, because the list is indexed by
        // casting that enum.
        Assert.Equal([6, 6, 6, 5, 4, 4, 4], GameData.KitUpgradeList.Select(k => k.Length));
        KitUpgrade kitchen0 = GameData.KitUpgradeList[(int)KITCHENUPGRADE.Kitchen][0];
        Assert.Equal((0, 0, 0, 20, 15), (kitchen0.m_Coin, kitchen0.m_Cash, kitchen0.m_needLevel, kitchen0.m_GiveNow, kitchen0.m_GiveAfter));
        KitUpgrade cat2 = GameData.KitUpgradeList[(int)KITCHENUPGRADE.FortuneCat][2];
        Assert.Equal((20000, 250, 76, 10, 20), (cat2.m_Coin, cat2.m_Cash, cat2.m_needLevel, cat2.m_GiveNow, cat2.m_GiveAfter));
        KitUpgrade juice1 = GameData.KitUpgradeList[(int)KITCHENUPGRADE.DrinkJuice][1];
        Assert.Equal(31, juice1.m_needLevel);
    }
}

/*
 * Fills the static game tables by calling each catalogue, level and language reader once, in a
 * fixed order. The level and language readers replace what an earlier pass left, so calling
 * DataRead again reloads their tables instead of adding to them.
 */
using RamenStall.Engine;

namespace RamenStall.Content;

/// <summary>All content tables and texts, read from <c>resources</c> in the loading scene's order.</summary>
public static class ContentReader
{
    public static void DataRead(Resources resources)
    {
        CatalogueTables.DrinkListDataRead(resources);
        CatalogueTables.GuestListDataRead(resources);
        CatalogueTables.RamenListdataRead(resources);
        LevelTables.LevelBtnPosition(resources);
        LevelTables.LevelNoodleviewDataRead(resources);
        LevelTables.LevelScoreNumber(resources);
        LanguageTexts.LanguageDataRead(resources);
        LevelTables.FoodOnBowlData(resources);
        LevelTables.LevelFoodBtnViewData(resources);
        LevelTables.NoodleInFoodData(resources);
        CatalogueTables.FoodCostDataRead(resources);
        CatalogueTables.KitchenUpgradeDataRead();
    }
}

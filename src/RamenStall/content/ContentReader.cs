namespace RamenStall;

/// <summary>All content tables and texts, read in the loading scene's order.</summary>
public static class ContentReader
{
    public static void DataRead()
    {
        CatalogueTables.DrinkListDataRead();
        CatalogueTables.GuestListDataRead();
        CatalogueTables.RamenListdataRead();
        LevelTables.LevelBtnPosition();
        LevelTables.LevelNoodleviewDataRead();
        LevelTables.LevelScoreNumber();
        LanguageTexts.LanguageDataRead();
        LevelTables.FoodOnBowlData();
        LevelTables.LevelFoodBtnViewData();
        LevelTables.NoodleInFoodData();
        CatalogueTables.FoodCostDataRead();
        CatalogueTables.KitchenUpgradeDataRead();
    }
}

using System.Reflection;
using RamenStall.Engine;
using RamenStall.State;

namespace RamenStall.Content;

/// <summary>
/// The loading screen: reads every table and text into the game state, loads the sprite sheets,
/// and opens the level map half a second later (so the screen is seen, and the bar fills).
/// </summary>
public sealed class LoadingSceneController : Behaviour
{
    /// <summary>The sheets in loading order, with the name of the store field each fills.</summary>
    internal static readonly (string Path, string Field)[] Sheets =
    [
        ("Image/checked", nameof(GameData.S_checked)),
        ("Image/closing", nameof(GameData.S_closing)),
        ("Image/collection", nameof(GameData.S_collection)),
        ("Image/guide", nameof(GameData.S_guide)),
        ("Image/game_food", nameof(GameData.S_gamefood)),
        ("Image/level_btn", nameof(GameData.S_levelbtn)),
        ("Image/level_ui", nameof(GameData.S_levelui)),
        ("Image/lock", nameof(GameData.S_lock)),
        ("Image/lock_poup", nameof(GameData.S_lockpoup)),
        ("Image/noodle_box", nameof(GameData.S_noodlebox)),
        ("Image/more_game", nameof(GameData.S_moregame)),
        ("Image/pause", nameof(GameData.S_pause)),
        ("Image/phone", nameof(GameData.S_phone)),
        ("Image/public_1", nameof(GameData.S_public1)),
        ("Image/public_drink", nameof(GameData.S_publicdrink)),
        ("Image/public_food_btn", nameof(GameData.S_publicfoodbtn)),
        ("Image/public_guest_1", nameof(GameData.S_publicguest1)),
        ("Image/public_guest_2", nameof(GameData.S_publicguest2)),
        ("Image/public_guest_3", nameof(GameData.S_publicguest3)),
        ("Image/public_guest_4", nameof(GameData.S_publicguest4)),
        ("Image/public_ramen", nameof(GameData.S_publicramen)),
        ("Image/reward", nameof(GameData.S_reward)),
        ("Image/setting", nameof(GameData.S_setting)),
        ("Image/upgrade_food", nameof(GameData.S_upgradefood)),
        ("Image/upgrade_kitchen", nameof(GameData.S_upgradekitchen)),
        ("numFont/closing_reward_num_00_0", nameof(GameData.S_N_closing_rewards)),
        ("numFont/closing_score_num_00_0", nameof(GameData.S_N_closing_Score)),
        ("numFont/count_down_num_0", nameof(GameData.S_N_count_down)),
        ("numFont/green_num_0", nameof(GameData.S_N_green_num)),
        ("numFont/level_num_0", nameof(GameData.S_N_level_num)),
        ("numFont/num_0", nameof(GameData.S_N_num)),
        ("numFont/orange_num_0", nameof(GameData.S_N_orange_num)),
        ("numFont/pirce_num_0", nameof(GameData.S_N_pirce_num)),
        ("numFont/time_num_0", nameof(GameData.S_N_time_num)),
        ("numFont/yellow_num_0", nameof(GameData.S_N_yellow_num)),
    ];

    public override void Start()
    {
        DataRead();
        SpriteRead();
    }

    public void DataRead() => ContentReader.DataRead(Resources);

    // The readers live in static classes so tests and the content check can run them without a
    // scene; the loading screen keeps its own names for them.
    public void DrinkListDataRead() => CatalogueTables.DrinkListDataRead(Resources);
    public void GuestListDataRead() => CatalogueTables.GuestListDataRead(Resources);
    public void RamenListdataRead() => CatalogueTables.RamenListdataRead(Resources);
    public void FoodCostDataRead() => CatalogueTables.FoodCostDataRead(Resources);
    public void KitchenUpgradeDataRead() => CatalogueTables.KitchenUpgradeDataRead();
    public void LevelBtnPosition() => LevelTables.LevelBtnPosition(Resources);
    public void LevelNoodleviewDataRead() => LevelTables.LevelNoodleviewDataRead(Resources);
    public void LevelScoreNumber() => LevelTables.LevelScoreNumber(Resources);
    public void FoodOnBowlData() => LevelTables.FoodOnBowlData(Resources);
    public void LevelFoodBtnViewData() => LevelTables.LevelFoodBtnViewData(Resources);
    public void NoodleInFoodData() => LevelTables.NoodleInFoodData(Resources);
    public void LanguageDataRead() => LanguageTexts.LanguageDataRead(Resources);
    public static string[] ReturnLine(string[] m_line, string m_keyword) => LanguageTexts.ReturnLine(m_line, m_keyword);

    public void SpriteRead()
    {
        ReadSheets(Resources);
        Invoke(nameof(NextScene), 0.5f);
    }

    /// <summary>Fills every sheet field of the game state from <paramref name="resources"/>.</summary>
    public static void ReadSheets(Resources resources)
    {
        foreach ((string path, string field) in Sheets)
            SheetField(field).SetValue(null, resources.LoadSheet(path));
    }

    internal static FieldInfo SheetField(string name) =>
        typeof(GameData).GetField(name, BindingFlags.Public | BindingFlags.Static)
        ?? throw new InvalidOperationException($"GameData has no sheet field {name}");

    public void NextScene() => Scene?.LoadScene("LevelScene");
}

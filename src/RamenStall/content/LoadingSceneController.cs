using RamenStall.Engine;

namespace RamenStall;

/// <summary>
/// The loading screen: reads every table and text into the game state, loads the sprite sheets,
/// and opens the level map half a second later (so the screen is seen, and the bar fills).
/// </summary>
public sealed class LoadingSceneController : Behaviour
{
    /// <summary>The sheets in loading order, with the store field each fills.</summary>
    internal static readonly (string Path, Action<Sprite[]> Store)[] Sheets =
    [
        ("Image/checked", s => GameData.S_checked = s),
        ("Image/closing", s => GameData.S_closing = s),
        ("Image/collection", s => GameData.S_collection = s),
        ("Image/guide", s => GameData.S_guide = s),
        ("Image/game_food", s => GameData.S_gamefood = s),
        ("Image/level_btn", s => GameData.S_levelbtn = s),
        ("Image/level_ui", s => GameData.S_levelui = s),
        ("Image/lock", s => GameData.S_lock = s),
        ("Image/lock_poup", s => GameData.S_lockpoup = s),
        ("Image/noodle_box", s => GameData.S_noodlebox = s),
        ("Image/more_game", s => GameData.S_moregame = s),
        ("Image/pause", s => GameData.S_pause = s),
        ("Image/phone", s => GameData.S_phone = s),
        ("Image/public_1", s => GameData.S_public1 = s),
        ("Image/public_drink", s => GameData.S_publicdrink = s),
        ("Image/public_food_btn", s => GameData.S_publicfoodbtn = s),
        ("Image/public_guest_1", s => GameData.S_publicguest1 = s),
        ("Image/public_guest_2", s => GameData.S_publicguest2 = s),
        ("Image/public_guest_3", s => GameData.S_publicguest3 = s),
        ("Image/public_guest_4", s => GameData.S_publicguest4 = s),
        ("Image/public_ramen", s => GameData.S_publicramen = s),
        ("Image/reward", s => GameData.S_reward = s),
        ("Image/setting", s => GameData.S_setting = s),
        ("Image/upgrade_food", s => GameData.S_upgradefood = s),
        ("Image/upgrade_kitchen", s => GameData.S_upgradekitchen = s),
        ("numFont/closing_reward_num_00_0", s => GameData.S_N_closing_rewards = s),
        ("numFont/closing_score_num_00_0", s => GameData.S_N_closing_Score = s),
        ("numFont/count_down_num_0", s => GameData.S_N_count_down = s),
        ("numFont/green_num_0", s => GameData.S_N_green_num = s),
        ("numFont/level_num_0", s => GameData.S_N_level_num = s),
        ("numFont/num_0", s => GameData.S_N_num = s),
        ("numFont/orange_num_0", s => GameData.S_N_orange_num = s),
        ("numFont/pirce_num_0", s => GameData.S_N_pirce_num = s),
        ("numFont/time_num_0", s => GameData.S_N_time_num = s),
        ("numFont/yellow_num_0", s => GameData.S_N_yellow_num = s),
    ];

    public override void Start()
    {
        DataRead();
        SpriteRead();
    }

    public void DataRead() => ContentReader.DataRead();

    public void SpriteRead()
    {
        foreach ((string path, Action<Sprite[]> store) in Sheets)
            store(Platform.Resources.LoadSheet(path));
        Invoke(nameof(NextScene), 0.5f);
    }

    public void NextScene() => Scene?.LoadScene("LevelScene");
}

using System.Globalization;
using RamenStall.Engine;
using RamenStall.Kitchen;
using RamenStall.State;

namespace RamenStall.App;

/// <summary>
/// The loaded sheets each screen shows from code (a customer's frames, the closing dialog's art,
/// a dialog's rows), held when the screen opens: the window keeps one screen's pictures at a time
/// and readies these soon after the screen opens, so none of them waits to be decoded when it
/// first appears. Pictures a screen's own file names are found by the window itself.
/// </summary>
public static class ScreenPictures
{
    public static void Hold(Scene scene)
    {
        switch (scene.Name)
        {
            case "LevelScene":
                Hold(scene, GameData.S_checked, GameData.S_collection, GameData.S_guide, GameData.S_gamefood,
                    GameData.S_levelbtn, GameData.S_levelui, GameData.S_lock, GameData.S_lockpoup, GameData.S_moregame,
                    GameData.S_public1, GameData.S_publicdrink, GameData.S_reward, GameData.S_upgradefood,
                    GameData.S_upgradekitchen, GameData.S_N_count_down, GameData.S_N_level_num, GameData.S_N_pirce_num,
                    // The collection book shows every kind of customer.
                    GameData.S_publicguest1, GameData.S_publicguest2, GameData.S_publicguest3, GameData.S_publicguest4);
                break;
            case "GameScene":
                Hold(scene, GameData.S_closing, GameData.S_guide, GameData.S_gamefood, GameData.S_noodlebox,
                    GameData.S_pause, GameData.S_phone, GameData.S_public1, GameData.S_publicdrink, GameData.S_publicfoodbtn,
                    GameData.S_N_closing_rewards, GameData.S_N_closing_Score, GameData.S_N_green_num, GameData.S_N_level_num,
                    GameData.S_N_num, GameData.S_N_orange_num, GameData.S_N_pirce_num, GameData.S_N_time_num,
                    GameData.S_N_yellow_num);
                HoldCustomers(scene);
                break;
        }
    }

    private static void Hold(Scene scene, params Sprite[]?[] sheets)
    {
        foreach (Sprite[]? sheet in sheets)
            if (sheet != null)
                scene.HoldPictures(sheet);
    }

    /// <summary>Only the kinds of customer this level brings: a sheet's page holds one kind's frames.</summary>
    private static void HoldCustomers(Scene scene)
    {
        if (scene.FindComponent<GameSceneController>() is not GameSceneController kitchen)
            return;
        int kinds = kitchen.GuestNumberInGame();
        foreach (Sprite[]? sheet in new[] { GameData.S_publicguest1, GameData.S_publicguest2, GameData.S_publicguest3, GameData.S_publicguest4 })
        {
            if (sheet == null)
                continue;
            for (int kind = 1; kind <= kinds; kind++)
            {
                string prefix = "guest_0" + kind.ToString(CultureInfo.InvariantCulture) + "_";
                scene.HoldPictures(sheet.Where(s => s.Name.StartsWith(prefix, StringComparison.Ordinal)));
            }
        }
    }
}

/*
 * Closes a real level with chosen stars and score, then checks what the result dialog pays,
 * collects, shows and leads to. Open prepares the level and the player's state, Close hands over
 * the result through CloseGame, and Dialog reads the panel of the level in _game, so the calls go
 * in that order. Tests that need only one collecting step call it on the dialog without closing.
 * Levels count from 1 but the star and recipe tables from 0, so level 5 is LevelStars[4].
 */
using System.Numerics;
using RamenStall.Engine;

namespace RamenStall.Tests;

/// <summary>The level result dialog on the real kitchen: stars, rewards, collections, the count-up and the ways on.</summary>
[Collection(GameDataCollection.Name)]
public sealed class ResultTests : IDisposable
{
    private readonly KitchenWorld _k = new();
    private GameSceneController _game = null!;

    public void Dispose() => _k.Dispose();

    private CompletePanelController Dialog => _game.CompletePanel.GetComponent<CompletePanelController>()!;

    /// <summary>Level <paramref name="level"/> opened and the player at <paramref name="lastLevel"/> (the value after the level's own unlock).</summary>
    private void Open(int level = 5, int lastLevel = 6)
    {
        // The player's state is set after the level has opened. Energy of 20 leaves room below the
        // full 24, so a reward can be seen in full.
        _game = _k.Open(level).Begin();
        GameData.LastLevelIndex = lastLevel;
        GameData.PowerCount = 20;
    }

    /// <summary>The level closes with these stars and this score, as the kitchen closes it.</summary>
    private void Close(int stars, int score)
    {
        // Stars and score are written straight into the kitchen, so no customer has to be served
        // to reach a given result.
        _game.m_getstars = stars;
        _game.m_score = score;
        _game.CloseGame();
    }

    /// <summary>
    /// A drawn number is a row under the holder's first child with one node per digit, named after
    /// it: 600 reads as "6", "0", "0". A holder with nothing drawn yet gives an empty string.
    /// </summary>
    private static string Digits(Node holder) =>
        holder.ChildCount == 0 ? "" : string.Concat(holder.Child(0).Children.Select(c => c.Name));

    private static string? Sprite(Node node) => node.GetComponent<Image>()?.Sprite?.Name;

    private string Closing(int element) =>
        GameData.LanguageYindao[GameData.LanguageIndex][(int)ResIndex.ResClosing].RESCLOSING![element];

    [Fact]
    public void Three_stars_after_one_pay_the_gain_and_the_rewards_and_count_the_score_up()
    {
        Open();
        GameData.LevelStars[4] = 1;
        (int have, int total, int cash, int coins) = (GameData.HaveStar, GameData.TotalStarCount, GameData.CashCount, GameData.CoinCount);
        Close(3, 600);
        CompletePanelController d = Dialog;

        // Only the gain is added to the star totals: three stars over an earlier one add 2, while
        // the level itself now holds 3.
        Assert.Equal((have + 2, total + 2, 3), (GameData.HaveStar, GameData.TotalStarCount, GameData.LevelStars[4]));
        // Three stars bring 2 cash and 2 energy (20 to 22), and the score is paid in full as
        // coins.
        Assert.Equal((cash + 2, 22, coins + 600), (GameData.CashCount, GameData.PowerCount, GameData.CoinCount));
        Assert.Equal(("complete_00", "2", "2", "5"), (Sprite(d._CompleteLost), Digits(d._CashNUM), Digits(d._PowerNUM), Digits(d._LevelNUM)));
        Assert.Equal(Closing(1), d.Dlg_Text.Text);
        Assert.All(d._StarIMG, s => Assert.True(s.ActiveSelf));
        Assert.Equal("Star_3", d.Node.GetComponent<AnimationPlayer>()!.CurrentClip);

        GameSavedata saved = SaveStore.Load(_k.World.DataDir)!;
        Assert.Equal((3, coins + 600), (saved.LevelStars[4], saved.CoinCount));

        // The coins are already paid and saved while the shown score has yet to start. It climbs
        // by about 200 a second: near 300 after 1.5 seconds, near 590 after 2.95, and 600 just
        // past 3.
        Assert.Equal("", Digits(d._ScoreNUM));
        _k.Seconds(1.5);
        Assert.InRange(d.ShownScore, 290, 300);
        Assert.Equal(d.ShownScore.ToString(), Digits(d._ScoreNUM));
        _k.Seconds(1.45);
        Assert.InRange(d.ShownScore, 585, 599);
        _k.Seconds(0.1);
        Assert.Equal("600", Digits(d._ScoreNUM));
    }

    [Fact]
    public void A_result_no_better_than_the_best_keeps_the_stars_but_still_pays()
    {
        Open();
        GameData.LevelStars[4] = 3;
        (int have, int cash, int coins) = (GameData.HaveStar, GameData.CashCount, GameData.CoinCount);
        Close(2, 450);
        Assert.Equal((have, 3), (GameData.HaveStar, GameData.LevelStars[4]));
        // Cash and energy follow the stars of this result and not the gain: two stars bring 1 of
        // each although the best stays at 3.
        Assert.Equal((cash + 1, 21, coins + 450), (GameData.CashCount, GameData.PowerCount, GameData.CoinCount));
        Assert.Equal(Closing(0), Dialog.Dlg_Text.Text);
        Assert.Equal("Star_2", Dialog.Node.GetComponent<AnimationPlayer>()!.CurrentClip);
        Assert.Equal([true, true, false], Dialog._StarIMG.Select(s => s.ActiveSelf));
    }

    [Fact]
    public void A_lost_level_pays_its_score_as_coins_and_nothing_else()
    {
        Open();
        int achievements = GameData.AchievementCount;
        int coins = GameData.CoinCount;
        Close(0, 200);
        CompletePanelController d = Dialog;
        Assert.Equal(("you_lost_00", "0", "0"), (Sprite(d._CompleteLost), Digits(d._CashNUM), Digits(d._PowerNUM)));
        // Energy stays at the 20 set by Open, so the 200 coins are the only reward.
        Assert.Equal((coins + 200, 20, 0), (GameData.CoinCount, GameData.PowerCount, GameData.LevelStars[4]));
        Assert.Equal(achievements, GameData.AchievementCount);
        Assert.Empty(GameData.UpgradeRamen);
        Assert.All(d._StarIMG, s => Assert.False(s.ActiveSelf));
        Assert.False(d.IsInvoking(nameof(CompletePanelController.Tutorial)));
        Assert.Equal("sound/shi_bai", d.Node.GetComponent<AudioSource>()!.Clip!.ResourcePath);
    }

    [Fact]
    public void Energy_never_rises_above_full_and_the_menu_badge_counts_affordable_upgrades()
    {
        Open();
        // Energy is already full, so the reward must leave it at 24. The stars go from 11 to 14,
        // and the badge count is worked out from that new total.
        GameData.PowerCount = 24;
        GameData.HaveStar = 11;
        Close(3, 100);
        Assert.Equal(24, GameData.PowerCount);
        Assert.Equal(14, GameData.HaveStar);
        Assert.Equal(2, GameData.UpgradeMatCount);
        Node badge = Dialog.B_Menu.Child(0);
        Assert.True(badge.ActiveSelf);
        Assert.Equal("2", badge.Child(0).GetComponent<Label>()!.Text);
    }

    [Fact]
    public void A_win_collects_the_level_recipe_and_the_customer_kinds_once()
    {
        Open(level: 10, lastLevel: 11);
        // Customer kind 4 sits at index 3; moving its first level to 10 makes this very win the
        // one that collects it.
        GameData.GuestList[3] = GameData.GuestList[3] with { AppearLevel = 10 };
        Close(1, 400);
        // Row 9 is level 10. Recipe numbers count from 1, so the flag for r0 is at r0 - 1.
        int r0 = GameData.LevelNoodleviewList[9][0];
        string name = GameData.LanguageYindao[0][(int)ResIndex.ResTasksRamen].RESTASKSRAMENNAME![r0];
        Assert.Equal([name], GameData.UpgradeRamen);
        Assert.True(GameData.UpgradeRamenFlag[r0 - 1]);
        Assert.Contains(4, GameData.UpgradeCustomer);
        Assert.True(GameData.UpgradeCustomerFlag[3]);
        int counted = GameData.AchievementCount;
        Assert.True(Dialog.B_Achieve.Child(0).ActiveSelf);

        // Nothing new the second time.
        Assert.Equal(0, Dialog.GuestViewInGame());
        Assert.Equal(1, GameData.UpgradeCustomer.Count(k => k == 4));
        Dialog.AchievementCount();
        Assert.Equal(counted, GameData.AchievementCount);
    }

    [Theory]
    [InlineData(30, false)]
    [InlineData(31, true)]
    public void Juice_is_collected_once_its_first_step_level_is_reached(int lastLevel, bool collected)
    {
        Open();
        GameData.LastLevelIndex = lastLevel;
        // Pins the table value the two rows rest on, so a changed upgrade table fails here and not
        // as a puzzling 30 or 31 below.
        Assert.Equal(31, GameData.KitUpgradeList[(int)KITCHENUPGRADE.DrinkJuice][1].m_needLevel);
        Dialog.DrinkViewInGame();
        Assert.Equal(collected, GameData.UpgradeDrinkFlag[5]);
        // The names are held by drink index, so a drink not yet collected leaves null in its
        // place.
        Assert.Equal(collected ? GameData.DrinkList[5].m_Name : null, GameData.UpgradeDrink[5]);
        Assert.True(GameData.UpgradeDrinkFlag[0]);
    }

    [Fact]
    public void A_long_count_up_uses_one_routine_and_ends_on_the_score()
    {
        Open();
        // Taken before closing so that only the dialog's own routines are counted. One routine per
        // step of the count would add far more than the 8 allowed.
        int before = _k.Host.CurrentScene!.Scheduler.PendingCount;
        Close(1, 30000);
        Assert.InRange(_k.Host.CurrentScene!.Scheduler.PendingCount - before, 0, 8);
        // At 200 a second, 30000 takes 150 seconds, so 149.9 is just short of the end and another
        // 0.2 passes it.
        _k.Seconds(149.9);
        Assert.InRange(Dialog.ShownScore, 29900, 29999);
        _k.Seconds(0.2);
        Assert.Equal("30000", Digits(Dialog._ScoreNUM));
    }

    [Fact]
    public void The_tutorial_points_at_the_buttons_where_its_windows_are()
    {
        Open(level: 16, lastLevel: 17);
        Close(3, 900);
        // The tutorial opens after a delay, so the test waits just over a second for its panel.
        _k.Seconds(1.1);
        Assert.True(_game.TutorialPanel.ActiveSelf);
        Vector3 achieve = Dialog.B_Achieve.WorldPosition, menu = Dialog.B_Menu.WorldPosition;
        // The tutorial's windows have fixed places, so moving either button in the dialog's layout
        // would leave them pointing beside it.
        Assert.Equal((-167f, -221f), (achieve.X, achieve.Y));
        Assert.Equal((-24f, -218f), (menu.X, menu.Y));
    }

    [Theory]
    [InlineData("B_Achieve", "LevelScene", true, 5)]
    [InlineData("B_Menu", "LevelScene", false, 5)]
    [InlineData("B_Replay", "GameScene", false, 5)]
    [InlineData("B_Next", "LevelScene", false, 6)]
    public void Each_button_leads_on(string button, string scene, bool achievements, int level)
    {
        Open();
        // Starts as the opposite of what is expected, so a button that leaves the flag alone fails
        // the check.
        GameData.AchievementPanelFlag = !achievements;
        Close(2, 300);
        _k.Seconds(0.6);
        // The button is found by its field name, and GetField sees only public fields, so renaming
        // or hiding one breaks this at run time and not when compiling.
        Node b = (Node)typeof(CompletePanelController).GetField(button)!.GetValue(Dialog)!;
        _k.Tap(b);
        Assert.Equal(scene, _k.Host.CurrentScene!.Name);
        // Only the next button moves on, from level 5 to 6, and it goes by way of the map; a
        // replay keeps 5 and reopens the kitchen.
        Assert.Equal(level, GameData.LevelIndex);
        if (button is "B_Achieve" or "B_Menu")
            Assert.Equal(achievements, GameData.AchievementPanelFlag);
    }
}

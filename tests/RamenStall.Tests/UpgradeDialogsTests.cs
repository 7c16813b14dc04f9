/*
 * Drives the map's two upgrade dialogs through their buttons and checks each result in up to three
 * places: static GameData, the labels and sprites on screen, and the save file read back from
 * disk. OpenMap prepares the state and loads the map, Open brings up a dialog, and the tests then
 * tap or drag. GameData is static and outlives a single test, so the class shares a collection
 * with other tests that use it, and OpenMap reads the state afresh each time. The last test
 * carries bought upgrades into the game scene.
 */
using System.Numerics;
using RamenStall.Engine;

namespace RamenStall.Tests;

/// <summary>
/// The map's ingredient and kitchen upgrades, played on the real level scene: a new player's state
/// from an empty save folder, changed by the test, then the dialog opened from its map button.
/// </summary>
[Collection(GameDataCollection.Name)]
public sealed class UpgradeDialogsTests
{
    /// <summary>The map with the first-level tutorial steps done, so no overlay stands in the way.</summary>
    internal static GameWorld OpenMap(Action? setup = null)
    {
        // The caller owns the returned world and disposes it with using.
        GameWorld world = GameWorld.WithContent();
        // The order matters: the read fills GameData with a new player's state, setup then changes
        // it, and only then is the scene loaded. Setup run before the read would be overwritten,
        // and run after the load it would miss whatever the scene builds from GameData.
        new GameSaveController().GamedataRead();
        GameData.TutorialText.AddRange(["Welcome", "FirstBtn", "LevelStartBtn"]);
        setup?.Invoke();
        world.Load("LevelScene");
        return world;
    }

    /// <summary>
    /// Takes the bare name of the map button and returns once the dialog can be tapped. Tests that
    /// need special state must set it in OpenMap's setup, before this call.
    /// </summary>
    internal static void Open(GameWorld world, string mapButton)
    {
        world.Tap("**/" + mapButton);
        // The entrance and the dialog's first build.
        world.RunSeconds(0.5f);
    }

    private static string Text(GameWorld world, string path) => world.Find<Label>(path).Text;

    /// <summary>
    /// Reads the file again on each call, so it shows what was really written and not what GameData
    /// holds in memory. The result is null when there is no save.
    /// </summary>
    private static GameSavedata? Saved(GameWorld world) => SaveStore.Load(world.DataDir);

    [Theory]
    [InlineData(4, 0, 4)]
    [InlineData(5, 1, 0)]
    public void A_step_costs_five_stars(int stars, int level, int starsLeft)
    {
        using GameWorld world = OpenMap(() =>
        {
            GameData.HaveStar = stars;
            // Integer division gives the number of steps the stars can buy: 4 / 5 = 0 and 5 / 5 =
            // 1.
            GameData.UpgradeMatCount = stars / 5;
        });
        Open(world, "MaterialUpgradeBtn");
        world.Tap("**/Material_0/upgradeBtn");

        Assert.Equal(level, GameData.MaterialUpgradeList[0]);
        Assert.Equal(starsLeft, GameData.HaveStar);
        Assert.Equal(starsLeft.ToString(), Text(world, "**/havingStar"));
        Assert.Equal($"Lv:{level}/3", Text(world, "**/Material_0/LevelText"));
        // The level is shown by switching on child stars, so only the active ones are counted.
        Assert.Equal(level, world.Find("**/Material_0/upgradeStar").Children.Count(c => c.ActiveSelf));
        // For the refused purchase a missing save and a saved level 0 both count as 0.
        Assert.Equal(level, Saved(world)?.MaterialUpgradeList[0] ?? 0);
    }

    [Fact]
    public void The_third_level_shows_max_loses_its_button_and_lowers_the_badge()
    {
        using GameWorld world = OpenMap(() =>
        {
            GameData.HaveStar = 10;
            // Ten stars pay for two steps at five each. Buying one leaves five stars, so the badge
            // has to fall to 1.
            GameData.UpgradeMatCount = 2;
            // One step below the top level of 3.
            GameData.MaterialUpgradeList[1] = 2;
        });
        Open(world, "MaterialUpgradeBtn");
        world.Tap("**/Material_1/upgradeBtn");

        Assert.Equal(3, GameData.MaterialUpgradeList[1]);
        Assert.Equal("Max", Text(world, "**/Material_1/LevelText"));
        Assert.False(world.Find("**/Material_1/upgradeBtn").ActiveSelf);
        Assert.All(world.Find("**/Material_1/UpgradeIMG").Children, mark => Assert.True(mark.ActiveSelf));
        Assert.Equal(1, GameData.UpgradeMatCount);
        Assert.Equal("1", Text(world, "**/MaterialUpgradeBtn/Badge/Count"));
    }

    [Fact]
    public void The_reset_says_what_it_costs_and_returns_and_spends_nothing_until_yes()
    {
        using GameWorld world = OpenMap(() =>
        {
            // Exactly the price of a reset, so a paid reset leaves 0.
            GameData.CashCount = 20;
            // Levels 3 + 2 + 1 make six bought steps, and at five stars each the reset returns 30.
            GameData.MaterialUpgradeList[0] = 3;
            GameData.MaterialUpgradeList[1] = 2;
            GameData.MaterialUpgradeList[2] = 1;
        });
        Open(world, "MaterialUpgradeBtn");
        world.Tap("**/MaterialUpgradePan/ResetBtn");
        Assert.True(world.Find("**/ResetConfirm").ActiveSelf);
        Assert.Equal("20", Text(world, "**/ResetConfirm/Dlg/CostRow/Pill/Amount"));
        Assert.Equal("icon_cash", world.Find<Image>("**/ResetConfirm/Dlg/CostRow/Pill/Icon").Sprite?.Name);
        Assert.Equal("30", Text(world, "**/ResetConfirm/Dlg/GainRow/Pill/Amount"));
        Assert.Equal("icon_star", world.Find<Image>("**/ResetConfirm/Dlg/GainRow/Pill/Icon").Sprite?.Name);

        world.Tap("**/ResetConfirm/Dlg/NoBtn");
        world.RunSeconds(0.2f);
        Assert.False(world.Find("**/ResetConfirm").ActiveSelf);
        // Cash, stars and the sum of levels are all as set up, so neither asking nor answering no
        // has moved anything.
        Assert.Equal((20, 0, 6), (GameData.CashCount, GameData.HaveStar, GameData.MaterialUpgradeList.Sum()));
        Assert.Equal("Max", Text(world, "**/Material_0/LevelText"));
        // The setup only changes memory, so a saved level 3 also shows that the running game wrote
        // this state to disk.
        Assert.Equal(3, Saved(world)!.MaterialUpgradeList[0]);

        world.Tap("**/MaterialUpgradePan/ResetBtn");
        world.Tap("**/ResetConfirm/Dlg/YesBtn");
        world.RunSeconds(0.2f);
        // The same three values after yes: 20 - 20 cash, 0 + 30 stars, and six steps undone.
        Assert.Equal((0, 30, 0), (GameData.CashCount, GameData.HaveStar, GameData.MaterialUpgradeList.Sum()));
        // The rows are rebuilt from the save read back after the reset.
        Assert.Equal("Lv:0/3", Text(world, "**/Material_0/LevelText"));
        Assert.Equal(0, Saved(world)!.CashCount);
    }

    [Fact]
    public void A_question_left_open_is_gone_when_the_dialog_opens_again()
    {
        using GameWorld world = OpenMap(() => GameData.CashCount = 20);
        Open(world, "MaterialUpgradeBtn");
        world.Tap("**/MaterialUpgradePan/ResetBtn");
        // Closes the whole dialog by its handler while the question is still unanswered.
        world.Find<UpgradePanelController>("**/UpgradePanel").OnCloseBtn();
        Open(world, "MaterialUpgradeBtn");
        Assert.False(world.Find("**/ResetConfirm").ActiveSelf);
        // Closing must not count as a yes, which would have taken the 20 cash.
        Assert.Equal(20, GameData.CashCount);
    }

    /// <summary>A short purse on each paid button of the map: the look, then a tap that buys nothing and says why.</summary>
    public static TheoryData<string, int, string, string, string, string> ShortPurses => new()
    {
        // setup, language, button, its grey face, the price shown in red, the line
        { "stars 4", 0, "**/Material_0/upgradeBtn", "mat_upgrade_btn_off", "**/Material_0/upgradeBtn/Cost", "Not enough stars: 1 more needed." },
        { "stars 2", 1, "**/Material_0/upgradeBtn", "mat_upgrade_btn_off", "**/Material_0/upgradeBtn/Cost", "星星不够，还差3颗。" },
        { "cash 19", 0, "**/MaterialUpgradePan/ResetBtn", "mat_reset_btn_off", "**/MaterialUpgradePan/ResetPrice/Price", "Not enough cash: 1 more needed." },
        { "coins 4999", 0, "**/Kitchen_0/upgradeBtn", "kitchenUpgradeBtn_2", "**/Kitchen_0/Point_T", "Not enough coins: 1 more needed." },
        { "coins 100", 2, "**/Kitchen_0/upgradeBtn", "kitchenUpgradeBtn_2", "**/Kitchen_0/Point_T", "العملات لا تكفي: ينقصك 4900." },
    };

    [Theory]
    [MemberData(nameof(ShortPurses))]
    public void A_purchase_the_player_cannot_pay_looks_grey_changes_nothing_and_says_what_is_missing(
        string purse, int language, string button, string face, string price, string line)
    {
        // The purse is written as kind and amount, so "stars 4" becomes part[0] "stars" and an
        // amount of 4.
        string[] part = purse.Split(' ');
        int amount = int.Parse(part[1]);
        using GameWorld world = OpenMap(() =>
        {
            GameData.LanguageIndex = language;
            // Only the named currency gets the amount and the other two are set to 0, so each case
            // is short of just what it names.
            GameData.HaveStar = part[0] == "stars" ? amount : 0;
            GameData.CashCount = part[0] == "cash" ? amount : 0;
            GameData.CoinCount = part[0] == "coins" ? amount : 0;
        });
        // The button's path decides the dialog: both Kitchen_0 cases open the kitchen, and the
        // rest, the reset included, open the ingredients.
        Open(world, button.Contains("Kitchen") ? "KitchenUpgradeBtn" : "MaterialUpgradeBtn");
        // Taken after the dialog is open, so the comparison covers the tap alone.
        var before = (GameData.HaveStar, GameData.CashCount, GameData.CoinCount, GameData.MaterialUpgradeList.Sum(), GameData.KitchenUpgrade.Sum());

        Assert.Equal(face, world.Find<Image>(button).Sprite?.Name);
        Assert.Equal(Payment.ShortColor, world.Find<Label>(price).Color);
        world.Tap(button);

        Assert.Equal(before, (GameData.HaveStar, GameData.CashCount, GameData.CoinCount, GameData.MaterialUpgradeList.Sum(), GameData.KitchenUpgrade.Sum()));
        GameSavedata saved = Saved(world)!;
        // The save must agree as well: a refused purchase may not reach the disk either.
        Assert.Equal(before, (saved.HaveStar, saved.CashCount, saved.CoinCount, saved.MaterialUpgradeList.Sum(), saved.KitchenUpgrade.Sum()));
        // The reset case must be refused before its question is asked. For the other buttons this
        // holds anyway.
        Assert.False(world.Find("**/ResetConfirm").ActiveSelf);
        // The error sound is played by an audio source on the tapped button itself.
        Assert.Equal(Payment.ErrorSound, world.Find(button).GetComponent<AudioSource>()?.Clip?.ResourcePath);
        // The line names the missing part, not the price: 5 - 4 = 1 star, 20 - 19 = 1 cash, 5000 -
        // 100 = 4900 coins.
        Assert.Equal(line, world.Find<ShortNote>(ShortNote.NodeName).Showing);
        // The line answers its dialog: closing it takes the line away too.
        world.Find<UpgradePanelController>("**/UpgradePanel").OnCloseBtn();
        // The note is cleared by the next frame, and its node stays findable with nothing showing.
        world.RunFrames(1);
        Assert.Null(world.Find<ShortNote>(ShortNote.NodeName).Showing);
    }

    [Fact]
    public void Money_that_arrives_while_a_dialog_is_open_lights_its_buttons()
    {
        using GameWorld world = OpenMap(() => GameData.HaveStar = 4);
        Open(world, "MaterialUpgradeBtn");
        Assert.Equal("mat_upgrade_btn_off", world.Find<Image>("**/Material_3/upgradeBtn").Sprite?.Name);
        // Set directly, with no call to the dialog, so the open dialog has to notice the new
        // amount by itself within one frame.
        GameData.HaveStar = 5;
        world.RunFrames(1);
        Assert.Equal("mat_upgrade_btn", world.Find<Image>("**/Material_3/upgradeBtn").Sprite?.Name);
        Assert.Equal(Color.White, world.Find<Label>("**/Material_3/upgradeBtn/Cost").Color);
    }

    [Fact]
    public void A_new_player_sees_cream_on_offer_and_the_telephone_and_kitchen_locked()
    {
        using GameWorld world = OpenMap();
        Open(world, "KitchenUpgradeBtn");

        string[] rows = world.Find("**/KitchenUpgradePan/A_content/View/List").Children.Select(r => r.Name).ToArray();
        // Kinds that are not listed yet have no row at all, and the numbers in the names are
        // indexes into KitchenUpgrade, not places in the list.
        Assert.Equal(["Kitchen_0", "Kitchen_5", "Kitchen_6"], rows);

        Assert.Equal("5000", Text(world, "**/Kitchen_0/Point_T"));
        // The first step of this row costs coins only, so the cash price is hidden.
        Assert.False(world.Find("**/Kitchen_0/Cash_T").ActiveSelf);
        // A ButtonScript on the button is what makes a row buyable. A locked or completed row has
        // none, as the checks on Kitchen_6 below and on the top level show.
        Assert.NotNull(world.Find("**/Kitchen_0/upgradeBtn").GetComponent<ButtonScript>());
        Assert.Equal("upgrade_00", world.Find<Image>("**/Kitchen_0/upgradeBtn/Word").Sprite?.Name);

        Assert.Equal("31", LockNumber(world, "Kitchen_5"));
        Assert.Equal("16", LockNumber(world, "Kitchen_6"));
        Assert.Null(world.Find("**/Kitchen_6/upgradeBtn").GetComponent<ButtonScript>());
        Assert.Equal(3, world.Find("**/Kitchen_6/upgradeStatues").ChildCount);
    }

    /// <summary>
    /// Reads the level a locked row asks for. The word is a picture and the number hangs under its
    /// only child as one node per digit, named after the digit, so "3" and "1" join to "31". The
    /// sprite check makes this usable with language 0 only.
    /// </summary>
    private static string LockNumber(GameWorld world, string row)
    {
        Node word = world.Find($"**/{row}/upgradeBtn/Word");
        Assert.Equal("level_to_unlock_00", word.GetComponent<Image>()?.Sprite?.Name);
        return string.Concat(Assert.Single(word.Children).Children.Select(glyph => glyph.Name));
    }

    [Theory]
    [InlineData(0, "level_to_unlock_00", 40f)]
    [InlineData(1, "level_to_unlock_01", 40f)]
    [InlineData(2, "level_to_unlock_22", -40f)]
    public void A_locked_row_puts_its_level_where_the_language_reads_it_after_the_word(int language, string sprite, float x)
    {
        using GameWorld world = OpenMap(() => GameData.LanguageIndex = language);
        Open(world, "KitchenUpgradeBtn");

        Node word = world.Find("**/Kitchen_5/upgradeBtn/Word");
        Assert.Equal(sprite, word.GetComponent<Image>()?.Sprite?.Name);
        // Language 2 is Arabic and reads from right to left, so the number moves from 40 right of
        // the word's centre to 40 left of it.
        Assert.Equal(new Vector3(x, 10, 0), Assert.Single(word.Children).LocalPosition);
    }

    [Fact]
    public void At_level_sixteen_the_fortune_cat_is_listed_but_locked()
    {
        using GameWorld world = OpenMap(() => GameData.LastLevelIndex = 16);
        Open(world, "KitchenUpgradeBtn");

        // LastLevelIndex equals the number on the lock and the row is still locked, so the index
        // has to go past that number.
        Assert.Equal("16", LockNumber(world, "Kitchen_3"));
        // A locked row's picture is dimmed through its alpha, compared to three decimals.
        Assert.Equal(0.6f, world.Find<Image>("**/Kitchen_3/Image").Color.A, 3);
        Assert.True(world.Find("**/Kitchen_3/Image/NewMark").ActiveSelf);
        Assert.NotNull(world.Scene.Find("**/Kitchen_1"));
        // Scene.Find answers null for a row that does not exist, which is how an unlisted kind is
        // told from a locked one.
        Assert.Null(world.Scene.Find("**/Kitchen_2"));
    }

    [Theory]
    [InlineData(1, "1.5s", "0.8s")]
    [InlineData(2, "0.8s", "0.4s")]
    [InlineData(3, "0.4s", "0.4s")]  // the top: nothing after
    public void The_kitchen_row_shows_the_soup_time_now_and_after(int level, string now, string after)
    {
        using GameWorld world = OpenMap(() =>
        {
            // Past both lock levels this row shows in these tests, 16 and 31, so no case here is
            // locked.
            GameData.LastLevelIndex = 40;
            GameData.KitchenUpgrade[6] = level;
        });
        Open(world, "KitchenUpgradeBtn");

        // Each level's later time is the next level's current one: level 1 shows 1.5s then 0.8s,
        // level 2 shows 0.8s then 0.4s. At level 3 both labels show 0.4s.
        Assert.Equal(now, Text(world, "**/Kitchen_6/upgrade/upgrade_now"));
        Assert.Equal(after, Text(world, "**/Kitchen_6/upgrade/upgrade_late"));
    }

    [Fact]
    public void Exact_money_buys_the_step_and_leaves_nothing()
    {
        using GameWorld world = OpenMap(() =>
        {
            // One past the 16 that locks this row for a new player.
            GameData.LastLevelIndex = 17;
            GameData.CoinCount = 60000;
            GameData.CashCount = 60;
        });
        Open(world, "KitchenUpgradeBtn");
        // Six kinds are on the list by now: the kitchen, last, is below the view until dragged up.
        world.Run("drag 0 -200 0 200 0.4");
        // Lets the list come to rest before its last row is tapped.
        world.RunSeconds(1);
        world.Tap("**/Kitchen_6/upgradeBtn");

        // A new player's row 6 stands at level 1, so one step makes it 2, for exactly 60000 coins
        // and 60 cash.
        Assert.Equal((0, 0, 2), (GameData.CoinCount, GameData.CashCount, GameData.KitchenUpgrade[6]));
        Assert.Equal("0", Text(world, "**/TopCoinPanel/CoinCount/Count"));
        // The next step needs level 31: the row locks with that number.
        Assert.Equal("31", LockNumber(world, "Kitchen_6"));
        Assert.Equal(2, Saved(world)!.KitchenUpgrade[6]);
    }

    [Fact]
    public void At_the_top_level_a_row_reads_complete_and_sells_nothing()
    {
        using GameWorld world = OpenMap(() =>
        {
            GameData.LastLevelIndex = 100;
            GameData.KitchenUpgrade[5] = 3;
            // Plenty of both currencies, so a refusal can only come from the level and not from
            // the purse.
            GameData.CoinCount = 500000;
            GameData.CashCount = 500;
        });
        Open(world, "KitchenUpgradeBtn");

        Node button = world.Find("**/Kitchen_5/upgradeBtn");
        Assert.Null(button.GetComponent<ButtonScript>());
        Assert.Equal("upgrade_max_00", world.Find<Image>("**/Kitchen_5/upgradeBtn/Word").Sprite?.Name);
        Assert.False(world.Find("**/Kitchen_5/Point_T").ActiveSelf);
        Assert.All(world.Find("**/Kitchen_5/upgradeStatues").Children,
            pip => Assert.Equal("upgradeLvB", pip.GetComponent<Image>()?.Sprite?.Name));

        // Even a stray message pays for nothing.
        var dialog = world.Find<KitchenUpgradeController>("**/KitchenUpgradePan");
        // Calls the handler directly, since the row has no button left to tap. LevelIndex carries
        // the row's index, here 5, and the handler itself must refuse a row at its top level.
        dialog.OnBuyBtnClick(new ButtonScript { LevelIndex = 5 });
        Assert.Equal((500000, 500, 3), (GameData.CoinCount, GameData.CashCount, GameData.KitchenUpgrade[5]));
    }

    [Fact]
    public void A_long_kitchen_list_scrolls_from_its_first_row_to_its_last()
    {
        using GameWorld world = OpenMap(() => GameData.LastLevelIndex = 40);
        Open(world, "KitchenUpgradeBtn");

        Node list = world.Find("**/KitchenUpgradePan/A_content/View/List");
        Assert.Equal(7, list.ChildCount);
        // Each row takes 175 units, so seven rows make the list 1225 high.
        Assert.Equal(new Vector2(600, 7 * 175), list.Size);
        Node view = list.Parent!;
        // WorldRect is y-up: Y is the lower edge, Bottom (Y + Height) the upper one.
        Assert.InRange(view.WorldRect.Bottom - list.Child(0).WorldRect.Bottom, 0f, 3f);

        // Y points up, so this drags the list upwards by 1400 units. That is more than its whole
        // height, so it must stop at its end and not run past it.
        world.Run("drag 0 -200 0 1200 0.5");
        world.RunSeconds(1);
        // The last row's lower edge rests at most 3 units above the view's lower edge.
        Assert.InRange(list.Child(6).WorldRect.Y - view.WorldRect.Y, 0f, 3f);
    }

    [Fact]
    public void Bought_kitchen_upgrades_change_the_next_level()
    {
        using GameWorld world = OpenMap(() =>
        {
            GameData.LastLevelIndex = 40;
            GameData.CoinCount = 200000;
            GameData.CashCount = 200;
        });
        Open(world, "KitchenUpgradeBtn");
        // OnTap is called directly, so rows outside the view need no scrolling first.
        foreach (string row in (string[])["Kitchen_6", "Kitchen_5", "Kitchen_4"])
            world.Find<ButtonScript>($"**/{row}/upgradeBtn").OnTap();
        // Rows 6 and 5 start at level 1 and row 4 at 0, so one step each gives 2, 2 and 1.
        Assert.Equal((2, 2, 1), (GameData.KitchenUpgrade[6], GameData.KitchenUpgrade[5], GameData.KitchenUpgrade[4]));

        GameData.LevelIndex = 5;
        // The kitchen is built from GameData as the scene loads, so the purchases must come before
        // this.
        world.Load("GameScene");
        var kitchen = world.Find<GameSceneController>("**/GameControllerPanel");
        // The same 0.8 seconds that the dialog promises for level 2 of row 6.
        Assert.Equal(0.8f, kitchen.m_soupWanTime, 3);
        Assert.Same(kitchen.WORKBENCH[1], kitchen.WorkBench);
        Assert.Equal("market_phone_Lv2", kitchen.Telephone.GetComponent<Image>()?.Sprite?.Name);
        // With the first snack step bought the bench offers a plate of snacks.
        Assert.NotNull(kitchen.tutorialSnackBtn);
    }
}

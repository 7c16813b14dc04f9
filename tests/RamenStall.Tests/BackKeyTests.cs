/*
 * Presses Back in one prepared state after another and checks which dialog closes and which scene
 * follows. The map tests open a dialog by script or tap, press, and then read the panels and the
 * scenes that MapWorld saw requested. The kitchen test lets Bring put a level into a KitchenState,
 * presses once and checks the panel, the scene and, for the running and paused states, whether the
 * clock runs. Every press goes through PressBack, which feeds the host's input and steps one
 * frame.
 */
using RamenStall.Engine;

namespace RamenStall.Tests;

/// <summary>
/// Escape, the desktop way: it closes the dialog on top, pauses a running level, continues a paused
/// one, leaves a result as its map button does, and only on a map with nothing open goes back to
/// the start screen. No single key throws a level away.
/// </summary>
[Collection(GameDataCollection.Name)]
public sealed class BackKeyTests
{
    private static void PressBack(GameWorld world)
    {
        // The press is only handed to the input here; the step after it gives the game a frame in
        // which to act on it.
        world.Host.Input.PressBack();
        world.Host.Step();
    }

    /// <summary>
    /// Each row holds a script that opens a dialog and the path of the dialog that must then close.
    /// The last row opens the language panel from within the settings, so there the inner panel is
    /// the one checked.
    /// </summary>
    public static TheoryData<string, string> MapDialogs => new()
    {
        { "tap **/SettingBtn", "**/SettingPan" },
        { "tap **/AchievementBtn", "**/AchievementPan" },
        { "tap **/MaterialUpgradeBtn", "**/MaterialUpgradePan" },
        { "tap **/KitchenUpgradeBtn", "**/KitchenUpgradePan" },
        { "tap **/FreeBtn", "**/FreegamePan" },
        { "tap **/MoregameBtn", "**/MoregamePan" },
        { "tap **/LockBtn", "**/LockExplainPan" },
        { "tap **/LevelBtn_1\nwait 0.5", "**/StartLevelPanel" },
        { "tap **/SettingBtn\ntap **/SettingPan/China", "**/LangSelectedPanel" },
    };

    [Theory]
    [MemberData(nameof(MapDialogs))]
    public void On_the_map_it_closes_the_open_dialog_and_stays(string open, string dialog)
    {
        using var map = new MapWorld();
        map.World.Run(open + "\nwait 0.5");
        Assert.True(map.Find(dialog).ActiveSelf);

        PressBack(map.World);
        map.World.RunFrames(1);

        // ActiveInHierarchy is also false when a parent has been switched off, so a dialog hidden
        // along with its parent counts as closed.
        Assert.False(map.Find(dialog).ActiveInHierarchy);
        // No scene was asked for, so the press was used up by the dialog and did not also leave
        // the map.
        Assert.Empty(map.Requested);
    }

    [Fact]
    public void A_question_inside_a_dialog_answers_no_first_and_the_dialog_stays()
    {
        using GameWorld world = UpgradeDialogsTests.OpenMap(() => GameData.CashCount = 20);
        UpgradeDialogsTests.Open(world, "MaterialUpgradeBtn");
        world.Tap("**/MaterialUpgradePan/ResetBtn");
        Assert.True(world.Find("**/ResetConfirm").ActiveSelf);

        PressBack(world);

        Assert.False(world.Find("**/ResetConfirm").ActiveSelf);
        Assert.True(world.Find("**/MaterialUpgradePan").ActiveSelf);
        // Cash still at the 20 set when the map opened shows that closing the question spent
        // nothing.
        Assert.Equal(20, GameData.CashCount);
    }

    [Fact]
    public void On_the_map_with_nothing_open_it_goes_to_the_start_screen_but_a_lesson_holds_it()
    {
        using var lesson = new MapWorld(lesson: true);
        Assert.True(lesson.Find("**/TutorialPanel").ActiveSelf);
        // While the lesson panel is up the press must neither close it nor request a scene; the
        // same press on the second map, without a lesson, requests MenuScene.
        PressBack(lesson.World);
        Assert.True(lesson.Find("**/TutorialPanel").ActiveSelf);
        Assert.Empty(lesson.Requested);

        using var map = new MapWorld();
        PressBack(map.World);
        map.World.RunFrames(1);
        Assert.Equal(["MenuScene"], map.Requested);
    }

    public enum KitchenState
    {
        Running,
        Paused,
        Telephone,
        SnackRefill,
        OrderExplained,
        Lesson,
        Result,
    }

    /// <summary>
    /// The columns are the state before the press, the panel to look at, whether that panel is open
    /// afterwards, and the scene the host ends in. A lesson stays open, and a running level gains
    /// the pause panel. The Result row ends on the map, so its panel and flag are not read.
    /// </summary>
    [Theory]
    [InlineData(KitchenState.Running, "PausePanel", true, "GameScene")]
    [InlineData(KitchenState.Paused, "PausePanel", false, "GameScene")]
    [InlineData(KitchenState.Telephone, "TelephonePanel", false, "GameScene")]
    [InlineData(KitchenState.SnackRefill, "SnackBuyPan", false, "GameScene")]
    [InlineData(KitchenState.OrderExplained, "RamenExplain", false, "GameScene")]
    [InlineData(KitchenState.Lesson, "TutorialPanel", true, "GameScene")]
    [InlineData(KitchenState.Result, "CompletePanel", true, "LevelScene")]
    public void In_the_kitchen_it_closes_the_dialog_on_top_and_otherwise_pauses(KitchenState state, string panel, bool openAfter, string scene)
    {
        using var k = new KitchenWorld();
        GameSceneController c = Bring(k, state);

        PressBack(k.World);
        // PressBack has already stepped once; this second frame comes before the scene and panels
        // are read.
        k.Host.Step();

        Assert.Equal(scene, k.Host.CurrentScene!.Name);
        if (scene == "GameScene")
        {
            Assert.Equal(openAfter, c.Node.Find(panel)!.ActiveSelf);
            // The pause holds the clock and the second press runs it again.
            if (state == KitchenState.Running)
                Assert.False(c.StartFlag);
            if (state == KitchenState.Paused)
                Assert.True(c.StartFlag);
        }
    }

    /// <summary>Level 3 four seconds in, with the customer at place 2, then brought to <paramref name="state"/>.</summary>
    internal static GameSceneController Bring(KitchenWorld k, KitchenState state)
    {
        GameSceneController c = k.Open(level: 3).Begin();
        GameData.KitchenUpgrade[(int)KITCHENUPGRADE.Snack] = 1;
        k.Seconds(4.2);
        // Read for every state, so the 4.2 seconds above must be long enough for a customer to
        // stand at place 2, although only OrderExplained uses the guest.
        Node guest = c.Counter.At(2)!;
        // Running has no case on purpose of the state itself: the level is handed back as it is,
        // with its clock going.
        switch (state)
        {
            case KitchenState.Paused:
                c.OnPauseGame();
                break;
            case KitchenState.Telephone:
                k.Tap(c.Telephone);
                break;
            case KitchenState.SnackRefill:
                c.AddSnackBtnClick();
                break;
            case KitchenState.OrderExplained:
                c.ViewCustomerRamenExplain(2, guest.GetComponent<GuestController>()!.RamenType);
                break;
            case KitchenState.Lesson:
                c.Overlay.ShowStep("UsedUp", c.Telephone, c.Telephone.GetComponent<ButtonScript>());
                break;
            case KitchenState.Result:
                c.CloseGame();
                break;
        }
        return c;
    }
}

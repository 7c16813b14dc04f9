/*
 * Drives the map and the kitchen through script lines such as "key tab" or "pad a" and checks
 * where the focus lands and what a press does. The dialog tests open a dialog, collect the buttons
 * a finger could press, walk the focus round with Tab and the arrows, and compare the two sets.
 * The kitchen tests let the level's intro run out before they press anything. Game state and
 * player settings are static and shared, so the class runs in the game data collection.
 */
using System.Numerics;
using RamenStall.Engine;
using RamenStall.Keys;

namespace RamenStall.Tests;

/// <summary>
/// Keyboard and gamepad play on the real screens: every button of every dialog is reached by the
/// focus, the kitchen's keys follow the bench as the screen shows it, a dialog's buttons take the
/// numbered keys, and the pad plays by the same focus.
/// </summary>
[Collection(GameDataCollection.Name)]
public sealed class KeyboardTests
{
    private static KeyPlay Keys(GameWorld world) => world.Scene.FindComponent<KeyPlay>()!;

    private static void Press(GameWorld world, string key) => world.Run("key " + key);

    /// <summary>
    /// The buttons a finger can press in <paramref name="dialog"/>: active, with a handler that does
    /// something, a tap on their middle reaching them — or rows of a list, which scroll into sight.
    /// </summary>
    private static List<Node> Buttons(Scene scene, Node dialog)
    {
        var found = new List<Node>();
        void Walk(Node n, bool inList)
        {
            // A hidden node ends the branch, so buttons under a closed tab or panel are not
            // expected to take the focus.
            if (!n.ActiveSelf)
                return;
            // The pattern does not match null, so a node whose tap handler is something other than
            // a ButtonScript still counts.
            bool handler = n.Components.Any(c => c is ITapHandler) && n.GetComponent<ButtonScript>() is not { FunctionName: "" };
            RectangleF r = n.WorldRect;
            if (handler && r.Width > 0 && r.Height > 0)
            {
                // The topmost node at the middle may be a picture or label on the button, so the
                // search climbs to the nearest node that handles taps. If that is another control,
                // the button is covered and a finger could not press it.
                Node? hit = HitTest.TopTarget(scene, new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2));
                while (hit != null && !hit.Components.Any(c => c is ITapHandler))
                    hit = hit.Parent;
                // A row scrolled out of sight fails the hit test, so being inside a list is
                // enough.
                if (hit == n || inList)
                    found.Add(n);
            }
            // The flag is set for what lies below a ScrollView, not for the ScrollView itself, and
            // stays set all the way down.
            foreach (Node child in n.Children)
                Walk(child, inList || n.GetComponent<ScrollView>() != null);
        }
        Walk(dialog, false);
        return found;
    }

    /// <summary>Tab round the dialog once, then down and up every list in it; what the focus stood on.</summary>
    private static HashSet<Node> Walk(GameWorld world)
    {
        var seen = new HashSet<Node>();
        // The round ends when the focus is nowhere or comes back to a node already seen; 120
        // presses is only a ceiling that keeps a broken focus order from looping on.
        for (int i = 0; i < 120; i++)
        {
            Press(world, "tab");
            if (Keys(world).Focused is not Node f || !seen.Add(f))
                break;
        }
        // The loop body adds to the set, so the starting rows are copied out first; changing a set
        // while enumerating it throws.
        foreach (Node start in seen.Where(n => n.GetComponentInParent<ScrollView>() != null).ToList())
        {
            foreach (string way in new[] { "down", "up" })
            {
                // Back to a row of the list, then along it to its end.
                for (int i = 0; i < 120 && Keys(world).Focused != start; i++)
                    Press(world, "tab");
                if (Keys(world).Focused != start)
                    break;
                // The walk stops when the focus is lost, leaves the list, or returns to its
                // starting row after the first press. A node outside the list ends the loop before
                // it is added, so what the arrows reach beyond the list does not count as reached.
                for (int i = 0; i < 200; i++)
                {
                    Press(world, way);
                    if (Keys(world).Focused is not Node f || f.GetComponentInParent<ScrollView>() == null || !seen.Add(f) && i > 0 && f == start)
                        break;
                }
            }
        }
        return seen;
    }

    /// <summary>
    /// Checks both directions: each pressable button gets the focus, and the focus never leaves the
    /// dialog. The dialog must already be open and settled.
    /// </summary>
    private static void AssertEveryButtonReached(GameWorld world, string dialogPath)
    {
        Node dialog = world.Find(dialogPath);
        Assert.True(dialog.ActiveInHierarchy, dialogPath + " is not open");
        // Collected before the walk, since moving the focus can scroll lists and change what a tap
        // would hit.
        List<Node> buttons = Buttons(world.Scene, dialog);
        // With no buttons found, the check for missed ones would pass without testing anything.
        Assert.NotEmpty(buttons);
        HashSet<Node> reached = Walk(world);
        var missed = buttons.Where(b => !reached.Contains(b)).Select(b => b.PathFromRoot).ToList();
        Assert.True(missed.Count == 0, $"{dialogPath}: the focus never reached {string.Join(", ", missed)}");
        Assert.All(reached, n => Assert.True(n == dialog || n.IsDescendantOf(dialog), $"{n.PathFromRoot} is outside {dialogPath}"));
    }

    /// <summary>
    /// Pairs a script that opens a dialog with the dialog's path. The rows of the back key tests
    /// are reused, so a dialog added there is checked here too; the three added rows cover two
    /// settings tabs and the reset confirmation.
    /// </summary>
    public static TheoryData<string, string> MapDialogs()
    {
        var data = new TheoryData<string, string>();
        foreach (object[] row in BackKeyTests.MapDialogs)
            data.Add((string)row[0], (string)row[1]);
        data.Add("tap **/SettingBtn\nwait 0.5\ntap **/SettingPan/Tabs/TabComfort", "**/SettingPan");
        data.Add("tap **/SettingBtn\nwait 0.5\ntap **/SettingPan/Tabs/TabKeys", "**/SettingPan");
        data.Add("tap **/MaterialUpgradeBtn\nwait 0.5\ntap **/MaterialUpgradePan/ResetBtn", "**/ResetConfirm");
        return data;
    }

    [Theory]
    [MemberData(nameof(MapDialogs))]
    public void The_focus_reaches_every_button_of_every_map_dialog(string open, string dialog)
    {
        using var map = new MapWorld(() =>
        {
            GameData.LastLevelIndex = 32;
            GameData.HaveStar = 40;
            GameData.CoinCount = 5000;
            GameData.CashCount = 100;
        });
        map.World.Run(open + "\nwait 0.5");
        AssertEveryButtonReached(map.World, dialog);
    }

    [Theory]
    [InlineData(BackKeyTests.KitchenState.Paused, "**/PausePanel")]
    [InlineData(BackKeyTests.KitchenState.Telephone, "**/TelephonePanel")]
    [InlineData(BackKeyTests.KitchenState.SnackRefill, "**/SnackBuyPan")]
    [InlineData(BackKeyTests.KitchenState.Result, "**/CompletePanel")]
    public void The_focus_reaches_every_button_of_every_kitchen_dialog(BackKeyTests.KitchenState state, string dialog)
    {
        using var k = new KitchenWorld();
        BackKeyTests.Bring(k, state);
        k.Seconds(1.5);
        AssertEveryButtonReached(k.World, dialog);
    }

    [Fact]
    public void The_map_levels_are_walked_one_by_one_with_the_arrows_and_scrolled_into_sight()
    {
        // The first "down" lands on the newest level, 40; twenty more presses then lead to level
        // 20.
        using var map = new MapWorld(() => GameData.LastLevelIndex = 40);
        Press(map.World, "down");
        Assert.Equal("LevelBtn_40", Keys(map.World).Focused!.Name);
        float start = map.Scrollect.LocalPosition.Y;
        for (int level = 39; level >= 20; level--)
        {
            Press(map.World, "down");
            Assert.Equal("LevelBtn_" + level, Keys(map.World).Focused!.Name);
        }
        Assert.True(map.Scrollect.LocalPosition.Y > start, "the map scrolls down with the focus");
        Press(map.World, "enter");
        map.World.RunSeconds(0.5f);
        Assert.True(map.Find("**/StartLevelPanel").ActiveSelf);
        Assert.Equal(20, GameData.LevelIndex);
    }

    /// <summary>
    /// The numbers in the control names do not run in key order, so the rows pin the position on
    /// the bench: "1" is Food_102 and "2" is Food_101.
    /// </summary>
    [Theory]
    [InlineData("1", "Food_102")]
    [InlineData("2", "Food_101")]
    [InlineData("3", "Food_108")]
    [InlineData("q", "Food_104")]
    [InlineData("w", "Food_103")]
    [InlineData("e", "Food_105")]
    [InlineData("u", "soup_yellow")]
    [InlineData("backspace", "Bucket")]
    [InlineData("m", "market_phone")]
    [InlineData("p", "pauseBtn")]
    public void The_kitchens_keys_follow_the_bench_as_it_reads_on_the_screen(string key, string control)
    {
        using var k = new KitchenWorld();
        k.Open(level: 3).Begin();
        // The intro lasts about three seconds, so the level is running by now.
        k.Seconds(4.2);
        Assert.True(ScriptRunner.TryParseKey(key, out KeyPress press));
        var shortcuts = Keys(k.World).Shortcuts();
        Assert.Contains(shortcuts, s => s.Key == press.Key && s.Control.Name == control);
    }

    [Fact]
    public void Keys_cook_and_serve_and_a_dialog_takes_the_numbered_keys()
    {
        using var k = new KitchenWorld();
        GameSceneController c = k.Open(level: 3).Begin();
        k.Seconds(4.2);
        Press(k.World, "2");
        Press(k.World, "w");
        // The number in a button's name is not always the ingredient it adds: "w" presses
        // Food_103, which puts 102 in the bowl.
        Assert.Equal([101, 102], c.m_currentFoodList);
        Press(k.World, "backspace");
        Assert.Empty(c.m_currentFoodList);

        Press(k.World, "p");
        Assert.True(c.PausePanel.ActiveSelf);
        // Under the pause dialog "2" is its second button in reading order, not the noodles.
        var numbered = Keys(k.World).Shortcuts();
        Assert.All(numbered, s => Assert.True(s.Control.IsDescendantOf(c.PausePanel)));
        // The same key closes the pause dialog again, and the level is still running afterwards.
        Press(k.World, "p");
        Assert.False(c.PausePanel.ActiveSelf);
        Assert.True(c.StartFlag);
    }

    [Fact]
    public void A_gamepad_plays_by_the_focus()
    {
        using var k = new KitchenWorld();
        GameSceneController c = k.Open(level: 3).Begin();
        k.Seconds(4.2);
        // The shoulders go from bench row to bench row; A presses.
        k.World.Run("pad rightshoulder\npad rightshoulder");
        // Food_104 is the control that "q" presses, the start of the middle row; one step right is
        // Food_103, which adds ingredient 102.
        Assert.Equal("Food_104", Keys(k.World).Focused!.Name);
        k.World.Run("pad right\npad a");
        Assert.Equal([102], c.m_currentFoodList);
        k.World.Run("pad x");
        Assert.Empty(c.m_currentFoodList);
        // B is the back key: a running level pauses, and Start continues it.
        k.World.Run("pad b\nframes 1");
        Assert.True(c.PausePanel.ActiveSelf);
        k.World.Run("pad start");
        Assert.False(c.PausePanel.ActiveSelf);
    }

    [Fact]
    public void A_key_is_bound_anew_on_the_keys_page_and_kept_in_the_settings_file()
    {
        using GameWorld world = UpgradeDialogsTests.OpenMap();
        // Key_2 counts from zero, so it is the third key of the middle bench row, E before the
        // change.
        world.Run("tap **/SettingBtn\nwait 0.5\ntap **/SettingPan/Tabs/TabKeys\ntap **/KeysPage/Row1/Key_2");
        // Escape gives up waiting and leaves the settings open.
        Press(world, "escape");
        world.RunFrames(1);
        Assert.True(world.Find("**/SettingPan").ActiveSelf);
        Assert.Equal(Key.E, PlayerSettings.Keys.BenchKey(KeyAction.BenchMiddle, 2));

        // Escape ended the wait for a key, so the field has to be tapped again before Z can be
        // bound.
        world.Run("tap **/KeysPage/Row1/Key_2");
        Press(world, "z");
        // Z served the first customer: it swaps with E.
        Assert.Equal(Key.Z, PlayerSettings.Keys.BenchKey(KeyAction.BenchMiddle, 2));
        Assert.Equal([Key.F1, Key.E], PlayerSettings.Keys.Of(KeyAction.Customer1));
        Assert.Equal("Z", world.Find<Label>("**/KeysPage/Row1/Key_2/Word").Text);
        string file = File.ReadAllText(Path.Combine(world.DataDir, PlayerSettingsFile.FileName));
        Assert.Contains("\"benchMiddle\": [\"q\", \"w\", \"z\", \"r\", \"t\", \"y\"]", file);

        // Reads the file just written back into the settings, so the new key has to survive the
        // round trip.
        PlayerSettingsFile.Load(world.DataDir);
        Assert.Equal(Key.Z, PlayerSettings.Keys.BenchKey(KeyAction.BenchMiddle, 2));
    }

    [Fact]
    public void A_gamepad_plugged_in_or_out_mid_level_is_told_and_play_goes_on()
    {
        using var k = new KitchenWorld();
        GameSceneController c = k.Open(level: 3).Begin();
        k.Seconds(4.2);
        // The count is only a number on the input until a step runs; the note appears in that
        // frame.
        k.Host.Input.PadsConnected = 1;
        k.Host.Step();
        var note = k.World.Scene.FindComponent<ShortNote>()!;
        Assert.True(note.Pill!.ActiveInHierarchy);
        Assert.Equal("Gamepad connected", note.Text!.Text);
        k.World.Run("pad rightshoulder\npad a");
        Assert.Single(c.m_currentFoodList);

        k.Host.Input.PadsConnected = 0;
        k.Host.Step();
        Assert.Equal("Gamepad disconnected", note.Text!.Text);
        // Losing the gamepad neither pauses nor ends the level.
        Assert.True(c.StartFlag);
    }
}

/*
 * Checks the level map by building a MapWorld, finding nodes by path and comparing their
 * positions, texts and flags with GameData. A setup action passed to MapWorld changes GameData
 * before the map is built, so the map already reflects it at the first assertion. GameData is
 * static and shared, which is why the class sits in a test collection: xUnit does not run classes
 * of one collection in parallel. Input reaches the map through taps, script commands or a
 * PointerTracker, and frames must then run before the outcome is read. Scene changes are read from
 * the list of requests.
 */
using System.Numerics;
using RamenStall.Engine;
using RamenStall.Engine.Raylib;

namespace RamenStall.Tests;

/// <summary>The map itself: open levels, the newest level's pulse, the cloud lock, centring and scrolling.</summary>
[Collection(GameDataCollection.Name)]
public sealed class LevelMapTests
{
    /// <summary>
    /// World positions have their origin at the canvas centre with Y upwards, so half of this
    /// height, 568, is the distance from the centre to the top or bottom edge.
    /// </summary>
    private const float CanvasHeight = 1136;

    /// <summary>The round face of a level button's picture, without its row of stars.</summary>
    private const float LevelFaceRadius = 44;

    [Fact]
    public void A_new_player_sees_only_level_one_open_pulsing_where_the_tutorial_points_and_the_lock_over_31_to_45()
    {
        using var map = new MapWorld(lesson: true);
        Node first = map.Find("**/LevelBtn_1");
        ButtonScript script = first.GetComponent<ButtonScript>()!;
        Assert.Equal(("LevelBtnClick", 1, (int)BTNTYPE.LEVELBTN), (script.FunctionName, script.LevelIndex, script.ButtonType));
        Assert.NotNull(first.FindChild("NUMBER"));
        Assert.Equal(new Vector2(180, -235), new Vector2(first.WorldPosition.X, first.WorldPosition.Y));
        // A closed level shows in two ways: its button names no handler and has no NUMBER child.
        // The centring test below counts open levels by that same child.
        for (int n = 2; n <= GameData.LevelCount; n++)
        {
            Node closed = map.Find("**/LevelBtn_" + n);
            Assert.Equal("", closed.GetComponent<ButtonScript>()!.FunctionName);
            Assert.Null(closed.FindChild("NUMBER"));
        }

        Node glow = map.Find("**/LevelBtnBg");
        // The glow shares the button's position and must come earlier among the siblings, so both
        // the place and the order matter here.
        Assert.Equal(first.LocalPosition, glow.LocalPosition);
        Assert.True(glow.SiblingIndex < first.SiblingIndex);
        Assert.Equal("LevelBtnBgScale", glow.GetComponent<AnimationPlayer>()!.CurrentClip);

        Assert.Equal("31-45", map.Find("**/LockRange").GetComponent<Label>()!.Text);
        Assert.Equal("level_locked_00", map.Find("**/LockTitle").GetComponent<Image>()!.Sprite?.Name);
        // The welcome is shown, recorded, and leads on to the level button.
        Node overlay = map.Find("**/TutorialPanel");
        Assert.True(overlay.ActiveSelf);
        Assert.Contains("Welcome", GameData.TutorialText);
        Assert.Equal("FirstBtn", overlay.GetComponent<TutorialController>()!.TutName);
        // The welcome overlay is switched off by hand, so the taps that follow deal with the lock
        // alone and do not depend on the tutorial's steps.
        overlay.SetActive(false);

        map.Tap("**/LockBtn");
        Assert.True(map.Find("**/LockExplainPan").ActiveSelf);
        Assert.Equal(GameData.LanguageYindao[0][(int)ResIndex.ResLock].RESLOCKNAME![1], map.Find("**/Explain").GetComponent<Label>()!.Text);
        map.Tap("**/OkBtn");
        Assert.False(map.Find("**/LockExplainPan").ActiveSelf);
    }

    /// <summary>
    /// Level 30 is the end of its block, so the lock sits above 30 and names 31-45; level 31
    /// already belongs to the next block, so the lock moves above 45 and names 46-60. With 151 no
    /// lock is placed and the label keeps 31-45.
    /// </summary>
    [Theory]
    [InlineData(30, 30, "31-45")]
    [InlineData(31, 45, "46-60")]
    [InlineData(150, 150, "151-165")]
    [InlineData(151, 0, "31-45")]
    public void The_lock_sits_above_the_last_level_of_the_block_and_names_the_next_one(int last, int lockAbove, string label)
    {
        using var map = new MapWorld(() => GameData.LastLevelIndex = last);
        Node lockPan = map.Find("**/ScrollLockPan");
        float mapHeight = map.Find("**/LevelBtnParent").Size.Y;
        // From level 151 on no lock is placed: the panel stays above the map's top, where the scene put it.
        float expected = lockAbove > 0 ? GameData.LevelBtnPos[lockAbove - 1].Y - mapHeight / 2 + CanvasHeight : mapHeight / 2 + CanvasHeight;
        // LevelBtnPos is indexed from 0, so level 45 is entry 44. Its Y counts from the map's
        // bottom; taking off half the map height makes it relative to the centre, and one canvas
        // height more gives the place of the panel's own centre.
        Assert.Equal(expected, lockPan.LocalPosition.Y, 0.01f);
        Assert.True(lockPan.ActiveSelf);
        Assert.Equal(label, map.Find("**/LockRange").GetComponent<Label>()!.Text);
        Assert.False(GameData.LockClickFlag);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(47, 47)]
    [InlineData(175, 175)]
    [InlineData(180, 180)]
    [InlineData(181, 180)]
    public void The_view_centres_the_newest_level_but_rests_at_the_maps_ends(int last, int centredOn)
    {
        using var map = new MapWorld(() =>
        {
            GameData.LastLevelIndex = last;
            // The result dialog's next-level button on level 180 leaves one past the last level.
            GameData.LevelIndex = last;
        });
        // This is the furthest the map can shift either way and still cover the canvas. Centring a
        // level means moving the map by minus the level's Y, so level 1 near the bottom asks for a
        // large positive shift and is held at half, while level 180 is held at minus half.
        float half = map.Scrollect.Size.Y / 2 - CanvasHeight / 2;
        float y = Math.Clamp(-map.Find("**/LevelBtn_" + centredOn).LocalPosition.Y, -half, half);
        Assert.Equal(y, map.Scrollect.LocalPosition.Y, 0.01f);
        if (last == 1)
            Assert.Equal(half, y);
        if (last >= 180)
            Assert.Equal(-half, y);
        // With 181 as the newest level the count of open buttons must still be 180, and looking
        // for a button 181 would find none.
        Assert.Equal(Math.Min(last, 180), Enumerable.Range(1, 180).Count(n => map.Find("**/LevelBtn_" + n).FindChild("NUMBER") != null));
        // The level the view rests on is in the clear of the round map buttons floating over the map.
        Vector3 level = map.Find("**/LevelBtn_" + centredOn).WorldPosition;
        foreach (string name in new[] { "AchievementBtn", "MaterialUpgradeBtn", "KitchenUpgradeBtn", "FreeBtn", "SettingBtn", "MoregameBtn" })
        {
            Node button = map.Find("**/" + name);
            // Both shapes are treated as circles: the centres must be at least the level's face
            // radius plus half the button's width apart.
            float apart = Vector2.Distance(new Vector2(level.X, level.Y), new Vector2(button.WorldPosition.X, button.WorldPosition.Y));
            Assert.True(apart >= LevelFaceRadius + button.Size.X / 2, $"level {centredOn} lies under {name}");
        }
        map.World.RunFrames(3);
    }

    [Fact]
    public void A_drag_released_beyond_the_clouds_springs_back_and_one_below_them_stays()
    {
        using var map = new MapWorld();
        float lockY = map.Find("**/ScrollLockPan").LocalPosition.Y;
        // The map moves down as the view climbs, so a Y below this limit lies beyond the clouds
        // and a Y above it is allowed.
        float limit = -(lockY + CanvasHeight / 3);
        map.Scrollect.LocalPosition = new Vector3(0, limit + 150, 0);
        // The drag goes 500 units down from a start 150 short of the limit, far enough to
        // overshoot it. The 30 frames afterwards give the map time to spring back to the limit
        // itself.
        map.World.Run("drag 0 100 0 -400 0.3");
        map.World.RunFrames(30);
        Assert.Equal(limit, map.Scrollect.LocalPosition.Y, 0.01f);

        map.Scrollect.LocalPosition = new Vector3(0, limit + 40, 0);
        map.World.RunFrames(5);
        Assert.Equal(limit + 40, map.Scrollect.LocalPosition.Y, 0.01f);
    }

    [Fact]
    public void A_wheel_turn_or_a_drag_over_a_level_button_scrolls_the_map_and_opens_nothing()
    {
        using var map = new MapWorld();
        var box = new Letterbox(640, 1136);
        var pointer = new PointerTracker();
        Vector3 button = map.Find("**/LevelBtn_1").WorldPosition;
        // Turns a centre-based position with Y up into window pixels with Y down: a button at
        // (180, -235) lies at (500, 803). The letterbox has the canvas's own size, so no scaling
        // comes in.
        var window = new Vector2(320 + button.X, 568 - button.Y);
        float before = map.Scrollect.LocalPosition.Y;

        pointer.Wheel(map.World.Host.Input, box, window, 3);
        map.World.RunFrames(1);
        float afterWheel = map.Scrollect.LocalPosition.Y;
        Assert.True(afterWheel < before, $"the wheel should show what lies above: {before} → {afterWheel}");
        Assert.False(map.Find("**/StartLevelPanel").ActiveSelf);

        // The wheel has moved the map, so the button's position is read again; with the old one
        // the drag could start beside the button and prove nothing.
        Vector3 moved = map.Find("**/LevelBtn_1").WorldPosition;
        map.World.Run($"drag {moved.X} {moved.Y} {moved.X} {moved.Y + 200} 0.3");
        map.World.RunFrames(10);
        Assert.False(map.Find("**/StartLevelPanel").ActiveSelf);

        // The lowest end of the map holds: scrolling down past it goes nowhere.
        for (int i = 0; i < 20; i++)
        {
            pointer.Wheel(map.World.Host.Input, box, window, -5);
            map.World.RunFrames(1);
        }
        map.World.RunFrames(60);
        // The map started at its lowest end, so it must come to rest there again, with up to one
        // unit of leeway on the upper side.
        Assert.InRange(map.Scrollect.LocalPosition.Y, before - 0.01f, before + 1f);
    }

    [Fact]
    public void Badges_show_counts_and_a_return_from_the_results_achievement_button_opens_the_collection()
    {
        using var map = new MapWorld(() =>
        {
            GameData.AchievementCount = 3;
            GameData.AchievementPanelFlag = true;
        });
        Node badge = map.Find("**/AchievementBtn/Badge");
        Assert.True(badge.ActiveSelf);
        Assert.Equal("3", badge.Child(0).GetComponent<Label>()!.Text);
        Assert.False(map.Find("**/MaterialUpgradeBtn/Badge").ActiveSelf);
        // The flag works once: the map clears it while opening the collection, so a later visit
        // does not open it again.
        Assert.False(GameData.AchievementPanelFlag);
        Assert.True(map.Find("**/UpgradePanel").ActiveSelf);
        Assert.True(map.Find("**/AchievementPan").ActiveSelf);
    }

    [Fact]
    public void Escape_leaves_the_map_for_the_start_screen()
    {
        using var map = new MapWorld();
        map.World.Run("key escape");
        map.World.RunFrames(1);
        // Only the first request is compared, so repeated requests would pass, but an empty list
        // fails.
        Assert.Equal(["MenuScene"], map.Requested.Take(1));
    }
}

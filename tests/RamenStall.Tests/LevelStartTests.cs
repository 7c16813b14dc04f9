/*
 * Checks the panel that opens before a level and the energy a start costs. A start takes three
 * points, is saved at once and asks for the kitchen scene about a second later, while the map
 * hands back one point on each frame it runs below the full 24. The tests therefore either call
 * the panel's methods directly with no frame between, or count the frames a tap uses up. GameData
 * holds the energy, the refill moment and the chosen level, and MapWorld.Now stands as the present
 * time.
 */
using RamenStall.Engine;

namespace RamenStall.Tests;

/// <summary>The level start panel and the energy: what the panel shows, what a start costs, the refill.</summary>
[Collection(GameDataCollection.Name)]
public sealed class LevelStartTests
{
    /// <summary>
    /// The number shown is the target for the first star, not the stored score: 1000 shows 327. The
    /// list 3, 0, 4 gives two pictures because a 0 entry is skipped, and the row is 500 wide for
    /// one or two pictures but 550 for five.
    /// </summary>
    [Theory]
    [InlineData(1, 1000, new[] { 1 }, 0, "327", 500, 1)]
    [InlineData(12, 3000, new[] { 3, 0, 4 }, 2, "979", 500, 2)]
    [InlineData(30, 500, new[] { 5, 6, 7, 8, 9 }, 3, "164", 550, 5)]
    public void The_panel_shows_the_level_number_its_stars_first_star_target_and_ramen(int level, int target, int[] ramen, int stars, string shown, float rowWidth, int pictures)
    {
        using var map = new MapWorld(() =>
        {
            // Level 30 is the highest one tapped here, so all three cases find their button open.
            GameData.LastLevelIndex = 30;
            GameData.LevelScoreNumber[level - 1] = target;
            GameData.LevelNoodleviewList[level - 1] = ramen;
            GameData.LevelStars[level - 1] = stars;
            // Collected ramen are recorded by name, not by number, so the name is looked up from
            // the first entry of the list.
            GameData.UpgradeRamen.Add(GameData.LanguageYindao[0][(int)ResIndex.ResTasksRamen].RESTASKSRAMENNAME![ramen[0]]);
        });
        map.Tap("**/LevelBtn_" + level);
        Assert.Equal(level, GameData.LevelIndex);
        Assert.True(map.Find("**/StartLevelPanel").ActiveSelf);
        Assert.Equal(shown, map.Find("**/Next_target_score").GetComponent<Label>()!.Text);
        Assert.Equal("Target:", map.Find("**/Next_target").GetComponent<Label>()!.Text);
        Assert.Equal("play_level_00", map.Find("**/Level_").GetComponent<Image>()!.Sprite?.Name);
        for (int i = 1; i <= 3; i++)
            Assert.Equal(i <= stars, map.Find("**/GetStarIMG_" + i).ActiveSelf);
        // The level number is built from one child per digit, so level 12 needs two.
        Assert.Equal(level.ToString().Length, map.Find("**/Level_num/NUMBER").ChildCount);

        Node row = map.Find("**/Ramen_Content/#0");
        map.World.RunFrames(1);
        Assert.Equal(new System.Numerics.Vector2(rowWidth, 130), row.Size);
        Assert.Equal(pictures, row.ChildCount);
        Assert.Equal("rslm1_10" + GameData.NumberToString(ramen[0]), row.Child(0).GetComponent<Image>()!.Sprite?.Name);
        // The first ramen is collected: no "new" mark on it; the others carry one.
        Assert.Equal(Enumerable.Range(0, pictures).Select(i => i > 0), Enumerable.Range(0, pictures).Select(i => row.Child(i).Child(0).ActiveSelf));
    }

    [Fact]
    public void Two_energy_points_start_nothing()
    {
        using var map = new MapWorld();
        // The map refills on every frame: spend straight after setting the energy.
        GameData.PowerCount = 2;
        GameData.LevelIndex = 1;
        map.Map.InitStartLevelPanel();
        map.Map.PlayBtnClick();
        // The count is read before any frame runs, since the refill would change it.
        Assert.Equal(2, GameData.PowerCount);
        // A start that is accepted asks for its scene within about a second, so 1.5 seconds is
        // long enough to show that none was asked for.
        map.World.RunSeconds(1.5f);
        Assert.Empty(map.Requested);
        Assert.Equal("LevelScene", map.World.Scene.Name);
    }

    [Fact]
    public void Three_points_leave_none_and_the_map_refills_one_point_a_frame()
    {
        using var map = new MapWorld();
        Label energy = map.Find("**/PowerCount/Count").GetComponent<Label>()!;
        GameData.PowerCount = 3;
        GameData.LevelIndex = 1;
        map.Map.InitStartLevelPanel();
        map.Map.PlayBtnClick();
        Assert.Equal((0, "0/24"), (GameData.PowerCount, energy.Text));
        // The save is read back before the next frame, so the spend itself must have written it.
        Assert.Equal(0, SaveStore.Load(map.World.DataDir)!.PowerCount);
        map.World.RunFrames(1);
        Assert.Equal((1, "1/24"), (GameData.PowerCount, energy.Text));
        map.World.RunFrames(2);
        Assert.Equal(3, GameData.PowerCount);
        Assert.NotNull(map.Find("**/StartLevelPanel/PowerObject"));
    }

    [Fact]
    public void Full_energy_starts_the_refill_clock_with_the_spend_and_the_kitchen_is_asked_for_once_a_second_later()
    {
        using var map = new MapWorld(() => GameData.PowerTime = MapWorld.Now.AddDays(-3));
        map.Tap("**/LevelBtn_1");
        map.World.RunSeconds(0.7f);
        map.Tap("**/StartBtn");
        Assert.Equal(MapWorld.Now, GameData.PowerTime);
        // A tap lets one frame pass: 24 less 3 is 21, and that frame's refill makes it 22. The two
        // further taps add one point each and reach 24, which shows that neither was charged.
        Assert.Equal(22, GameData.PowerCount);
        // Taps while the scene is about to change neither charge again nor ask again.
        map.Tap("**/StartBtn");
        map.Tap("**/StartBtn");
        Assert.Equal(24, GameData.PowerCount);
        map.World.RunFrames(1);
        Assert.False(map.Find("**/PowerTimePanel").ActiveSelf);
        map.World.RunSeconds(0.85f);
        Assert.Empty(map.Requested);
        map.World.RunSeconds(0.1f);
        // The whole list is compared, so a second request caused by the extra taps would fail
        // here.
        Assert.Equal(["GameScene"], map.Requested);
    }

    [Fact]
    public void A_refill_moment_in_the_future_shows_the_countdown_for_one_frame_then_counts_from_now()
    {
        using var map = new MapWorld(() =>
        {
            GameData.PowerCount = 20;
            // The refill moment lies one minute ahead, so the countdown reads 01:00, drawn as five
            // pictures with the colon among them. No point is added on that frame; the next one
            // brings the energy to 21.
            GameData.PowerTime = MapWorld.Now.AddMinutes(1);
        });
        // The map's first frame already ran: it found the clock set back and counted from now.
        Assert.Equal(MapWorld.Now, GameData.PowerTime);
        Assert.Equal(20, GameData.PowerCount);
        Node number = map.Find("**/Time_num/NUMBER");
        Assert.Equal(5, number.ChildCount);
        Assert.Equal(["0", "1", "colon", "0", "0"], number.Children.Select(g => g.GetComponent<Image>()!.Sprite!.Name));
        map.World.RunFrames(1);
        Assert.Equal(21, GameData.PowerCount);
    }
}

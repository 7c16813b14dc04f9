/*
 * Runs the real kitchen scene and checks a level from setup to closing. A test calls Open to put
 * the level into the game state, may change that state, then calls Begin, whose first frame sets
 * the level up. After that it moves engine time on in seconds and reads the controller, its clock
 * and the pictures on the screen. The intro takes about three seconds before the clock starts, so
 * the waits are chosen to fall just before or just after a change.
 */
using RamenStall.Engine;

namespace RamenStall.Tests;

/// <summary>The kitchen's setup, clock, stars, hearts meter and closing, on the real scene.</summary>
[Collection(GameDataCollection.Name)]
public sealed class LevelClockTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so no test sees another's scene.
    /// </summary>
    private readonly KitchenWorld _k = new();

    public void Dispose() => _k.Dispose();

    /// <summary>
    /// Each character on the display is a node named after it, the colon included, so joining the
    /// names gives the text shown.
    /// </summary>
    private static string TimeShown(GameSceneController c) =>
        string.Concat(c.TimeNum.Child(0).Children.Select(d => d.Name));

    /// <summary>
    /// Level 1 is the tutorial, with 30 seconds instead of 70. The background does not simply rise
    /// with the level: 150 is back at the second picture.
    /// </summary>
    [Theory]
    [InlineData(1, 30, true, "Image/game_bg_1", "00:30")]
    [InlineData(2, 70, false, "Image/game_bg_1", "01:10")]
    [InlineData(45, 70, false, "Image/game_bg_2", "01:10")]
    [InlineData(75, 70, false, "Image/game_bg_3", "01:10")]
    [InlineData(100, 70, false, "Image/game_bg_4", "01:10")]
    [InlineData(150, 70, false, "Image/game_bg_2", "01:10")]
    public void A_level_sets_itself_up_from_the_game_state(int level, int seconds, bool tutorial, string background, string shown)
    {
        GameSceneController c = _k.Open(level).Begin();
        Assert.Equal(seconds, c.m_time);
        Assert.Equal(tutorial, c.TutorialFlag);
        Assert.Equal(shown, TimeShown(c));
        Assert.Equal(background, c.Node.Find("Guest_Bg/Bg")!.GetComponent<Image>()!.Sprite!.Texture.ResourcePath);
        // Levels count from 1 and the tables from 0.
        Assert.Equal(GameData.LevelNoodleviewList[level - 1], c.m_ramenList);
        Assert.Equal(level.ToString(), string.Concat(c.LevelNum.Child(0).Children.Select(d => d.Name)));
        int target = GameData.LevelScoreNumber[level - 1];
        // Adding 1 before the cut to a whole number gives the first score above the share: a
        // target of 1000 gives 327.3, shown as 327, which is also where the first star comes.
        Assert.Equal((int)(target * 0.3263f + 1f) + " Coins", c.TargetCoinTxt.Text);
        Assert.EndsWith(" coins for the first star", c.GoalPanel.Child(2).GetComponent<Label>()!.Text);
        Assert.False(c.PausePanel.ActiveSelf || c.CompletePanel.ActiveSelf || c.SnackBuyPan.ActiveSelf || c.TutorialPanel.ActiveSelf || c.G_RamenExplain.ActiveSelf);
        Assert.Equal(new float[] { -240, -80, 80, 240 }, c.GuestPosition.Select(p => p.X));
        Assert.All(c.GuestPosition, p => Assert.Equal(-48, p.Y));
        Assert.Equal("GameStartAnim", c.Node.GetComponent<AnimationPlayer>()!.CurrentClip);
        Assert.True(c.GoalPanel.ActiveSelf);
    }

    [Theory]
    [InlineData(0, "102 Coins", "102 coins for the first star")]
    [InlineData(1, "102 金币", "102 金币即可获得第一颗星")]
    [InlineData(2, "102 عملة", "102 عملة لأول نجمة")]
    public void The_first_star_tag_and_the_goal_speak_the_players_language(int language, string tag, string goal)
    {
        GameData.LanguageIndex = language;
        GameSceneController c = _k.Open(level: 5).Begin();
        Assert.Equal(tag, c.TargetCoinTxt.Text);
        Assert.Equal(goal, c.GoalPanel.Child(2).GetComponent<Label>()!.Text);
    }

    /// <summary>
    /// 0 is raised to 1 and 181 lowered to 180. The corrected number is written back to the game
    /// state, and the log names the one asked for.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(181, 180)]
    public void A_level_number_past_the_tables_plays_the_nearest_level(int asked, int played)
    {
        GameSceneController c = _k.Open(asked).Begin();
        Assert.Equal(played, GameData.LevelIndex);
        Assert.Equal(GameData.LevelNoodleviewList[played - 1], c.m_ramenList);
        Assert.True(_k.Logged.Contains($"opened for level {asked}, which does not exist"));
    }

    [Fact]
    public void Recipe_pictures_follow_their_picture_groups()
    {
        GameSceneController c = _k.Open(level: 3).Begin();
        // 12 and 13 lie on either side of a group's edge; 82 is still in group 6, and 83 falls in
        // no group and gives 0.
        Assert.Equal(1, GameSceneController.RamenIMGNum(12));
        Assert.Equal(2, GameSceneController.RamenIMGNum(13));
        Assert.Equal(6, GameSceneController.RamenIMGNum(82));
        Assert.Equal(0, GameSceneController.RamenIMGNum(83));
        Assert.Equal("Image/Addresources/public_ramen/rslm1_1003", _k.Controller.m_ramenName[0]);
        Assert.Equal("Image/Addresources/public_ramen/rslm1_10000", _k.Controller.m_ramenUnlike);
    }

    [Theory]
    [InlineData(1, "WorkBench_1", 1.5f)]
    [InlineData(2, "WorkBench_2", 0.8f)]
    [InlineData(3, "WorkBench_3", 0.4f)]
    public void The_kitchen_level_picks_the_workbench(int kitchen, string bench, float soup)
    {
        GameSceneController c = _k.Open(level: 20, kitchen: kitchen).Begin();
        Assert.Equal(bench, c.WorkBench.Name);
        Assert.Single(c.WORKBENCH, w => w.ActiveSelf);
        Assert.Equal(soup, c.m_soupWanTime);
        // The benches have their own controls, so the controller must take the bucket from the
        // bench in use, not from a hidden one.
        Assert.Same(c.WorkBench.FindChild("Bucket"), c.Bucket);
        Assert.Equal("OnTelephoneBtnClick", c.Telephone.GetComponent<ButtonScript>()!.FunctionName);
        Assert.Equal("OnPauseGame", c.pauseBtn.GetComponent<ButtonScript>()!.FunctionName);
        Assert.Equal("Image/Addresources/game_1/market_phone_Lv1", c.Telephone.GetComponent<Image>()!.Sprite!.Texture.ResourcePath);

        // The lessons lay their windows over these points of the screen.
        (Node Control, float X, float Y)[] points =
        [
            (c.FoodBtn[0], -201, -20), (c.FoodBtn[2], -163, -107), (c.SoupBtn[0], 224, -135), (c.FoodBtn[7], -74, 0),
            (c.FoodBtn[16], 182, -15), (c.Telephone, 223, -340), (c.Bucket, -173, -378),
        ];
        // Compared exactly: whoever moves one of these controls must move the lesson's window with
        // it.
        foreach (var (control, x, y) in points)
            Assert.Equal((x, y), (control.WorldPosition.X, control.WorldPosition.Y));
    }

    [Fact]
    public void The_clock_starts_after_the_intro_and_ticks_once_a_second_without_catching_up()
    {
        GameSceneController c = _k.Open(level: 5).Begin();
        // 2.9 seconds is still intro and 3.1 is past it. The first tick then comes a full second
        // after the start, which is why 0.85 seconds later the clock still reads 70.
        _k.Seconds(2.9);
        Assert.False(c.StartFlag);
        _k.Seconds(0.2);
        Assert.True(c.StartFlag);
        Assert.Equal(70, c.m_time);
        _k.Seconds(0.85);
        Assert.Equal(70, c.m_time);
        _k.Seconds(0.1);
        Assert.Equal(69, c.m_time);
        Assert.Equal("01:09", TimeShown(c));
        _k.Seconds(10);
        Assert.Equal(59, c.m_time);

        // Held for ten seconds: one tick at once on resuming, the next a second later.
        c.Clock.Hold();
        // Ten seconds pass on hold, but resuming costs one tick, 59 to 58, not ten. The following
        // tick needs a whole second again.
        _k.Seconds(10);
        Assert.Equal(59, c.m_time);
        c.Clock.Resume();
        _k.Host.Step();
        Assert.Equal(58, c.m_time);
        _k.Seconds(0.9);
        Assert.Equal(58, c.m_time);
        _k.Seconds(0.15);
        Assert.Equal(57, c.m_time);
    }

    [Fact]
    public void Time_over_with_a_customer_present_waits_for_it_then_closes_a_second_later()
    {
        GameSceneController c = _k.Open(level: 5).Begin();
        c.Clock.SetSecondsLeft(3);
        // About three seconds of intro and two ticks: 3 becomes 1.
        _k.Seconds(3.05 + 2);
        Assert.Equal(1, c.m_time);
        _k.Seconds(1);
        // Time over is stored as -1, while the display stays at 00:00.
        Assert.Equal(-1, c.m_time);
        Assert.True(c.CloseMissionFlag);
        Assert.False(c.StartFlag);
        Assert.Equal("GameCloseAnim", c.Node.GetComponent<AnimationPlayer>()!.CurrentClip);
        Assert.Equal("00:00", TimeShown(c));
        _k.Seconds(5);
        // A customer is still at the counter, so the level stays open however long it takes.
        Assert.False(c.CloseFlag);

        _k.EmptyCounter();
        // Closing keeps only some of the lessons already seen; of these five, "Welcome" and
        // "UsedUp" remain.
        GameData.TutorialText.AddRange(["Welcome", "FirstFood", "GetCoin", "UsedUp", "FirstRamenView"]);
        _k.Host.Step();
        Assert.True(c.CloseFlag);
        _k.Seconds(0.9);
        Assert.False(c.CompletePanel.ActiveSelf);
        _k.Seconds(0.15);
        Assert.True(c.CompletePanel.ActiveSelf);
        Assert.Equal(["Welcome", "UsedUp"], GameData.TutorialText);
        Assert.Single(_k.Logged.Lines, l => l.Message == "Interstitial Closed");
        _k.Seconds(3);
        // Three more seconds must not log the message a second time, so the closing runs once.
        Assert.Single(_k.Logged.Lines, l => l.Message == "Interstitial Closed");
    }

    /// <summary>
    /// The next level opens only if at least one star was won and the level played is the newest:
    /// no stars on level 5 leave it at 5, and so does winning level 4.
    /// </summary>
    [Theory]
    // stars, level, newest level → newest level afterwards
    [InlineData(1, 5, 5, 6)]
    [InlineData(3, 5, 5, 6)]
    [InlineData(0, 5, 5, 5)]
    [InlineData(2, 4, 5, 5)]
    public void Only_a_first_win_of_the_newest_level_unlocks_the_next(int stars, int level, int newest, int after)
    {
        GameSceneController c = _k.Open(level).Begin();
        // Open made the newest level equal to the one played, so the row's own value goes in
        // afterwards.
        GameData.LastLevelIndex = newest;
        c.m_getstars = stars;
        c.Clock.SetSecondsLeft(0);
        _k.Host.Step();
        Assert.True(c.CloseFlag);
        Assert.Equal(after, GameData.LastLevelIndex);
    }

    /// <summary>
    /// With a target of 1000 the stars come at 327, 531 and 999; the rows test the score just below
    /// and the one exactly on each threshold.
    /// </summary>
    [Theory]
    [InlineData(326, 0)]
    [InlineData(327, 1)]
    [InlineData(530, 1)]
    [InlineData(531, 2)]
    [InlineData(998, 2)]
    [InlineData(999, 3)]
    [InlineData(1500, 3)]
    public void Stars_come_at_their_thresholds(int score, int stars)
    {
        _k.Open(level: 3);
        // Index 2 is level 3. The target is changed before Begin, so the level's setup already
        // sees it.
        GameData.LevelScoreNumber[2] = 1000;
        GameSceneController c = _k.Begin();
        c.SetCustomerScore(score);
        Assert.Equal(stars, c.m_getstars);
        // The bar stops at full: 1500 of 1000 still shows 1.
        Assert.Equal(Math.Min(1f, score / 1000f), c.StarScore.Child(0).GetComponent<Image>()!.FillAmount);
        Assert.Equal(score.ToString(), string.Concat(c.LevelScore.Child(0).Children.Select(d => d.Name)));
    }

    [Fact]
    public void A_star_pops_once_but_its_sound_replays_at_every_score()
    {
        _k.Open(level: 3);
        GameData.LevelScoreNumber[2] = 1000;
        GameSceneController c = _k.Begin();
        Node star = c.GetStars[0];
        AudioSource sound = star.Child(1).GetComponent<AudioSource>()!;
        // 400 lies between the first threshold, 327, and the second, 531, so just one star pops.
        c.SetCustomerScore(400);
        Assert.Equal("GetStarAnim", star.GetComponent<AnimationPlayer>()!.CurrentClip);
        Assert.Equal(1, sound.PlayCount);
        _k.Seconds(1.1);
        // The finished animation takes its player off the star, and the next score must not bring
        // it back, though the sound count rises to 2.
        Assert.Null(star.GetComponent<AnimationPlayer>());
        c.SetCustomerScore(10);
        Assert.Equal(2, sound.PlayCount);
        Assert.Null(star.GetComponent<AnimationPlayer>());
        Assert.Equal("GetStarNormal", c.GetStars[1].GetComponent<AnimationPlayer>()!.CurrentClip);
    }

    [Fact]
    public void A_full_hearts_meter_gives_the_bonus_and_drains_over_five_seconds()
    {
        GameSceneController c = _k.Open(level: 3).Begin();
        Image meter = c.Hearts.Child(0).GetComponent<Image>()!;
        c.SetCustomerHeart(59);
        // 60 hearts fill the meter, so 59 leave it one short and the next one sets off the bonus.
        Assert.Equal(59 / 60f, meter.FillAmount);
        Assert.False(c.FullHeartFlag);

        c.SetCustomerHeart(1);
        Assert.True(c.FullHeartFlag);
        // The count returns to 0 at once, while the meter still shows full and then drains on its
        // own.
        Assert.Equal(0, c.m_totalheart);
        Assert.Equal(1f, meter.FillAmount);
        _k.Seconds(2.5);
        // Half of the five seconds have passed; the range leaves room for the length of a frame.
        Assert.InRange(meter.FillAmount, 0.45f, 0.55f);
        // Hearts handed over during the drain are lost at its end.
        c.SetCustomerHeart(4);
        _k.Seconds(2.5);
        Assert.False(c.FullHeartFlag);
        // 0 and not 4: the end of the drain clears the count again.
        Assert.Equal(0, c.m_totalheart);
        Assert.Equal(0f, meter.FillAmount);
    }

    /// <summary>
    /// Negative time reads as 00:00, which the display relies on once the time left is -1. The
    /// controller here belongs to no scene, so the method must work from its argument alone.
    /// </summary>
    [Theory]
    [InlineData(70, "01:10")]
    [InlineData(30, "00:30")]
    [InlineData(0, "00:00")]
    [InlineData(-5, "00:00")]
    [InlineData(59, "00:59")]
    [InlineData(60, "01:00")]
    [InlineData(600, "10:00")]
    public void The_clock_text(int seconds, string text) =>
        Assert.Equal(text, new GameSceneController().TimeToString(seconds));

}

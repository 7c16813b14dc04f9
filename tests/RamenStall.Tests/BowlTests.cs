/*
 * Plays the workbench by tapping ingredients, soup and bucket in a KitchenWorld, and follows the
 * bowl from empty to served. Tapped ingredients and the soup gather in m_currentFoodList; pouring
 * starts a timed cook, at whose end the list is compared with m_ramenList and m_RamenCompleteIndex
 * gets the matching position, or -1. The bucket and serving both return the bowl to empty. Tests
 * move time on with Seconds, and most look just before and just after a moment when something must
 * change. GameData is static and shared, so hints already seen are set there.
 */
using RamenStall.Engine;

namespace RamenStall.Tests;

/// <summary>The workbench and the bowl, played through real taps on the kitchen scene.</summary>
[Collection(GameDataCollection.Name)]
public sealed class BowlTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so each one starts with a
    /// kitchen of its own.
    /// </summary>
    private readonly KitchenWorld _k = new();

    public void Dispose() => _k.Dispose();

    private const string Pictures = "Image/Addresources/public_ramen/";

    /// <summary>
    /// The expected index is a position in the level's recipe list and not a recipe number: 101
    /// with 102 makes recipe 1, which stands second on level 3, so the index is 1. Recipe 3 stands
    /// first and gives 0.
    /// </summary>
    [Theory]
    // Level 3 offers recipes 3 (101, 104, 105) and 1 (101, 102): first match wins, order is ignored.
    [InlineData(new[] { 102, 101 }, 1, Pictures + "rslm1_1001")]
    [InlineData(new[] { 105, 101, 104 }, 0, Pictures + "rslm1_1003")]
    // An extra ingredient spoils every match.
    [InlineData(new[] { 101, 102, 104 }, -1, Pictures + "rslm1_10000")]
    // One ingredient short matches nothing either.
    [InlineData(new[] { 101, 104 }, -1, Pictures + "rslm1_10000")]
    [InlineData(new int[0], -1, Pictures + "rslm1_10000")]
    public void Ingredients_and_soup_cook_into_the_first_matching_ramen_or_a_failed_one(int[] foods, int index, string picture)
    {
        GameSceneController c = _k.Open(level: 3).Begin();
        foreach (int f in foods)
            _k.TapFood(f);
        // The pictures lie in ingredient number order whatever the tap order: tapping 102 and then
        // 101 still shows 101 first.
        Assert.Equal(foods.Order().Select(f => f.ToString()), _k.BowlPictures);
        _k.TapYellowSoup();
        Assert.True(c.SoupBtnClickFlag);
        // The pour takes 1.5 seconds here, so 1.45 is just too early, and the next 0.1 brings it
        // to 1.55, just past the decision.
        _k.Seconds(1.45);
        Assert.False(c.m_RamenCompleteFlag);
        _k.Seconds(0.1);
        Assert.True(c.m_RamenCompleteFlag);
        Assert.False(c.SoupBtnClickFlag);
        Assert.Equal(index, c.m_RamenCompleteIndex);
        Assert.Equal(picture, _k.BowlSprite);
        Assert.Empty(_k.BowlPictures);
        // Bowl_up is hidden only when a ramen was matched; a failed bowl leaves it showing.
        Assert.Equal(index >= 0, c.Bowl_up.ActiveSelf == false);
        Assert.True(_k.Logged.Contains(index >= 0 ? "Finish1" : "Finish11"));
    }

    [Fact]
    public void Two_recipes_alike_make_the_earlier_one()
    {
        GameSceneController c = _k.Open(level: 3).Begin();
        // Both entries are recipe 1, so 101 and 102 match at positions 0 and 1, and the search
        // must stop at 0. Replacing the list after Begin works because the match is made when the
        // soup is done.
        c.m_ramenList = [1, 1];
        _k.Cook(101, 102);
        _k.Seconds(1.6);
        Assert.Equal(0, c.m_RamenCompleteIndex);
    }

    [Fact]
    public void The_bar_fills_in_fifteen_steps_and_hides_before_the_decision()
    {
        GameSceneController c = _k.Open(level: 3, kitchen: 1).Begin();
        Assert.Equal(1.5f, c.m_soupWanTime);
        _k.TapYellowSoup();
        Node bar = c.Bowl_InGame[0].FindChild("Progressbar")!;
        Image fill = bar.Child(0).GetComponent<Image>()!;
        var seen = new List<float>();
        double poured = _k.Now;
        while (_k.Now - poured < 1.45)
        {
            _k.Host.Step();
            // A value is noted only when it differs from the last one and the bar is showing, so
            // the list counts fill steps and not frames.
            if (bar.ActiveSelf && (seen.Count == 0 || seen[^1] != fill.FillAmount))
                seen.Add(fill.FillAmount);
        }
        // Steps at 0, 0.1 … 1.3 show the bar; the step at 1.4 hides it.
        Assert.Equal(14, seen.Count);
        // The fill is the time of the step over the whole pour: 1.3 / 1.5 is about 0.867.
        Assert.Equal(1.3f / 1.5f, seen[^1], 3);
        Assert.False(bar.ActiveSelf);
        // At 1.45 seconds the bar is already gone, but the decision at 1.5 is still to come.
        Assert.False(c.m_RamenCompleteFlag);
    }

    [Theory]
    [InlineData(2, 0.8f)]
    [InlineData(3, 0.4f)]
    public void Better_kitchens_cook_faster(int kitchen, float seconds)
    {
        GameSceneController c = _k.Open(level: 3, kitchen: kitchen).Begin();
        Assert.Equal(seconds, c.m_soupWanTime);
        _k.Cook(101, 102);
        // Looks 0.05 seconds before the end and then 0.05 after it: for kitchen 2 that is 0.75 and
        // 0.85, for kitchen 3 it is 0.35 and 0.45.
        _k.Seconds(seconds - 0.05);
        Assert.False(c.m_RamenCompleteFlag);
        _k.Seconds(0.1);
        Assert.Equal(1, c.m_RamenCompleteIndex);
    }

    [Fact]
    public void Taps_the_bowl_cannot_take_warn_or_are_ignored_and_spend_nothing()
    {
        // The hint for a bowl nobody ordered has been seen, so the bench keeps taking taps.
        GameData.TutorialText.Add("UnlikeRamen");
        GameSceneController c = _k.Open(level: 3).Begin();
        FoodBtnScript noodles = _k.Slot(101);
        _k.TapFood(101);
        Assert.Equal(14, noodles.count);
        Assert.Equal("sound/buttondown", noodles.Audio.Clip?.ResourcePath);

        // A second tap on an ingredient already in the bowl: the warning, no portion.
        int plays = noodles.Audio.PlayCount;
        _k.TapFood(101);
        Assert.Equal(14, noodles.count);
        Assert.Equal("sound/stagelimitationwarning", noodles.Audio.Clip?.ResourcePath);
        // The play count shows that the warning was really played, and not merely set as the clip.
        Assert.Equal(plays + 1, noodles.Audio.PlayCount);

        // While the soup cooks: nothing at all.
        _k.TapYellowSoup();
        FoodBtnScript chashu = _k.Slot(102);
        int chashuPlays = chashu.Audio.PlayCount;
        _k.TapFood(102);
        Assert.Equal(10, chashu.count);
        Assert.Equal(chashuPlays, chashu.Audio.PlayCount);
        // The soup goes into the same list as the ingredients, as 301; the 102 tapped during
        // cooking is missing from it.
        Assert.Equal([101, 301], c.m_currentFoodList);

        // A finished bowl takes nothing more.
        _k.Seconds(1.6);
        _k.TapFood(102);
        Assert.Equal("sound/stagelimitationwarning", chashu.Audio.Clip?.ResourcePath);
        Assert.Equal(10, chashu.count);

        // The other soup on a finished bowl: the bin sound, listed, nothing shown.
        c.SoupBtn[1].SetActive(true);
        // Level 3 hides the second soup's button, so it has to be switched on above before it can
        // be tapped.
        _k.Tap(c.SoupBtn[1]);
        Assert.Equal([101, 301, 302], c.m_currentFoodList);
        Assert.Equal("sound/dao_la_ji", c.SoupInBowl.GetComponent<AudioSource>()!.Clip?.ResourcePath);
        Assert.True(c.m_RamenCompleteFlag);
        Assert.False(c.SoupBtnClickFlag);
    }

    [Fact]
    public void Portions_run_out_dim_the_button_and_the_first_empty_tap_points_to_the_telephone()
    {
        GameSceneController c = _k.Open(level: 3).Begin();
        Assert.Equal(15, _k.Slot(101).count);
        // Slots above index 0 start with 10 portions, while the noodles checked above start with
        // 15.
        Assert.All(c.FoodBtn.Select(b => b.GetComponent<FoodBtnScript>()).Where(b => b is { Type: FoodBtnScript.TypeFood, _Index: > 0 }), b => Assert.Equal(10, b!.count));

        FoodBtnScript chashu = _k.Slot(102);
        // Leaves a single portion, so the next tap is still accepted and takes the count to 0.
        chashu.FoodCount = 1;
        _k.TapFood(102);
        Assert.Equal(0, chashu.count);
        Assert.Equal(0.6f, chashu.Node.GetComponent<Image>()!.Color.A);
        // One more frame must not bring the button back to full brightness.
        _k.Host.Step();
        Assert.Equal(0.6f, chashu.Node.GetComponent<Image>()!.Color.A);
        Assert.Equal("0", chashu.Node.FindChild("NUMBER")!.Child(0).Name);

        // The bowl already holds 102, and another tap on it would only give the warning. Emptying
        // it first makes the missing portion the reason the next tap is refused.
        _k.Tap(c.Bucket);
        _k.Seconds(3);
        Assert.True(c.StartFlag);
        _k.TapFood(102);
        Assert.Empty(c.m_currentFoodList);
        // The hint stops the level's clock as it opens, so an empty slot interrupts play the first
        // time.
        Assert.False(c.StartFlag);
        Assert.True(c.TutorialPanel.ActiveSelf);

        // Once the hint has been seen, an empty button simply ignores the tap.
        GameData.TutorialText.Add("UsedUp");
        c.TutorialPanel.SetActive(false);
        // The panel was closed by hand, so the clock that the hint stopped must be started by hand
        // too; otherwise StartFlag would be false for the wrong reason.
        c.Clock.Resume();
        _k.TapFood(102);
        Assert.True(c.StartFlag);
        Assert.False(c.TutorialPanel.ActiveSelf);
        Assert.Empty(c.m_currentFoodList);
    }

    public static TheoryData<string> BowlStates() => ["empty", "filling", "cooking", "finished", "failed"];

    [Theory]
    [MemberData(nameof(BowlStates))]
    public void The_bucket_empties_the_bowl_in_every_state(string state)
    {
        GameSceneController c = _k.Open(level: 3).Begin();
        if (state != "empty")
            _k.TapFood(101);
        // Together with the 102 added below this makes 101, 104 and 102, which matches no recipe;
        // without 104 the bowl becomes recipe 1.
        if (state == "failed")
            _k.TapFood(104);
        if (state is "cooking" or "finished" or "failed")
        {
            if (state != "cooking")
                _k.TapFood(102);
            // The cooking state pours over 101 alone and is emptied before the time is up, so its
            // pour is still pending when the bucket is tapped.
            _k.TapYellowSoup();
        }
        if (state is "finished" or "failed")
            _k.Seconds(1.6);
        // Confirms the state was reached: only a finished bowl has an index, while a failed one
        // has -1 just like an empty one.
        Assert.Equal(state == "finished", c.m_RamenCompleteIndex >= 0);

        _k.Tap(c.Bucket);
        Assert.Empty(c.m_currentFoodList);
        Assert.Empty(_k.BowlPictures);
        Assert.False(c.m_RamenCompleteFlag);
        Assert.False(c.SoupBtnClickFlag);
        Assert.Equal(-1, c.m_RamenCompleteIndex);
        Assert.False(c.SoupInBowl.ActiveSelf);
        Assert.True(c.Bowl_up.ActiveSelf);
        Assert.Equal("Image/Addresources/game_1/kw", _k.BowlSprite);
        Assert.Equal("sound/dao_la_ji", c.Sound.Clip?.ResourcePath);
    }

    [Fact]
    public void An_emptied_pour_decides_nothing_about_the_bowl_that_follows()
    {
        GameSceneController c = _k.Open(level: 3).Begin();
        _k.TapFood(101);
        _k.TapYellowSoup();
        _k.Seconds(0.5);
        _k.Tap(c.Bucket);
        // The next bowl is started before the old pour's time is up, and poured after it.
        _k.TapFood(101);
        _k.TapFood(102);
        // About 1.7 seconds have now passed since the abandoned pour, beyond its 1.5, so a
        // leftover decision would already have cleared these ingredients.
        _k.Seconds(1.2);
        Assert.Equal(["101", "102"], _k.BowlPictures);
        Assert.Equal([101, 102], c.m_currentFoodList);
        Assert.False(c.Bowl_InGame[0].FindChild("Progressbar")!.ActiveSelf);

        // The second pour needs its own full 1.5 seconds: at 0.5 it is still cooking, and at 1.6
        // it has become recipe 1, at index 1.
        _k.TapYellowSoup();
        _k.Seconds(0.5);
        Assert.Equal(["101", "102"], _k.BowlPictures);
        Assert.True(c.SoupBtnClickFlag);
        _k.Seconds(1.1);
        Assert.Equal(1, c.m_RamenCompleteIndex);
    }

    [Fact]
    public void Serving_flies_a_copy_to_the_place_and_empties_the_bowl_half_a_second_later()
    {
        GameSceneController c = _k.Open(level: 3).Begin();
        _k.Cook(101, 102);
        _k.Seconds(1.6);
        int children = c.Node.ChildCount;
        c.GiveRamenToGuestAnim(2);
        // The flying copy is added as the last child of the scene's node, which is how the test
        // gets hold of it.
        Node copy = c.Node.Child(c.Node.ChildCount - 1);
        Assert.Equal(children + 1, c.Node.ChildCount);
        Assert.False(c.Bowl_InGame[0].ActiveSelf);
        // Just short of the half second, while the copy still exists, so its shrunken size and
        // position can be read.
        _k.Seconds(0.48);
        Assert.Equal(0.2f, copy.LocalScale.X, 1);
        // Places are given relative to Guest_Parent but the copy's position is relative to the
        // scene's node, so the difference of the two world positions converts one into the other.
        // The margin of 2 below allows for the last bit of flight.
        var target = c.GuestPosition[2] + c.Guest_Parent.WorldPosition - c.Node.WorldPosition;
        Assert.InRange(copy.LocalPosition.X, target.X - 2, target.X + 2);
        Assert.InRange(copy.LocalPosition.Y, target.Y - 2, target.Y + 2);
        _k.Seconds(0.05);
        Assert.True(copy.IsDestroyed);
        Assert.True(c.Bowl_InGame[0].ActiveSelf);
        // The bowl is reset only now that the copy has landed, and the node hidden during the
        // flight shows again.
        Assert.Equal(-1, c.m_RamenCompleteIndex);
        Assert.False(c.m_RamenCompleteFlag);
        Assert.Empty(c.m_currentFoodList);
        Assert.Equal("Image/Addresources/game_1/kw", _k.BowlSprite);

        // Nothing to serve: the bowl stays.
        c.GiveRamenToGuestAnim(1);
        Assert.True(c.Bowl_InGame[0].ActiveSelf);
    }

    /// <summary>
    /// The rows agree with (level - 1) / 30 in whole numbers: 40 gives group 1, 130 gives 4, and
    /// 180 still gives 5.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "kw")]
    [InlineData(40, 1, "kw2")]
    [InlineData(130, 4, "kw5")]
    [InlineData(180, 5, "kw6")]
    public void Each_band_of_thirty_levels_has_its_bowl(int level, int group, string bowl)
    {
        GameSceneController c = _k.Open(level).Begin();
        Assert.Equal(group, Array.FindIndex(c.Bowl_InGame, b => b.ActiveSelf));
        Assert.Equal("Image/Addresources/game_1/" + bowl, _k.BowlSprite);
        // Bowl must be the node inside the group that is showing, or ingredients would be drawn in
        // a hidden bowl.
        Assert.Same(c.Bowl_InGame[group].FindChild("kw_bowl"), c.Bowl);
    }

    [Fact]
    public void Ingredients_sit_at_their_places_in_number_order()
    {
        GameSceneController c = _k.Open(level: 40).Begin();
        int[] foods = c.FoodBtn.Select(b => b.GetComponent<FoodBtnScript>()).Where(b => b is { Type: FoodBtnScript.TypeFood }).Select(b => b!.FoodName).ToArray();
        Assert.Equal(13, foods.Length);
        // Tapping against the button order shows that the pictures are sorted by number and do not
        // simply follow the taps.
        foreach (int f in foods.Reverse())
            _k.TapFood(f);
        Assert.Equal(foods.Order().Select(f => f.ToString()), _k.BowlPictures);
        Node chashu = c.Bowl.FindChild("102")!;
        // Places in the bowl are offsets from that of 101, which therefore sits at zero; 102 is
        // moved by the difference between their two table entries.
        var expected = GameData.FoodOnBowl[2] - GameData.FoodOnBowl[1];
        Assert.Equal(expected.X, chashu.LocalPosition.X);
        Assert.Equal(expected.Y, chashu.LocalPosition.Y);
        Assert.Equal(System.Numerics.Vector3.Zero, c.Bowl.FindChild("101")!.LocalPosition);
    }

    [Fact]
    public void Soup_buttons_show_only_for_the_soups_the_level_uses()
    {
        GameSceneController c = _k.Open(level: 3).Begin();
        Assert.Equal(1, c.searchSoupFlag());
        Assert.True(c.SoupBtn[0].ActiveSelf);
        Assert.False(c.SoupBtn[1].ActiveSelf);
        Assert.Equal(2, c.SoupBtn[1].GetComponent<ButtonScript>()!.ButtonType);
        c.m_ramenList = Enumerable.Range(1, GameData.RamenCount).ToArray();
        // The soups are worked out from m_ramenList at the time of the call: level 3's recipes
        // give 1, and the list of all recipes gives 3.
        Assert.Equal(3, c.searchSoupFlag());
    }

    [Fact]
    public void In_the_first_lesson_an_ingredient_counts_only_once_its_step_has_been_shown()
    {
        GameSceneController c = _k.Open(level: 1).Begin();
        Assert.True(c.TutorialFlag);
        // Before the lesson points at the noodles, a tap on them is ignored: nothing spent, nothing hidden in the bowl.
        _k.TapFood(101);
        Assert.Equal(15, _k.Slot(101).count);
        Assert.Empty(c.m_currentFoodList);

        _k.TapFood(102);
        Assert.Empty(c.m_currentFoodList);

        // Adding the step's name marks it as shown, and the same tap that was ignored above is
        // then accepted.
        GameData.TutorialText.Add("FirstFood");
        _k.TapFood(101);
        Assert.Equal(["101"], _k.BowlPictures);
        // The noodles lead on to "SecondFood", recorded as it shows: the tap in its window is the chashu's.
        Assert.True(c.TutorialPanel.ActiveSelf);
        Assert.Contains("SecondFood", GameData.TutorialText);
        _k.TapFood(102);
        Assert.Equal(["101", "102"], _k.BowlPictures);
    }
}

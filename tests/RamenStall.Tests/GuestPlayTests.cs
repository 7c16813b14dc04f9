/*
 * Plays customers through the running kitchen scene: arrival, patience, serving, refusal and
 * payment. Each test gets its own CounterWorld, as xUnit builds a new instance per test, and moves
 * it with RunUntil, which takes a time on the world's clock rather than a duration. Alone brings
 * in a single customer; Ordering and CoinShowing build on it to fix the order or to go on until
 * the coin shows. FinishedBowl and ChooseDrink set the game's flags directly in place of cooking,
 * and OnTap then makes the customer act on them. Times are checked just before and just after a
 * change, to allow for frame length.
 */
using System.Numerics;
using RamenStall.Engine;

namespace RamenStall.Tests;

/// <summary>Customers in the real kitchen: when they come, how their patience runs out, how they are served and pay.</summary>
[Collection(GameDataCollection.Name)]
public sealed class GuestPlayTests : IDisposable
{
    private readonly CounterWorld _world = new();

    public void Dispose() => _world.Dispose();

    private GameSceneController Game => _world.Game;

    /// <summary>
    /// Entry i of the counts belongs to entry i of the times. On level 3 the count is 0 at 3.9 s
    /// and 1 at 4.1 s, so the first customer comes at 4 s; the second comes between 10.9 and 11.1
    /// s, a wait of 7 s.
    /// </summary>
    [Theory]
    // The clock starts 3 s in and ticks each second; the first customer comes at the first tick.
    [InlineData(3, new[] { 0, 1, 1, 2 }, new[] { 3.9, 4.1, 10.9, 11.1 })]
    // Level 60 waits 4 s between arrivals, level 140 not at all.
    [InlineData(60, new[] { 1, 1, 2, 3 }, new[] { 4.1, 7.9, 8.1, 12.1 })]
    [InlineData(140, new[] { 1, 2, 3, 4, 4, 4 }, new[] { 4.1, 5.1, 6.1, 7.1, 8.1, 9.1 })]
    public void Customers_arrive_on_clock_ticks(int level, int[] present, double[] at)
    {
        _world.Open(level);
        for (int i = 0; i < at.Length; i++)
        {
            _world.RunUntil(at[i]);
            Assert.True(present[i] == Game.m_CustomerCount, $"level {level}: {Game.m_CustomerCount} customers at {at[i]} s, expected {present[i]}");
            // The customer count and the per-place flags are kept separately and must agree at
            // each sampled time.
            Assert.Equal(present[i], Game.GuestInGameFlag.Count(f => f));
        }
        Assert.NotNull(_world.At(2));
        Assert.Equal(Game.tutorialGuest, Game._GuestsInGame[2]);
        // The first order's bubble stands on its tail over the head of the customer at place 2 (x 80).
        RamenStall.Engine.RectangleF bubble = _world.At(2)!.Food!.WorldRect;
        Assert.InRange(bubble.X + bubble.Width / 2, 79f, 81f);
        Assert.InRange(bubble.Y, 227f, 229f);
        // The fourth customer came at about 7 s and the count stays at 4, yet by 9.1 s the arrival
        // time has moved on to about 9.
        if (level == 140)
        {
            // A full counter still resets the arrival time at every passing check.
            Assert.InRange(Game.m_GuestTime, 8.9f, 9.2f);
            Assert.Equal(4, Guests().Length);
        }
    }

    /// <summary>
    /// OfType drops children of the customer parent that carry no GuestController, so the result
    /// holds customers only.
    /// </summary>
    private GuestController[] Guests() =>
        _world.Scene.Find("**/Guest_Parent")!.Children.Select(c => c.GetComponent<GuestController>()).OfType<GuestController>().ToArray();

    /// <summary>
    /// Plays 30 s of level 60 in a world of its own and lists the customers in the order they were
    /// first seen. Equal seeds must give equal lists, so only plain values are returned, not live
    /// nodes that would differ between worlds.
    /// </summary>
    private (int Place, int Kind, int Recipe, int Drink)[] Arrivals(int seed)
    {
        using var world = new CounterWorld(seed);
        GameSceneController game = world.Open(60);
        var seen = new List<(int, int, int, int)>();
        // A customer stays for many samples; Add returns false for one already known, so each is
        // recorded once.
        var known = new HashSet<GuestController>();
        for (int s = 0; s < 30; s++)
        {
            // Arrivals fall on whole seconds, so sampling at 4.5, 5.5 and so on keeps half a
            // second away from a tick.
            world.RunUntil(4.5 + s);
            foreach (Node? n in game._GuestsInGame)
                if (n?.GetComponent<GuestController>() is GuestController g && known.Add(g))
                    seen.Add((g._ViewIndex, g.GuestType, g.RamenType, g.DrinkType));
        }
        // The level lists count from zero, so index 59 holds the recipes of level 60.
        int[] recipes = GameData.LevelNoodleviewList[59];
        Assert.All(seen, a => Assert.Contains(a.Item3, recipes));
        return seen.ToArray();
    }

    [Fact]
    public void A_seed_decides_every_arrival()
    {
        // GameData is static, so this test's own world is closed before Arrivals opens others. The
        // class Dispose calls it again at the end, so CounterWorld.Dispose has to tolerate a
        // second call.
        _world.Dispose();
        var first = Arrivals(11);
        Assert.Equal(first, Arrivals(11));
        Assert.True(first.Length >= 4);
        Assert.Equal(2, first[0].Place);
        Assert.All(first, a => Assert.InRange(a.Kind, 1, 7));
        // Without this, a game that ignored the seed and sent the same customers every time would
        // pass.
        Assert.NotEqual(first, Arrivals(12));
    }

    [Fact]
    public void The_first_customers_of_levels_1_and_2_are_set_for_their_lessons()
    {
        _world.Open(1);
        _world.RunUntil(4.1);
        // StartFlag is down while a lesson is set up, on both levels. Level 1 must also show the
        // tutorial panel, and level 2 fixes the first customer to kind 1 with drink 1 so that its
        // lesson fits.
        Assert.False(Game.StartFlag);
        Assert.True(Game.TutorialPanel.ActiveSelf);
        Assert.NotNull(_world.At(2));

        _world.Open(2);
        _world.RunUntil(4.1);
        GuestController first = _world.At(2)!;
        Assert.Equal((1, 1), (first.GuestType, first.DrinkType));
        Assert.True(Game.TutorialFlag);
        Assert.False(Game.StartFlag);
    }

    /// <summary>Level 3's first customer, with the later arrivals kept away so it waits alone.</summary>
    private GuestController Alone(int fortuneCat = 0)
    {
        // The order matters: the first customer arrives at 4 s, and only then are further arrivals
        // pushed out to a time no test reaches. Holding them earlier would keep this one away too.
        _world.Open(3, fortuneCat);
        _world.RunUntil(4.1);
        GuestController guest = _world.At(2)!;
        Game.HoldArrivalsUntil(1e6f);
        // Time minus m_DeltaT is how long the patience clock has run, so subtracting it from now
        // gives the arrival. At 4.1 s with 0.1 s waited, that is 4.0 s. Tests can then check
        // against the arrival itself instead of the frame at which the world stopped.
        _arrived = _world.Now - (guest.Time - guest.m_DeltaT);
        return guest;
    }

    /// <summary>When the customer of <see cref="Alone"/> came, in seconds since the kitchen opened.</summary>
    private double _arrived;

    [Fact]
    public void Patience_runs_out_heart_by_heart()
    {
        GuestController guest = Alone();
        // A heart goes every 12 s, at 12, 24, 36, 48 and finally 60 s. Mood does not simply follow
        // the hearts: it turns to 1 with the first loss, but to 2 at 30 s, while the count stays
        // at 3.
        double arrived = _arrived;
        (double At, int Hearts, int Mood)[] steps =
            [(11.9, 5, 0), (12.1, 4, 1), (24.1, 3, 1), (29.9, 3, 1), (30.1, 3, 2), (36.1, 2, 2), (48.1, 1, 2)];
        foreach (var (at, hearts, mood) in steps)
        {
            _world.RunUntil(arrived + at);
            Assert.True((hearts, mood) == (guest.m_HeartCount, guest.m_Statues), $"at {at} s: {guest.m_HeartCount} hearts, mood {guest.m_Statues}");
        }
        Image bubble = guest.m_ORamenBg!.GetComponent<Image>()!;
        Assert.Equal("box_02", bubble.Sprite!.Name);

        // Losing the last heart at 60 s removes the customer. The node, the place flag, the place
        // entry and the count must all be cleared together, or the place could not be taken again.
        _world.RunUntil(arrived + 60.1);
        Assert.True(guest.Node.IsDestroyed);
        Assert.False(Game.GuestInGameFlag[2]);
        Assert.Null(Game._GuestsInGame[2]);
        Assert.Equal(0, Game.m_CustomerCount);
    }

    [Fact]
    public void A_pause_holds_patience_and_restarts_its_clock()
    {
        GuestController guest = Alone();
        double arrived = _arrived;
        // One heart is gone at 12 s and the clock is 1 s into the next stretch when the pause
        // begins.
        _world.RunUntil(arrived + 13);
        Assert.Equal(4, guest.m_HeartCount);

        Game.Clock.Hold();
        // Without the hold, three more hearts would have gone by 48 s and the customer would be
        // about to leave.
        _world.RunUntil(arrived + 60);
        Assert.Equal(4, guest.m_HeartCount);
        Game.SetStartFlag();
        double resumed = _world.Now;
        // The heart limits are measured from the start of the patience clock, and resuming
        // restarts that clock. A customer with 4 hearts therefore loses the next at 24 s after the
        // resume, not at 12 s, and the second already waited is forgotten.
        _world.RunUntil(resumed + 23.9);
        Assert.Equal(4, guest.m_HeartCount);
        _world.RunUntil(resumed + 24.1);
        Assert.Equal(3, guest.m_HeartCount);
    }

    [Fact]
    public void The_face_loops_through_its_mood_with_the_hold_times()
    {
        GuestController guest = Alone();
        double arrived = _arrived;
        // The last two characters of the sprite name are the frame number. Frame 01 stays for
        // about 2 s, 02 and 03 pass in about 0.1 s each, and 04 holds until about 3.5 s before the
        // loop returns to 01.
        string Frame() => guest.GuestIMG!.GetComponent<Image>()!.Sprite!.Name[^2..];
        (double At, string Frame)[] steps = [(1.9, "01"), (2.05, "02"), (2.15, "03"), (2.25, "04"), (3.45, "04"), (3.6, "01"), (5.45, "01"), (5.62, "02")];
        foreach (var (at, frame) in steps)
        {
            _world.RunUntil(arrived + at);
            Assert.True(frame == Frame(), $"at {at} s: frame {Frame()}, expected {frame}");
        }
    }

    /// <summary>
    /// The game stores the finished bowl as a position in the level's recipe list, not as the
    /// recipe number, hence the lookup. The check matters because -1 stands for a failed bowl: a
    /// recipe missing from the level would otherwise turn a serving test into a refusal test.
    /// </summary>
    private void FinishedBowl(int recipe)
    {
        Game.m_RamenCompleteFlag = true;
        Game.m_RamenCompleteIndex = Array.IndexOf(Game.m_ramenList, recipe);
        Assert.NotEqual(-1, Game.m_RamenCompleteIndex);
    }

    /// <summary>
    /// Sets both halves of a selection, the flag and the drink number. The number is matched
    /// against the customer's DRINKTYPE, so 1 serves an order for 1 and 2 is refused.
    /// </summary>
    private void ChooseDrink(int drink)
    {
        Game.m_DrinkSelectedFlag = true;
        Game.m_DrinkSelectedIndex = drink;
    }

    /// <summary>
    /// A running total, so tests note it before a tap and compare the difference.
    /// </summary>
    private static int Sounds(GuestController guest) => guest.Node.GetComponent<AudioSource>()!.PlayCount;

    /// <summary>Level 3's first customer with its order set to <paramref name="recipe"/> and <paramref name="drink"/>.</summary>
    private GuestController Ordering(int recipe, int drink)
    {
        // The order is replaced after arrival, through the RAMENTYPE and DRINKTYPE members, so it
        // overrides what the customer came with. Drink 0 means none.
        GuestController guest = Alone();
        guest.RAMENTYPE = recipe;
        guest.DRINKTYPE = drink;
        // Sound on, so the customer's sounds are counted.
        GameData.SoundFlag = true;
        return guest;
    }

    /// <summary>A customer who ordered ramen 1 and no drink, served and done eating: its coin shows.</summary>
    private GuestController CoinShowing(int fortuneCat = 0)
    {
        // With drink 0 the drink counts as served already, so one tap with the right bowl
        // completes the order. The meal ends 2.2 s after that tap; waiting 2.3 s puts the test
        // just past the moment the coin appears.
        GuestController guest = Alone(fortuneCat);
        guest.RAMENTYPE = 1;
        guest.DRINKTYPE = 0;
        GameData.SoundFlag = true;
        FinishedBowl(1);
        guest.OnTap();
        _world.RunUntil(_world.Now + 2.3);
        return guest;
    }

    [Fact]
    public void The_bubble_shows_a_big_bowl_and_drink_and_shrinks_to_the_drink_once_the_ramen_is_served()
    {
        GuestController guest = Ordering(3, 1);
        Node bubble = guest.Food!;
        RamenStall.Engine.RectangleF bowl = guest.m_ORamen!.WorldRect, cup = guest.m_ODrink!.WorldRect, whole = bubble.WorldRect;
        // The pictures' painted parts: the bowl is 260 of its 280 pixels wide, the glass 46 of 80.
        Assert.True(bowl.Width * 260 / 280 >= 110, $"bowl {bowl.Width}");
        Assert.True(cup.Width * 46 / 80 >= 45, $"drink {cup.Width}");
        // Both inside the bubble (the glass by its painted part), and the bubble under the top bar.
        float glassRight = cup.X + cup.Width / 2 + cup.Width * 23 / 80;
        // The glass fills 46 of 80 pixels around the middle of its picture, so its right edge is
        // the centre plus 23/80 of the width: for a picture 80 wide, 40 + 23 = 63 from the left.
        Assert.True(bowl.X >= whole.X && bowl.Right <= whole.Right + 0.5f && glassRight <= whole.Right, $"glass to {glassRight}, bubble to {whole.Right}");
        // Y grows upwards from the screen centre here, so Bottom, which is Y plus the height, is
        // the bubble's upper edge, and it must stay 110 below the top of the screen.
        Assert.True(whole.Bottom <= GameData.DesignHeight / 2f - 110, $"bubble top {whole.Bottom}");

        FinishedBowl(3);
        guest.OnTap();
        RamenStall.Engine.RectangleF left = bubble.WorldRect;
        Assert.False(bubble.IsDestroyed);
        Assert.True(left.Height < whole.Height * 0.6f, $"{left.Height} of {whole.Height}");
        // Y is the lower edge, where the tail points at the customer; the bubble must shrink from
        // the top and leave that edge in place.
        Assert.Equal(whole.Y, left.Y, 0.5f);
        Assert.True(guest.m_ODrink.WorldRect.Y >= left.Y);
    }

    [Fact]
    public void The_served_bowl_glows_while_it_waits_lands_in_the_hands_and_the_coin_reaches_the_count_before_it_rises()
    {
        GuestController guest = Ordering(1, 0);
        // Frames up to 12 belong to the moods and 13 to 18 to eating, so the number tells whether
        // the meal has visibly begun.
        string Frame() => guest.GuestIMG!.GetComponent<Image>()!.Sprite!.Name[^2..];
        string Shown() => CounterWorld.NumberText(Game.LevelScore.FindChild("NUMBER")!);

        // A finished bowl of its order: the bench glows and so does the customer's bubble.
        FinishedBowl(1);
        Game.ShowReadyCue();
        Assert.True(Game.BowlGlowing);
        Assert.True(guest.LitUp);

        // Served: the glow goes out with the bowl; the customer starts eating as the bowl lands in
        // its hands, as the recipe it ordered, and the meal still ends 2.2 s after the tap.
        guest.OnTap();
        double served = _world.Now;
        Assert.False(Game.BowlGlowing);
        Assert.False(guest.LitUp);
        Node held = guest.HeldBowl!;
        // At 0.3 s the bowl is still in the air, so the one in the hands stays hidden and the face
        // keeps its mood. Both change once BowlFlight has passed.
        _world.RunUntil(served + 0.3);
        Assert.False(held.ActiveSelf);
        Assert.True(int.Parse(Frame()) <= 12, $"frame {Frame()} before the bowl landed");
        _world.RunUntil(served + GuestController.BowlFlight + 0.05);
        Assert.True(held.ActiveSelf);
        Assert.Equal("rslm1_1001", held.GetComponent<Image>()!.Sprite!.Name);
        Assert.InRange(int.Parse(Frame()), 13, 18);
        _world.RunUntil(served + 2.15);
        Assert.False(guest.m_CoinIMG!.ActiveSelf);
        _world.RunUntil(served + 2.25);
        Assert.True(guest.m_CoinIMG.ActiveSelf);

        // The coin: the score counts it at the tap, the cash count when the coin lands on it.
        guest.OnTap();
        double taken = _world.Now;
        Assert.True(Game.m_score > 0);
        // The score is already credited, but the digits on screen still read 0 until the coin
        // lands, no later than 0.65 s after the tap.
        Assert.Equal("0", Shown());
        _world.RunUntil(taken + 0.65);
        Assert.Equal(Game.m_score.ToString(), Shown());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_fortune_cat_sits_on_the_counter_once_owned_and_waves_when_it_pays(int level)
    {
        GuestController guest = CoinShowing(level);
        Node? cat = Game.Node.FindChild(GameSceneController.FortuneCatName);
        Assert.Equal(level > 0, cat != null);
        // At level 0 both sides are null, so this also checks that the game holds no cat when none
        // is owned.
        Assert.Same(cat, Game.FortuneCat);
        if (cat == null)
        {
            // Paying must work without a cat to wave.
            guest.OnTap();
            return;
        }
        // On the counter, in front of the customers, between the two middle places.
        Assert.True(cat.SiblingIndex > Game.Guest_Parent.SiblingIndex);
        Assert.InRange(cat.WorldPosition.X, -1f, 1f);
        AnimationPlayer wave = cat.GetComponent<AnimationPlayer>()!;
        Assert.False(wave.IsPlaying);

        guest.OnTap();
        Assert.True(wave.IsPlaying);
        Assert.Equal(GameSceneController.FortuneCatWave, wave.CurrentClip);
        // The wave plays once and has stopped by 0.6 s; a looping clip would fail here.
        _world.RunUntil(_world.Now + 0.6);
        Assert.False(wave.IsPlaying);
    }

    [Fact]
    public void A_full_hearts_meter_gives_waiting_customers_their_patience_back_and_leaves_a_paid_one_alone()
    {
        GuestController paid = CoinShowing();
        int paidHearts = paid.m_HeartCount;
        // Lifting the hold lets the next clock tick bring a second customer, and 1.1 s is enough
        // to include one tick. The hold then returns before a third can come, which Single below
        // relies on.
        Game.HoldArrivalsUntil(0);
        _world.RunUntil(_world.Now + 1.1);
        Game.HoldArrivalsUntil(1e6f);
        GuestController waiting = Guests().Single(g => g != paid);
        // The second customer arrived at most 1.1 s ago, so after 12.2 s more it has waited
        // between 12.2 and 13.3 s: past the first heart's limit and well short of the second's at
        // 24 s.
        _world.RunUntil(_world.Now + 12.2);
        Assert.Equal(4, waiting.m_HeartCount);

        Game.SetCustomerHeart(GameSceneController.HeartCapacity);

        // Five hearts at most, and the patience clock starts again from the bonus.
        Assert.Equal(5, waiting.m_HeartCount);
        Assert.Equal(waiting.Time, waiting.m_DeltaT);
        Assert.NotNull(waiting.m_instance);
        Assert.Equal(paidHearts, paid.m_HeartCount);
        Assert.Null(paid.m_instance);
        // Counted from the bonus, 11.9 s keeps all five hearts and 12.1 s costs one. Had the old
        // clock gone on, a heart would have been lost sooner.
        _world.RunUntil(_world.Now + 11.9);
        Assert.Equal(5, waiting.m_HeartCount);
        _world.RunUntil(_world.Now + 0.2);
        Assert.Equal(4, waiting.m_HeartCount);
    }

    [Fact]
    public void Drink_first_then_ramen_pays_at_the_end_of_the_meal()
    {
        GuestController guest = Ordering(3, 1);
        ChooseDrink(1);
        guest.OnTap();
        Assert.True(guest.F_drink);
        Assert.True(guest.m_ODrink!.IsDestroyed);
        // The bubble stays because the ramen is still owed, while the selected drink is used up by
        // the tap.
        Assert.False(guest.Food!.IsDestroyed);
        Assert.False(Game.m_DrinkSelectedFlag);

        FinishedBowl(3);
        guest.OnTap();
        Assert.True(guest.F_ramen);
        Assert.True(guest.Food.IsDestroyed);
        double served = _world.Now;
        _world.RunUntil(served + 2.1);
        Assert.False(guest.m_CoinIMG!.ActiveSelf);
        _world.RunUntil(served + 2.3);
        Assert.True(guest.eatFlag);
        Assert.True(guest.m_CoinIMG.ActiveSelf);
        Assert.Null(guest.GuestIMG);
        // The customer was served within its first 12 s and so still had all five hearts, which
        // have reached the total by now.
        Assert.Equal(5, Game.m_totalheart);
    }

    [Fact]
    public void Ramen_first_then_drink_pays_at_once()
    {
        GuestController guest = Ordering(3, 1);
        FinishedBowl(3);
        guest.OnTap();
        Assert.False(guest.Food!.IsDestroyed);
        _world.RunUntil(_world.Now + 2.3);
        // The meal is over, but a coin needs both the meal and the drink, so none shows yet.
        Assert.True(guest.eatFlag);
        Assert.False(guest.m_CoinIMG!.ActiveSelf);
        // Waiting for its drink, it shows its mood again.
        string shown = guest.GuestIMG!.GetComponent<Image>()!.Sprite!.Name;
        Assert.Contains(shown[^2..], new[] { "01", "02", "03", "04" });

        ChooseDrink(1);
        guest.OnTap();
        // The meal was finished before the drink came, so the coin shows in the same tap instead
        // of after another 2.2 s.
        Assert.True(guest.m_CoinIMG.ActiveSelf);
        Assert.True(guest.Food.IsDestroyed);
    }

    [Fact]
    public void Without_a_drink_the_bubble_goes_with_the_ramen()
    {
        GuestController guest = Ordering(1, 0);
        // Ordering no drink sets F_drink from the start and hides its picture, so the ramen alone
        // completes the order and takes the bubble away.
        Assert.True(guest.F_drink);
        Assert.False(guest.m_ODrink!.ActiveSelf);
        FinishedBowl(1);
        guest.OnTap();
        Assert.True(guest.Food!.IsDestroyed);
        _world.RunUntil(_world.Now + 2.3);
        Assert.True(guest.m_CoinIMG!.ActiveSelf);
    }

    [Fact]
    public void A_wrong_bowl_or_drink_is_refused_with_a_shake_and_the_error_sound()
    {
        GuestController guest = Ordering(3, 1);
        AudioSource audio = guest.Node.GetComponent<AudioSource>()!;
        Node bubble = guest.Food!;
        // The resting position is noted before the tap, so the test can tell that the shake moves
        // the bubble and then returns it exactly.
        Vector3 rest = bubble.LocalPosition;

        // Another recipe's bowl: nothing is served, the bubble shakes its head, the error sounds.
        FinishedBowl(1);
        int sounds = Sounds(guest);
        guest.OnTap();
        Assert.False(guest.F_ramen || guest.F_drink);
        Assert.Equal(sounds + 1, Sounds(guest));
        Assert.Equal(GuestController.RefusedSound, audio.Clip?.ResourcePath);
        Assert.True(guest.BubbleShaking);
        // 0.08 s falls in the middle of the shake, when the bubble is off its resting place.
        _world.RunUntil(_world.Now + 0.08);
        Assert.NotEqual(rest.X, bubble.LocalPosition.X);
        // The shake settles back where the bubble stood, and the order is still there.
        _world.RunUntil(_world.Now + GuestController.ShakeLength);
        Assert.False(guest.BubbleShaking);
        Assert.Equal(rest, bubble.LocalPosition);
        Assert.Equal(3, guest.RamenType);

        // A failed bowl and another drink are refused the same way.
        Game.m_RamenCompleteIndex = -1;
        guest.OnTap();
        // The bowl is withdrawn so that the next tap is judged on the drink alone.
        Game.m_RamenCompleteFlag = false;
        ChooseDrink(2);
        guest.OnTap();
        // Three refusals in all: the wrong recipe, the failed bowl and the wrong drink, one sound
        // each.
        Assert.Equal(sounds + 3, Sounds(guest));
        Assert.False(guest.F_ramen || guest.F_drink);

        // Nothing offered: the tap stays as quiet as ever.
        Game.m_DrinkSelectedFlag = false;
        // Lets the last shake end first; otherwise the final check could not tell an old shake
        // from one started by this tap.
        _world.RunUntil(_world.Now + 0.5);
        guest.OnTap();
        Assert.Equal(sounds + 3, Sounds(guest));
        Assert.False(guest.BubbleShaking);
    }

    [Fact]
    public void A_snack_beats_a_wrong_drink_and_keeps_five_hearts_at_most()
    {
        GuestController guest = Ordering(3, 1);
        // Taken slightly after the real arrival, so the wait below is a little longer than 12.1 s,
        // enough to lose exactly one heart and give the snack something to restore.
        double arrived = _world.Now;
        _world.RunUntil(arrived + 12.1);
        Assert.Equal(4, guest.m_HeartCount);
        // The tap offers a snack, with its upgrade slot set to 1, along with drink 2 against an
        // order for drink 1. The snack takes the tap: the heart count goes from 4 back to 5, the
        // mood returns to 0 and the drink remains owed.
        GameData.KitchenUpgrade[(int)KITCHENUPGRADE.Snack] = 1;
        ChooseDrink(2);
        Game.m_SnackSelectedFlag = true;
        guest.OnTap();
        Assert.Equal(5, guest.m_HeartCount);
        Assert.Equal(0, guest.m_Statues);
        Assert.False(guest.F_drink);
        // The patience clock starts again: the next heart goes 12 s from now.
        _world.RunUntil(_world.Now + 11.9);
        Assert.Equal(5, guest.m_HeartCount);
    }

    [Fact]
    public void Two_quick_taps_on_a_coin_credit_once()
    {
        GuestController guest = CoinShowing();
        // Worked out before the taps, as the amount a single payment should add to a score of
        // zero.
        int expected = ScoreOf(guest);

        guest.OnTap();
        // One frame passes between the taps, so the second reaches a customer already paid but
        // still in the scene.
        _world.Host.Step();
        guest.OnTap();
        Assert.Equal(expected, Game.m_score);
        // The customer gives up its place within 0.7 s, before its node is destroyed. The later
        // checks make sure the destruction neither credits the score nor lowers the count a second
        // time.
        _world.RunUntil(_world.Now + 0.7);
        Assert.Equal(0, Game.m_CustomerCount);
        Assert.False(Game.GuestInGameFlag[2]);
        _world.RunUntil(_world.Now + 0.5);
        Assert.True(guest.Node.IsDestroyed);
        Assert.Equal(expected, Game.m_score);
        Assert.Equal(0, Game.m_CustomerCount);
    }

    [Fact]
    public void A_paid_coin_lands_on_the_cash_count_and_its_hearts_on_the_meter_from_the_seat()
    {
        GuestController guest = CoinShowing();
        Node parent = guest.Node.Parent!;
        // Read before the tap, while the customer still sits at its place, as the start expected
        // of the hearts.
        Vector3 seat = guest.Node.LocalPosition;
        guest.OnTap();

        var hearts = new Dictionary<Node, (Vector3 First, Vector3 Last)>();
        double tapped = _world.Now;
        // Steps frame by frame because hearts and numbers come and go during the flight. Each
        // heart's entry is overwritten while it exists, leaving its start and its latest position.
        while (_world.Now - tapped < 0.95)
        {
            _world.Host.Step();
            foreach (Node h in parent.Children.Where(c => c.Name == "FlyHeart"))
                hearts[h] = (h.GetComponent<TweenPosition>()!.From, h.LocalPosition);
            Node[] numbers = parent.Children.Where(c => c.Name == "NUMBER").ToArray();
            // Score and heart bonus rise together, one line apart.
            if (numbers.Length == 2)
                Assert.Equal(40f, numbers[0].LocalPosition.Y - numbers[1].LocalPosition.Y, 2);
        }
        Assert.InRange(Vector3.Distance(guest.m_CoinIMG!.WorldPosition, Game.GameCash.WorldPosition), 0f, 1f);
        Assert.Equal(5, hearts.Count);
        // The hearts' positions are local to the customers' parent, so the meter's world position
        // is brought into the same frame before comparing.
        Vector3 meter = Game.HeartIcon.WorldPosition - parent.WorldPosition;
        // Even the hearts that leave while the coin is flying start from where the customer sat.
        foreach ((Vector3 from, _) in hearts.Values)
            Assert.Equal(seat, from);
        Assert.InRange(Vector3.Distance(hearts.Values.First().Last, meter), 0f, 1f);
    }

    /// <summary>
    /// Predicts the payment by running the game's own calculation, then undoes its traces:
    /// TotalScore gets its old value back and the NUMBER nodes beside the customer are destroyed,
    /// so the real tap starts from an unchanged state. ToArray takes a copy first, because
    /// destroying nodes alters the list being walked.
    /// </summary>
    private static int ScoreOf(GuestController guest)
    {
        int before = guest.TotalScore;
        guest.GetTotalScore();
        int score = guest.TotalScore;
        guest.TotalScore = before;
        foreach (Node n in guest.Node.Parent!.Children.Where(c => c.Name == "NUMBER").ToArray())
            n.Destroy();
        return score;
    }
}

/*
 * Drives the supply telephone by taps on a kitchen opened at level 3, then reads back stock,
 * score, labels, sprites and sounds. OpenPhone has to run first, because it fills the _game and
 * _phone fields that the other helpers read. A test then chooses slots, taps the express, normal
 * or close button, and steps game time to see when goods land and the score falls.
 */
using RamenStall.Engine;

namespace RamenStall.Tests;

/// <summary>The supply telephone on the real kitchen: choosing, paying and the two kinds of delivery.</summary>
[Collection(GameDataCollection.Name)]
public sealed class TelephoneTests : IDisposable
{
    private readonly KitchenWorld _k = new();
    private GameSceneController _game = null!;
    private TelephoneDlgController _phone = null!;

    public void Dispose() => _k.Dispose();

    /// <summary>Level 3 running, the telephone at <paramref name="telephoneLevel"/>, its dialog open.</summary>
    private void OpenPhone(int telephoneLevel = 1, int score = 100)
    {
        _k.Open(3);
        // Written between Open and Begin, so the game starts with this telephone level already in
        // place.
        GameData.KitchenUpgrade[(int)KITCHENUPGRADE.Telephone] = telephoneLevel;
        _game = _k.Begin();
        _k.Seconds(3.2);
        // Set after the opening seconds have run and just before the tap, so the dialog opens on
        // exactly this score.
        _game.m_score = score;
        _k.Tap(_game.Telephone);
        _phone = _game.TelephonePanel.GetComponent<TelephoneDlgController>()!;
        Assert.True(_game.TelephonePanel.ActiveSelf);
    }

    /// <summary>
    /// Tapping a chosen slot again lets it go, and order matters once the limit is reached: with
    /// limit 2, Choose(0, 1, 2, 3) leaves 0 and 1 chosen.
    /// </summary>
    private void Choose(params int[] slots)
    {
        foreach (int s in slots)
            _k.Tap(_phone.FoodBtn[s]);
    }

    private int Stock(int slot) => _game.FoodBtn[slot].GetComponent<FoodBtnScript>()!.count;

    /// <summary>
    /// Replaces the table entry with a copy in which only the supply price differs, so the item's
    /// other values stay as loaded.
    /// </summary>
    private static void PriceOf(int slot, int price) =>
        GameData.FoodCost[slot] = GameData.FoodCost[slot] with { m_Supply = price };

    private static string? LastSound(Node node) => node.GetComponent<AudioSource>()?.Clip?.ResourcePath;

    /// <summary>
    /// A slot without a Check_mark node counts as unchecked, because the null result is not equal
    /// to true.
    /// </summary>
    private bool Checked(int slot) => _phone.FoodBtn[slot].Find("Check_mark")?.ActiveSelf == true;

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void The_carry_limit_is_the_telephone_level_and_one_without_a_telephone(int telephoneLevel, int limit)
    {
        OpenPhone(telephoneLevel);
        Assert.Equal("0/" + limit, _phone.CarryText.Text);

        Choose(0, 1, 2, 3);
        Assert.Equal(limit + "/" + limit, _phone.CarryText.Text);
        Assert.Equal(limit, _phone.FoodClickFlag.Count(f => f));
        // With limit 2 the expected marks are true, true, false, false: the slots tapped first
        // win, and later taps do not push them out.
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i < limit), Enumerable.Range(0, 4).Select(Checked));

        Choose(0);
        Assert.Equal(limit - 1 + "/" + limit, _phone.CarryText.Text);
        Assert.False(Checked(0));
    }

    [Fact]
    public void A_locked_slot_offers_nothing()
    {
        OpenPhone();
        // Level 3 offers one drink: the other two drink slots are locked.
        Node locked = _phone.FoodBtn[8];
        // The lock picture is the slot's sole child and there is no button script on it; slot 7,
        // the drink on offer, still has one.
        Assert.Equal(1, locked.ChildCount);
        Assert.Equal("gameLock", locked.FindChild(TelephoneDlgController.LockedName)?.GetComponent<Image>()?.Sprite?.Name);
        Assert.Null(locked.GetComponent<ButtonScript>());
        Assert.NotNull(_phone.FoodBtn[7].GetComponent<ButtonScript>());
    }

    [Fact]
    public void Express_beyond_the_score_is_refused_with_the_choice_kept_while_a_normal_order_fits()
    {
        // Express adds a surcharge of 25, so this item costs 35 by express against a score of 30,
        // while a normal order costs 10.
        PriceOf(4, 10);
        OpenPhone(score: 30);
        Choose(4);

        _k.Tap(_phone._ExpressBtn);
        Assert.Equal("sound/dao_la_ji", LastSound(_phone._ExpressBtn));
        Assert.True(_game.TelephonePanel.ActiveSelf);
        Assert.True(_phone.FoodClickFlag[4] && Checked(4));
        Assert.Equal("1/1", _phone.CarryText.Text);
        Assert.Equal(30, _game.m_score);

        int before = Stock(4);
        _k.Tap(_phone._FreeBtn);
        Assert.False(_game.TelephonePanel.ActiveSelf);
        // Just past the two-second delivery: ten more in stock, and 30 - 10 = 20 left.
        _k.Seconds(2.05);
        Assert.Equal((before + 10, 20), (Stock(4), _game.m_score));

        // A tap on the refusing button afterwards clicks as usual.
        OpenAgain();
        // Reopening starts with no choice, so this tap is refused too and plays the refusal sound.
        // The ordinary click is then heard from the food slot.
        _k.Tap(_phone._ExpressBtn);
        Assert.Equal("sound/dao_la_ji", LastSound(_phone._ExpressBtn));
        _k.Tap(_phone.FoodBtn[4]);
        Assert.Equal(ButtonScript.ClickSound, LastSound(_phone.FoodBtn[4]));
    }

    private void OpenAgain()
    {
        _k.Tap(_game.Telephone);
        Assert.True(_game.TelephonePanel.ActiveSelf);
    }

    [Fact]
    public void An_order_of_exactly_the_score_is_accepted()
    {
        // 10 for the item plus the express surcharge of 25 is exactly 35, the edge where the order
        // must still pass.
        PriceOf(4, 10);
        OpenPhone(score: 35);
        Choose(4);
        _k.Tap(_phone._ExpressBtn);
        Assert.Equal(0, _game.m_score);
    }

    [Fact]
    public void A_normal_order_shows_bars_and_lands_and_is_charged_two_seconds_later()
    {
        OpenPhone(telephoneLevel: 2, score: 100);
        (int s0, int s4) = (Stock(0), Stock(4));
        // Taken from Price rather than written as a number, so the test holds whatever the loaded
        // game data charges.
        int cost = TelephoneDlgController.Price(0) + TelephoneDlgController.Price(4);
        Choose(0, 4);
        _k.Tap(_phone._FreeBtn);
        // The choice is cleared when the order is placed, not when it lands.
        Assert.Equal("0/2", _phone.CarryText.Text);

        Assert.NotNull(_game.FoodBtn[0].Find("Tele_progress/ProgressBar"));
        Assert.NotNull(_game.FoodBtn[4].Find("Tele_progress"));
        _k.Seconds(1.9);
        Assert.Equal((s0, s4, 100), (Stock(0), Stock(4), _game.m_score));
        // The fill is not simply time passed over two seconds, which would be 0.95 here; it is
        // expected between 0.3 and 0.5.
        float filled = _game.FoodBtn[0].Find("Tele_progress/ProgressBar")!.GetComponent<Image>()!.FillAmount;
        Assert.InRange(filled, 0.3f, 0.5f);

        _k.Seconds(0.15);
        // 1.9 + 0.15 seconds crosses the landing. Slot 0 brings 15 and slot 4 brings 10, and both
        // are paid for together.
        Assert.Equal((s0 + 15, s4 + 10, 100 - cost), (Stock(0), Stock(4), _game.m_score));
        Assert.Null(_game.FoodBtn[0].Find("Tele_progress"));
        Assert.Null(_game.FoodBtn[4].Find("Tele_progress"));
    }

    [Fact]
    public void An_express_drink_lands_and_is_charged_at_once()
    {
        OpenPhone(score: 100);
        int before = Stock(7);
        Choose(7);
        _k.Tap(_phone._ExpressBtn);
        Assert.Equal(before + 10, Stock(7));
        Assert.Equal(100 - TelephoneDlgController.Price(7) - TelephoneDlgController.ExpressSurcharge, _game.m_score);
        Assert.Equal("0/1", _phone.CarryText.Text);
        Assert.False(_game.TelephonePanel.ActiveSelf);
    }

    [Fact]
    public void Closing_buys_nothing_and_the_next_opening_shows_no_choice()
    {
        OpenPhone(telephoneLevel: 2, score: 100);
        int before = Stock(1);
        Choose(1, 2);
        _k.Tap(_phone._CloseBtn);
        Assert.False(_game.TelephonePanel.ActiveSelf);
        // Longer than a normal delivery takes, so an order placed by mistake would have landed by
        // now.
        _k.Seconds(2.5);
        Assert.Equal((before, 100), (Stock(1), _game.m_score));

        OpenAgain();
        Assert.Equal("0/2", _phone.CarryText.Text);
        Assert.DoesNotContain(true, Enumerable.Range(0, TelephoneDlgController.ItemCount).Select(Checked));
    }

    [Fact]
    public void Orders_on_their_way_count_against_the_score_so_it_never_goes_below_zero()
    {
        // With 30 to spend, 20 + 20 is too much but 20 + 5 fits; the second order is tried both
        // ways.
        PriceOf(1, 20);
        PriceOf(2, 20);
        PriceOf(3, 5);
        OpenPhone(score: 30);
        Choose(1);
        _k.Tap(_phone._FreeBtn);

        // Within the two seconds the score still shows 30, but only 10 of it is free.
        _k.Seconds(0.5);
        OpenAgain();
        Choose(2);
        _k.Tap(_phone._FreeBtn);
        Assert.Equal("sound/dao_la_ji", LastSound(_phone._FreeBtn));
        // The refused order kept its choice, so this tap lets slot 2 go. With a limit of one, slot
        // 3 could not be chosen otherwise.
        Choose(2);
        Choose(3);
        _k.Tap(_phone._FreeBtn);
        Assert.False(_game.TelephonePanel.ActiveSelf);

        // Each order is charged its own total when it lands.
        _k.Seconds(1.6);
        // About 2.1 seconds after the first order but only 1.6 after the second, so just the 20
        // has been taken; the next half second takes the 5.
        Assert.Equal(10, _game.m_score);
        _k.Seconds(0.5);
        Assert.Equal(5, _game.m_score);
    }

    /// <summary>
    /// The amount is drawn as one node per digit, so joining the node names gives the number: "3"
    /// and "0" read as "30".
    /// </summary>
    private string CoinsShown() => string.Concat(_phone.HaveCoin.Child(0).Children.Select(d => d.Name));

    private string? Face(Node button) => button.GetComponent<Image>()?.Sprite?.Name;

    private string? Note() => _k.World.Find<ShortNote>(ShortNote.NodeName).Showing;

    [Fact]
    public void The_dialog_shows_what_an_order_may_spend_and_a_refused_order_says_what_is_missing()
    {
        PriceOf(1, 20);
        PriceOf(2, 20);
        OpenPhone(score: 30);
        Assert.Equal("30", CoinsShown());
        Assert.Equal(("phone_btn_normal", "phone_btn_express"), (Face(_phone._FreeBtn), Face(_phone._ExpressBtn)));
        _k.Tap(_phone._FreeBtn);
        Assert.Equal("Pick what to order first.", Note());
        Choose(1);
        _k.Tap(_phone._FreeBtn);

        // The first order is on its way: only 10 of the 30 may be spent, and the dialog says so.
        _k.Seconds(0.5);
        OpenAgain();
        Assert.Equal("10", CoinsShown());
        Assert.Equal(30, _game.m_score);
        // Nothing is chosen yet, but the surcharge of 25 alone exceeds the 10 left, so the express
        // button is already off.
        Assert.Equal(("phone_btn_normal", "phone_btn_off"), (Face(_phone._FreeBtn), Face(_phone._ExpressBtn)));
        Choose(2);
        Assert.Equal("phone_btn_off", Face(_phone._FreeBtn));
        _k.Tap(_phone._FreeBtn);
        Assert.Equal("sound/dao_la_ji", LastSound(_phone._FreeBtn));
        // The item costs 20 and 10 is free, so 10 is missing.
        Assert.Equal("Not enough coins: 10 more needed.", Note());
        Assert.True(_phone.FoodClickFlag[2]);

        // The charge lands while the dialog is open: what may be spent stays 10. The line is gone by then.
        _k.Seconds(1.6);
        // The score falls by 20 just as that 20 stops being held back, so the free amount is 10
        // before and after.
        Assert.Equal((10, "10"), (_game.m_score, CoinsShown()));
        // Together with the wait above this makes ShortNote.Seconds since the refusal, the whole
        // time the line stays up.
        _k.Seconds(ShortNote.Seconds - 1.6);
        Assert.Null(Note());
    }
}

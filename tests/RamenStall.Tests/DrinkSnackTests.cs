/*
 * Plays the drink and snack slots of the kitchen through taps and through the controller's serving
 * methods. Each test opens a level, adjusts GameData where needed, and calls Begin to get the
 * controller; after that it taps nodes and advances time. Drinks occupy FoodBtn 7 to 9 and the
 * snack FoodBtn 16. Results are read from sprite names, portion counts and the controller's
 * selection flags, so picture and state are checked against each other.
 */
using RamenStall.Engine;

namespace RamenStall.Tests;

/// <summary>Drinks and the snack on the workbench: the offer, selecting, serving, using up and refilling.</summary>
[Collection(GameDataCollection.Name)]
public sealed class DrinkSnackTests : IDisposable
{
    private readonly KitchenWorld _k = new();

    public void Dispose() => _k.Dispose();

    /// <summary>
    /// The range end is exclusive, so this covers slots 7, 8 and 9; a slot without a sprite gives
    /// an empty string instead of throwing.
    /// </summary>
    private static string[] DrinkSlots(GameSceneController c) =>
        [.. c.FoodBtn[7..10].Select(b => b.GetComponent<Image>()!.Sprite?.Name ?? "")];

    /// <summary>
    /// In the sprite name the third digit follows the drink and the last its upgrade level:
    /// drink_2022 is juice at level 2. Level 1 locks even upgraded drinks, and juice at level 2
    /// stays locked with newest level 30 but opens at 31. In the last row juice is not bought, yet
    /// the count is 3 with two slots filled, so m_DrinkCount is not the number of drinks on offer.
    /// </summary>
    [Theory]
    // level, newest level, cream, juice, porka upgrade levels → the three slots, m_DrinkCount
    [InlineData(1, 1, 5, 5, 5, "gameLock", "gameLock", "gameLock", 0)]
    [InlineData(2, 2, 1, 0, 0, "drink_2011", "gameLock", "gameLock", 1)]
    [InlineData(5, 30, 1, 2, 0, "drink_2011", "gameLock", "gameLock", 1)]
    [InlineData(5, 31, 1, 2, 0, "drink_2011", "drink_2022", "gameLock", 2)]
    [InlineData(5, 31, 3, 0, 1, "drink_2013", "gameLock", "drink_2031", 3)]
    public void The_kitchen_offers_the_drinks_it_has_bought_and_unlocked(int level, int newest, int cream, int juice, int porka,
        string slot7, string slot8, string slot9, int drinkCount)
    {
        _k.Open(level);
        GameData.LastLevelIndex = newest;
        GameData.KitchenUpgrade[0] = cream;
        GameData.KitchenUpgrade[1] = juice;
        GameData.KitchenUpgrade[2] = porka;
        // Begin comes after the writes to GameData, so the slots it leaves behind reflect the
        // upgrades and newest level set above.
        GameSceneController c = _k.Begin();
        Assert.Equal(new[] { slot7, slot8, slot9 }, DrinkSlots(c));
        Assert.Equal(drinkCount, c.m_DrinkCount);
        foreach (Node slot in c.FoodBtn[7..10])
        {
            FoodBtnScript? drink = slot.GetComponent<FoodBtnScript>();
            // The lock picture and the button script exclude each other: a locked slot carries no
            // FoodBtnScript.
            Assert.Equal(slot.GetComponent<Image>()!.Sprite!.Name != "gameLock", drink != null);
            // An unlocked drink starts with 10 portions, and its FoodName is the slot index less
            // 6, so slot 7 is drink 1. The selection index uses the same numbering.
            if (drink != null)
                Assert.Equal((FoodBtnScript.TypeDrink, 10, drink._Index - 6), (drink.Type, drink.count, drink.FoodName));
        }
    }

    [Fact]
    public void One_drink_at_a_time_is_selected_and_only_serving_spends_it()
    {
        _k.Open(level: 5);
        // Newest level 40 together with juice level 1 puts a second drink in slot 8, which the
        // test needs to show that two cannot be chosen at once.
        GameData.LastLevelIndex = 40;
        GameData.KitchenUpgrade[1] = 1;
        GameSceneController c = _k.Begin();
        Node cream = c.FoodBtn[7], juice = c.FoodBtn[8];
        _k.Tap(cream);
        Assert.True(c.m_DrinkSelectedFlag);
        Assert.Equal(1, c.m_DrinkSelectedIndex);
        Assert.Equal("tickDrink_2011", cream.GetComponent<Image>()!.Sprite!.Name);

        // Another drink while cream is chosen: cream stays chosen; juice only changes its look.
        _k.Tap(juice);
        Assert.Equal(1, c.m_DrinkSelectedIndex);
        Assert.Equal("tickDrink_2021", juice.GetComponent<Image>()!.Sprite!.Name);
        _k.Tap(juice);
        Assert.Equal("drink_2021", juice.GetComponent<Image>()!.Sprite!.Name);

        // The chosen drink again: deselected, nothing spent.
        _k.Tap(cream);
        Assert.False(c.m_DrinkSelectedFlag);
        Assert.Equal(-1, c.m_DrinkSelectedIndex);
        Assert.Equal("drink_2011", cream.GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal(10, cream.GetComponent<FoodBtnScript>()!.count);

        // Served: one portion spent and the choice cleared; a copy flies and is gone half a second later.
        _k.Tap(cream);
        // The flying copy is appended as the controller's last child, so the count taken before
        // serving is its index afterwards.
        int children = c.Node.ChildCount;
        c.GiveDrinkToGuestAnim(1, 3);
        // Serving takes two calls: the first starts the flight, the second names the drink to
        // release. The portion count and flag are checked only after both.
        c.ReleaseDrinkFlag(1);
        Assert.Equal(9, cream.GetComponent<FoodBtnScript>()!.count);
        Assert.False(c.m_DrinkSelectedFlag);
        Assert.Equal("drink_2011", cream.GetComponent<Image>()!.Sprite!.Name);
        Node copy = c.Node.Child(children);
        Assert.All(copy.Children, d => Assert.False(d.ActiveSelf));
        // The copy must not keep the button script, or it would act as a second cream button while
        // it flies.
        Assert.Null(copy.GetComponent<FoodBtnScript>());
        // Slightly more than the half second of flight, so the copy must be destroyed by now.
        _k.Seconds(0.55);
        Assert.True(copy.IsDestroyed);

        // The selection survives the bucket.
        _k.Tap(cream);
        _k.Tap(c.Bucket);
        Assert.True(c.m_DrinkSelectedFlag);
    }

    /// <summary>
    /// An empty drink stays in its slot, dimmed to 0.6 alpha, and a tap on it must not select it.
    /// </summary>
    [Fact]
    public void A_drink_with_no_portions_left_takes_no_taps()
    {
        GameSceneController c = _k.Open(level: 5).Begin();
        FoodBtnScript cream = c.FoodBtn[7].GetComponent<FoodBtnScript>()!;
        cream.FoodCount = 0;
        GameData.TutorialText.Add("UsedUp");
        _k.Tap(cream.Node);
        Assert.False(c.m_DrinkSelectedFlag);
        Assert.Equal(0.6f, cream.Node.GetComponent<Image>()!.Color.A);
    }

    /// <summary>
    /// Pieces of the snack slot are switched on and off, not created and destroyed, so the active
    /// ones show how many portions are left.
    /// </summary>
    private static Node[] ActivePieces(GameSceneController c) => [.. c.FoodBtn[16].Children.Where(p => p.ActiveSelf)];

    /// <summary>
    /// With 45 cash two refills at 20 leave 25 and then 5, so the third attempt must be refused
    /// with 15 missing.
    /// </summary>
    [Fact]
    public void Snacks_are_used_one_by_one_and_three_more_cost_twenty_cash_every_time()
    {
        _k.Open(level: 20);
        // The enum value is the index into KitchenUpgrade; level 2 also decides the picture,
        // snack_02.
        GameData.KitchenUpgrade[(int)KITCHENUPGRADE.Snack] = 2;
        GameData.CashCount = 45;
        GameSceneController c = _k.Begin();
        Node slot = c.FoodBtn[16];
        Assert.Equal(3, ActivePieces(c).Length);
        Assert.Equal("SnackInit", slot.GetComponent<AnimationPlayer>()!.CurrentClip);
        Assert.Same(slot.Child(2), c.tutorialSnackBtn);
        Assert.All(ActivePieces(c), p => Assert.Equal("snack_02", p.GetComponent<Image>()!.Sprite!.Name));

        // Only the top piece is a button; a second tap deselects.
        Assert.Null(slot.Child(1).GetComponent<FoodBtnScript>());
        _k.Tap(c.tutorialSnackBtn!);
        Assert.True(c.m_SnackSelectedFlag);
        Assert.Equal("tick_snack_02", c.tutorialSnackBtn!.GetComponent<Image>()!.Sprite!.Name);
        _k.Tap(c.tutorialSnackBtn);
        Assert.False(c.m_SnackSelectedFlag);
        Assert.Equal("snack_02", c.tutorialSnackBtn.GetComponent<Image>()!.Sprite!.Name);

        // Counts down 2, 1, 0: each round selects the top piece, serves it and waits for the
        // flight to end. Serving must also clear the selection, or the next tap would deselect
        // instead of select.
        for (int left = 2; left >= 0; left--)
        {
            _k.Tap(c.tutorialSnackBtn!);
            c.GiveSnackToGuestAnim(1);
            _k.Seconds(0.55);
            Assert.Equal(left, c.SnackCount);
            Assert.Equal(left, ActivePieces(c).Length);
            Assert.False(c.m_SnackSelectedFlag);
        }
        // Once empty, the slot itself shows the add picture, and tapping it opens the purchase
        // dialog.
        Assert.Equal("addSnackGameBtn", slot.GetComponent<Image>()!.Sprite!.Name);

        for (int refill = 0; refill < 2; refill++)
        {
            _k.Tap(slot);
            Assert.True(c.SnackBuyPan.ActiveSelf);
            Assert.Equal("Refill", c.SnackBuyPan.Find("**/Refill")!.GetComponent<Label>()!.Text);
            _k.Tap(c.SnackBuyPan.Find("**/BuysnackBtn")!);
            Assert.False(c.SnackBuyPan.ActiveSelf);
            Assert.Equal(45 - 20 * (refill + 1), GameData.CashCount);
            Assert.Equal(3, ActivePieces(c).Length);
            // Uses up the three new pieces so the slot is empty again for the next tap. Serving is
            // called directly here, without selecting a piece first.
            for (int i = 0; i < 3; i++)
            {
                c.GiveSnackToGuestAnim(0);
                _k.Seconds(0.55);
            }
        }

        // Five cash left: the price shows red, the dialog stays open, nothing is bought and the tap
        // says what is missing; the close button shuts it.
        _k.Tap(slot);
        Assert.Equal(Payment.ShortColor, c.SnackBuyPan.Find("**/Price")!.Child(0).Child(0).GetComponent<Image>()!.Color);
        _k.Tap(c.SnackBuyPan.Find("**/BuysnackBtn")!);
        Assert.True(c.SnackBuyPan.ActiveSelf);
        Assert.Equal(5, GameData.CashCount);
        Assert.Equal(0, c.SnackCount);
        Assert.Equal(Payment.Missing(Money.Cash, 15), _k.World.Find<ShortNote>(ShortNote.NodeName).Showing);
        _k.Tap(c.SnackBuyPan.Find("**/CloseBtn")!);
        Assert.False(c.SnackBuyPan.ActiveSelf);
    }

    /// <summary>
    /// Level 20 alone does not open the snack: without the upgrade there is no active piece and
    /// tutorialSnackBtn stays null.
    /// </summary>
    [Fact]
    public void Without_the_snack_upgrade_the_slot_is_locked()
    {
        GameSceneController c = _k.Open(level: 20).Begin();
        Assert.Equal("gameLock", c.FoodBtn[16].GetComponent<Image>()!.Sprite!.Name);
        Assert.Empty(ActivePieces(c));
        Assert.Null(c.tutorialSnackBtn);
    }

    [Fact]
    public void Choosing_a_drink_in_the_second_level_points_the_lesson_at_the_first_customer()
    {
        GameSceneController c = _k.Open(level: 2).Begin();
        // Lets the kitchen run until the ClickDrink lesson is showing; the taps below depend on
        // it.
        _k.Seconds(4.2);
        Assert.True(c.TutorialFlag);
        Assert.Equal("ClickDrink", c.Overlay.TutName);
        // A tap leads the lesson on to the cream; its window hands the tap to the cream.
        _k.Host.QueueTap(new System.Numerics.Vector2(0, -400));
        _k.Host.Step();
        _k.Tap(c.FoodBtn[7]);
        _k.Host.Step();
        Assert.True(c.TutorialPanel.ActiveSelf);
        Assert.Equal("SendGuestDrink", c.Overlay.TutName);
        // The cream really was selected, so the tap passed through the lesson's window to the
        // drink, and the lesson moved on while TutorialFlag stayed set.
        Assert.True(c.FoodBtn[7].GetComponent<FoodBtnScript>()!.clickFlag);
        Assert.True(c.TutorialFlag);
    }
}

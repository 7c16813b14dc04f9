using System.Globalization;
using System.Numerics;
using RamenStall.Engine;
using RamenStall.State;
using RamenStall.Ui;

namespace RamenStall.Kitchen;

// Drinks and the snack: what the kitchen offers, selecting, handing over, and the snack refill.
public sealed partial class GameSceneController
{
    public const int DrinkPortions = 10;
    public const int SnacksPerPlate = 3;

    private const string LockSprite = "Image/Addresources/game_1/gameLock";
    private const string SnacksUsedUpSprite = "Image/Addresources/game_1/addSnackGameBtn";

    /// <summary>Offers the drinks the kitchen has bought (none in the first level).</summary>
    public void ViewDrinkButton()
    {
        Sprite? locked = Resources.LoadSprite(LockSprite);
        for (int s = FirstDrinkSlot; s < FirstDrinkSlot + 3; s++)
        {
            ShowSprite(FoodBtn[s], locked, nativeSize: true);
            FoodBtn[s].LocalScale = Vector3.One;
        }
        m_DrinkCount = 0;
        if (L == 1)
            return;
        int[] ku = GameData.KitchenUpgrade;
        if (ku[(int)KITCHENUPGRADE.DrinkCream] > 0)
            OfferDrink(1);
        if (DrinkUnlocked(KITCHENUPGRADE.DrinkJuice))
            OfferDrink(2);
        if (DrinkUnlocked(KITCHENUPGRADE.DrinkPorka))
            OfferDrink(3);
    }

    /// <summary>Bought, and the newest level has reached the gate of the upgrade's current row.</summary>
    private static bool DrinkUnlocked(KITCHENUPGRADE drink)
    {
        int level = GameData.KitchenUpgrade[(int)drink];
        return level > 0 && GameData.LastLevelIndex >= GameData.KitUpgradeList[(int)drink][level - 1].m_needLevel;
    }

    /// <summary>The workbench slot of drink <paramref name="drink"/> (1 cream, 2 juice, 3 porka): slots 7 to 9.</summary>
    public static int DrinkSlot(int drink) => drink + FirstDrinkSlot - 1;

    /// <summary>The drink a workbench slot offers.</summary>
    private static int DrinkInSlot(int slot) => slot - FirstDrinkSlot + 1;

    private void OfferDrink(int d)
    {
        Node slot = FoodBtn[DrinkSlot(d)];
        int level = GameData.KitchenUpgrade[d - 1];
        ShowSprite(slot, GameData.SpriteIndex(GameData.S_publicdrink, "drink_20" + d.ToString(CultureInfo.InvariantCulture) + level.ToString(CultureInfo.InvariantCulture)), nativeSize: true);
        WireFoodButton(slot.GetOrAddComponent<FoodBtnScript>(), FoodBtnScript.TypeDrink, d, DrinkSlot(d), DrinkPortions);
        m_DrinkCount = d;
    }

    /// <summary>
    /// Makes <paramref name="button"/> a workbench button that sends its taps here: what it is, what
    /// it holds, where it sits and, for a food or drink, the portions it shows.
    /// </summary>
    private FoodBtnScript WireFoodButton(FoodBtnScript button, string type, int food, int index, int? portions)
    {
        button._Parent = Node;
        button._FunctionName = nameof(OnFoodBtnClick);
        button.FoodName = food;
        button._Index = index;
        button.Type = type;
        if (portions is int count)
        {
            button.count = count;
            button.ViewCount();
        }
        return button;
    }

    /// <summary>The snack slot for the snacks left: locked, used up, or the remaining pieces.</summary>
    public void ViewSnack()
    {
        Node slot = FoodBtn[SnackSlot];
        Image image = slot.GetOrAddComponent<Image>();
        int k = GameData.KitchenUpgrade[(int)KITCHENUPGRADE.Snack];
        AnimationPlayer? player = slot.GetComponent<AnimationPlayer>();
        if (k <= 0)
        {
            SetPiecesActive(slot, 0);
            image.Sprite = Resources.LoadSprite(LockSprite);
            image.SetNativeSize();
            image.Color = Color.White;
            slot.GetComponent<ButtonScript>()?.Destroy();
            return;
        }
        if (SnackCount <= 0)
        {
            image.Sprite = Resources.LoadSprite(SnacksUsedUpSprite);
            image.SetNativeSize();
            image.Color = Color.White;
            SetPiecesActive(slot, 0);
            if (slot.GetComponent<ButtonScript>() == null)
                Wire(slot, nameof(AddSnackBtnClick));
            return;
        }
        player?.Stop();
        if (SnackCount == SnacksPerPlate)
            player?.Play("SnackInit");
        image.Sprite = null;
        image.Color = new Color(1, 1, 1, 0);
        slot.GetComponent<ButtonScript>()?.Destroy();
        Sprite? piece = GameData.SpriteIndex(GameData.S_gamefood, "snack_0" + k.ToString(CultureInfo.InvariantCulture));
        foreach (Node p in slot.Children)
        {
            ShowSprite(p, piece, nativeSize: true);
            p.GetComponent<Image>()!.Color = Color.White;
            p.GetComponent<FoodBtnScript>()?.Destroy();
        }
        SetPiecesActive(slot, SnackCount);
        Node top = slot.Child(Math.Min(SnackCount, slot.ChildCount) - 1);
        WireFoodButton(top.AddComponent<FoodBtnScript>(), FoodBtnScript.TypeSnack, 0, SnackCount - 1, portions: null).ClickFlag = false;
        tutorialSnackBtn = top;
    }

    private static void SetPiecesActive(Node slot, int count)
    {
        for (int i = 0; i < slot.ChildCount; i++)
            slot.Child(i).SetActive(i < count);
    }

    private void SelectDrink(FoodBtnScript B)
    {
        if (!m_DrinkSelectedFlag)
        {
            m_DrinkSelectedFlag = true;
            m_DrinkSelectedIndex = DrinkInSlot(B._Index);
            B.PlaySound("sound/buttondown");
            Invoke(nameof(DrinkTutorial), 0f);
        }
        else if (B._Index == DrinkSlot(m_DrinkSelectedIndex))
            ReleaseDrinkFlag(0);
        // Another drink is selected already: only the tapped button's own look has changed.
    }

    private void SelectSnack(FoodBtnScript B)
    {
        m_SnackSelectedFlag = B.clickFlag;
        string k = GameData.KitchenUpgrade[(int)KITCHENUPGRADE.Snack].ToString(CultureInfo.InvariantCulture);
        if (m_SnackSelectedFlag)
            B.PlaySound("sound/buttondown");
        ShowSprite(B.Node, GameData.SpriteIndex(GameData.S_gamefood, (m_SnackSelectedFlag ? "tick_snack_0" : "snack_0") + k), nativeSize: true);
    }

    /// <summary>Ends the drink selection; index 1 (a customer was served) also spends a portion.</summary>
    public void ReleaseDrinkFlag(int index)
    {
        int s = DrinkSlot(m_DrinkSelectedIndex);
        if (s >= FirstDrinkSlot && s < FirstDrinkSlot + 3 && FoodBtn[s].GetComponent<FoodBtnScript>() is FoodBtnScript button)
        {
            if (index == 1)
            {
                button.count--;
                button.ViewCount();
            }
            button.clickFlag = false;
            button.ClickFoodBtn();
        }
        m_DrinkSelectedFlag = false;
        m_DrinkSelectedIndex = -1;
    }

    /// <summary>A copy of drink <paramref name="index"/>'s button flies to place <paramref name="viewIndex"/>.</summary>
    public void GiveDrinkToGuestAnim(int index, int viewIndex)
    {
        Node button = FoodBtn[DrinkSlot(index)];
        Node copy = button.Clone(Node);
        foreach (Node digit in copy.Children)
            digit.SetActive(false);
        // What flies is the drink itself, not the button's selected look.
        if (copy.GetComponent<FoodBtnScript>() is FoodBtnScript look)
        {
            look.clickFlag = false;
            look.ClickFoodBtn();
        }
        FlyToGuest(copy, button, viewIndex);
    }

    /// <summary>A copy of the snack flies to place <paramref name="index"/>; the snack is used up half a second later.</summary>
    public void GiveSnackToGuestAnim(int index)
    {
        if (tutorialSnackBtn == null)
            return;
        Node copy = tutorialSnackBtn.Clone(Node);
        string k = GameData.KitchenUpgrade[(int)KITCHENUPGRADE.Snack].ToString(CultureInfo.InvariantCulture);
        ShowSprite(copy, GameData.SpriteIndex(GameData.S_gamefood, "snack_0" + k), nativeSize: true);
        FlyToGuest(copy, tutorialSnackBtn, index);
        Invoke(nameof(ReleaseSnack), 0.5f);
    }

    /// <summary>A copy of <paramref name="from"/> (the bowl, a drink, a snack) flies to the customer at <paramref name="place"/>, shrinking, and is gone half a second later.</summary>
    private void FlyToGuest(Node copy, Node from, int place)
    {
        // The flying copy is a picture, never a second button.
        copy.GetComponent<FoodBtnScript>()?.Destroy();
        Vector3 here = Node.WorldPosition;
        Vector3 start = from.WorldPosition - here;
        Vector3 target = _counter.Position(place) + Guest_Parent.WorldPosition - here;
        GameData.AddAnimationMoveANDScale(copy, start, target, Vector3.One, new Vector3(0.2f));
        copy.Destroy(0.5f);
    }

    public void ReleaseSnack()
    {
        m_SnackSelectedFlag = false;
        SnackCount--;
        ViewSnack();
    }

    /// <summary>The used-up snack slot opens the refill dialog.</summary>
    public void AddSnackBtnClick()
    {
        SnackBuyPan.SetActive(true);
        if (SnackBuyPan.Find("**/CloseBtn") is Node close)
            Wire(close, nameof(AddSnackClose));
        if (SnackBuyPan.Find("**/BuysnackBtn") is Node buy)
        {
            Wire(buy, nameof(AddSnackBUY));
            if (buy.FindChild("Refill")?.GetComponent<Label>() is Label refill)
                refill.Text = GameData.LanguageSection(ResIndex.ResRefill)?.RESREFILL ?? "";
        }
        if (SnackBuyPan.Find("**/Snack")?.GetComponent<Image>() is Image plate)
            plate.Sprite = GameData.SpriteIndex(GameData.S_gamefood, "snack_0" + GameData.KitchenUpgrade[(int)KITCHENUPGRADE.Snack].ToString(CultureInfo.InvariantCulture));
        if (SnackBuyPan.Find("**/Price") is Node price)
        {
            ViewNumber(price, GameData.S_N_pirce_num, SnackPrice.ToString(CultureInfo.InvariantCulture));
            // A price the player cannot pay shows red, as on every paid control.
            Color tint = GameData.CashCount >= SnackPrice ? Color.White : Payment.ShortColor;
            foreach (Node number in price.Children)
                foreach (Node digit in number.Children)
                    if (digit.GetComponent<Image>() is Image image)
                        image.Color = tint;
        }
    }

    public void AddSnackClose() => SnackBuyPan.SetActive(false);

    /// <summary>Three snacks for cash: 20 + 40 for every refill bought before in this level.</summary>
    // Nothing counts the refills (snackBuyCount stays 0), so every refill costs 20: players know
    // the refill at that price, and the rising price was never switched on.
    private int SnackPrice => 20 + 40 * snackBuyCount;

    public void AddSnackBUY()
    {
        int price = SnackPrice;
        if (GameData.CashCount < price)
        {
            Payment.Refuse(SnackBuyPan.Require("Dlg/BuysnackBtn"), Payment.Missing(Money.Cash, price - GameData.CashCount));
            return;
        }
        GameData.CashCount -= price;
        SnackCount = SnacksPerPlate;
        ViewSnack();
        SnackBuyPan.SetActive(false);
    }

    /// <summary>The second level's lesson: the selected cream is handed to the first customer.</summary>
    public void DrinkTutorial()
    {
        if (!Lessons.WaitsForDrink)
            return;
        if (FoodBtn[FirstDrinkSlot].GetComponent<FoodBtnScript>() is FoodBtnScript cream)
            cream.ClickFlag = true;
        Lessons.DrinkSelected();
    }

    /// <summary>The drinks lesson's step without marking the cream (reachable by name).</summary>
    public void SnackTutorial() => Lessons.DrinkSelected();
}

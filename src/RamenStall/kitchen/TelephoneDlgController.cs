using System.Numerics;
using System.Globalization;
using RamenStall.Engine;
using RamenStall.State;
using RamenStall.Ui;

namespace RamenStall.Kitchen;

/// <summary>
/// The supply telephone's dialog: the player picks up to the carry limit of the workbench's items
/// and reorders them, paid from the level's coins. A normal order lands (and is charged) two
/// seconds later; an express order costs <see cref="ExpressSurcharge"/> more and lands at once. The
/// level runs on while the dialog is open. The coins it shows are those a new order may spend (the
/// score less the orders on their way), the same amount an order is checked against; an order
/// button that the choice cannot pay is grey, and a refused order says why.
/// </summary>
public sealed class TelephoneDlgController : Behaviour
{
    public Node? T_title;
    public Node _FreeBtn = null!;
    public Node _ExpressBtn = null!;
    public Node _CloseBtn = null!;
    public GameSceneController GameController = null!;
    public Node HaveCoin = null!;
    public Node[] FoodBtn = new Node[ItemCount];
    public bool[] FoodClickFlag = new bool[ItemCount];
    public Label CarryText = null!;
    public int m_totalcost;
    public int m_carrycount;
    public int _CarryCount;

    /// <summary>The dialog sells the first 16 workbench slots; the snack slot is not sold here.</summary>
    public const int ItemCount = 16;

    public const int ExpressSurcharge = 25;

    public const string ErrorSound = Payment.ErrorSound;
    public const string OrderedSound = "sound/phone_end";

    /// <summary>
    /// Totals of the orders placed but not yet charged, oldest first. A new order must fit in the
    /// coins that are left once these are paid, or two quick orders could take the score below zero.
    /// </summary>
    [NotCloned]
    private readonly List<int> _ordersOnTheirWay = new();

    // The spendable coins on show; the number and the buttons are redrawn when it changes.
    private int _coinsShown = int.MinValue;

    public override void Start()
    {
        if (T_title == null)
            SetUp();
    }

    /// <summary>The carry limit: the telephone's level itself, and one call's worth without a telephone.</summary>
    public static int CarryLimit(int telephoneLevel) => telephoneLevel == 0 ? 1 : telephoneLevel;

    /// <summary>Coins still free for a new order: the score less the orders on their way.</summary>
    public int SpendableScore => GameController.m_score - _ordersOnTheirWay.Sum();

    private void SetUp()
    {
        _CarryCount = CarryLimit(GameData.KitchenUpgrade[(int)KITCHENUPGRADE.Telephone]);
        GameController = Scene!.Require<GameSceneController>("**/GameControllerPanel");
        string lang = GameData.LangFileName;
        T_title = Node.Require("Title_");
        Show(T_title, "supplies_" + lang);
        _CloseBtn = Node.Require("CloseBtn");
        _FreeBtn = Node.Require("FreeBtn");
        _ExpressBtn = Node.Require("ExpressBtn");
        ButtonWiring.Wire(_CloseBtn, Node, nameof(OnCloseBtnClick));
        ButtonWiring.Wire(_FreeBtn, Node, nameof(OnFreeBtnClick));
        ButtonWiring.Wire(_ExpressBtn, Node, nameof(OnExpressBtnClick));
        Show(_FreeBtn.Require("**/Normal_Img"), "normal_" + lang);
        Show(_FreeBtn.Require("**/Free_Img"), "phone_free_" + lang);
        Show(_ExpressBtn.Require("**/Express_Img"), "express_" + lang);
        Node dlg = Node.Require("Dlg");
        CarryText = dlg.Require<Label>("**/Get_CountText");
        m_carrycount = 0;
        ViewCarryText();
        HaveCoin = dlg.Require("**/Coin_count");
        Node content = dlg.Require("**/ContentPanel");
        for (int i = 0; i < ItemCount; i++)
            FoodBtn[i] = content.Require("Food_Btn_" + (i + 1).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Opens the dialog afresh: the level's coins, the items with their stocks, nothing chosen.</summary>
    public void InitTelephoneDlg()
    {
        if (T_title == null)
            SetUp();
        ViewFoodBtn();
        ShowCoins();
    }

    /// <summary>Coins taken or charged while the dialog is open: the number and the buttons follow.</summary>
    public override void Update()
    {
        if (T_title != null && SpendableScore != _coinsShown)
            ShowCoins();
    }

    private void ShowCoins()
    {
        _coinsShown = SpendableScore;
        GameController.ViewNumber(HaveCoin, GameData.S_N_pirce_num, Math.Max(0, _coinsShown).ToString(CultureInfo.InvariantCulture));
        ShowOrderButtons();
    }

    /// <summary>An order button is grey while the choice (with the surcharge, for express) costs more than can be spent.</summary>
    private void ShowOrderButtons()
    {
        int chosen = ChosenTotal();
        int spendable = SpendableScore;
        DialogKit.SetSprite(_FreeBtn, GameData.S_phone, chosen <= spendable ? "phone_btn_normal" : "phone_btn_off");
        bool express = chosen + ExpressSurcharge <= spendable;
        DialogKit.SetSprite(_ExpressBtn, GameData.S_phone, express ? "phone_btn_express" : "phone_btn_off");
        Payment.Paint(_ExpressBtn.Find("**/Surcharge/Amount")?.GetComponent<Label>(), express, Color.White);
    }

    /// <summary>The lock a slot with nothing to sell shows.</summary>
    public const string LockedName = "Locked";

    public void ViewFoodBtn()
    {
        for (int i = 0; i < ItemCount; i++)
        {
            FoodClickFlag[i] = false;
            Node item = FoodBtn[i];
            Node slot = GameController.FoodBtn[i];
            Sprite? picture = slot?.GetComponent<Image>()?.Sprite;
            if (slot == null || picture == null || picture.Name == "gameLock")
            {
                DialogKit.ClearChildren(item);
                // A slot the kitchen has nothing in yet (a drink not bought, an ingredient of later
                // levels) shows the workbench's lock on a faint tile: there, but not for sale.
                if (item.GetComponent<Image>() is Image tile)
                    tile.Color = new Color(1f, 1f, 1f, 0.6f);
                Node lockNode = item.AddChild(LockedName);
                lockNode.Size = new Vector2(item.Size.X * 0.6f, item.Size.Y * 0.6f);
                Image lockImage = lockNode.AddComponent<Image>();
                lockImage.Sprite = Resources.LoadSprite("Image/Addresources/game_1/gameLock");
                lockImage.PreserveAspect = true;
                continue;
            }
            ButtonScript button = ButtonWiring.Wire(item, Node, nameof(OnFoodBtnClick));
            button.LevelIndex = i;

            if (item.Find("Food_Img")?.GetComponent<Image>() is Image food)
            {
                food.Sprite = i is >= 7 and <= 9
                    ? GameData.SpriteIndex(GameData.S_publicdrink, "drink_" + SecondPart(picture.Name))
                    : GameData.SpriteIndex(GameData.S_publicfoodbtn, picture.Name);
                food.SetNativeSize();
            }
            if (item.Find("count_Img") is Node count && count.ChildCount > 0 && count.Child(0).GetComponent<Label>() is Label stock)
                stock.Text = (slot.GetComponent<FoodBtnScript>()?.FoodCount ?? 0).ToString(CultureInfo.InvariantCulture);
            if (item.Find("Coin_Num") is Node price && price.ChildCount == 0)
                GameController.ViewNumber(price, GameData.S_N_num, Price(i).ToString(CultureInfo.InvariantCulture));
            item.Find("Check_mark")?.SetActive(false);
        }
    }

    public void OnFoodBtnClick(ButtonScript _Script)
    {
        int i = _Script.LevelIndex;
        if (i < 0 || i >= ItemCount)
            return;
        if (FoodClickFlag[i])
        {
            FoodClickFlag[i] = false;
            m_carrycount = Math.Max(m_carrycount - 1, 0);
            FoodBtn[i].Find("Check_mark")?.SetActive(false);
        }
        else if (m_carrycount < _CarryCount)
        {
            FoodClickFlag[i] = true;
            m_carrycount = Math.Min(m_carrycount + 1, _CarryCount);
            FoodBtn[i].Find("Check_mark")?.SetActive(true);
        }
        ViewCarryText();
        ShowOrderButtons();
    }

    /// <summary>A normal order: each chosen slot shows a progress bar and is delivered and charged two seconds later.</summary>
    public void OnFreeBtnClick(ButtonScript _script)
    {
        if (!AnyChosen() || (m_totalcost = ChosenTotal()) > SpendableScore)
        {
            Refuse(_script, m_totalcost);
            return;
        }
        for (int i = 0; i < ItemCount; i++)
            if (FoodClickFlag[i])
                GameController.AddTelePhonePogress(i);
        Unchoose();
        m_carrycount = 0;
        // The next opening shows nothing chosen, so the line must not still count this order.
        ViewCarryText();
        _ordersOnTheirWay.Add(m_totalcost);
        Invoke(nameof(BuyFood), GameSceneController.TelephoneDeliverySeconds);
        Hang();
    }

    /// <summary>An express order: delivered and charged at once, for a surcharge.</summary>
    public void OnExpressBtnClick(ButtonScript _script)
    {
        if (!AnyChosen() || (m_totalcost = ChosenTotal() + ExpressSurcharge) > SpendableScore)
        {
            Refuse(_script, m_totalcost);
            return;
        }
        for (int i = 0; i < ItemCount; i++)
            if (FoodClickFlag[i])
                GameController.AddTelePhoneBuyNumber(i);
        // Due now, so it is charged ahead of the normal orders still on their way.
        _ordersOnTheirWay.Insert(0, m_totalcost);
        Unchoose();
        m_carrycount = 0;
        ViewCarryText();
        BuyFood();
        Hang();
    }

    public void OnCloseBtnClick()
    {
        m_carrycount = 0;
        Unchoose();
        ViewCarryText();
        Node.SetActive(false);
    }

    /// <summary>
    /// Charges the order that is due: its own total comes off the level's score. It leaves the
    /// dialog's choice alone, since the player may have reopened it and chosen again meanwhile.
    /// </summary>
    public void BuyFood()
    {
        if (_ordersOnTheirWay.Count == 0)
            return;
        int total = _ordersOnTheirWay[0];
        _ordersOnTheirWay.RemoveAt(0);
        GameController.m_score -= total;
        GameController.ViewCoinExp();
    }

    /// <summary>The price of one delivery of workbench slot <paramref name="slot"/>.</summary>
    public static int Price(int slot) =>
        slot < GameData.FoodCost.Count ? GameData.FoodCost[slot].m_Supply : 0;

    private int ChosenTotal()
    {
        int total = 0;
        for (int i = 0; i < ItemCount; i++)
            if (FoodClickFlag[i])
                total += Price(i);
        return total;
    }

    private bool AnyChosen() => Array.IndexOf(FoodClickFlag, true) >= 0;

    /// <summary>A refused order: the error sound on its button, and what is missing, a choice or coins.</summary>
    private void Refuse(ButtonScript button, int total)
    {
        Node control = button.Node ?? Node;
        if (!AnyChosen())
            Payment.Refuse(control, GameData.Hint(HintText.ChooseFirst));
        else
            Payment.Refuse(control, Payment.Missing(Money.Coins, total - SpendableScore));
    }

    private void Unchoose() => Array.Clear(FoodClickFlag);

    private void ViewCarryText() =>
        CarryText.Text = m_carrycount.ToString(CultureInfo.InvariantCulture) + "/" + _CarryCount.ToString(CultureInfo.InvariantCulture);

    /// <summary>The call ends: the dialog's own sound, and the dialog closes.</summary>
    private void Hang()
    {
        SoundEffect.Play(Node, OrderedSound);
        Node.SetActive(false);
    }

    private static string SecondPart(string name)
    {
        string[] parts = name.Split('_');
        return parts.Length > 1 ? parts[1] : name;
    }

    private static void Show(Node node, string sprite) => DialogKit.SetSprite(node, GameData.S_phone, sprite);
}

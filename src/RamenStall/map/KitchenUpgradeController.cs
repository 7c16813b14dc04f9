using System.Globalization;
using System.Numerics;
using RamenStall.Engine;
using RamenStall.Save;
using RamenStall.State;
using RamenStall.Ui;

namespace RamenStall.Map;

/// <summary>
/// The kitchen-upgrade dialog: one row per kind of stall equipment the player can see by now, each
/// bought or raised a level for coins and cash once its level gate has been passed. A price the
/// player cannot pay yet is red and its button grey, and a tap on it says what is missing. Built the
/// first time the dialog is shown in a visit to the map; a purchase refreshes its own row, and
/// every row's look follows the coins and cash.
/// </summary>
public sealed class KitchenUpgradeController : Behaviour
{
    [NonSerialized]
    private LevelSceneController? _map;

    /// <summary>The map screen this dialog sits in.</summary>
    private LevelSceneController Map => Resolve(ref _map);

    public const float RowPitch = 175f;
    private static readonly Color NotOwnedTint = new(0.6f, 0.6f, 0.6f, 0.6f);

    /// <summary>The prices' own colour, the dark ink of the rows' texts.</summary>
    private static readonly Color PriceColor = new(0x3B / 255f, 0x24 / 255f, 0x16 / 255f);

    [NonSerialized]
    private PurseWatch _purse;

    public Node?[] m_content = new Node?[GameData.KitchenUpgradeCount];
    public Node? m_Title;
    public Node? _Content;
    public Node? closeBtn;
    public Template? Prefabs;

    public override void Start()
    {
        m_Title = Node.Require("A_title");
        closeBtn = Node.Require("CloseBtn");
        Prefabs ??= Resources.LoadTemplate("Prefabs/kitch_Object");
        DialogKit.SetSprite(m_Title, GameData.SpriteIndex(GameData.S_upgradekitchen, "kitchen_upgrade_" + GameData.LangFileName), nativeSize: true);

        _Content = Node.Require("A_content").Child(0).Child(0);
        _Content.Size = new Vector2(600, 700);
        _Content.LocalPosition = Vector3.Zero;
        float h0 = _Content.Parent!.Size.Y;

        m_content = new Node?[GameData.KitchenUpgradeCount];
        var listed = new List<int>();
        for (int i = 0; i < GameData.KitchenUpgradeCount; i++)
        {
            if (IsListed(i))
                listed.Add(i);
        }
        int c = listed.Count;
        _Content.Size = new Vector2(600, Math.Max(h0, RowPitch * c));
        // Rows stack from the top of the list, which starts at the top of the view.
        float slack = (_Content.Size.Y - h0) / 2;
        _Content.LocalPosition = new Vector3(0, -slack, 0);
        if (_Content.GetComponent<NewScrollView>() is NewScrollView clamp)
        {
            clamp.minY = (int)MathF.Ceiling(slack);
            clamp.maxY = (int)MathF.Ceiling(slack);
        }
        if (Prefabs != null)
        {
            for (int k = 0; k < c; k++)
            {
                int i = listed[k];
                Node row = Prefabs.Instantiate(_Content);
                row.Name = "Kitchen_" + i;
                row.LocalScale = Vector3.One;
                row.LocalPosition = DialogKit.RowPosition(_Content, k, RowPitch, 0);
                m_content[i] = row;
                InitContentObject(i);
            }
        }
        ButtonWiring.Wire(closeBtn, Node.Parent ?? Node, nameof(UpgradePanelController.OnCloseBtn));
    }

    /// <summary>The purse changes elsewhere too (a claimed reward, another dialog): the look follows.</summary>
    public override void Update()
    {
        if (_purse.Changed())
            ShowPrices();
    }

    public void ShowPrices()
    {
        for (int i = 0; i < m_content.Length; i++)
            ShowPrice(i);
    }

    /// <summary>
    /// A row's prices in red where the player is short, and its offered button grey until both can
    /// be paid; the button still answers a tap, saying what is missing.
    /// </summary>
    private void ShowPrice(int i)
    {
        if (m_content[i] is not Node row || IsComplete(i))
            return;
        KitUpgrade r = NextStep(i);
        bool coins = GameData.CoinCount >= r.m_Coin;
        bool cash = GameData.CashCount >= r.m_Cash;
        Payment.Paint(row.Find("Point_T")?.GetComponent<Label>(), coins, PriceColor);
        Payment.Paint(row.Find("Cash_T")?.GetComponent<Label>(), cash, PriceColor);
        if (r.m_needLevel < GameData.LastLevelIndex && row.Find("upgradeBtn") is Node button)
            DialogKit.SetSprite(button, GameData.S_upgradekitchen, coins && cash ? "kitchenUpgradeBtn_1" : "kitchenUpgradeBtn_2");
    }

    /// <summary>The record of the next purchase of kind <paramref name="i"/>.</summary>
    private static KitUpgrade NextStep(int i)
    {
        KitUpgrade[] records = GameData.KitUpgradeList[i];
        return records[Math.Clamp(GameData.KitchenUpgrade[i], 0, records.Length - 1)];
    }

    /// <summary>
    /// A kind shows once its first step is within reach: drinks only from their opening level,
    /// equipment not owned yet from its first step's level.
    /// </summary>
    public static bool IsListed(int i)
    {
        int level = GameData.KitchenUpgrade[i];
        KitUpgrade[]? rows = GameData.KitUpgradeList[i];
        if (level < 0 || rows == null || rows.Length == 0)
            return false;
        int need = rows[0].m_needLevel;
        if (level == 0 && GameData.LastLevelIndex < need)
            return false;
        return !(i <= (int)KITCHENUPGRADE.DrinkPorka && GameData.LastLevelIndex < need);
    }

    /// <summary>True when the kind stands at its last record: nothing more to buy.</summary>
    public static bool IsComplete(int i) => GameData.KitchenUpgrade[i] >= GameData.KitUpgradeList[i].Length - 1;

    public void InitContentObject(int i)
    {
        if (m_content[i] is not Node row)
            return;
        KitUpgrade[] records = GameData.KitUpgradeList[i];
        int n = records.Length;
        int level = Math.Clamp(GameData.KitchenUpgrade[i], 0, n - 1);
        KitUpgrade r = records[level];
        string lang = GameData.LangFileName;

        LanguageRes? texts = GameData.LanguageSection(ResIndex.ResMarketUpgrades);
        DialogKit.SetText(row, "Title", DialogKit.Entry(texts?.RESMARKETUPGRADENAME, i));
        DialogKit.SetText(row, "explain", DialogKit.Entry(texts?.RESMARKETUPGRADEINTO, i));

        Node? icon = row.Find("upgrade/point_upgrade");
        Sprite? iconSprite = i switch
        {
            (int)KITCHENUPGRADE.Snack => GameData.SpriteIndex(GameData.S_public1, "upgrade_heart"),
            (int)KITCHENUPGRADE.Telephone => GameData.SpriteIndex(GameData.S_upgradekitchen, "upgrade_phone"),
            (int)KITCHENUPGRADE.Kitchen => GameData.SpriteIndex(GameData.S_upgradekitchen, "upgrade_time"),
            _ => icon?.GetComponent<Image>()?.Sprite,
        };
        DialogKit.SetSprite(icon, iconSprite, nativeSize: true);

        int pictureLevel = level == 0 ? 1 : level;
        Node? picture = row.Find("Image");
        Image? pictureImage = DialogKit.SetSprite(picture,
            Resources.LoadSprite("Image/Addresources/public_upgrade_img/upgrade_" + (i + 1) + "_" + pictureLevel), nativeSize: true);

        foreach (string price in (string[])["Cash_T", "cash", "Point_T", "point"])
            DialogKit.SetActive(row, price, true);

        bool owned = level >= 1;
        string word = owned ? "upgrade_" : "buy_";
        if (picture != null && picture.ChildCount > 0)
            picture.Child(0).SetActive(!owned);
        if (pictureImage != null)
            pictureImage.Color = owned ? Color.White : NotOwnedTint;

        Node? button = row.Find("upgradeBtn");
        Node? caption = button != null && button.ChildCount > 0 ? button.Child(0) : null;
        if (button != null && caption != null)
        {
            if (IsComplete(i))
            {
                // The top level: the row says so and sells nothing.
                DialogKit.SetSprite(button, GameData.SpriteIndex(GameData.S_upgradekitchen, "kitchenUpgradeBtn_3"));
                DialogKit.SetSprite(caption, GameData.SpriteIndex(GameData.S_upgradekitchen, "upgrade_max_" + lang), nativeSize: true);
                DialogKit.ClearChildren(caption);
                Unbind(button);
            }
            else if (r.m_needLevel < GameData.LastLevelIndex)
            {
                DialogKit.SetSprite(button, GameData.SpriteIndex(GameData.S_upgradekitchen, "kitchenUpgradeBtn_1"));
                DialogKit.SetSprite(caption, GameData.SpriteIndex(GameData.S_upgradekitchen, word + lang), nativeSize: true);
                AddButtonScript(i, button);
            }
            else
            {
                DialogKit.SetSprite(button, GameData.SpriteIndex(GameData.S_upgradekitchen, "kitchenUpgradeBtn_2"));
                DialogKit.SetSprite(caption, GameData.SpriteIndex(GameData.S_upgradekitchen, "level_to_unlock_" + lang), nativeSize: true);
                DialogKit.ClearChildren(caption);
                Node number = GameData.NumberSprite(GameData.S_N_pirce_num, r.m_needLevel.ToString(CultureInfo.InvariantCulture));
                number.SetParent(caption);
                number.LocalScale = Vector3.One;
                // Arabic reads the word first, from the right, so its number goes left.
                number.LocalPosition = new Vector3(GameData.IsArabic ? -40 : 40, 10, 0);
                Unbind(button);
            }
        }

        if (IsComplete(i))
        {
            foreach (string price in (string[])["Cash_T", "cash", "Point_T", "point"])
                DialogKit.SetActive(row, price, false);
        }
        else
        {
            if (r.m_Cash != 0)
                DialogKit.SetText(row, "Cash_T", r.m_Cash.ToString(CultureInfo.InvariantCulture));
            else
                HidePrice(row, "Cash_T", "cash");
            DialogKit.SetText(row, "Point_T", r.m_Coin.ToString(CultureInfo.InvariantCulture));
            if (r.m_Coin == 0)
                HidePrice(row, "Point_T", "point");
        }

        if (row.Find("upgradeStatues") is Node pips)
        {
            for (int k = pips.ChildCount - 1; k >= n - 1; k--)
                pips.Child(k).Destroy();
            Sprite? lit = GameData.SpriteIndex(GameData.S_upgradekitchen, "upgradeLvB");
            for (int k = 0; k < Math.Min(level, pips.ChildCount); k++)
                DialogKit.SetSprite(pips.Child(k), lit);
        }

        if (i == (int)KITCHENUPGRADE.Kitchen)
        {
            DialogKit.SetText(row, "upgrade/upgrade_now", SoupSeconds(r.m_GiveNow));
            DialogKit.SetText(row, "upgrade/upgrade_late", SoupSeconds(r.m_GiveAfter));
        }
        else
        {
            DialogKit.SetText(row, "upgrade/upgrade_now", r.m_GiveNow.ToString(CultureInfo.InvariantCulture));
            DialogKit.SetText(row, "upgrade/upgrade_late", r.m_GiveAfter.ToString(CultureInfo.InvariantCulture));
        }
        ShowPrice(i);
    }

    /// <summary>The kitchen's value in tenths of a second as the row shows it: 15 reads 1.5s, 20 reads 2s.</summary>
    public static string SoupSeconds(int tenths) => (tenths / 10.0).ToString("R", CultureInfo.InvariantCulture) + "s";

    public void AddButtonScript(int i, Node button)
    {
        ButtonScript script = ButtonWiring.Wire(button, Node, nameof(OnBuyBtnClick));
        script.ButtonName = "buybtn";
        script.LevelIndex = i;
    }

    public void OnBuyBtnClick(ButtonScript button)
    {
        int i = button.LevelIndex;
        if (i < 0 || i >= GameData.KitchenUpgradeCount || IsComplete(i))
            return;
        KitUpgrade r = NextStep(i);
        if (GameData.CashCount < r.m_Cash || GameData.CoinCount < r.m_Coin)
        {
            Payment.Refuse(button.Node ?? Node, Payment.Shortfall((Money.Coins, r.m_Coin, GameData.CoinCount), (Money.Cash, r.m_Cash, GameData.CashCount)));
            return;
        }
        GameData.CashCount -= r.m_Cash;
        GameData.CoinCount -= r.m_Coin;
        Map.ViewCoinData();
        int n = GameData.KitUpgradeList[i].Length;
        GameData.KitchenUpgrade[i] = Math.Min(GameData.KitchenUpgrade[i] + 1, n - 1);
        if (m_content[i]?.Find("upgradeBtn") is Node upgradeBtn && upgradeBtn.ChildCount > 0)
            DialogKit.ClearChildren(upgradeBtn.Child(0));
        GameSave();
        InitContentObject(i);
    }

    public void GameSave() => new GameSaveController().GameDataSave();

    private static void HidePrice(Node row, string label, string icon)
    {
        DialogKit.SetActive(row, label, false);
        DialogKit.SetActive(row, icon, false);
    }

    private static void Unbind(Node button)
    {
        button.GetComponent<ButtonScript>()?.Destroy();
        button.GetComponent<TapArea>()?.Destroy();
    }
}

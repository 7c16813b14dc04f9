/*
 * Builds the collection dialog as a list of rows for one tab at a time and pays out rewards from
 * it. The first showing wires the tabs and the close button, draws tab 0 and schedules the
 * tutorial; each change of tab clears the list and builds it again. What a row shows comes from
 * two flag arrays in GameData, one for discovered and one for claimed, picked by the current tab
 * index. A claim button carries only its row number, so a claim is read against whichever tab is
 * current. Claiming updates flags and money, saves, then refreshes the map screen.
 */
using System.Globalization;
using System.Numerics;
using RamenStall.Engine;
using RamenStall.Save;
using RamenStall.State;
using RamenStall.Tutorial;
using RamenStall.Ui;

namespace RamenStall.Map;

/// <summary>
/// The collection book: every ramen, drink and customer on three tabs. An entry the result dialog
/// has recorded shows its picture, name and reward, and pays that reward once when claimed; the
/// others show the tab's mystery picture. Built the first time it is shown in a visit to the map
/// and rebuilt on each change of tab.
/// </summary>
public sealed class AchievementDlgController : Behaviour
{
    [NonSerialized]
    private LevelSceneController? _map;

    /// <summary>The map screen this dialog sits in.</summary>
    private LevelSceneController Map => Resolve(ref _map);

    /// <summary>
    /// Used for both the height of the content node and the position of each row, so the two stay
    /// in step.
    /// </summary>
    public const float RowPitch = 150f;

    /// <summary>
    /// A tab index means the same throughout the class: 0 is ramen, 1 drinks, 2 customers. The
    /// picture tables, flag lookups and scroll limits are all read by it, so a change of order has
    /// to be made in each of them.
    /// </summary>
    public Node?[] m_TabBtn = new Node?[3];
    public int m_TabIndex;
    public Node? m_Title;
    public Node? m_TabContent;
    public Template? m_ContentObject;
    public Node? closeBtn;
    /// <summary>
    /// The claim button of the first ramen, set only when a rebuild of tab 0 finds that entry
    /// discovered and unclaimed. It belongs to a row, so clearing the list can leave a destroyed
    /// node here; test IsDestroyed before using it.
    /// </summary>
    public Node? TutBtnObject;
    public Node? TutorialPanel;
    /// <summary>
    /// Scroll limits per tab, copied to the scroll view when that tab is chosen.
    /// </summary>
    public int[] minY = new int[3];
    public int[] maxY = new int[3];
    public NewScrollView? nscrollView;

    private static readonly string[] UnknownPictures = ["unknownNoodles", "unknownDrinks", "unknownCustomers"];
    private static readonly string[] TabIcons = ["collection_icon_ramen", "collection_icon_drinks", "collection_icon_customers"];

    /// <summary>
    /// A template assigned beforehand is kept; the prefab is loaded only when there is none.
    /// </summary>
    public override void Awake() => m_ContentObject ??= Resources.LoadTemplate("Prefabs/Ach_Object");

    public override void Start()
    {
        m_Title = Node.Require("A_title");
        closeBtn = Node.Require("CloseBtn");
        DialogKit.SetSprite(m_Title, GameData.SpriteIndex(GameData.S_collection, "achievements_" + GameData.LangFileName), nativeSize: true);
        string[]? captions = GameData.LanguageSection(ResIndex.ResTasks)?.RESTASKS;
        for (int t = 0; t < 3; t++)
        {
            // The tabs are found by position, as children 2 to 4 of the dialog, so a node inserted
            // ahead of them would shift all three. Within a tab, child 0 holds the caption and
            // child 1 the icon.
            Node tab = Node.Child(t + 2);
            m_TabBtn[t] = tab;
            ButtonWiring.Wire(tab, Node, nameof(OnTabBtnClick)).LevelIndex = t;
            if (tab.ChildCount > 0 && tab.Child(0).GetComponent<Label>() is Label caption)
                caption.Text = DialogKit.Entry(captions, t);
            if (tab.ChildCount > 1)
                DialogKit.SetSprite(tab.Child(1), GameData.SpriteIndex(GameData.S_collection, TabIcons[t]));
        }
        m_TabContent = Node.Require("A_content").Child(0);
        ChildClear(m_TabContent);
        m_TabIndex = 0;
        // The close handler is looked up by name on the parent node, not on this dialog; the
        // dialog's own node is used only when it has no parent.
        ButtonWiring.Wire(closeBtn, Node.Parent ?? Node, nameof(UpgradePanelController.OnCloseBtn));
        InitDlg();
        // Runs a second later, by which time the player may have changed tab or claimed something;
        // the method checks for that itself.
        Invoke(nameof(tutorial), 1f);
    }

    /// <summary>
    /// Rebuilds the current tab from GameData. It does nothing until Start has found the content
    /// node, and without a row template it stops after the tabs and the content size are set.
    /// </summary>
    public void InitDlg()
    {
        if (m_TabContent == null)
            return;
        for (int t = 0; t < 3; t++)
            DialogKit.SetSprite(m_TabBtn[t], GameData.SpriteIndex(GameData.S_collection, t == m_TabIndex ? "collectionBtn_1" : "collectionBtn_2"));
        ChildClear(m_TabContent);

        int m = EntryCount(m_TabIndex);
        m_TabContent.Size = new Vector2(566, RowPitch * m + 100);
        // The node moves down by half of the height its rows add: 8 entries give a height of 1300
        // and y = -350. Half the height plus y is 300 for any count, so with a centred pivot the
        // top edge stays put while the list grows downwards.
        m_TabContent.LocalPosition = new Vector3(0, -RowPitch * m * 0.5f + 250, 0);
        // A new tab starts at its top, not gliding on from the last one.
        m_TabContent.Parent?.GetComponent<ScrollView>()?.StopMovement();
        if (m_ContentObject == null)
            return;

        string caption = DialogKit.Entry(GameData.LanguageSection(ResIndex.ResTasks)?.RESTASKS, m_TabIndex);
        Sprite? unknown = GameData.SpriteIndex(GameData.S_collection, UnknownPictures[m_TabIndex]);
        Sprite? claim = GameData.SpriteIndex(GameData.S_collection, "collectionBtn");
        Sprite? claimWord = GameData.SpriteIndex(GameData.S_collection, "claim_" + GameData.LangFileName);
        // Collected once per rebuild and handed to each row, and only for the customers' tab, the
        // one that looks pictures up in it.
        List<Sprite> guests = m_TabIndex == 2 ? GuestPictures() : [];
        for (int i = 0; i < m; i++)
        {
            Node row = m_ContentObject.Instantiate(m_TabContent);
            row.Name = "Ach_" + i;
            row.LocalScale = Vector3.One;
            row.LocalPosition = DialogKit.RowPosition(m_TabContent, i, RowPitch, 40);
            Node? lockNode = row.Find("Lock");
            Node? lockChild = lockNode != null && lockNode.ChildCount > 0 ? lockNode.Child(0) : null;
            if (Discovered(m_TabIndex, i))
            {
                Entry entry = Describe(m_TabIndex, i, guests);
                DialogKit.SetSprite(row.Find("Image"), entry.Picture);
                DialogKit.SetText(row, "Title", entry.Name);
                DialogKit.SetText(row, "Cash_T", entry.Cash.ToString(CultureInfo.InvariantCulture));
                DialogKit.SetText(row, "Point_T", entry.Coins.ToString(CultureInfo.InvariantCulture));
                // The Lock node doubles as the claim button: hidden once the reward is paid,
                // otherwise dressed with the claim picture and wired with the row's index.
                if (Claimed(m_TabIndex, i))
                {
                    DialogKit.SetActive(row, "checkmark", true);
                    lockNode?.SetActive(false);
                }
                else if (lockNode != null)
                {
                    DialogKit.SetActive(row, "checkmark", false);
                    DialogKit.SetSprite(lockNode, claim);
                    lockChild?.SetActive(true);
                    DialogKit.SetSprite(lockChild, claimWord, nativeSize: true);
                    ButtonWiring.Wire(lockNode, Node, nameof(ClaimBtnClick)).LevelIndex = i;
                    if (m_TabIndex == 0 && i == 0)
                        TutBtnObject = lockNode;
                }
            }
            else
            {
                // An undiscovered row uses the tab's caption as its title and masks both rewards.
                // Its Lock node is not wired here, and the claim word on it is hidden.
                DialogKit.SetText(row, "Title", caption);
                DialogKit.SetSprite(row.Find("Image"), unknown);
                DialogKit.SetText(row, "Cash_T", "xxx");
                DialogKit.SetText(row, "Point_T", "xxx");
                DialogKit.SetActive(row, "checkmark", false);
                lockChild?.SetActive(false);
            }
        }
    }

    /// <summary>Removes every child of <paramref name="node"/>.</summary>
    public void ChildClear(Node node) => DialogKit.ClearChildren(node);

    public void OnTabBtnClick(ButtonScript button)
    {
        if (button.LevelIndex < 0 || button.LevelIndex > 2)
            return;
        ShowTab(button.LevelIndex);
    }

    private void ShowTab(int tab)
    {
        // The index must change before the limits are read and the list is rebuilt, since both
        // depend on it.
        m_TabIndex = tab;
        if (nscrollView != null)
        {
            nscrollView.minY = minY[m_TabIndex];
            nscrollView.maxY = maxY[m_TabIndex];
        }
        InitDlg();
    }

    /// <summary>
    /// Pays one entry and updates its row in place, without a rebuild. The flags and the money
    /// change before the save, so the stored game holds the reward and its claimed mark together.
    /// </summary>
    public void ClaimBtnClick(ButtonScript button)
    {
        int i = button.LevelIndex;
        // Only a discovered, unclaimed entry pays; its button is the one way here.
        if (i < 0 || i >= EntryCount(m_TabIndex) || !Discovered(m_TabIndex, i) || Claimed(m_TabIndex, i))
            return;
        DiscoveredFlags(m_TabIndex)[i] = true;
        ClaimedFlags(m_TabIndex)[i] = true;
        // Only the cash and coins are used here, so an empty picture list will do, even for a
        // customer.
        Entry entry = Describe(m_TabIndex, i, []);
        GameData.CashCount = GameData.AddMoney(GameData.CashCount, entry.Cash);
        GameData.CoinCount = GameData.AddMoney(GameData.CoinCount, entry.Coins);
        Node? row = button.Node.Parent;
        if (row != null)
            DialogKit.SetActive(row, "checkmark", true);
        button.Node.SetActive(false);
        // The count of achievements drops by one for each claim and is held at zero or above.
        GameData.AchievementCount = Math.Max(0, GameData.AchievementCount - 1);
        new GameSaveController().GameDataSave();
        Map.ViewCoinData();
        Map.ViewUpgradeStatues();
    }

    /// <summary>Points the tutorial at the first ramen's claim button, once.</summary>
    public void tutorial()
    {
        // The lesson waits until the LevelStartBtn step is done and is skipped once AchieveClaim
        // is.
        if (!GameData.TutorialFlag("LevelStartBtn") || GameData.TutorialFlag("AchieveClaim"))
            return;
        // The player may have turned to another tab before the lesson came: it is about the first
        // ramen, so its tab comes back and the lesson points at the rebuilt row.
        if (TutBtnObject != null && (m_TabIndex != 0 || TutBtnObject.IsDestroyed))
            ShowTab(0);
        // If the first ramen has been claimed meanwhile, a rebuild leaves the old, destroyed
        // button here and the lesson is dropped.
        if (TutorialPanel == null || TutBtnObject is not { IsDestroyed: false })
            return;
        TutorialPanel.RequireComponent<TutorialController>().ShowStep("AchieveClaim", TutBtnObject, TutBtnObject.GetComponent<ButtonScript>());
    }

    /// <summary>
    /// The shorter of the catalogue and its discovered flags, so a row always has both a record and
    /// a flag.
    /// </summary>
    private static int EntryCount(int tab) => tab switch
    {
        0 => Math.Min(GameData.RamenList.Count, GameData.UpgradeRamenFlag.Length),
        1 => Math.Min(GameData.DrinkList.Count, GameData.UpgradeDrinkFlag.Length),
        _ => Math.Min(GameData.GuestList.Count, GameData.UpgradeCustomerFlag.Length),
    };

    private static bool[] DiscoveredFlags(int tab) => tab switch
    {
        0 => GameData.UpgradeRamenFlag,
        1 => GameData.UpgradeDrinkFlag,
        _ => GameData.UpgradeCustomerFlag,
    };

    private static bool[] ClaimedFlags(int tab) => tab switch
    {
        0 => GameData.ClaimRamenFlag,
        1 => GameData.ClaimDrinkFlag,
        _ => GameData.ClaimCustomerFlag,
    };

    /// <summary>
    /// An index past the end of the flags counts as not discovered.
    /// </summary>
    private static bool Discovered(int tab, int i) => i < DiscoveredFlags(tab).Length && DiscoveredFlags(tab)[i];

    private static bool Claimed(int tab, int i) => i < ClaimedFlags(tab).Length && ClaimedFlags(tab)[i];

    private readonly record struct Entry(Sprite? Picture, string Name, int Cash, int Coins);

    private Entry Describe(int tab, int i, List<Sprite> guests)
    {
        // The lists count from 0, but the name tables and RamenPicture are asked for entry i + 1:
        // row 0 reads name 1.
        int n = i + 1;
        switch (tab)
        {
            case 0:
            {
                _RAMEN r = GameData.RamenList[i];
                Sprite? picture = Resources.LoadSprite(GameData.RamenPicture(n));
                return new Entry(picture, DialogKit.Entry(GameData.LanguageSection(ResIndex.ResTasksRamen)?.RESTASKSRAMENNAME, n), r.RamenCash, r.RamenPoint);
            }
            case 1:
            {
                Drinks d = GameData.DrinkList[i];
                return new Entry(GameData.SpriteIndex(GameData.S_publicdrink, DrinkPicture(i)),
                    DialogKit.Entry(GameData.LanguageSection(ResIndex.ResTasksDrinks)?.RESTASKSDRINKNAME, n), d.m_Cash, d.m_Coin);
            }
            default:
            {
                _Guest g = GameData.GuestList[i];
                string name = GuestPicture(i);
                // A customer whose picture is not in the list gets null, while the name and
                // rewards are still filled in.
                Sprite? picture = guests.Count > 0 ? guests.Find(s => s.Name == name) : null;
                return new Entry(picture, DialogKit.Entry(GameData.LanguageSection(ResIndex.ResTasksCustomers)?.RESTASKSCUSTOMERNAME, n), g.Cash, g.Point);
            }
        }
    }

    /// <summary>
    /// The catalogue holds each drink at each of its five levels in turn, so row i is drink
    /// i / 5 + 1 at level i mod 5 + 1 ("drink_2011" to "drink_2035").
    /// </summary>
    public static string DrinkPicture(int i) =>
        "drink_20" + (i / 5 + 1).ToString(CultureInfo.InvariantCulture) + (i % 5 + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Row 0 gives "guest_01_01" and row 7 "guest_08_01". The leading zero is fixed text, so the
    /// pattern suits one-digit numbers only.
    /// </summary>
    public static string GuestPicture(int i) => "guest_0" + (i + 1).ToString(CultureInfo.InvariantCulture) + "_01";

    /// <summary>The eight customers' pictures from their four sheets, as one list to look names up in.</summary>
    private static List<Sprite> GuestPictures()
    {
        var all = new List<Sprite>();
        (Sprite[] sheet, int first)[] sheets =
        [
            (GameData.S_publicguest1, 1), (GameData.S_publicguest2, 3), (GameData.S_publicguest3, 5), (GameData.S_publicguest4, 7),
        ];
        foreach ((Sprite[] sheet, int first) in sheets)
        {
            // Each sheet covers two customers in a row, starting at its own first number: the
            // third sheet gives 5 and 6. A picture that is not found is left out, so list
            // positions need not match customer numbers.
            for (int k = first; k < first + 2; k++)
            {
                if (GameData.SpriteIndex(sheet, "guest_0" + k + "_01") is Sprite s)
                    all.Add(s);
            }
        }
        return all;
    }
}

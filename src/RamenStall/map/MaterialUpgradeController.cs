using System.Globalization;
using System.Numerics;
using RamenStall.Engine;
using RamenStall.Save;
using RamenStall.State;
using RamenStall.Ui;

namespace RamenStall.Map;

/// <summary>
/// The ingredient-upgrade dialog: 40 rows, one per ingredient, each raised one level at a time
/// (up to 3) for 5 stars; the reset takes every level back to 0 for 20 cash and returns the stars,
/// once the player has said yes to what it costs and gives back. A price the player cannot pay
/// shows on a grey button in red, and a tap on it says what is missing. Built the first time the
/// dialog is shown in a visit to the map and again after a reset.
/// </summary>
public sealed class MaterialUpgradeController : Behaviour
{
    [NonSerialized]
    private LevelSceneController? _map;

    /// <summary>The map screen this dialog sits in.</summary>
    private LevelSceneController Map => Resolve(ref _map);

    public const int MaxLevel = 3;
    public const int StarsPerStep = 5;
    public const int ResetCash = 20;
    public const float RowPitch = 130f;
    private const float ViewMargin = 5f;

    public Node? m_Title;
    public Label? title_explain;
    public Label? HaveStar;
    public Template? m_ContentObject;
    public Node? closeBtn;
    public Node? _Content;
    public Node? ResetBtn;
    public Node? OkBtn;
    public Node?[] MatObject = new Node?[GameData.MaterialCount];

    /// <summary>The question the reset asks first.</summary>
    public ConfirmDlgController? ResetConfirm;

    [NonSerialized]
    private PurseWatch _purse;

    public override void Awake() => m_ContentObject ??= Resources.LoadTemplate("Prefabs/Material_Object");

    public override void Start() => StartStep();

    private void StartStep()
    {
        m_Title = Node.Require("A_title");
        closeBtn = Node.Require("CloseBtn");
        title_explain = Node.Require<Label>("title_explain");
        HaveStar = Node.Require<Label>("**/havingStar");
        ResetBtn = Node.Require("ResetBtn");
        OkBtn = Node.Require("OkBtn");
        ResetConfirm = Node.Require<ConfirmDlgController>("ResetConfirm");
        InitDlgcontent();
    }

    public void InitDlgcontent()
    {
        Node container = Node.Parent ?? Node;
        ButtonWiring.Wire(ResetBtn!, Node, nameof(ResetBtnClick));
        ButtonWiring.Wire(OkBtn!, container, nameof(UpgradePanelController.OnCloseBtn));

        _Content = Node.Require("A_content").Child(0);
        DialogKit.ClearChildren(_Content);

        DialogKit.SetSprite(m_Title, GameData.SpriteIndex(GameData.S_upgradefood, "materiai_upgrade_" + GameData.LangFileName), nativeSize: true);
        title_explain!.Text = GameData.LanguageSection(ResIndex.ResUpgrade)?.RESUPGRADETITLE ?? "";
        ShowStars();

        int n = GameData.MaterialUpgradeList.Length;
        _Content.Size = new Vector2(564, RowPitch * n + 20);
        _Content.LocalPosition = new Vector3(0, -RowPitch * n * 0.5f + 280, 0);
        // The first row sits just inside the top of the view, whatever its height; the clamp lets
        // the list run from there until its last row meets the bottom of the view.
        float view = (_Content.Parent?.Size.Y ?? _Content.Size.Y) / 2;
        float padding = _Content.LocalPosition.Y + _Content.Size.Y / 2 - view + ViewMargin;
        if (_Content.GetComponent<NewScrollView>() is NewScrollView clamp)
        {
            float lastBottom = _Content.Size.Y / 2 - padding - RowPitch * n;
            clamp.minY = (int)-_Content.LocalPosition.Y;
            clamp.maxY = (int)MathF.Ceiling(-view + ViewMargin - lastBottom);
        }
        if (m_ContentObject == null)
            return;
        MatObject = new Node?[n];
        for (int i = 0; i < n; i++)
        {
            Node row = m_ContentObject.Instantiate(_Content);
            row.Name = "Material_" + i;
            row.LocalScale = Vector3.One;
            row.LocalPosition = DialogKit.RowPosition(_Content, i, RowPitch, padding);
            if (row.Find("upgradeBtn") is Node button)
            {
                ButtonScript script = ButtonWiring.Wire(button, Node, nameof(OnUpgradeBtnClick));
                script.ButtonName = "upgradebtn";
                script.LevelIndex = i;
            }
            InitContentObject(row, i);
            MatObject[i] = row;
        }
        ButtonWiring.Wire(closeBtn!, container, nameof(UpgradePanelController.OnCloseBtn));
        ShowPrices();
    }

    /// <summary>The purse changes elsewhere too (a claimed reward, another dialog): the look follows.</summary>
    public override void Update()
    {
        if (_purse.Changed())
            ShowPrices();
    }

    /// <summary>Each price the player can pay on its own button; one that cannot be paid on a grey button, in red.</summary>
    public void ShowPrices()
    {
        bool step = GameData.HaveStar >= StarsPerStep;
        Sprite? stepFace = GameData.SpriteIndex(GameData.S_upgradefood, step ? "mat_upgrade_btn" : "mat_upgrade_btn_off");
        foreach (Node? row in MatObject)
        {
            if (row?.Find("upgradeBtn") is not Node button)
                continue;
            DialogKit.SetSprite(button, stepFace);
            Payment.Paint(button.Find("Cost")?.GetComponent<Label>(), step, Color.White);
        }
        bool reset = GameData.CashCount >= ResetCash;
        DialogKit.SetSprite(ResetBtn, GameData.S_upgradefood, reset ? "mat_reset_btn" : "mat_reset_btn_off");
        Payment.Paint(Node.Find("ResetPrice/Price")?.GetComponent<Label>(), reset, Color.White);
    }

    public void InitContentObject(Node row, int i)
    {
        int level = GameData.MaterialUpgradeList[i];
        DialogKit.SetSprite(row.Find("Image"), GameData.SpriteIndex(GameData.S_gamefood, "food_on_bowl_" + (102 + i)));
        LanguageRes? texts = GameData.LanguageSection(ResIndex.ResUpgrade);
        DialogKit.SetText(row, "Title", DialogKit.Entry(texts?.RESUPGRADEINTRO, i));
        DialogKit.SetText(row, "explain", DialogKit.Entry(texts?.RESUPGRADEEXPLAIN, i));
        if (level == MaxLevel)
        {
            DialogKit.SetText(row, "LevelText", GameData.Hint(HintText.LevelMax));
            DialogKit.SetActive(row, "upgradeBtn", false);
        }
        else
        {
            DialogKit.SetText(row, "LevelText", GameData.Hint(HintText.LevelOf, level));
        }
        foreach (string group in (string[])["upgradeStar", "UpgradeIMG"])
        {
            if (row.Find(group) is not Node marks)
                continue;
            for (int k = 0; k < marks.ChildCount; k++)
                marks.Child(k).SetActive(k < level);
        }
    }

    public void OnUpgradeBtnClick(ButtonScript button)
    {
        int i = button.LevelIndex;
        if (i < 0 || i >= GameData.MaterialUpgradeList.Length)
            return;
        // A row at the top has no button; a stray tap must not take stars for nothing.
        if (GameData.MaterialUpgradeList[i] >= MaxLevel)
            return;
        if (GameData.HaveStar < StarsPerStep)
        {
            Payment.Refuse(button.Node ?? Node, Payment.Missing(Money.Stars, StarsPerStep - GameData.HaveStar));
            return;
        }
        GameData.HaveStar -= StarsPerStep;
        GameData.UpgradeMatCount -= 1;
        ShowStars();
        GameData.MaterialUpgradeList[i] += 1;
        if (GameData.MaterialUpgradeList[i] > 2)
            GameData.MaterialUpgradeList[i] = MaxLevel;
        if (MatObject[i] is Node row)
            InitContentObject(row, i);
        Map.ViewUpgradeStatues();
        GameDataSave();
    }

    /// <summary>
    /// The reset asks first: what it costs and how many stars come back. Without the cash it only
    /// says how much is missing.
    /// </summary>
    public void ResetBtnClick()
    {
        if (GameData.CashCount < ResetCash)
        {
            Payment.Refuse(ResetBtn!, Payment.Missing(Money.Cash, ResetCash - GameData.CashCount));
            return;
        }
        ResetConfirm!.Ask(GameData.Hint(HintText.ResetQuestion),
            new ConfirmLine(GameData.Hint(HintText.ItCosts), GameData.SpriteIndex(GameData.S_public1, "icon_cash"), ResetCash.ToString(CultureInfo.InvariantCulture)),
            new ConfirmLine(GameData.Hint(HintText.YouGetBack), GameData.SpriteIndex(GameData.S_public1, "icon_star"), StarsReturned().ToString(CultureInfo.InvariantCulture)),
            GameData.Hint(HintText.ResetYes), GameData.Hint(HintText.Cancel), Node, nameof(ResetConfirmed));
    }

    /// <summary>Stars a reset gives back now: five for every level held.</summary>
    public static int StarsReturned() => StarsPerStep * GameData.MaterialUpgradeList.Sum();

    /// <summary>The player said yes: every level back to 0, the stars back, 20 cash paid.</summary>
    public void ResetConfirmed()
    {
        if (GameData.CashCount < ResetCash)
            return;
        GameData.CashCount -= ResetCash;
        int s = StarsReturned();
        Array.Clear(GameData.MaterialUpgradeList);
        GameData.HaveStar += s;
        ShowStars();
        GameDataSave();
        GameDataLoad(0.1f);
    }

    public void GameDataSave() => new GameSaveController().GameDataSave();

    /// <summary>
    /// Reads the save back after a reset and rebuilds every row from it. A delayed call rather than
    /// a routine: closing the dialog at once must not leave the old levels on its rows.
    /// </summary>
    public void GameDataLoad(float seconds) => Schedule(seconds, () =>
    {
        new GameSaveController().GamedataRead();
        StartStep();
    });

    private void ShowStars()
    {
        if (HaveStar != null)
            HaveStar.Text = GameData.HaveStar.ToString(CultureInfo.InvariantCulture);
    }
}

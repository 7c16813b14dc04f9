using System.Globalization;
using System.Numerics;
using RamenStall.Engine;
using RamenStall.State;
using RamenStall.Ui;

namespace RamenStall.Map;

// The level start panel, the energy that a play costs and that refills on the map, the countdown
// and the top panel of cash, coins, energy and stars.
public sealed partial class LevelSceneController
{
    public const int PowerCost = 3;

    /// <summary>Time from one energy point to the next.</summary>
    // Zero on purpose: energy climbs back to full while the map is open, so a player is never kept
    // waiting to play; a countdown only ever shows for a frame after the clock was set back.
    public static readonly TimeSpan RefillPeriod = TimeSpan.Zero;

    private static readonly Vector3 PowerFlightFrom = new(161, 495, 0);
    private static readonly Vector3 PowerFlightTo = new(37, -95, 0);

    /// <summary>Set once a start has been paid for: the scene is about to change.</summary>
    [NonSerialized]
    private bool m_LevelStarting;

    [NonSerialized]
    private ScheduledTask? _topPanelAnimEnd;

    public override void Update()
    {
        ViewCoinData();
        // The back key closes the dialog on top; with none open it goes back to the start screen.
        if (Scene?.Host?.Input.BackPressed == true && !BackClosing.PressTopmost(Scene))
            Scene.LoadScene("MenuScene");
        if (_mapScroll == null || !_mapScroll.IsDragging)
            OnEndDrag();

        if (GameData.PowerCount >= GameData.FullPower)
        {
            PowerTimePanel.SetActive(false);
            return;
        }
        PowerTimePanel.SetActive(true);
        DateTime now = Platform.LocalNow();
        LeftPowertime = RefillPeriod - (now - GameData.PowerTime);
        // The clock was set back: count from now rather than wait for the old moment.
        if (LeftPowertime.TotalMinutes > 0)
            GameData.PowerTime = now;
        if (LeftPowertime <= TimeSpan.Zero)
        {
            GameData.PowerCount += 1;
            GameData.PowerTime = now;
            ViewCoinData();
            return;
        }
        // The countdown's text is made when the second it shows changes, not every frame.
        (int, int) shown = (LeftPowertime.Minutes, LeftPowertime.Seconds);
        if (shown != _shownCountdown)
        {
            _shownCountdown = shown;
            PowerTimeView(GameData.NumberToString(LeftPowertime.Minutes) + ":" + GameData.NumberToString(LeftPowertime.Seconds));
        }
    }

    /// <summary>The cash, coins, energy and stars the top panel shows now: its texts are made only when one changes.</summary>
    [NonSerialized]
    private (int Cash, int Coins, int Power, int Stars)? _shownCounts;

    [NonSerialized]
    private (int, int) _shownCountdown = (-1, -1);

    public void ViewCoinData()
    {
        var counts = (GameData.CashCount, GameData.CoinCount, GameData.PowerCount, GameData.HaveStar);
        if (_shownCounts == counts)
            return;
        _shownCounts = counts;
        SetCounter(TopCoinPanel, 0, GameData.CashCount.ToString(CultureInfo.InvariantCulture));
        SetCounter(TopCoinPanel, 1, GameData.CoinCount.ToString(CultureInfo.InvariantCulture));
        SetCounter(TopCoinPanel, 2, GameData.PowerCount.ToString(CultureInfo.InvariantCulture) + "/24");
        if (TotalStarView != null && TotalStarView.ChildCount > 0 && TotalStarView.Child(0).GetComponent<Label>() is Label stars)
            stars.Text = GameData.HaveStar.ToString(CultureInfo.InvariantCulture);
    }

    private static void SetCounter(Node panel, int index, string text)
    {
        if (index < panel.ChildCount && panel.Child(index) is { ChildCount: > 0 } counter && counter.Child(0).GetComponent<Label>() is Label label)
            label.Text = text;
    }

    public void PowerTimeView(string text)
    {
        if (!PowerTimePanel.ActiveSelf || PowerTimePanel.FindChild("Time_num") is not Node timeNum)
            return;
        GameData.ShowNumber(timeNum, GameData.S_N_count_down, text);
    }

    public void LevelBtnClick(ButtonScript button)
    {
        if (m_LevelStarting)
            return;
        GameData.LevelIndex = button.LevelIndex;
        InitStartLevelPanel();
    }

    public void InitStartLevelPanel()
    {
        // Only a level button opens the panel, but a stray level number must not read past the tables.
        int n = Math.Clamp(GameData.LevelIndex, 1, GameData.LevelCount);
        StartLevelPanel.SetActive(true);
        if (StartLevelPanel.ChildCount == 0)
            return;
        Node d = StartLevelPanel.Child(0);
        string lang = GameData.LangFileName;

        SetImage(d.FindChild("Level_"), GameData.S_checked, "play_level_" + lang);
        if (d.FindChild("Next_target")?.GetComponent<Label>() is Label targetTitle)
            targetTitle.Text = GameData.LanguageSection(ResIndex.ResChecked)?.RESCHECK ?? "";
        Node? startBtn = d.FindChild("StartBtn");
        SetImage(startBtn?.FindChild("start_IMG"), GameData.S_checked, "play_play_" + lang);

        for (int i = 1; i <= 3; i++)
        {
            if (d.FindChild("GetStarIMG_" + i) is Node star)
            {
                star.SetActive(false);
                if (i <= GameData.LevelStars[n - 1])
                    star.SetActive(true);
            }
        }

        if (d.FindChild("Next_target_score")?.GetComponent<Label>() is Label score)
            score.Text = GameData.FirstStarScore(GameData.LevelScoreNumber[n - 1]).ToString(CultureInfo.InvariantCulture);

        if (d.FindChild("Level_num") is Node levelNum)
        {
            for (int i = levelNum.ChildCount - 1; i >= 0; i--)
                levelNum.Child(i).Destroy();
            Node number = GameData.NumberSprite(LvNumSprite, n.ToString(CultureInfo.InvariantCulture));
            levelNum.Size = number.Size;
            if (levelNum.GetComponent<Image>() is Image plate)
                plate.Color = new Color(1, 1, 1, 0);
            number.SetParent(levelNum);
            number.LocalScale = new Vector3(1.5f);
            number.LocalPosition = Vector3.Zero;
            // Arabic reads from the right: the word first, then the number to its left.
            if (d.FindChild("Level_") is Node word)
                MirrorForLanguage(word, levelNum);
        }

        if (d.FindChild("CloseBtn") is Node close)
            Wire(close, nameof(CloseBtnClick));
        if (startBtn != null)
            Wire(startBtn, nameof(PlayBtnClick));

        ViewLevelRamen(d, n);

        GameData.ScaleAnimation(d, 0.3f, 0.6f, 1f);
        PlayTopPanelAnim(TopCoinPanel);
        TutBtnObject = startBtn;
        Invoke(nameof(Tutorial), 0.6f);
    }

    private void ViewLevelRamen(Node d, int n)
    {
        if (d.Find("View_RamenPanel/Ramen_Content") is not Node content || content.ChildCount == 0)
            return;
        Node row = content.Child(0);
        for (int i = row.ChildCount - 1; i >= 0; i--)
            row.Child(i).Destroy();
        int[] ramen = GameData.LevelNoodleviewList[n - 1] ?? [];
        int m = ramen.Length;
        row.Size = new Vector2(110 * m <= 500 ? 500 : 110 * m, 130);
        Template? template = Resources.LoadTemplate("Prefabs/LevelRamen");
        if (template == null)
            return;
        string[]? names = GameData.LanguageYindao[0]?[(int)ResIndex.ResTasksRamen]?.RESTASKSRAMENNAME;
        int shown = ramen.Count(r => r != 0);
        int slot = 0;
        foreach (int r in ramen)
        {
            if (r == 0)
                continue;
            Node item = template.Instantiate(row);
            item.LocalScale = Vector3.One;
            item.LocalPosition = new Vector3((slot - (shown - 1) / 2f) * 110, 0, 0);
            slot++;
            if (item.GetComponent<Image>() is Image picture)
                picture.Sprite = Resources.LoadSprite(GameData.RamenPicture(r));
            if (names != null && r < names.Length && GameData.NewNoodleView(names[r]) && item.ChildCount > 0)
                item.Child(0).SetActive(false);
        }
    }

    public void CloseBtnClick() => StartLevelPanel.SetActive(false);

    public void PlayBtnClick()
    {
        // One start, one payment: taps while the scene is about to change do nothing.
        if (m_LevelStarting || GameData.PowerCount < PowerCost)
            return;
        m_LevelStarting = true;
        if (GameData.PowerCount >= GameData.FullPower)
            GameData.PowerTime = Platform.LocalNow();
        GameData.PowerCount -= PowerCost;

        Node power = new("PowerObject");
        Image icon = power.AddComponent<Image>();
        icon.Sprite = GameData.SpriteIndex(GameData.S_public1, "closing_sd");
        icon.SetNativeSize();
        power.SetParent(StartLevelPanel);
        power.LocalScale = new Vector3(0.9f);
        GameData.MoveAnimation(power, 0.6f, PowerFlightFrom, PowerFlightTo);

        ViewCoinData();
        GameDataSave();
        Invoke(nameof(NextScene), 1f);
    }

    public void NextScene() => Scene?.LoadScene("GameScene");

    /// <summary>Drops the top panel in; its animation player goes again a second later.</summary>
    internal void PlayTopPanelAnim(Node panel)
    {
        AnimationPlayer player = panel.GetOrAddComponent<AnimationPlayer>();
        player.AddSet("Anim/TopCoinPanel");
        player.Play("TopPanelMoveAnim");
        _topPanelAnimEnd?.Cancel();
        _topPanelAnimEnd = Schedule(1f, () => player.Destroy());
    }

    private static void SetImage(Node? node, Sprite[] sheet, string name) => DialogKit.SetSprite(node, sheet, name);

    private void Wire(Node control, string handler) => ButtonWiring.Wire(control, Node, handler);

    /// <summary>Centres the word and the number as one title; Arabic reads from the right, so its number goes left.</summary>
    private static void MirrorForLanguage(Node word, Node number)
    {
        const float gap = 12;
        float wordWidth = word.GetComponent<Image>() is { Sprite: Sprite s } image && s.NativeSize.Y > 0
            ? Math.Min(word.Size.X, s.NativeSize.X * word.Size.Y / s.NativeSize.Y)
            : word.Size.X;
        float numberWidth = number.Size.X * 1.5f;
        float total = wordWidth + gap + numberWidth;
        float wordX = -total / 2 + wordWidth / 2, numberX = total / 2 - numberWidth / 2;
        if (GameData.IsArabic)
            (wordX, numberX) = (-wordX, -numberX);
        word.LocalPosition = word.LocalPosition with { X = wordX };
        number.LocalPosition = number.LocalPosition with { X = numberX };
    }
}

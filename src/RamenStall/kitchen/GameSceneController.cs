using System.Globalization;
using System.Numerics;
using RamenStall.App;
using RamenStall.Engine;
using RamenStall.State;

namespace RamenStall.Kitchen;

/// <summary>
/// Plays one level in the kitchen: sets the level up from the game state when its node starts, runs
/// the level clock once a second, and closes the level into the result dialog. Its operations are
/// split by concern over the partial files beside this one (bowl, drinks and snacks, score and
/// meters, customers, serving, and the dialogs).
/// </summary>
public sealed partial class GameSceneController : Behaviour
{
    // ---- Scene references ----

    /// <summary>The 17 workbench button slots.</summary>
    public Node[] FoodBtn = new Node[SlotCount];

    /// <summary>Soup buttons: [0] yellow, [1] red.</summary>
    public Node[] SoupBtn = new Node[2];

    public Node[] GetStars = new Node[3];

    /// <summary>The six bowl groups, one per band of 30 levels.</summary>
    public Node[] Bowl_InGame = new Node[BowlGroupCount];

    public Node Bowl = null!;
    public Node Bowl_Shadow = null!;
    public Node Bowl_up = null!;
    public Node Bucket = null!;
    public Node Telephone = null!;

    /// <summary>The three workbench variants, one per kitchen level.</summary>
    public Node[] WORKBENCH = new Node[3];

    public Node WorkBench = null!;
    public Node TopPanel = null!;
    public Node PausePanel = null!;
    public Node CompletePanel = null!;
    public Node SoupInBowl = null!;
    public Node TelephonePanel = null!;
    public Node GoalPanel = null!;
    public Node Hearts = null!;

    /// <summary>The coin on the cash count and the heart at the meter's end: where coins and hearts fly.</summary>
    public Node GameCash = null!;
    public Node HeartIcon = null!;
    public Node LevelScore = null!;
    public Node LevelNum = null!;
    public Node TimeNum = null!;
    public Node StarScore = null!;
    public Node pauseBtn = null!;
    public Node Guest_Parent = null!;
    public Template? m_Guest;
    public Node G_RamenExplain = null!;
    public Node SnackBuyPan = null!;
    public Label TargetCoinTxt = null!;
    public Node TutorialPanel = null!;

    /// <summary>The level's first customer, the one tutorial steps point at.</summary>
    public Node? tutorialGuest;

    /// <summary>The snack piece that carries the snack button now.</summary>
    public Node? tutorialSnackBtn;

    // ---- Level state ----

    public int m_score;
    public int m_CustomerCount;
    public int m_time = 70;
    public int m_totalheart;
    public int m_getstars;
    public int[] m_ramenList = [];
    public int m_DrinkCount;
    public string[] m_ramenName = [];
    public string m_ramenUnlike = "";
    public List<int> m_currentFoodList = new();
    public bool StartFlag;
    public bool CloseFlag;
    public bool SoupBtnClickFlag;
    public float m_deltaT;
    public float m_soupWanTime = 1.6f;
    public bool m_RamenCompleteFlag;
    public int m_RamenCompleteIndex = -1;
    public bool m_DrinkSelectedFlag;
    public int m_DrinkSelectedIndex = -1;
    public bool m_SnackSelectedFlag;
    public bool FirstGuestFlag;
    public Vector3[] GuestPosition = new Vector3[GuestPlaces];
    public bool[] GuestInGameFlag = new bool[GuestPlaces];
    public bool FullHeartFlag;
    public float m_GuestTime;
    public int G_GuestIndex;
    public Node?[] _GuestsInGame = new Node?[GuestPlaces];
    public int SnackCount = 3;
    public int snackBuyCount;
    public bool TutorialFlag;
    public bool CloseMissionFlag;

    // ---- Constants of the kitchen ----

    public const int SlotCount = 17;
    public const int BowlGroupCount = 6;
    public const int GuestPlaces = 4;

    /// <summary>Hearts that fill the hearts meter.</summary>
    public const int HeartCapacity = 60;

    /// <summary>Fraction of the level's target that earns the first star.</summary>
    public const float FirstStarFactor = 0.3263f;

    /// <summary>The tutorial steps of levels 1 and 2, run again whenever those levels are played.</summary>
    private static readonly string[] LevelTutorialSteps =
        ["FirstPerson", "FirstFood", "SecondFood", "CompleteFood", "SoupFood", "SendGuestDrink", "GetCoin", "FirstRamenView"];

    /// <summary>One callback serves every advert this controller asks for.</summary>
    private static readonly Action InterstitialClosed = () => Log.Info("Interstitial Closed");

    [NonSerialized]
    private AudioSource? _sound;

    [NonSerialized]
    private AnimationPlayer? _animation;

    /// <summary>Level number L, from 1.</summary>
    private static int L => GameData.LevelIndex;

    /// <summary>The controller node's sound-effect player.</summary>
    public AudioSource Sound => _sound ??= SoundEffect.Prepare(Node);

    public override void Awake() => KitchenBoot.EnsureBooted(Node);

    public override void Start()
    {
        // The map and the result dialog only ever choose levels 1-180; a level number outside them
        // (a script, a tool) would read past every level table, so play the nearest real level.
        if (L is < 1 or > GameData.LevelCount)
        {
            int level = Math.Clamp(L, 1, GameData.LevelCount);
            Log.Warning($"the kitchen was opened for level {L}, which does not exist; playing level {level}");
            GameData.LevelIndex = level;
        }

        // 1-2: flags, music.
        TutorialFlag = false;
        FullHeartFlag = false;
        SoupBtnClickFlag = false;
        if (Node.Parent?.GetComponent<AudioSource>() is AudioSource music)
        {
            music.Enabled = GameData.MusicFlag;
            music.Loop = true;
            music.Play();
        }
        _animation = Node.GetComponent<AnimationPlayer>();

        // 3: dialogs closed.
        PausePanel.SetActive(false);
        G_RamenExplain.SetActive(false);
        SnackBuyPan.SetActive(false);
        TutorialPanel.SetActive(false);
        CompletePanel.SetActive(false);
        CompletePanel.GetComponent<AnimationPlayer>()?.Stop();

        // 4-5: background, first-star target.
        viewBackGroundIMG();
        TargetCoinTxt.Text = GameData.CoinsText(FirstStarScore());

        // 6-7: slots, the customer template and the four places.
        FoodBtn = new Node[SlotCount];
        m_Guest = Resources.LoadTemplate("Prefabs/Guest");
        float w = GameData.Can_Size.X;
        for (int i = 0; i < GuestPlaces; i++)
            GuestPosition[i] = new Vector3(w * 0.25f * 0.5f * (2 * i + 1) - 0.5f * w, -48f, 0f);

        // 8-9: level state and recipes.
        m_score = 0;
        m_CustomerCount = 0;
        m_totalheart = 0;
        m_getstars = 0;
        StartFlag = false;
        CloseFlag = false;
        m_time = L == 1 ? 30 : 70;
        m_ramenList = GameData.LevelNoodleviewList[L - 1] ?? [];
        int first = m_ramenList.Length > 0 ? m_ramenList[0] : 1;
        m_ramenUnlike = RamenPicturePath(first, "_10000");
        m_ramenName = new string[m_ramenList.Length];
        for (int i = 0; i < m_ramenList.Length; i++)
            m_ramenName[i] = RamenPicturePath(m_ramenList[i], "_10" + GameData.NumberToString(m_ramenList[i]));

        SetUpTopPanel();
        ViewCoinExp();

        // 13-17: the workbench of the kitchen level.
        int k = GameData.KitchenUpgrade[(int)KITCHENUPGRADE.Kitchen];
        foreach (Node bench in WORKBENCH)
            bench.SetActive(false);
        WorkBench = WORKBENCH[k - 1];
        WorkBench.SetActive(true);
        m_soupWanTime = GameData.KitUpgradeList[(int)KITCHENUPGRADE.Kitchen][k].m_GiveNow / 10f;
        Bucket = Require(WorkBench, "Bucket");
        Wire(Bucket, "OnBucketBtnClick");
        Telephone = Require(WorkBench, "market_phone");
        ViewTelephoneIMG();
        Wire(Telephone, "OnTelephoneBtnClick");
        for (int j = 0; j < BowlGroupCount; j++)
        {
            Bowl_InGame[j] = Require(WorkBench, "Bowl_" + (j + 1).ToString(CultureInfo.InvariantCulture));
            Bowl_InGame[j].SetActive(false);
        }
        ViewBowlImage();
        ViewFoodBtn();
        SoupBtn[0] = Require(WorkBench, "Benchtable/soup_yellow");
        SoupBtn[1] = Require(WorkBench, "Benchtable/soup_red");
        viewSoup();

        // 18-21: clock, goal banner, intro.
        ViewNumber(TimeNum, GameData.S_N_time_num, TimeToString(m_time));
        SetUpGoalPanel();
        _animation?.Play("GameStartAnim");
        Invoke(nameof(SetStartFlag), 3f);
        if (L == 1)
            TutorialFlag = true;
    }

    private void SetUpTopPanel()
    {
        Hearts = Require(TopPanel, "GameHeart");
        HeartIcon = Require(Hearts, "Icon");
        GameCash = Require(TopPanel, "GameCash");
        FillOf(Hearts).FillAmount = 0;
        pauseBtn = Require(TopPanel, "pauseBtn");
        Wire(pauseBtn, "OnPauseGame");
        LevelScore = Require(TopPanel, "Score/scoreIMG");
        LevelNum = Require(TopPanel, "Level_num");
        ViewNumber(LevelNum, GameData.S_N_level_num, L.ToString(CultureInfo.InvariantCulture));
        TimeNum = Require(TopPanel, "time_num");
        StarScore = Require(TopPanel, "star_score");
        FillOf(StarScore).FillAmount = 0;
        for (int i = 0; i < GetStars.Length; i++)
        {
            Node star = Require(StarScore, "Star_" + (i + 1).ToString(CultureInfo.InvariantCulture));
            GetStars[i] = star;
            AnimationPlayer player = star.GetComponent<AnimationPlayer>() ?? star.AddComponent<AnimationPlayer>();
            player.AddSet("Anim/Star_1");
            player.Play("GetStarNormal");
        }
    }

    private void SetUpGoalPanel()
    {
        if (GoalPanel.ChildCount < 3)
            return;
        if (GoalPanel.Child(0).GetComponent<Image>() is Image word)
        {
            word.Sprite = Resources.LoadSprite("Image/Addresources/game_1/goal_" + GameData.LangFileName);
            word.SetNativeSize();
        }
        string[] aim = GameData.LanguageSection(ResIndex.ResAim)?.RESAIM ?? [];
        if (GoalPanel.Child(1).GetComponent<Label>() is Label title)
            title.Text = aim.Length > 0 ? aim[0] : "";
        if (GoalPanel.Child(2).GetComponent<Label>() is Label target)
            target.Text = FirstStarScore().ToString(CultureInfo.InvariantCulture) + (aim.Length > 1 ? aim[1] : "");
    }

    /// <summary>The score of the first star: the integer part of T × 0.3263 + 1, in single precision.</summary>
    public static int FirstStarScore() => (int)(LevelTarget() * FirstStarFactor + 1f);

    /// <summary>The level's score target T.</summary>
    private static int LevelTarget() => GameData.LevelScoreNumber[L - 1];

    private static string RamenPicturePath(int recipe, string tail) =>
        "Image/Addresources/public_ramen/rslm" + RamenIMGNum(recipe).ToString(CultureInfo.InvariantCulture) + tail;

    public void SetStartFlag()
    {
        StartFlag = true;
        m_deltaT = Time;
    }

    // Frame times are sums of 1/60 s; a tick due "at one second" must not slip a frame over rounding.
    private const float TickSeconds = 1f - 1e-4f;

    public override void Update()
    {
        if (Scene?.Host?.Input.BackPressed == true)
        {
            Scene.LoadScene("LevelScene");
            return;
        }
        // A running level keeps its full frame rate behind other windows; paused, closing or in its
        // intro, the window may idle.
        if (Scene?.Host is GameHost host)
            host.MayIdleWhenUnfocused = !StartFlag;
        if (StartFlag && Time - m_deltaT >= TickSeconds)
        {
            CustomerViewInGame();
            m_deltaT = Time;
            m_time--;
            if (m_time <= 0)
                StartFlag = false;
            ViewNumber(TimeNum, GameData.S_N_time_num, TimeToString(m_time));
        }

        if (m_time == 0)
        {
            _animation?.Play("GameCloseAnim");
            CloseMissionFlag = true;
            m_time = -1;
        }
        if (m_CustomerCount <= 0 && m_time <= 0 && !CloseFlag)
        {
            StartFlag = false;
            CloseFlag = true;
            if (m_getstars > 0 && L == GameData.LastLevelIndex)
                GameData.LastLevelIndex = L + 1;
            Invoke(nameof(CloseGame), 1f);
        }
        // Once only: the same customer waits again while its soup cooks and while it eats, and its
        // bubble is gone by then.
        if (L == 1 && !StartFlag && tutorialGuest is { IsDestroyed: false } && TutorialFlag && !TutorialPanel.ActiveSelf
            && tutorialGuest.GetComponent<GuestController>() is { TutFlag: false })
            TutorialGuestStep();
    }

    public void CloseGame()
    {
        CompletePanel.SetActive(true);
        InitCompleteDlg(m_getstars, m_score);
        foreach (string step in LevelTutorialSteps)
            GameData.TutorialText.RemoveAll(s => s == step);
        Adverts.Service.ShowInterstitial(InterstitialClosed);
    }

    /// <summary>The level writes nothing itself: the result dialog saves what it changed.</summary>
    public void GameSave()
    {
    }

    /// <summary>
    /// Starts tutorial step <paramref name="TutName"/> on control <paramref name="TUTBUTTON"/>: the
    /// overlay shows, and is told the step, its target and the target's control to forward to.
    /// </summary>
    public void StartTutorialStep(string TutName, Node? TUTBUTTON, ButtonScript? METHODBTNSCRIPT, FoodBtnScript? METHODFDSRIPT)
    {
        TutorialPanel.SetActive(true);
        InitTutorialPanel(TutName, TUTBUTTON, METHODBTNSCRIPT, METHODFDSRIPT);
    }

    // ---- Calls into the parts of the kitchen built beside this file ----

    /// <summary>The arrival step of the customers, once per clock tick.</summary>
    partial void CustomerViewInGame();

    /// <summary>The level-1 tutorial customer shows its own step ("FirstRamenView") once, while the clock stands.</summary>
    partial void TutorialGuestStep();

    /// <summary>The result dialog takes over with the stars and the score.</summary>
    partial void InitCompleteDlg(int starcount, int score);

    /// <summary>The tutorial overlay lays itself out for the step.</summary>
    partial void InitTutorialPanel(string TutName, Node? TUTBUTTON, ButtonScript? METHODBTNSCRIPT, FoodBtnScript? METHODFDSRIPT);

    // ---- Small helpers ----

    /// <summary>Gives <paramref name="control"/> a generic button that sends <paramref name="handler"/> here.</summary>
    private ButtonScript Wire(Node control, string handler) => ButtonWiring.Wire(control, Node, handler);

    /// <summary>A node the kitchen cannot play without; a scene that lacks it fails loudly, naming it.</summary>
    private static Node Require(Node under, string path) =>
        under.Find(path) ?? throw new InvalidOperationException($"GameScene: no node '{path}' under {under.PathFromRoot}");

    /// <summary>The filled image that is the first child of a meter.</summary>
    private static Image FillOf(Node meter) =>
        meter.ChildCount > 0 && meter.Child(0).GetComponent<Image>() is Image fill
            ? fill
            : throw new InvalidOperationException($"GameScene: {meter.PathFromRoot} has no filled image as its first child");
}

using System.Globalization;
using System.Numerics;
using RamenStall.App;
using RamenStall.Engine;
using RamenStall.State;
using RamenStall.Tutorial;
using RamenStall.Ui;

namespace RamenStall.Kitchen;

/// <summary>
/// Plays one level in the kitchen: sets the level up from the game state when its node starts, runs
/// the level clock once a second, and closes the level into the result dialog. Its operations are
/// split by concern over the partial files beside this one (bowl, drinks and snacks, score and
/// meters, customers, serving, and the dialogs).
/// </summary>
public sealed partial class GameSceneController : Behaviour, ILessonKitchen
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

    // ---- Level state ----

    public int m_score;
    public int m_totalheart;
    public int m_getstars;
    public int[] m_ramenList = [];
    public int m_DrinkCount;
    public string[] m_ramenName = [];
    public string m_ramenUnlike = "";
    public List<int> m_currentFoodList = new();
    public bool SoupBtnClickFlag;
    public float m_soupWanTime = 1.6f;
    public bool m_RamenCompleteFlag;
    public int m_RamenCompleteIndex = -1;
    public bool m_DrinkSelectedFlag;
    public int m_DrinkSelectedIndex = -1;
    public bool m_SnackSelectedFlag;
    public bool FirstGuestFlag;
    public bool FullHeartFlag;
    public int G_GuestIndex;
    public int SnackCount = 3;
    public int snackBuyCount;

    /// <summary>Engine time of the last arrival: the next customer comes 7 − 0.05 × level seconds later.</summary>
    public float m_GuestTime { get; private set; }

    // ---- The owners of the level's state ----

    /// <summary>The level's clock: the only way the level starts, holds, resumes and ends.</summary>
    [NonSerialized]
    private LevelClock _clock = new(70);

    /// <summary>The four places and their customers: seated and freed only through it.</summary>
    [NonSerialized]
    private Counter _counter = new(GameData.DesignWidth);

    /// <summary>The lessons of the first levels and of the kitchen's features.</summary>
    [NonSerialized]
    private KitchenLessons? _lessons;

    [NonSerialized]
    private TutorialController? _overlay;

    [NonSerialized]
    private CompletePanelController? _result;

    [NonSerialized]
    private PausePanelController? _pause;

    public LevelClock Clock => _clock;

    public Counter Counter => _counter;

    public KitchenLessons Lessons => _lessons ?? throw new InvalidOperationException("the kitchen's lessons start with the level");

    /// <summary>The tutorial overlay of the kitchen, found once when the level starts.</summary>
    public TutorialController Overlay => _overlay ??= TutorialPanel.RequireComponent<TutorialController>();

    // The names the scripts, the bot and the tests read the level by; each is owned above.
    public bool StartFlag => _clock.Running;
    public int m_time => _clock.SecondsLeft;
    public float m_deltaT => _clock.LastTick;
    public bool CloseFlag => _clock.Closed;
    public bool CloseMissionFlag => _clock.Over;
    public int m_CustomerCount => _counter.Count;
    public bool TutorialFlag => _lessons?.Active ?? false;

    /// <summary>The level's first customer, the one tutorial steps point at.</summary>
    public Node? tutorialGuest => _lessons?.FirstCustomer;

    /// <summary>Where the four places are, in the customer container's units.</summary>
    public Vector3[] GuestPosition => [.. Enumerable.Range(0, GuestPlaces).Select(_counter.Position)];

    public bool[] GuestInGameFlag => [.. Enumerable.Range(0, GuestPlaces).Select(_counter.IsTaken)];

    public Node?[] _GuestsInGame => [.. Enumerable.Range(0, GuestPlaces).Select(_counter.At)];

    /// <summary>The snack piece that carries the snack button now.</summary>
    public Node? tutorialSnackBtn;

    /// <summary>The level's music, on the node above the controller.</summary>
    public AudioSource? Music { get; private set; }

    // ---- Constants of the kitchen ----

    public const int SlotCount = 17;
    public const int BowlGroupCount = 6;
    public const int GuestPlaces = Counter.Places;

    /// <summary>Hearts that fill the hearts meter.</summary>
    public const int HeartCapacity = 60;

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

        // The dialogs this level cannot close without, found once.
        _result = CompletePanel.RequireComponent<CompletePanelController>();
        _pause = PausePanel.RequireComponent<PausePanelController>();
        _overlay = TutorialPanel.RequireComponent<TutorialController>();

        FullHeartFlag = false;
        SoupBtnClickFlag = false;
        Music = Node.Parent?.GetComponent<AudioSource>();
        if (Music != null)
        {
            Music.Enabled = GameData.MusicFlag;
            Music.Loop = true;
            Music.Play();
        }
        _animation = Node.GetComponent<AnimationPlayer>();

        // Every dialog starts closed.
        PausePanel.SetActive(false);
        G_RamenExplain.SetActive(false);
        SnackBuyPan.SetActive(false);
        TutorialPanel.SetActive(false);
        CompletePanel.SetActive(false);
        CompletePanel.GetComponent<AnimationPlayer>()?.Stop();

        viewBackGroundIMG();
        TargetCoinTxt.Text = GameData.CoinsText(FirstStarScore());

        FoodBtn = new Node[SlotCount];
        m_Guest = Resources.LoadTemplate(GuestController.TemplatePath);
        _counter = new Counter(GameData.Can_Size.X);

        m_score = 0;
        m_totalheart = 0;
        m_getstars = 0;
        _clock = new LevelClock(L == 1 ? 30 : 70);
        _lessons = new KitchenLessons(this, _overlay);
        m_ramenList = GameData.LevelNoodleviewList[L - 1] ?? [];
        int first = m_ramenList.Length > 0 ? m_ramenList[0] : 1;
        m_ramenUnlike = GameData.FailedRamenPicture(first);
        m_ramenName = new string[m_ramenList.Length];
        for (int i = 0; i < m_ramenList.Length; i++)
            m_ramenName[i] = GameData.RamenPicture(m_ramenList[i]);

        SetUpTopPanel();
        ViewCoinExp();
        SetUpWorkbench();
        SetUpFortuneCat();

        ViewNumber(TimeNum, GameData.S_N_time_num, TimeToString(m_time));
        SetUpGoalPanel();
        _animation?.Play("GameStartAnim");
        Invoke(nameof(SetStartFlag), 3f);
    }

    /// <summary>The workbench of the kitchen's level, with its bin, telephone, bowls, buttons and soups.</summary>
    private void SetUpWorkbench()
    {
        int k = GameData.KitchenUpgrade[(int)KITCHENUPGRADE.Kitchen];
        foreach (Node bench in WORKBENCH)
            bench.SetActive(false);
        WorkBench = WORKBENCH[k - 1];
        WorkBench.SetActive(true);
        m_soupWanTime = GameData.KitUpgradeList[(int)KITCHENUPGRADE.Kitchen][k].m_GiveNow / 10f;
        Bucket = WorkBench.Require("Bucket");
        Wire(Bucket, nameof(OnBucketBtnClick));
        Telephone = WorkBench.Require("market_phone");
        ViewTelephoneIMG();
        Wire(Telephone, nameof(OnTelephoneBtnClick));
        for (int j = 0; j < BowlGroupCount; j++)
        {
            Bowl_InGame[j] = WorkBench.Require("Bowl_" + (j + 1).ToString(CultureInfo.InvariantCulture));
            Bowl_InGame[j].SetActive(false);
        }
        ViewBowlImage();
        ViewFoodBtn();
        SoupBtn[0] = WorkBench.Require("Benchtable/soup_yellow");
        SoupBtn[1] = WorkBench.Require("Benchtable/soup_red");
        viewSoup();
    }

    private void SetUpTopPanel()
    {
        Hearts = TopPanel.Require("GameHeart");
        HeartIcon = Hearts.Require("Icon");
        GameCash = TopPanel.Require("GameCash");
        FillOf(Hearts).FillAmount = 0;
        pauseBtn = TopPanel.Require("pauseBtn");
        Wire(pauseBtn, nameof(OnPauseGame));
        LevelScore = TopPanel.Require("Score/scoreIMG");
        LevelNum = TopPanel.Require("Level_num");
        ViewNumber(LevelNum, GameData.S_N_level_num, L.ToString(CultureInfo.InvariantCulture));
        TimeNum = TopPanel.Require("time_num");
        StarScore = TopPanel.Require("star_score");
        FillOf(StarScore).FillAmount = 0;
        for (int i = 0; i < GetStars.Length; i++)
        {
            Node star = StarScore.Require("Star_" + (i + 1).ToString(CultureInfo.InvariantCulture));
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

    /// <summary>The score of the level's first star.</summary>
    public static int FirstStarScore() => GameData.FirstStarScore(LevelTarget());

    /// <summary>The level's score target T.</summary>
    private static int LevelTarget() => GameData.LevelScoreNumber[L - 1];

    /// <summary>The intro is over: the clock runs from now.</summary>
    public void SetStartFlag() => _clock.Start(Time);

    public override void Update()
    {
        if (Scene?.Host?.Input.BackPressed == true)
            OnBackKey(Scene);
        // A running level keeps its full frame rate behind other windows; paused, closing or in its
        // intro, the window may idle.
        if (Scene?.Host is GameHost host)
            host.MayIdleWhenUnfocused = !_clock.Running;
        if (_clock.TickDue(Time))
        {
            CustomerViewInGame();
            _clock.Tick(Time);
            ViewNumber(TimeNum, GameData.S_N_time_num, TimeToString(m_time));
        }

        if (_clock.ReachTimeUp())
            _animation?.Play("GameCloseAnim");
        if (_clock.ReachClose(_counter.Count))
        {
            if (m_getstars > 0 && L == GameData.LastLevelIndex)
                GameData.LastLevelIndex = L + 1;
            Invoke(nameof(CloseGame), 1f);
        }
        _lessons?.OnFrame();
    }

    /// <summary>
    /// The back key closes the dialog on top (the pause dialog continues, the result goes to the
    /// map); with none open it pauses the level. A level is never thrown away by one key: leaving
    /// goes through the pause dialog's menu button.
    /// </summary>
    private void OnBackKey(Scene scene)
    {
        if (BackClosing.PressTopmost(scene) || _clock.Closed)
            return;
        OnPauseGame();
    }

    public void CloseGame()
    {
        CompletePanel.SetActive(true);
        Result.InitCompleteDlg(m_getstars, m_score);
        foreach (string step in TutorialSteps.LevelSteps)
            GameData.TutorialText.RemoveAll(s => s == step);
        Adverts.Service.ShowInterstitial(InterstitialClosed);
    }

    /// <summary>The result dialog: the level closes into it.</summary>
    private CompletePanelController Result => _result ??= CompletePanel.RequireComponent<CompletePanelController>();

    /// <summary>The level writes nothing itself: the result dialog saves what it changed.</summary>
    public void GameSave()
    {
    }

    // ---- Small helpers ----

    /// <summary>Gives <paramref name="control"/> a generic button that sends <paramref name="handler"/> here.</summary>
    private ButtonScript Wire(Node control, string handler) => ButtonWiring.Wire(control, Node, handler);

    /// <summary>The filled image that is the first child of a meter.</summary>
    private static Image FillOf(Node meter) =>
        meter.ChildCount > 0 && meter.Child(0).GetComponent<Image>() is Image fill
            ? fill
            : throw new InvalidOperationException($"GameScene: {meter.PathFromRoot} has no filled image as its first child");
}

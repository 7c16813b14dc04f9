using System.Collections;
using System.Globalization;
using System.Numerics;
using RamenStall.App;
using RamenStall.Engine;
using RamenStall.Save;
using RamenStall.State;
using RamenStall.Tutorial;
using RamenStall.Ui;

namespace RamenStall.Kitchen;

/// <summary>
/// The level's result: records the best stars, pays the score as coins and the star rewards,
/// registers new collection entries, counts the score up and saves — all in
/// <see cref="InitCompleteDlg"/> — then offers the achievements, the map, a replay or the next level.
/// </summary>
public sealed class CompletePanelController : Behaviour
{
    public Node? _LevelIMG;
    public Node _LevelNUM = null!;
    public Node _CompleteLost = null!;
    public Node[] _StarIMG = new Node[3];
    public Node B_Achieve = null!;
    public Node B_Menu = null!;
    public Node B_Replay = null!;
    public Node B_Next = null!;
    public Node _ScoreIMG = null!;
    public Node _ScoreNUM = null!;
    public Node _YougetIMG = null!;
    public Node _CashNUM = null!;
    public Node _PowerNUM = null!;
    public Label Dlg_Text = null!;
    public int GetStar;
    public int TotalScore;

    /// <summary>The scene's tutorial overlay, bound by the scene file.</summary>
    /// <summary>The kitchen's tutorial overlay, wired in the scene.</summary>
    public Node TutorialPan = null!;

    /// <summary>The score counts up one point per this many seconds (200 a second).</summary>
    public const float CountUpStep = 0.005f;

    /// <summary>Star sounds follow each other this far apart.</summary>
    public const float StarSoundGap = 0.3f;

    public const string LostSound = "sound/shi_bai";
    public const string StarSoundClip = "sound/jin_bi_gun_dong";

    /// <summary>Cash and energy paid for 0 to 3 stars.</summary>
    private static readonly int[] RewardByStars = [0, 0, 1, 2];

    [NonSerialized]
    private AudioSource? _audio;

    /// <summary>The number the count-up shows now, 0 before its first point.</summary>
    public int ShownScore { get; private set; }

    public override void Start()
    {
        if (_LevelIMG == null)
            SetUp();
    }

    private void SetUp()
    {
        _audio = Node.GetOrAddComponent<AudioSource>();
        _audio.Enabled = GameData.SoundFlag;
        Node dlg = Node.Require("Dlg");
        _LevelIMG = dlg.Require("**/Level_");
        _LevelNUM = dlg.Require("**/Level_Num");
        _CompleteLost = dlg.Require("**/Complete_Lost");
        for (int i = 0; i < _StarIMG.Length; i++)
            _StarIMG[i] = dlg.Require("**/Close_star_" + (i + 1).ToString(CultureInfo.InvariantCulture));
        B_Achieve = dlg.Require("**/achievementBtn");
        B_Menu = dlg.Require("**/MenuBtn");
        B_Replay = dlg.Require("**/ReplayBtn");
        B_Next = dlg.Require("**/NextLevelBtn");
        _ScoreIMG = dlg.Require("**/ScoreIMG");
        _ScoreNUM = dlg.Require("**/ScoreIMG_num");
        _YougetIMG = dlg.Require("**/YouGetIMG");
        Node rewards = dlg.Require("**/YouGetIMG_num");
        _CashNUM = rewards.Require("Cash_IMG_num");
        _PowerNUM = rewards.Require("Power_IMG_num");
        Dlg_Text = dlg.Require<Label>("**/dlg_text");
        ButtonWiring.Wire(B_Achieve, Node, nameof(OnAchievementBtnClick));
        ButtonWiring.Wire(B_Menu, Node, nameof(OnMenuBtnClick));
        ButtonWiring.Wire(B_Replay, Node, nameof(OnReplayBtnClick));
        ButtonWiring.Wire(B_Next, Node, nameof(OnNextLevelBtnClick));
        foreach (Node star in _StarIMG)
            star.SetActive(false);
        if (GameData.IsArabic)
            ReadRightToLeft(dlg);
    }

    /// <summary>Shows the result of the level just played and pays it; everything is saved before it returns.</summary>
    public void InitCompleteDlg(int starcount, int score)
    {
        if (_LevelIMG == null)
            SetUp();
        GetStar = starcount;
        int L = GameData.LevelIndex;

        int old = GameData.LevelStars[L - 1];
        if (old < starcount)
        {
            GameData.HaveStar += starcount - old;
            GameData.TotalStarCount += starcount - old;
            GameData.LevelStars[L - 1] = starcount;
        }

        ClearChildObject(_CashNUM);
        ClearChildObject(_LevelNUM);
        ClearChildObject(_PowerNUM);
        ClearChildObject(_ScoreNUM);
        Badge(B_Achieve)?.SetActive(false);
        Badge(B_Menu)?.SetActive(false);

        GameData.UpgradeMatCount = (int)(GameData.HaveStar / 5f);
        TotalScore = score;
        Node.SetActive(true);

        string lang = GameData.LangFileName;
        Show(_LevelIMG!, "closing_level_" + lang);
        GameData.ShowNumber(_LevelNUM, GameData.S_N_level_num, L);
        CentreTitle(_LevelIMG!, _LevelNUM, lang == "22");

        AudioSource audio = _audio!;
        audio.Enabled = GameData.SoundFlag;
        if (starcount < 1)
        {
            audio.Clip = Resources.LoadSound(LostSound);
            audio.Play();
            Show(_CompleteLost, "you_lost_" + lang);
            GameData.ShowNumber(_PowerNUM, GameData.S_N_closing_rewards, 0);
            GameData.ShowNumber(_CashNUM, GameData.S_N_closing_rewards, 0);
        }
        else
        {
            for (int i = 0; i < starcount; i++)
                StartCoroutine(StarSound(i));
            Show(_CompleteLost, "complete_" + lang);
            int r = RewardByStars[Math.Min(starcount, 3)];
            Node.GetComponent<AnimationPlayer>()?.Play("Star_" + starcount.ToString(CultureInfo.InvariantCulture));
            GameData.ShowNumber(_PowerNUM, GameData.S_N_closing_rewards, r);
            GameData.ShowNumber(_CashNUM, GameData.S_N_closing_rewards, r);
            GameData.CashCount = GameData.AddMoney(GameData.CashCount, r);
            GameData.PowerCount += r;
            if (GameData.PowerCount > GameData.FullPower)
                GameData.PowerCount = GameData.FullPower;
            AchievementCount();
            Invoke(nameof(Tutorial), 1f);
        }

        for (int i = 0; i < Math.Min(starcount, _StarIMG.Length); i++)
            _StarIMG[i].SetActive(true);

        string[] closing = GameData.LanguageSection(ResIndex.ResClosing)?.RESCLOSING ?? [];
        int sentence = starcount >= 3 ? 1 : 0;
        Dlg_Text.Text = sentence < closing.Length ? closing[sentence] : "";

        Show(_ScoreIMG, "score_" + lang);
        Show(_YougetIMG, "reward_" + lang);

        if (GameData.AchievementCount > 0)
            ShowBadge(B_Achieve, GameData.AchievementCount);
        if (GameData.UpgradeMatCount > 0)
            ShowBadge(B_Menu, GameData.UpgradeMatCount);

        if (Node.ChildCount > 0)
            GameData.ScaleAnimation(Node.Child(0), 0.5f, 0.6f, 1f);

        StartCountUp();

        GameData.CoinCount = GameData.AddMoney(GameData.CoinCount, TotalScore);
        GameSave();
    }

    /// <summary>Registers the level's recipe, the customer kinds and the drinks the player has newly collected.</summary>
    public void AchievementCount()
    {
        int L = GameData.LevelIndex;
        int[] recipes = GameData.LevelNoodleviewList[L - 1] ?? [];
        string[] names = GameData.LanguageYindao[0]?[(int)ResIndex.ResTasksRamen]?.RESTASKSRAMENNAME ?? [];
        if (recipes.Length > 0)
        {
            int r0 = recipes[0];
            // Names are kept in the first language whatever language is chosen, so they match across languages.
            if (r0 < names.Length && !GameData.NewNoodleView(names[r0]))
            {
                GameData.UpgradeRamen.Add(names[r0]);
                GameData.AchievementCount++;
                GameData.UpgradeRamenFlag[r0 - 1] = true;
            }
        }
        GameData.AchievementCount += GuestViewInGame() + DrinkViewInGame();
    }

    /// <summary>Collects every customer kind whose first level has been passed; returns how many are new.</summary>
    public int GuestViewInGame()
    {
        int added = 0;
        for (int k = 0; k < GameData.GuestList.Count; k++)
        {
            if (GameData.GuestList[k].AppearLevel >= GameData.LastLevelIndex)
                continue;
            GameData.UpgradeCustomerFlag[k] = true;
            if (!GameData.UpgradeCustomer.Contains(k + 1))
            {
                GameData.UpgradeCustomer.Add(k + 1);
                added++;
            }
        }
        return added;
    }

    /// <summary>Collects the drinks the kitchen offers at their current upgrade; returns how many are new.</summary>
    public int DrinkViewInGame()
    {
        int[] ku = GameData.KitchenUpgrade;
        int lli = GameData.LastLevelIndex;
        int added = 0;
        int cream = ku[(int)KITCHENUPGRADE.DrinkCream];
        if (cream >= 1 && lli >= 3)
            added += RegisterDrink(cream - 1);
        if (DrinkOffered(KITCHENUPGRADE.DrinkJuice, lli))
            added += RegisterDrink(ku[(int)KITCHENUPGRADE.DrinkJuice] + 4);
        if (DrinkOffered(KITCHENUPGRADE.DrinkPorka, lli))
            added += RegisterDrink(ku[(int)KITCHENUPGRADE.DrinkPorka] + 9);
        return added;
    }

    /// <summary>A drink at upgrade level u counts once the player has reached the level its next step asks for.</summary>
    private static bool DrinkOffered(KITCHENUPGRADE drink, int lastLevel)
    {
        int u = GameData.KitchenUpgrade[(int)drink];
        KitUpgrade[] steps = GameData.KitUpgradeList[(int)drink] ?? [];
        return u > 0 && u < steps.Length && lastLevel >= steps[u].m_needLevel;
    }

    private static int RegisterDrink(int row)
    {
        if (row < 0 || row >= GameData.DrinkList.Count || row >= GameData.UpgradeDrink.Length)
            return 0;
        string name = GameData.DrinkList[row].m_Name;
        bool known = GameData.NewDrinkView(name);
        GameData.UpgradeDrink[row] = name;
        GameData.UpgradeDrinkFlag[row] = true;
        return known ? 0 : 1;
    }

    /// <summary>The dialog's tutorial steps, a second after a won result shows.</summary>
    public void Tutorial()
    {
        if (!GameData.TutorialFlag("Achievement") && GameData.AchievementCount > 0)
            StartTutorialStep("Achievement");
        if (GameData.LastLevelIndex > 15 && !GameData.TutorialFlag("NewItem1"))
            StartTutorialStep("NewItem1");
    }

    /// <summary>Points the tutorial overlay at this whole dialog for step <paramref name="TutName"/>.</summary>
    private void StartTutorialStep(string TutName)
    {
        TutorialPan.RequireComponent<TutorialController>().ShowStep(TutName, Node);
    }

    public IEnumerator StarSound(int index)
    {
        yield return new WaitForSeconds(StarSoundGap * index);
        if (_audio == null)
            yield break;
        _audio.Clip = Resources.LoadSound(StarSoundClip);
        _audio.Play();
    }

    /// <summary>Shows <paramref name="num"/> as the counted-up score.</summary>
    public void TotalScoreAnim(int num)
    {
        GameData.ShowNumber(_ScoreNUM, GameData.S_N_closing_Score, num);
        ShownScore = num;
    }

    /// <summary>Starts counting <see cref="TotalScore"/> up from nothing; a level that earned nothing
    /// shows its "0" on the bar at once rather than an empty bar.</summary>
    public void StartCountUp()
    {
        ShownScore = 0;
        if (TotalScore > 0)
            StartCoroutine(CountUp(Time));
        else
            TotalScoreAnim(0);
    }

    /// <summary>
    /// Counts the score up by one point every <see cref="CountUpStep"/> seconds from
    /// <paramref name="start"/>. One routine wakes each frame and draws the point that is due then
    /// (several points fall in one frame), so a long count costs one redraw a frame, not one
    /// scheduled task per point.
    /// </summary>
    private IEnumerator CountUp(float start)
    {
        while (ShownScore < TotalScore)
        {
            int due = Math.Min(PointsDue(Time - start), TotalScore);
            if (due > ShownScore)
                TotalScoreAnim(due);
            if (ShownScore >= TotalScore)
                yield break;
            yield return null;
        }
    }

    /// <summary>How many points have fallen due <paramref name="elapsed"/> seconds into the count.</summary>
    public static int PointsDue(float elapsed)
    {
        if (elapsed <= 0f)
            return 0;
        int n = (int)(elapsed / CountUpStep);
        // Point n falls due at n × step in single precision; settle rounding at the edge.
        while (CountUpStep * (n + 1) <= elapsed)
            n++;
        while (n > 0 && CountUpStep * n > elapsed)
            n--;
        return n;
    }

    /// <summary>Removes every child of <paramref name="_parent"/>.</summary>
    public void ClearChildObject(Node _parent)
    {
        int n = _parent.ChildCount;
        for (int i = 0; i < n; i++)
            _parent.Child(0).Destroy();
    }


    public void SetCompleteDlg(int starcount, int score)
    {
        GetStar = starcount;
        TotalScore = score;
    }

    public void OnAchievementBtnClick()
    {
        GameData.AchievementPanelFlag = true;
        GameSave();
        Leave("LevelScene");
    }

    public void OnMenuBtnClick()
    {
        GameData.AchievementPanelFlag = false;
        GameSave();
        Leave("LevelScene");
    }

    /// <summary>Plays the same level again; the energy was paid when it was started from the map.</summary>
    public void OnReplayBtnClick()
    {
        GameSave();
        Leave("GameScene");
    }

    public void OnNextLevelBtnClick()
    {
        GameData.LevelIndex += 1;
        Leave("LevelScene");
    }

    public void GameSave() => new GameSaveController().GameDataSave();

    private void Leave(string scene)
    {
        Scene?.LoadScene(scene);
        Adverts.Service.ShowInterstitial(InterstitialClosed);
    }

    private static readonly Action InterstitialClosed = () => Log.Info("Interstitial Closed");

    private static Node? Badge(Node button) => button.ChildCount > 0 ? button.Child(0) : null;

    private static void ShowBadge(Node button, int count)
    {
        if (Badge(button) is not Node badge)
            return;
        badge.SetActive(true);
        if (badge.ChildCount > 0 && badge.Child(0).GetComponent<Label>() is Label text)
            text.Text = count.ToString(CultureInfo.InvariantCulture);
    }

    private static void Show(Node node, string sprite) => DialogKit.SetSprite(node, GameData.S_closing, sprite);

    /// <summary>The word "level" and the level's number sit together as one title, centred; Arabic puts the number on the left.</summary>
    private static void CentreTitle(Node word, Node number, bool rightToLeft)
    {
        const float gap = 14f;
        float wordWidth = word.Size.X;
        if (word.GetComponent<Image>()?.Sprite is Sprite sprite && sprite.NativeSize.Y > 0)
            wordWidth = Math.Min(word.Size.X, word.Size.Y * sprite.NativeSize.X / sprite.NativeSize.Y);
        float numberWidth = number.ChildCount > 0 ? number.Child(0).Size.X : 0f;
        float left = -(wordWidth + gap + numberWidth) / 2f;
        float wordX = left + wordWidth / 2f;
        float numberX = left + wordWidth + gap + numberWidth / 2f;
        if (rightToLeft)
            (wordX, numberX) = (-wordX, -numberX);
        word.LocalPosition = word.LocalPosition with { X = wordX };
        number.LocalPosition = number.LocalPosition with { X = numberX };
    }

    /// <summary>
    /// Arabic reads from the right: each word picture and its number change sides, and the reward
    /// icons follow. The buttons keep their places (the tutorial points at them).
    /// </summary>
    private static void ReadRightToLeft(Node dlg)
    {
        foreach (string path in new[] { "ScoreIMG", "ScoreBar", "ScoreBar/Icon", "ScoreIMG_num", "YouGetIMG", "CashIcon", "PowerIcon", "YouGetIMG_num" })
        {
            if (dlg.Find(path) is Node n)
                n.LocalPosition = n.LocalPosition with { X = -n.LocalPosition.X };
        }
        foreach (Node reward in dlg.Require("YouGetIMG_num").Children)
            reward.LocalPosition = reward.LocalPosition with { X = -reward.LocalPosition.X };
    }
}

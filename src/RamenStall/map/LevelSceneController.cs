/*
 * Builds the map screen in Start from the progress held in GameData, then reacts to taps and to
 * the per-frame Update. The order in Start matters: the canvas size comes first, then the level
 * buttons, because centring the map and placing the cloud lock measure against both. Taps arrive
 * through ButtonScript, which names its handler as text, so renaming a handler has to go through
 * nameof. LevelBtn is filled by ViewLevelButton and read by ScrollectView and Tutorial, while
 * GameData.LockClickFlag is set in LockPanView, read by InitLockExplainPan and cleared when the
 * explanation is confirmed. Update calls OnEndDrag while the map is not being dragged, which holds
 * the scroll at the limit given by the lock pane's position.
 */
using System.Numerics;
using RamenStall.Engine;
using RamenStall.Save;
using RamenStall.State;
using RamenStall.Tutorial;

namespace RamenStall.Map;

/// <summary>
/// The level map on the root node "MainPanel": 180 level buttons on a winding road with their
/// stars, the cloud lock over the levels beyond the current block, the six map buttons that open the
/// dialogs, the centring and the scroll limit of the map. The level start panel, the energy and the
/// top panel are the other half of this class (LevelSceneController.Start.cs).
/// </summary>
public sealed partial class LevelSceneController : Behaviour
{
    /// <summary>Star totals per lock index; see <see cref="LockPanView"/>.</summary>
    private static readonly int[] LockStars = [60, 90, 140, 190, 220, 255, 290, 330, 365, 405];

    /// <summary>
    /// How many level buttons to build, not the index of a level. Zero or less builds none, and
    /// ViewLevelButton caps it by the length of LevelBtn and by the number of known positions.
    /// </summary>
    public int m_Levelindex = GameData.LevelCount;
    /// <summary>
    /// The nodes declared with null! down to TutorialPanel are expected to be set by the scene.
    /// RequireSceneFields checks them before anything else in Start uses them.
    /// </summary>
    public Node LevelBtnParent = null!;
    public Node Scrollect = null!;
    public Node UpgradePanel = null!;
    public Node TopCoinPanel = null!;
    public Node? TotalStarView;
    public Node StartLevelPanel = null!;
    public Node PowerTimePanel = null!;
    public Node ScrollLockPan = null!;
    public Node LockExplainPan = null!;
    public Node TutorialPanel = null!;
    /// <summary>
    /// Digit pictures for the level number in the start panel, loaded in Start and used by
    /// InitStartLevelPanel.
    /// </summary>
    public Sprite[] LvNumSprite = [];
    /// <summary>
    /// The six map buttons are looked up by name in Start and may stay null. Code that uses them
    /// has to test for that, as SetButtonMethod and ShowBadge do.
    /// </summary>
    public Node? B_Achievement;
    public Node? B_Material;
    public Node? B_Kitchen;
    public Node? B_Setting;
    public Node? B_Moregame;
    public Node? B_Freegame;
    /// <summary>
    /// Level n sits at index n - 1. Entries stay null for levels whose button was not built.
    /// </summary>
    public Node?[] LevelBtn = new Node?[GameData.LevelCount];
    /// <summary>
    /// Time left until the next energy point, worked out again in Update while energy is below
    /// full.
    /// </summary>
    public TimeSpan LeftPowertime;
    /// <summary>
    /// The start panel's play button, which the "LevelStartBtn" tutorial step points at. It is null
    /// until InitStartLevelPanel has run, and StartTutorial skips the step while it is.
    /// </summary>
    public Node? TutBtnObject;

    /// <summary>
    /// Null when the parent of Scrollect has no ScrollView. The scroll limit still works then, but
    /// there is no glide to stop.
    /// </summary>
    [NonSerialized]
    private ScrollView? _mapScroll;

    public override void Start()
    {
        RequireSceneFields();
        // A size that is already known is kept. ScrollectView, LockPanView and OnEndDrag all
        // calculate with it, so it has to be positive before they run.
        if (GameData.Can_Size.X <= 0 || GameData.Can_Size.Y <= 0)
        {
            // Opened without the start screen (tests, --scene): measure the canvas here.
            Node canvas = Node.FindChild("Canvas") ?? Node;
            GameData.Can_Size = canvas.Size;
        }
        _mapScroll = Scrollect.Parent?.GetComponent<ScrollView>();

        if (Node.GetComponent<AudioSource>() is AudioSource music)
        {
            music.Enabled = GameData.MusicFlag;
            music.Play();
        }
        LockExplainPan.SetActive(false);
        ScrollLockPan.SetActive(false);
        LvNumSprite = Resources.LoadSheet("numFont/level_num_0");

        // These lookups come before InitDlgWithLanguage, SetButtonMethod and ViewUpgradeStatues,
        // which work on the fields set here.
        B_Achievement = Node.Find("**/AchievementBtn");
        B_Material = Node.Find("**/MaterialUpgradeBtn");
        B_Kitchen = Node.Find("**/KitchenUpgradeBtn");
        B_Setting = Node.Find("**/SettingBtn");
        B_Moregame = Node.Find("**/MoregameBtn");
        B_Freegame = Node.Find("**/FreeBtn");
        TotalStarView = Node.Find("**/TotalStarView");
        TutorialPanel.SetActive(false);
        UpgradePanel.SetActive(false);
        StartLevelPanel.SetActive(false);
        PowerTimePanel.SetActive(false);

        InitDlgWithLanguage();
        SetButtonMethod();
        ViewLevelButton(LevelBtnParent);
        ViewCoinData();
        ScrollectView();
        LockPanView();
        ViewUpgradeStatues();
        // Runs last because it needs the built level buttons with their scripts, and because
        // ViewUpgradeStatues hides the tutorial panel.
        Tutorial();
    }

    /// <summary>
    /// Stops with the name of the first unset field and the scene, instead of a bare null reference
    /// somewhere later in Start.
    /// </summary>
    private void RequireSceneFields()
    {
        (Node? node, string name)[] fields =
        [
            (LevelBtnParent, nameof(LevelBtnParent)), (Scrollect, nameof(Scrollect)), (UpgradePanel, nameof(UpgradePanel)),
            (TopCoinPanel, nameof(TopCoinPanel)), (StartLevelPanel, nameof(StartLevelPanel)), (PowerTimePanel, nameof(PowerTimePanel)),
            (ScrollLockPan, nameof(ScrollLockPan)), (LockExplainPan, nameof(LockExplainPan)), (TutorialPanel, nameof(TutorialPanel)),
        ];
        foreach ((Node? node, string name) in fields)
        {
            if (node == null)
                throw new InvalidOperationException($"{Node.PathFromRoot}: LevelSceneController.{name} is not set in scene {Scene?.Name}");
        }
    }

    public void InitDlgWithLanguage()
    {
        if (B_Freegame != null && B_Freegame.ChildCount > 0 && B_Freegame.Child(0).GetComponent<Image>() is Image word)
            word.Sprite = GameData.SpriteIndex(GameData.S_levelui, "free_" + GameData.LangFileName);
    }

    public void SetButtonMethod()
    {
        (Node? button, string name)[] buttons =
        [
            (B_Achievement, "Achievement"), (B_Material, "Material"), (B_Kitchen, "Kitchen"),
            (B_Freegame, "Freegame"), (B_Setting, "Setting"), (B_Moregame, "Moregame"),
        ];
        foreach ((Node? button, string name) in buttons)
        {
            if (button == null)
            {
                Log.Warning($"{Scene?.Name}: map button for {name} is missing");
                // A missing map button costs just that button; the others are still wired.
                continue;
            }
            ButtonScript script = ButtonWiring.Wire(button, Node, nameof(OnButtonClick));
            // ButtonName travels with the tap to OnButtonClick, which hands the script on to the
            // panel controller. ViewUpgradeStatues builds a script with the same values to open a
            // dialog without a tap.
            script.ButtonType = (int)BTNTYPE.UPGRADEBTN;
            script.ButtonName = name;
        }
    }

    /// <summary>A map button: one dialog of the container, the others closed.</summary>
    public void OnButtonClick(ButtonScript button)
    {
        UpgradePanel.SetActive(true);
        // Every dialog is hidden before one is selected, so the previous one cannot stay open
        // beneath it.
        foreach (Node child in UpgradePanel.Children)
            child.SetActive(false);
        UpgradePanel.RequireComponent<UpgradePanelController>().ViewSelectedPanel(button);
    }

    public void ViewLevelButton(Node parent)
    {
        if (m_Levelindex <= 0)
            return;
        Template? template = Resources.LoadTemplate("Prefabs/LevelButton");
        if (template == null)
            return;
        // The table's positions count from the parent's lower left corner, while LocalPosition
        // counts from its centre, hence the half size taken off below. On a parent 640 wide, x =
        // 320 becomes 0.
        float w = parent.Size.X, h = parent.Size.Y;
        int count = Math.Min(m_Levelindex, LevelBtn.Length);
        if (GameData.LevelBtnPos.Count < count)
        {
            Log.Warning($"the level button table holds {GameData.LevelBtnPos.Count} positions for {count} level buttons; the rest are not built");
            count = GameData.LevelBtnPos.Count;
        }
        for (int n = 1; n <= count; n++)
        {
            int i = n - 1;
            // The star count becomes part of the sprite's name, so it is held to levelBtn_0 to
            // levelBtn_3.
            int s = Math.Clamp(GameData.LevelStars[i], 0, 3);
            Node btn = template.Instantiate(parent);
            Image image = btn.GetOrAddComponent<Image>();
            image.Sprite = GameData.SpriteIndex(GameData.S_levelbtn, "levelBtn_" + s);
            image.SetNativeSize();
            Vector3 pos = GameData.LevelBtnPos[i];
            btn.LocalPosition = new Vector3(pos.X - w / 2, pos.Y - h / 2, 0);
            btn.LocalScale = Vector3.One;
            btn.Name = "LevelBtn_" + n;
            ButtonScript script = btn.GetOrAddComponent<ButtonScript>();
            // Level n is open when n <= LastLevelIndex. With LastLevelIndex 5, i = 4 (level 5) is
            // open and i = 5 (level 6) is closed and gets no handler here.
            bool open = i < GameData.LastLevelIndex;
            if (open)
            {
                script.Parent = Node;
                script.FunctionName = nameof(LevelBtnClick);
                script.LevelIndex = n;
                script.ButtonType = (int)BTNTYPE.LEVELBTN;
                Node number = GameData.NumberSprite(GameData.S_N_level_num, n.ToString(System.Globalization.CultureInfo.InvariantCulture));
                number.SetParent(btn);
                number.LocalScale = Vector3.One;
                number.LocalPosition = new Vector3(0, -5, 0);
            }
            else if (GameData.SpriteIndex(GameData.S_levelbtn, "levelBtn_lock") is Sprite closed)
            {
                // A level not yet open wears the padlock face, so the open road reads at a glance.
                image.Sprite = closed;
                image.SetNativeSize();
            }
            // The glow marks the newest open level while it has no stars yet.
            if (open && s == 0 && n == GameData.LastLevelIndex)
            {
                Node glow = parent.AddChild("LevelBtnBg");
                Image glowImage = glow.AddComponent<Image>();
                glowImage.Sprite = GameData.SpriteIndex(GameData.S_levelbtn, "levelBtn_");
                glowImage.SetNativeSize();
                glow.LocalScale = Vector3.One;
                glow.LocalPosition = btn.LocalPosition;
                // The glow is added after its button, so it has to move ahead of it in the sibling
                // order to be drawn behind it.
                glow.SiblingIndex = btn.SiblingIndex - 1;
                AddLevelBtnBgAnim(glow);
            }
            LevelBtn[i] = btn;
        }
    }

    public void AddLevelBtnBgAnim(Node node)
    {
        AnimationPlayer player = node.GetOrAddComponent<AnimationPlayer>();
        player.AddSet("Anim/LevelBtnBg");
        player.Play("LevelBtnBgScale");
    }

    /// <summary>Brings the newest open level to the middle of the screen, never past the map's ends.</summary>
    public void ScrollectView()
    {
        // After the last level is won LastLevelIndex is one past the last button: rest on the last.
        int built = Array.FindLastIndex(LevelBtn, b => b != null) + 1;
        // Without this return the Clamp below would get a maximum of 0 under its minimum of 1 and
        // throw.
        if (built == 0)
            return;
        int newest = Math.Clamp(GameData.LastLevelIndex, 1, built);
        Node? btn = LevelBtn[newest - 1];
        if (btn == null)
            return;
        Scrollect.LocalPosition = boundreturnPos(Scrollect.Size, GameData.Can_Size, btn.LocalPosition);
    }

    /// <summary>
    /// Moving the map by -pos.Y brings the point pos to the middle of the canvas; the result is
    /// then held so that the map's edge does not enter the view. With a map 5000 high and a canvas
    /// of 1000 the range is -2000 to 2000, so a button at y = 2300 gives -2000 instead of -2300.
    /// </summary>
    public Vector3 boundreturnPos(Vector2 size, Vector2 canvas, Vector3 pos)
    {
        float y = -pos.Y;
        float hi = size.Y / 2 - canvas.Y / 2;
        float lo = canvas.Y / 2 - size.Y / 2;
        float result = y > hi ? hi : y < lo ? lo : y;
        return new Vector3(0, result, -pos.Z);
    }

    /// <summary>The lock index: block 0 is levels 1 to 30, then a block every 15 levels.</summary>
    public static int LockIndex(int lastLevelIndex) => lastLevelIndex <= 30 ? 0 : (lastLevelIndex - 31) / 15 + 1;

    /// <summary>
    /// Places the cloud lock for the current block, starts its clouds, wires its button and fills
    /// in the explanation. It needs LevelBtnParent's size and the canvas size.
    /// </summary>
    public void LockPanView()
    {
        ScrollLockPan.SetActive(true);
        ScrollLockPan.SetAsLastSibling();
        // Levels 1 to 30 give 0, 31 to 45 give 1 and 46 to 60 give 2.
        int k = LockIndex(GameData.LastLevelIndex);
        // b + 30 is the last level of the current block: 30 for k = 0, 45 for k = 1. The locked
        // block shown on the label starts one above it, so k = 1 reads 46-60.
        int b = 15 * k;
        // Stars could lift the clouds early at the first level of a block; the newest open level
        // never lies there, so in practice this always clears the flag.
        if (GameData.LastLevelIndex == b + 31 && k < LockStars.Length)
        {
            if (GameData.TotalStarCount >= LockStars[k])
                GameData.LockClickFlag = true;
        }
        else
        {
            GameData.LockClickFlag = false;
        }
        // Saved ahead of the early returns below, so it happens for every lock index.
        GameDataSave();
        // From k = 9, that is from level 151 on, b + 30 is at least 165 and the method ends here,
        // with the lock neither placed nor wired.
        if (b + 30 > 164)
            return;
        // Index b + 29 belongs to level b + 30, whose position is read below to place the lock.
        if (b + 29 >= GameData.LevelBtnPos.Count)
        {
            Log.Warning($"the level button table has no level {b + 30}: the cloud lock stays where the scene put it");
            return;
        }
        Vector2 canvas = GameData.Can_Size;
        ScrollLockPan.Size = new Vector2(canvas.X, 2 * canvas.Y);
        float h = LevelBtnParent.Size.Y;
        ScrollLockPan.LocalPosition = new Vector3(0, GameData.LevelBtnPos[b + 29].Y - h / 2 + canvas.Y, 0);
        for (int g = 0; g < Math.Min(2, ScrollLockPan.ChildCount); g++)
        {
            Node group = ScrollLockPan.Child(g);
            for (int c = 0; c < Math.Min(10, group.ChildCount); c++)
                AddCloudAnim(group.Child(c));
        }
        if (ScrollLockPan.ChildCount > 1)
        {
            Node front = ScrollLockPan.Child(1);
            if (front.FindChild("LockBtn") is Node lockBtn)
                ButtonWiring.Wire(lockBtn, Node, nameof(OnLockCloudBtnClick));
            if (front.FindChild("LockBg") is Node lockBg && lockBg.ChildCount > 0)
            {
                Node title = lockBg.Child(0);
                if (title.GetComponent<Image>() is Image titleImage)
                {
                    titleImage.Sprite = GameData.SpriteIndex(GameData.S_lock, "level_locked_" + GameData.LangFileName);
                    titleImage.SetNativeSize();
                }
                if (title.ChildCount > 0 && title.Child(0).GetComponent<Label>() is Label range)
                    range.Text = $"{b + 31}-{b + 45}";
            }
        }
        // Comes after LockClickFlag has been decided, since the dialog's picture and text depend
        // on it.
        InitLockExplainPan(k);
    }

    /// <summary>A cloud drifts back and forth along a short diagonal for as long as the map shows.</summary>
    public void AddCloudAnim(Node node)
    {
        // The offsets start from where the node stands now, so a second call on the same cloud
        // would shift it again.
        Vector3 p = node.LocalPosition;
        IRandomSource random = Platform.Random;
        // Random values for each cloud keep them from drifting in step. The same s and e go to x
        // and y, which makes the path diagonal: with s = -5 and e = 12 it runs from p - 5 to p + 7
        // on both axes.
        float d = random.Range(3f, 5f);
        float s = random.Range(-15f, 15f);
        float e = random.Range(10f, 20f);
        node.LocalPosition = new Vector3(p.X + s, p.Y + s, p.Z);
        TweenPosition tween = node.GetOrAddComponent<TweenPosition>();
        // From is read after the node was moved to its shifted start, so both ends of the drift
        // share the offset s.
        tween.From = node.LocalPosition;
        tween.To = new Vector3(p.X + s + e, p.Y + s + e, p.Z);
        tween.Duration = d * 0.5f;
        tween.Ease = Ease.EaseIn;
        // Back and forth without end: a plain loop would jump back at the end of every drift.
        tween.Style = TweenStyle.PingPong;
        tween.Restart();
        tween.PlayReverse();
    }

    /// <summary>
    /// Fills the dialog for lock index k and leaves it hidden; OnLockCloudBtnClick shows it later.
    /// </summary>
    public void InitLockExplainPan(int k)
    {
        LockExplainPan.SetActive(true);
        if (LockExplainPan.ChildCount > 0)
        {
            Node dialog = LockExplainPan.Child(0);
            string lang = GameData.LangFileName;
            if (dialog.FindChild("OkBtn") is Node ok)
            {
                if (ok.ChildCount > 0 && ok.Child(0).GetComponent<Image>() is Image okWord)
                    okWord.Sprite = GameData.SpriteIndex(GameData.S_lockpoup, "lock_ok_" + lang);
                ButtonWiring.Wire(ok, Node, nameof(SoEasyOkBtnClick));
            }
            bool cleared = GameData.LockClickFlag;
            if (dialog.FindChild("SoEasy")?.GetComponent<Image>() is Image soEasy)
                soEasy.Sprite = GameData.SpriteIndex(GameData.S_lockpoup, (cleared ? "congratulations_" : "so_easy_") + lang);
            if (dialog.FindChild("Explain")?.GetComponent<Label>() is Label explain)
            {
                string[]? texts = LockTexts();
                // Entry 0 is the text for a lifted lock, and the lock indexes follow from 1, so k
                // = 2 reads entry 3. A missing table or an entry past its end gives an empty text.
                int entry = cleared ? 0 : k + 1;
                explain.Text = texts != null && entry < texts.Length ? texts[entry] : "";
            }
        }
        LockExplainPan.SetActive(false);
    }

    /// <summary>
    /// Null when the language has no lock section or the section has no texts.
    /// </summary>
    private static string[]? LockTexts() => GameData.LanguageSection(ResIndex.ResLock)?.RESLOCKNAME;

    public void OnLockCloudBtnClick()
    {
        LockExplainPan.SetActive(true);
        if (LockExplainPan.ChildCount > 0)
            GameData.ScaleAnimation(LockExplainPan.Child(0), 0.4f, 0.6f, 1f);
    }

    public void SoEasyOkBtnClick()
    {
        LockExplainPan.SetActive(false);
        if (GameData.LockClickFlag)
            GameData.LockClickFlag = false;
    }

    /// <summary>
    /// After a drag (or a wheel turn, or the glide after either) the map may look a third of a
    /// screen into the clouds; further up it springs back.
    /// </summary>
    public void OnEndDrag()
    {
        float a = Scrollect.Size.Y / 2;
        Vector3 q = Scrollect.LocalPosition;
        Vector3 lockPos = ScrollLockPan.LocalPosition;
        // Half the map's height, a, is in both top and limit and cancels out: the test is -q.Y >
        // lockPos.Y + a third of the canvas. With the lock at 1000 and a canvas of 900 high, the
        // map may go down to y = -1300, and one at -1400 is put back there.
        float top = a - q.Y;
        float limit = lockPos.Y + a + GameData.Can_Size.Y / 3;
        if (top > limit)
        {
            Scrollect.LocalPosition = new Vector3(0, a - limit, 0);
            // Ends the remaining glide, which would otherwise go on pushing the map past the
            // limit.
            _mapScroll?.StopMovement();
        }
    }

    public void ViewUpgradeStatues()
    {
        TutorialPanel.SetActive(false);
        ShowBadge(B_Achievement, GameData.AchievementCount);
        ShowBadge(B_Material, GameData.UpgradeMatCount);
        if (GameData.AchievementPanelFlag)
        {
            // Cleared before the dialog opens, so one request opens it once.
            GameData.AchievementPanelFlag = false;
            var shortcut = new ButtonScript
            {
                ButtonName = "Achievement",
                ButtonType = (int)BTNTYPE.UPGRADEBTN,
                FunctionName = nameof(OnButtonClick),
                Parent = Node,
            };
            OnButtonClick(shortcut);
        }
    }

    private static void ShowBadge(Node? button, int count)
    {
        // The badge is the button's first child and its number the badge's first child. A count of
        // zero hides the badge and leaves the old number in it.
        if (button == null || button.ChildCount == 0)
            return;
        Node badge = button.Child(0);
        badge.SetActive(count > 0);
        if (count > 0 && badge.ChildCount > 0 && badge.Child(0).GetComponent<Label>() is Label label)
            label.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Starts the first tutorial step that applies to the map now.</summary>
    public void Tutorial()
    {
        // The three conditions are tested in turn, not as alternatives, so more than one step can
        // be started in one call. Besides Start, InitStartLevelPanel calls this 0.6 seconds after
        // opening, when the play button is known.
        if (!GameData.TutorialFlag("Welcome") && GameData.LastLevelIndex == 1)
            StartTutorial("Welcome", LevelBtn[0]);
        if (GameData.LevelIndex == 1 && GameData.TutorialFlag("Welcome") && !GameData.TutorialFlag("LevelStartBtn"))
            StartTutorial("LevelStartBtn", TutBtnObject);
        if (GameData.TutorialFlag("NewItem1") && !GameData.TutorialFlag("NewItem2"))
            StartTutorial("NewItem2", B_Kitchen);
    }

    private void StartTutorial(string step, Node? control)
    {
        // A step without its control is skipped, and the same step can be tried again on the next
        // call to Tutorial.
        if (control != null)
            TutorialPanel.RequireComponent<TutorialController>().ShowStep(step, control, control.GetComponent<ButtonScript>());
    }

    public void GameDataSave() => new GameSaveController().GameDataSave();
}

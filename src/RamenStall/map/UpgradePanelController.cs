/*
 * Turns a tap on a map button into an open dialog and carries that dialog's taps back to handlers
 * here. ViewSelectedPanel picks the panel from the button's name, Open activates it and records it
 * in ActiveDlg, and for the free-game, settings and more-games panels an Init method then wires
 * buttons and fills in pictures before the entrance animation starts. ActiveDlg is what OnCloseBtn
 * hides, so code that swaps panels, as the language prompt does, has to move it along. Sound,
 * music and language choices live in GameData and are written out through GameSave.
 */
using System.Numerics;
using RamenStall.Engine;
using RamenStall.Save;
using RamenStall.State;
using RamenStall.Ui;

namespace RamenStall.Map;

/// <summary>
/// The dialog container of the level map: opens one dialog at a time with its entrance, closes it
/// again, and runs the settings (sound, music, language with its prompt), the free-game offer and
/// the more-games list itself. The upgrade and achievement dialogs have their own controllers and
/// prepare themselves when they become active.
/// </summary>
public sealed class UpgradePanelController : Behaviour
{
    [NonSerialized]
    private LevelSceneController? _map;

    /// <summary>The map screen this dialog sits in.</summary>
    private LevelSceneController Map => Resolve(ref _map);

    public Node? AchievementPan;
    public Node? KitchenUpgradePan;
    public Node? MaterialUpgradePan;
    public Node? SettingPan;
    public Node? FreegamePan;
    public Node? MoregamePan;
    public Node? LangSelectedPanel;
    /// <summary>
    /// The panel OnCloseBtn will hide. It is not cleared on closing, so a non-null value does not
    /// prove that a dialog is showing.
    /// </summary>
    public Node? ActiveDlg;
    public Node? TopCoinPanel;

    /// <summary>The language the prompt offers, until the player answers it.</summary>
    public int ChosenLanguage = -1;

    /// <summary>
    /// Position is the language index: InitLanguageBtn stores it in each button's LevelIndex and
    /// OnLanguageBtnClick takes it as the choice, so "Arab" must stay at 2. Reordering the names
    /// would make buttons choose the wrong language.
    /// </summary>
    private static readonly string[] LanguageButtons = ["English", "China", "Arab"];
    /// <summary>
    /// Row node names, in the order of the RESMOREGAMENAME texts: row r shows text r.
    /// </summary>
    private static readonly string[] MoreGameRows = ["Korvandel", "mistrabel", "olquentaris"];

    /// <summary>
    /// The button's ButtonName selects the dialog. Only dialogs are activated here, not this
    /// container, which OnCloseBtn switches off; it must be active for them to show. The coin
    /// panel's animation plays whichever name came in.
    /// </summary>
    public void ViewSelectedPanel(ButtonScript button)
    {
        switch (button.ButtonName)
        {
            case "Achievement":
                OpenScaled(AchievementPan);
                break;
            case "Material":
                OpenScaled(MaterialUpgradePan);
                break;
            case "Kitchen":
                OpenScaled(KitchenUpgradePan);
                break;
            case "Freegame":
                if (Open(FreegamePan))
                {
                    InitFreeGamePanel();
                    GameData.ScaleAnimation(FreegamePan!, 0.3f, 0.6f, 0.9f);
                }
                break;
            case "Setting":
                if (Open(SettingPan))
                {
                    InitSettingPanel();
                    GameData.ScaleAnimation(SettingPan!, 0.3f, 0.6f, 0.9f);
                }
                break;
            case "Moregame":
                if (Open(MoregamePan))
                {
                    InitMoreGamePanel();
                    // Slides in from x = 500 to rest at half the space left over. If the design
                    // area is 200 wider and 100 taller than the panel, it stops at x = 100, y =
                    // -50, which puts the panel's centre right of and below the middle.
                    Vector2 size = MoregamePan!.Size;
                    float y = -(GameData.DesignHeight - size.Y) / 2;
                    GameData.MoveAnimation(MoregamePan, 0.3f, new Vector3(500, y, 0), new Vector3((GameData.DesignWidth - size.X) / 2, y, 0));
                }
                break;
        }
        if (TopCoinPanel != null)
            Map.PlayTopPanelAnim(TopCoinPanel);
    }

    /// <summary>
    /// Returns false for an unassigned dialog, so callers skip its set-up and animation; after true
    /// they may use the field with "!". The previous ActiveDlg is overwritten without being hidden.
    /// </summary>
    private bool Open(Node? dialog)
    {
        if (dialog == null)
            return false;
        // A question left open when its dialog was closed is not asked again unprompted.
        dialog.GetComponentInChildren<ConfirmDlgController>()?.Close();
        dialog.SetActive(true);
        ActiveDlg = dialog;
        return true;
    }

    private void OpenScaled(Node? dialog)
    {
        if (Open(dialog))
            GameData.ScaleAnimation(dialog!, 0.3f, 0.6f, 0.9f);
    }


    /// <summary>
    /// Also the target of the material dialog's close and OK buttons, which wire it by name on
    /// their parent node. That dialog must therefore stay a direct child of this node.
    /// </summary>
    public void OnCloseBtn()
    {
        ActiveDlg?.SetActive(false);
        Node.SetActive(false);
    }

    // ---- free game ----

    public void InitFreeGamePanel()
    {
        if (FreegamePan == null)
            return;
        Node? ok = FreegamePan.FindChild("OKbtn");
        Node? no = FreegamePan.FindChild("NObtn");
        if (ok != null)
            Wire(ok, nameof(OnFreeOkBtnClick));
        if (no != null)
            Wire(no, nameof(OnFreeNoBtnClick));
        // The buttons are wired before this point, so a language index outside 0 to 2 leaves the
        // pictures as they were but the panel can still be closed. Index 2 maps to "22" here and
        // to "21" in the more-games pictures, so the two tables cannot be shared.
        string? suffix = GameData.LanguageIndex switch { 0 => "0", 1 => "1", 2 => "22", _ => null };
        if (suffix == null)
            return;
        SetImage(FreegamePan.FindChild("content"), GameData.S_reward, "djggts_" + suffix);
        SetImage(FirstChild(ok), GameData.S_reward, "djgg_ok_" + suffix);
        SetImage(FirstChild(no), GameData.S_reward, "djgg_no_" + suffix);
    }

    /// <summary>The offer is only pictures: accepting it closes the panel as declining does.</summary>
    public void OnFreeOkBtnClick() => OnCloseBtn();

    public void OnFreeNoBtnClick() => OnCloseBtn();

    // ---- settings ----

    public void InitSettingPanel()
    {
        if (SettingPan == null)
            return;
        if (SettingPan.FindChild("CloseBtn") is Node close)
            Wire(close, nameof(OnCloseBtn));
        if (SettingPan.FindChild("Sound") is Node sound)
        {
            Wire(sound, nameof(OnSoundBtnClick)).ButtonName = "soundBtn";
            ChangeSoundImage(sound, GameData.SoundFlag);
        }
        if (SettingPan.FindChild("Music") is Node music)
        {
            Wire(music, nameof(OnSoundBtnClick)).ButtonName = "musicBtn";
            ChangeSoundImage(music, GameData.MusicFlag);
        }
        InitLanguageBtn();
        SettingPan.RequireComponent<SettingPages>().Open();
    }

    /// <summary>
    /// Child 0 is the picture for on and child 1 the one for off, so one shows at a time. The
    /// counts are checked so that a node with fewer children is accepted.
    /// </summary>
    public void ChangeSoundImage(Node node, bool on)
    {
        if (node.ChildCount > 0)
            node.Child(0).SetActive(on);
        if (node.ChildCount > 1)
            node.Child(1).SetActive(!on);
    }

    /// <summary>
    /// Shared by both switches, told apart by the ButtonName given in InitSettingPanel. Music also
    /// starts or stops the map's audio source at once, while sound only flips its flag. An unknown
    /// name returns before anything is saved.
    /// </summary>
    public void OnSoundBtnClick(ButtonScript button)
    {
        string redraw;
        bool value;
        if (button.ButtonName == "musicBtn")
        {
            GameData.MusicFlag = !GameData.MusicFlag;
            if (Map.Node.GetComponent<AudioSource>() is AudioSource music)
            {
                music.Enabled = GameData.MusicFlag;
                if (GameData.MusicFlag)
                    music.Play();
                else
                    music.Stop();
            }
            redraw = "Music";
            value = GameData.MusicFlag;
        }
        else if (button.ButtonName == "soundBtn")
        {
            GameData.SoundFlag = !GameData.SoundFlag;
            redraw = "Sound";
            value = GameData.SoundFlag;
        }
        else
        {
            return;
        }
        GameSave();
        if (SettingPan?.FindChild(redraw) is Node node)
            ChangeSoundImage(node, value);
    }

    public void InitLanguageBtn()
    {
        if (SettingPan == null)
            return;
        // Clears the mark, each button's first child, from all buttons before setting one, because
        // this runs on each opening and the language may have changed. An index outside the list
        // leaves none marked.
        for (int i = 0; i < LanguageButtons.Length; i++)
        {
            if (SettingPan.FindChild(LanguageButtons[i]) is not Node btn)
                continue;
            Wire(btn, nameof(OnLanguageBtnClick)).LevelIndex = i;
            FirstChild(btn)?.SetActive(false);
        }
        if (GameData.LanguageIndex >= 0 && GameData.LanguageIndex < LanguageButtons.Length)
            FirstChild(SettingPan.FindChild(LanguageButtons[GameData.LanguageIndex]))?.SetActive(true);
    }

    /// <summary>
    /// A language button asks first, in the language the player reads now; nothing changes until
    /// the answer.
    /// </summary>
    public void OnLanguageBtnClick(ButtonScript button)
    {
        if (button.LevelIndex < 0 || button.LevelIndex >= GameData.LanguageCount)
            return;
        ChosenLanguage = button.LevelIndex;
        // The settings are hidden here because ActiveDlg moves to the prompt next, and closing
        // would then no longer reach them.
        SettingPan?.SetActive(false);
        InitLanguageSelectedPanel();
    }

    /// <summary>
    /// The prompt: its question and "no" in the player's language now, its "yes" the offered
    /// language's own name in its own script, so a player who reads only one of them can answer.
    /// </summary>
    public void InitLanguageSelectedPanel()
    {
        if (LangSelectedPanel == null)
            return;
        LangSelectedPanel.SetActive(true);
        ActiveDlg = LangSelectedPanel;
        // With no choice pending (-1) the prompt offers the current language, which keeps the
        // index given to HintIn from being negative.
        int offered = ChosenLanguage >= 0 ? ChosenLanguage : GameData.LanguageIndex;
        SetLabel(LangSelectedPanel.FindChild("Explain"), GameData.Hint(HintText.LanguageQuestion));
        Node? ok = LangSelectedPanel.FindChild("okBtn");
        Node? no = LangSelectedPanel.FindChild("noBtn");
        SetLabel(FirstChild(ok), GameData.HintIn(HintText.LanguageName, offered));
        SetLabel(FirstChild(no), GameData.Hint(HintText.NotNow));
        // Both answers share one handler: LevelIndex 1 means yes, 2 means no.
        if (ok != null)
            Wire(ok, nameof(ResetLanguageClick)).LevelIndex = 1;
        if (no != null)
            Wire(no, nameof(ResetLanguageClick)).LevelIndex = 2;
        GameData.ScaleAnimation(LangSelectedPanel, 0.3f, 0.6f, 0.9f);
    }

    /// <summary>
    /// "Yes" saves the new language and opens the game again at its start screen, where every text
    /// and picture is read afresh in it; "No" goes back to the settings with the language as it was.
    /// </summary>
    public void ResetLanguageClick(ButtonScript button)
    {
        if (button.LevelIndex == 1)
        {
            if (ChosenLanguage >= 0)
                GameData.LanguageIndex = ChosenLanguage;
            ChosenLanguage = -1;
            // Must follow the change of LanguageIndex and precede the scene load, so that the save
            // already holds the new language when the game reopens.
            GameSave();
            Log.Info($"language {GameData.LanguageIndex} chosen: the game opens again in it");
            Scene?.LoadScene("MenuScene");
        }
        else if (button.LevelIndex == 2)
        {
            ChosenLanguage = -1;
            LangSelectedPanel?.SetActive(false);
            SettingPan?.SetActive(true);
            // Show rather than Open is enough: the tabs and comfort rows were built when the
            // settings opened, and their language has not changed.
            SettingPan?.RequireComponent<SettingPages>().Show(0);
            ActiveDlg = SettingPan;
        }
    }

    // ---- more games ----

    public void InitMoreGamePanel()
    {
        if (MoregamePan == null)
            return;
        if (MoregamePan.FindChild("CloseBtn") is Node close)
            Wire(close, nameof(OnCloseBtn));
        int k = GameData.LanguageIndex;
        string? suffix = k switch { 0 => "0", 1 => "1", 2 => "21", _ => null };
        // Also guards the lookup below, which uses k as an array index.
        if (suffix == null)
            return;
        SetImage(MoregamePan.FindChild("Title"), GameData.S_moregame, "more_games_" + suffix);
        string[]? texts = GameData.LanguageYindao[k]?[(int)ResIndex.ResMoreGame]?.RESMOREGAMENAME;
        for (int r = 0; r < MoreGameRows.Length; r++)
        {
            if (MoregamePan.FindChild(MoreGameRows[r]) is not Node row)
                continue;
            // A missing or short text list gives an empty label instead of an index error: with
            // two texts, the third row is blank.
            if (row.FindChild("explain")?.GetComponent<Label>() is Label explain)
                explain.Text = texts != null && r < texts.Length ? texts[r] : "";
            if (row.FindChild("downloadBtn") is Node download)
            {
                Wire(download, nameof(MoreGameDownloadBtnClick)).LevelIndex = r;
                SetImage(FirstChild(download), GameData.S_moregame, "download_" + suffix);
            }
        }
    }

    public void MoreGameDownloadBtnClick(ButtonScript button) => Log.Debug("MoreGame_" + button.LevelIndex);

    public void GameSave() => new GameSaveController().GameDataSave();

    /// <summary>
    /// Taps go to the named method on this container. The returned script lets callers attach the
    /// LevelIndex or ButtonName that the handler will read.
    /// </summary>
    private ButtonScript Wire(Node control, string handler) => ButtonWiring.Wire(control, Node, handler);

    private static Node? FirstChild(Node? node) => node != null && node.ChildCount > 0 ? node.Child(0) : null;

    private static void SetImage(Node? node, Sprite[] sheet, string name, bool nativeSize = false) =>
        DialogKit.SetSprite(node, sheet, name, nativeSize);

    private static void SetLabel(Node? node, string text)
    {
        if (node?.GetComponent<Label>() is Label label)
            label.Text = text;
    }
}

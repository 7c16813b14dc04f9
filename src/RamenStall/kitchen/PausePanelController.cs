using RamenStall.Engine;
using RamenStall.Save;
using RamenStall.State;
using RamenStall.Ui;

namespace RamenStall.Kitchen;

/// <summary>
/// The pause dialog of the kitchen: continue, retry (costs energy), back to the map, and the sound
/// and music switches, which save at once. It sits under the game controller's node; the level's
/// music plays on the node above that.
/// </summary>
public sealed class PausePanelController : Behaviour
{
    public Node DlgPan = null!;
    public Node m_title = null!;
    public Node B_continue = null!;
    public Node B_retry = null!;
    public Node B_menu = null!;
    public Node B_Music = null!;
    public Node B_sound = null!;

    /// <summary>Energy a level costs; a retry spends it whatever is left.</summary>
    public const int RetryCost = 3;

    private const string OnPicture = "pause_btn_circle_1";
    private const string OffPicture = "pause_btn_circle_2";

    public override void Start() => SetUp();

    /// <summary>Finds the dialog's nodes and wires its five buttons to this dialog.</summary>
    public void SetUp()
    {
        DlgPan = Node.Require("Image");
        m_title = DlgPan.Require("title");
        B_continue = DlgPan.Require("continueBtn");
        B_retry = DlgPan.Require("RetryBtn");
        B_menu = DlgPan.Require("MenuBtn");
        B_Music = DlgPan.Require("MusicBtn");
        B_sound = DlgPan.Require("soundBtn");
        ButtonWiring.Wire(B_continue, Node, nameof(OnContinueBtnClick));
        ButtonWiring.Wire(B_menu, Node, nameof(OnMenuBtnClick));
        ButtonWiring.Wire(B_Music, Node, nameof(OnMusicBtnClick));
        ButtonWiring.Wire(B_retry, Node, nameof(OnRetryBtnClick));
        ButtonWiring.Wire(B_sound, Node, nameof(OnSoundBtnClick));
    }

    /// <summary>Opens the dialog with the pictures of the current settings.</summary>
    public void InitPauseDlg()
    {
        SetUp();
        Node.SetActive(true);
        string lang = GameData.LangFileName;
        Show(m_title, "pause_" + lang);
        if (B_continue.ChildCount > 0)
            Show(B_continue.Child(0), "continue_" + lang);
        ViewSoundBtn();
        ViewMusicBtn();
    }

    public void OnContinueBtnClick()
    {
        Game.ResumeLevel();
        Node.SetActive(false);
        if (Music is AudioSource music)
        {
            music.Enabled = GameData.MusicFlag;
            // Play restarts the clip from its beginning.
            music.Play();
        }
    }

    public void OnRetryBtnClick()
    {
        GameData.PowerCount -= RetryCost;
        GameDataSave();
        Scene?.LoadScene(GameData.PowerCount > RetryCost ? "GameScene" : "LevelScene");
    }

    public void OnMenuBtnClick()
    {
        GameData.AchievementPanelFlag = false;
        Scene?.LoadScene("LevelScene");
        GameDataSave();
    }

    public void OnSoundBtnClick()
    {
        GameData.SoundFlag = !GameData.SoundFlag;
        ViewSoundBtn();
        GameDataSave();
        if (Game.SoupInBowl?.GetComponent<AudioSource>() is AudioSource soup)
            soup.Enabled = GameData.SoundFlag;
    }

    public void OnMusicBtnClick()
    {
        GameData.MusicFlag = !GameData.MusicFlag;
        ViewMusicBtn();
        GameDataSave();
        if (Music is AudioSource music)
            music.Enabled = GameData.MusicFlag;
    }

    public void GameDataSave() => new GameSaveController().GameDataSave();

    private void ViewSoundBtn() => ViewSwitch(B_sound, GameData.SoundFlag, "pause_effectImg_");

    private void ViewMusicBtn() => ViewSwitch(B_Music, GameData.MusicFlag, "pause_musicImg_");

    private void ViewSwitch(Node button, bool on, string iconPrefix)
    {
        Show(button, on ? OnPicture : OffPicture);
        if (button.ChildCount > 0)
            Show(button.Child(0), iconPrefix + (on ? "1" : "2"));
    }

    private static void Show(Node node, string sprite) => DialogKit.SetSprite(node, GameData.S_pause, sprite);


    [NonSerialized]
    private GameSceneController? _game;

    /// <summary>The level this dialog pauses.</summary>
    private GameSceneController Game => Resolve(ref _game);

    private AudioSource? Music => Game.Music;
}

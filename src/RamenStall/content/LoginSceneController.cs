using System.Numerics;
using RamenStall.Engine;
using RamenStall.Save;
using RamenStall.State;

namespace RamenStall.Content;

/// <summary>
/// The start screen: reads the save, shows the start button and the window's title in the player's
/// language, measures the canvas, then waits for the start button (on to the loading scene) or the
/// back key (save, quit). A new language chosen on the map opens the game again here.
/// </summary>
public sealed class LoginSceneController : Behaviour
{
    public Node? StartBtn;

    public override void Start()
    {
        GameSaveDataRead();
        // The texts are read again at loading; the start screen needs them already for its title.
        LanguageTexts.LanguageDataRead(Resources);
        ShowTitle();
        StartBtn = Scene!.Find("**/StartBtn");
        Sprite[] welcome = Resources.LoadSheet("Image/welcome");
        if (StartBtn != null && StartBtn.ChildCount > 0 && StartBtn.Child(0).GetComponent<Image>() is Image label)
            label.Sprite = GameData.SpriteIndex(welcome, "start_" + GameData.LangFileName);
        if (Scene.Find("**/Canvas") is Node canvas)
            GameData.Can_Size = new Vector2(canvas.Size.X, canvas.Size.Y);
    }

    public override void Update()
    {
        if (Scene?.Host?.Input.BackPressed == true)
        {
            new GameSaveController().GameDataSave();
            Scene.Host.Quit();
        }
    }

    public void GameSaveDataRead() => new GameSaveController().GamedataRead();

    /// <summary>The window's title in the player's language (the host keeps its own when the text is missing).</summary>
    public void ShowTitle()
    {
        string title = GameData.Hint(HintText.WindowTitle);
        if (title.Length > 0 && Scene?.Host is GameHost host)
            host.Title = title;
    }

    public void OnStartBtnClick() => Scene?.LoadScene("LoadingScene");
}

namespace RamenStall.Kitchen;

// The level's end hands over to the result dialog.
public sealed partial class GameSceneController
{
    partial void InitCompleteDlg(int starcount, int score) =>
        CompletePanel.GetComponent<CompletePanelController>()?.InitCompleteDlg(starcount, score);
}

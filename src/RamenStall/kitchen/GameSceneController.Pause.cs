using RamenStall.App;
using RamenStall.Engine;

namespace RamenStall.Kitchen;

// Pausing the level: the pause button, and a window that loses focus while the level runs.
public sealed partial class GameSceneController
{
    /// <summary>Stops the clock and the music and opens the pause dialog.</summary>
    public void OnPauseGame()
    {
        StartFlag = false;
        // Paused during the intro, the clock must not start behind the dialog: continuing starts it.
        if (IsInvoking(nameof(SetStartFlag)))
            CancelInvoke(nameof(SetStartFlag));
        Node.Parent?.GetComponent<AudioSource>()?.Stop();
        PausePanel.GetComponent<PausePanelController>()?.InitPauseDlg();
        Adverts.Service.ShowInterstitial(InterstitialClosed);
    }

    /// <summary>
    /// A player who switches to another window finds the level paused, as if they had tapped the
    /// pause button; nothing happens while the level is held anyway or already closing.
    /// </summary>
    public void OnApplicationFocus(bool focused)
    {
        if (focused || CloseFlag || PausePanel.ActiveSelf)
            return;
        if (StartFlag || IsInvoking(nameof(SetStartFlag)))
            OnPauseGame();
    }
}

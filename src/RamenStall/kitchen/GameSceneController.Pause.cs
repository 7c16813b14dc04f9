using RamenStall.App;
using RamenStall.Engine;

namespace RamenStall.Kitchen;

// Pausing the level: the pause button, and a window that loses focus while the level runs.
public sealed partial class GameSceneController
{
    /// <summary>Stops the clock and the music and opens the pause dialog.</summary>
    public void OnPauseGame()
    {
        _clock.Hold();
        // Paused during the intro, the clock must not start behind the dialog: continuing starts it.
        if (IsInvoking(nameof(SetStartFlag)))
            CancelInvoke(nameof(SetStartFlag));
        Music?.Stop();
        Pause.InitPauseDlg();
        Adverts.Service.ShowInterstitial(InterstitialClosed);
    }

    /// <summary>
    /// A player who switches to another window finds the level paused, as if they had tapped the
    /// pause button; nothing happens while the level is held anyway or already closing.
    /// </summary>
    public void OnApplicationFocus(bool focused)
    {
        if (focused || _clock.Closed || PausePanel.ActiveSelf)
            return;
        if (_clock.Running || IsInvoking(nameof(SetStartFlag)))
            OnPauseGame();
    }

    /// <summary>The pause dialog's continue: the clock runs on, unless the level's time is over.</summary>
    public void ResumeLevel() => _clock.Resume();

    private PausePanelController Pause => _pause ??= PausePanel.RequireComponent<PausePanelController>();
}

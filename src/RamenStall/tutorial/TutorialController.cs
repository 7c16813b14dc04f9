using RamenStall.Engine;

namespace RamenStall;

/// <summary>
/// The tutorial overlay: a screen names the step and the control to point at, then calls
/// <see cref="InitTutorialPanel"/>. The overlay itself (dimming, the window on the control, the
/// guide and the steps' texts) is not built yet: until it is, a step closes the overlay again at
/// once, so the screen under it stays usable.
/// </summary>
public sealed class TutorialController : Behaviour
{
    public string TutName = "";

    public Node? TUTBUTTON { get; set; }

    public ButtonScript? METHODBTNSCRIPT { get; set; }

    public void InitTutorialPanel()
    {
        Log.Debug($"tutorial step {TutName} asked for; the overlay is not built yet");
        Node.SetActive(false);
    }
}

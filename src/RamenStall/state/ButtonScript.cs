using RamenStall.Engine;

namespace RamenStall.State;

/// <summary>
/// The generic tappable control: a click sound, then the message <see cref="FunctionName"/> to the
/// controllers on <see cref="Parent"/> with this script as its argument. The owner wires it by
/// setting the fields; the payload fields mean whatever that owner says they mean.
/// </summary>
public sealed class ButtonScript : Behaviour, ITapHandler
{
    public const string ClickSound = "sound/buttondown";

    /// <summary>Handler to call on a tap; empty means the tap only sounds.</summary>
    public string FunctionName = "";

    /// <summary>The node whose controllers receive the message.</summary>
    public Node? Parent;

    /// <summary>Payload: a kind or index chosen by the owner (often a <see cref="BTNTYPE"/> value).</summary>
    public int ButtonType;

    /// <summary>Payload: an index chosen by the owner (a level number, a tab, a list position).</summary>
    public int LevelIndex;

    /// <summary>Payload: a name chosen by the owner.</summary>
    public string ButtonName = "";

    [NonSerialized]
    private AudioSource? _audio;

    public override void Start() => PrepareSound();

    public void OnTap()
    {
        // A control made and tapped within one frame has not started yet.
        AudioSource audio = _audio ?? PrepareSound();
        // The setting of the moment counts, so a switch applies from the next tap.
        audio.Enabled = GameData.SoundFlag;
        // An owner may have played another sound on this source since (an order refused, say).
        audio.Clip = Resources.LoadSound(ClickSound);
        audio.Play();

        if (string.IsNullOrEmpty(FunctionName))
            return;
        if (Parent == null)
        {
            Log.Warning($"{Node.PathFromRoot}: button has no Parent to send {FunctionName} to");
            return;
        }
        Parent.SendMessage(FunctionName, this);
    }

    private AudioSource PrepareSound()
    {
        AudioSource audio = SoundEffect.Prepare(Node);
        audio.Clip = Resources.LoadSound(ClickSound);
        _audio = audio;
        return audio;
    }
}

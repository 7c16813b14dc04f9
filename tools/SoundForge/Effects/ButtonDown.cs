namespace SoundForge;

/// <summary>The tap of every button: a short, soft wooden tock. It plays hundreds of times an
/// hour, so it has no ring and no high edge.</summary>
public sealed class ButtonDown : SoundPiece
{
    public override string Name => "buttondown";

    public override double[] Render()
    {
        var clip = new SoundCanvas();
        clip.Place(Percussion.WoodBlock(1180, 1.0, 11), 0);
        // A faint lower knock gives the tap some body, like a finger on a lacquered lid.
        clip.Place(Additive.Render(520, new Partial[] { new(1, 1, 0.018), new(2.3, 0.2, 0.008) }, 0.1, 0.001), 0, 0.35);
        return clip.ToArray();
    }
}

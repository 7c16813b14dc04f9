namespace SoundForge;

/// <summary>A customer steps up to the counter: the little bell over the stall rings twice,
/// high then lower.</summary>
public sealed class CustomerAppears : SoundPiece
{
    public override string Name => "Customer Appears";

    public override double[] Render()
    {
        var clip = new SoundCanvas();
        clip.Place(Bell.Note(92, 0.9, 0.45), 0);
        clip.Place(Bell.Note(88, 0.75, 0.5), 0.17);
        // The clapper brushing the rim once more as the bell settles.
        clip.Place(Bell.Note(92, 0.12, 0.25, 0.5), 0.36);
        return Mix.TrimTail(Reverb.Apply(clip.ToArray(), 0.3, 0.45, 0.4, 0.6));
    }
}

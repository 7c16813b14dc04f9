namespace SoundForge;

/// <summary>Broth poured into the bowl: a round drop whose pitch rises as the bubble closes, two
/// smaller ones after it, and a whisper of splash.</summary>
public sealed class AudioDropWater : SoundPiece
{
    public override string Name => "audio_drop_water";

    public override double[] Render()
    {
        var clip = new SoundCanvas();
        clip.Place(Drop(620, 1.0), 0);
        clip.Place(Drop(820, 0.5), 0.11);
        clip.Place(Drop(720, 0.3), 0.19);
        clip.Place(Percussion.Noise(51, 0.12, Biquad.BandPass(2600, 0.7), 0.004, 0.025), 0.005, 0.15);
        return Mix.TrimTail(Reverb.Apply(clip.ToArray(), 0.3, 0.35, 0.4, 0.3));
    }

    private static double[] Drop(double hz, double velocity)
    {
        var drop = Additive.Render(hz, new Partial[] { new(1, 1, 0.045), new(2, 0.08, 0.02) }, 0.25, 0.002,
            t => 1 + 1.1 * (1 - Math.Exp(-t / 0.02)));
        Mix.Scale(drop, velocity);
        return drop;
    }
}

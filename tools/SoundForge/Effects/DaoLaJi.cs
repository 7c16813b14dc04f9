namespace SoundForge;

/// <summary>The bowl tipped into the bin: a dull thump, then scraps and a chopstick or two
/// clattering on the tin. Also the stall's "can't do that" answer, so it stays short.</summary>
public sealed class DaoLaJi : SoundPiece
{
    public override string Name => "dao_la_ji";

    public override double[] Render()
    {
        var clip = new SoundCanvas();
        // The swish of the contents sliding out.
        clip.Place(Percussion.Noise(31, 0.16, Biquad.BandPass(1400, 0.8), 0.04, 0.04), 0, 0.5);
        clip.Place(Percussion.HandDrum(95, 1.0, 32, 0.3), 0.07);
        var rng = new Rng(33);
        double at = 0.08;
        for (int hit = 0; hit < 6; hit++)
        {
            double hz = rng.Range(900, 2300);
            double level = 0.7 * Math.Pow(0.72, hit) * rng.Range(0.7, 1.0);
            var tin = Additive.Render(hz, new Partial[]
            {
                new(1, 1, 0.04), new(2.32, 0.6, 0.03), new(3.91, 0.35, 0.02), new(5.07, 0.2, 0.012),
            }, 0.25, 0.0006);
            clip.Place(tin, at, level);
            clip.Place(Percussion.Noise((ulong)(40 + hit), 0.03, Biquad.BandPass(3000, 1.0), 0.0005, 0.006), at, level * 0.8);
            at += rng.Range(0.035, 0.075);
        }
        return Mix.TrimTail(Reverb.Apply(clip.ToArray(), 0.2, 0.25, 0.5, 0.25));
    }
}

namespace SoundForge;

/// <summary>The supply telephone rings: a little hammer trilling between two bells, twice.</summary>
public sealed class PhoneBegan : SoundPiece
{
    public override string Name => "phone_began";

    public override double[] Render()
    {
        var clip = new SoundCanvas();
        Ring(clip, 0, 0.38);
        Ring(clip, 0.5, 0.34);
        var mix = clip.ToArray();
        Biquad.LowPass(5000).Process(mix);
        return Mix.TrimTail(Reverb.Apply(mix, 0.18, 0.3, 0.45, 0.4));
    }

    private static void Ring(SoundCanvas clip, double start, double seconds)
    {
        const double strikesPerSecond = 22;
        int strikes = (int)(seconds * strikesPerSecond);
        for (int i = 0; i < strikes; i++)
        {
            double midi = i % 2 == 0 ? 86 : 89;
            // The trill swells in and thins out, as the clapper settles into its swing.
            double swell = Math.Sin(Math.PI * (i + 0.5) / strikes);
            var strike = Additive.Render(Audio.MidiToHz(midi), new Partial[]
            {
                new(1, 1, 0.06), new(2.0, 0.3, 0.04), new(2.76, 0.25, 0.03), new(5.4, 0.06, 0.015),
            }, 0.3, 0.001);
            clip.Place(strike, start + i / strikesPerSecond, 0.35 + 0.65 * swell);
        }
    }
}

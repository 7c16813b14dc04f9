namespace SoundForge;

/// <summary>
/// A plucked zither-like string: a bright harmonic spectrum whose upper partials die first, with
/// a touch of stretch in the overtones as a real steel string has, and the dip in the harmonics
/// that plucking a fifth of the way along gives.
/// </summary>
public static class Pluck
{
    public static double[] Note(double midi, double velocity, double seconds = 2.4, double brightness = 1.0)
    {
        double hz = Audio.MidiToHz(midi);
        // Low strings ring longer than high ones.
        double body = 1.6 * Math.Pow(220 / hz, 0.35);
        var partials = new List<Partial>();
        for (int n = 1; n <= 24; n++)
        {
            double stretch = n * Math.Sqrt(1 + 0.00012 * n * n);
            double level = Math.Abs(Math.Sin(Math.PI * n * 0.21)) / Math.Pow(n, 1.35 - 0.25 * brightness);
            double decay = body / (1 + 0.45 * (n - 1) / brightness);
            partials.Add(new Partial(stretch, level, decay));
        }
        var tone = Additive.Render(hz, partials, seconds, attack: 0.003);
        // The pick itself: a few milliseconds of soft noise.
        var rng = new Rng((ulong)(midi * 131));
        var pick = Biquad.BandPass(Math.Min(hz * 4, 4000), 1.2);
        int pickLength = Audio.Samples(0.012);
        for (int i = 0; i < pickLength && i < tone.Length; i++)
            tone[i] += 0.25 * pick.Step(rng.NextSigned()) * (1 - (double)i / pickLength);
        Mix.Scale(tone, velocity / 2.2);
        // The player's hand settles on the string: a gentle damping rather than a stop.
        Mix.FadeEdges(tone, 0, seconds * 0.3);
        return tone;
    }
}

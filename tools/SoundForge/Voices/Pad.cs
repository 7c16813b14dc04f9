namespace SoundForge;

/// <summary>
/// A soft breathy chord bed: slightly detuned sine pairs that beat slowly, swelling in and out.
/// Kept very low in the mix; it fills the gaps between plucks so the music never feels empty.
/// </summary>
public static class Pad
{
    public static double[] Chord(IReadOnlyList<double> midis, double velocity, double seconds)
    {
        var output = new double[Audio.Samples(seconds)];
        double attack = Math.Min(1.2, seconds * 0.3);
        double release = Math.Min(1.5, seconds * 0.4);
        double hold = Math.Max(0, seconds - attack - release);
        foreach (double midi in midis)
        {
            double hz = Audio.MidiToHz(midi);
            foreach (double detune in new[] { -0.12, 0.12 })
            {
                const double level = 0.5;
                double f = hz * Math.Pow(2, detune / 12);
                double f2 = f * 2;
                for (int i = 0; i < output.Length; i++)
                {
                    double t = (double)i / Audio.Rate;
                    double env = Env.Swell(t, attack, hold, release);
                    output[i] += level * env * (Math.Sin(2 * Math.PI * f * t) + 0.12 * Math.Sin(2 * Math.PI * f2 * t));
                }
            }
        }
        Mix.Scale(output, velocity / Math.Max(1, midis.Count));
        return output;
    }
}

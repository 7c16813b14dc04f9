namespace SoundForge;

/// <summary>
/// Builds tones from decaying sine partials. Every partial above the ceiling is left out, so
/// even high bells stay clean at the low sample rate.
/// </summary>
public static class Additive
{
    /// <param name="hz">Pitch of ratio 1.</param>
    /// <param name="attack">Seconds of smooth rise shared by all partials (a mallet is ~2 ms).</param>
    /// <param name="glide">Optional pitch multiplier as a function of time, for bends and drops.</param>
    public static double[] Render(double hz, IReadOnlyList<Partial> partials, double seconds,
        double attack = 0.002, Func<double, double>? glide = null)
    {
        var output = new double[Audio.Samples(seconds)];
        foreach (var p in partials)
        {
            double f = hz * p.Ratio;
            if (f >= Audio.PartialCeiling || f <= 0 || p.Level == 0) continue;
            double phase = 0;
            double step = 2 * Math.PI * f / Audio.Rate;
            // Stop a partial once it is far below hearing; saves most of the work on long tails.
            int length = Math.Min(output.Length, Audio.Samples(attack + p.Decay * 11.5));
            for (int i = 0; i < length; i++)
            {
                double t = (double)i / Audio.Rate;
                double bend = glide?.Invoke(t) ?? 1;
                if (f * bend >= Audio.PartialCeiling) { phase += step * bend; continue; }
                output[i] += p.Level * Env.Strike(t, attack, p.Decay) * Math.Sin(phase);
                phase += step * bend;
            }
        }
        return output;
    }
}

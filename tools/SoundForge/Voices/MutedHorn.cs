namespace SoundForge;

/// <summary>
/// A muted brass voice for the comic sad "wah": a band-limited sawtooth whose brightness opens
/// and closes with each note, like a plunger mute moved over the bell.
/// </summary>
public static class MutedHorn
{
    /// <param name="bend">Pitch multiplier over the note's time, for the sagging last note.</param>
    /// <param name="vibratoHz">Vibrato speed; zero for none.</param>
    public static double[] Note(double midi, double velocity, double seconds, Func<double, double>? bend = null,
        double vibratoHz = 0)
    {
        double hz = Audio.MidiToHz(midi);
        var output = new double[Audio.Samples(seconds)];
        double phase = 0;
        for (int i = 0; i < output.Length; i++)
        {
            double t = (double)i / Audio.Rate;
            double vibrato = vibratoHz > 0 ? 1 + 0.012 * Math.Sin(2 * Math.PI * vibratoHz * t) * Math.Min(1, t / 0.25) : 1;
            double f = hz * (bend?.Invoke(t) ?? 1) * vibrato;
            // The mute opens over the first part of the note and closes again at its end.
            double open = Math.Sin(Math.PI * Math.Min(1, t / seconds));
            double cutoff = f * (1.5 + 4.5 * open);
            double sum = 0;
            for (int n = 1; n <= 16; n++)
            {
                double fn = f * n;
                if (fn >= Audio.PartialCeiling) break;
                sum += Math.Sin(phase * n) / n * Math.Exp(-fn / cutoff);
            }
            output[i] = sum * Env.Swell(t, 0.03, Math.Max(0, seconds - 0.11), 0.08);
            phase += 2 * Math.PI * f / Audio.Rate;
        }
        Mix.Scale(output, velocity * 0.6);
        return output;
    }
}

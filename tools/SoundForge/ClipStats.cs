namespace SoundForge;

/// <summary>What a finished clip measures: enough to check levels by eye in the generator's report.</summary>
public readonly record struct ClipStats(double Seconds, double PeakDb, double RmsDb, double LoudestDb, double SeamJump)
{
    public static ClipStats Of(double[] samples, int rate)
    {
        double seam = samples.Length > 1 ? Math.Abs(samples[0] - samples[^1]) : 0;
        return new ClipStats((double)samples.Length / rate, Audio.GainToDb(Mix.Peak(samples)),
            Audio.GainToDb(Mix.Rms(samples)), Audio.GainToDb(Mix.LoudestWindowRms(samples, 0.1)), seam);
    }
}

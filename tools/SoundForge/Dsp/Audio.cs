namespace SoundForge;

/// <summary>Shared constants and small conversions used by every voice and piece.</summary>
public static class Audio
{
    /// <summary>Every clip is written at this rate: plenty for plucks, bells and mallets, and it
    /// keeps the hour-long music loops small on disk.</summary>
    public const int Rate = 22050;

    /// <summary>Partials are kept below this so nothing folds back into the audible band.</summary>
    public const double PartialCeiling = 9500;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    public static double MidiToHz(double midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    public static double DbToGain(double db) => Math.Pow(10, db / 20.0);

    public static double GainToDb(double gain) => gain <= 0 ? double.NegativeInfinity : 20 * Math.Log10(gain);
}

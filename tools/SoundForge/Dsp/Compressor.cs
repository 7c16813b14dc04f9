namespace SoundForge;

/// <summary>
/// A gentle bus compressor: it rides the gain down when the mix swells above the threshold (a
/// downbeat where bass, drum and tune all land together) and lets it back up slowly, so the
/// loop keeps a steady loudness without the flattened tops of hard clipping.
/// </summary>
public sealed class Compressor : IFilter
{
    private readonly double _thresholdDb;
    private readonly double _ratio;
    private readonly double _kneeDb;
    private readonly double _attack;
    private readonly double _release;
    private double _envelope;

    public Compressor(double thresholdDb, double ratio, double attackSeconds = 0.005, double releaseSeconds = 0.18, double kneeDb = 6)
    {
        _thresholdDb = thresholdDb;
        _ratio = ratio;
        _kneeDb = kneeDb;
        _attack = Math.Exp(-1 / (attackSeconds * Audio.Rate));
        _release = Math.Exp(-1 / (releaseSeconds * Audio.Rate));
    }

    public double Step(double x)
    {
        double level = Math.Abs(x);
        double coefficient = level > _envelope ? _attack : _release;
        _envelope = coefficient * _envelope + (1 - coefficient) * level;
        return x * Audio.DbToGain(GainDb(Audio.GainToDb(Math.Max(_envelope, 1e-9))));
    }

    /// <summary>The static curve, with a soft knee so the onset of compression is inaudible.</summary>
    private double GainDb(double inputDb)
    {
        double over = inputDb - _thresholdDb;
        double slope = 1 - 1 / _ratio;
        if (over <= -_kneeDb / 2) return 0;
        if (over >= _kneeDb / 2) return -slope * over;
        double into = over + _kneeDb / 2;
        return -slope * into * into / (2 * _kneeDb);
    }
}

/*
 * Derives five filter coefficients from a frequency and a Q, then computes each output from the
 * current input and the two previous inputs and outputs. Instances come only from the static
 * factories, and their memory carries over between calls, so unrelated signals need separate
 * instances.
 */
namespace SoundForge;

/// <summary>A second-order filter (the usual cookbook shapes), run in place over a buffer.</summary>
public sealed class Biquad : IFilter
{
    private readonly double _b0, _b1, _b2, _a1, _a2;
    private double _x1, _x2, _y1, _y2;

    private Biquad(double b0, double b1, double b2, double a0, double a1, double a2)
    {
        // Dividing through by a0 here spares Step a division per sample.
        _b0 = b0 / a0; _b1 = b1 / a0; _b2 = b2 / a0; _a1 = a1 / a0; _a2 = a2 / a0;
    }

    public static Biquad LowPass(double hz, double q = 0.7071)
    {
        var (cos, alpha) = Prewarp(hz, q);
        return new Biquad((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public static Biquad HighPass(double hz, double q = 0.7071)
    {
        var (cos, alpha) = Prewarp(hz, q);
        return new Biquad((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Band pass with unity gain at the centre.</summary>
    public static Biquad BandPass(double hz, double q)
    {
        var (cos, alpha) = Prewarp(hz, q);
        return new Biquad(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    private static (double Cos, double Alpha) Prewarp(double hz, double q)
    {
        // Capping at 0.45 of the rate (9922.5 Hz at 22050) keeps w below pi, where alpha would
        // fall to zero.
        double w = 2 * Math.PI * Math.Min(hz, Audio.Rate * 0.45) / Audio.Rate;
        return (Math.Cos(w), Math.Sin(w) / (2 * q));
    }

    public double Step(double x)
    {
        double y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        // The older slots must be filled first, or the previous sample would be overwritten before
        // it is shifted.
        _x2 = _x1; _x1 = x; _y2 = _y1; _y1 = y;
        return y;
    }

    public void Process(double[] buffer)
    {
        for (int i = 0; i < buffer.Length; i++) buffer[i] = Step(buffer[i]);
    }
}

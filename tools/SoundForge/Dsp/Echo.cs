namespace SoundForge;

/// <summary>A feedback delay whose repeats grow darker, like a slap off a wall across the street.</summary>
public sealed class Echo : IFilter
{
    private readonly double[] _line;
    private readonly double _feedback;
    private readonly Biquad _darken;
    private int _index;

    public Echo(double seconds, double feedback, double toneHz = 3000)
    {
        _line = new double[Math.Max(1, Audio.Samples(seconds))];
        _feedback = feedback;
        _darken = Biquad.LowPass(toneHz);
    }

    /// <summary>Returns only the repeats.</summary>
    public double Step(double x)
    {
        double delayed = _line[_index];
        _line[_index] = x + _darken.Step(delayed) * _feedback;
        _index = _index + 1 == _line.Length ? 0 : _index + 1;
        return delayed;
    }
}

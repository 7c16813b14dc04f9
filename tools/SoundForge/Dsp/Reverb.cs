namespace SoundForge;

/// <summary>
/// A small mono room: parallel damped combs into a chain of all-pass diffusers. The delays are
/// mutually prime so the tail stays smooth rather than ringing at one pitch. Returns only the
/// wet signal; callers mix it under the dry one.
/// </summary>
public sealed class Reverb : IFilter
{
    private static readonly int[] CombDelays = { 558, 594, 638, 678, 711, 745, 778, 808 };
    private static readonly int[] AllPassDelays = { 278, 221, 170, 112 };

    private readonly double[][] _combs;
    private readonly double[] _combFilter;
    private readonly int[] _combIndex;
    private readonly double[][] _allPasses;
    private readonly int[] _allPassIndex;
    private readonly double _feedback;
    private readonly double _damp;
    private readonly Biquad _tone;

    /// <param name="size">0..1: how long the tail lasts.</param>
    /// <param name="damp">0..1: how quickly the highs die in the tail; warmer when higher.</param>
    /// <param name="scale">Stretches every delay, for a bigger or smaller room.</param>
    public Reverb(double size, double damp, double scale = 1.0)
    {
        _feedback = 0.7 + 0.28 * size;
        _damp = damp;
        _combs = CombDelays.Select(d => new double[(int)(d * scale)]).ToArray();
        _combFilter = new double[CombDelays.Length];
        _combIndex = new int[CombDelays.Length];
        _allPasses = AllPassDelays.Select(d => new double[(int)(d * scale)]).ToArray();
        _allPassIndex = new int[AllPassDelays.Length];
        _tone = Biquad.LowPass(6000);
    }

    public double Step(double x)
    {
        double input = x * 0.12;
        double sum = 0;
        for (int c = 0; c < _combs.Length; c++)
        {
            var line = _combs[c];
            int i = _combIndex[c];
            double y = line[i];
            _combFilter[c] = y * (1 - _damp) + _combFilter[c] * _damp;
            line[i] = input + _combFilter[c] * _feedback;
            _combIndex[c] = i + 1 == line.Length ? 0 : i + 1;
            sum += y;
        }
        for (int a = 0; a < _allPasses.Length; a++)
        {
            var line = _allPasses[a];
            int i = _allPassIndex[a];
            double buffered = line[i];
            line[i] = sum + buffered * 0.5;
            sum = buffered - sum;
            _allPassIndex[a] = i + 1 == line.Length ? 0 : i + 1;
        }
        return _tone.Step(sum);
    }

    /// <summary>Adds a room to a one-shot clip; the buffer grows by <paramref name="tailSeconds"/>
    /// so the tail is not cut.</summary>
    public static double[] Apply(double[] dry, double wet, double size, double damp, double tailSeconds)
    {
        var padded = new double[dry.Length + Audio.Samples(tailSeconds)];
        dry.CopyTo(padded, 0);
        var room = Filters.Run(new Reverb(size, damp), padded);
        for (int i = 0; i < padded.Length; i++) padded[i] += room[i] * wet;
        return padded;
    }
}

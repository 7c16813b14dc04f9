using System.Diagnostics;

namespace RamenStall.Engine.Raylib;

/// <summary>Frame times over a sliding window: the median and the rate, without allocating.</summary>
public sealed class FrameTimer
{
    private readonly double[] _samples = new double[240];
    private readonly double[] _sorted = new double[240];
    private int _count;
    private int _next;
    private long _last = Stopwatch.GetTimestamp();

    /// <summary>Marks the end of a frame.</summary>
    public void Tick()
    {
        long now = Stopwatch.GetTimestamp();
        _samples[_next] = (now - _last) * 1000.0 / Stopwatch.Frequency;
        _last = now;
        _next = (_next + 1) % _samples.Length;
        _count = Math.Min(_count + 1, _samples.Length);
    }

    public int SampleCount => _count;

    /// <summary>Median frame time in milliseconds over the last few seconds.</summary>
    public double MedianMs
    {
        get
        {
            if (_count == 0)
                return 0;
            Array.Copy(_samples, _sorted, _count);
            Array.Sort(_sorted, 0, _count);
            return _count % 2 == 1 ? _sorted[_count / 2] : (_sorted[_count / 2 - 1] + _sorted[_count / 2]) / 2;
        }
    }

    public double Fps => MedianMs > 0 ? 1000.0 / MedianMs : 0;
}

namespace RamenStall.Engine;

/// <summary>A reproducible random source: the same seed gives the same run.</summary>
public sealed class SeededRandom : IRandomSource
{
    private readonly Random _random;

    public SeededRandom(int seed) => _random = new Random(seed);

    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    public float Range(float min, float max) => max <= min ? min : min + (float)_random.NextDouble() * (max - min);
}

namespace RamenStall.Engine;

/// <summary>Random numbers with the engine's range conventions.</summary>
public interface IRandomSource
{
    /// <summary>An integer in [min, max): the upper bound is excluded.</summary>
    int Range(int min, int max);

    /// <summary>A real in [min, max]: both bounds included.</summary>
    float Range(float min, float max);
}

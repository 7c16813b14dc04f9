namespace SoundForge;

/// <summary>
/// A tiny xorshift generator. Every voice that needs noise or humanising seeds its own, so a
/// change to one clip never shifts the randomness of another and reruns are byte-identical.
/// </summary>
public sealed class Rng
{
    private ulong _state;

    public Rng(ulong seed)
    {
        _state = seed * 0x9E3779B97F4A7C15UL + 0x632BE59BD9B4E019UL;
        if (_state == 0) _state = 0x2545F4914F6CDD1DUL;
        for (int i = 0; i < 8; i++) Next();
    }

    public ulong Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 7;
        _state ^= _state << 17;
        return _state;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double NextDouble() => (Next() >> 11) * (1.0 / (1UL << 53));

    /// <summary>Uniform in [-1, 1).</summary>
    public double NextSigned() => NextDouble() * 2 - 1;

    public double Range(double low, double high) => low + (high - low) * NextDouble();
}

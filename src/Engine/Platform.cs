namespace RamenStall.Engine;

/// <summary>
/// The ambient services the game's static code reaches without a scene at hand: the local date and
/// time (energy refill, the first start) and the run's random source. The program sets them at
/// start; tests replace them and put them back. Engine time lives on each scene's clock, and
/// resources on the host (<see cref="Component.Resources"/>), not here.
/// </summary>
public static class Platform
{
    /// <summary>The local wall-clock date and time.</summary>
    public static Func<DateTime> LocalNow { get; set; } = () => DateTime.Now;

    /// <summary>The run's one random source (seeded by --seed).</summary>
    public static IRandomSource Random { get; set; } = new SeededRandom(Environment.TickCount);
}

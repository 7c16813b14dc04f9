namespace RamenStall.Engine;

/// <summary>
/// The ambient services the game's static code reaches without a scene at hand: the local date and
/// time (energy refill, the first start), the run's random source and the resource root. A host sets
/// them at start; tests replace them. Engine time lives on each scene's clock, not here.
/// </summary>
public static class Platform
{
    /// <summary>The local wall-clock date and time.</summary>
    public static Func<DateTime> LocalNow { get; set; } = () => DateTime.Now;

    /// <summary>The run's one random source (seeded by --seed).</summary>
    public static IRandomSource Random { get; set; } = new SeededRandom(Environment.TickCount);

    /// <summary>Resources of the run (assets folder).</summary>
    public static Resources Resources { get; set; } = new(Path.Combine(AppContext.BaseDirectory, "assets"));
}

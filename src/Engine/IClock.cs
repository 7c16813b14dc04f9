namespace RamenStall.Engine;

/// <summary>A source of time in seconds. Everything timed in the engine reads one of these.</summary>
public interface IClock
{
    double CurrentTime { get; }
}

/// <summary>A clock that only moves when told: the headless host and every timing test use it.</summary>
public sealed class ManualClock : IClock
{
    public double CurrentTime { get; set; }

    public void Advance(double seconds) => CurrentTime += seconds;
}

/// <summary>Real time from a stopwatch; the window host's clock.</summary>
public sealed class StopwatchClock : IClock
{
    private readonly System.Diagnostics.Stopwatch _watch = System.Diagnostics.Stopwatch.StartNew();

    public double CurrentTime => _watch.Elapsed.TotalSeconds;
}

namespace RamenStall.Kitchen;

/// <summary>
/// The level's clock: the seconds left, whether it runs, and whether the level's time is over. It
/// is the only thing that starts or stops the level: the intro starts it, a pause or a lesson holds
/// it and resumes it. Once the time is over the clock can never run again, so no pause, lesson or
/// stray tap brings a further tick or a new customer after time-up.
/// </summary>
public sealed class LevelClock
{
    /// <summary>Frame times are sums of 1/60 s; a tick due "at one second" must not slip a frame over rounding.</summary>
    public const float TickSeconds = 1f - 1e-4f;

    public LevelClock(int seconds) => SecondsLeft = seconds;

    /// <summary>Seconds left on the clock; −1 once time-up has been announced.</summary>
    public int SecondsLeft { get; private set; }

    /// <summary>Engine time of the last tick (or of the moment the clock last started).</summary>
    public float LastTick { get; private set; }

    /// <summary>Ticking now: the level is neither in its intro, paused, held by a lesson nor over.</summary>
    public bool Running { get; private set; }

    /// <summary>The time is up (the customers still present are served out, none come).</summary>
    public bool Over { get; private set; }

    /// <summary>The level has closed into its result.</summary>
    public bool Closed { get; private set; }

    /// <summary>Starts the clock from <paramref name="now"/>: the next tick is a second away.</summary>
    public void Start(float now)
    {
        LastTick = now;
        Resume();
    }

    /// <summary>Stops the clock where it stands (a pause, a lesson waiting for the player).</summary>
    public void Hold() => Running = false;

    /// <summary>Runs the clock again, unless the level's time is over or it has closed.</summary>
    public void Resume()
    {
        if (!Over && !Closed && SecondsLeft > 0)
            Running = true;
    }

    /// <summary>Whether a running clock owes a tick at <paramref name="now"/>.</summary>
    public bool TickDue(float now) => Running && now - LastTick >= TickSeconds;

    /// <summary>One second passes; the clock stops by itself on the last.</summary>
    public void Tick(float now)
    {
        LastTick = now;
        SecondsLeft--;
        if (SecondsLeft <= 0)
            Running = false;
    }

    /// <summary>True once, on the frame the clock shows zero: the level announces time-up then.</summary>
    public bool ReachTimeUp()
    {
        if (SecondsLeft != 0)
            return false;
        Over = true;
        SecondsLeft = -1;
        return true;
    }

    /// <summary>True once, when the time is over and the counter is empty: the level closes then.</summary>
    public bool ReachClose(int customers)
    {
        if (customers > 0 || SecondsLeft > 0 || Closed)
            return false;
        Running = false;
        Closed = true;
        return true;
    }

    /// <summary>Sets the seconds left (tests and tools that jump to a level's end).</summary>
    public void SetSecondsLeft(int seconds) => SecondsLeft = seconds;
}

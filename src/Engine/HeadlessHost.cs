namespace RamenStall.Engine;

/// <summary>
/// Runs the game with no window, GPU or sound device on a manual clock that advances 1/60 s per
/// frame. The game's --headless mode, its scripts and every game test run on it.
/// </summary>
public sealed class HeadlessHost : GameHost
{
    public const double FrameSeconds = 1.0 / 60.0;

    public HeadlessHost(Resources resources, ManualClock? clock = null)
        : base(resources, clock ?? new ManualClock())
    {
        ManualClock = (ManualClock)Clock;
        _origin = ManualClock.CurrentTime;
    }

    private double _origin;
    private long _frames;

    public ManualClock ManualClock { get; }

    /// <summary>Advances the clock one frame and runs it.</summary>
    public void Step() => Step(1);

    /// <summary>Runs one frame that covers <paramref name="ticks"/> sixtieths of a second (a recorded late or idle frame of the window).</summary>
    public void Step(int ticks)
    {
        // Counted, not summed, so a long run does not drift off whole frames.
        if (Math.Abs(ManualClock.CurrentTime - (_origin + _frames * FrameSeconds)) > 1e-9)
        {
            _origin = ManualClock.CurrentTime;
            _frames = 0;
        }
        ticks = Math.Max(1, ticks);
        Recording?.Ticks(FrameCount + 1, ticks);
        _frames += ticks;
        ManualClock.CurrentTime = _origin + _frames * FrameSeconds;
        RunFrame();
    }

    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames && !QuitRequested; i++)
            Step();
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of engine time have passed.</summary>
    public void RunSeconds(double seconds)
    {
        double end = ManualClock.CurrentTime + seconds - 1e-9;
        while (ManualClock.CurrentTime < end && !QuitRequested)
            Step();
    }
}

namespace RamenStall.Engine;

/// <summary>
/// The local date and time of a session, moving on with the engine's clock from a start: within a
/// frame it stands still, and a replay that starts at the same moment and plays the same frames
/// reads the very same dates. The window sets it again when the real wall clock has drifted away
/// (the machine slept, the system clock changed), and records when.
/// </summary>
public sealed class SessionClock
{
    private readonly IClock _engine;
    private DateTime _anchor;
    private double _anchorEngine;

    public SessionClock(IClock engine, DateTime start)
    {
        _engine = engine;
        _anchor = start;
        _anchorEngine = engine.CurrentTime;
    }

    public DateTime Now => _anchor.AddTicks((long)Math.Round((_engine.CurrentTime - _anchorEngine) * TimeSpan.TicksPerSecond));

    /// <summary>From this moment of engine time on, the date and time count from <paramref name="now"/>.</summary>
    public void SetNow(DateTime now)
    {
        _anchor = now;
        _anchorEngine = _engine.CurrentTime;
    }

    /// <summary>How a date and time is written in a recording: local time to the tick.</summary>
    public static string Format(DateTime time) => time.ToString("yyyy-MM-dd'T'HH:mm:ss.fffffff", System.Globalization.CultureInfo.InvariantCulture);

    public static bool TryParse(string text, out DateTime time)
    {
        bool ok = DateTime.TryParseExact(text, "yyyy-MM-dd'T'HH:mm:ss.fffffff", System.Globalization.CultureInfo.InvariantCulture,
            System.Globalization.DateTimeStyles.AssumeLocal, out time);
        time = DateTime.SpecifyKind(time, DateTimeKind.Local);
        return ok;
    }
}

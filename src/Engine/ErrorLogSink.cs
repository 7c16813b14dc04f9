namespace RamenStall.Engine;

/// <summary>
/// Counts error-level lines and, unless the whole log already goes to the console, copies them to
/// standard error: a run that logged an error says so and can exit non-zero. Warnings (a recovered
/// damaged save, a missing sprite) are not counted.
/// </summary>
public sealed class ErrorLogSink : ILogSink
{
    private readonly TextWriter? _echo;

    /// <param name="echo">where error lines are copied (standard error), or null to only count them</param>
    public ErrorLogSink(TextWriter? echo) => _echo = echo;

    public int Count { get; private set; }

    public string? First { get; private set; }

    public void Write(LogLevel level, string message)
    {
        if (level < LogLevel.Error)
            return;
        Count++;
        First ??= message;
        _echo?.WriteLine($"[Error] {message}");
    }
}

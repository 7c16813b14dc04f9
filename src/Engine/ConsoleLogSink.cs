namespace RamenStall.Engine;

/// <summary>Log lines on standard error (--verbose).</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string message) => Console.Error.WriteLine($"[{level}] {message}");
}

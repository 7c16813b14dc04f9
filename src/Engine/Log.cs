namespace RamenStall.Engine;

public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}

/// <summary>
/// The game's debug log. Lines go to every attached sink (the log file, the console under
/// --verbose, a test's capture). With no sink attached a line costs a string and nothing more.
/// Not thread-safe by design: the game has one thread.
/// </summary>
public static class Log
{
    private static readonly List<ILogSink> Sinks = new();

    public static void Attach(ILogSink sink) => Sinks.Add(sink);

    public static void Detach(ILogSink sink) => Sinks.Remove(sink);

    public static void Debug(string message) => Write(LogLevel.Debug, message);

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        for (int i = 0; i < Sinks.Count; i++)
            Sinks[i].Write(level, message);
    }
}

/// <summary>Receives log lines.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}

/// <summary>Keeps lines in memory; tests attach one to read what the game logged.</summary>
public sealed class MemoryLogSink : ILogSink
{
    public List<(LogLevel Level, string Message)> Lines { get; } = new();

    public void Write(LogLevel level, string message) => Lines.Add((level, message));

    public bool Contains(string fragment) => Lines.Exists(l => l.Message.Contains(fragment, StringComparison.Ordinal));
}

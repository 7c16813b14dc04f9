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
/// The game has one thread, but tests run side by side and attach their own captures, so the
/// sink list is replaced whole rather than changed in place.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static volatile ILogSink[] Sinks = [];

    public static void Attach(ILogSink sink)
    {
        lock (Gate)
            Sinks = [.. Sinks, sink];
    }

    public static void Detach(ILogSink sink)
    {
        lock (Gate)
            Sinks = Array.FindAll(Sinks, s => s != sink);
    }

    public static void Debug(string message) => Write(LogLevel.Debug, message);

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        ILogSink[] sinks = Sinks;
        for (int i = 0; i < sinks.Length; i++)
            sinks[i].Write(level, message);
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

    // Lines from other tests' threads may arrive while this one reads.
    public void Write(LogLevel level, string message)
    {
        lock (Lines)
            Lines.Add((level, message));
    }

    public bool Contains(string fragment)
    {
        lock (Lines)
            return Lines.Exists(l => l.Message.Contains(fragment, StringComparison.Ordinal));
    }
}

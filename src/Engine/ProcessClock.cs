using System.Diagnostics;

namespace RamenStall.Engine;

/// <summary>
/// Seconds since the operating system started this process (the runtime's own start-up included),
/// for the start-up lines of the log.
/// </summary>
public static class ProcessClock
{
    private static DateTime? _started;

    public static double SinceStart
    {
        get
        {
            _started ??= ReadStart();
            return (DateTime.UtcNow - _started.Value).TotalSeconds;
        }
    }

    private static DateTime ReadStart()
    {
        try
        {
            using Process self = Process.GetCurrentProcess();
            return self.StartTime.ToUniversalTime();
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            // No process table to read: count from the first question instead.
            return DateTime.UtcNow;
        }
    }
}

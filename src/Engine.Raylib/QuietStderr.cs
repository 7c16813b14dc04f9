using System.Runtime.InteropServices;

namespace RamenStall.Engine.Raylib;

/// <summary>
/// Silences the process's native stderr for a moment. Opening the sound device on a machine without
/// one makes the sound libraries print a screenful of complaints; the game says it once, in its log.
/// </summary>
internal static partial class QuietStderr
{
    public static void Run(Action action)
    {
        if (!OperatingSystem.IsLinux())
        {
            action();
            return;
        }
        int saved = -1;
        try
        {
            saved = Dup(2);
            int devNull = Open("/dev/null", 1);
            if (saved >= 0 && devNull >= 0)
            {
                Dup2(devNull, 2);
                Close(devNull);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            saved = -1;
        }
        try
        {
            action();
        }
        finally
        {
            if (saved >= 0)
            {
                Dup2(saved, 2);
                Close(saved);
            }
        }
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int fd2);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);
}

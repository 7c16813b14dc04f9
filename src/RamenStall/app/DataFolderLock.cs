using RamenStall.Engine;

namespace RamenStall.App;

/// <summary>
/// One copy of the game per data folder: an exclusive lock, held by the operating system on the
/// file "game.lock" for as long as the process lives (a killed game's lock goes with it). A second
/// copy on the same folder is refused before it touches anything: two games saving over each other
/// would each lose the other's progress. A folder where the lock file cannot even be made (read-only)
/// is not refused: nothing can be saved there, and the game says so when it tries.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "game.lock";

    // Sharing violation, as Windows and the .NET runtime's Unix lock both report it.
    private const int SharingViolation = unchecked((int)0x80070020);

    private readonly FileStream? _file;

    private DataFolderLock(FileStream? file) => _file = file;

    /// <summary>True when the folder is this process's alone (false: the lock file could not be made).</summary>
    public bool Held => _file != null;

    /// <summary>The message a second copy gives.</summary>
    public static string RefusalMessage(string dir) => $"Ramen Stall is already running with this data folder ({dir})";

    /// <summary>The lock of <paramref name="dir"/>; null when another process holds it.</summary>
    public static DataFolderLock? Take(string dir)
    {
        string path = Path.Combine(dir, FileName);
        try
        {
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 1);
            // Who holds it, for a person looking at the folder; the lock itself is the OS's.
            file.SetLength(0);
            file.Write(System.Text.Encoding.ASCII.GetBytes($"{Environment.ProcessId}\n"));
            file.Flush();
            return new DataFolderLock(file);
        }
        catch (IOException e) when (e.HResult == SharingViolation || e.Message.Contains("being used by another process", StringComparison.Ordinal))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"the data folder cannot be locked ({e.Message}); another copy of the game would not be noticed");
            return new DataFolderLock(null);
        }
    }

    public void Dispose() => _file?.Dispose();
}

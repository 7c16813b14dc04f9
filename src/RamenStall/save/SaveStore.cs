using RamenStall.Engine;

namespace RamenStall.Save;

/// <summary>
/// The save file on disk, written so that nothing is ever lost: a save goes to a temporary file in
/// the same folder, is flushed to the disk and then replaces "gamedata" in one step, the previous
/// file kept as "gamedata.bak". A damaged file is moved aside, never deleted or overwritten, and the
/// backup is used in its place. A damaged file that was kept aside is a warning (the player loses at
/// most the last save); a save that could not be written, or a damaged file that could not be kept
/// aside, is an error.
/// </summary>
internal static class SaveStore
{
    public const string FileName = "gamedata";
    public const string BackupSuffix = ".bak";
    public const string TempSuffix = ".tmp";
    public const string DamagedSuffix = ".damaged-";

    /// <summary>Why the last save failed, in a few words for the player; null once a save succeeds.</summary>
    public static string? LastFailure { get; private set; }

    /// <summary>Raised after each save that reached the disk (the monkey reads every one back).</summary>
    public static event Action? Saved;

    /// <summary>Forgets a failed save (a fresh game state in tests).</summary>
    internal static void ClearFailure() => LastFailure = null;

    /// <summary>Writes the record; false (and a log line) when the disk refused it. The last good file stays.</summary>
    public static bool Save(GameSavedata data, string dir)
    {
        string main = Path.Combine(dir, FileName);
        string temp = main + TempSuffix;

        // Encode and check first: a record that would not read back must never replace a good file.
        byte[] bytes;
        try
        {
            bytes = SaveFileWriter.ToBytes(data);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error($"save refused, the record cannot be encoded ({e.Message}); the last good save is kept");
            LastFailure = "the progress could not be encoded";
            return false;
        }
        if (!SaveFileReader.TryRead(bytes, out _, out string reason))
        {
            Log.Error($"save refused, the record would not read back ({reason}); the last good save is kept");
            LastFailure = "the progress would not read back";
            return false;
        }

        try
        {
            Directory.CreateDirectory(dir);
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }
            if (File.Exists(main))
                File.Replace(temp, main, main + BackupSuffix, ignoreMetadataErrors: true);
            else
                File.Move(temp, main, overwrite: true);
            LastFailure = null;
            Saved?.Invoke();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Error($"save failed, the last good save is kept: {e.Message}");
            LastFailure = ShortReason(e);
            TryDelete(temp);
            return false;
        }
    }

    /// <summary>Whether the folder holds a save or its backup at all (damaged or not): a player has been here.</summary>
    public static bool AnyFile(string dir)
    {
        string main = Path.Combine(dir, FileName);
        return File.Exists(main) || File.Exists(main + BackupSuffix);
    }

    /// <summary>
    /// The saved record: "gamedata", else "gamedata.bak"; null when neither exists or reads (a new
    /// player). Every damaged file is moved aside and logged.
    /// </summary>
    public static GameSavedata? Load(string dir)
    {
        string main = Path.Combine(dir, FileName);
        string backup = main + BackupSuffix;

        bool mainExists = File.Exists(main);
        if (mainExists)
        {
            if (TryReadFile(main, out var data, out string reason))
                return data;
            Log.Warning($"save file damaged: {main} ({reason})");
            MoveAside(main);
        }

        if (File.Exists(backup))
        {
            if (TryReadFile(backup, out var data, out string reason))
            {
                Log.Warning(mainExists
                    ? $"using the backup save {backup} in place of the damaged one"
                    : $"save file missing, using the backup save {backup}");
                return data;
            }
            Log.Warning($"backup save damaged: {backup} ({reason})");
            MoveAside(backup);
            Log.Warning("no readable save left, starting as a new player");
        }
        else if (mainExists)
        {
            Log.Warning("no backup save, starting as a new player");
        }
        return null;
    }

    /// <summary>A few words the player can act on; the log has the details.</summary>
    private static string ShortReason(Exception e) => e switch
    {
        UnauthorizedAccessException => "the data folder cannot be written",
        IOException when e.Message.Contains("space", StringComparison.OrdinalIgnoreCase) || e.Message.Contains("full", StringComparison.OrdinalIgnoreCase) => "the disk is full",
        IOException when e.Message.Contains("read-only", StringComparison.OrdinalIgnoreCase) => "the data folder is read-only",
        _ => "the disk refused the file",
    };

    private static bool TryReadFile(string path, out GameSavedata? data, out string reason)
    {
        data = null;
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (file.Length > SaveFileLayout.MaxFileBytes)
            {
                reason = $"file too large ({file.Length} bytes)";
                return false;
            }
            var bytes = new byte[file.Length];
            file.ReadExactly(bytes);
            return SaveFileReader.TryRead(bytes, out data, out reason);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = $"cannot be read: {e.Message}";
            return false;
        }
    }

    private static void MoveAside(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        string target = path + DamagedSuffix + stamp;
        for (int n = 2; File.Exists(target) || Directory.Exists(target); n++)
            target = path + DamagedSuffix + stamp + "-" + n;
        try
        {
            File.Move(path, target);
            Log.Warning($"damaged save kept as {target}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"could not move the damaged save {path} aside, left in place: {e.Message}");
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stale temporary file is harmless: the next save replaces it.
        }
    }
}

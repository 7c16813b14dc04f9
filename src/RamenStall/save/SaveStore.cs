using System.Globalization;
using RamenStall.Engine;
using RamenStall.State;

namespace RamenStall.Save;

/// <summary>
/// The save file on disk, written so that nothing is ever lost. A save goes to a temporary file of
/// this process's own, flushed to the disk; the current "gamedata" then becomes "gamedata.bak" (by a
/// second name, renamed over the old backup), the new file is renamed over "gamedata" and the
/// folder is flushed. So at every moment a readable "gamedata" or "gamedata.bak" exists, and both
/// once two saves were made. Every value is checked on the way in and out (<see cref="SaveCheck"/>).
/// A damaged file is moved aside, never deleted or overwritten, and the backup is used in its
/// place; only regular files are ever opened. A save that fails is kept and written again at the
/// next chance (<see cref="RetryPending"/>); until then nothing reads an older file over it.
/// A damaged file that was kept aside is a warning; a save that could not be written, or a damaged
/// file that could not be kept aside, is an error.
/// </summary>
internal static class SaveStore
{
    public const string FileName = "gamedata";
    public const string BackupSuffix = ".bak";
    public const string TempSuffix = ".tmp";
    public const string DamagedSuffix = ".damaged-";

    /// <summary>Part of this process's temporary names, so two processes never write one file.</summary>
    private static readonly string Tag = string.Create(CultureInfo.InvariantCulture, $"-{Environment.ProcessId}-{Random.Shared.Next():x8}");

    private static byte[]? _pendingBytes;
    private static string? _pendingDir;

    /// <summary>The disk the saves go to (tests stand in one that fails).</summary>
    internal static SaveDisk Disk { get; set; } = SaveDisk.Real;

    /// <summary>Why the last save failed; null once a save succeeds.</summary>
    public static SaveProblem? LastFailure { get; private set; }

    /// <summary>What the last read had to tell the player; null when it found a sound save or none.</summary>
    public static SaveReadNotice? ReadNotice { get; private set; }

    /// <summary>Raised after each save that reached the disk (the monkey reads every one back).</summary>
    public static event Action? Saved;

    /// <summary>Forgets a failed save and what the last read found (a fresh game state in tests, a new process in the monkey).</summary>
    internal static void ClearFailure()
    {
        LastFailure = null;
        _pendingBytes = null;
        _pendingDir = null;
        ReadNotice = null;
        SaveNotice.Forget();
    }

    /// <summary>
    /// Checks and writes the record; false (and a log line) when the disk refused it. The last good
    /// file stays, and the refused save is kept for <see cref="RetryPending"/>. Values out of range
    /// are put right in <paramref name="data"/> itself before it is written.
    /// </summary>
    public static bool Save(GameSavedata data, string dir)
    {
        foreach (SaveRepair r in SaveCheck.Repair(data, Platform.LocalNow()))
            Log.Warning($"save check: {r}");

        // Encode and check first: a record that would not read back must never replace a good file.
        byte[] bytes;
        try
        {
            bytes = SaveFileWriter.ToBytes(data);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return Refused($"the record cannot be encoded ({e.Message})");
        }
        if (!SaveFileReader.TryRead(bytes, out _, out string reason))
            return Refused($"the record would not read back ({reason})");
        return Write(bytes, dir);
    }

    /// <summary>Writes the save that failed last, if any; true when nothing is left unsaved.</summary>
    public static bool RetryPending()
    {
        if (_pendingBytes == null || _pendingDir == null)
            return LastFailure == null;
        Log.Info("writing the save that failed again");
        return Write(_pendingBytes, _pendingDir);
    }

    private static bool Refused(string why)
    {
        Log.Error($"save refused, {why}; the last good save is kept");
        LastFailure = SaveProblem.NotEncodable;
        _pendingBytes = null;
        return false;
    }

    private static bool Write(byte[] bytes, string dir)
    {
        string main = Path.Combine(dir, FileName);
        string backup = main + BackupSuffix;
        string temp = main + TempSuffix + Tag;
        string staging = backup + TempSuffix + Tag;
        try
        {
            Directory.CreateDirectory(dir);
            // A folder, a link or a pipe under a save's name would refuse (or hang) every save.
            foreach (string name in new[] { main, backup })
                if (Kind(name) == EntryKind.Other)
                    MoveAside(name, "is not a regular file");
            Disk.WriteNew(temp, bytes);
            if (Kind(main) == EntryKind.File)
            {
                if (TryReadFile(main, out _, out string reason))
                {
                    Disk.KeepAsBackup(main, staging);
                    Disk.Rename(staging, backup);
                }
                else
                {
                    // The good backup stays; the damaged file goes aside rather than take its place.
                    Log.Warning($"save file damaged: {main} ({reason})");
                    MoveAside(main, null);
                }
            }
            Disk.Rename(temp, main);
            Disk.SyncFolder(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Error($"save failed, the last good save is kept: {e.Message}");
            LastFailure = ProblemOf(e);
            _pendingBytes = bytes;
            _pendingDir = dir;
            TryDelete(temp);
            TryDelete(staging);
            return false;
        }
        if (LastFailure != null)
            Log.Info("saved again after a failed save");
        LastFailure = null;
        _pendingBytes = null;
        _pendingDir = null;
        Saved?.Invoke();
        return true;
    }

    /// <summary>Whether the folder holds a save or its backup at all (damaged or not): a player has been here.</summary>
    public static bool AnyFile(string dir)
    {
        string main = Path.Combine(dir, FileName);
        return Kind(main) != EntryKind.None || Kind(main + BackupSuffix) != EntryKind.None;
    }

    /// <summary>
    /// The saved record: "gamedata", else "gamedata.bak"; null when neither exists or reads (a new
    /// player). Every damaged file is moved aside and logged; values out of range are repaired, the
    /// original file kept beside. What the player should hear of it is left in <see cref="ReadNotice"/>.
    /// </summary>
    public static GameSavedata? Load(string dir)
    {
        string main = Path.Combine(dir, FileName);
        string backup = main + BackupSuffix;
        ReadNotice = null;
        RemoveStaleTemps(dir);

        string? mainKeptAs = null;
        EntryKind mainKind = Kind(main);
        if (mainKind == EntryKind.File)
        {
            if (TryReadFile(main, out var data, out string reason))
                return Checked(data!, main, null, null);
            Log.Warning($"save file damaged: {main} ({reason})");
            mainKeptAs = MoveAside(main, null);
        }
        else if (mainKind == EntryKind.Other)
            mainKeptAs = MoveAside(main, "is not a regular file");
        bool mainDamaged = mainKind != EntryKind.None;

        string? backupKeptAs = null;
        EntryKind backupKind = Kind(backup);
        if (backupKind == EntryKind.File)
        {
            if (TryReadFile(backup, out var data, out string reason))
            {
                Log.Warning(mainDamaged
                    ? $"using the backup save {backup} in place of the damaged one"
                    : $"save file missing, using the backup save {backup}");
                return Checked(data!, backup, mainDamaged ? mainKeptAs ?? main : null, File.GetLastWriteTime(backup));
            }
            Log.Warning($"backup save damaged: {backup} ({reason})");
            backupKeptAs = MoveAside(backup, null);
        }
        else if (backupKind == EntryKind.Other)
            backupKeptAs = MoveAside(backup, "is not a regular file");
        if (mainDamaged || backupKind != EntryKind.None)
        {
            Log.Warning(backupKind != EntryKind.None ? "no readable save left, starting as a new player" : "no backup save, starting as a new player");
            ReadNotice = new SaveReadNotice(SaveReadNotice.Outcome.NewGame, mainKeptAs ?? backupKeptAs ?? main, null, []);
        }
        return null;
    }

    /// <summary>The record read from <paramref name="path"/>, its values put in range; a repaired file is kept beside first.</summary>
    private static GameSavedata Checked(GameSavedata data, string path, string? damagedKeptAs, DateTime? backupTime)
    {
        List<SaveRepair> repairs = SaveCheck.Repair(data, Platform.LocalNow());
        foreach (SaveRepair r in repairs)
            Log.Warning($"save file repaired: {r}");
        string? copy = repairs.Count > 0 ? KeepCopy(path) : null;
        string[] fields = repairs.Select(r => r.Field).ToArray();
        if (damagedKeptAs != null)
            ReadNotice = new SaveReadNotice(SaveReadNotice.Outcome.FromBackup, damagedKeptAs, backupTime, fields);
        else if (repairs.Count > 0)
            ReadNotice = new SaveReadNotice(SaveReadNotice.Outcome.Repaired, copy ?? path, null, fields);
        return data;
    }

    /// <summary>A few words the player can act on; the log has the details.</summary>
    private static SaveProblem ProblemOf(Exception e)
    {
        const int NoSpace = 28, ReadOnlyFileSystem = 30;
        const int WindowsDiskFull = unchecked((int)0x80070070), WindowsHandleDiskFull = unchecked((int)0x80070027);
        return e switch
        {
            UnauthorizedAccessException => SaveProblem.FolderNotWritable,
            IOException when e.HResult is NoSpace or WindowsDiskFull or WindowsHandleDiskFull
                || e.Message.Contains("space", StringComparison.OrdinalIgnoreCase) || e.Message.Contains("full", StringComparison.OrdinalIgnoreCase) => SaveProblem.DiskFull,
            IOException when e.HResult == ReadOnlyFileSystem || e.Message.Contains("read-only", StringComparison.OrdinalIgnoreCase) => SaveProblem.ReadOnly,
            _ => SaveProblem.DiskRefused,
        };
    }

    private enum EntryKind
    {
        None,
        /// <summary>A regular file with something in it: the only kind ever opened.</summary>
        File,
        /// <summary>A folder, a link, a pipe or an empty file: never a save, never opened.</summary>
        Other,
    }

    private static EntryKind Kind(string path)
    {
        FileAttributes attributes;
        try
        {
            attributes = File.GetAttributes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return EntryKind.None;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return EntryKind.Other;
        }
        if ((attributes & (FileAttributes.Directory | FileAttributes.ReparsePoint)) != 0)
            return EntryKind.Other;
        // A pipe or a device shows as an empty file; opening one could wait for ever.
        return new FileInfo(path).Length > 0 ? EntryKind.File : EntryKind.Other;
    }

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

    /// <summary>
    /// Temporary files of a run that was killed mid-save. Only one game uses the folder at a time,
    /// and this one never reads while it saves, so every temporary file found here is left over.
    /// </summary>
    private static void RemoveStaleTemps(string dir)
    {
        string[] stale;
        try
        {
            stale = Directory.GetFiles(dir, FileName + "*" + TempSuffix + "*");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        foreach (string path in stale)
        {
            string name = Path.GetFileName(path);
            bool temp = name.StartsWith(FileName + TempSuffix, StringComparison.Ordinal)
                || name.StartsWith(FileName + BackupSuffix + TempSuffix, StringComparison.Ordinal);
            if (!temp || (File.GetAttributes(path) & (FileAttributes.Directory | FileAttributes.ReparsePoint)) != 0)
                continue;
            if (TryDelete(path))
                Log.Info($"removed a temporary save file left by an earlier run: {path}");
        }
    }

    /// <summary>A free name beside <paramref name="path"/> for a save kept as it was: "gamedata.damaged-&lt;time&gt;", numbered when taken.</summary>
    private static string DamagedName(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string target = path + DamagedSuffix + stamp;
        for (int n = 2; Kind(target) != EntryKind.None; n++)
            target = path + DamagedSuffix + stamp + "-" + n;
        return target;
    }

    private static string? MoveAside(string path, string? why)
    {
        string target = DamagedName(path);
        try
        {
            if (why != null)
                Log.Warning($"save file {path} {why}");
            if ((File.GetAttributes(path) & (FileAttributes.Directory | FileAttributes.ReparsePoint)) == FileAttributes.Directory)
                Directory.Move(path, target);
            else
                File.Move(path, target);
            Log.Warning($"damaged save kept as {target}");
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"could not move the damaged save {path} aside, left in place: {e.Message}");
            return null;
        }
    }

    /// <summary>A copy of a save that is about to be repaired, beside it, as a damaged one would be kept.</summary>
    private static string? KeepCopy(string path)
    {
        string target = DamagedName(path);
        try
        {
            File.Copy(path, target);
            Log.Warning($"the save as it was is kept as {target}");
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"could not keep a copy of {path} before repairing it: {e.Message}");
            return null;
        }
    }

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stale temporary file is harmless: it is removed at the next start.
            return false;
        }
    }
}

using System.Runtime.InteropServices;

namespace RamenStall.Save;

/// <summary>
/// The file operations a save is made of, one method each: a new file written and flushed to the
/// disk, the current save kept as the backup, a rename, the folder flushed. Tests stand in a disk
/// that fills up or refuses part way; the game uses <see cref="Real"/>.
/// </summary>
internal class SaveDisk
{
    public static readonly SaveDisk Real = new();

    /// <summary>Creates <paramref name="path"/> (it must not exist), writes it and flushes it to the disk.</summary>
    public virtual void WriteNew(string path, byte[] bytes)
    {
        using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 1);
        file.Write(bytes);
        file.Flush(flushToDisk: true);
    }

    /// <summary>
    /// Makes <paramref name="staging"/> a second name of the current save, so that renaming it over
    /// the backup never leaves a moment without one: a hard link where the file system has them,
    /// else a flushed copy.
    /// </summary>
    public virtual void KeepAsBackup(string current, string staging)
    {
        File.Delete(staging);
        if (!OperatingSystem.IsWindows() && Posix.link(current, staging) == 0)
            return;
        File.Copy(current, staging, overwrite: true);
        using var copy = new FileStream(staging, FileMode.Open, FileAccess.ReadWrite, FileShare.None, bufferSize: 1);
        copy.Flush(flushToDisk: true);
    }

    /// <summary>Replaces <paramref name="to"/> with <paramref name="from"/> in one step.</summary>
    public virtual void Rename(string from, string to) => File.Move(from, to, overwrite: true);

    /// <summary>
    /// Flushes the folder itself, so the renames survive a power cut too, not only a crash of the
    /// game. Windows keeps its folders' entries in its journal; there is nothing to do there.
    /// </summary>
    public virtual void SyncFolder(string dir)
    {
        if (OperatingSystem.IsWindows())
            return;
        int fd = Posix.open(dir, 0);
        if (fd < 0)
            return;
        Posix.fsync(fd);
        Posix.close(fd);
    }

    private static class Posix
    {
        [DllImport("libc", SetLastError = true)]
        public static extern int link(string existing, string created);

        [DllImport("libc", SetLastError = true)]
        public static extern int open(string path, int flags);

        [DllImport("libc", SetLastError = true)]
        public static extern int fsync(int fd);

        [DllImport("libc", SetLastError = true)]
        public static extern int close(int fd);
    }
}

namespace RamenStall.Tests;

/// <summary>
/// A disk for the save that refuses what it is told to (full, or read-only), the way a real one
/// does: by throwing from the operation; or that stops dead before one of a save's steps, as a
/// killed game does, leaving what it had done. Put in place for one test; <see cref="Dispose"/>
/// puts the real disk back.
/// </summary>
internal sealed class FailingDisk : SaveDisk, IDisposable
{
    private int _step;

    public FailingDisk() => SaveStore.Disk = this;

    /// <summary>The error every write and rename throws while set; null lets them through.</summary>
    public Exception? Refusal { get; set; }

    /// <summary>The step of the next save (counted from 0) before which the game dies; null never.</summary>
    public int? DieBefore { get; set; }

    public static IOException Full() => new("No space left on device", 28);

    public static IOException ReadOnly() => new("Read-only file system", 30);

    /// <summary>Stands for the end of the process: nothing in the game catches it.</summary>
    public sealed class Killed : Exception;

    private void Next(bool refusable)
    {
        if (DieBefore == _step++)
            throw new Killed();
        if (refusable && Refusal != null)
            throw Refusal;
    }

    /// <summary>Counts steps from the next save on.</summary>
    public void Restart() => _step = 0;

    public override void WriteNew(string path, byte[] bytes)
    {
        Next(refusable: true);
        base.WriteNew(path, bytes);
    }

    public override void KeepAsBackup(string current, string staging)
    {
        Next(refusable: true);
        base.KeepAsBackup(current, staging);
    }

    public override void Rename(string from, string to)
    {
        Next(refusable: true);
        base.Rename(from, to);
    }

    public override void SyncFolder(string dir)
    {
        Next(refusable: false);
        base.SyncFolder(dir);
    }

    public void Dispose() => SaveStore.Disk = Real;
}

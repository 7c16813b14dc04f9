namespace RamenStall.Save;

/// <summary>
/// What the player is told after a read that did not simply find a sound save: the file that was
/// kept aside, and whether the game goes on from the backup (of which moment), from a new game, or
/// from the same save with some values repaired.
/// </summary>
public sealed record SaveReadNotice(SaveReadNotice.Outcome Kind, string KeptAs, DateTime? BackupTime, IReadOnlyList<string> RepairedFields)
{
    public enum Outcome
    {
        /// <summary>The save read, with values out of range put right; the original is kept aside.</summary>
        Repaired,
        /// <summary>The save was damaged and kept aside; the backup stands in.</summary>
        FromBackup,
        /// <summary>The save (and its backup) were damaged and kept aside; a new game begins.</summary>
        NewGame,
    }
}

namespace RamenStall.Save;

/// <summary>Why the last save failed, as the player is told it (each has its text in every language).</summary>
public enum SaveProblem
{
    /// <summary>The folder, or a file in it, may not be written.</summary>
    FolderNotWritable,
    ReadOnly,
    DiskFull,
    /// <summary>Any other refusal of the disk.</summary>
    DiskRefused,
    /// <summary>The game's own state could not be turned into a save (a fault of the game, never of the disk).</summary>
    NotEncodable,
}

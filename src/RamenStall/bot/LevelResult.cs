namespace RamenStall.Bot;

/// <summary>One level as the autoplayer played it.</summary>
internal sealed record LevelResult
{
    public int Level { get; init; }
    public int Score { get; init; }
    public int Stars { get; init; }
    public int Target { get; init; }
    public int Served { get; init; }
    public int Lost { get; init; }
    /// <summary>Items ordered at the supply telephone.</summary>
    public int Restocked { get; init; }
    public int Taps { get; init; }
    /// <summary>Engine seconds from the scene opening to the result dialog.</summary>
    public double GameSeconds { get; init; }
    /// <summary>Wall-clock milliseconds the level took to simulate.</summary>
    public double WallMs { get; init; }
    /// <summary>The level did not reach its result dialog (a stuck screen); the reason.</summary>
    public string? Failure { get; init; }

    public bool Won => Stars >= 1 && Failure == null;
}

namespace RamenStall.Bot;

/// <summary>What the bowl on the workbench looks like.</summary>
internal enum BowlState
{
    Empty,
    Filling,
    Cooking,
    Finished,
    Failed,
    /// <summary>On its way to a customer; the workbench shows no bowl for half a second.</summary>
    Away,
}

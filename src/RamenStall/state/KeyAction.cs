namespace RamenStall.State;

/// <summary>
/// What a player's key can do in the kitchen. The three bench rows take one key per button, left
/// to right as the row reads on screen; every other action takes one or more keys that each do it.
/// </summary>
public enum KeyAction
{
    BenchTop,
    BenchMiddle,
    BenchBottom,
    YellowSoup,
    RedSoup,
    Bucket,
    Telephone,
    Customer1,
    Customer2,
    Customer3,
    Customer4,
    Coins,
    Pause,
}

namespace RamenStall.State;

/// <summary>
/// One level of one kitchen upgrade: row L describes the step from level L to L + 1.
/// A value record: copies never change the table.
/// </summary>
public struct KitUpgrade
{
    /// <summary>Price of the step in coins.</summary>
    public int m_Coin;

    /// <summary>Price of the step in cash.</summary>
    public int m_Cash;

    /// <summary>Level gate of the step, compared with <see cref="GameData.LastLevelIndex"/>.</summary>
    public int m_needLevel;

    /// <summary>The upgrade's effect at level L.</summary>
    public int m_GiveNow;

    /// <summary>The upgrade's effect at level L + 1.</summary>
    public int m_GiveAfter;
}

namespace RamenStall.State;

/// <summary>One drink of the catalogue. A value record: copies never change the table.</summary>
public struct Drinks
{
    /// <summary>Score that a served drink adds.</summary>
    public int m_cost;

    public string m_Name;

    /// <summary>Sprite name of the drink: "drink_" and the drink's number in decimal.</summary>
    public string m_FileName;

    /// <summary>Cash paid when the drink's collection reward is claimed.</summary>
    public int m_Cash;

    /// <summary>Coins paid with that reward.</summary>
    public int m_Coin;
}

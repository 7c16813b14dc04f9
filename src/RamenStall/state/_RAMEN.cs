namespace RamenStall.State;

/// <summary>One ramen recipe of the catalogue. A value record: copies never change the table.</summary>
public struct _RAMEN
{
    /// <summary>The row's position in the catalogue, counting from 0.</summary>
    public int RamenType;

    /// <summary>Catalogue name.</summary>
    public string Name;

    /// <summary>Cash paid when the recipe's collection reward is claimed.</summary>
    public int RamenCash;

    /// <summary>Coins paid with that reward.</summary>
    public int RamenPoint;

    /// <summary>Always 0 as loaded.</summary>
    public int DrinkType;
}

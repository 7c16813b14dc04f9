namespace RamenStall.State;

/// <summary>One kind of customer. A value record: copies never change the table.</summary>
public struct _Guest
{
    /// <summary>The row's position in the catalogue, counting from 0.</summary>
    public int Type;

    public string Name;

    /// <summary>Cash paid when the customer's collection reward is claimed.</summary>
    public int Cash;

    /// <summary>Coins paid with that reward.</summary>
    public int Point;

    /// <summary>The level number from which this kind of customer takes part.</summary>
    public int AppearLevel;
}

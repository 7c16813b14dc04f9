namespace RamenStall.State;

/// <summary>One ingredient. A value record: copies never change the table.</summary>
public struct FoodCost
{
    /// <summary>The ingredient number (101 and up).</summary>
    public int m_Type;

    public string m_Name;

    /// <summary>The decimal text of a number of the table.</summary>
    public string m_FileName;

    /// <summary>What the ingredient adds to a served ramen's score, before the material bonus.</summary>
    public int m_Coin;

    /// <summary>Price of restocking the ingredient at the supply telephone, paid from the level's score.</summary>
    public int m_Supply;
}

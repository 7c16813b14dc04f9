namespace ContentForge;

/// <summary>One drink at one upgrade level: what it is called, what collecting it pays, and what a
/// served glass adds to the customer's score.</summary>
internal sealed record DrinkRow(int Drink, int Level, Text Name, int Cash, int Coin, int Value)
{
    /// <summary>Picture number: 20, the drink, its level (drink_2011 … drink_2035).</summary>
    public int Picture => 2000 + Drink * 10 + Level;
}

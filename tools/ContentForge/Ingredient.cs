namespace ContentForge;

/// <summary>
/// One ingredient as the designers think of it: its fixed number (which is also its picture number),
/// its name and a one-line description in each language, and what it adds to a ramen's score.
/// </summary>
internal sealed record Ingredient(int Number, Text Name, Text Description, int Coin);

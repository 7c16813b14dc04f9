namespace ContentForge;

/// <summary>
/// One bowl on the menu: its number (1 to 82), its name in each language, what goes in it
/// (toppings by English name, then "|" and the soup, "golden" or "red") and the level that adds it
/// to the player's collection.
/// </summary>
internal sealed record Recipe(int Number, Text Name, string Bowl, int Debut)
{
    /// <summary>The topping numbers, in the order the designers listed them.</summary>
    public int[] Toppings => Bowl.Split('|')[0].Split(',', StringSplitOptions.RemoveEmptyEntries)
        .Select(Ingredients.Number).ToArray();

    public int Soup => Ingredients.Number(Bowl.Split('|')[1]);

    /// <summary>The recipe as the kitchen stores it: noodles, toppings, soup last.</summary>
    public int[] Contents => [Ingredients.Noodles, .. Toppings, Soup];

    /// <summary>Picture group 1 to 6: recipes 1–12, 13–26, … 69–82.</summary>
    public int Group => Number <= 12 ? 1 : (Number - 13) / 14 + 2;
}

using System.Globalization;

namespace ArtForge;

/// <summary>
/// The recipe and bowl-position tables, read from the game's own content files when the pictures
/// are drawn, so a finished ramen always shows the toppings its recipe lists, lying where the game
/// lays them. The layouts are the game's: "Data/RamenFoodList" lines are a decimal count followed by
/// that many hexadecimal numbers (the last one the soup); "Data/FoodPosInBowl" line i is the x,y
/// place of ingredient 100 + i, in canvas units with y up.
/// </summary>
internal sealed class RecipeTables
{
    public IReadOnlyList<IReadOnlyList<int>> Recipes { get; }
    public IReadOnlyList<(int X, int Y)> Places { get; }

    RecipeTables(IReadOnlyList<IReadOnlyList<int>> recipes, IReadOnlyList<(int X, int Y)> places)
    {
        Recipes = recipes;
        Places = places;
    }

    /// <summary>Null when either table is missing: the ramen pictures then wait for the content.</summary>
    public static RecipeTables? Load(string dataDir)
    {
        string recipesPath = Path.Combine(dataDir, "RamenFoodList.txt");
        string placesPath = Path.Combine(dataDir, "FoodPosInBowl.txt");
        if (!File.Exists(recipesPath) || !File.Exists(placesPath)) return null;

        var recipes = new List<IReadOnlyList<int>>();
        int lineNo = 0;
        foreach (var raw in File.ReadAllLines(recipesPath))
        {
            lineNo++;
            var line = raw.Trim();
            if (line.Length == 0) continue;
            var parts = line.Split(',');
            if (!int.TryParse(parts[0].Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int count) || parts.Length != count + 1)
                throw new InvalidDataException($"{recipesPath}:{lineNo}: expected a count and that many entries");
            recipes.Add(parts.Skip(1).Select(p => int.Parse(p.Trim(), NumberStyles.HexNumber, CultureInfo.InvariantCulture)).ToArray());
        }

        var places = new List<(int, int)>();
        lineNo = 0;
        foreach (var raw in File.ReadAllLines(placesPath))
        {
            lineNo++;
            var line = raw.Trim();
            if (line.Length == 0) continue;
            var parts = line.Split(',');
            if (parts.Length != 2)
                throw new InvalidDataException($"{placesPath}:{lineNo}: expected x,y");
            places.Add((int.Parse(parts[0].Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture),
                int.Parse(parts[1].Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture)));
        }
        return new RecipeTables(recipes, places);
    }

    /// <summary>The offset of ingredient <paramref name="n"/> from the noodles, as the bowl lays it.</summary>
    public (int X, int Y) Offset(int n)
    {
        int i = n - 100;
        if (i < 1 || i >= Places.Count || Places.Count < 2) return (0, 0);
        return (Places[i].X - Places[1].X, Places[i].Y - Places[1].Y);
    }

    /// <summary>The picture group of a recipe: 1–12, 13–26, 27–40, 41–54, 55–68 and 69–82.</summary>
    public static int Group(int recipe)
    {
        int[] bounds = [12, 26, 40, 54, 68, 82];
        for (int i = 0; i < bounds.Length; i++)
            if (recipe <= bounds[i]) return i + 1;
        return 0;
    }
}

namespace ContentForge;

/// <summary>
/// The twelve workbench layouts, one per 15 levels, as slot number → ingredient. Slot 1 always holds
/// the noodles (15 portions). Slots 2–7 are the everyday toppings and keep their places across
/// chapters where they can, so the player's hands remember them; slots 11–16 carry the chapter's
/// special toppings (and cost a little more to restock). Slots 8–10 are the drinks and 17 the snack.
/// Level 1's tutorial points at button 0 (noodles, slot 1) and button 2 (chashu, slot 3).
/// </summary>
internal static class Workbenches
{
    public static readonly string[][] Layouts =
    [
        // Levels 1–15: the classics only.
        ["noodles", "soft-boiled egg", "chashu pork", "spring onion", "nori", "narutomaki", "bamboo shoots",
            "", "", "", "", "", "", "", "", ""],
        // 16–30: Sapporo arrives (sprouts, corn, butter) and the first chilli.
        ["noodles", "soft-boiled egg", "chashu pork", "spring onion", "nori", "narutomaki", "bamboo shoots",
            "", "", "", "bean sprouts", "sweet corn", "butter", "chilli threads", "", ""],
        // 31–45: mushrooms, greens and the first seafood.
        ["noodles", "soft-boiled egg", "chashu pork", "spring onion", "nori", "narutomaki", "bamboo shoots",
            "", "", "", "shiitake", "spinach", "sesame seeds", "chilli threads", "fish cake", "shrimp"],
        // 46–60: garlic and wood ear take over from narutomaki and bamboo.
        ["noodles", "soft-boiled egg", "chashu pork", "spring onion", "nori", "garlic chips", "wood ear mushroom",
            "", "", "", "shiitake", "spinach", "sesame seeds", "chilli threads", "fish cake", "shrimp"],
        // 61–75: spicy and hearty.
        ["noodles", "soft-boiled egg", "chashu pork", "spring onion", "sesame seeds", "garlic chips", "bok choy",
            "", "", "", "chicken slices", "spicy minced pork", "tofu", "chilli threads", "kimchi", "bean sprouts"],
        // 76–90: wakame and red ginger join.
        ["noodles", "soft-boiled egg", "chashu pork", "spring onion", "sesame seeds", "wakame", "bok choy",
            "", "", "", "chicken slices", "spicy minced pork", "tofu", "chilli threads", "kimchi", "red ginger"],
        // 91–105: the harbour.
        ["noodles", "soft-boiled egg", "nori", "spring onion", "wakame", "fish cake", "shrimp",
            "", "", "", "enoki", "crab stick", "clams", "squid", "chilli threads", "scallop"],
        // 106–120: butter instead of chilli.
        ["noodles", "soft-boiled egg", "nori", "spring onion", "wakame", "fish cake", "shrimp",
            "", "", "", "enoki", "crab stick", "clams", "squid", "butter", "scallop"],
        // 121–135: beef, tempura and autumn vegetables.
        ["noodles", "soft-boiled egg", "chashu pork", "spring onion", "bamboo shoots", "shiitake", "spinach",
            "", "", "", "beef slices", "fried tofu pouch", "tempura shrimp", "lotus root", "pickled mustard greens", "chilli threads"],
        // 136–150: garlic and quail eggs.
        ["noodles", "soft-boiled egg", "chashu pork", "spring onion", "bamboo shoots", "shiitake", "garlic chips",
            "", "", "", "beef slices", "fried tofu pouch", "tempura shrimp", "lotus root", "pickled mustard greens", "quail eggs"],
        // 151–165: the deluxe toppings.
        ["noodles", "soft-boiled egg", "chashu pork", "spring onion", "nori", "sweet corn", "butter",
            "", "", "", "cheese", "fried chicken", "yuzu peel", "crispy shallots", "chilli threads", "salmon roe"],
        // 166–180: the grand finale.
        ["noodles", "soft-boiled egg", "chashu pork", "spring onion", "nori", "spicy minced pork", "kimchi",
            "", "", "", "cheese", "fried chicken", "yuzu peel", "crispy shallots", "scallop", "salmon roe"],
    ];

    /// <summary>Layout g as (ingredient number, slot number) pairs in slot order.</summary>
    public static List<(int Ingredient, int Slot)> Layout(int group)
    {
        var pairs = new List<(int, int)>();
        string[] row = Layouts[group];
        for (int i = 0; i < row.Length; i++)
            if (row[i].Length > 0)
                pairs.Add((Ingredients.Number(row[i]), i + 1));
        return pairs;
    }

    public static int GroupOfLevel(int level) => (level - 1) / 15;

    public static bool Fits(Recipe recipe, int group)
    {
        var there = Layout(group).Select(p => p.Ingredient).ToHashSet();
        return recipe.Contents.All(n => n >= Ingredients.GoldenBroth || there.Contains(n));
    }
}

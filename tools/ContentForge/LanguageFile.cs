namespace ContentForge;

/// <summary>
/// One language file: an enclosing element holding one element per text section, one entry a line
/// (key="value"). The game cuts the file at every "&gt;", so the closing line of the enclosing element
/// must come last for the last section to be read; it does.
/// </summary>
internal static class LanguageFile
{
    public static string Suffix(int language) => language switch
    {
        0 => "00",
        1 => "01",
        _ => "22",
    };

    private static readonly string[] LanguageNames = ["English", "Simplified Chinese", "Arabic"];

    public static IEnumerable<string> Lines(int lang)
    {
        var lines = new List<string> { "<LanguageConfig>" };

        void Section(string keyword, IEnumerable<(string Key, string Value)> entries)
        {
            lines.Add($"  <{keyword}");
            foreach (var (key, value) in entries)
            {
                if (value.IndexOfAny(['"', '=', '>', '\n']) >= 0)
                    throw new InvalidOperationException($"{LanguageNames[lang]} {keyword}.{key}: a text may not hold a quote, '=', '>' or a line break: {value}");
                lines.Add($"    {key}=\"{value}\"");
            }
            lines.Add("  />");
        }

        IEnumerable<(string, string)> Numbered(string prefix, IEnumerable<Text> texts) =>
            texts.Select((t, i) => ($"{prefix}{i}", t.In(lang)));

        Section("ResYindao", Numbered("text", Texts.Tutorial));
        Section("ResChecked", [("title", Texts.Checked.In(lang))]);
        Section("ResUpgrade",
            new[] { ("title", Texts.MaterialTitle.In(lang)) }
                .Concat(Ingredients.Toppings.Select((i, n) => ($"intro{n}", Capitalised(i.Name.In(lang)))))
                .Concat(Ingredients.Toppings.Select((i, n) => ($"explain{n}", i.Description.In(lang)))));
        Section("ResMarketUpgrades",
            Texts.Kitchen.Select((k, n) => ($"upgradeName{n}", k.Name.In(lang)))
                .Concat(Texts.Kitchen.Select((k, n) => ($"intro{n}", k.About.In(lang)))));
        Section("ResAim", Numbered("aim", Texts.Aim));
        Section("ResRefill", [("title", Texts.Refill.In(lang))]);
        Section("ResTasksRamen", Numbered("ramen", Recipes.All.Select(r => r.Name).Prepend(Texts.RamenHeading)));
        Section("ResTasksDrinks", Numbered("drink", Catalogues.Drinks().Select(d => d.Name).Prepend(Texts.DrinksHeading)));
        Section("ResTasksCustomers", Numbered("customer", Catalogues.Guests.Select(g => g.Name).Prepend(Texts.CustomersHeading)));
        Section("ResTasks", Numbered("tab", Texts.Tasks));
        Section("ResClosing", Numbered("closing", Texts.Closing));
        Section("ResLock", Numbered("lock", Enumerable.Range(0, Texts.LockEntries).Select(Texts.Lock)));
        Section("ResMoreGame", Numbered("game", Texts.MoreGames));
        Section("ResHints", Texts.Hints.Select(h => (h.Key, h.Text.In(lang))));
        // Read by the save's notice strip itself, on the first screen, before the loading screen.
        Section("SaveNotice", Texts.SaveNotice.Select(e => (e.Key, e.Text.In(lang))));

        lines.Add("</LanguageConfig>");
        return lines;
    }

    /// <summary>Ingredient names are lower case in running text; as a title they start with a capital.</summary>
    private static string Capitalised(string name) =>
        name.Length > 0 && char.IsLower(name[0]) ? char.ToUpperInvariant(name[0]) + name[1..] : name;
}

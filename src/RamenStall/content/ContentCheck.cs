/*
 * Runs the whole content load while capturing its log, then inspects the tables that the load left
 * in static GameData. Run keeps one problem list: captured warnings go in first, then the
 * catalogue, level, ingredient and text checks append to it in turn. The checks depend on
 * ContentReader.DataRead having filled GameData beforehand. The text checks also reopen the raw
 * language files, because the parsed sections hold values without their keys or line numbers.
 * Problems are collected rather than thrown, so one bad row does not hide the next.
 */
using RamenStall.Engine;
using RamenStall.State;

namespace RamenStall.Content;

/// <summary>
/// Loads every content table and language file through the game's own readers and lists what is
/// wrong with them, each problem naming its file, line and reason: what the readers logged, plus the
/// rules the kitchen relies on (every recipe a level serves can be built on that level's workbench,
/// every ingredient has a bowl position and a picture, every recipe is some level's first, names
/// and entries that screens read are there, customers arrive in order). Fills the game state as the
/// loading scene does.
/// </summary>
public static class ContentCheck
{
    /// <summary>Entries each section must hold, for every screen that reads it to find its text.</summary>
    private static readonly (ResIndex Section, int Entries)[] SectionSizes =
    [
        (ResIndex.ResYindao, 20), (ResIndex.ResAim, 2), (ResIndex.ResTasks, 3),
        (ResIndex.ResTasksRamen, GameData.RamenCount + 1), (ResIndex.ResTasksDrinks, GameData.DrinkCount + 1),
        (ResIndex.ResTasksCustomers, GameData.CustomerKindCount + 1), (ResIndex.ResClosing, 2),
        (ResIndex.ResLock, 11), (ResIndex.ResMoreGame, 3),
    ];

    public static List<string> Run(Resources resources)
    {
        // An empty list means that no reader warned and no rule below was broken.
        var problems = new List<string>();
        var log = new MemoryLogSink();
        Log.Attach(log);
        try
        {
            ContentReader.DataRead(resources);
        }
        finally
        {
            // Detached even when a reader throws, so the sink does not go on collecting messages
            // from later code.
            Log.Detach(log);
        }
        foreach (var (level, message) in log.Lines)
            if (level >= LogLevel.Warning)
                problems.Add(message);

        CheckCatalogues(problems);
        CheckLevels(problems);
        CheckIngredients(problems);
        CheckTexts(resources, problems);
        return problems;
    }

    /// <summary>
    /// Prints the line as given, counted from 1, whereas TableText.Problem takes an index from 0.
    /// Callers therefore add 1 to an index, and 1 more when the table has a header.
    /// </summary>
    private static string At(string path, int line) => $"{TableText.FileOf(path)} line {line}";

    private static void CheckCatalogues(List<string> problems)
    {
        void Count(string path, int have, int want)
        {
            // Differs in either direction: too few rows and too many are both reported.
            if (have != want)
                problems.Add($"{TableText.FileOf(path)}: {have} row(s), the game has {want}");
        }
        Count(CatalogueTables.DrinkListPath, GameData.DrinkList.Count, GameData.DrinkCount);
        Count(CatalogueTables.CustomerPath, GameData.GuestList.Count, GameData.CustomerKindCount);
        Count(CatalogueTables.RamenListPath, GameData.RamenList.Count, GameData.RamenCount);
        Count(CatalogueTables.FoodCostPath, GameData.FoodCost.Count, GameData.MaterialCount);
        Count(LevelTables.LevelBtnPosPath, GameData.LevelBtnPos.Count, GameData.LevelCount);

        // The kitchen draws customer kinds from the top of the catalogue, so it must be in appear order.
        for (int k = 1; k < GameData.GuestList.Count; k++)
        {
            _Guest g = GameData.GuestList[k], prev = GameData.GuestList[k - 1];
            // Only a drop is a problem; neighbouring kinds may share the same level.
            if (g.AppearLevel < prev.AppearLevel)
                problems.Add($"{At(CatalogueTables.CustomerPath, g.Type + 2)}: {g.Name} appears from level {g.AppearLevel}, before the kind above it ({prev.AppearLevel})");
        }

        // Scoring reads ingredient n at row n − 102.
        for (int i = 0; i < GameData.FoodCost.Count; i++)
            if (GameData.FoodCost[i].m_Type != 102 + i)
                problems.Add($"{TableText.FileOf(CatalogueTables.FoodCostPath)} row {i + 1}: ingredient {GameData.FoodCost[i].m_Type}, scoring expects {102 + i} there");
    }

    private static void CheckLevels(List<string> problems)
    {
        string view = LevelTables.NoodleViewPath;
        // Collects the first recipe of each level's menu, for the check after the loop that every
        // recipe opens some level.
        var firsts = new HashSet<int>();
        for (int level = 1; level <= GameData.LevelCount; level++)
        {
            int line = level + 1;
            if (GameData.LevelScoreNumber[level - 1] <= 0)
                problems.Add($"{At(LevelTables.LevelScorePath, level)}: level {level} has no score target");
            int[] menu = GameData.LevelNoodleviewList[level - 1];
            // The reader clears the array first, so a level whose row is absent, blank or lacks
            // field 2 is still null here.
            if (menu == null || menu.Length == 0)
            {
                problems.Add($"{At(view, line)}: level {level} serves no recipe");
                continue;
            }
            // Recorded before the workbench test, so a missing layout does not also make this
            // recipe look uncollectable. An out-of-range number does no harm, as only 1 to
            // RamenCount are looked up later.
            firsts.Add(menu[0]);
            int layoutIndex = (level - 1) / 15;
            List<System.Numerics.Vector2>? layout = GameData.FoodOnWorkBench[layoutIndex];
            if (layout == null)
            {
                problems.Add($"{At(LevelTables.FoodOnWorkBenchPath, layoutIndex + 2)}: no workbench for levels {15 * layoutIndex + 1}-{15 * layoutIndex + 15}");
                continue;
            }
            // A layout entry is a Vector2 with the ingredient number in X and the slot number in
            // Y, hence the casts back to int.
            var onBench = layout.Select(p => (int)p.X).ToHashSet();
            foreach (int r in menu)
            {
                // Must come before the lookup below, which uses r - 1 as an array index.
                if (r < 1 || r > GameData.RamenCount)
                {
                    problems.Add($"{At(view, line)}: level {level} names recipe {r}, outside 1-{GameData.RamenCount}");
                    continue;
                }
                List<int> foods = GameData.NoodleInFoodList[r - 1];
                // A usable recipe needs at least one ingredient and a soup. A row with count 0
                // passes the reader as an empty list and is caught here.
                if (foods == null || foods.Count < 2)
                {
                    problems.Add($"{At(LevelTables.RamenFoodListPath, r)}: recipe {r} has no ingredients");
                    continue;
                }
                // The last entry is the soup, which is not looked for on the workbench: for 102,
                // 105, 301 only 102 and 105 are.
                foreach (int f in foods.Take(foods.Count - 1))
                    if (!onBench.Contains(f))
                        problems.Add($"{At(view, line)}: level {level} serves recipe {r}, but ingredient {f} is not on its workbench ({TableText.FileOf(LevelTables.FoodOnWorkBenchPath)} line {layoutIndex + 2})");
                if (!GameData.IsSoup(foods[^1]))
                    problems.Add($"{At(LevelTables.RamenFoodListPath, r)}: recipe {r} ends with {foods[^1]}, not a soup (301 or 302)");
            }
        }
        for (int r = 1; r <= GameData.RamenCount; r++)
            if (!firsts.Contains(r))
                problems.Add($"{At(LevelTables.RamenFoodListPath, r)}: recipe {r} is first in no level, so it can never be collected");

        // Goes through the layouts themselves rather than the levels, so each slot problem is
        // reported once and not for all fifteen levels that share it.
        for (int g = 0; g < GameData.FoodOnWorkBench.Length; g++)
        {
            var layout = GameData.FoodOnWorkBench[g];
            if (layout == null)
                continue;
            foreach (var slot in layout.GroupBy(p => (int)p.Y).Where(s => s.Count() > 1))
                problems.Add($"{At(LevelTables.FoodOnWorkBenchPath, g + 2)}: slot {slot.Key} holds several ingredients");
            // Leaves slots 1 to 7 and 11 to 16 as valid: 7 passes, while 0, 8 and 17 are reported.
            foreach (var p in layout.Where(p => p.Y is < 1 or > 17 or 8 or 9 or 10 or 17))
                problems.Add($"{At(LevelTables.FoodOnWorkBenchPath, g + 2)}: ingredient {(int)p.X} on slot {(int)p.Y}, which is not an ingredient slot");
        }
    }

    /// <summary>Every ingredient that a workbench or a recipe uses needs its place in the bowl and its picture.</summary>
    private static void CheckIngredients(List<string> problems)
    {
        // A set, so an ingredient used by many recipes is reported once, and sorted, so the
        // messages come in number order.
        var used = new SortedSet<int>();
        foreach (var layout in GameData.FoodOnWorkBench.Where(l => l != null))
            used.UnionWith(layout.Select(p => (int)p.X));
        foreach (var foods in GameData.NoodleInFoodList.Where(l => l != null))
            used.UnionWith(foods.Where(f => !GameData.IsSoup(f)));
        foreach (int n in used)
        {
            if (n < 100 || n - 100 >= GameData.FoodOnBowl.Count)
                problems.Add($"{TableText.FileOf(LevelTables.FoodPosInBowlPath)}: ingredient {n} has no place in the bowl (line {n - 99})");
            // Cost rows begin at ingredient 102, so 100 and 101 are checked for a bowl position
            // only.
            if (n >= 102)
            {
                int row = n - 102;
                // The bounds test comes first because the other two index the row. The number is
                // compared as well, since a shifted table would otherwise lend the ingredient
                // another one's picture.
                if (row >= GameData.FoodCost.Count || GameData.FoodCost[row].m_Type != n || string.IsNullOrEmpty(GameData.FoodCost[row].m_FileName))
                    problems.Add($"{TableText.FileOf(CatalogueTables.FoodCostPath)}: ingredient {n} has no row with its picture number");
            }
        }
    }

    private static void CheckTexts(Resources resources, List<string> problems)
    {
        for (int lang = 0; lang < GameData.LanguageYindao.Length; lang++)
        {
            string file = TableText.FileOf(LanguageTexts.FilePath(lang));
            LanguageRes[] sections = GameData.LanguageYindao[lang];
            LanguageRes? Section(ResIndex i)
            {
                // Tolerates a language that was never filled. A missing section is reported here
                // and returned as null, which makes the caller's pattern fail and skips its entry
                // checks.
                LanguageRes? s = sections?[(int)i];
                if (s == null)
                    problems.Add($"{file}: no {i} section");
                return s;
            }

            // These sections may hold more entries than listed; only a shortage or an empty entry
            // is reported.
            foreach (var (index, entries) in SectionSizes)
                if (Section(index) is LanguageRes s)
                    CheckEntries(problems, file, index, s.intro, entries, exact: false);
            // The reader stores an empty title when the section's second line is not an entry, so
            // that case ends up here too.
            if (Section(ResIndex.ResChecked) is LanguageRes check && check.RESCHECK.Length == 0)
                problems.Add($"{file}: the ResChecked title is empty");
            if (Section(ResIndex.ResRefill) is LanguageRes refill && refill.RESREFILL.Length == 0)
                problems.Add($"{file}: the ResRefill title is empty");
            if (Section(ResIndex.ResUpgrade) is LanguageRes upgrade)
            {
                if (upgrade.RESUPGRADETITLE.Length == 0)
                    problems.Add($"{file}: the ResUpgrade title is empty");
                // The reader selects lines containing the word "intro" in key or value, so a
                // description mentioning it would also be taken as a name. The exact count exposes
                // such an extra entry.
                CheckEntries(problems, file, ResIndex.ResUpgrade, upgrade.intro, GameData.MaterialCount, exact: true, "names (entries with intro)");
                CheckEntries(problems, file, ResIndex.ResUpgrade, upgrade.explain, GameData.MaterialCount, exact: true, "descriptions (entries with explain)");
            }
            if (Section(ResIndex.ResMarketUpgrades) is LanguageRes market)
            {
                // In this section "intro" marks the descriptions, whereas in ResUpgrade it marks
                // the names.
                CheckEntries(problems, file, ResIndex.ResMarketUpgrades, market.intro, GameData.KitchenUpgradeCount, exact: true, "names (entries with upgradeName)");
                CheckEntries(problems, file, ResIndex.ResMarketUpgrades, market.explain, GameData.KitchenUpgradeCount, exact: true, "descriptions (entries with intro)");
            }
            if (Section(ResIndex.ResHints) is LanguageRes hints)
            {
                CheckEntries(problems, file, ResIndex.ResHints, hints.intro, Enum.GetValues<HintText>().Length, exact: true);
                CheckHintKeys(resources, lang, problems);
            }
        }

        // English ramen names are what the save file keeps of the collection: they must be unique.
        string[]? names = GameData.LanguageYindao[0]?[(int)ResIndex.ResTasksRamen]?.RESTASKSRAMENNAME;
        // Null when the English section is missing, which the loop above has already reported.
        if (names != null)
        {
            string path = LanguageTexts.FilePath(0);
            string[] lines = (resources.LoadText(path) ?? "").Split('\n');
            // Entry 0 is left out, so the recipes' names are entries 1 to RamenCount. The
            // comparison is exact, so names differing only in case count as different.
            foreach (var dup in names.Skip(1).Take(GameData.RamenCount).GroupBy(n => n).Where(g => g.Count() > 1))
            {
                // Searching with the quotes included keeps a name from matching inside a longer
                // one.
                var at = lines.Select((l, i) => (l, i)).Where(x => x.l.Contains('"' + dup.Key + '"', StringComparison.Ordinal)).Select(x => x.i + 1);
                problems.Add($"{TableText.FileOf(path)} line {string.Join(", ", at)}: the ramen name \"{dup.Key}\" is used {dup.Count()} times");
            }
        }
    }

    /// <summary>
    /// The short lines are read by position, so each language's entries must come in the game's
    /// order: the keys are the names of <see cref="HintText"/>.
    /// </summary>
    private static void CheckHintKeys(Resources resources, int lang, List<string> problems)
    {
        string path = LanguageTexts.FilePath(lang);
        string[] lines = (resources.LoadText(path) ?? "").Split('\n');
        // Works on the raw text because the parser passes on only the values of the entries.
        int start = Array.FindIndex(lines, l => l.Contains(nameof(ResIndex.ResHints), StringComparison.Ordinal));
        if (start < 0)
            return;
        string[] names = Enum.GetNames<HintText>();
        int k = 0;
        for (int i = start + 1; i < lines.Length && k < names.Length; i++)
        {
            string line = lines[i].Trim();
            // Blank lines and a lone slash take no position, matching what the reader skips.
            if (line.Length == 0 || line == "/")
                continue;
            // The element's end; lines after it belong to other sections.
            if (line.StartsWith("/>", StringComparison.Ordinal))
                break;
            string key = line.Split('=')[0].Trim();
            if (key != names[k])
                problems.Add($"{TableText.FileOf(path)} line {i + 1}: ResHints entry {k} is {key}, the screens read it as {names[k]}");
            // Advances after a mismatch too, so two swapped keys give two messages, while one
            // missing key makes every later entry report.
            k++;
        }
    }

    private static void CheckEntries(List<string> problems, string file, ResIndex section, string[] values, int want, bool exact, string what = "entries")
    {
        if (values.Length < want || (exact && values.Length != want))
            problems.Add($"{file}: {section} has {values.Length} {what}, the screens read {want}");
        // Stops at the shorter length: missing entries were reported above, and extra ones are not
        // examined for text.
        for (int i = 0; i < Math.Min(values.Length, want); i++)
            if (string.IsNullOrWhiteSpace(values[i]))
                problems.Add($"{file}: {section} entry {i} is empty");
    }
}

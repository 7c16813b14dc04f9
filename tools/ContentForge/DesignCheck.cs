/*
 * Checks the content tables against each other and collects a message for each broken rule, so one
 * run can report many problems. Problems goes through the recipes, the menu and score target of
 * each level, the workbench layouts, the map buttons and the customers, and an empty list means
 * that the rules held. It only reads the tables. The recipe numbering is checked first because
 * later steps find a recipe by its number minus one.
 */
namespace ContentForge;

/// <summary>The design rules the content must keep; the generator writes nothing while one is broken.</summary>
internal static class DesignCheck
{
    public static List<string> Problems()
    {
        var p = new List<string>();

        if (Recipes.All.Length != 82 || Recipes.All.Where((r, i) => r.Number != i + 1).Any())
            p.Add("recipes must be numbered 1 to 82 in order");
        var seen = new Dictionary<string, int>();
        foreach (var r in Recipes.All)
        {
            if (r.Toppings.Length is < 1 or > 5)
                p.Add($"recipe {r.Number}: {r.Toppings.Length} toppings, want 1 to 5");
            if (r.Toppings.Distinct().Count() != r.Toppings.Length)
                p.Add($"recipe {r.Number}: a topping twice");
            if (r.Toppings.Any(t => t is < Ingredients.FirstTopping or > Ingredients.LastTopping))
                p.Add($"recipe {r.Number}: a topping outside 102–141");
            // Sorting makes the key independent of order: contents 102, 101, 301 and 101, 102, 301
            // both become "101,102,301" and count as the same recipe.
            string key = string.Join(',', r.Contents.Order());
            if (seen.TryGetValue(key, out int other))
                p.Add($"recipe {r.Number}: same ingredients as recipe {other}");
            // Overwrites on a duplicate, so a third copy is reported against the second, not the
            // first.
            seen[key] = r.Number;
            if (LevelPlan.Chapter(r.Debut) != r.Group)
                p.Add($"recipe {r.Number}: debuts in level {r.Debut}, outside its picture group's chapter");
            if (!Workbenches.Fits(r, Workbenches.GroupOfLevel(r.Debut)))
                p.Add($"recipe {r.Number}: not on the workbench of its debut level {r.Debut}");
        }
        foreach (var dup in Recipes.All.GroupBy(r => r.Debut).Where(g => g.Count() > 1))
            p.Add($"level {dup.Key}: debut of several recipes");
        foreach (var dup in Recipes.All.GroupBy(r => r.Name.En).Where(g => g.Count() > 1))
            p.Add($"English recipe name used twice: {dup.Key}");

        // Gathers the recipe that opens each menu; once all levels are read, any recipe not in the
        // set is reported.
        var firsts = new HashSet<int>();
        for (int level = 1; level <= LevelPlan.Levels; level++)
        {
            int[] menu = LevelPlan.Menu(level);
            // An empty menu has no first entry to read, so the level's other checks are skipped.
            if (menu.Length == 0)
            {
                p.Add($"level {level}: empty menu");
                continue;
            }
            firsts.Add(menu[0]);
            foreach (int r in menu)
                if (!Workbenches.Fits(Recipes.All[r - 1], Workbenches.GroupOfLevel(level)))
                    p.Add($"level {level}: recipe {r} is not on its workbench");
            if (LevelPlan.Target(level) <= 0)
                p.Add($"level {level}: no score target");
            // Targets may stay equal or rise inside a block but may drop where a new one starts.
            // With a block of 10, level 11 would not be compared with level 10. The same test
            // spares level 1, which has no predecessor.
            if ((level - 1) % LevelPlan.Block != 0 && LevelPlan.Target(level) < LevelPlan.Target(level - 1))
                p.Add($"level {level}: target {LevelPlan.Target(level)} falls below level {level - 1}'s {LevelPlan.Target(level - 1)} within its block");
        }
        foreach (var r in Recipes.All.Where(r => !firsts.Contains(r.Number)))
            p.Add($"recipe {r.Number} is never first in a level");
        // SequenceEqual also compares order, so the same three ingredients listed differently
        // would be reported.
        if (!LevelPlan.Menu(1).SequenceEqual([1]) || !Recipes.All[0].Contents.SequenceEqual([101, 102, 301]))
            p.Add("level 1 must serve only recipe 1 = 101, 102, 301");

        var usedToppings = new HashSet<int>();
        for (int g = 0; g < Workbenches.Layouts.Length; g++)
        {
            var layout = Workbenches.Layout(g);
            usedToppings.UnionWith(layout.Select(x => x.Ingredient));
            // The count is tested first so that an empty layout is reported instead of failing on
            // layout[0]. The noodles must also be the first entry in the list, not merely on slot
            // 1.
            if (layout.Count == 0 || layout[0] != (Ingredients.Noodles, 1))
                p.Add($"layout {g}: slot 1 must hold the noodles");
            // Slots 7, 11 and 16 pass; 8, 9, 10 and 17 do not.
            if (layout.Any(x => x.Slot is 8 or 9 or 10 or > 16))
                p.Add($"layout {g}: an ingredient on a drink or snack slot");
            if (layout.Select(x => x.Ingredient).Distinct().Count() != layout.Count)
                p.Add($"layout {g}: an ingredient twice");
        }
        if (!Workbenches.Layout(0).Contains((102, 3)))
            p.Add("layout 0: chashu pork must be on slot 3 (the tutorial points at button 2)");
        // One layout is enough for a topping, since the set is the union over all of them.
        foreach (var t in Ingredients.Toppings.Where(t => !usedToppings.Contains(t.Number)))
            p.Add($"topping {t.Number} ({t.Name.En}) is on no workbench");

        var buttons = MapPath.Buttons();
        if (buttons[0] != MapPath.LevelOne)
            p.Add("level 1's button is not where the tutorial points");
        for (int i = 0; i < buttons.Count; i++)
        {
            // X is the button's centre, so half its width plus a margin of 8 must fit on either
            // side.
            if (buttons[i].X < MapPath.ButtonWidth / 2 + 8 || buttons[i].X > MapPath.Width - MapPath.ButtonWidth / 2 - 8)
                p.Add($"level {i + 1}: button too close to the map's edge");
            // Starting at i + 1 tests each pair once and never a button against itself.
            for (int j = i + 1; j < buttons.Count; j++)
                if (!MapPath.Apart(buttons[i], buttons[j]))
                    p.Add($"levels {i + 1} and {j + 1}: buttons overlap");
            // Index i holds level i + 1, hence the shift in the call. A level that opens a block
            // must rise at least BlockRise above the one before.
            if (i > 0 && MapPath.OpensBlock(i + 1) && buttons[i].Y - buttons[i - 1].Y < MapPath.BlockRise)
                p.Add($"level {i + 1}: would peek out below the clouds that hide it");
            if (i > 0 && buttons[i].Y <= buttons[i - 1].Y)
                p.Add($"level {i + 1}: the road must climb");
            if (!MapPath.ClearOfColumns(buttons[i]))
                p.Add($"level {i + 1}: would pass under the map buttons");
        }

        // Equal appear levels are allowed, as with the first two customers, who both start at
        // level 1.
        for (int k = 0; k < Catalogues.Guests.Length; k++)
            if (k > 0 && Catalogues.Guests[k].AppearLevel < Catalogues.Guests[k - 1].AppearLevel)
                p.Add($"customer kind {k + 1}: appears before kind {k}");
        return p;
    }
}

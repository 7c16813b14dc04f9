/*
 * Builds a plain-text report of the level plan in memory and returns it as one string, writing no
 * file itself. The first table walks the workbench layouts, one per fifteen levels, and joins each
 * with the recipes that debut in that span. The second samples a handful of levels and prints the
 * figures LevelPlan gives for them. The numbers come from the same Recipes, Workbenches and
 * LevelPlan that TableWriter uses, so the report follows a change in the plan, but the column
 * headings are typed by hand and must be kept in step with the row formats.
 */
using System.Text;

namespace ContentForge;

/// <summary>A short account of the level plan, for the people tuning it.</summary>
internal static class Summary
{
    public static string Text()
    {
        var sb = new StringBuilder();
        sb.AppendLine($"map {MapPath.Width} x {MapPath.Height}, level 1 at {MapPath.LevelOne}");
        sb.AppendLine("levels   | recipes debuting (toppings new on the workbench) | red broth");
        // Gathers the ingredients of all layouts handled so far. It lives outside the loop so that
        // an ingredient counts as new only in the first block that has it, even if it leaves the
        // bench and returns later.
        var before = new HashSet<int>();
        for (int g = 0; g < Workbenches.Layouts.Length; g++)
        {
            // Noodles are dropped here so that they are not listed as a new topping in the first
            // block.
            var layout = Workbenches.Layout(g).Select(x => x.Ingredient).Where(n => n != Ingredients.Noodles).ToList();
            // ToList matters: the filter reads the set "before", which the next statement enlarges
            // with this same layout. Left lazy, the query would run only when the row is printed,
            // and the list would come out empty.
            var fresh = layout.Where(n => !before.Contains(n)).Select(n => Ingredients.ByNumber(n).Name.En).ToList();
            before.UnionWith(layout);
            // Block g covers fifteen levels counted from 1: g = 0 gives 1 to 15, g = 1 gives 16 to
            // 30, g = 11 gives 166 to 180.
            int from = 15 * g + 1, to = 15 * g + 15;
            // Each block needs at least one debut, since First and Last below throw on an empty
            // list. The present recipes fill the twelve blocks up to level 180; the first block,
            // for example, gets recipes 1 to 7.
            var debuts = Recipes.All.Where(r => r.Debut >= from && r.Debut <= to).ToList();
            // Levels 16 to 30 give "9,11". Levels 1 to 15 have no red bowl, so the string stays
            // empty and the row shows "-" instead.
            string red = string.Join(",", debuts.Where(r => r.Soup == Ingredients.RedBroth).Select(r => r.Number));
            sb.AppendLine($"{from,3}-{to,-3}  | {debuts.First().Number}-{debuts.Last().Number} ({string.Join(", ", fresh)}) | {(red.Length > 0 ? red : "-")}");
        }
        sb.AppendLine("level  menu            gap  customers  per-customer  target  first star");
        // A sample, not the full plan: both sides of the step from level 1 to 2 and from chapter
        // one to two (30 and 31), the middle of chapter one, and the last level of each chapter.
        foreach (int level in new[] { 1, 2, 15, 30, 31, 60, 90, 120, 150, 180 })
        {
            int t = LevelPlan.Target(level);
            // The first star is a fixed share of the target plus one, cut down to a whole number
            // by the cast: a target of 100 gives 32.63 + 1 = 33.63, printed as 33. The factor is
            // written out here, so it does not follow a change made elsewhere. The widths in the
            // format match the heading above, and a menu longer than 15 characters pushes the
            // later columns to the right.
            sb.AppendLine($"{level,5}  {string.Join(" ", LevelPlan.Menu(level)),-15} {LevelPlan.ArrivalGap(level),3}  {LevelPlan.Customers(level),9}  {LevelPlan.CustomerScore(level),12:F1}  {t,6}  {(int)(t * 0.3263f + 1),10}");
        }
        return sb.ToString();
    }
}

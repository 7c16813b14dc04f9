using System.Numerics;
using RamenStall.Engine;
using RamenStall.State;

namespace RamenStall.Content;

/// <summary>
/// The level readers: map positions, each level's recipes and score target, where ingredients lie
/// in the bowl, the workbench layouts and the recipes' ingredients. Each table has its own header,
/// separator and number rules. Line i of a table is line i of the resource, blank lines counted, so
/// a blank line leaves its entry empty without shifting the ones after it. The three tables whose
/// rows must pair up stop at the first row that does not, with their fixed log message; a table
/// longer than its array stops at the array's end with a log line. Each pass refills the tables
/// from scratch, and nothing throws.
/// </summary>
public static class LevelTables
{
    public const string LevelBtnPosPath = "Data/LevelBtnPos";
    public const string NoodleViewPath = "Data/NoodleView";
    public const string LevelScorePath = "Data/LevelScore";
    public const string FoodPosInBowlPath = "Data/FoodPosInBowl";
    public const string FoodOnWorkBenchPath = "Data/FoodOnWorkBench";
    public const string RamenFoodListPath = "Data/RamenFoodList";

    public const string FoodOnBowlMismatch = "FoodOnBowlData isn't match!";
    public const string WorkBenchMismatch = "LevelFoodBtnViewData isn't match!";
    public const string RamenFoodListMismatch = "RamenFoodList Data isn't match!";

    /// <summary>Header line; tab-separated; x and y in fields 3 and 4, decimal.</summary>
    public static void LevelBtnPosition(Resources resources) => LevelBtnPosition(resources.LoadText(LevelBtnPosPath));

    public static void LevelBtnPosition(string? text)
    {
        GameData.LevelBtnPos.Clear();
        foreach (var (index, line) in TableText.Lines(LevelBtnPosPath, text))
        {
            if (index == 0)
                continue;
            string[] f = line.Split('\t');
            // A bad row keeps its place (at 0, 0): levels are found by position, and skipping it
            // would move every later level's button one level down.
            if (f.Length < 4)
            {
                TableText.Problem(LevelBtnPosPath, index, $"{f.Length} field(s), the table needs 4; the level's button stays at 0, 0");
                GameData.LevelBtnPos.Add(Vector3.Zero);
                continue;
            }
            if (!TableText.TryDecimal32(f[2], out int x) || !TableText.TryDecimal32(f[3], out int y))
            {
                TableText.Problem(LevelBtnPosPath, index, $"position \"{f[2]}\", \"{f[3]}\" is not two decimal numbers; the level's button stays at 0, 0");
                GameData.LevelBtnPos.Add(Vector3.Zero);
                continue;
            }
            GameData.LevelBtnPos.Add(new Vector3(x, y, 0));
        }
    }

    /// <summary>Header line; tab-separated; field 2 holds the level's recipe numbers, hex, one space apart.</summary>
    public static void LevelNoodleviewDataRead(Resources resources) => LevelNoodleviewDataRead(resources.LoadText(NoodleViewPath));

    public static void LevelNoodleviewDataRead(string? text)
    {
        int[][] levels = GameData.LevelNoodleviewList;
        Array.Clear(levels);
        foreach (var (index, line) in TableText.Lines(NoodleViewPath, text))
        {
            if (index == 0)
                continue;
            if (index > levels.Length)
            {
                TableText.Problem(NoodleViewPath, index, $"more than {levels.Length} levels; the rest is not read");
                break;
            }
            string[] f = line.Split('\t');
            if (f.Length < 2)
            {
                TableText.Problem(NoodleViewPath, index, "no recipe list in field 2; level left empty");
                continue;
            }
            levels[index - 1] = f[1].Split(' ').Select(n => TableText.Hex(NoodleViewPath, index, 2, n)).ToArray();
        }
    }

    /// <summary>No header: line 0 is level 1. Space-separated; the last piece is the target, hex.</summary>
    public static void LevelScoreNumber(Resources resources) => LevelScoreNumber(resources.LoadText(LevelScorePath));

    public static void LevelScoreNumber(string? text)
    {
        int[] targets = GameData.LevelScoreNumber;
        Array.Clear(targets);
        foreach (var (index, line) in TableText.Lines(LevelScorePath, text))
        {
            if (index >= targets.Length)
            {
                TableText.Problem(LevelScorePath, index, $"more than {targets.Length} levels; the rest is not read");
                break;
            }
            string[] pieces = line.Split(' ');
            targets[index] = TableText.Hex(LevelScorePath, index, pieces.Length, pieces[^1]);
        }
    }

    /// <summary>No header; "x,y" a line, decimal; line i is ingredient 100 + i.</summary>
    public static void FoodOnBowlData(Resources resources) => FoodOnBowlData(resources.LoadText(FoodPosInBowlPath));

    public static void FoodOnBowlData(string? text)
    {
        GameData.FoodOnBowl.Clear();
        foreach (var (index, line) in TableText.Lines(FoodPosInBowlPath, text))
        {
            string[] p = line.Split(',');
            if (p.Length != 2)
            {
                Log.Warning(FoodOnBowlMismatch);
                TableText.Problem(FoodPosInBowlPath, index, $"{p.Length} number(s), a position needs 2; the rest is not read");
                return;
            }
            if (!TableText.TryDecimal16(p[0], out int x) || !TableText.TryDecimal16(p[1], out int y))
            {
                // Keeps its place: ingredient n is found at position n − 100.
                TableText.Problem(FoodPosInBowlPath, index, $"\"{line}\" is not two decimal numbers; the ingredient sits at the bowl's centre");
                GameData.FoodOnBowl.Add(Vector2.Zero);
                continue;
            }
            GameData.FoodOnBowl.Add(new Vector2(x, y));
        }
    }

    /// <summary>
    /// Header line; tab-separated; field 2 the ingredient numbers and field 3 their slot numbers, both
    /// comma-separated hex. Line i is the workbench of levels 15(i − 1) + 1 to 15i.
    /// </summary>
    public static void LevelFoodBtnViewData(Resources resources) => LevelFoodBtnViewData(resources.LoadText(FoodOnWorkBenchPath));

    public static void LevelFoodBtnViewData(string? text)
    {
        List<Vector2>[] layouts = GameData.FoodOnWorkBench;
        Array.Clear(layouts);
        foreach (var (index, line) in TableText.Lines(FoodOnWorkBenchPath, text))
        {
            if (index == 0)
                continue;
            if (index > layouts.Length)
            {
                TableText.Problem(FoodOnWorkBenchPath, index, $"more than {layouts.Length} workbench layouts; the rest is not read");
                break;
            }
            string[] f = line.Split('\t');
            if (f.Length < 3)
            {
                TableText.Problem(FoodOnWorkBenchPath, index, $"{f.Length} field(s), the table needs 3; layout left empty");
                continue;
            }
            string[] foods = f[1].Trim().Split(',');
            string[] slots = f[2].Trim().Split(',');
            if (foods.Length != slots.Length)
            {
                Log.Warning(WorkBenchMismatch);
                TableText.Problem(FoodOnWorkBenchPath, index, $"{foods.Length} ingredient(s) but {slots.Length} slot(s); the rest is not read");
                return;
            }
            var layout = new List<Vector2>(foods.Length);
            for (int j = 0; j < foods.Length; j++)
                layout.Add(new Vector2(TableText.Hex(FoodOnWorkBenchPath, index, 2, foods[j]), TableText.Hex(FoodOnWorkBenchPath, index, 3, slots[j])));
            layouts[index - 1] = layout;
        }
    }

    /// <summary>No header; comma-separated: a decimal count c, then c ingredient numbers in hex, the soup last.</summary>
    public static void NoodleInFoodData(Resources resources) => NoodleInFoodData(resources.LoadText(RamenFoodListPath));

    public static void NoodleInFoodData(string? text)
    {
        List<int>[] recipes = GameData.NoodleInFoodList;
        Array.Clear(recipes);
        foreach (var (index, line) in TableText.Lines(RamenFoodListPath, text))
        {
            if (index >= recipes.Length)
            {
                TableText.Problem(RamenFoodListPath, index, $"more than {recipes.Length} recipes; the rest is not read");
                break;
            }
            string[] p = line.Split(',');
            if (!TableText.TryDecimal16(p[0], out int count))
            {
                TableText.Problem(RamenFoodListPath, index, $"count \"{p[0]}\" is not a decimal number; recipe left empty");
                continue;
            }
            if (p.Length != count + 1)
            {
                Log.Warning(RamenFoodListMismatch);
                TableText.Problem(RamenFoodListPath, index, $"count {count} but {p.Length - 1} ingredient(s); the rest is not read");
                return;
            }
            recipes[index] = p.Skip(1).Select((n, k) => TableText.Hex(RamenFoodListPath, index, k + 2, n)).ToList();
        }
    }
}

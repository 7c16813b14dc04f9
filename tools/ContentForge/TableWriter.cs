/*
 * Turns the catalogues, recipes, level plan and texts into the text files the game loads, one file
 * per table. WriteAll is the way in: it hands each table's lines to Write, which joins them, saves
 * the file under dataDir and notes its path in Written. Most tables come from private iterators
 * that do their work only while Write loops over them. Tables without a header are read by line
 * position, so the order of the source list is part of their format.
 */
using System.Globalization;
using System.Text;

namespace ContentForge;

/// <summary>
/// Writes the game's tables in the layouts its readers expect: UTF-8 without a byte-order mark, line
/// feeds, numbers in hexadecimal unless a column is decimal. The first column of a table with a
/// header is a label for people reading the file; the game skips it.
/// </summary>
internal sealed class TableWriter(string dataDir)
{
    /// <summary>
    /// Encoding.UTF8 would make File.WriteAllText put a byte-order mark at the start of the file,
    /// hence an encoding of its own.
    /// </summary>
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>
    /// Full file paths in the order they were written. A path is added only after its file has been
    /// saved, and calling Write twice with the same name lists it twice.
    /// </summary>
    public List<string> Written { get; } = new();

    /// <summary>
    /// Upper case, with no prefix and no padding: 200 becomes "C8". Numbers from 0 to 9 look the
    /// same here and in Dec, so a column written with the wrong one of the two goes unnoticed until
    /// a value reaches 10.
    /// </summary>
    public static string Hex(int value) => value.ToString("X", CultureInfo.InvariantCulture);

    public static string Dec(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Replaces any earlier file of the same name. The lines are all gathered before the disk is
    /// touched, so if a table's iterator throws, its old file is left as it was, though tables
    /// written before it have already been replaced.
    /// </summary>
    public void Write(string name, IEnumerable<string> lines)
    {
        var sb = new StringBuilder();
        // The line feed is appended by hand because AppendLine would use the platform's own line
        // ending. The last line gets one too.
        foreach (string line in lines)
            sb.Append(line).Append('\n');
        // Does nothing when the folder already exists, so each call can make sure of it.
        Directory.CreateDirectory(dataDir);
        string path = Path.Combine(dataDir, name + ".txt");
        File.WriteAllText(path, sb.ToString(), Utf8);
        Written.Add(path);
    }

    /// <summary>
    /// The tables do not read one another's files, so their order decides only the order of
    /// Written. The names passed here become the file names.
    /// </summary>
    public void WriteAll()
    {
        Write("DrinkList", DrinkList());
        Write("Customer", Customer());
        Write("RamenList", RamenList());
        Write("FoodCost", FoodCost());
        Write("LevelBtnPos", LevelBtnPos());
        Write("NoodleView", NoodleView());
        Write("LevelScore", LevelScore());
        Write("FoodPosInBowl", FoodPosInBowl());
        Write("FoodOnWorkBench", FoodOnWorkBench());
        Write("RamenFoodList", RamenFoodList());
        // Runs over the three languages that Text.In tells apart: 0 English, 1 Simplified Chinese,
        // 2 Arabic.
        for (int lang = 0; lang < 3; lang++)
            Write("languageConfig_" + LanguageFile.Suffix(lang), LanguageFile.Lines(lang));
    }

    private static IEnumerable<string> DrinkList()
    {
        yield return "Name\tCash\tCoin\tPicture\tScore";
        foreach (var d in Catalogues.Drinks())
            yield return $"{d.Name.En}\t{Hex(d.Cash)}\t{Hex(d.Coin)}\t{Hex(d.Picture)}\t{Hex(d.Value)}";
    }

    private static IEnumerable<string> Customer()
    {
        // The Coin column is filled from the guest's Point. Kind is written as it stands, while
        // the three numbers after the name are hexadecimal.
        yield return "Kind\tName\tCash\tCoin\tAppearLevel";
        foreach (var g in Catalogues.Guests)
            yield return $"{g.Kind}\t{g.Name.En}\t{Hex(g.Cash)}\t{Hex(g.Point)}\t{Hex(g.AppearLevel)}";
    }

    /// <summary>Collecting a recipe pays more in later chapters and for bigger bowls.</summary>
    public static (int Cash, int Coin) RamenReward(Recipe r) => (r.Group + 1, 100 * r.Group + 20 * r.Toppings.Length);

    /// <summary>
    /// The reward comes from RamenReward, by chapter and topping count. Recipe 1, with one topping
    /// in group 1, pays cash 2 and 100 + 20 = 120 coins, written as 78; recipe 82, with five
    /// toppings in group 6, pays cash 7 and 600 + 100 = 700 coins, written as 2BC.
    /// </summary>
    private static IEnumerable<string> RamenList()
    {
        yield return "Recipe\tName\tCash\tCoin";
        foreach (var r in Recipes.All)
        {
            var (cash, coin) = RamenReward(r);
            yield return $"{r.Number}\t{r.Name.En}\t{Hex(cash)}\t{Hex(coin)}";
        }
    }

    private static IEnumerable<string> FoodCost()
    {
        yield return "Ingredient\tName\tScore\tSupply\tPicture";
        // Counts places in Ingredients.Toppings, which is what Supply.Price wants, and not the
        // ingredient's number. Rows 0 to 15 take a fixed slot price, so moving an ingredient
        // within the list changes what it costs to restock.
        int row = 0;
        foreach (var i in Ingredients.Toppings)
        {
            // The ingredient number appears twice on purpose: in decimal as the label and in
            // hexadecimal as the picture, so 16 shows as 16 and 10. From row 16 on the supply
            // price follows the coin value, rounded to a multiple of five: a coin value of 30
            // gives 32.5, which rounds up to 35 and is written as 23.
            yield return $"{Dec(i.Number)}\t{i.Name.En}\t{Hex(i.Coin)}\t{Hex(Supply.Price(row, i.Coin))}\t{Hex(i.Number)}";
            row++;
        }
    }

    private static IEnumerable<string> LevelBtnPos()
    {
        // The map size is an extra note at the end of the heading; the rows have only four
        // columns.
        yield return $"Level\tButton\tX\tY\t(map {MapPath.Width} x {MapPath.Height})";
        var buttons = MapPath.Buttons();
        // Buttons are listed from index 0 but levels count from 1, so the first position belongs
        // to level 1 and LevelBtn_1. The number of rows follows the list of positions, not
        // LevelPlan.Levels.
        for (int i = 0; i < buttons.Count; i++)
            yield return $"{i + 1}\tLevelBtn_{i + 1}\t{Dec(buttons[i].X)}\t{Dec(buttons[i].Y)}";
    }

    private static IEnumerable<string> NoodleView()
    {
        yield return "Level\tRecipes";
        // The level is a decimal label, but the menu is hexadecimal and split by spaces: recipes
        // 9, 10 and 82 would read "9 A 52".
        for (int level = 1; level <= LevelPlan.Levels; level++)
            yield return $"{level}\t{string.Join(' ', LevelPlan.Menu(level).Select(Hex))}";
    }

    /// <summary>No header: line 0 is level 1. The level number leads for readers; only the last piece counts.</summary>
    private static IEnumerable<string> LevelScore()
    {
        // A target of 100 at level 1 gives the line "1 64": level in decimal, score in
        // hexadecimal.
        for (int level = 1; level <= LevelPlan.Levels; level++)
            yield return $"{level} {Hex(LevelPlan.Target(level))}";
    }

    /// <summary>
    /// One decimal "X,Y" pair per line with no heading and no index, so the order in which
    /// BowlSpots lists its positions is what tells them apart.
    /// </summary>
    private static IEnumerable<string> FoodPosInBowl() =>
        BowlSpots.Positions().Select(p => $"{Dec(p.X)},{Dec(p.Y)}");

    private static IEnumerable<string> FoodOnWorkBench()
    {
        yield return "Levels\tIngredients\tSlots";
        for (int g = 0; g < Workbenches.Layouts.Length; g++)
        {
            // Kept in a variable so that both columns below come from one list. They run in
            // parallel: the third ingredient stands in the third slot named, and sorting or
            // filtering one column alone would break the pairing.
            var layout = Workbenches.Layout(g);
            yield return $"{15 * g + 1}-{15 * g + 15}\t{string.Join(',', layout.Select(p => Hex(p.Ingredient)))}\t{string.Join(',', layout.Select(p => Hex(p.Slot)))}";
        }
    }

    /// <summary>
    /// One line per recipe with no heading and no number, so line order is recipe order. The
    /// leading count is decimal and covers noodles, toppings and soup: recipe 1 starts with 3,
    /// recipe 7 with 7. The ingredient numbers after it are hexadecimal and keep the order of
    /// Contents, with the soup last.
    /// </summary>
    private static IEnumerable<string> RamenFoodList() =>
        Recipes.All.Select(r => $"{Dec(r.Contents.Length)},{string.Join(',', r.Contents.Select(Hex))}");
}

using RamenStall.Engine;
using RamenStall.State;

namespace RamenStall.Content;

/// <summary>
/// The catalogue readers: drinks, customers, recipes and ingredients from their tab-separated
/// tables (a header line, then one row a line), and the kitchen upgrades from the table built into
/// the game. Each reader replaces its catalogue, so reading twice never doubles a list. A row with
/// too few fields, or a malformed decimal number, is skipped with one log line; nothing throws.
/// </summary>
public static class CatalogueTables
{
    public const string DrinkListPath = "Data/DrinkList";
    public const string CustomerPath = "Data/Customer";
    public const string RamenListPath = "Data/RamenList";
    public const string FoodCostPath = "Data/FoodCost";

    public static void DrinkListDataRead(Resources resources) => DrinkListDataRead(resources.LoadText(DrinkListPath));

    public static void DrinkListDataRead(string? text)
    {
        GameData.DrinkList.Clear();
        foreach (var (index, f) in DataRows(DrinkListPath, text, fieldsNeeded: 5))
        {
            GameData.DrinkList.Add(new Drinks
            {
                m_Name = f[0],
                m_Cash = TableText.Hex(DrinkListPath, index, 2, f[1]),
                m_Coin = TableText.Hex(DrinkListPath, index, 3, f[2]),
                m_FileName = "drink_" + TableText.Hex(DrinkListPath, index, 4, f[3]),
                m_cost = TableText.Hex(DrinkListPath, index, 5, f[4]),
            });
        }
    }

    public static void GuestListDataRead(Resources resources) => GuestListDataRead(resources.LoadText(CustomerPath));

    public static void GuestListDataRead(string? text)
    {
        GameData.GuestList.Clear();
        foreach (var (index, f) in DataRows(CustomerPath, text, fieldsNeeded: 5))
        {
            GameData.GuestList.Add(new _Guest
            {
                Type = index - 1,
                Name = f[1],
                Cash = TableText.Hex(CustomerPath, index, 3, f[2]),
                Point = TableText.Hex(CustomerPath, index, 4, f[3]),
                AppearLevel = TableText.Hex(CustomerPath, index, 5, f[4]),
            });
        }
    }

    public static void RamenListdataRead(Resources resources) => RamenListdataRead(resources.LoadText(RamenListPath));

    public static void RamenListdataRead(string? text)
    {
        GameData.RamenList.Clear();
        foreach (var (index, f) in DataRows(RamenListPath, text, fieldsNeeded: 4))
        {
            GameData.RamenList.Add(new _RAMEN
            {
                RamenType = index - 1,
                Name = f[1],
                RamenCash = TableText.Hex(RamenListPath, index, 3, f[2]),
                RamenPoint = TableText.Hex(RamenListPath, index, 4, f[3]),
                DrinkType = 0,
            });
        }
    }

    public static void FoodCostDataRead(Resources resources) => FoodCostDataRead(resources.LoadText(FoodCostPath));

    public static void FoodCostDataRead(string? text)
    {
        GameData.FoodCost.Clear();
        foreach (var (index, f) in DataRows(FoodCostPath, text, fieldsNeeded: 5))
        {
            if (!TableText.TryDecimal16(f[0], out int number))
            {
                TableText.Problem(FoodCostPath, index, $"ingredient number \"{f[0]}\" is not a decimal number; row skipped");
                continue;
            }
            GameData.FoodCost.Add(new FoodCost
            {
                m_Type = number,
                m_Name = f[1],
                m_Coin = TableText.Hex(FoodCostPath, index, 3, f[2]),
                m_Supply = TableText.Hex(FoodCostPath, index, 4, f[3]),
                m_FileName = TableText.Hex(FoodCostPath, index, 5, f[4]).ToString(System.Globalization.CultureInfo.InvariantCulture),
            });
        }
    }

    /// <summary>
    /// The kitchen upgrades, level by level: row L is the step from level L to L + 1 (its price in
    /// coins and cash, the level gate, the effect now and after). The last row of each is its top
    /// level and repeats the price before it.
    /// </summary>
    public static void KitchenUpgradeDataRead()
    {
        for (int k = 0; k < KitchenTable.Length; k++)
        {
            int[,] rows = KitchenTable[k];
            var levels = new KitUpgrade[rows.GetLength(0)];
            for (int l = 0; l < levels.Length; l++)
                levels[l] = new KitUpgrade
                {
                    m_Coin = rows[l, 0],
                    m_Cash = rows[l, 1],
                    m_needLevel = rows[l, 2],
                    m_GiveNow = rows[l, 3],
                    m_GiveAfter = rows[l, 4],
                };
            GameData.KitUpgradeList[k] = levels;
        }
    }

    /// <summary>The highest level kitchen upgrade <paramref name="k"/> can reach: its table's last row.</summary>
    public static int KitchenTopLevel(KITCHENUPGRADE k) => KitchenTable[(int)k].GetLength(0) - 1;

    // Coins, cash, level gate, effect now, effect after; indexed by KITCHENUPGRADE.
    private static readonly int[][,] KitchenTable =
    [
        new[,] // DrinkCream
        {
            { 0, 0, 0, 0, 15 }, { 5000, 0, 0, 15, 25 }, { 10000, 30, 16, 25, 35 },
            { 20000, 50, 81, 35, 45 }, { 40000, 70, 121, 45, 55 }, { 40000, 70, 121, 55, 65 },
        },
        new[,] // DrinkJuice
        {
            { 6000, 0, 16, 0, 20 }, { 8000, 0, 31, 20, 30 }, { 15000, 40, 46, 30, 40 },
            { 25000, 60, 86, 40, 50 }, { 45000, 80, 126, 50, 60 }, { 45000, 80, 126, 60, 70 },
        },
        new[,] // DrinkPorka
        {
            { 10000, 0, 31, 0, 25 }, { 20000, 0, 46, 25, 35 }, { 30000, 50, 61, 35, 45 },
            { 40000, 70, 91, 45, 55 }, { 60000, 90, 131, 55, 65 }, { 60000, 90, 131, 65, 75 },
        },
        new[,] // FortuneCat
        {
            { 30000, 30, 16, 0, 5 }, { 50000, 80, 31, 5, 10 }, { 20000, 250, 76, 10, 20 },
            { 30000, 300, 96, 20, 30 }, { 30000, 300, 96, 30, 30 },
        },
        new[,] // Snack
        {
            { 12000, 0, 16, 0, 2 }, { 15000, 20, 31, 2, 3 }, { 25000, 40, 46, 3, 5 }, { 25000, 40, 46, 5, 5 },
        },
        new[,] // Telephone
        {
            { 0, 0, 0, 0, 1 }, { 50000, 40, 31, 1, 2 }, { 80000, 50, 61, 2, 4 }, { 80000, 50, 61, 4, 4 },
        },
        new[,] // Kitchen
        {
            { 0, 0, 0, 20, 15 }, { 60000, 60, 16, 15, 8 }, { 250000, 250, 31, 8, 4 }, { 250000, 250, 31, 4, 4 },
        },
    ];

    /// <summary>The data rows of a catalogue table: every line after the header, cut at tabs, with its line number.</summary>
    private static IEnumerable<(int Index, string[] Fields)> DataRows(string path, string? text, int fieldsNeeded)
    {
        foreach (var (index, line) in TableText.Lines(path, text))
        {
            if (index == 0)
                continue;
            string[] fields = line.Split('\t');
            if (fields.Length < fieldsNeeded)
            {
                TableText.Problem(path, index, $"{fields.Length} field(s), the table needs {fieldsNeeded}; row skipped");
                continue;
            }
            yield return (index, fields);
        }
    }
}

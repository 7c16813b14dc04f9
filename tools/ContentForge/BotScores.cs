using System.Globalization;
using System.Reflection;
using System.Text;

namespace ContentForge;

/// <summary>
/// The scores the game's autoplayer reached on every level with a typical player's upgrades, per
/// skill and seed (BotScores.csv, built into this tool, refreshed with --scores from the bot's
/// report.csv files). The score targets are fitted to them (<see cref="LevelPlan.Target"/>).
/// </summary>
internal static class BotScores
{
    public const string FileName = "BotScores.csv";

    private static Dictionary<string, int[]>? _columns;

    /// <summary>Score columns by "skill seed" ("casual 1", "expert 2", …), each indexed by level − 1 (0 where unplayed).</summary>
    public static IReadOnlyDictionary<string, int[]> Columns => _columns ??= Parse(ReadBuiltIn());

    /// <summary>The scores of one skill on one level, over every seed played.</summary>
    public static int[] Of(string skill, int level) =>
        Columns.Where(c => c.Key.StartsWith(skill + " ", StringComparison.Ordinal))
            .Select(c => c.Value[level - 1])
            .Where(s => s > 0)
            .ToArray();

    private static string ReadBuiltIn()
    {
        using Stream? s = Assembly.GetExecutingAssembly().GetManifestResourceStream(FileName);
        if (s == null)
            return "";
        using var reader = new StreamReader(s, Encoding.UTF8);
        return reader.ReadToEnd();
    }

    private static Dictionary<string, int[]> Parse(string csv)
    {
        var columns = new Dictionary<string, int[]>();
        string[] lines = csv.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (lines.Length == 0)
            return columns;
        string[] names = lines[0].Split(',');
        for (int c = 1; c < names.Length; c++)
            columns[names[c]] = new int[LevelPlan.Levels];
        foreach (string line in lines.Skip(1))
        {
            string[] f = line.Split(',');
            if (!int.TryParse(f[0], NumberStyles.None, CultureInfo.InvariantCulture, out int level) || level < 1 || level > LevelPlan.Levels)
                continue;
            for (int c = 1; c < Math.Min(f.Length, names.Length); c++)
                columns[names[c]][level - 1] = int.TryParse(f[c], NumberStyles.None, CultureInfo.InvariantCulture, out int v) ? v : 0;
        }
        return columns;
    }

    /// <summary>
    /// Reads the rows played with typical upgrades from the bot's report.csv files, writes them as
    /// the tool's own table and uses them from now on.
    /// </summary>
    public static string Import(IEnumerable<string> reports, string toolDir)
    {
        var columns = new SortedDictionary<string, int[]>(StringComparer.Ordinal);
        foreach (string report in reports)
        {
            foreach (string line in File.ReadLines(report).Skip(1))
            {
                string[] f = line.Split(',');
                if (f.Length < 5 || f[1] != "typical" || !int.TryParse(f[3], out int level) || level < 1 || level > LevelPlan.Levels)
                    continue;
                string key = f[0] + " " + f[2];
                if (!columns.TryGetValue(key, out int[]? scores))
                    columns[key] = scores = new int[LevelPlan.Levels];
                scores[level - 1] = int.TryParse(f[4], out int s) ? Math.Max(0, s) : 0;
            }
        }
        var sb = new StringBuilder("level");
        foreach (string key in columns.Keys)
            sb.Append(',').Append(key);
        sb.Append('\n');
        for (int level = 1; level <= LevelPlan.Levels; level++)
        {
            sb.Append(level.ToString(CultureInfo.InvariantCulture));
            foreach (int[] scores in columns.Values)
                sb.Append(',').Append(scores[level - 1].ToString(CultureInfo.InvariantCulture));
            sb.Append('\n');
        }
        string file = Path.Combine(toolDir, FileName);
        File.WriteAllText(file, sb.ToString());
        _columns = Parse(sb.ToString());
        return file;
    }
}

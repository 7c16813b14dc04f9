/*
 * Keeps the results of several bot runs in one folder and renders them as CSV, Markdown and a
 * chart. The CSV doubles as the store between calls: Write reads it back, swaps in the new run,
 * sorts the list and produces the three files from it. Csv and Read are therefore two halves of
 * one format and have to change together. The Markdown and the image are only output and are
 * rebuilt on each call.
 */
using System.Globalization;
using System.Text;
using RamenStall.State;

namespace RamenStall.Bot;

/// <summary>
/// Writes the balance report into a folder: report.csv (one row per level and run), report.md (a
/// summary and table per run) and balance.png (score against the three star lines). A run of one
/// skill and kitchen replaces that run's rows and keeps the others, so playing casual and then
/// expert into the same folder gives one report and one chart of both.
/// </summary>
internal static class BalanceReport
{
    /// <summary>
    /// Read picks fields by position, not by name, so the order here, in Csv and in Read's indexes
    /// 0 to 15 must agree.
    /// </summary>
    private const string Header = "skill,upgrades,seed,level,score,stars,target,served,lost,restocked,taps,game_seconds,wall_ms,run_wall_s,processes,failure";

    public static void Write(string dir, BotRunSummary run)
    {
        Directory.CreateDirectory(dir);
        string csv = Path.Combine(dir, "report.csv");
        // The seed is not compared, so a run with another seed also replaces the old one. The old
        // run goes as a whole, even if the new one covers fewer levels.
        List<BotRunSummary> runs = Read(csv).Where(r => !(r.Skill == run.Skill && r.Upgrades == run.Upgrades)).ToList();
        runs.Add(run);
        runs.Sort((a, b) => string.CompareOrdinal(Key(a), Key(b)));
        // The CSV is written first, so if the Markdown or the chart fails, the run's rows are
        // already stored for the next call.
        File.WriteAllText(csv, Csv(runs));
        File.WriteAllText(Path.Combine(dir, "report.md"), Markdown(runs));
        BalanceChart.Draw(Path.Combine(dir, "balance.png"), runs);
    }

    /// <summary>
    /// Sort key that puts typical runs before the others, then orders by skill: "0casual",
    /// "0expert", "1casual".
    /// </summary>
    private static string Key(BotRunSummary r) => (r.Upgrades == "typical" ? "0" : "1") + r.Skill;

    /// <summary>
    /// The chart and the table both take their star lines from here, so they agree.
    /// </summary>
    public static int StarScore(int target, int star) => GameData.StarScore(target, star);

    /// <summary>
    /// Values of the whole run, such as seed and wall time, are repeated on each of its rows, so a
    /// run without results leaves no trace. Invariant culture matters because a decimal comma would
    /// split a field; commas in a failure text become semicolons for the same reason. Times are
    /// rounded, so runs read back hold the rounded values.
    /// </summary>
    private static string Csv(List<BotRunSummary> runs)
    {
        var sb = new StringBuilder(Header).Append('\n');
        foreach (BotRunSummary run in runs)
            foreach (LevelResult r in run.Results)
                sb.Append(string.Create(CultureInfo.InvariantCulture,
                    $"{run.Skill},{run.Upgrades},{run.Seed},{r.Level},{r.Score},{r.Stars},{r.Target},{r.Served},{r.Lost},{r.Restocked},{r.Taps},{r.GameSeconds:0.00},{r.WallMs:0.0},{run.WallSeconds:0.00},{run.Processes},{r.Failure?.Replace(',', ';')}\n"));
        return sb.ToString();
    }

    /// <summary>The runs already in a report.csv; rows that do not parse are skipped.</summary>
    public static List<BotRunSummary> Read(string csv)
    {
        var runs = new List<BotRunSummary>();
        if (!File.Exists(csv))
            return runs;
        // Rows are gathered by skill and upgrades; seed, wall time and process count come from the
        // first row of each group.
        var groups = new Dictionary<(string, string), (int Seed, double Wall, int Processes, List<LevelResult> Rows)>();
        foreach (string line in File.ReadLines(csv).Skip(1))
        {
            string[] f = line.Split(',');
            if (f.Length < 16 || !int.TryParse(f[2], out int seed) || !int.TryParse(f[3], out int level))
                continue;
            static int I(string s) => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : 0;
            static double D(string s) => double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out double v) ? v : 0;
            var key = (f[0], f[1]);
            if (!groups.TryGetValue(key, out var g))
                groups[key] = g = (seed, D(f[13]), I(f[14]), new List<LevelResult>());
            // The tuple is a copy, but its list is the one held in the dictionary, so the row
            // reaches the group.
            g.Rows.Add(new LevelResult
            {
                Level = level, Score = I(f[4]), Stars = I(f[5]), Target = I(f[6]), Served = I(f[7]), Lost = I(f[8]),
                Restocked = I(f[9]), Taps = I(f[10]), GameSeconds = D(f[11]), WallMs = D(f[12]),
                Failure = f[15].Length > 0 ? f[15] : null,
            });
        }
        foreach (var ((skill, upgrades), g) in groups)
            runs.Add(new BotRunSummary(skill, upgrades, g.Seed, g.Rows, g.Wall, g.Processes));
        return runs;
    }

    private static string Markdown(List<BotRunSummary> runs)
    {
        var sb = new StringBuilder();
        sb.Append("# Balance report\n\n");
        sb.Append("Written by the autoplayer (`--headless --bot`), which plays every level by tapping what the screen shows. ");
        // These percentages are fixed text, not computed from StarScore, so a change to the star
        // rule must be made here too.
        sb.Append("Star lines: the first star at 32.63 % of the level's target, the second at 53.1 %, the third at 99.9 %.\n\n");
        sb.Append("![score against the star lines](balance.png)\n\n");
        foreach (BotRunSummary run in runs)
        {
            sb.Append($"## {run.Skill}, upgrades {run.Upgrades}, seed {run.Seed}\n\n");
            // Four leading spaces make Markdown show the line as preformatted text.
            sb.Append("    ").Append(run.SummaryLine()).Append('\n');
            sb.Append("    ").Append(run.TimingLine()).Append("\n\n");
        }
        sb.Append("## Levels\n\n");
        sb.Append("| level | target | 1st star | 3rd star |");
        foreach (BotRunSummary run in runs)
            sb.Append($" {run.Skill} {run.Upgrades}: score / stars / served / lost / restocked |");
        // Four fixed columns, then one per run, to match the heading row.
        sb.Append("\n|---|---|---|---|");
        foreach (BotRunSummary _ in runs)
            sb.Append("---|");
        sb.Append('\n');
        var levels = runs.SelectMany(r => r.Results.Select(x => x.Level)).Distinct().Order();
        foreach (int level in levels)
        {
            // Runs may cover different levels, so the target comes from the first run that played
            // this one, the same choice the chart makes.
            LevelResult? any = runs.Select(r => r.Results.FirstOrDefault(x => x.Level == level)).FirstOrDefault(x => x != null);
            int t = any?.Target ?? 0;
            sb.Append(CultureInfo.InvariantCulture, $"| {level} | {t} | {StarScore(t, 1)} | {StarScore(t, 3)} |");
            foreach (BotRunSummary run in runs)
            {
                LevelResult? r = run.Results.FirstOrDefault(x => x.Level == level);
                // A run that did not play the level still gets an empty cell, which keeps later
                // runs under their own headings.
                sb.Append(r == null ? " |" : string.Create(CultureInfo.InvariantCulture, $" {r.Score} / {r.Stars} / {r.Served} / {r.Lost} / {r.Restocked}{(r.Failure != null ? " (" + r.Failure + ")" : "")} |"));
            }
            sb.Append('\n');
        }
        return sb.ToString();
    }
}

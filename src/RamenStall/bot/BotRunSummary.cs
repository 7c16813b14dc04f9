/*
 * Turns one run's level results into two report lines, one of outcomes and totals, one of speed.
 * Nothing is cached: the counts, sums and medians are worked out from Results on each call. Both
 * lines use the invariant culture, so decimals print alike on any machine.
 */
using System.Globalization;

namespace RamenStall.Bot;

/// <summary>One --bot run: who played, the results of its levels, and how long it took.</summary>
internal sealed record BotRunSummary(string Skill, string Upgrades, int Seed, IReadOnlyList<LevelResult> Results, double WallSeconds, int Processes)
{
    public int Won => Results.Count(r => r.Won);

    public int ThreeStars => Results.Count(r => r.Stars == 3 && r.Failure == null);

    public string SummaryLine() =>
        string.Create(CultureInfo.InvariantCulture,
            $"levels: {Results.Count}, won: {Won}, three stars: {ThreeStars}, two stars: {Results.Count(r => r.Stars == 2)}, one star: {Results.Count(r => r.Stars == 1)}, "
            + $"served: {Results.Sum(r => r.Served)}, lost: {Results.Sum(r => r.Lost)}, restocked: {Results.Sum(r => r.Restocked)} "
            + $"({Skill}, upgrades {Upgrades}, seed {Seed})");

    /// <summary>Median wall time of a full-length level and how many times faster than real time it ran.</summary>
    public string TimingLine()
    {
        // Level 1 and failed levels are left out so they don't skew the medians; a run with
        // nothing else falls back to all its results.
        var full = Results.Where(r => r.Level > 1 && r.Failure == null).ToList();
        if (full.Count == 0)
            full = Results.ToList();
        double ms = Median(full.Select(r => r.WallMs));
        // Taken per level before the median: 70 game seconds in 1400 ms gives 70 * 1000 / 1400 =
        // 50x. The floor of 1e-3 avoids dividing by zero.
        double ratio = Median(full.Select(r => r.GameSeconds * 1000 / Math.Max(r.WallMs, 1e-3)));
        double perSeventy = Median(full.Select(r => r.WallMs * 70 / Math.Max(r.GameSeconds, 1e-3)));
        return string.Create(CultureInfo.InvariantCulture,
            $"timing: median {ms:0} ms a level ({perSeventy:0} ms per 70 s of play), {ratio:0}x real time; slowest {full.Max(r => r.WallMs):0} ms; "
            + $"{Results.Count} levels in {WallSeconds:0.0} s wall on {Processes} process{(Processes == 1 ? "" : "es")}");
    }

    public static double Median(IEnumerable<double> values)
    {
        double[] v = values.OrderBy(x => x).ToArray();
        if (v.Length == 0)
            return 0;
        // An even count averages the middle two: 2, 4, 6, 10 gives 5.
        return v.Length % 2 == 1 ? v[v.Length / 2] : (v[v.Length / 2 - 1] + v[v.Length / 2]) / 2;
    }
}

namespace ContentForge;

/// <summary>
/// Which recipes each level serves, and its score target.
///
/// Menus: a level serves the recipes of its own chapter that have already debuted and fit its
/// workbench, newest first, so the first entry (the one a win adds to the collection) is the
/// level's debut recipe when it has one. The menu grows with the game: one recipe in level 1, two
/// up to level 4, three up to 12, four up to 45, five after that. When more recipes are available
/// than fit, the newest ones stay and the last place rotates through the older ones.
///
/// Targets are fitted to the game's autoplayer (<see cref="BotScores"/>): the three-star target sits
/// just under what an expert with a typical player's upgrades scored on every seed played, capped so
/// that a casual player's worst score still passes the first star with a quarter to spare; within a
/// block of 15 levels (one workbench) the targets follow the closest curve that never falls, lowered
/// until only the block's worst dip pokes through it. Levels the bot has not played keep the first estimate below.
///
/// The first estimate, for a new player's kitchen (soup 1.5 s, drinks at level 1, no snacks).
/// Customers arrive every ceil(7 − 0.05 × level) ticks, at least one, from the first tick of a 70 s
/// level (30 s in level 1); a player can serve about one customer per (0.3 s per tap of noodles,
/// toppings and soup, 1.5 s of cooking, 0.6 s to serve and collect, 0.6 s more with a drink), over
/// the level plus the 8 s its last customers still wait. Each customer pays with full hearts:
/// 5 + its toppings + its drink, + 2, + the 10-point heart bonus. The target (three stars) is 85 % of
/// that perfect shift, so the first star asks for about 28 % of it. Level 1 is fixed at 75: one bowl
/// of chashu ramen (27) during the tutorial wins its star.
/// </summary>
internal static class LevelPlan
{
    public const int Levels = 180;
    public const int LevelOneTarget = 75;

    public static int MenuSize(int level) => level switch
    {
        1 => 1,
        <= 4 => 2,
        <= 12 => 3,
        <= 45 => 4,
        _ => 5,
    };

    public static int Chapter(int level) => (level - 1) / 30 + 1;

    public static int[] Menu(int level)
    {
        int layout = Workbenches.GroupOfLevel(level);
        var available = Recipes.All
            .Where(r => r.Group == Chapter(level) && r.Debut <= level && Workbenches.Fits(r, layout))
            .OrderByDescending(r => r.Debut)
            .Select(r => r.Number)
            .ToList();
        int size = MenuSize(level);
        if (available.Count <= size)
            return available.ToArray();
        var menu = available.Take(size - 1).ToList();
        var rest = available.Skip(size - 1).ToList();
        menu.Add(rest[level % rest.Count]);
        return menu.ToArray();
    }

    /// <summary>The highest drink a new player's kitchen offers in this level (cream from level 2,
    /// juice from 16, porka from 31).</summary>
    public static int DrinksOffered(int level) => level switch
    {
        1 => 0,
        < 16 => 1,
        < 31 => 2,
        _ => 3,
    };

    public static int Seconds(int level) => level == 1 ? 30 : 70;

    public static int ArrivalGap(int level) => Math.Max(1, (int)Math.Ceiling(7.0 - 0.05 * level - 1e-6));

    public static int Arrivals(int level) => 1 + (Seconds(level) - 1) / ArrivalGap(level);

    /// <summary>Chance that a customer orders drink d, and the chance of any drink.</summary>
    private static double DrinkChance(int level, int d)
    {
        int m = DrinksOffered(level);
        if (m == 0) return d == 0 ? 1 : 0;
        return Enumerable.Range(0, 9).Count(x => x % (m + 1) == d) / 9.0;
    }

    public static double ExpectedDrinkScore(int level) =>
        Enumerable.Range(1, 3).Sum(d => DrinkChance(level, d) * Catalogues.DrinkValue[d - 1][0]);

    public static double ServiceSeconds(int level)
    {
        double toppings = Menu(level).Average(r => Recipes.All[r - 1].Toppings.Length);
        return 0.3 * (toppings + 2) + 1.5 + 0.6 + 0.6 * (1 - DrinkChance(level, 0));
    }

    public static int Customers(int level) =>
        Math.Min(Arrivals(level), (int)((Seconds(level) + 8) / ServiceSeconds(level)));

    /// <summary>Average full-hearts score of one customer.</summary>
    public static double CustomerScore(int level)
    {
        double ramen = Menu(level).Average(r => 5.0 + Recipes.All[r - 1].Toppings.Sum(t => Ingredients.ByNumber(t).Coin));
        return ramen + ExpectedDrinkScore(level) + 2 + 10;
    }

    /// <summary>Share of the expert's lowest score that the three-star target asks for.</summary>
    public const double ExpertShare = 0.97;

    /// <summary>Share of the casual player's lowest score that the first star asks for at most.</summary>
    public const double CasualFirstStarShare = 0.75;

    /// <summary>The first star's share of the target (the star bar's first mark).</summary>
    public const double FirstStar = 0.3263;

    public const int Block = 15;

    private static int[]? _targets;

    public static int Target(int level) => (_targets ??= Targets())[level - 1];

    /// <summary>Forgets the fitted targets after the bot's scores were replaced.</summary>
    public static void Refit() => _targets = null;

    private static int[] Targets()
    {
        var t = new double[Levels];
        for (int block = 0; block * Block < Levels; block++)
        {
            int from = block * Block, to = Math.Min(Levels, from + Block);
            double[] bound = Enumerable.Range(from + 1, to - from).Select(Fitted).ToArray();
            double[] fit = Rising(bound);
            // The rising curve may overshoot a level whose bound dips; it is lowered until it stays under
            // every bound but the block's one worst dip, so one unlucky level cannot flatten its block.
            double[] room = bound.Zip(fit, (b, f) => b / f).Order().ToArray();
            double scale = Math.Min(1, room.Length > 1 ? room[1] : room[0]);
            for (int i = 0; i < fit.Length; i++)
                t[from + i] = fit[i] * scale;
        }
        return t.Select((v, i) => i == 0 ? LevelOneTarget : Math.Max(10, (int)(v / 10) * 10)).ToArray();
    }

    /// <summary>The closest never-falling curve (least squares): runs that fall are pooled into their average.</summary>
    private static double[] Rising(double[] values)
    {
        var sums = new List<double>();
        var counts = new List<int>();
        foreach (double v in values)
        {
            sums.Add(v);
            counts.Add(1);
            while (sums.Count > 1 && sums[^2] / counts[^2] > sums[^1] / counts[^1])
            {
                sums[^2] += sums[^1];
                counts[^2] += counts[^1];
                sums.RemoveAt(sums.Count - 1);
                counts.RemoveAt(counts.Count - 1);
            }
        }
        var fit = new List<double>(values.Length);
        for (int k = 0; k < sums.Count; k++)
            fit.AddRange(Enumerable.Repeat(sums[k] / counts[k], counts[k]));
        return fit.ToArray();
    }

    private static double Fitted(int level)
    {
        int[] casual = BotScores.Of("casual", level), expert = BotScores.Of("expert", level);
        if (level == 1 || casual.Length == 0 || expert.Length == 0)
            return Estimate(level);
        return Math.Min(ExpertShare * expert.Min(), CasualFirstStarShare * casual.Min() / FirstStar);
    }

    /// <summary>The first estimate of a level's target, before the autoplayer has played it.</summary>
    public static int Estimate(int level)
    {
        if (level == 1) return LevelOneTarget;
        double perfect = Customers(level) * CustomerScore(level);
        return (int)Math.Round(0.85 * perfect / 10.0, MidpointRounding.AwayFromZero) * 10;
    }
}

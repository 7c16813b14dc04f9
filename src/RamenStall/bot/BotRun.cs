using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using RamenStall.App;
using RamenStall.Content;
using RamenStall.Engine;
using RamenStall.Save;
using RamenStall.State;

namespace RamenStall.Bot;

/// <summary>
/// The --bot command: plays a range of levels with the autoplayer and reports on them. With a new
/// player's kitchen the levels do not depend on each other, so they are shared out to worker
/// processes; with typical upgrades each level is bought for with the earnings of the ones before,
/// so one process plays the career in order. Every level draws its customers from a random source
/// seeded by the run's seed and the level number, so a level plays the same in any process.
/// </summary>
public static class BotRun
{
    private const int MaxJobs = 8;

    public static int Run(Resources resources, LaunchOptions o, ErrorLogSink errors)
    {
        int seed = o.Seed ?? 1;
        var skill = BotSkill.Named(o.Skill);
        bool typical = o.Upgrades == "typical";
        if (o.BotWorkerOut != null)
            return Worker(resources, o, skill, seed, typical);

        var wall = Stopwatch.StartNew();
        int levels = o.Levels().Count;
        int jobs = Math.Min(o.Jobs ?? Math.Min(Environment.ProcessorCount, MaxJobs), levels);
        // A career spends what each level earned on the next, so its levels play one after another.
        if (typical && o.Jobs is > 1)
            Console.Out.WriteLine($"--jobs {o.Jobs} does not apply to --upgrades typical: a career plays its levels in order, in one process");
        List<LevelResult> results = typical || jobs <= 1
            ? PlayInOrder(resources, skill, seed, typical, o.Levels(), Console.Out, o.BotKeys)
            : PlayInWorkers(o, jobs, seed);
        wall.Stop();

        var run = new BotRunSummary(skill.Name, o.Upgrades, seed, results, wall.Elapsed.TotalSeconds, typical ? 1 : jobs);
        Console.Out.WriteLine(run.TimingLine());
        if (o.ReportDir != null)
        {
            BalanceChart.FontFile = Path.Combine(resources.Root, "fonts", "NotoSans-Regular.ttf");
            BalanceReport.Write(o.ReportDir, run);
            Console.Out.WriteLine($"report written to {Path.GetFullPath(o.ReportDir)}");
        }
        Console.Out.WriteLine(run.SummaryLine());
        bool allPlayed = results.Count == levels && results.All(r => r.Failure == null);
        return allPlayed && results.All(r => r.Won) && errors.Count == 0 ? 0 : 1;
    }

    /// <summary>Removes the bot's own data folder; one left behind in the temp folder is harmless.</summary>
    public static void RemoveScratch(string dir)
    {
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>Plays levels one after another in this process, shopping between them.</summary>
    internal static List<LevelResult> PlayInOrder(Resources resources, BotSkill skill, int seed, bool typical, IReadOnlyList<int> levels, TextWriter? progress, bool byKeys = false)
    {
        var host = new HeadlessHost(resources);
        GameWiring.Attach(host);
        Boot(resources);
        var career = new Career(typical);
        var results = new List<LevelResult>();
        // A career is played from the first level on, even when only later ones are reported.
        IEnumerable<int> played = typical ? Enumerable.Range(1, levels.Max()) : levels;
        foreach (int level in played)
        {
            LevelResult r = PlayLevel(host, career, skill, seed, level, byKeys);
            career.Record(r);
            if (!levels.Contains(level))
                continue;
            results.Add(r);
            progress?.WriteLine(Line(r, typical ? career.Describe() : null));
        }
        return results;
    }

    internal static LevelResult PlayLevel(HeadlessHost host, Career career, BotSkill skill, int seed, int level, bool byKeys = false)
    {
        Platform.Random = new SeededRandom(LevelSeed(seed, level));
        career.Prepare(level);
        return new AutoPlayer(host, skill, seed, level, byKeys).Play();
    }

    /// <summary>The content and pictures, read once, as the loading screen reads them; a new player's state.</summary>
    internal static void Boot(Resources resources)
    {
        if (GameData.RamenList.Count == 0)
        {
            new GameSaveController().GamedataRead();
            ContentReader.DataRead(resources);
            LoadingSceneController.ReadSheets(resources);
        }
        // The headless canvas is the design canvas.
        if (GameData.Can_Size == Vector2.Zero)
            GameData.Can_Size = new Vector2(GameData.DesignWidth, GameData.DesignHeight);
    }

    private static int LevelSeed(int seed, int level) => unchecked(seed * 7919 + level * 104729) & int.MaxValue;

    private static string Line(LevelResult r, string? kitchen) =>
        string.Create(CultureInfo.InvariantCulture,
            $"level {r.Level,3}: score {r.Score,5} / {r.Target,5}, stars {r.Stars}, served {r.Served,2}, lost {r.Lost,2}, restocked {r.Restocked,2}, {r.WallMs,6:0} ms{(kitchen != null ? ", kitchen " + kitchen : "")}{(r.Failure != null ? ", FAILED: " + r.Failure : "")}");

    // ---- Workers ----

    private static int Worker(Resources resources, LaunchOptions o, BotSkill skill, int seed, bool typical)
    {
        List<LevelResult> results = PlayInOrder(resources, skill, seed, typical, o.Levels(), null, o.BotKeys);
        File.WriteAllLines(o.BotWorkerOut!, results.Select(r => JsonSerializer.Serialize(r)));
        return 0;
    }

    /// <summary>Shares the levels out, interleaved so every worker gets early and late ones, and gathers the results.</summary>
    private static List<LevelResult> PlayInWorkers(LaunchOptions o, int jobs, int seed)
    {
        string dir = Directory.CreateTempSubdirectory("ramen-bot-jobs-").FullName;
        try
        {
            IReadOnlyList<int> all = o.Levels();
            var chunks = Enumerable.Range(0, jobs).Select(_ => new List<int>()).ToList();
            for (int i = 0; i < all.Count; i++)
                chunks[i % jobs].Add(all[i]);
            var workers = new List<(Process Process, List<string> Outputs)>();
            foreach (List<int> chunk in chunks)
                workers.Add(StartWorker(o, seed, chunk, dir));
            var results = new List<LevelResult>();
            foreach (var (process, outputs) in workers)
            {
                process.WaitForExit();
                foreach (string file in outputs)
                    if (File.Exists(file))
                        results.AddRange(File.ReadAllLines(file).Select(l => JsonSerializer.Deserialize<LevelResult>(l)!));
                if (process.ExitCode != 0)
                    Console.Error.WriteLine($"a bot worker ended with {process.ExitCode}");
            }
            results.Sort((a, b) => a.Level.CompareTo(b.Level));
            foreach (LevelResult r in results)
                Console.Out.WriteLine(Line(r, null));
            return results;
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>One worker process: this program again, told its levels and the file for its results.</summary>
    private static (Process, List<string>) StartWorker(LaunchOptions o, int seed, List<int> levels, string dir)
    {
        string outFile = Path.Combine(dir, $"levels-{levels[0]}.jsonl");
        var info = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = false,
        };
        string? entry = Environment.GetCommandLineArgs().FirstOrDefault();
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath ?? "") == "dotnet" && entry != null)
            info.ArgumentList.Add(entry);
        foreach (string a in new[] { "--headless", "--bot", "--skill", o.Skill, "--upgrades", o.Upgrades, "--seed", seed.ToString(CultureInfo.InvariantCulture), "--input", o.BotKeys ? "keys" : "pointer" })
            info.ArgumentList.Add(a);
        if (o.AssetsDir != null)
        {
            info.ArgumentList.Add("--assets");
            info.ArgumentList.Add(o.AssetsDir);
        }
        info.ArgumentList.Add("--levels");
        info.ArgumentList.Add(string.Join(",", levels));
        info.ArgumentList.Add("--bot-worker");
        info.ArgumentList.Add(outFile);
        return (Process.Start(info) ?? throw new InvalidOperationException("could not start a bot worker"), [outFile]);
    }
}

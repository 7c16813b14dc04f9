using ContentForge;

// Writes the game's content tables and language files from the content source in this folder.
// Usage: ContentForge [--out DIR] [--summary] [--scores REPORT.csv ...]
//   --out DIR      the assets' Data folder (default: assets/Data of the repository this runs in)
//   --summary      also print the level plan and the score targets
//   --scores F...  take the autoplayer's scores from its report.csv files (typical upgrades, every
//                  skill and seed in them) into BotScores.csv, and fit the score targets to them
string? outDir = null;
bool summary = false;
var scores = new List<string>();
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--out" when i + 1 < args.Length: outDir = args[++i]; break;
        case "--summary": summary = true; break;
        case "--scores":
            while (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                scores.Add(args[++i]);
            break;
        default:
            Console.Error.WriteLine($"unknown argument: {args[i]}");
            return 2;
    }
}

string root = RepositoryRoot() ?? Directory.GetCurrentDirectory();
outDir ??= Path.Combine(root, "assets", "Data");
if (scores.Count > 0)
{
    Console.WriteLine($"bot scores written to {BotScores.Import(scores, Path.Combine(root, "tools", "ContentForge"))}");
    LevelPlan.Refit();
}

var problems = DesignCheck.Problems();
if (problems.Count > 0)
{
    foreach (string p in problems)
        Console.Error.WriteLine(p);
    Console.Error.WriteLine($"{problems.Count} design problem(s); nothing written.");
    return 1;
}

var writer = new TableWriter(outDir);
writer.WriteAll();
Console.WriteLine($"wrote {writer.Written.Count} files to {outDir}");
if (summary)
    Console.Write(Summary.Text());
return 0;

static string? RepositoryRoot()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "RamenStall.slnx")))
            return dir.FullName;
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "RamenStall.slnx")))
            return dir.FullName;
    return null;
}

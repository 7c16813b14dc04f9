using ContentForge;

// Writes the game's content tables and language files from the content source in this folder.
// Usage: ContentForge [--out DIR] [--summary]
//   --out DIR   the assets' Data folder (default: assets/Data of the repository this runs in)
//   --summary   also print the level plan and the score targets
string? outDir = null;
bool summary = false;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--out" when i + 1 < args.Length: outDir = args[++i]; break;
        case "--summary": summary = true; break;
        default:
            Console.Error.WriteLine($"unknown argument: {args[i]}");
            return 2;
    }
}

outDir ??= Path.Combine(RepositoryRoot() ?? Directory.GetCurrentDirectory(), "assets", "Data");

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

using System.Diagnostics;
using ArtForge;

// Draws every sheet and picture of the game into assets/. Usage:
//   dotnet run --project tools/ArtForge                      regenerate assets/
//   dotnet run --project tools/ArtForge -- --contact DIR     contact sheets for review (assets untouched)
//   dotnet run --project tools/ArtForge -- --only TEXT       only resource paths containing TEXT
string? contactDir = null;
string? only = null;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--contact" when i + 1 < args.Length:
            contactDir = Path.GetFullPath(args[++i]);
            break;
        case "--only" when i + 1 < args.Length:
            only = args[++i];
            break;
        default:
            Console.Error.WriteLine($"unknown argument: {args[i]}");
            Console.Error.WriteLine("usage: ArtForge [--contact DIR] [--only TEXT]");
            return 2;
    }
}

var clock = Stopwatch.StartNew();
var root = RepoRoot.Find();
var assets = Path.Combine(root, "assets");
TextArt.FontFolder = Path.Combine(assets, "fonts");

var plan = ArtPlan.Collect(only);
Console.WriteLine($"{plan.Sources.Count} sources, {plan.Sheets.Count} sheets, {plan.Pictures.Count} pictures");

var rendered = Renderer.RenderAll(plan);
if (contactDir is not null)
{
    var written = ContactSheet.WriteAll(rendered, contactDir);
    Console.WriteLine($"{written} contact sheets in {contactDir} ({clock.Elapsed.TotalSeconds:F1} s)");
    return 0;
}

var output = new OutputWriter(assets);
foreach (var sheet in rendered.Sheets)
    output.WriteSheet(sheet);
foreach (var picture in rendered.Pictures)
    output.WritePicture(picture);
Console.WriteLine($"{output.Changed} files changed, {output.Unchanged} unchanged ({clock.Elapsed.TotalSeconds:F1} s)");
return 0;

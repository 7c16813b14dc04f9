using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;
using RamenStall.Engine;
using RamenStall.Engine.Raylib;
using RamenStall.Save;

namespace RamenStall.App;

/// <summary>
/// The assets the game's code asks for by name — each sound, picture, sheet, template, animation
/// and table path, each scene it opens, the fonts and the save notice's texts — and which of them
/// the assets folder lacks. The names are the code's own string literals, read from the program
/// itself, so a new lookup is checked the moment it is written and no list is kept by hand. A
/// literal that only starts a name ("Image/…/rslm" + a number) counts as there when some file
/// starts with it.
/// </summary>
public static partial class AssetNames
{
    private static readonly string[] Folders = ["sound/", "Image/", "numFont/", "Anim/", "Prefabs/", "Data/"];
    private static readonly string[] Extensions = [".wav", ".ogg", ".png", ".json", ".txt"];

    private static readonly string[] Fonts =
    [
        FontLibrary.LatinRegular, FontLibrary.LatinBold, FontLibrary.ArabicRegular,
        FontLibrary.ArabicBold, FontLibrary.ChineseRegular, FontLibrary.ChineseBold,
    ];

    [GeneratedRegex("^[A-Z][A-Za-z]*Scene$")]
    private static partial Regex SceneName();

    public static List<string> Missing(Resources resources)
    {
        var problems = new List<string>();
        HashSet<string> files = Files(resources.Root);
        // Handlers are called by name too ("NextScene"); those names are no scenes.
        var methods = typeof(AssetNames).Assembly.GetTypes()
            .SelectMany(t => t.GetMethods(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.DeclaredOnly))
            .Select(m => m.Name).ToHashSet(StringComparer.Ordinal);
        foreach (string literal in CodeLiterals().Order(StringComparer.Ordinal))
        {
            if (SceneName().IsMatch(literal) && !methods.Contains(literal))
            {
                if (!files.Contains($"Scenes/{literal}.json"))
                    problems.Add($"Scenes/{literal}.json: the game opens this scene, but the file is missing");
            }
            else if (literal.IndexOf('#') is int hash and > 0 && Folders.Any(f => literal.StartsWith(f, StringComparison.Ordinal)))
            {
                // "sheet#name": a sprite of a sheet, as scene files and some code name them.
                string sheet = literal[..hash], sprite = literal[(hash + 1)..];
                if (!files.Contains(sheet + ".json") || !resources.LoadSheet(sheet).Any(s => s.Name == sprite))
                    problems.Add($"{literal}: the game's code asks for this sprite, but its sheet has none of that name");
            }
            else if (Folders.Any(f => literal.StartsWith(f, StringComparison.Ordinal)) && literal.Length > literal.IndexOf('/') + 1)
            {
                bool there = Extensions.Any(e => files.Contains(literal + e)) || files.Any(f => f.StartsWith(literal, StringComparison.Ordinal));
                if (!there)
                    problems.Add($"{literal}: the game's code asks for it, but no such file is in the assets");
            }
        }
        string fonts = Path.Combine(resources.Root, "fonts");
        foreach (string font in Fonts)
            if (!File.Exists(Path.Combine(fonts, font)))
                problems.Add($"fonts/{font}: the labels need this font, but it is missing");
        for (int language = 0; language < State.GameData.LanguageCount; language++)
        {
            string path = Content.LanguageTexts.FilePath(language);
            if (resources.LoadText(path) is string text && Content.LanguageTexts.OtherSection(text, SaveNotice.TextSection).Count == 0)
                problems.Add($"{path}.txt: no {SaveNotice.TextSection} section; the save's notices would be in English");
        }
        return problems;
    }

    /// <summary>Every file under the assets folder, as a '/'-separated path with its extension.</summary>
    private static HashSet<string> Files(string root)
    {
        var files = new HashSet<string>(StringComparer.Ordinal);
        if (!Directory.Exists(root))
            return files;
        foreach (string f in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories))
            files.Add(Path.GetRelativePath(root, f).Replace('\\', '/'));
        return files;
    }

    /// <summary>The string literals of the game's own code.</summary>
    private static IEnumerable<string> CodeLiterals()
    {
        string location = typeof(AssetNames).Assembly.Location;
        if (location.Length == 0)
            yield break;
        using var file = File.OpenRead(location);
        using var pe = new PEReader(file);
        MetadataReader reader = pe.GetMetadataReader();
        int size = reader.GetHeapSize(HeapIndex.UserString);
        for (UserStringHandle h = MetadataTokens.UserStringHandle(1); !h.IsNil && MetadataTokens.GetHeapOffset(h) < size; h = reader.GetNextHandle(h))
            yield return reader.GetUserString(h);
    }
}

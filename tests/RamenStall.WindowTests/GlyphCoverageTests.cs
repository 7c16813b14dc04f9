/*
 * Reads the texts found under the assets folder and asks the font library about each character in
 * both the regular and the bold style. AssetsFolder finds the folder, Texts walks its files
 * lazily, and Strings pulls the string values out of JSON trees. The one test gathers the failures
 * by code point and asserts only at the end, so a single run names every missing character
 * together with the files that use it.
 */
using System.Text;
using System.Text.Json;
using RamenStall.Engine.Raylib;

namespace RamenStall.WindowTests;

/// <summary>Every character any text in assets/ can show has a glyph in the shipped fonts.</summary>
public class GlyphCoverageTests
{
    /// <summary>The repository's assets folder (the tests run from deep inside tests/…/bin).</summary>
    private static string AssetsFolder
    {
        // Climbs from the folder of the running tests until one holds RamenStall.slnx. If none
        // does, the path beside the tests is returned unchecked, and the test's own existence
        // assertion reports it.
        get
        {
            for (DirectoryInfo? d = new(AppContext.BaseDirectory); d != null; d = d.Parent)
                if (File.Exists(Path.Combine(d.FullName, "RamenStall.slnx")))
                    return Path.Combine(d.FullName, "assets");
            return Path.Combine(AppContext.BaseDirectory, "assets");
        }
    }

    private static IEnumerable<(string File, string Text)> Texts(string assets)
    {
        foreach (string file in Directory.EnumerateFiles(assets, "*", SearchOption.AllDirectories))
        {
            // Forward slashes let the prefix checks below work on Windows too.
            string rel = Path.GetRelativePath(assets, file).Replace('\\', '/');
            if (rel.StartsWith("fonts/", StringComparison.Ordinal))
                continue;
            if (rel.StartsWith("Data/", StringComparison.Ordinal) && file.EndsWith(".txt", StringComparison.Ordinal))
                yield return (rel, File.ReadAllText(file, Encoding.UTF8));
            else if (file.EndsWith(".json", StringComparison.Ordinal))
            {
                // Parsed apart from the yields, because C# allows no yield return inside a try
                // block that has a catch.
                JsonDocument doc;
                try
                {
                    doc = JsonDocument.Parse(File.ReadAllText(file, Encoding.UTF8));
                }
                catch (JsonException)
                {
                    continue; // the content check reports broken files
                }
                using (doc)
                    foreach (string s in Strings(doc.RootElement))
                        yield return (rel, s);
            }
        }
    }

    /// <summary>
    /// Recurses depth first through arrays and objects. Property names are not returned, and
    /// numbers, booleans and null yield nothing.
    /// </summary>
    private static IEnumerable<string> Strings(JsonElement e)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.String:
                yield return e.GetString()!;
                break;
            case JsonValueKind.Array:
                foreach (JsonElement x in e.EnumerateArray())
                    foreach (string s in Strings(x))
                        yield return s;
                break;
            case JsonValueKind.Object:
                foreach (JsonProperty p in e.EnumerateObject())
                    foreach (string s in Strings(p.Value))
                        yield return s;
                break;
        }
    }

    [Fact]
    public void EveryCharacterInTheGamesTextsHasAGlyph()
    {
        string assets = AssetsFolder;
        Assert.True(Directory.Exists(assets), $"no assets folder at {assets}");
        using var fonts = new FontLibrary(Path.Combine(assets, "fonts"));
        Assert.True(fonts.HasAnyFace, "assets/fonts holds no usable font");
        // Sorted keys put the report in code point order, and the set names a file once however
        // often it uses the character.
        var missing = new SortedDictionary<int, HashSet<string>>();
        foreach ((string file, string text) in Texts(assets))
        {
            for (int i = 0; i < text.Length; i++)
            {
                // A surrogate pair counts as one code point, and ++i steps over its low half: D840
                // DC00 becomes U+20000.
                int cp = text[i];
                if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                    cp = char.ConvertToUtf32(text[i], text[++i]);
                if (cp == '\r' || cp == '\n' || cp == '\t')
                    continue;
                if (fonts.Covers(cp, bold: false) && fonts.Covers(cp, bold: true))
                    continue;
                if (!missing.TryGetValue(cp, out HashSet<string>? files))
                    missing[cp] = files = new HashSet<string>();
                files.Add(file);
            }
        }
        Assert.True(missing.Count == 0, "characters without a glyph in assets/fonts (rebuild the Chinese subset with tools/fonts):\n"
            + string.Join("\n", missing.Select(kv => $"U+{kv.Key:X4} '{char.ConvertFromUtf32(kv.Key)}' in {string.Join(", ", kv.Value.Order())}")));
    }
}

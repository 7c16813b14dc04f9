/*
 * Compares the names the game asks for with what the repository's assets folder holds. One test
 * scans the game's source text with regular expressions, one loads the scenes and prefabs, and one
 * walks the content tables and builds picture names from their numbers. All resolve names through
 * Exists or SheetNames and collect what is missing in a list, so that a failure shows every gap at
 * once.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using RamenStall.Engine;

namespace RamenStall.Tests;

/// <summary>
/// Every picture, sheet, sprite name and sound that the game's code, its scene files and its content
/// tables can ask for is in assets/. The names come from the code and the tables, not from a list
/// kept by hand, so a new lookup or a new recipe is checked the moment it appears.
/// </summary>
[Collection(GameDataCollection.Name)]
public partial class AssetReferenceTests
{
    /// <summary>
    /// Has to stay above Assets: static fields are initialised in the order they are written, and
    /// Assets uses this path.
    /// </summary>
    private static readonly string RepoRoot = ContentFixture.RepoRoot() ?? throw new InvalidOperationException("repository root not found");
    private static readonly Resources Assets = new(Path.Combine(RepoRoot, "assets"));
    /// <summary>
    /// Endings of localised sprite names, one per language.
    /// </summary>
    private static readonly string[] Suffixes = ["00", "01", "22"];

    /// <summary>
    /// Skips obj and bin, so that build output is not scanned as game code.
    /// </summary>
    private static IEnumerable<(string File, string Text)> GameSources() =>
        Directory.EnumerateFiles(Path.Combine(RepoRoot, "src", "RamenStall"), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Select(f => (Path.GetRelativePath(RepoRoot, f), File.ReadAllText(f)));

    /// <summary>A file by resource path, or a sprite of a sheet written "sheet#name".</summary>
    private static bool Exists(string resourcePath)
    {
        // For "sheet#name" the part before the mark must exist as a file first; only then is the
        // sheet loaded and searched for the name.
        int hash = resourcePath.IndexOf('#');
        if (hash >= 0)
            return Exists(resourcePath[..hash]) && SheetNames(resourcePath[..hash]).Contains(resourcePath[(hash + 1)..]);
        return new[] { ".png", ".json", ".txt", ".wav", ".ogg" }.Any(ext => Assets.FilePath(resourcePath, ext) is string f && File.Exists(f));
    }

    /// <summary>
    /// A sheet that cannot be read loads as empty, so each name wanted from it is reported as
    /// missing.
    /// </summary>
    private static HashSet<string> SheetNames(string path) => Assets.LoadSheet(path).Select(s => s.Name).ToHashSet(StringComparer.Ordinal);

    /// <summary>
    /// Maps the field names that appear in source text to sheet paths, so a lookup found by the
    /// regular expression can be tied to its sheet.
    /// </summary>
    private static readonly Dictionary<string, string> SheetOfField =
        LoadingSceneController.Sheets.ToDictionary(s => s.Field, s => s.Path, StringComparer.Ordinal);

    /// <summary>
    /// Finds quoted paths under the known asset folders. A literal followed by + is left out,
    /// because it is only the beginning of a path completed at run time.
    /// </summary>
    [GeneratedRegex("\"((?:Image|numFont|sound|Anim|Prefabs|Data)/[^\"]+)\"(?!\\s*\\+)")]
    private static partial Regex WholePathLiteral();

    /// <summary>
    /// Group 1 is the sheet expression, group 2 the sprite name, and group 3 matches only if the
    /// language suffix is added. SpriteIndex(GameData.Btn, "ok_" + LangFileName) would give Btn,
    /// ok_ and a filled group 3. Names built in any other way do not match.
    /// </summary>
    [GeneratedRegex("SpriteIndex\\(\\s*(?:GameData\\.)?(\\w+)\\s*,\\s*\"([^\"]+)\"\\s*(\\+\\s*(?:GameData\\.)?LangFileName)?\\s*\\)")]
    private static partial Regex SpriteLookup();

    [GeneratedRegex("(\\w+)\\s*=\\s*Resources\\.LoadSheet\\(\"([^\"]+)\"\\)")]
    private static partial Regex LocalSheet();

    [Fact]
    public void Every_path_and_sprite_name_in_the_code_exists()
    {
        var missing = new List<string>();
        foreach ((string file, string text) in GameSources())
        {
            foreach (Match m in WholePathLiteral().Matches(text))
                if (!Exists(m.Groups[1].Value))
                    missing.Add($"{file}: {m.Groups[1].Value}");
            // ToDictionary throws on a repeated key, so within one source file a variable name may
            // be assigned a literal sheet only once.
            var locals = LocalSheet().Matches(text).ToDictionary(m => m.Groups[1].Value, m => m.Groups[2].Value);
            foreach (Match m in SpriteLookup().Matches(text))
            {
                string sheetExpr = m.Groups[1].Value;
                // Fields of the loading controller come first; a local variable counts only if no
                // such field has its name.
                string? sheet = SheetOfField.GetValueOrDefault(sheetExpr) ?? locals.GetValueOrDefault(sheetExpr);
                if (sheet == null)
                    continue; // a sheet chosen at run time; its names are checked by the rules below
                var names = SheetNames(sheet);
                // A localised name becomes three, such as ok_00, ok_01 and ok_22; a plain one is
                // checked as written.
                IEnumerable<string> wanted = m.Groups[3].Success ? Suffixes.Select(s => m.Groups[2].Value + s) : [m.Groups[2].Value];
                foreach (string name in wanted)
                    if (!names.Contains(name))
                        missing.Add($"{file}: {sheet}/{name}");
            }
        }
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_scene_and_template_loads_with_all_its_sprites()
    {
        // Component types named in the scene files are looked up in the registry, so the game's
        // assembly must be registered before the check loads them.
        TypeRegistry.Register(typeof(GameData).Assembly);
        List<string> problems = GameCheck.Problems(Assets);
        Assert.Empty(problems);

        // Localised pictures name a prefix; all three languages must be drawn.
        var missing = new List<string>();
        foreach (string scene in GameCheck.ResourcePaths(Assets, "Scenes", ".json").Concat(GameCheck.ResourcePaths(Assets, "Prefabs", ".json")))
        {
            using JsonDocument doc = JsonDocument.Parse(Assets.LoadText(scene)!, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
            foreach (JsonElement c in Components(doc.RootElement))
                if (c.GetProperty("type").GetString() == nameof(LocalisedImage))
                {
                    string sheet = c.GetProperty("Sheet").GetString()!;
                    string prefix = c.GetProperty("Prefix").GetString()!;
                    var names = SheetNames(sheet);
                    // Reports each language separately, so a picture drawn for two of the three
                    // shows up once.
                    missing.AddRange(Suffixes.Where(s => !names.Contains(prefix + s)).Select(s => $"{scene}: {sheet}/{prefix}{s}"));
                }
        }
        Assert.Empty(missing);
    }

    /// <summary>
    /// Walks the whole JSON tree and yields the entries of each "components" array at any depth. It
    /// does not search inside the components themselves, and plain values yield nothing.
    /// </summary>
    private static IEnumerable<JsonElement> Components(JsonElement node)
    {
        if (node.ValueKind == JsonValueKind.Object)
        {
            foreach (JsonProperty p in node.EnumerateObject())
            {
                if (p.Name == "components")
                    foreach (JsonElement c in p.Value.EnumerateArray())
                        yield return c;
                else
                    foreach (JsonElement c in Components(p.Value))
                        yield return c;
            }
        }
        else if (node.ValueKind == JsonValueKind.Array)
        {
            foreach (JsonElement e in node.EnumerateArray())
                foreach (JsonElement c in Components(e))
                    yield return c;
        }
    }

    [Fact]
    public void Every_picture_that_the_content_tables_imply_exists()
    {
        // The tables are static and may hold rows from another test, so they are emptied before
        // being read from the real assets.
        GameData.Reset();
        ContentReader.DataRead(Assets);
        var missing = new List<string>();
        void Need(string sheet, string name)
        {
            if (!SheetNames(sheet).Contains(name))
                missing.Add($"{sheet}/{name}");
        }

        for (int r = 1; r <= GameData.RamenList.Count; r++)
        {
            string path = $"Image/Addresources/public_ramen/rslm{GameData.RamenIMGNum(r)}_10{GameData.NumberToString(r)}";
            if (!Exists(path))
                missing.Add(path);
        }
        for (int g = 1; g <= 6; g++)
            if (!Exists($"Image/Addresources/public_ramen/rslm{g}_10000"))
                missing.Add($"rslm{g}_10000");

        // Entries may be null and are skipped; Distinct checks an ingredient shared by several
        // recipes only once.
        foreach (int food in GameData.NoodleInFoodList.Where(l => l != null).SelectMany(l => l).Distinct())
        {
            Need("Image/public_food_btn", $"food_btn_{food}");
            // Ingredients 301 and 302 need a button picture but none on the bowl.
            if (food is not (301 or 302))
                Need("Image/game_food", $"food_on_bowl_{food}");
        }
        foreach (Drinks d in GameData.DrinkList)
            Need("Image/public_drink", d.m_FileName);
        for (int drink = 1; drink <= 3; drink++)
            for (int level = 1; level <= 5; level++)
            {
                // Drink and level are the last two digits, from drink_2011 to drink_2035.
                Need("Image/public_drink", $"drink_20{drink}{level}");
                Need("Image/game_food", $"tickDrink_20{drink}{level}");
            }
        for (int kind = 1; kind <= 8; kind++)
            for (int frame = 1; frame <= 18; frame++)
                Need($"Image/public_guest_{(kind + 1) / 2}", $"guest_0{kind}_{GameData.NumberToString(frame)}");
        foreach ((string path, _) in LoadingSceneController.Sheets)
        {
            int count = Assets.LoadSheet(path).Length;
            // An empty sheet covers both a missing and a damaged one. Number fonts must have
            // exactly 11 sprites.
            if (count == 0 || (path.StartsWith("numFont/", StringComparison.Ordinal) && count != 11))
                missing.Add($"{path}: {count} sprite(s)");
        }
        Assert.Empty(missing);
    }
}

/*
 * Breaks a copy of the game's data on purpose and checks that the content check reports each fault
 * where it lies. The constructor copies the Data folder into a temporary root, and a test edits,
 * deletes or adds files there before running ContentCheck or the wider GameCheck on it. Both load
 * into the static GameData, which is why it is reset first. The last test instead starts the game
 * with --check-content on linked assets, to see the exit code and the printed problems.
 */
namespace RamenStall.Tests;

/// <summary>The content check names the file, line and reason of each broken rule.</summary>
[Collection(GameDataCollection.Name)]
public sealed class ContentCheckTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("ramen-content-").FullName;

    /// <summary>
    /// Only Data is copied, so the root has no scenes, sounds or fonts unless a test writes them.
    /// </summary>
    public ContentCheckTests()
    {
        GameData.Reset();
        string from = Path.Combine(ContentFixture.RepositoryAssets().Root, "Data");
        Directory.CreateDirectory(Path.Combine(_root, "Data"));
        foreach (string f in Directory.GetFiles(from))
            File.Copy(f, Path.Combine(_root, "Data", Path.GetFileName(f)));
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// Replace leaves the text as it is when the old words are not found. If the game's data
    /// changes, an edit can therefore do nothing, and the test then fails at the assertion for that
    /// rule.
    /// </summary>
    private void Edit(string file, Func<string, string> change)
    {
        string path = Path.Combine(_root, "Data", file + ".txt");
        File.WriteAllText(path, change(File.ReadAllText(path)));
    }

    [Fact]
    public void Broken_rules_are_reported_with_file_and_line()
    {
        // Level 1 also serves recipe 12, whose corn and butter are not on the first workbench.
        Edit("NoodleView", t => t.Replace("\n1\t1\n", "\n1\t1 C\n"));
        // Grandpa would visit before the schoolgirl.
        Edit("Customer", t => t.Replace("3\tGrandpa\t7\t384\t6", "3\tGrandpa\t7\t384\t0"));
        // Two recipes with one English name.
        Edit("languageConfig_00", t => t.Replace("ramen2=\"Ajitama Ramen\"", "ramen2=\"Chashu Ramen\""));
        // The Arabic file loses its tutorial.
        Edit("languageConfig_22", t => t.Replace("<ResYindao", "<Unknown"));
        // Two short lines of the Chinese file swapped: the screens read them by position.
        Edit("languageConfig_01", t => t.Replace("NotEnoughStars=", "Swap=").Replace("NotEnoughCoins=", "NotEnoughStars=").Replace("Swap=", "NotEnoughCoins="));

        // One run over all the edits, so a broken rule in one table must not hide those in the
        // others.
        List<string> problems = ContentCheck.Run(new RamenStall.Engine.Resources(_root));

        Assert.Contains(problems, p => p.StartsWith("Data/NoodleView.txt line 2: level 1 serves recipe 12, but ingredient 109", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.StartsWith("Data/Customer.txt line 4: Grandpa appears from level 0", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("languageConfig_00.txt line", StringComparison.Ordinal) && p.Contains("\"Chashu Ramen\" is used 2 times", StringComparison.Ordinal));
        Assert.Contains("Data/languageConfig_22.txt: no ResYindao section", problems);
        // The edit swaps the two keys by way of a temporary Swap=, since replacing them directly
        // would turn both into the same key.
        Assert.Contains(problems, p => p.StartsWith("Data/languageConfig_01.txt line", StringComparison.Ordinal) && p.EndsWith("ResHints entry 3 is NotEnoughCoins, the screens read it as NotEnoughStars", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_table_is_reported_and_the_others_still_load()
    {
        File.Delete(Path.Combine(_root, "Data", "FoodPosInBowl.txt"));

        List<string> problems = ContentCheck.Run(new RamenStall.Engine.Resources(_root));

        Assert.Contains(problems, p => p.Contains("Data/FoodPosInBowl", StringComparison.Ordinal));
        // The missing table also shows up as a gap in the rules that depend on it, so the check
        // goes on after the load fails.
        Assert.Contains(problems, p => p.Contains("ingredient 101 has no place in the bowl", StringComparison.Ordinal));
        Assert.Equal(82, GameData.RamenList.Count);
        Assert.Equal(3, GameData.LanguageYindao.Count(l => l[(int)ResIndex.ResAim] != null));
    }

    [Fact]
    public void A_handler_that_no_component_of_its_target_has_is_reported()
    {
        // The scene below names its components by type, and those names must be registered before
        // they can be resolved.
        RamenStall.Engine.TypeRegistry.Register(typeof(GameData).Assembly);
        void Write(string file, string text)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(_root, file))!);
            File.WriteAllText(Path.Combine(_root, file), text);
        }
        // NextScene exists on a component of the Canvas and NextScen does not, so the clip holds
        // one good event and one bad.
        Write("Anim/Fade.json", """
            {"clips":[{"name":"fade","length":1,"events":[{"t":0.5,"call":"NextScene"},{"t":0.9,"call":"NextScen"}]}]}
            """);
        // The Good button is the control: it differs from Typo only in the spelling of its handler
        // and must not be reported.
        Write("Scenes/Check.json", """
            {"roots":[{"name":"Canvas","components":[{"type":"LoginSceneController"},{"type":"LoadingSceneController"},{"type":"AnimationPlayer","Sets":["Anim/Fade"]}],
              "children":[
                {"name":"Good","components":[{"type":"ButtonScript","FunctionName":"OnStartBtnClick","Parent":"@Canvas"}]},
                {"name":"Typo","components":[{"type":"ButtonScript","FunctionName":"OnStartBtnClik","Parent":"@Canvas"}]}]}]}
            """);

        // Other problems are expected from a root with so few assets, so only those of this scene
        // are kept.
        List<string> problems = GameCheck.Problems(new RamenStall.Engine.Resources(_root)).Where(p => p.StartsWith("Scenes/Check.json", StringComparison.Ordinal)).ToList();

        // Exactly these two, in ordinal order: the slash in Canvas/Typo sorts before the colon
        // after Canvas.
        Assert.Equal(
        [
            "Scenes/Check.json: node Canvas/Typo: ButtonScript.FunctionName OnStartBtnClik: no component of Canvas has that method",
            "Scenes/Check.json: node Canvas: animation event NextScen (clip fade): no component of Canvas has that method",
        ], problems.Order(StringComparer.Ordinal));
    }

    [Fact]
    public async Task The_check_fails_for_a_cell_that_is_no_number_and_for_every_asset_the_code_names_but_lacks()
    {
        string drinks = System.Text.Encoding.UTF8.GetString(LinkedAssets.Original("Data/DrinkList.txt"));
        string[] rows = drinks.Split('\n');
        string[] cells = rows[2].Split('\t');
        cells[1] = "zz!";
        rows[2] = string.Join('\t', cells);
        // Null contents mean the file is left out of the assets, and a name ending in a slash
        // leaves out the whole folder.
        var cases = new (string File, byte[]? Contents, string Problem)[]
        {
            ("Data/DrinkList.txt", System.Text.Encoding.UTF8.GetBytes(string.Join('\n', rows)), "Data/DrinkList.txt line 3 column 2: \"zz!\" is not a number (it would read as -273)"),
            ("sound/buttondown.wav", null, "sound/buttondown: the game's code asks for it, but no such file is in the assets"),
            ("Scenes/LevelScene.json", null, "Scenes/LevelScene.json: the game opens this scene, but the file is missing"),
            ("fonts/", null, "fonts/NotoSans-Regular.ttf: the labels need this font, but it is missing"),
        };
        // The runs go side by side, so each gets its own data folder; a shared one would be
        // refused as already in use. Slashes become dashes to keep each folder name a single
        // level. WhenAll returns results in the order of the cases, so runs[i] belongs to
        // cases[i].
        var runs = await Task.WhenAll(cases.Select(c => Task.Run(() =>
        {
            using var assets = new LinkedAssets(c.File, c.Contents);
            return GameProcess.Run(Path.Combine(_root, "data-" + c.File.Replace('/', '-')), "--check-content", "--assets", assets.Root);
        })));
        for (int i = 0; i < cases.Length; i++)
        {
            (int code, string output, string error) = runs[i];
            Assert.True(code == 1, $"{cases[i].File}: {output}{error}");
            Assert.Contains(cases[i].Problem, output);
        }
    }
}

/*
 * Runs the game in its own process against a copy of the assets in which LinkedAssets has removed
 * or replaced one file. A script steers the headless game and checks its state from inside; the
 * test then looks for the expected message in game.log or the error output. The script, the data
 * folder and the log live in a temporary folder that Dispose deletes after each case.
 */
namespace RamenStall.Tests;

/// <summary>
/// The real game run with one asset file missing or damaged: it keeps running and says in its log
/// which file; a scene that will not open sends the player back to the start screen.
/// </summary>
public sealed class AssetDamageTests : IDisposable
{
    /// <summary>
    /// The placeholder takes the recipe count: 82 with the table intact, 0 when it is the missing
    /// file.
    /// </summary>
    private const string ToTheMap = """
        scene MenuScene
        tap **/StartBtn
        scene LevelScene
        wait 2
        expect GameData.RamenList.Count {ramen}
        expect GameData.DrinkList.Count 15
        """;

    /// <summary>
    /// The placeholder is 15 when LevelScene fails to open and 0 when LoadingScene does, as the
    /// drinks are not yet loaded by then.
    /// </summary>
    private const string BackToTheStart = """
        scene MenuScene
        tap **/StartBtn
        wait 1
        scene MenuScene
        expect **/StartBtn.active true
        expect GameData.DrinkList.Count {drinks}
        """;

    private readonly string _dir = Directory.CreateTempSubdirectory("ramen-damage-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Theory]
    [InlineData("Data/RamenList.txt", "missing", "missing text resource: Data/RamenList", ToTheMap, 0)]
    [InlineData("Data/LevelScore.txt", "empty", "Data/LevelScore.txt: the file is empty", ToTheMap, 82)]
    [InlineData("Data/languageConfig_01.txt", "missing", "missing text resource: Data/languageConfig_01", ToTheMap, 82)]
    [InlineData("Image/level_btn.png", "missing", "missing sheet picture", ToTheMap, 82)]
    [InlineData("Image/public_1.json", "half", "damaged sprite sheet Image/public_1.json", ToTheMap, 82)]
    [InlineData("sound/buttondown.wav", "missing", "missing sound: sound/buttondown", ToTheMap, 82)]
    [InlineData("Scenes/LevelScene.json", "missing", "Scenes/LevelScene.json: scene not found", BackToTheStart, 15)]
    [InlineData("Scenes/LoadingScene.json", "half", "Scenes/LoadingScene.json: not valid JSON", BackToTheStart, 0)]
    public void One_missing_or_damaged_file_is_named_in_the_log_and_the_game_plays_on(
        string file, string damage, string logged, string script, int count)
    {
        byte[] original = LinkedAssets.Original(file);
        // Null stands for no file at all. Any other word, here "half", keeps the first half of the
        // bytes, so JSON breaks off midway.
        byte[]? contents = damage switch
        {
            "missing" => null,
            "empty" => [],
            _ => original[..(original.Length / 2)],
        };
        using var assets = new LinkedAssets(file, contents);
        string scriptFile = Path.Combine(_dir, "steps.txt");
        // Each script holds only one of the two placeholders, so both can be given the same count.
        File.WriteAllText(scriptFile, script.Replace("{ramen}", count.ToString()).Replace("{drinks}", count.ToString()));
        string data = Path.Combine(_dir, "data");

        (int code, string output, string error) = GameProcess.Run(data, "--headless", "--assets", assets.Root, "--script", scriptFile);

        // Goes by the script's own verdict and shows the exit code and both streams if it is
        // absent.
        Assert.True(output.Contains("script passed", StringComparison.Ordinal), $"exit {code}\n{output}\n{error}");
        string log = File.ReadAllText(Path.Combine(data, "game.log"));
        Assert.Contains(logged, log);
        if (script == BackToTheStart)
            Assert.Contains("back to MenuScene", log);
    }

    [Fact]
    public void Without_the_start_screen_the_game_stops_at_once_saying_which_file()
    {
        using var assets = new LinkedAssets("Scenes/MenuScene.json", null);
        (int code, _, string error) = GameProcess.Run(Path.Combine(_dir, "data"), "--headless", "--assets", assets.Root, "--frames", "10");
        Assert.Equal(1, code);
        Assert.Contains("Scenes/MenuScene.json: scene not found", error);
    }
}

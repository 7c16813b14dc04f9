using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace RamenStall.Tests;

/// <summary>
/// Monkey play: half an hour of engine time of random play on a fixed seed keeps every promise;
/// each promise, broken on purpose, stops the run naming it; and a run that fails writes a script
/// that fails the same way at the same frame.
/// </summary>
[Collection(GameDataCollection.Name)]
public sealed partial class MonkeyTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("ramen-monkey-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Half_an_hour_of_random_play_keeps_every_promise()
    {
        (int code, string stdout, string stderr) = GameProcess.Run(Path.Combine(_dir, "data"), "--headless", "--monkey", "--seed", "20261223", "--minutes", "30");
        output.WriteLine(stdout + stderr);
        Assert.True(code == 0, stdout + stderr);
        Assert.Contains("monkey passed: seed 20261223, 30.0 engine minutes", stdout);
    }

    [Theory]
    [InlineData("set GameData.PowerCount 25", "energy stays at most 24: PowerCount is 25")]
    [InlineData("set GameData.LevelStars[3] 4", "stars stay within 0-3: LevelStars[3] is 4")]
    [InlineData("set GameData.LevelStars[3] 2\nframes 1\nset GameData.LevelStars[3] 1", "stars never fall: LevelStars[3] fell from 2 to 1")]
    [InlineData("set GameData.LastLevelIndex 182", "the newest level stays within 1-181")]
    [InlineData("set GameData.LastLevelIndex 5\nframes 1\nset GameData.LastLevelIndex 4", "the newest level never falls: LastLevelIndex fell from 5 to 4")]
    [InlineData("set GameData.TotalStarCount 7", "the star total matches the stars after a read: TotalStarCount is 7, the unlocked levels hold 0")]
    [InlineData("load GameScene\nset **/GameControllerPanel:GameSceneController.m_CustomerCount 2", "the customer count matches the taken places: m_CustomerCount is 2, 0 place(s) taken")]
    [InlineData("load GameScene\nset **/Food_101:FoodBtnScript.count -1", "no stock falls below 0")]
    public void A_broken_promise_stops_the_run_and_is_named(string script, string promise)
    {
        using var world = new GameWorld();
        var stdout = new StringWriter();
        var stderr = new StringWriter();

        // The first frame reads the save, so the promise is broken after it.
        int code = Monkey.Run(world.Host, GameWiring.StartScene, 1, 0, "frames 1\n" + script + "\nframes 1\n", stdout, stderr);

        Assert.Equal(1, code);
        Assert.Contains(promise, stderr.ToString());
    }

    [Fact]
    public void A_failed_run_writes_a_script_that_fails_the_same_way_at_the_same_frame()
    {
        // Without the level map, the first trip past the loading screen logs an error.
        using var assets = new LinkedAssets("Scenes/LevelScene.json", null);
        (int code, _, string stderr) = GameProcess.Run(Path.Combine(_dir, "first"), "--headless", "--assets", assets.Root, "--monkey", "--seed", "5", "--minutes", "5");
        Assert.True(code == 1, stderr);
        Match failed = Failure().Match(stderr);
        Assert.True(failed.Success, stderr);
        string script = Regex.Match(stderr, "replay: (.*)").Groups[1].Value.Trim();
        Assert.StartsWith("# Monkey play, seed 5", File.ReadAllText(script));

        (code, _, string again) = GameProcess.Run(Path.Combine(_dir, "again"), "--headless", "--assets", assets.Root, "--monkey", "--seed", "5", "--script", script);
        Assert.Equal(1, code);
        Assert.Equal(failed.Value, Failure().Match(again).Value);
        Assert.Contains("nothing logs an error: opening scene LevelScene failed", again);
    }

    [GeneratedRegex(@"monkey FAIL \(seed \d+\) at frame \d+[^:]*: [^\n]*")]
    private static partial Regex Failure();
}

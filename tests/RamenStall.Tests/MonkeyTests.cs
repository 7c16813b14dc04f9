using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace RamenStall.Tests;

/// <summary>
/// Monkey play in the real game: half an hour of engine time of random play on a fixed seed keeps
/// every promise, and a run that fails writes a script that fails the same way at the same frame.
/// </summary>
public sealed partial class MonkeyTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("ramen-monkey-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public async Task Half_an_hour_of_random_play_keeps_every_promise_for_a_new_player_and_one_in_mid_game()
    {
        string fresh = Path.Combine(_dir, "new"), mid = Directory.CreateDirectory(Path.Combine(_dir, "mid")).FullName;
        File.WriteAllBytes(Path.Combine(mid, "gamedata"), SaveFileWriter.ToBytes(SaveSamples.MidGame()));

        var runs = await Task.WhenAll(
            Task.Run(() => GameProcess.Run(fresh, "--headless", "--monkey", "--seed", "20261223", "--minutes", "30")),
            Task.Run(() => GameProcess.Run(mid, "--headless", "--monkey", "--seed", "37", "--minutes", "30")));

        foreach ((int code, string stdout, string stderr) in runs)
        {
            output.WriteLine(stdout + stderr);
            Assert.True(code == 0, stdout + stderr);
            Assert.Matches(@"monkey passed: seed \d+, 30\.\d engine minutes", stdout);
        }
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

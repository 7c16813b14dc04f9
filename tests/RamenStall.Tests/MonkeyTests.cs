using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace RamenStall.Tests;

/// <summary>
/// Monkey play in the real game: half an hour of engine time of random play on a fixed seed keeps
/// every promise (and mixed with the autoplayer's serving, wins levels), and a run that fails writes
/// a script that, from the save the run began with, fails the same way at the same frame.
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

        string mixed = Directory.CreateDirectory(Path.Combine(_dir, "mixed")).FullName;
        File.WriteAllBytes(Path.Combine(mixed, "gamedata"), SaveFileWriter.ToBytes(SaveSamples.MidGame()));

        var runs = await Task.WhenAll(
            Task.Run(() => GameProcess.Run(fresh, "--headless", "--monkey", "--seed", "20261223", "--minutes", "30")),
            Task.Run(() => GameProcess.Run(mid, "--headless", "--monkey", "--seed", "37", "--minutes", "30")),
            Task.Run(() => GameProcess.Run(mixed, "--headless", "--monkey", "--mixed", "--seed", "5", "--minutes", "30")));

        foreach ((int code, string stdout, string stderr) in runs)
        {
            output.WriteLine(stdout + stderr);
            Assert.True(code == 0, stdout + stderr);
            Assert.Matches(@"monkey passed: seed \d+(, mixed)?, 30\.\d engine minutes", stdout);
        }
        // Mixed play wins levels from a mid-game save, so their rewards are played too.
        Assert.Matches(@"levels played, [1-9]\d* won", runs[2].Output);
    }

    [Fact]
    public void A_failed_run_writes_a_script_that_fails_the_same_way_at_the_same_frame()
    {
        // Without the level map, the first trip past the loading screen logs an error.
        using var assets = new LinkedAssets("Scenes/LevelScene.json", null);
        string first = Directory.CreateDirectory(Path.Combine(_dir, "first")).FullName;
        byte[] start = SaveFileWriter.ToBytes(SaveSamples.MidGame());
        File.WriteAllBytes(Path.Combine(first, "gamedata"), start);
        (int code, _, string stderr) = GameProcess.Run(first, "--headless", "--assets", assets.Root, "--monkey", "--seed", "5", "--minutes", "5");
        Assert.True(code == 1, stderr);
        Match failed = Failure().Match(stderr);
        Assert.True(failed.Success, stderr);
        string script = Regex.Match(stderr, "replay: (\\S*)").Groups[1].Value.Trim();
        Assert.StartsWith("# Monkey play, seed 5", File.ReadAllText(script));
        // The save the run began with is kept beside the script, and the replay starts from it.
        Assert.Equal(start, File.ReadAllBytes(Path.Combine(Path.ChangeExtension(script, null) + "-start", "gamedata")));

        (code, _, string again) = GameProcess.Run(Path.Combine(_dir, "again"), "--headless", "--assets", assets.Root, "--monkey", "--seed", "5", "--script", script);
        Assert.Equal(1, code);
        Assert.Equal(failed.Value, Failure().Match(again).Value);
        Assert.Contains("nothing logs an error: opening scene LevelScene failed", again);
    }

    [GeneratedRegex(@"monkey FAIL \(seed \d+\) at frame \d+[^:]*: [^\n]*")]
    private static partial Regex Failure();
}

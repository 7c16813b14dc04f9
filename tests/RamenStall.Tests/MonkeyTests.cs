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
    public void Half_an_hour_of_random_play_keeps_every_promise()
    {
        (int code, string stdout, string stderr) = GameProcess.Run(Path.Combine(_dir, "data"), "--headless", "--monkey", "--seed", "20261223", "--minutes", "30");
        output.WriteLine(stdout + stderr);
        Assert.True(code == 0, stdout + stderr);
        Assert.Contains("monkey passed: seed 20261223, 30.0 engine minutes", stdout);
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

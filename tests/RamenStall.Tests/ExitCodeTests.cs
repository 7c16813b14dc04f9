namespace RamenStall.Tests;

/// <summary>Runs of --frames and --script fail on any error-level line, and say so on standard error; warnings pass.</summary>
public sealed class ExitCodeTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("ramen-exit-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string Data(string name) => Directory.CreateDirectory(Path.Combine(_dir, name)).FullName;

    private string Script(string text)
    {
        string path = Path.Combine(_dir, Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public void Error_lines_fail_the_run_and_reach_standard_error()
    {
        // A data folder that is a regular file.
        string notAFolder = Path.Combine(_dir, "file");
        File.WriteAllText(notAFolder, "");
        (int code, string output, string error) = GameProcess.Run(notAFolder, "--headless", "--frames", "5");
        Assert.True(code == 1, output + error);
        Assert.Contains($"[Error] cannot create the data folder {notAFolder}", error);

        // A save that cannot be written: every step passes, the run does not; quitting tries it once more.
        (code, output, error) = GameProcess.Run(Path.Combine(notAFolder, "data"), "--headless", "--script", Script("scene MenuScene\nsave\n"));
        Assert.True(code == 1, output + error);
        Assert.Contains("script passed: 2 steps", output);
        Assert.Contains("[Error] save failed", error);
        Assert.Contains("the last save could not be written", error);

        // A failing step goes to standard error, not among the printed values.
        (code, output, error) = GameProcess.Run(Data("expect"), "--headless", "--script", Script("scene MenuScene\nexpect GameData.CashCount 5\n"));
        Assert.Equal(1, code);
        Assert.Contains("FAIL line 2: GameData.CashCount expected 5, got 0", error);
        Assert.DoesNotContain("FAIL", output);
    }

    [Fact]
    public void A_damaged_save_that_was_kept_aside_is_a_warning_and_the_run_passes()
    {
        string data = Data("damaged");
        File.WriteAllText(Path.Combine(data, "gamedata"), "not a save");
        (int code, string output, string error) = GameProcess.Run(data, "--headless", "--frames", "5");
        Assert.True(code == 0, output + error);
        Assert.DoesNotContain("[Error]", error);
        Assert.Single(Directory.GetFiles(data, "gamedata.damaged-*"));
        Assert.Contains("WARNING save file damaged", File.ReadAllText(Path.Combine(data, "game.log")));
    }
}

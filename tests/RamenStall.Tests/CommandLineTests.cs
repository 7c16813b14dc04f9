/*
 * Checks that bad arguments and bad script lines are refused, first by calling the parsers
 * directly and then by starting the game as a separate process and reading its exit code and
 * output. The direct tests cover many inputs cheaply, while the process tests show that the same
 * messages reach the error stream. Each test works in its own temporary folder, which Dispose
 * deletes, so locks and child processes must be finished by then.
 */
using RamenStall.Engine;

namespace RamenStall.Tests;

/// <summary>
/// A command line or a script that can never run is refused with exit code 2 and a message saying
/// what is wrong, before anything is played or written; one copy of the game per data folder.
/// </summary>
public sealed class CommandLineTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("ramen-cli-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// The arguments are joined with a bar and split again in the test, so the first case ends in
    /// an empty argument after --data-dir. NaN compares false with any limit, so a range check
    /// alone may not catch it, while 1e9 is a proper number that is only too large.
    /// </summary>
    [Theory]
    [InlineData("--data-dir|", "--data-dir needs a folder")]
    [InlineData("--headless|--monkey|--minutes|Infinity", "--minutes needs a number")]
    [InlineData("--headless|--monkey|--minutes|NaN", "--minutes needs a number")]
    [InlineData("--headless|--monkey|--minutes|1e9", "at most 10080")]
    [InlineData("--headless|--frames|2147483647", "--frames needs at most 5184000")]
    [InlineData("--screenshot|x.png|--after|Infinity", "--after needs a number of seconds")]
    [InlineData("--scene|../../etc/GameScene", "--scene needs a scene's name")]
    [InlineData("--scene|Scenes/GameScene", "--scene needs a scene's name")]
    public void A_command_line_that_cannot_be_meant_is_refused(string args, string message)
    {
        var e = Assert.Throws<ArgumentException>(() => LaunchOptions.Parse(args.Split('|')));
        Assert.Contains(message, e.Message);
    }

    [Theory]
    [InlineData("wait 1e12", "wait needs a number from 0 to 86400")]
    [InlineData("wait Infinity", "wait needs a number")]
    [InlineData("frames 2147483647", "frames needs a number from 0 to 5184000")]
    [InlineData("tapat NaN NaN", "tapat: 'NaN' is not a number")]
    [InlineData("tapat 1e30 0", "is off any screen")]
    [InlineData("tapat 0 -250000", "is off any screen")]
    [InlineData("drag 0 0 10 10 1e9", "is not a drag's length")]
    [InlineData("load ../../outside", "a scene is named, not a path")]
    [InlineData("scene /etc/LevelScene", "a scene is named, not a path")]
    [InlineData("shot ../../notes", "a screenshot is written only to a .png file")]
    public void A_script_line_that_can_never_run_is_found_before_the_script_runs(string line, string message)
    {
        string problem = Assert.Single(ScriptRunner.Check($"# a comment\n{line}\n"));
        Assert.StartsWith("FAIL line 2: ", problem);
        Assert.Contains(message, problem);
    }

    [Fact]
    public void A_shot_never_replaces_a_file_that_is_not_a_picture()
    {
        string notes = Path.Combine(_dir, "notes.png");
        File.WriteAllText(notes, "my notes");
        // The .png name is not enough: the existing file's contents decide whether it may be
        // replaced.
        Assert.Contains("exists and is not a PNG", ScreenshotFile.Problem(notes));
        // The eight bytes of the PNG signature and one more. The file is no complete picture, yet
        // it is accepted, so only the start is judged.
        File.WriteAllBytes(notes, [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0]);
        Assert.Null(ScreenshotFile.Problem(notes));
    }

    [Fact]
    public void Bad_runs_exit_2_with_a_clean_message_and_no_crash()
    {
        (int code, _, string error) = GameProcess.RunWith(new Dictionary<string, string?>(), null, "--data-dir", "", "--headless", "--frames", "1");
        Assert.True(code == 2, error);
        Assert.Contains("--data-dir needs a folder", error);

        // All three sources of a default folder are taken away together, because any one left set
        // could still supply a path.
        var noHome = new Dictionary<string, string?> { ["HOME"] = null, ["XDG_DATA_HOME"] = null, [AppPaths.DataDirVariable] = null };
        (code, _, error) = GameProcess.RunWith(noHome, null, "--headless", "--frames", "1");
        Assert.True(code == 2, error);
        Assert.Contains("no data folder: HOME is not set", error);
        Assert.Contains("--data-dir", error);

        string data = Path.Combine(_dir, "data");
        string script = Path.Combine(_dir, "bad.txt");
        File.WriteAllText(script, "scene MenuScene\nwait 1e12\n");
        (code, string output, error) = GameProcess.Run(data, "--headless", "--script", script);
        Assert.True(code == 2, output + error);
        Assert.Contains($"{script}: FAIL line 2: wait needs a number", error);
        Assert.DoesNotContain("script passed", output);
    }

    [Fact]
    public void A_second_copy_on_the_same_data_folder_is_refused_and_touches_nothing()
    {
        string data = Directory.CreateDirectory(Path.Combine(_dir, "shared")).FullName;
        // The test process itself plays the first copy by holding the lock. The end of the using
        // block releases it, which the last run depends on.
        using (DataFolderLock? first = DataFolderLock.Take(data))
        {
            Assert.True(first is { Held: true });
            (int code, string output, string error) = GameProcess.Run(data, "--headless", "--script", Path.Combine(AppContext.BaseDirectory, "scripts", "boot.txt"));
            // A folder in use gives exit code 1, unlike the 2 of a command line that can never
            // run.
            Assert.True(code == 1, output + error);
            Assert.Contains($"Ramen Stall is already running with this data folder ({data})", error);
            // No save file may appear: the refused copy adds only its log, beside the lock. The
            // names are sorted because GetFiles promises no order.
            Assert.Equal(["game.lock", "game.log"], Directory.GetFiles(data).Select(Path.GetFileName).Order());
            Assert.Contains("ERROR Ramen Stall is already running with this data folder", File.ReadAllText(Path.Combine(data, "game.log")));
        }
        // Once the first has gone, the folder is free again.
        (int again, string o, string e) = GameProcess.Run(data, "--headless", "--frames", "5");
        Assert.True(again == 0, o + e);
    }
}

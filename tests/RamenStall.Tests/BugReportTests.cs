/*
 * Checks that a recorded session becomes a replay script once an error is logged, and that damaged
 * scripts are refused. The long test makes a save with one game process, records a session over it
 * in memory, lets BugReport write its file and plays that file in a second process with a folder
 * of its own. Equal save bytes at the end show that the report carries the starting save.
 * Everything is written under one temporary folder, which Dispose deletes.
 */
using RamenStall.App;
using RamenStall.Engine;

namespace RamenStall.Tests;

/// <summary>A window session's first error writes it beside the log as a replay that plays headless.</summary>
public sealed class BugReportTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("ramen-report-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void The_first_error_writes_a_report_that_replays_from_the_save_the_session_began_with()
    {
        string data = Directory.CreateDirectory(Path.Combine(_dir, "data")).FullName;
        string saving = Path.Combine(_dir, "save.txt");
        File.WriteAllText(saving, "scene MenuScene\nset GameData.CoinCount 321\nsave\n");
        (int code, _, string error) = GameProcess.Run(data, "--headless", "--script", saving);
        Assert.True(code == 0, error);
        // Read before the recording begins, since this is the state that the replay must start
        // from.
        byte[] save = File.ReadAllBytes(Path.Combine(data, "gamedata"));

        var recording = new SessionRecording();
        // Seed and clock time are fixed, so the seed line can be looked for in the report's text.
        RecordedSession.Begin(recording, data, 42, new DateTime(2026, 12, 23, 9, 30, 0, DateTimeKind.Local), LaunchOptions.Parse([]), except: null);
        recording.BeginFrame(90);
        var errors = new ErrorLogSink(null);
        var report = new BugReport(recording, data, errors);
        // With no error logged, a finished frame writes nothing and LastPath stays null.
        report.AfterFrame();
        Assert.Null(report.LastPath);
        errors.Write(LogLevel.Error, "the soup boiled over");
        // Logging the error does not itself produce the path; the report is written by the
        // AfterFrame call that follows.
        report.AfterFrame();
        string path = report.LastPath!;
        Assert.Equal(data, Path.GetDirectoryName(path));
        string text = File.ReadAllText(path);
        Assert.Contains("# the error: the soup boiled over", text);
        Assert.Contains("session seed 42", text);
        Assert.DoesNotContain("session file game.log", text);
        // The recording stood at frame 90, and the script ends one frame later, at 91.
        Assert.EndsWith("at 91 end\n", text);
        // Later errors of the same session add no more reports.
        errors.Write(LogLevel.Error, "and again");
        report.AfterFrame();
        Assert.Single(Directory.GetFiles(data, BugReport.Prefix + "*"));

        // A folder that the first run never used, so the save compared below must have come out of
        // the report.
        string replay = Path.Combine(_dir, "replay");
        (code, string output, error) = GameProcess.Run(replay, "--headless", "--script", path);
        Assert.True(code == 0, output + error);
        Assert.Contains("script passed", output);
        Assert.Equal(save, File.ReadAllBytes(Path.Combine(replay, "gamedata")));
    }

    [Theory]
    [InlineData("session file ../gamedata AAAA", "is not a data file's name")]
    [InlineData("session file game.log AAAA", "is not a data file's name")]
    [InlineData("session file gamedata ###", "its bytes are damaged")]
    [InlineData("session seed many", "not a whole number")]
    [InlineData("session clock yesterday", "not a date and time")]
    [InlineData("session colour blue", "unknown")]
    public void Damaged_session_lines_are_refused_before_anything_is_written(string line, string problem)
    {
        Assert.Null(RecordedSession.Read("# a replay\n" + line + "\nat 5 end\n", out string? error));
        Assert.Contains(problem, error);
        Assert.StartsWith("line 2:", error);
    }
}

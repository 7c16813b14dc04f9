using System.Globalization;
using RamenStall.Engine;

namespace RamenStall.App;

/// <summary>
/// A bug report in one file: when the window logs its first error-level line, or crashes, the
/// session so far is written beside game.log as a replay ("bug-report-&lt;time&gt;.txt") that
/// --headless --script plays again, and the log and standard error say where. The replay starts
/// from the save the session started from, so it holds the whole session; the comment at its head
/// says at which frame the last two minutes begin.
/// </summary>
public sealed class BugReport
{
    public const string Prefix = "bug-report-";

    private readonly SessionRecording _recording;
    private readonly string _dataDir;
    private readonly ErrorLogSink _errors;
    private int _reportedErrors;

    public BugReport(SessionRecording recording, string dataDir, ErrorLogSink errors)
    {
        _recording = recording;
        _dataDir = dataDir;
        _errors = errors;
    }

    /// <summary>The last report written, or null.</summary>
    public string? LastPath { get; private set; }

    /// <summary>After a frame: the first error of the session writes a report.</summary>
    public void AfterFrame()
    {
        if (_errors.Count == 0 || _reportedErrors > 0)
            return;
        _reportedErrors = _errors.Count;
        Write($"the error: {_errors.First}");
    }

    /// <summary>The game is going down: the report says with what.</summary>
    public void Crashed(Exception e) => Write($"the crash: {e.GetType().Name}: {e.Message}");

    private void Write(string what)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string path = Path.Combine(_dataDir, $"{Prefix}{stamp}.txt");
        long frame = _recording.Frame;
        long twoMinutesAgo = Math.Max(1, frame - 2 * 60 * 60);
        string comment =
            FormattableString.Invariant($"A bug report of Ramen Stall {AppVersion.Text}: the session in the window up to frame {frame}, where it went wrong.\n")
            + Flatten(what) + "\n"
            + FormattableString.Invariant($"The last two minutes begin at frame {twoMinutesAgo}.\n")
            + "Play it again: RamenStall --headless --script THIS-FILE (in a new data folder of its own, or --data-dir EMPTY-FOLDER).";
        if (RecordedSession.Write(_recording, path, comment) is string problem)
        {
            Log.Warning($"the bug report could not be written to {path}: {problem}");
            return;
        }
        LastPath = path;
        Log.Warning($"bug report written: {path}");
        Console.Error.WriteLine($"bug report written: {path}");
    }

    private static string Flatten(string text) => text.ReplaceLineEndings(" ");
}

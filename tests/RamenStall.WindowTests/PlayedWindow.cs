using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text;
using RamenStall.Engine.Raylib;

namespace RamenStall.WindowTests;

/// <summary>
/// The game played in its window as a player would, through the X server: it runs as a child
/// process, and xdotool moves the pointer, clicks (with or without a gap between press and
/// release) and presses keys. Clicks are aimed at design points of the canvas.
/// </summary>
internal sealed class PlayedWindow : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _output = new();
    private string? _window;

    /// <summary>Why the window cannot be played here (no display, no xdotool), or null.</summary>
    public static string? NotHere =>
        ChildProcess.NoDisplayReason ?? (Tool("xdotool", "version").Code == 0 ? null : "xdotool is not installed (.ci/run installs it)");

    private PlayedWindow(Process process)
    {
        _process = process;
        process.OutputDataReceived += (_, e) => Append(e.Data);
        process.ErrorDataReceived += (_, e) => Append(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    private void Append(string? line)
    {
        if (line == null)
            return;
        lock (_output)
            _output.AppendLine(line);
    }

    public string Output
    {
        get
        {
            lock (_output)
                return _output.ToString();
        }
    }

    /// <summary>Starts the game in its window with --verbose (the log on standard error) and the given options.</summary>
    public static PlayedWindow Start(params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(Path.Combine(ChildProcess.Output, "RamenStall.dll"));
        psi.ArgumentList.Add("--verbose");
        foreach (string a in args)
            psi.ArgumentList.Add(a);
        return new PlayedWindow(Process.Start(psi)!);
    }

    /// <summary>Waits until the log shows <paramref name="text"/> (as many times as <paramref name="count"/>).</summary>
    public void WaitFor(string text, int count = 1, double seconds = 20)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < seconds)
        {
            if (Occurrences(Output, text) >= count)
                return;
            if (_process.HasExited)
                break;
            Thread.Sleep(20);
        }
        throw new Xunit.Sdk.XunitException($"the game's log never showed '{text}' ({count}×) in {seconds} s:\n{Output}");
    }

    private static int Occurrences(string text, string what)
    {
        int n = 0;
        for (int i = text.IndexOf(what, StringComparison.Ordinal); i >= 0; i = text.IndexOf(what, i + what.Length, StringComparison.Ordinal))
            n++;
        return n;
    }

    private string Window()
    {
        if (_window != null)
            return _window;
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < 10)
        {
            (int code, string output) = Tool("xdotool", "search", "--onlyvisible", "--pid", _process.Id.ToString(CultureInfo.InvariantCulture));
            string? id = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();
            if (code == 0 && id != null)
                return _window = id;
            Thread.Sleep(50);
        }
        throw new Xunit.Sdk.XunitException($"the game's window did not show:\n{Output}");
    }

    /// <summary>Moves the pointer to a design point of the canvas and clicks; a gap of 0 sends the release straight after the press.</summary>
    public void Click(Vector2 design, int clicks = 1, double gapSeconds = 0)
    {
        string window = Window();
        (int _, string geometry) = Tool("xdotool", "getwindowgeometry", "--shell", window);
        var values = geometry.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => l.Split('='))
            .Where(p => p.Length == 2)
            .ToDictionary(p => p[0], p => int.Parse(p[1], CultureInfo.InvariantCulture));
        Vector2 at = new Letterbox(values["WIDTH"], values["HEIGHT"]).ToScreen(design);
        Run("xdotool", "mousemove", "--window", window, ((int)at.X).ToString(CultureInfo.InvariantCulture), ((int)at.Y).ToString(CultureInfo.InvariantCulture));
        Thread.Sleep(100);
        var args = new List<string>();
        for (int i = 0; i < clicks; i++)
        {
            args.AddRange(["mousedown", "1"]);
            if (gapSeconds > 0)
                args.AddRange(["sleep", gapSeconds.ToString(CultureInfo.InvariantCulture)]);
            args.AddRange(["mouseup", "1"]);
        }
        Run("xdotool", args.ToArray());
    }

    public void Key(string name) => Run("xdotool", "key", name);

    /// <summary>Waits for the game to end by itself; its exit code.</summary>
    public int WaitForExit(double seconds = 20)
    {
        if (!_process.WaitForExit(TimeSpan.FromSeconds(seconds)))
            throw new Xunit.Sdk.XunitException($"the game did not end within {seconds} s:\n{Output}");
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>Asks the game to end as the system does (SIGTERM); its exit code.</summary>
    public int Stop()
    {
        if (!_process.HasExited)
            Tool("kill", "-TERM", _process.Id.ToString(CultureInfo.InvariantCulture));
        return WaitForExit();
    }

    private static void Run(string tool, params string[] args)
    {
        (int code, string output) = Tool(tool, args);
        if (code != 0)
            throw new Xunit.Sdk.XunitException($"{tool} {string.Join(' ', args)} failed: {output}");
    }

    private static (int Code, string Output) Tool(string tool, params string[] args)
    {
        var psi = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string a in args)
            psi.ArgumentList.Add(a);
        try
        {
            using Process p = Process.Start(psi)!;
            string output = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
            p.WaitForExit();
            return (p.ExitCode, output);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return (-1, e.Message);
        }
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(true);
            _process.WaitForExit();
        }
        _process.Dispose();
    }
}

using System.Diagnostics;
using RamenStall.Engine.Raylib;
using SkiaSharp;

namespace RamenStall.WindowTests;

/// <summary>Runs the game or the window test app beside the tests, and reads the pictures they save.</summary>
internal static class ChildProcess
{
    public static string? NoDisplayReason =>
        DisplayProbe.WhyNoDisplay() is string why ? why + "; the window tests run under xvfb-run" : null;

    public static string Output => AppContext.BaseDirectory;

    public static string FontFolder => Path.Combine(Output, "assets", "fonts");

    /// <summary>Runs a .NET app from the test output folder; returns exit code and everything it printed.</summary>
    public static (int Code, string Output) Run(string dll, params string[] args) => Run(dll, null, args);

    public static (int Code, string Output) Run(string dll, IDictionary<string, string>? environment, params string[] args) =>
        RunIn(null, dll, environment, args);

    /// <summary>As <see cref="Run(string, string[])"/>, in <paramref name="workingDirectory"/> (null: the tests' own).</summary>
    public static (int Code, string Output) RunIn(string? workingDirectory, string dll, IDictionary<string, string>? environment, params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (workingDirectory != null)
            psi.WorkingDirectory = workingDirectory;
        if (environment != null)
            foreach (KeyValuePair<string, string> kv in environment)
                psi.Environment[kv.Key] = kv.Value;
        psi.ArgumentList.Add(Path.Combine(Output, dll));
        foreach (string a in args)
            psi.ArgumentList.Add(a);
        using Process p = Process.Start(psi)!;
        Task<string> stdout = p.StandardOutput.ReadToEndAsync();
        Task<string> stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(60_000))
        {
            p.Kill(true);
            return (-1, "timed out\n" + stdout.Result + stderr.Result);
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }

    public static SKBitmap LoadPng(string path)
    {
        Assert.True(File.Exists(path), $"no picture at {path}");
        return SKBitmap.Decode(path) ?? throw new InvalidDataException($"{path} does not decode");
    }
}

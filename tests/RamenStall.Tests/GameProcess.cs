using System.Diagnostics;

namespace RamenStall.Tests;

/// <summary>Runs the game executable (built beside the tests) as a child process with its own data folder.</summary>
public static class GameProcess
{
    public static (int ExitCode, string Output, string Error) Run(string dataDir, params string[] args) =>
        RunWith(new Dictionary<string, string?>(), dataDir, args);

    /// <summary>As <see cref="Run"/>, with environment variables set (a null value removes one).</summary>
    /// <remarks>A null <paramref name="dataDir"/> gives the game no --data-dir: it finds its folder itself.</remarks>
    public static (int ExitCode, string Output, string Error) RunWith(IReadOnlyDictionary<string, string?> environment, string? dataDir, params string[] args)
    {
        using Process p = Start(environment, dataDir, args);
        Task<string> output = p.StandardOutput.ReadToEndAsync();
        Task<string> error = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not finish: {string.Join(' ', args)}");
        }
        return (p.ExitCode, output.Result, error.Result);
    }

    /// <summary>Starts the game with standard output and error redirected; the caller reads them and waits.</summary>
    public static Process Start(string dataDir, params string[] args) => Start(new Dictionary<string, string?>(), dataDir, args);

    private static Process Start(IReadOnlyDictionary<string, string?> environment, string? dataDir, string[] args)
    {
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "RamenStall.dll"));
        if (dataDir != null)
        {
            psi.ArgumentList.Add("--data-dir");
            psi.ArgumentList.Add(dataDir);
        }
        foreach (string a in args)
            psi.ArgumentList.Add(a);
        foreach ((string name, string? value) in environment)
        {
            if (value == null)
                psi.Environment.Remove(name);
            else
                psi.Environment[name] = value;
        }
        return Process.Start(psi)!;
    }
}

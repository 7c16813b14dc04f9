using System.Diagnostics;
using System.Globalization;

namespace RamenStall.Tests;

/// <summary>
/// The game saving in a loop, killed outright (SIGKILL) at random moments a few hundred times:
/// every next start reads a good save holding at least the progress of the last save that had
/// completed, and no file is ever found damaged.
/// </summary>
public sealed class SaveKillTests : IDisposable
{
    private const int Chains = 6;
    private const int KillsPerChain = 50;

    private readonly string _dir = Directory.CreateTempSubdirectory("ramen-kill-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public async Task Killing_the_game_mid_save_never_loses_a_completed_save()
    {
        string[] failures = await Task.WhenAll(Enumerable.Range(0, Chains).Select(c => Task.Run(() => Chain(c))));
        Assert.All(failures, f => Assert.True(f.Length == 0, f));
    }

    /// <summary>One data folder, killed again and again; an empty string when every start was sound.</summary>
    private string Chain(int chain)
    {
        string data = Path.Combine(_dir, "chain" + chain);
        var rng = new Random(7000 + chain);
        int lastSaved = 0, kills = 0;
        for (int round = 0; round <= KillsPerChain; round++)
        {
            using Process p = GameProcess.Start(data, "--headless", "--save-loop", round == KillsPerChain ? "0" : "1000000");
            try
            {
                Task<string> errors = p.StandardError.ReadToEndAsync();
                string? first = p.StandardOutput.ReadLine();
                if (first == null || !first.StartsWith("loaded ", StringComparison.Ordinal))
                    return $"chain {chain} round {round}: the game did not start: {first} {errors.Result}";
                int loaded = int.Parse(first["loaded ".Length..], CultureInfo.InvariantCulture);
                if (loaded < lastSaved)
                    return $"chain {chain} round {round}: read {loaded} coins after a completed save of {lastSaved}";
                lastSaved = loaded;
                if (round == KillsPerChain)
                {
                    p.WaitForExit();
                    break;
                }

                // Mostly once it is saving (after a few saves to a few dozen), now and then while the
                // first save is still on its way; then at a random moment within a save or two.
                int waitFor = rng.Next(8) == 0 ? 0 : rng.Next(1, 40);
                for (int seen = 0; seen < waitFor && p.StandardOutput.ReadLine() is string line; seen++)
                    lastSaved = Math.Max(lastSaved, Saved(line));
                Thread.SpinWait(rng.Next(0, 100_000));
                p.Kill();
                p.WaitForExit();
                kills++;
                foreach (string line in p.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries))
                    lastSaved = Math.Max(lastSaved, Saved(line));
            }
            finally
            {
                // No game may be left saving when a round ends early.
                if (!p.HasExited)
                    p.Kill();
                p.WaitForExit();
            }
        }
        string log = File.ReadAllText(Path.Combine(data, "game.log"));
        if (log.Contains("damaged", StringComparison.Ordinal) || log.Contains("backup", StringComparison.Ordinal))
            return $"chain {chain}: a start found a damaged save:\n{string.Join('\n', log.Split('\n').Where(l => l.Contains("save", StringComparison.Ordinal)).Take(10))}";
        return kills == KillsPerChain && lastSaved > kills ? "" : $"chain {chain}: only {kills} kills and {lastSaved} saves";
    }

    /// <summary>The coins of a "saved N" line: a save that had completed when the line was written.</summary>
    private static int Saved(string line) =>
        line.StartsWith("saved ", StringComparison.Ordinal) ? int.Parse(line["saved ".Length..], CultureInfo.InvariantCulture) : 0;
}

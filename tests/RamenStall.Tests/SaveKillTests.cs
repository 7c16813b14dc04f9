using System.Diagnostics;
using System.Globalization;

namespace RamenStall.Tests;

/// <summary>
/// The game saving in a loop, killed outright (SIGKILL) at random moments, again and again: every
/// next start reads a good save holding at least the progress of the last save that had completed,
/// no file is ever found damaged, a watcher reading the folder all the while never finds it without
/// a readable save (nor, once two saves were made, without a readable backup), every kill leaves
/// both, and the next start clears the temporary files a kill left.
/// RAMENSTALL_KILLS_PER_CHAIN=50 makes it the 300-kill measurement.
/// </summary>
public sealed class SaveKillTests(Xunit.Abstractions.ITestOutputHelper output) : IDisposable
{
    private const int Chains = 6;
    private static readonly int KillsPerChain =
        int.TryParse(Environment.GetEnvironmentVariable("RAMENSTALL_KILLS_PER_CHAIN"), out int k) && k > 0 ? k : 12;

    private readonly string _dir = Directory.CreateTempSubdirectory("ramen-kill-").FullName;
    private readonly System.Collections.Concurrent.ConcurrentQueue<string> _summary = new();

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public async Task Killing_the_game_mid_save_never_loses_a_completed_save()
    {
        string[] failures = await Task.WhenAll(Enumerable.Range(0, Chains).Select(c => Task.Run(() => Chain(c))));
        foreach (string line in _summary)
            output.WriteLine(line);
        Assert.All(failures, f => Assert.True(f.Length == 0, f));
    }

    /// <summary>
    /// Reads the folder over and over while the game saves into it: the number of reads that found
    /// no readable save after the first save had completed, or no readable backup after the second.
    /// </summary>
    private sealed class Watcher(string data)
    {
        public volatile int Completed;
        public int Reads, MissingSave, MissingBackup;
        public volatile bool Stop;

        public void Run()
        {
            while (!Stop)
            {
                int completed = Completed;
                if (completed < 1)
                {
                    Thread.Sleep(1);
                    continue;
                }
                Reads++;
                if (!Readable(Path.Combine(data, "gamedata")))
                    MissingSave++;
                if (completed >= 2 && !Readable(Path.Combine(data, "gamedata.bak")))
                    MissingBackup++;
            }
        }
    }

    private static bool Readable(string file)
    {
        try
        {
            return SaveFileReader.TryRead(File.ReadAllBytes(file), out _, out _);
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>One data folder, killed again and again; an empty string when every start was sound.</summary>
    private string Chain(int chain)
    {
        string data = Path.Combine(_dir, "chain" + chain);
        var rng = new Random(7000 + chain);
        int lastSaved = 0, kills = 0, saves = 0;
        var watcher = new Watcher(data);
        var watching = new Thread(watcher.Run) { IsBackground = true };
        watching.Start();
        try
        {
            string failure = Rounds(chain, data, rng, watcher, ref lastSaved, ref kills, ref saves);
            if (failure.Length > 0)
                return failure;
        }
        finally
        {
            watcher.Stop = true;
            watching.Join();
        }
        _summary.Enqueue($"chain {chain}: {kills} kills, {saves} saves seen completed, last {lastSaved} coins; {watcher.Reads} reads while saving, {watcher.MissingSave} without a readable save, {watcher.MissingBackup} without a readable backup");
        if (watcher.MissingSave + watcher.MissingBackup > 0)
            return $"chain {chain}: of {watcher.Reads} reads while saving, {watcher.MissingSave} found no readable save and {watcher.MissingBackup} no readable backup";
        string[] left = Directory.GetFiles(data, "gamedata*.tmp*");
        if (left.Length > 0)
            return $"chain {chain}: the last start left temporary files: {string.Join(", ", left.Select(Path.GetFileName))}";
        string log = File.ReadAllText(Path.Combine(data, "game.log"));
        if (log.Contains("damaged", StringComparison.Ordinal) || log.Contains("backup", StringComparison.Ordinal))
            return $"chain {chain}: a start found a damaged save:\n{string.Join('\n', log.Split('\n').Where(l => l.Contains("save", StringComparison.Ordinal)).Take(10))}";
        return kills == KillsPerChain && lastSaved > kills && watcher.Reads > 0 ? "" : $"chain {chain}: only {kills} kills, {lastSaved} saves and {watcher.Reads} reads";
    }

    private static string Rounds(int chain, string data, Random rng, Watcher watcher, ref int lastSaved, ref int kills, ref int saves)
    {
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
                    Count(line, watcher, ref lastSaved, ref saves);
                Thread.SpinWait(rng.Next(0, 100_000));
                p.Kill();
                p.WaitForExit();
                kills++;
                foreach (string line in p.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries))
                    Count(line, watcher, ref lastSaved, ref saves);
                // Whatever the moment of the kill, the save is there, and its backup once two were made.
                if (saves >= 1 && !Readable(Path.Combine(data, "gamedata")))
                    return $"chain {chain} round {round}: the kill left no readable save";
                if (saves >= 2 && !Readable(Path.Combine(data, "gamedata.bak")))
                    return $"chain {chain} round {round}: the kill left no readable backup";
            }
            finally
            {
                // No game may be left saving when a round ends early.
                if (!p.HasExited)
                    p.Kill();
                p.WaitForExit();
            }
        }
        return "";
    }

    private static void Count(string line, Watcher watcher, ref int lastSaved, ref int saves)
    {
        int coins = Saved(line);
        if (coins == 0)
            return;
        lastSaved = Math.Max(lastSaved, coins);
        saves++;
        watcher.Completed = saves;
    }
    /// <summary>The coins of a "saved N" line: a save that had completed when the line was written.</summary>
    private static int Saved(string line) =>
        line.StartsWith("saved ", StringComparison.Ordinal) ? int.Parse(line["saved ".Length..], CultureInfo.InvariantCulture) : 0;
}

using System.Diagnostics;
using System.Globalization;
using RamenStall.App;
using RamenStall.Engine;
using RamenStall.Save;
using RamenStall.State;

namespace RamenStall.Bot;

/// <summary>
/// Monkey play (--monkey, headless): seeded random taps on whatever takes taps and on random
/// points, drags and the back key, across every screen and dialog the game has, for a number of
/// engine minutes, with <see cref="MonkeyWatch"/> checking its promises after every frame. Every
/// action is a line of an automation script, run by the script driver itself, so when a promise
/// breaks the lines so far are written out as a script that plays the same game again
/// (--monkey --seed S --script FILE replays it with the same checks, from a copy of the data folder
/// as the run found it, kept beside the script). The local clock follows engine time, so energy
/// refills on the run's own time and a replay sees the same days. Mixed play (--mixed) hands most
/// turns in a kitchen to the autoplayer's sensible serving, and on the map and the result dialog
/// prefers the buttons that lead to the next level, so levels are won and rewards, unlocks and
/// collections come into play from any save; its taps are script lines like the others.
/// </summary>
internal static class Monkey
{
    public static readonly DateTime ClockStart = new(2026, 12, 23, 9, 0, 0);

    private const float HalfWidth = 320, HalfHeight = 568;
    private const int FramesPerSecond = 60;
    private const long FramesPerMinute = 60L * FramesPerSecond;
    private const long FramesPerHour = 60 * FramesPerMinute;

    /// <summary>The share of turns in a kitchen that mixed play gives the autoplayer.</summary>
    public const double BotShare = 0.75;

    /// <summary>
    /// Opens <paramref name="startScene"/> and plays <paramref name="minutes"/> engine minutes (or
    /// replays the script at <paramref name="replayPath"/>, text <paramref name="replay"/>); 0 when
    /// every promise held, 2 when the replay cannot start from its copy of the data folder.
    /// </summary>
    public static int Run(HeadlessHost host, string startScene, int seed, double minutes, bool mixed, string? replayPath, string? replay, TextWriter output, TextWriter errorOutput)
    {
        string startCopy = Path.Combine(AppPaths.DataDir, $"monkey-seed{seed}.start");
        if (replay != null && replayPath != null && StartFolder(replayPath) is string kept && Directory.Exists(kept))
        {
            if (SaveFiles(AppPaths.DataDir).Any())
            {
                errorOutput.WriteLine($"the replay starts from the data folder kept in {kept}; give it an empty --data-dir");
                return 2;
            }
            CopySaves(kept, AppPaths.DataDir);
        }
        else if (replay == null)
        {
            // The folder as the run found it, so that a failure replays from the same save.
            if (Directory.Exists(startCopy))
                Directory.Delete(startCopy, recursive: true);
            Directory.CreateDirectory(startCopy);
            CopySaves(AppPaths.DataDir, startCopy);
        }
        Func<DateTime> previousNow = Platform.LocalNow;
        double t0 = host.Clock.CurrentTime;
        Platform.LocalNow = () => ClockStart.AddSeconds(host.Clock.CurrentTime - t0);
        var errors = new ErrorLogSink(null);
        Log.Attach(errors);
        try
        {
            if (!GameWiring.OpenFirstScene(host, startScene))
                return 1;
            return Play(host, startScene, seed, minutes, mixed, replay, startCopy, output, errorOutput, errors);
        }
        finally
        {
            Log.Detach(errors);
            Platform.LocalNow = previousNow;
        }
    }

    /// <summary>The save files of a data folder (the save and its backup).</summary>
    private static IEnumerable<string> SaveFiles(string dir) =>
        Directory.Exists(dir)
            ? Directory.GetFiles(dir, SaveStore.FileName + "*").Where(f => Path.GetFileName(f) is SaveStore.FileName or SaveStore.FileName + SaveStore.BackupSuffix)
            : [];

    private static void CopySaves(string from, string to)
    {
        foreach (string file in SaveFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: true);
    }

    /// <summary>Where the copy of the starting data folder of a replay script is kept: beside it.</summary>
    private static string StartFolder(string script) => Path.Combine(Path.GetDirectoryName(Path.GetFullPath(script)) ?? ".", Path.GetFileNameWithoutExtension(script) + "-start");

    /// <summary>The script line that stands for the player starting the game again after it quit.</summary>
    public const string RestartLine = "restart";

    private static int Play(HeadlessHost first, string startScene, int seed, double minutes, bool mixed, string? replay, string startCopy, TextWriter output, TextWriter errorOutput, ErrorLogSink errors)
    {
        HeadlessHost host = first;
        var results = new MonkeyResults();
        using var watch = new MonkeyWatch(host, Path.Combine(AppPaths.DataDir, SaveStore.FileName), errors);
        var wall = Stopwatch.StartNew();
        long frames = 0;
        int restarts = 0;

        // The heap after a full collection, once an engine minute; an hour's median stands for it,
        // so the screen that happens to be open at one moment does not.
        var heap = new List<double>();
        double? firstHour = null;
        void Step()
        {
            host.Step();
            frames++;
            if (watch.Check() is string broken)
                throw new MonkeyViolation(broken, frames);
            results.Look(host.CurrentScene);
            if (frames % FramesPerMinute == 0)
                heap.Add(HeapMegabytes());
            if (frames % FramesPerHour == 0)
            {
                heap.Sort();
                double median = heap[heap.Count / 2];
                firstHour ??= median;
                output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"hour {frames / FramesPerHour}: {frames} frames, {wall.Elapsed.TotalSeconds:F1} s wall, managed heap after a full collection {median:F2} MB median ({heap[0]:F2}-{heap[^1]:F2}), {(median / firstHour.Value - 1) * 100:+0.0;-0.0}% on the first hour"));
                heap.Clear();
            }
        }

        var driverErrors = new StringWriter();
        ScriptRunner Driver() => new(host, Step, shot: null, TextWriter.Null, driverErrors) { Save = GameWiring.Save };
        ScriptRunner runner = Driver();

        // The player starts the game again: a new process, so the game state starts from its
        // defaults, and the start screen reads the save.
        void Restart()
        {
            restarts++;
            host = new HeadlessHost(host.Resources, host.ManualClock) { ThrowOnError = host.ThrowOnError };
            GameData.Reset();
            SaveStore.ClearFailure();
            GameWiring.Attach(host);
            watch.Host = host;
            runner = Driver();
            if (!GameWiring.OpenFirstScene(host, startScene))
                throw new MonkeyViolation($"the game starts again after it quit: {startScene} would not open", frames);
        }

        void RunLine(string line)
        {
            if (line.Trim() == RestartLine)
                Restart();
            else if (runner.Run(line) != 0)
                throw new MonkeyViolation("every step plays: " + driverErrors.ToString().Trim(), frames);
        }

        // The steps go to a file as they are played, so a long run's memory holds only the game.
        string stepsFile = Path.Combine(AppPaths.DataDir, $"monkey-seed{seed}.steps");
        using var steps = replay == null ? new StreamWriter(stepsFile) { NewLine = "\n" } : null;
        string? pending = null;
        long stepCount = 0, lastLineStart = 0;
        try
        {
            if (replay != null)
            {
                foreach (string line in replay.Split('\n'))
                    RunLine(line);
            }
            else
            {
                var rng = new Random(seed);
                var player = new MixedPlay(seed);
                long end = (long)(minutes * 60 * FramesPerSecond);
                while (frames < end)
                {
                    IEnumerable<string> actions = mixed && player.Next(host, rng) is string[] sensible ? sensible : NextActions(rng, host.CurrentScene);
                    foreach (string action in actions)
                    {
                        // Quitting is one of the player's choices (the back key on the start
                        // screen); the player then starts the game again.
                        string line = host.QuitRequested ? RestartLine : action;
                        if (pending != null)
                            steps!.WriteLine(pending);
                        pending = line;
                        stepCount++;
                        lastLineStart = frames;
                        RunLine(line);
                    }
                }
            }
        }
        catch (MonkeyViolation v)
        {
            errorOutput.WriteLine($"monkey FAIL (seed {seed}) at frame {v.Frame}, engine time {v.Frame / (double)FramesPerSecond:F2} s, in {host.CurrentScene?.Name}: {v.Message}");
            if (steps != null)
            {
                // A wait cut short by the failure replays only the frames that ran.
                if (pending != null)
                    steps.WriteLine(pending.StartsWith("frames ", StringComparison.Ordinal) ? $"frames {v.Frame - lastLineStart}" : pending);
                steps.Dispose();
                string script = WriteScript(seed, v, stepsFile);
                string kept = StartFolder(script);
                if (Directory.Exists(kept))
                    Directory.Delete(kept, recursive: true);
                Directory.Move(startCopy, kept);
                errorOutput.WriteLine($"replay: {script} (from the data folder as the run found it, kept in {kept})");
            }
            return 1;
        }
        steps?.Dispose();
        File.Delete(stepsFile);
        if (replay == null && Directory.Exists(startCopy))
            Directory.Delete(startCopy, recursive: true);
        double engineSeconds = frames / (double)FramesPerSecond;
        string most = string.Join(", ", watch.MostNodes.OrderBy(kv => kv.Key, StringComparer.Ordinal)
            .Select(kv => $"{kv.Key} {kv.Value} ({watch.Frames.GetValueOrDefault(kv.Key) * 100.0 / Math.Max(frames, 1):F0}% of frames)"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"monkey passed: seed {seed}{(mixed ? ", mixed" : "")}, {engineSeconds / 60:F1} engine minutes, {frames} frames, {stepCount} steps, {restarts} restarts, {results.Played} levels played, {results.Won} won, in {wall.Elapsed.TotalSeconds:F1} s wall ({engineSeconds / Math.Max(wall.Elapsed.TotalSeconds, 1e-3):F0}x real time); managed heap {HeapMegabytes():F1} MB; newest level {GameData.LastLevelIndex}, {GameData.LevelStars.Sum()} stars, {GameData.CoinCount} coins; most nodes by scene: {most}"));
        return 0;
    }

    private static double HeapMegabytes() => GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0);

    /// <summary>Turns the steps up to the broken frame into a script beside the save; returns its path.</summary>
    private static string WriteScript(int seed, MonkeyViolation v, string stepsFile)
    {
        string path = Path.Combine(AppPaths.DataDir, $"monkey-seed{seed}-frame{v.Frame}.txt");
        var text = new StringWriter { NewLine = "\n" };
        text.WriteLine($"# Monkey play, seed {seed}: at frame {v.Frame} this promise broke:");
        text.WriteLine($"#   {v.Message}");
        text.WriteLine($"# Replay with an empty data folder: RamenStall --headless --monkey --seed {seed} --data-dir DIR --script {Path.GetFileName(path)}");
        text.WriteLine($"# (it starts from the save the run began with, kept beside this script in {Path.GetFileNameWithoutExtension(path)}-start)");
        text.WriteLine($"# (\"{RestartLine}\" is the player starting the game again after it quit; only the monkey's replay knows it.)");
        text.Write(File.ReadAllText(stepsFile));
        File.WriteAllText(path, text.ToString());
        File.Delete(stepsFile);
        return path;
    }

    /// <summary>A pause, then one random action, as script lines.</summary>
    private static IEnumerable<string> NextActions(Random rng, Scene? scene)
    {
        double r = rng.NextDouble();
        if (r < 0.08)
        {
            // Hands off for a while: levels run out, customers leave, energy refills.
            yield return $"frames {rng.Next(60, 900)}";
            yield break;
        }
        yield return $"frames {rng.Next(1, 30)}";
        if (scene == null)
            yield break;
        if (r < 0.68 && Targets(scene, handlersOnly: true) is { Count: > 0 } buttons)
            yield return "tapat " + Reachable(scene, buttons, rng);
        else if (r < 0.86)
            yield return "tapat " + Point(rng.NextSingle() * 2 * HalfWidth - HalfWidth, rng.NextSingle() * 2 * HalfHeight - HalfHeight);
        else if (r < 0.99)
        {
            List<Node> lists = Targets(scene, handlersOnly: false);
            string from = lists.Count > 0 && rng.Next(2) == 0
                ? PointIn(lists[rng.Next(lists.Count)], rng)
                : Point(rng.NextSingle() * 2 * HalfWidth - HalfWidth, rng.NextSingle() * 2 * HalfHeight - HalfHeight);
            string[] xy = from.Split(' ');
            float x = float.Parse(xy[0], CultureInfo.InvariantCulture), y = float.Parse(xy[1], CultureInfo.InvariantCulture);
            string to = Point(x + (rng.NextSingle() - 0.5f) * 400, y + (rng.NextSingle() - 0.5f) * 1200);
            yield return string.Create(CultureInfo.InvariantCulture, $"drag {from} {to} {0.1 + rng.NextDouble() * 0.6:F2}");
        }
        else
            yield return "key escape";
    }

    /// <summary>Active nodes that take taps (handlers and hot spots), or that take drags (scroll views).</summary>
    private static List<Node> Targets(Scene scene, bool handlersOnly)
    {
        var found = new List<Node>();
        foreach (Node root in scene.Roots)
            Collect(root, handlersOnly, found);
        return found;
    }

    private static void Collect(Node node, bool handlersOnly, List<Node> found)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
            return;
        RectangleF r = node.WorldRect;
        bool inSight = r.Right > -HalfWidth && r.X < HalfWidth && r.Bottom > -HalfHeight && r.Y < HalfHeight;
        foreach (Component c in node.Components)
            if (inSight && (handlersOnly ? c is ITapHandler or TapArea : c is ScrollView))
            {
                found.Add(node);
                break;
            }
        foreach (Node child in node.Children)
            Collect(child, handlersOnly, found);
    }

    /// <summary>A point on one of <paramref name="buttons"/> that a tap there would reach (nothing
    /// covering it), as a player taps what is in sight; after a few misses, any of them.</summary>
    private static string Reachable(Scene scene, List<Node> buttons, Random rng)
    {
        string point = "";
        for (int attempt = 0; attempt < 6; attempt++)
        {
            Node node = buttons[rng.Next(buttons.Count)];
            point = PointIn(node, rng);
            string[] xy = point.Split(' ');
            var at = new System.Numerics.Vector2(float.Parse(xy[0], CultureInfo.InvariantCulture), float.Parse(xy[1], CultureInfo.InvariantCulture));
            Node? hit = HitTest.TopTarget(scene, at);
            if (hit != null && (hit == node || hit.IsDescendantOf(node) || node.IsDescendantOf(hit)))
                return point;
        }
        return point;
    }

    private static string PointIn(Node node, Random rng)
    {
        RectangleF r = node.WorldRect;
        return Point(r.X + r.Width * (0.15f + 0.7f * rng.NextSingle()), r.Y + r.Height * (0.15f + 0.7f * rng.NextSingle()));
    }

    private static string Point(float x, float y) =>
        string.Create(CultureInfo.InvariantCulture, $"{Math.Clamp(x, -HalfWidth, HalfWidth):F1} {Math.Clamp(y, -HalfHeight, HalfHeight):F1}");
}

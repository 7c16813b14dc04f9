using System.Diagnostics;
using System.Globalization;
using RamenStall.Engine;

namespace RamenStall;

/// <summary>
/// Monkey play (--monkey, headless): seeded random taps on whatever takes taps and on random
/// points, drags and the back key, across every screen and dialog the game has, for a number of
/// engine minutes, with <see cref="MonkeyWatch"/> checking its promises after every frame. Every
/// action is a line of an automation script, run by the script driver itself, so when a promise
/// breaks the lines so far are written out as a script that plays the same game again
/// (--monkey --seed S --script FILE replays it with the same checks). The local clock follows
/// engine time, so energy refills on the run's own time and a replay sees the same days.
/// </summary>
internal static class Monkey
{
    public static readonly DateTime ClockStart = new(2026, 12, 23, 9, 0, 0);

    private const float HalfWidth = 320, HalfHeight = 568;
    private const int FramesPerSecond = 60;
    private const long FramesPerHour = 60L * 60 * FramesPerSecond;

    /// <summary>Opens <paramref name="startScene"/> and plays <paramref name="minutes"/> engine minutes (or replays <paramref name="replay"/>); 0 when every promise held.</summary>
    public static int Run(HeadlessHost host, string startScene, int seed, double minutes, string? replay, TextWriter output, TextWriter errorOutput)
    {
        Func<DateTime> previousNow = Platform.LocalNow;
        double t0 = host.Clock.CurrentTime;
        Platform.LocalNow = () => ClockStart.AddSeconds(host.Clock.CurrentTime - t0);
        var errors = new ErrorLogSink(null);
        Log.Attach(errors);
        try
        {
            if (!GameWiring.OpenFirstScene(host, startScene))
                return 1;
            return Play(host, seed, minutes, replay, output, errorOutput, errors);
        }
        finally
        {
            Log.Detach(errors);
            Platform.LocalNow = previousNow;
        }
    }

    private static int Play(HeadlessHost host, int seed, double minutes, string? replay, TextWriter output, TextWriter errorOutput, ErrorLogSink errors)
    {
        using var watch = new MonkeyWatch(host, Path.Combine(AppPaths.DataDir, SaveStore.FileName), errors);
        var wall = Stopwatch.StartNew();
        long frames = 0;
        void Step()
        {
            host.Step();
            frames++;
            if (watch.Check() is string broken)
                throw new MonkeyViolation(broken, frames);
            if (frames % FramesPerHour == 0)
                output.WriteLine($"hour {frames / FramesPerHour}: {frames} frames, {wall.Elapsed.TotalSeconds:F1} s wall, managed heap {HeapMegabytes():F1} MB after a full collection");
        }

        var driverErrors = new StringWriter();
        var runner = new ScriptRunner(host, Step, shot: null, TextWriter.Null, driverErrors) { Save = GameWiring.Save };
        var lines = new List<string>();
        long lastLineStart = 0;
        try
        {
            if (replay != null)
            {
                if (runner.Run(replay) != 0)
                    throw new MonkeyViolation("the script plays through: " + driverErrors.ToString().Trim(), frames);
            }
            else
            {
                var rng = new Random(seed);
                long end = (long)(minutes * 60 * FramesPerSecond);
                while (frames < end)
                {
                    if (host.QuitRequested)
                        throw new MonkeyViolation("the game runs until the player leaves it: it quit by itself", frames);
                    foreach (string line in NextActions(rng, host.CurrentScene))
                    {
                        lines.Add(line);
                        lastLineStart = frames;
                        if (runner.Run(line) != 0)
                            throw new MonkeyViolation("the script driver accepts every step: " + driverErrors.ToString().Trim(), frames);
                    }
                }
            }
        }
        catch (MonkeyViolation v)
        {
            errorOutput.WriteLine($"monkey FAIL (seed {seed}) at frame {v.Frame}, engine time {v.Frame / (double)FramesPerSecond:F2} s, in {host.CurrentScene?.Name}: {v.Message}");
            if (replay == null)
                errorOutput.WriteLine($"replay: {WriteScript(seed, v, lines, lastLineStart)}");
            return 1;
        }
        double engineSeconds = frames / (double)FramesPerSecond;
        string most = string.Join(", ", watch.MostNodes.OrderBy(kv => kv.Key, StringComparer.Ordinal).Select(kv => $"{kv.Key} {kv.Value}"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"monkey passed: seed {seed}, {engineSeconds / 60:F1} engine minutes, {frames} frames, {lines.Count} steps in {wall.Elapsed.TotalSeconds:F1} s wall ({engineSeconds / Math.Max(wall.Elapsed.TotalSeconds, 1e-3):F0}x real time); managed heap {HeapMegabytes():F1} MB; most nodes: {most}"));
        return 0;
    }

    private static double HeapMegabytes() => GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0);

    /// <summary>Writes the steps up to the broken frame as a script beside the save; returns its path.</summary>
    private static string WriteScript(int seed, MonkeyViolation v, List<string> lines, long lastLineStart)
    {
        // A wait cut short by the failure replays only the frames that ran.
        if (lines.Count > 0 && lines[^1].StartsWith("frames ", StringComparison.Ordinal))
            lines[^1] = $"frames {v.Frame - lastLineStart}";
        string path = Path.Combine(AppPaths.DataDir, $"monkey-seed{seed}-frame{v.Frame}.txt");
        var text = new StringWriter { NewLine = "\n" };
        text.WriteLine($"# Monkey play, seed {seed}: at frame {v.Frame} this promise broke:");
        text.WriteLine($"#   {v.Message}");
        text.WriteLine($"# Replay with an empty data folder: RamenStall --headless --monkey --seed {seed} --data-dir DIR --script {Path.GetFileName(path)}");
        foreach (string line in lines)
            text.WriteLine(line);
        File.WriteAllText(path, text.ToString());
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
            yield return "tapat " + PointIn(buttons[rng.Next(buttons.Count)], rng);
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
        else if (scene.Name != GameWiring.StartScene)
            // On the start screen the back key quits the game, which would end the run.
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
        foreach (Component c in node.Components)
            if (handlersOnly ? c is ITapHandler or TapArea : c is ScrollView)
            {
                found.Add(node);
                break;
            }
        foreach (Node child in node.Children)
            Collect(child, handlersOnly, found);
    }

    private static string PointIn(Node node, Random rng)
    {
        RectangleF r = node.WorldRect;
        return Point(r.X + r.Width * (0.15f + 0.7f * rng.NextSingle()), r.Y + r.Height * (0.15f + 0.7f * rng.NextSingle()));
    }

    private static string Point(float x, float y) =>
        string.Create(CultureInfo.InvariantCulture, $"{Math.Clamp(x, -HalfWidth, HalfWidth):F1} {Math.Clamp(y, -HalfHeight, HalfHeight):F1}");
}

using System.Globalization;
using System.Numerics;

namespace RamenStall.Engine;

/// <summary>
/// Runs an automation script against a host: one command a line, '#' starts a comment. It drives
/// the game the way a player would (taps are hit-tested like a real pointer) on the host's manual
/// clock, one frame per <see cref="_step"/>. Before anything runs, every line is checked: an
/// unknown command, a missing, infinite or absurd number, a path where a scene's name belongs or a
/// shot that is not a PNG ends the run at once with exit code 2, saying which line. After that the
/// first failing step prints "FAIL line N: …" and stops the run; a clean run ends with
/// "script passed: N steps".
/// </summary>
public sealed class ScriptRunner
{
    private const double Frame = 1.0 / 60.0;
    private const double SceneWaitSeconds = 10;

    /// <summary>The longest a wait (or frames) may be: a day of engine time; anything longer never ends for the person waiting.</summary>
    public const double MaxSeconds = 24 * 3600;

    public const int MaxFrames = (int)(MaxSeconds * 60);

    /// <summary>Taps and drags stay within a hundred canvases of the screen (a long list is dragged far).</summary>
    public const float MaxCoordinate = 100_000;

    public const double MaxDragSeconds = 60;

    /// <summary>The exit code of a script that is not one (a line that can never run).</summary>
    public const int BadScript = 2;

    private readonly GameHost _host;
    private readonly Action _step;
    private readonly Func<string, string?>? _shot;
    private readonly TextWriter _out;
    private readonly TextWriter _errors;

    /// <param name="host">the host whose current scene the script reads</param>
    /// <param name="step">advances the manual clock by one frame and runs (and draws) it</param>
    /// <param name="shot">saves the current frame as a PNG and returns null, or an error; null without a window</param>
    /// <param name="output">where results and printed values go</param>
    /// <param name="errors">where the FAIL line goes (standard error); by default <paramref name="output"/></param>
    public ScriptRunner(GameHost host, Action step, Func<string, string?>? shot, TextWriter output, TextWriter? errors = null)
    {
        _host = host;
        _step = step;
        _shot = shot;
        _out = output;
        _errors = errors ?? output;
    }

    /// <summary>The game's "save now" (the driver knows no game types).</summary>
    public Action? Save { get; set; }

    /// <summary>Runs one frame covering K sixtieths of a second (a recorded session's late or idle frames); null: such lines fail.</summary>
    public Action<int>? StepTicks { get; set; }

    /// <summary>The local date and time the game reads, for a recorded session's clock lines; null: such lines fail.</summary>
    public SessionClock? WallClock { get; set; }

    // A recorded session's frames: input queued for one frame ahead, and the frames that last longer.
    private long _queuedFor = -1;
    private long _ticksFrom;
    private long _ticksCount;
    private int _ticksEach = 1;

    /// <summary>Runs the script; 0 when every step passed, 1 on the first failure.</summary>
    public int Run(string script)
    {
        string[] lines = script.Split('\n');
        if (Check(script) is { Count: > 0 } problems)
        {
            foreach (string p in problems)
                _errors.WriteLine(p);
            return BadScript;
        }
        int steps = 0;
        if (_host.ErrorCount > 0)
        {
            _errors.WriteLine($"FAIL line 0: the game failed before the script began: {_host.LastError?.Message}");
            return 1;
        }
        for (int i = 0; i < lines.Length; i++)
        {
            string line = StripComment(lines[i]).Trim();
            if (line.Length == 0)
                continue;
            if (line.StartsWith("session ", StringComparison.Ordinal))
            {
                // Read by the program before the game started.
                steps++;
                continue;
            }
            // A recorded session may end with the game quitting: its closing line still holds.
            if (_host.QuitRequested && !IsEndLine(line))
            {
                _errors.WriteLine($"FAIL line {i + 1}: {line}: the game has quit");
                return 1;
            }
            int errorsBefore = _host.ErrorCount;
            string? failure;
            try
            {
                failure = Execute(line);
            }
            catch (Exception e) when (e is FormatException or SceneLoadException or InvalidCastException or ArgumentException or InvalidOperationException or GameCodeException)
            {
                failure = $"{line}: {e.Message}";
            }
            if (failure == null && _host.ErrorCount > errorsBefore)
                failure = $"{line}: the game failed: {_host.LastError?.Message}";
            if (failure != null)
            {
                _errors.WriteLine($"FAIL line {i + 1}: {failure}");
                return 1;
            }
            steps++;
        }
        if (_queuedFor == _host.FrameCount + 1 && !_host.QuitRequested)
            StepFrame();
        _out.WriteLine($"script passed: {steps} steps");
        return 0;
    }

    private static bool IsEndLine(string line) => line.StartsWith("at ", StringComparison.Ordinal) && line.EndsWith(" end", StringComparison.Ordinal);

    /// <summary>Drops a "# comment"; "#3" after a space is a child-index path segment, not a comment.</summary>
    private static string StripComment(string line)
    {
        string trimmed = line.TrimStart();
        if (trimmed.StartsWith('#'))
            return "";
        bool inString = false;
        for (int i = 0; i < line.Length; i++)
        {
            if (line[i] == '"')
                inString = !inString;
            else if (line[i] == '#' && !inString && char.IsWhiteSpace(line[i - 1]) && (i + 1 == line.Length || !char.IsDigit(line[i + 1])))
                return line[..i];
        }
        return line;
    }

    /// <summary>Every line that can never run, as "FAIL line N: …"; empty when the whole script can.</summary>
    public static List<string> Check(string script)
    {
        var problems = new List<string>();
        string[] lines = script.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = StripComment(lines[i]).Trim();
            if (line.Length > 0 && Problem(line) is string p)
                problems.Add($"FAIL line {i + 1}: {p}");
        }
        return problems;
    }

    private static (string Command, string Argument) Cut(string line)
    {
        int sp = line.IndexOfAny([' ', '\t']);
        return (sp < 0 ? line : line[..sp], sp < 0 ? "" : line[(sp + 1)..].Trim());
    }

    /// <summary>What makes one line impossible to run, or null; nothing is run.</summary>
    private static string? Problem(string line)
    {
        (string cmd, string rest) = Cut(line);
        try
        {
            switch (cmd)
            {
                case "scene":
                case "load":
                    string name = Need(rest, cmd);
                    return SceneLoader.IsSceneName(name) ? null : $"{cmd} {name}: a scene is named, not a path (letters, digits and _ only)";
                case "wait":
                    Number(rest, cmd, MaxSeconds);
                    return null;
                case "frames":
                    Number(rest, cmd, MaxFrames);
                    return null;
                case "tap":
                case "print":
                    Need(rest, cmd);
                    return null;
                case "tapat":
                    Points(Numbers(rest, 2, cmd), 2, cmd);
                    return null;
                case "drag":
                    float[] v = Numbers(rest, 5, cmd);
                    Points(v, 4, cmd);
                    if (v[4] is < 0 or > (float)MaxDragSeconds)
                        return $"drag: {v[4]} s is not a drag's length (0 to {MaxDragSeconds} s)";
                    return null;
                case "key":
                    return rest.Equals("back", StringComparison.OrdinalIgnoreCase) || TryParseKey(rest, out _)
                        ? null
                        : KeyRefusal(rest);
                case "set":
                case "expect":
                    Split(rest, cmd);
                    return null;
                case "save":
                    return null;
                case "pad":
                    return TryParsePad(rest, out _) ? null : $"pad {rest}: not a gamepad button (names such as a, b, start, leftshoulder, stickup)";
                case "at":
                    string[] at = rest.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
                    return at.Length >= 2 && long.TryParse(at[0], NumberStyles.None, CultureInfo.InvariantCulture, out _)
                        ? null
                        : $"at {rest}: needs a frame number and what happened at it";
                case "session":
                    // A recording's header; its own reader checks each entry when the session opens.
                    return null;
                case "shot":
                    string file = Need(rest, cmd);
                    return ScreenshotFile.Problem(file) is string why ? $"shot {file}: {why}" : null;
                default:
                    return $"unknown command '{cmd}'";
            }
        }
        catch (FormatException e)
        {
            return e.Message;
        }
    }

    private string? Execute(string line)
    {
        if (Problem(line) is string problem)
            return problem;
        (string cmd, string rest) = Cut(line);
        switch (cmd)
        {
            case "scene":
                return WaitForScene(Need(rest, cmd));
            case "load":
                // Opened, then one frame so its behaviours have started, as after a real scene change.
                _host.OpenScene(Need(rest, cmd));
                _step();
                return null;
            case "wait":
                Frames((int)Math.Ceiling(Number(rest, cmd, MaxSeconds) / Frame - 1e-6));
                return null;
            case "frames":
                Frames((int)Number(rest, cmd, MaxFrames));
                return null;
            case "tap":
                return TapNode(Need(rest, cmd));
            case "tapat":
            {
                float[] v = Numbers(rest, 2, cmd);
                _host.QueueTap(new Vector2(v[0], v[1]));
                _step();
                return null;
            }
            case "drag":
                Drag(Numbers(rest, 5, cmd));
                return null;
            case "key":
            {
                if (rest.Equals("back", StringComparison.OrdinalIgnoreCase))
                    rest = nameof(Key.Escape);
                if (!TryParseKey(rest, out KeyPress press))
                    return KeyRefusal(rest);
                _host.Input.PressKey(press.Key, press.Modifiers);
                _step();
                return null;
            }
            case "pad":
            {
                if (!TryParsePad(rest, out PadButton button))
                    return $"pad {rest}: not a gamepad button (a, b, x, y, up, down, left, right, leftshoulder, rightshoulder, lefttrigger, righttrigger, back, start, leftstick, rightstick, stickup, stickdown, stickleft, stickright)";
                _host.Input.PressPad(button);
                _step();
                return null;
            }
            case "at":
                return At(rest);
            case "set":
            {
                (string target, string literal) = Split(rest, cmd);
                MemberPath.Parse(target).Set(_host.CurrentScene, literal, _host.Resources);
                return null;
            }
            case "expect":
            {
                (string target, string literal) = Split(rest, cmd);
                MemberPath path = MemberPath.Parse(target);
                object? actual = path.Get(_host.CurrentScene);
                object? expected;
                try
                {
                    Type t = actual?.GetType() ?? path.ValueType(_host.CurrentScene);
                    expected = MemberPath.ParseLiteral(literal, t, _host.Resources);
                }
                catch (FormatException)
                {
                    expected = literal;
                }
                return ValueFormat.SameValue(actual, expected) ? null : $"{target} expected {literal}, got {ValueFormat.Format(actual)}";
            }
            case "print":
                _out.WriteLine($"{rest} = {ValueFormat.Format(MemberPath.Parse(Need(rest, cmd)).Get(_host.CurrentScene))}");
                return null;
            case "save":
                if (Save == null)
                    return "save: the game has no save hooked up";
                Save();
                return null;
            case "shot":
            {
                string file = Need(rest, cmd);
                if (_shot == null)
                    return $"shot {file}: screenshots need the window (run the script without --headless)";
                string? error = _shot(file);
                return error == null ? null : $"shot {file}: {error}";
            }
            default:
                return $"unknown command '{cmd}'";
        }
    }

    private static void Points(float[] v, int count, string cmd)
    {
        for (int i = 0; i < count; i++)
            if (Math.Abs(v[i]) > MaxCoordinate)
                throw new FormatException($"{cmd}: {v[i]} is off any screen (at most {MaxCoordinate} from the centre)");
    }

    /// <summary>
    /// <c>at F WHAT</c>, a recorded session's line: runs frames until frame F is the next, then
    /// does WHAT before it: queues a pointer event (<c>down</c>, <c>move</c>, <c>up</c> X Y), a
    /// key or a pad button for it; sets the held modifiers (<c>hold</c>), the gamepads plugged in
    /// (<c>pads</c>), the focus, the date and time (<c>clock</c>); makes N frames from F each K
    /// sixtieths long (<c>ticks K x N</c>); or, for <c>end</c>, only runs the frames.
    /// </summary>
    private string? At(string rest)
    {
        string[] parts = rest.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 2 || !long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out long frame))
            return $"at {rest}: needs a frame number and what happened at it";
        long next = _host.FrameCount + 1;
        if (frame < next)
        {
            if (_host.QuitRequested && parts[1] == "end")
                return null;
            return $"at {rest}: frame {frame} has already been played (the next is {next})";
        }
        while (_host.FrameCount + 1 < frame && !_host.QuitRequested)
            StepFrame();
        if (_host.QuitRequested)
            return parts[1] == "end" ? null : $"at {rest}: the game has quit";
        string what = parts[1];
        string[] args = parts[2..];
        switch (what)
        {
            case "end":
                return null;
            case "down" or "move" or "up":
            {
                float[] v = Numbers(string.Join(' ', args), 2, what);
                PointerPhase phase = what == "down" ? PointerPhase.Down : what == "move" ? PointerPhase.Move : PointerPhase.Up;
                _host.Input.Enqueue(new PointerEvent(phase, new Vector2(v[0], v[1])));
                break;
            }
            case "key":
                if (args.Length != 1 || !TryParseKey(args[0], out KeyPress press))
                    return $"at {rest}: not a key";
                _host.Input.PressKey(press.Key, press.Modifiers);
                break;
            case "pad":
                if (args.Length != 1 || !TryParsePad(args[0], out PadButton button))
                    return $"at {rest}: not a gamepad button";
                _host.Input.PressPad(button);
                break;
            case "hold":
                if (args.Length != 1 || !TryParseModifiers(args[0], out KeyModifiers held))
                    return $"at {rest}: not modifier keys (none, shift, ctrl+alt)";
                _host.Input.HeldModifiers = held;
                return null;
            case "pads":
                if (args.Length != 1 || !int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out int pads))
                    return $"at {rest}: needs a number of gamepads";
                _host.Input.PadsConnected = pads;
                return null;
            case "focus":
                if (args.Length != 1 || !bool.TryParse(args[0], out bool focused))
                    return $"at {rest}: needs true or false";
                _host.SetFocused(focused);
                return null;
            case "clock":
                if (WallClock == null)
                    return $"at {rest}: this run has no session clock (a recorded session's clock lines need its session lines)";
                if (args.Length != 1 || !SessionClock.TryParse(args[0], out DateTime now))
                    return $"at {rest}: needs a date and time such as 2026-12-23T09:30:00.0000000";
                WallClock.SetNow(now);
                return null;
            case "ticks":
                if (args.Length != 3 || args[1] != "x"
                    || !int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out int ticks) || ticks < 1
                    || !long.TryParse(args[2], NumberStyles.None, CultureInfo.InvariantCulture, out long count) || count < 1)
                    return $"at {rest}: needs ticks K x N";
                if (StepTicks == null)
                    return $"at {rest}: this host cannot run frames longer than a sixtieth";
                _ticksFrom = frame;
                _ticksCount = count;
                _ticksEach = ticks;
                return null;
            default:
                return $"at {rest}: unknown ({what})";
        }
        _queuedFor = frame;
        return null;
    }

    /// <summary>Runs the next frame, as long as a recorded run of long frames says.</summary>
    private void StepFrame()
    {
        long next = _host.FrameCount + 1;
        if (_ticksEach > 1 && next >= _ticksFrom && next < _ticksFrom + _ticksCount && StepTicks != null)
            StepTicks(_ticksEach);
        else
            _step();
    }

    private static string Need(string arg, string cmd) =>
        arg.Length > 0 ? arg : throw new FormatException($"{cmd} needs an argument");

    private static double Number(string s, string cmd, double most) =>
        double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out double d) && d >= 0 && d <= most
            ? d
            : throw new FormatException($"{cmd} needs a number from 0 to {most.ToString(CultureInfo.InvariantCulture)}, got '{s}'");

    private static float[] Numbers(string s, int count, string cmd)
    {
        string[] parts = s.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != count)
            throw new FormatException($"{cmd} needs {count} numbers");
        var v = new float[count];
        for (int i = 0; i < count; i++)
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out v[i]) || !float.IsFinite(v[i]))
                throw new FormatException($"{cmd}: '{parts[i]}' is not a number");
        return v;
    }

    private static (string Target, string Literal) Split(string rest, string cmd)
    {
        int sp = rest.IndexOfAny([' ', '\t']);
        if (sp < 0)
            throw new FormatException($"{cmd} needs a target and a value");
        return (rest[..sp], rest[(sp + 1)..].Trim());
    }

    private void Frames(int n)
    {
        for (int i = 0; i < n && !_host.QuitRequested; i++)
            _step();
    }

    private string? WaitForScene(string name)
    {
        int limit = (int)(SceneWaitSeconds / Frame);
        for (int i = 0; i <= limit; i++)
        {
            // Arrived once the scene has run a frame: its Start steps have happened.
            if (_host.CurrentScene?.Name == name && _host.PendingScene == null && _host.CurrentScene.Scheduler.Frame > 0)
                return null;
            if (_host.QuitRequested)
                break;
            _step();
        }
        return $"scene expected {name}, got {_host.CurrentScene?.Name ?? "none"}";
    }

    private string? TapNode(string path)
    {
        Scene? scene = _host.CurrentScene;
        if (scene == null)
            return $"tap {path}: no scene is open";
        // Among same-named variants the one the player sees wins; only when none is shown does the
        // tap fail as inactive.
        Node? node = scene.FindPreferActive(path);
        if (node == null)
            return $"tap {path}: no such node";
        if (!node.ActiveInHierarchy)
            return $"tap {path}: {node.PathFromRoot} is inactive (hidden nodes take no taps)";
        Vector3 c = node.WorldPosition;
        var point = new Vector2(c.X, c.Y);
        Node? hit = HitTest.TopTarget(scene, point);
        if (hit == null)
            return $"tap {path}: nothing at {node.PathFromRoot} takes taps";
        if (hit != node && !hit.IsDescendantOf(node) && !node.IsDescendantOf(hit))
            return $"tap {path}: covered by {hit.PathFromRoot}";
        _host.QueueTap(point);
        _step();
        return null;
    }

    private void Drag(float[] v)
    {
        var from = new Vector2(v[0], v[1]);
        var to = new Vector2(v[2], v[3]);
        int frames = Math.Max(2, (int)Math.Round(v[4] / Frame));
        _host.Input.Enqueue(new PointerEvent(PointerPhase.Down, from));
        _step();
        for (int i = 1; i <= frames; i++)
        {
            _host.Input.Enqueue(new PointerEvent(PointerPhase.Move, Vector2.Lerp(from, to, i / (float)frames)));
            _step();
        }
        _host.Input.Enqueue(new PointerEvent(PointerPhase.Up, to));
        _step();
    }

    private static string KeyRefusal(string rest) =>
        $"key {rest}: not a key (names such as escape, enter, space, tab, f1, a, 1, shift+tab)";

    /// <summary>A gamepad button as scripts write it: "a", "start", "leftshoulder", "stickup".</summary>
    public static bool TryParsePad(string text, out PadButton button) =>
        Enum.TryParse(text, ignoreCase: true, out button) && button != PadButton.None && Enum.IsDefined(button) && !int.TryParse(text, out _);

    /// <summary>A key press as scripts write it (what <see cref="TryParseKey"/> reads).</summary>
    public static string KeyName(KeyPress press)
    {
        string name = press.Key is >= Key.D0 and <= Key.D9 ? ((int)(press.Key - Key.D0)).ToString(CultureInfo.InvariantCulture) : press.Key.ToString().ToLowerInvariant();
        return press.Modifiers == KeyModifiers.None ? name : ModifiersName(press.Modifiers) + "+" + name;
    }

    /// <summary>Modifier keys as scripts write them: "none", "shift", "ctrl+alt".</summary>
    public static string ModifiersName(KeyModifiers mods)
    {
        if (mods == KeyModifiers.None)
            return "none";
        var parts = new List<string>(3);
        if ((mods & KeyModifiers.Control) != 0)
            parts.Add("ctrl");
        if ((mods & KeyModifiers.Alt) != 0)
            parts.Add("alt");
        if ((mods & KeyModifiers.Shift) != 0)
            parts.Add("shift");
        return string.Join('+', parts);
    }

    public static bool TryParseModifiers(string text, out KeyModifiers mods)
    {
        mods = KeyModifiers.None;
        if (text.Equals("none", StringComparison.OrdinalIgnoreCase))
            return true;
        foreach (string part in text.Split('+', StringSplitOptions.TrimEntries))
        {
            switch (part.ToLowerInvariant())
            {
                case "shift": mods |= KeyModifiers.Shift; break;
                case "ctrl" or "control": mods |= KeyModifiers.Control; break;
                case "alt": mods |= KeyModifiers.Alt; break;
                default: return false;
            }
        }
        return true;
    }

    /// <summary>A key name as scripts write it: "escape", "f1", "a", "1", "shift+tab", "ctrl+z".</summary>
    public static bool TryParseKey(string text, out KeyPress press)
    {
        press = default;
        KeyModifiers mods = KeyModifiers.None;
        string[] parts = text.Split('+', StringSplitOptions.TrimEntries);
        for (int i = 0; i < parts.Length - 1; i++)
        {
            switch (parts[i].ToLowerInvariant())
            {
                case "shift": mods |= KeyModifiers.Shift; break;
                case "ctrl" or "control": mods |= KeyModifiers.Control; break;
                case "alt": mods |= KeyModifiers.Alt; break;
                default: return false;
            }
        }
        string name = parts[^1];
        if (name.Length == 1 && char.IsAsciiDigit(name[0]))
            name = "D" + name;
        if (!Enum.TryParse(name, ignoreCase: true, out Key key) || key == Key.None || !Enum.IsDefined(key) || int.TryParse(name, out _))
            return false;
        press = new KeyPress(key, mods);
        return true;
    }
}

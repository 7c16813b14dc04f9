/*
 * Interprets a text script one line at a time against a running game. Run strips comments, passes
 * each line to Execute, and reports the first failure, which arrives as a returned message, a
 * caught exception or a rise in the host's error count. Inside Execute and its helpers a null
 * result means the step passed, and bad arguments throw FormatException for Run to catch. Playing
 * commands queue input on the host and then call the step delegate, the one way time moves here,
 * while set, expect and print reach into the current scene through MemberPath.
 */
using System.Globalization;
using System.Numerics;

namespace RamenStall.Engine;

/// <summary>
/// Runs an automation script against a host: one command a line, '#' starts a comment. It drives
/// the game the way a player would (taps are hit-tested like a real pointer) on the host's manual
/// clock, one frame per <see cref="_step"/>. The first failing step prints
/// "FAIL line N: …" and stops the run; a clean run ends with "script passed: N steps".
/// </summary>
public sealed class ScriptRunner
{
    /// <summary>
    /// Converts script seconds to step counts, so it has to match the time one call of the step
    /// delegate advances.
    /// </summary>
    private const double Frame = 1.0 / 60.0;
    /// <summary>
    /// Game time, not wall time: 10 s is about 600 steps, however fast the machine runs them.
    /// </summary>
    private const double SceneWaitSeconds = 10;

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

    /// <summary>Runs the script; 0 when every step passed, 1 on the first failure.</summary>
    public int Run(string script)
    {
        string[] lines = script.Split('\n');
        int steps = 0;
        if (_host.ErrorCount > 0)
        {
            _errors.WriteLine($"FAIL line 0: the game failed before the script began: {_host.LastError?.Message}");
            return 1;
        }
        for (int i = 0; i < lines.Length; i++)
        {
            // The split is on '\n' alone; Trim also removes the '\r' that Windows line endings
            // leave behind.
            string line = StripComment(lines[i]).Trim();
            if (line.Length == 0)
                continue;
            // Checked before a command rather than after it, so a script whose last command quits
            // the game still passes; only a further command fails.
            if (_host.QuitRequested)
            {
                _errors.WriteLine($"FAIL line {i + 1}: {line}: the game has quit");
                return 1;
            }
            // The host may record a game error without throwing it here. Comparing counts around
            // the step pins such an error on the line that was running, unless the command already
            // has a failure of its own.
            int errorsBefore = _host.ErrorCount;
            string? failure;
            // Only the exception types listed below become a failed step; any other type leaves
            // Run with no FAIL line written.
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
        _out.WriteLine($"script passed: {steps} steps");
        return 0;
    }

    /// <summary>Drops a "# comment"; "#3" after a space is a child-index path segment, not a comment.</summary>
    private static string StripComment(string line)
    {
        // Besides whole-line comments, this covers '#' at index 0, so the loop below can read
        // line[i - 1] without going out of range.
        string trimmed = line.TrimStart();
        if (trimmed.StartsWith('#'))
            return "";
        // A '#' between double quotes is text. Outside them it starts a comment only after
        // whitespace and when no digit follows: "wait 1 # pause" is cut to "wait 1 ", but "wait 1
        // #2 pause" is kept whole and then fails as a number.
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

    private string? Execute(string line)
    {
        // The command word ends at the first space or tab and is matched by exact case.
        int sp = line.IndexOfAny([' ', '\t']);
        string cmd = sp < 0 ? line : line[..sp];
        string rest = sp < 0 ? "" : line[(sp + 1)..].Trim();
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
                // Rounds up to whole frames: 0.01 s is 0.6 of a frame and runs one. The small
                // subtraction keeps a quotient a hair above a whole number from costing an extra
                // frame.
                Frames((int)Math.Ceiling(Number(rest, cmd) / Frame - 1e-6));
                return null;
            case "frames":
                // A fraction is cut off, so "frames 2.9" runs two.
                Frames((int)Number(rest, cmd));
                return null;
            case "tap":
                return TapNode(Need(rest, cmd));
            case "tapat":
            {
                // Unlike "tap", this makes no hit test and passes even if nothing lies at the
                // point.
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
                    return $"key {rest}: not a key (names such as escape, enter, space, tab, f1, a, 1, shift+tab)";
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
            case "set":
            {
                (string target, string literal) = Split(rest, cmd);
                // No frame runs here, so a following "expect" reads the scene before the game has
                // reacted to the new value.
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
                    // The live value's own type decides how the literal is read; a null value has
                    // none, so the path supplies it.
                    Type t = actual?.GetType() ?? path.ValueType(_host.CurrentScene);
                    expected = MemberPath.ParseLiteral(literal, t, _host.Resources);
                }
                catch (FormatException)
                {
                    // A literal that does not parse as that type is compared as plain text.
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

    private static string Need(string arg, string cmd) =>
        arg.Length > 0 ? arg : throw new FormatException($"{cmd} needs an argument");

    /// <summary>
    /// Refuses negative numbers and also NaN, for which d &gt;= 0 is false. Invariant culture keeps
    /// "0.5" readable whatever the machine's locale.
    /// </summary>
    private static double Number(string s, string cmd) =>
        double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out double d) && d >= 0
            ? d
            : throw new FormatException($"{cmd} needs a number, got '{s}'");

    /// <summary>
    /// Requires exactly the given count but, unlike Number, lets negative values through.
    /// </summary>
    private static float[] Numbers(string s, int count, string cmd)
    {
        string[] parts = s.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != count)
            throw new FormatException($"{cmd} needs {count} numbers");
        var v = new float[count];
        for (int i = 0; i < count; i++)
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out v[i]))
                throw new FormatException($"{cmd}: '{parts[i]}' is not a number");
        return v;
    }

    private static (string Target, string Literal) Split(string rest, string cmd)
    {
        // Cuts at the first blank, so the value may contain spaces but the target may not.
        int sp = rest.IndexOfAny([' ', '\t']);
        if (sp < 0)
            throw new FormatException($"{cmd} needs a target and a value");
        return (rest[..sp], rest[(sp + 1)..].Trim());
    }

    private void Frames(int n)
    {
        // A quit ends the wait early without failing it; Run reports it if another command
        // follows.
        for (int i = 0; i < n && !_host.QuitRequested; i++)
            _step();
    }

    private string? WaitForScene(string name)
    {
        int limit = (int)(SceneWaitSeconds / Frame);
        // Looks before stepping, so a scene that is already open and has run a frame passes
        // without advancing the game.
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
        // The same point serves the hit test and the queued tap, so what is checked here is what
        // the pointer will meet.
        Vector3 c = node.WorldPosition;
        var point = new Vector2(c.X, c.Y);
        Node? hit = HitTest.TopTarget(scene, point);
        if (hit == null)
            return $"tap {path}: nothing at {node.PathFromRoot} takes taps";
        // A hit on the node's own child or on its parent counts: tapping a button may strike its
        // label, and tapping the label may strike the button. A hit on any other branch means
        // something lies on top.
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
        // At least two moves, even for a zero duration, which then visits the midpoint and the
        // end. Half a second gives 30 moves, or 32 steps with the press and the release.
        int frames = Math.Max(2, (int)Math.Round(v[4] / Frame));
        _host.Input.Enqueue(new PointerEvent(PointerPhase.Down, from));
        _step();
        for (int i = 1; i <= frames; i++)
        {
            // Starts at 1 because the press was already at the start point, and ends at exactly
            // 1.0, so the release happens where the last move left the pointer. The float cast
            // prevents integer division, which would give 0 until the last move.
            _host.Input.Enqueue(new PointerEvent(PointerPhase.Move, Vector2.Lerp(from, to, i / (float)frames)));
            _step();
        }
        _host.Input.Enqueue(new PointerEvent(PointerPhase.Up, to));
        _step();
    }

    /// <summary>A gamepad button as scripts write it: "a", "start", "leftshoulder", "stickup".</summary>
    public static bool TryParsePad(string text, out PadButton button) =>
        Enum.TryParse(text, ignoreCase: true, out button) && button != PadButton.None && Enum.IsDefined(button) && !int.TryParse(text, out _);

    /// <summary>A key name as scripts write it: "escape", "f1", "a", "1", "shift+tab", "ctrl+z".</summary>
    public static bool TryParseKey(string text, out KeyPress press)
    {
        press = default;
        KeyModifiers mods = KeyModifiers.None;
        // Everything before the last '+' must be a modifier; the last part is the key.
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
        // Enum.TryParse would take a bare digit as a numeric value, so "1" is looked up as "D1".
        if (name.Length == 1 && char.IsAsciiDigit(name[0]))
            name = "D" + name;
        // Enum.TryParse also accepts numbers; the last test refuses text such as "27" even if a
        // key has that value.
        if (!Enum.TryParse(name, ignoreCase: true, out Key key) || key == Key.None || !Enum.IsDefined(key) || int.TryParse(name, out _))
            return false;
        press = new KeyPress(key, mods);
        return true;
    }
}

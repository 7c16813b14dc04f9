using System.Globalization;

namespace RamenStall.Engine;

/// <summary>
/// A session's input, frame by frame, as lines of an automation script that a headless run plays
/// again exactly: <c>at F down X Y</c> (a pointer event in design units, to the last bit),
/// <c>at F key NAME</c>, <c>at F pad NAME</c>, <c>at F hold MODIFIERS</c> (the modifier keys held
/// from frame F on), <c>at F pads N</c> (gamepads plugged in), <c>at F focus true|false</c>,
/// <c>at F ticks K x N</c> (N frames from F that each covered K sixtieths of a second),
/// <c>at F clock TIME</c> (the local date and time set again before frame F) and a closing
/// <c>at F end</c>. What the program needs before the game starts (seed, the save, the date and
/// time it started at) comes first as <c>session</c> lines. The input router records what it routes
/// (so a press dropped by a scene change is not replayed either); the window host the frames'
/// lengths and the focus. Safe to write out from another thread while the game plays on.
/// </summary>
public sealed class SessionRecording
{
    private readonly object _lock = new();
    private readonly List<string> _header = new();
    private readonly List<(long Frame, string Line)> _lines = new();
    private long _frame;
    private KeyModifiers _held;
    private int _pads;
    private int _runIndex = -1;
    private long _runStart;
    private int _runTicks;
    private int _runCount;

    /// <summary>The frame being routed now.</summary>
    public long Frame
    {
        get
        {
            lock (_lock)
                return _frame;
        }
    }

    /// <summary>A <c>session</c> line for the head of the script (without the word "session").</summary>
    public void Header(string line)
    {
        lock (_lock)
            _header.Add("session " + line);
    }

    public void BeginFrame(long frame)
    {
        lock (_lock)
            _frame = frame;
    }

    public void Pointer(PointerEvent e) => Add(_frame, $"{PhaseName(e.Phase)} {Number(e.Position.X)} {Number(e.Position.Y)}");

    public void Key(KeyPress press) => Add(_frame, "key " + ScriptRunner.KeyName(press));

    public void Pad(PadButton button) => Add(_frame, "pad " + button.ToString().ToLowerInvariant());

    /// <summary>The modifiers held as a frame is routed; a line only when they change.</summary>
    public void Held(KeyModifiers held)
    {
        lock (_lock)
        {
            if (held == _held)
                return;
            _held = held;
        }
        Add(_frame, "hold " + ScriptRunner.ModifiersName(held));
    }

    /// <summary>The gamepads plugged in as a frame is routed; a line only when the number changes.</summary>
    public void Pads(int count)
    {
        lock (_lock)
        {
            if (count == _pads)
                return;
            _pads = count;
        }
        Add(_frame, "pads " + count.ToString(CultureInfo.InvariantCulture));
    }

    public void Focus(long frame, bool focused) => Add(frame, focused ? "focus true" : "focus false");

    public void Clock(long frame, DateTime now) => Add(frame, "clock " + SessionClock.Format(now));

    /// <summary>Frame <paramref name="frame"/> covers <paramref name="ticks"/> sixtieths; runs of equal frames make one line.</summary>
    public void Ticks(long frame, int ticks)
    {
        if (ticks == 1)
            return;
        lock (_lock)
        {
            if (_runIndex >= 0 && ticks == _runTicks && frame == _runStart + _runCount)
            {
                _runCount++;
                _lines[_runIndex] = (_runStart, RunLine());
                return;
            }
            _runStart = frame;
            _runTicks = ticks;
            _runCount = 1;
            _runIndex = _lines.Count;
            _lines.Add((frame, RunLine()));
        }
    }

    private string RunLine() => string.Create(CultureInfo.InvariantCulture, $"ticks {_runTicks} x {_runCount}");

    private void Add(long frame, string line)
    {
        lock (_lock)
            _lines.Add((frame, line));
    }

    /// <summary>
    /// Writes the script: the session lines, the recorded lines in frame order, and the closing
    /// line after the frame being played now (or <paramref name="endFrame"/>).
    /// </summary>
    public void WriteTo(TextWriter writer, string? comment = null, long? endFrame = null)
    {
        lock (_lock)
        {
            if (comment != null)
                foreach (string c in comment.Split('\n'))
                    writer.WriteLine("# " + c);
            foreach (string h in _header)
                writer.WriteLine(h);
            // Lines of one frame keep the order they happened in.
            foreach ((long frame, string line) in _lines.OrderBy(l => l.Frame))
                writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"at {frame} {line}"));
            writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"at {endFrame ?? _frame + 1} end"));
        }
    }

    private static string PhaseName(PointerPhase phase) => phase switch
    {
        PointerPhase.Down => "down",
        PointerPhase.Move => "move",
        _ => "up",
    };

    private static string Number(float v) => v.ToString("R", CultureInfo.InvariantCulture);
}

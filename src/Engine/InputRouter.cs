using System.Numerics;

namespace RamenStall.Engine;

/// <summary>
/// Turns queued pointer events into taps and drags at the start of each frame. A press and a
/// release on the same tap target is a tap; it goes to the nearest node from the target upwards
/// that has an <see cref="ITapHandler"/>, but no further than a blocker (<see cref="Node.BlocksTaps"/>). Moving further than <see cref="DragThreshold"/> turns the
/// press into a drag of the nearest <see cref="ScrollView"/> above the pressed node. Keys and gamepad
/// buttons are queued as they go down and read for exactly the next frame, in order; the back key
/// (Escape) reads as pressed for exactly the frame after it went down.
/// </summary>
public sealed class InputRouter
{
    private readonly Queue<PointerEvent> _events = new();
    private readonly Queue<KeyPress> _keysQueued = new();
    private readonly List<KeyPress> _keys = new();
    private readonly Queue<PadButton> _padQueued = new();
    private readonly List<PadButton> _pads = new();
    private readonly List<ITapHandler> _handlers = new();
    private bool _backQueued;
    private Node? _pressed;
    private Vector2 _pressPoint;
    private Vector2 _lastPoint;
    private bool _down;
    private ScrollView? _dragging;

    /// <summary>Design units a press may wander before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 12f;

    /// <summary>True during the frame after the back key went down.</summary>
    public bool BackPressed { get; private set; }

    /// <summary>The pointer's last known design-space position.</summary>
    public Vector2 PointerPosition => _lastPoint;

    public bool PointerDown => _down;

    public void Enqueue(PointerEvent e) => _events.Enqueue(e);

    public void PressBack() => _backQueued = true;

    /// <summary>
    /// Queues a key press for the next frame. Escape is the back key as well, so a host need only
    /// queue it here.
    /// </summary>
    public void PressKey(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        _keysQueued.Enqueue(new KeyPress(key, modifiers));
        if (key == Key.Escape)
            _backQueued = true;
    }

    /// <summary>The keys pressed since the last frame, in the order they went down (each frame's list is new).</summary>
    public IReadOnlyList<KeyPress> KeysPressed => _keys;

    /// <summary>Modifier keys the player holds now (set by the host every frame).</summary>
    public KeyModifiers HeldModifiers { get; set; }

    /// <summary>Whether <paramref name="key"/> was pressed since the last frame.</summary>
    public bool WasPressed(Key key)
    {
        foreach (KeyPress k in _keys)
            if (k.Key == key)
                return true;
        return false;
    }

    /// <summary>Queues a gamepad button press for the next frame (any pad: the game has one player).</summary>
    public void PressPad(PadButton button)
    {
        if (button != PadButton.None)
            _padQueued.Enqueue(button);
    }

    /// <summary>The gamepad buttons pressed since the last frame, in the order they went down (each frame's list is new).</summary>
    public IReadOnlyList<PadButton> PadPressed => _pads;

    /// <summary>Whether <paramref name="button"/> was pressed on a gamepad since the last frame.</summary>
    public bool WasPressed(PadButton button) => _pads.Contains(button);

    /// <summary>Gamepads plugged in now (set by the host as they come and go; 0 without a window).</summary>
    public int PadsConnected { get; set; }

    /// <summary>Routes everything queued since the last frame. Called by the host before updates.</summary>
    public void Process(Scene? scene, float dt)
    {
        BackPressed = _backQueued;
        _backQueued = false;
        _keys.Clear();
        while (_keysQueued.TryDequeue(out KeyPress k))
            _keys.Add(k);
        _pads.Clear();
        while (_padQueued.TryDequeue(out PadButton b))
            _pads.Add(b);
        while (_events.TryDequeue(out PointerEvent e))
        {
            if (scene == null)
                continue;
            switch (e.Phase)
            {
                case PointerPhase.Down:
                    _down = true;
                    _pressPoint = _lastPoint = e.Position;
                    _pressed = HitTest.TopTarget(scene, e.Position);
                    _dragging = null;
                    break;
                case PointerPhase.Move:
                    Move(e.Position, dt);
                    break;
                case PointerPhase.Up:
                    Move(e.Position, dt);
                    Release(scene, e.Position);
                    break;
            }
        }
    }

    private void Move(Vector2 to, float dt)
    {
        Vector2 delta = to - _lastPoint;
        _lastPoint = to;
        if (!_down)
            return;
        if (_dragging == null && Vector2.Distance(to, _pressPoint) > DragThreshold && _pressed != null)
        {
            _dragging = FindScrollView(_pressed);
            if (_dragging != null)
            {
                _dragging.BeginDrag();
                // The part of the move spent inside the threshold still counts.
                delta = to - _pressPoint;
            }
            else
            {
                // A press that wandered off is no longer a tap.
                _pressed = null;
            }
        }
        if (_dragging != null && !_dragging.IsDestroyed && delta != Vector2.Zero)
            _dragging.Drag(delta, dt);
    }

    private void Release(Scene scene, Vector2 at)
    {
        _down = false;
        if (_dragging != null)
        {
            if (!_dragging.IsDestroyed)
                _dragging.EndDrag();
            _dragging = null;
            _pressed = null;
            return;
        }
        Node? pressed = _pressed;
        _pressed = null;
        if (pressed == null || pressed.IsDestroyed || !pressed.ActiveInHierarchy)
            return;
        if (HitTest.TopTarget(scene, at) != pressed)
            return;
        Tap(scene, pressed);
    }

    /// <summary>Delivers a tap to the nearest handler at or above <paramref name="target"/>; a
    /// blocker without a handler of its own swallows it.</summary>
    public void Tap(Scene scene, Node target)
    {
        for (Node? n = target; n != null; n = n.Parent)
        {
            _handlers.Clear();
            foreach (Component c in n.Components)
                if (c is ITapHandler h && !c.IsDestroyed)
                    _handlers.Add(h);
            if (_handlers.Count == 0)
            {
                if (n.BlocksTaps)
                    return;
                continue;
            }
            foreach (ITapHandler h in _handlers.ToArray())
            {
                try
                {
                    h.OnTap();
                }
                catch (Exception e)
                {
                    scene.ReportError(h as Behaviour, "OnTap", e);
                }
            }
            _handlers.Clear();
            return;
        }
    }

    private static ScrollView? FindScrollView(Node from)
    {
        for (Node? n = from; n != null; n = n.Parent)
            if (n.GetComponent<ScrollView>() is ScrollView sv)
                return sv;
        return null;
    }

    /// <summary>Forgets a press in progress (a scene change).</summary>
    public void Reset()
    {
        _events.Clear();
        _keysQueued.Clear();
        _keys.Clear();
        _padQueued.Clear();
        _pads.Clear();
        _pressed = null;
        _dragging = null;
        _down = false;
    }
}

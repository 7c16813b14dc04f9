using System.Numerics;

namespace RamenStall.Engine.Raylib;

/// <summary>
/// Turns the window's pointer events (a press, a move, a release, at window positions) into the
/// engine's pointer events in design units, one for one and in order: a press and its release
/// that arrive together are still a press and a release, and two clicks in one frame are two.
/// </summary>
public sealed class PointerTracker
{
    private bool _down;
    private Vector2 _last;

    /// <summary>Design units one wheel notch drags a scroll view (just past the drag threshold; the glide does the rest).</summary>
    public float WheelStep { get; set; } = 14f;

    public bool IsDown => _down;

    public void Press(InputRouter input, Letterbox box, Vector2 windowPosition)
    {
        Vector2 design = box.ToDesign(windowPosition);
        // A press with no release before it (the release went to another window): that press ends here.
        if (_down)
            input.Enqueue(new PointerEvent(PointerPhase.Up, _last));
        input.Enqueue(new PointerEvent(PointerPhase.Down, design));
        _down = true;
        _last = design;
    }

    /// <summary>A move while the button is held (moves without it are nobody's business).</summary>
    public void Move(InputRouter input, Letterbox box, Vector2 windowPosition)
    {
        Vector2 design = box.ToDesign(windowPosition);
        if (_down && design != _last)
            input.Enqueue(new PointerEvent(PointerPhase.Move, design));
        _last = design;
    }

    public void Release(InputRouter input, Letterbox box, Vector2 windowPosition)
    {
        Vector2 design = box.ToDesign(windowPosition);
        if (!_down)
            return;
        input.Enqueue(new PointerEvent(PointerPhase.Up, design));
        _down = false;
        _last = design;
    }

    /// <summary>
    /// A mouse wheel turn as a short drag at the pointer, so the scroll view under it moves the way
    /// a swipe would (wheel up shows what is above). Ignored while the button is held.
    /// </summary>
    public void Wheel(InputRouter input, Letterbox box, Vector2 windowPosition, float notches)
    {
        if (_down || notches == 0)
            return;
        Vector2 from = box.ToDesign(windowPosition);
        Vector2 to = from + new Vector2(0, -Math.Clamp(notches, -5f, 5f) * WheelStep);
        input.Enqueue(new PointerEvent(PointerPhase.Down, from));
        input.Enqueue(new PointerEvent(PointerPhase.Move, to));
        input.Enqueue(new PointerEvent(PointerPhase.Up, to));
        _last = from;
    }
}

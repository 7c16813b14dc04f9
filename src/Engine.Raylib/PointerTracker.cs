using System.Numerics;

namespace RamenStall.Engine.Raylib;

/// <summary>
/// Turns the pointer's polled state (button or touch down, pressed and released this frame, window
/// position) into the engine's pointer events in design units. A report of both pressed and
/// released in one frame arrives as a press and a release. Raylib's desktop backend never makes
/// that report: it compares the button's state at two polls, so a press and release that land in
/// the same poll (a quick touchpad tap, synthetic clicks) are lost before they reach this class.
/// </summary>
public sealed class PointerTracker
{
    private bool _down;
    private Vector2 _last;

    /// <summary>Design units one wheel notch drags a scroll view (just past the drag threshold; the glide does the rest).</summary>
    public float WheelStep { get; set; } = 14f;

    public bool IsDown => _down;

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

    public void Update(InputRouter input, Letterbox box, Vector2 windowPosition, bool down, bool pressed, bool released)
    {
        Vector2 design = box.ToDesign(windowPosition);
        if (!_down && (pressed || down))
        {
            input.Enqueue(new PointerEvent(PointerPhase.Down, design));
            _down = true;
        }
        else if (_down && design != _last)
        {
            input.Enqueue(new PointerEvent(PointerPhase.Move, design));
        }
        if (_down && (!down || released))
        {
            input.Enqueue(new PointerEvent(PointerPhase.Up, design));
            _down = false;
        }
        _last = design;
    }
}

using System.Numerics;

namespace RamenStall.Engine.Raylib;

/// <summary>
/// Turns the pointer's polled state (button or touch down, pressed and released this frame, window
/// position) into the engine's pointer events in design units. A click shorter than one frame —
/// pressed and released between two polls — still arrives as a press and a release.
/// </summary>
public sealed class PointerTracker
{
    private bool _down;
    private Vector2 _last;

    public bool IsDown => _down;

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

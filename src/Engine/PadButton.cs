namespace RamenStall.Engine;

/// <summary>
/// The gamepad buttons the game can hear, by position on a standard pad (the face buttons as on an
/// Xbox pad: A bottom, B right, X left, Y top; a pad with other letters still reports by position).
/// The left stick and the triggers press too: a stick pushed well over to one side is one press
/// of that direction until it comes back, a trigger pulled most of the way is one press.
/// </summary>
public enum PadButton
{
    None = 0,
    A,
    B,
    X,
    Y,
    Up,
    Down,
    Left,
    Right,
    LeftShoulder,
    RightShoulder,
    LeftTrigger,
    RightTrigger,
    Back,
    Start,
    LeftStick,
    RightStick,
    StickUp,
    StickDown,
    StickLeft,
    StickRight,
}

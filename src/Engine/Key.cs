namespace RamenStall.Engine;

/// <summary>
/// The keys the game can hear, named by the engine so game code never sees a backend's key codes.
/// A host turns its own key codes into these; a key it cannot name is not delivered.
/// </summary>
public enum Key
{
    None = 0,
    Escape,
    Enter,
    Space,
    Tab,
    Backspace,
    Up,
    Down,
    Left,
    Right,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
}

/// <summary>Modifier keys held with a key press.</summary>
[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,
    Control = 2,
    Alt = 4,
}

/// <summary>One key press, in the order presses happened, routed at the start of a frame.</summary>
public readonly record struct KeyPress(Key Key, KeyModifiers Modifiers);

using System.Numerics;
using SDL;
using static SDL.SDL3;

namespace RamenStall.Engine.Raylib;

/// <summary>
/// Turns the window's queued events into the engine's input as they are read: each press and
/// release of the mouse (or of a finger, which SDL reports as the mouse too) is its own pointer
/// event, in order, however close together; keys by their place on the keyboard with the
/// modifiers held at that moment; gamepads as they are plugged in and out, their buttons, the
/// left stick's pushes and the triggers' pulls.
/// </summary>
internal sealed unsafe class WindowInput : IDisposable
{
    private const byte LeftButton = 1;

    private sealed class Pad
    {
        public SDL_Gamepad* Handle;
        public float X, Y;
        public PadButton Stick;
        public bool LeftTrigger, RightTrigger;
    }

    private readonly InputRouter _input;
    private readonly PointerTracker _pointer = new();
    private readonly Dictionary<SDL_JoystickID, Pad> _pads = new();

    public WindowInput(InputRouter input)
    {
        _input = input;
    }

    /// <summary>F11 went down since this was last cleared (the window toggles fullscreen).</summary>
    public bool FullscreenKey { get; set; }

    /// <summary>
    /// Hands one event to the engine. True when it was a press, a release or a key the game
    /// should see at once (a waiting window wakes for it); false for moves and everything else.
    /// </summary>
    public bool Handle(SDL_Event* e, Letterbox box)
    {
        switch ((SDL_EventType)e->type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e->button.button == LeftButton:
                _pointer.Press(_input, box, new Vector2(e->button.x, e->button.y));
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e->button.button == LeftButton:
                _pointer.Release(_input, box, new Vector2(e->button.x, e->button.y));
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                _pointer.Move(_input, box, new Vector2(e->motion.x, e->motion.y));
                return false;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                _pointer.Wheel(_input, box, new Vector2(e->wheel.mouse_x, e->wheel.mouse_y), e->wheel.y);
                return true;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when !e->key.repeat:
                if (e->key.scancode == SDL_Scancode.SDL_SCANCODE_F11)
                    FullscreenKey = true;
                if (EngineKey(e->key.scancode) is Key key and not Key.None)
                {
                    _input.PressKey(key, Modifiers(e->key.mod));
                    return true;
                }
                return false;
            case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED:
                AddPad(e->gdevice.which);
                return false;
            case SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED:
                RemovePad(e->gdevice.which);
                return false;
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN:
                if (EnginePad((SDL_GamepadButton)e->gbutton.button) is PadButton button and not PadButton.None)
                {
                    _input.PressPad(button);
                    return true;
                }
                return false;
            case SDL_EventType.SDL_EVENT_GAMEPAD_AXIS_MOTION:
                return PadAxis(e->gaxis.which, (SDL_GamepadAxis)e->gaxis.axis, e->gaxis.value / 32767f);
            default:
                return false;
        }
    }

    /// <summary>Modifier keys the player holds now.</summary>
    public static KeyModifiers HeldModifiers() => Modifiers(SDL_GetModState());

    private static KeyModifiers Modifiers(SDL_Keymod mod)
    {
        KeyModifiers mods = KeyModifiers.None;
        if ((mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0)
            mods |= KeyModifiers.Shift;
        if ((mod & SDL_Keymod.SDL_KMOD_CTRL) != 0)
            mods |= KeyModifiers.Control;
        if ((mod & SDL_Keymod.SDL_KMOD_ALT) != 0)
            mods |= KeyModifiers.Alt;
        return mods;
    }

    /// <summary>
    /// The engine's name for a key by its place on the keyboard (the key where Q is on a US
    /// keyboard is Q on every layout), so the rows of keys stay rows; None for a key the game does not hear.
    /// </summary>
    internal static Key EngineKey(SDL_Scancode code) => code switch
    {
        >= SDL_Scancode.SDL_SCANCODE_A and <= SDL_Scancode.SDL_SCANCODE_Z => Key.A + (code - SDL_Scancode.SDL_SCANCODE_A),
        >= SDL_Scancode.SDL_SCANCODE_1 and <= SDL_Scancode.SDL_SCANCODE_9 => Key.D1 + (code - SDL_Scancode.SDL_SCANCODE_1),
        SDL_Scancode.SDL_SCANCODE_0 => Key.D0,
        >= SDL_Scancode.SDL_SCANCODE_F1 and <= SDL_Scancode.SDL_SCANCODE_F12 => Key.F1 + (code - SDL_Scancode.SDL_SCANCODE_F1),
        SDL_Scancode.SDL_SCANCODE_ESCAPE => Key.Escape,
        SDL_Scancode.SDL_SCANCODE_RETURN or SDL_Scancode.SDL_SCANCODE_KP_ENTER => Key.Enter,
        SDL_Scancode.SDL_SCANCODE_SPACE => Key.Space,
        SDL_Scancode.SDL_SCANCODE_TAB => Key.Tab,
        SDL_Scancode.SDL_SCANCODE_BACKSPACE => Key.Backspace,
        SDL_Scancode.SDL_SCANCODE_UP => Key.Up,
        SDL_Scancode.SDL_SCANCODE_DOWN => Key.Down,
        SDL_Scancode.SDL_SCANCODE_LEFT => Key.Left,
        SDL_Scancode.SDL_SCANCODE_RIGHT => Key.Right,
        _ => Key.None,
    };

    /// <summary>A standard pad's button by its place (south is A).</summary>
    internal static PadButton EnginePad(SDL_GamepadButton button) => button switch
    {
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH => PadButton.A,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_EAST => PadButton.B,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_WEST => PadButton.X,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_NORTH => PadButton.Y,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_UP => PadButton.Up,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_DOWN => PadButton.Down,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_LEFT => PadButton.Left,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_RIGHT => PadButton.Right,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_LEFT_SHOULDER => PadButton.LeftShoulder,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER => PadButton.RightShoulder,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_BACK => PadButton.Back,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_START => PadButton.Start,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_LEFT_STICK => PadButton.LeftStick,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_RIGHT_STICK => PadButton.RightStick,
        _ => PadButton.None,
    };

    private void AddPad(SDL_JoystickID id)
    {
        if (_pads.ContainsKey(id))
            return;
        SDL_Gamepad* handle = SDL_OpenGamepad(id);
        if (handle == null)
        {
            Log.Warning($"a gamepad was plugged in but cannot be opened: {SDL_GetError()}");
            return;
        }
        _pads[id] = new Pad { Handle = handle };
        _input.PadsConnected = _pads.Count;
        Log.Info($"gamepad connected: {SDL_GetGamepadName(handle) ?? "unnamed"}");
    }

    private void RemovePad(SDL_JoystickID id)
    {
        if (!_pads.Remove(id, out Pad? pad))
            return;
        SDL_CloseGamepad(pad.Handle);
        _input.PadsConnected = _pads.Count;
        Log.Info("gamepad disconnected");
    }

    private bool PadAxis(SDL_JoystickID id, SDL_GamepadAxis axis, float value)
    {
        if (!_pads.TryGetValue(id, out Pad? pad))
            return false;
        switch (axis)
        {
            case SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX:
            case SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY:
            {
                if (axis == SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX)
                    pad.X = value;
                else
                    pad.Y = value;
                PadButton stick = PadAxes.StickDirection(pad.X, pad.Y, pad.Stick);
                bool pressed = stick != pad.Stick && stick != PadButton.None;
                pad.Stick = stick;
                if (pressed)
                    _input.PressPad(stick);
                return pressed;
            }
            case SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFT_TRIGGER:
                return Trigger(ref pad.LeftTrigger, value, PadButton.LeftTrigger);
            case SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHT_TRIGGER:
                return Trigger(ref pad.RightTrigger, value, PadButton.RightTrigger);
            default:
                return false;
        }
    }

    private bool Trigger(ref bool held, float pull, PadButton button)
    {
        bool now = PadAxes.TriggerHeld(pull, held);
        bool pressed = now && !held;
        held = now;
        if (pressed)
            _input.PressPad(button);
        return pressed;
    }

    public void Dispose()
    {
        foreach (Pad pad in _pads.Values)
            SDL_CloseGamepad(pad.Handle);
        _pads.Clear();
        _input.PadsConnected = 0;
    }
}

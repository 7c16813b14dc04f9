using RamenStall.Engine;

namespace RamenStall.State;

/// <summary>
/// The player's choices that live beside the save rather than in it (the save's layout is fixed):
/// the kitchen's keys and the comfort settings. Screens read and change them here; every change
/// goes through <see cref="Change"/>, which tells <see cref="Changed"/> (the wiring writes the
/// settings file and passes motion and text size on to the engine).
/// </summary>
public static class PlayerSettings
{
    /// <summary>The text sizes a player can choose, in per cent.</summary>
    public static readonly int[] TextSizes = [100, 125, 150];

    public static KeyBindings Keys { get; private set; } = KeyBindings.Defaults();

    /// <summary>Moves and scalings land at once; bobbing, swaying and shaking stay still.</summary>
    public static bool ReduceMotion { get; private set; }

    /// <summary>Text drawn at 100, 125 or 150 per cent.</summary>
    public static int TextSize { get; private set; } = 100;

    /// <summary>Each customer's mood shows as a shape beside its hearts too, not only by colour and face.</summary>
    public static bool MoodShapes { get; private set; }

    /// <summary>The focused and the selected control wear a thick dark-and-bright outline.</summary>
    public static bool HighContrast { get; private set; }

    /// <summary>Called after every change (and after <see cref="Load"/>), with nothing to say what changed.</summary>
    public static Action? Changed { get; set; }

    /// <summary>One change of the player's: only the arguments given change.</summary>
    public static void Change(KeyBindings? keys = null, bool? reduceMotion = null, int? textSize = null, bool? moodShapes = null, bool? highContrast = null)
    {
        if (keys != null && keys.Problem() == null)
            Keys = keys;
        if (reduceMotion is bool m)
            ReduceMotion = m;
        if (textSize is int t && Array.IndexOf(TextSizes, t) >= 0)
            TextSize = t;
        if (moodShapes is bool s)
            MoodShapes = s;
        if (highContrast is bool h)
            HighContrast = h;
        Changed?.Invoke();
    }

    /// <summary>Takes what a settings file held (or the defaults for a new player), without writing it back.</summary>
    public static void Load(KeyBindings keys, bool reduceMotion, int textSize, bool moodShapes, bool highContrast)
    {
        Keys = keys.Problem() == null ? keys : KeyBindings.Defaults();
        ReduceMotion = reduceMotion;
        TextSize = Array.IndexOf(TextSizes, textSize) >= 0 ? textSize : 100;
        MoodShapes = moodShapes;
        HighContrast = highContrast;
    }

    /// <summary>Passes what the engine draws differently on to a host.</summary>
    public static void ApplyTo(GameHost host)
    {
        host.ReduceMotion = ReduceMotion;
        host.TextScale = TextSize / 100f;
    }
}

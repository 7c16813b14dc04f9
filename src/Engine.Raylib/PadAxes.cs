namespace RamenStall.Engine.Raylib;

/// <summary>
/// A pad's analogue parts as presses: the left stick pushed over to a side, a trigger pulled. Each
/// has some give, so a stick or trigger resting near its threshold does not press again and again.
/// </summary>
public static class PadAxes
{
    /// <summary>
    /// The direction the stick is pushed (axes from -1 to 1, y down): a push counts past 0.6 of the
    /// way and lasts until the stick is back under 0.3 in that direction; a swing to another side
    /// presses that side.
    /// </summary>
    public static PadButton StickDirection(float x, float y, PadButton held)
    {
        float ax = Math.Abs(x), ay = Math.Abs(y);
        PadButton now = Math.Max(ax, ay) < 0.6f ? PadButton.None
            : ax > ay ? (x > 0 ? PadButton.StickRight : PadButton.StickLeft)
            : (y > 0 ? PadButton.StickDown : PadButton.StickUp);
        float along = held switch
        {
            PadButton.StickRight => x,
            PadButton.StickLeft => -x,
            PadButton.StickDown => y,
            PadButton.StickUp => -y,
            _ => 0,
        };
        return along >= 0.3f && (now == PadButton.None || now == held) ? held : now;
    }

    /// <summary>Whether a trigger (0 at rest, 1 pulled in) counts as held: past half way, until it is back under a quarter.</summary>
    public static bool TriggerHeld(float pull, bool held) => held ? pull >= 0.25f : pull > 0.5f;
}

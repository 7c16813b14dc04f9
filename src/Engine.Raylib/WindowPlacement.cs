namespace RamenStall.Engine.Raylib;

/// <summary>
/// Where the window stood and how large it was (in window units, the last size it had while not
/// fullscreen), and whether it was fullscreen: what the game keeps between runs.
/// </summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen)
{
    /// <summary>The smallest window the host allows.</summary>
    public const int MinWidth = 180, MinHeight = 320;

    /// <summary>A strip this tall along the window's top (its title bar) must lie on a monitor for the
    /// player to grab it, and this wide.</summary>
    private const int GrabHeight = 32, GrabWidth = 96;

    /// <summary>
    /// The placement moved back onto a monitor when its title bar lies on none of them (a monitor
    /// unplugged, a resolution changed): centred on the first monitor and shrunk to fit it. Sizes
    /// are kept within the host's minimum and the monitor's size.
    /// </summary>
    public WindowPlacement OnScreen(IReadOnlyList<MonitorArea> monitors)
    {
        int w = Math.Max(MinWidth, Width), h = Math.Max(MinHeight, Height);
        if (monitors.Count == 0)
            return this with { Width = w, Height = h };
        foreach (MonitorArea m in monitors)
        {
            int overlapW = Math.Min(X + w, m.X + m.Width) - Math.Max(X, m.X);
            int overlapH = Math.Min(Y + GrabHeight, m.Y + m.Height) - Math.Max(Y, m.Y);
            if (overlapW >= Math.Min(GrabWidth, w) && overlapH >= GrabHeight / 2)
                return this with { Width = w, Height = h };
        }
        MonitorArea first = monitors[0];
        w = Math.Clamp(w, MinWidth, Math.Max(MinWidth, first.Width));
        h = Math.Clamp(h, MinHeight, Math.Max(MinHeight, first.Height));
        return this with
        {
            X = first.X + Math.Max(0, (first.Width - w) / 2),
            Y = first.Y + Math.Max(0, (first.Height - h) / 2),
            Width = w,
            Height = h,
        };
    }
}

/// <summary>A monitor's rectangle on the desktop, in window units.</summary>
public readonly record struct MonitorArea(int X, int Y, int Width, int Height);

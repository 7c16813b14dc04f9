namespace RamenStall.Engine.Raylib;

/// <summary>
/// How fast the window plays: full rate while the player can see and use it; a few frames a
/// second while it is minimised, or unfocused on a screen that may idle then (software GL draws
/// every frame on the CPU, so an idle full-rate window costs whole cores).
/// </summary>
public static class FramePacing
{
    /// <summary>Frames a second while idle: enough to answer the system and notice focus at once.</summary>
    public const int IdleFps = 10;

    /// <summary>
    /// An idle window draws one frame in this many (two a second) for its lanterns and clouds,
    /// and at once when the player's input, a focus change or an uncovered window asks: drawing a
    /// whole canvas is most of what an idle window costs under a software renderer.
    /// </summary>
    public const int IdleFramesPerDraw = 5;

    public static bool IsIdle(bool minimised, bool focused, bool mayIdleWhenUnfocused) =>
        minimised || (!focused && mayIdleWhenUnfocused);

    /// <summary>The frame cap to set; <paramref name="fullFps"/> 0 means uncapped (vsync only).</summary>
    public static int TargetFps(bool minimised, bool focused, bool mayIdleWhenUnfocused, int fullFps) =>
        !IsIdle(minimised, focused, mayIdleWhenUnfocused) ? fullFps : fullFps > 0 ? Math.Min(IdleFps, fullFps) : IdleFps;
}

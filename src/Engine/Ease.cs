namespace RamenStall.Engine;

public enum Ease
{
    Linear,
    /// <summary>Fast at first, slowing towards the end.</summary>
    EaseOut,
    /// <summary>Slow at first, speeding up.</summary>
    EaseIn,
    EaseInOut,
}

public enum TweenStyle
{
    Once,
    Loop,
    PingPong,
}

internal static class Easing
{
    public static float Apply(Ease ease, float x) => ease switch
    {
        Ease.EaseOut => MathF.Sin(x * MathF.PI / 2f),
        Ease.EaseIn => 1f - MathF.Cos(x * MathF.PI / 2f),
        Ease.EaseInOut => (1f - MathF.Cos(x * MathF.PI)) / 2f,
        _ => x,
    };
}

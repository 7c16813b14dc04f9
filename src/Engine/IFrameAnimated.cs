namespace RamenStall.Engine;

/// <summary>Something sampled once per frame after the scheduler: tweens, animation players.</summary>
internal interface IFrameAnimated
{
    /// <summary>Applies the value at <paramref name="now"/>; false when it has finished and may be dropped.</summary>
    bool Animate(double now);

    bool IsDestroyed { get; }

    /// <summary>Still wants frames (a tween begun before its node was in a scene picks up when it joins one).</summary>
    bool IsPlaying { get; }
}

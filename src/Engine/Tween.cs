namespace RamenStall.Engine;

/// <summary>
/// A value moving from <see cref="From"/> to <see cref="To"/> over <see cref="Duration"/>. The
/// value is a function of absolute time since the tween (or its last change of direction) began,
/// so sampling any moment gives the exact eased value and a reverse lands exactly on the start.
/// A node carries at most one tween of each kind (one position, one scale).
/// </summary>
public abstract class Tween<T> : Component, IFrameAnimated where T : struct
{
    [NonSerialized] private double _anchorTime;
    [NonSerialized] private float _anchorAmount;
    [NonSerialized] private bool _forward = true;
    [NonSerialized] private bool _playing;
    [NonSerialized] private float _amount;

    public T From { get; set; }

    public T To { get; set; }

    public float Duration { get; set; } = 1f;

    public Ease Ease { get; set; } = Ease.EaseOut;

    public TweenStyle Style { get; set; } = TweenStyle.Once;

    /// <summary>Called when a once-style tween reaches its end in either direction.</summary>
    [NonSerialized]
    public Action? OnFinished;

    /// <summary>0 at <see cref="From"/>, 1 at <see cref="To"/> (before easing).</summary>
    public float Amount => _amount;

    public bool IsPlaying => _playing;

    public bool Forward => _forward;

    protected abstract T Lerp(T a, T b, float t);

    protected abstract void Apply(T value);

    /// <summary>Plays towards <see cref="To"/> from where the tween stands now.</summary>
    public void PlayForward() => Play(true);

    /// <summary>Plays back towards <see cref="From"/> from where the tween stands now.</summary>
    public void PlayReverse() => Play(false);

    public void Play(bool forward)
    {
        _anchorAmount = _amount;
        _forward = forward;
        _anchorTime = Now;
        _playing = true;
        Scene?.AddAnimated(this);
        Sample(Now);
    }

    /// <summary>Jumps back to the start (amount 0) without playing.</summary>
    public void ResetToBeginning()
    {
        _amount = 0;
        _anchorAmount = 0;
        _anchorTime = Now;
    }

    /// <summary>Restarts from the start, forwards.</summary>
    public void Restart()
    {
        _amount = 0;
        Play(true);
    }

    public void StopTween() => _playing = false;

    /// <summary>The eased value at a moment of the scene's clock, without changing anything.</summary>
    public T ValueAt(double time) => Lerp(From, To, Easing.Apply(Ease, AmountAt(time)));

    private double Now => Scene?.Clock.CurrentTime ?? 0;

    private bool Reduced => Scene?.Host?.ReduceMotion == true;

    private float AmountAt(double time)
    {
        if (!_playing)
            return _amount;
        // Reduced motion: a move lands at once; a back-and-forth or a loop holds where it stands.
        if (Reduced)
            return Style == TweenStyle.Once ? (_forward ? 1f : 0f) : _anchorAmount;
        float d = Duration <= 0 ? 0 : (float)((time - _anchorTime) / Duration);
        if (Duration <= 0)
            return _forward ? 1f : 0f;
        float raw = _forward ? _anchorAmount + d : _anchorAmount - d;
        switch (Style)
        {
            case TweenStyle.Loop:
                raw %= 1f;
                return raw < 0 ? raw + 1f : raw;
            case TweenStyle.PingPong:
            {
                float m = raw % 2f;
                if (m < 0)
                    m += 2f;
                return m <= 1f ? m : 2f - m;
            }
            default:
                return Math.Clamp(raw, 0f, 1f);
        }
    }

    private void Sample(double now)
    {
        _amount = AmountAt(now);
        Apply(Lerp(From, To, Easing.Apply(Ease, _amount)));
    }

    bool IFrameAnimated.Animate(double now)
    {
        if (!_playing || Node == null)
            return false;
        if (Reduced && Style != TweenStyle.Once)
        {
            // Held still; it goes on from here once motion is allowed again.
            _anchorTime = now;
        }
        Sample(now);
        if (Style == TweenStyle.Once && (_forward ? _amount >= 1f : _amount <= 0f))
        {
            _playing = false;
            OnFinished?.Invoke();
            return false;
        }
        return true;
    }
}

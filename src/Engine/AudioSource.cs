namespace RamenStall.Engine;

/// <summary>
/// Plays a clip through the host's audio backend. A disabled source plays nothing (the game's
/// sound and music switches set <see cref="Enabled"/>). Headless, playing is silent but
/// <see cref="PlayCount"/> still counts, so tests can see that a sound was asked for.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip { get; set; }

    public bool Enabled { get; set; } = true;

    public bool Loop { get; set; }

    public float Volume { get; set; } = 1f;

    public bool PlayOnStart { get; set; }

    /// <summary>Spatial settings kept for completeness; the game's sounds are all flat 2D.</summary>
    public float MaxDistance { get; set; } = 3600f;
    public float Spread { get; set; } = 360f;
    public bool CustomRolloff { get; set; } = true;

    [NonSerialized]
    public int PlayCount;

    [NonSerialized]
    public object? BackendState;

    /// <summary>Set once <see cref="PlayOnStart"/> has fired.</summary>
    [NonSerialized]
    internal bool StartedOnce;

    public void Play()
    {
        if (!Enabled || Clip == null || IsDestroyed)
            return;
        PlayCount++;
        Scene?.Host?.Audio.Play(this);
    }

    public void Stop() => Scene?.Host?.Audio.Stop(this);

    public bool IsPlaying => Scene?.Host?.Audio.IsPlaying(this) ?? false;

    private protected override void Destroyed() => Stop();
}

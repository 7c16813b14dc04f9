namespace RamenStall.Engine;

/// <summary>Plays audio sources. The headless host's backend is silent.</summary>
public interface IAudioBackend
{
    /// <summary>False without a sound device: everything stays silent.</summary>
    bool IsAvailable { get; }

    void Play(AudioSource source);

    void Stop(AudioSource source);

    bool IsPlaying(AudioSource source);

    /// <summary>Called once per frame: streams music, applies enabled and volume changes.</summary>
    void Update(IReadOnlyList<AudioSource> sources);
}

/// <summary>No device: plays nothing, remembers nothing.</summary>
public sealed class SilentAudio : IAudioBackend
{
    public bool IsAvailable => false;

    public void Play(AudioSource source)
    {
    }

    public void Stop(AudioSource source)
    {
    }

    public bool IsPlaying(AudioSource source) => false;

    public void Update(IReadOnlyList<AudioSource> sources)
    {
    }
}

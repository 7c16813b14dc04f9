/*
 * Plays each source through a SourceState kept in its BackendState, and shares one decoded
 * ClipData, kept in the clip's BackendHandle, between one-shot sources. Play prepares that state
 * and starts the native sound; Update then has to run regularly with the current sources, since it
 * feeds the music streams and halts whatever has finished, been disabled, left the list or changed
 * clip. A source's native handles last until its clip or loop mode changes or it is found
 * destroyed, while decoded sounds stay loaded until Dispose. Without a device the public methods
 * return early.
 */
using Raylib_cs;

namespace RamenStall.Engine.Raylib;

/// <summary>
/// Plays audio sources through Raylib. Clips load once (WAV or OGG); each one-shot source gets its
/// own alias of the clip so several sources can sound the same clip at once, and looping sources
/// stream their clip as music. A disabled source (the sound and music switches) stops and stays
/// silent; a source whose node goes inactive stops. With no sound device everything is silent
/// after one log line; a clip that does not decode is logged once by file name and stays silent.
/// </summary>
public sealed class RaylibAudio : IAudioBackend, IDisposable
{
    /// <summary>
    /// Holds a source exactly while its state's Playing flag is set, so the two must change
    /// together.
    /// </summary>
    private readonly List<AudioSource> _playing = new();
    private readonly List<ClipData> _clips = new();
    /// <summary>
    /// Includes stopped sources that still own an alias or a stream, so the sweep and Dispose can
    /// reach them.
    /// </summary>
    private readonly List<SourceState> _states = new();
    private long _frame;

    private sealed class ClipData
    {
        /// <summary>
        /// Stays false for a clip that failed to load; the record itself is kept so the file is not
        /// tried again.
        /// </summary>
        public bool Valid;
        public Sound Sound;
    }

    private sealed class SourceState
    {
        public required AudioSource Owner;
        public AudioClip? Clip;
        public bool IsMusic;
        public bool HasSound;
        public Sound Alias;
        public bool HasMusic;
        public Music Music;
        /// <summary>
        /// -1 lies outside the clamped range 0 to 1, so the first ApplyVolume on a new handle
        /// always reaches Raylib.
        /// </summary>
        public float Volume = -1;
        /// <summary>
        /// The _frame value at which the source was last listed; an older value tells Update that
        /// the source has left the active list.
        /// </summary>
        public long SeenFrame;
        public bool Playing;
    }

    public RaylibAudio()
    {
        // InitAudioDevice returns nothing, so success is read from IsAudioDeviceReady afterwards.
        QuietStderr.Run(Raylib_cs.Raylib.InitAudioDevice);
        IsAvailable = Raylib_cs.Raylib.IsAudioDeviceReady();
        if (!IsAvailable)
            Log.Warning("no sound device: the game runs silent");
    }

    public bool IsAvailable { get; }

    public void Play(AudioSource source)
    {
        if (!IsAvailable || !source.Enabled || source.Clip == null)
            return;
        SourceState? s = Prepare(source);
        if (s == null)
            return;
        ApplyVolume(s, source.Volume);
        if (s.IsMusic)
        {
            // Stopping rewinds the stream, so playing a source again starts its music from the
            // beginning.
            Raylib_cs.Raylib.StopMusicStream(s.Music);
            Raylib_cs.Raylib.PlayMusicStream(s.Music);
        }
        else
        {
            Raylib_cs.Raylib.PlaySound(s.Alias);
        }
        if (!s.Playing)
        {
            s.Playing = true;
            _playing.Add(source);
        }
        s.SeenFrame = _frame;
    }

    public void Stop(AudioSource source)
    {
        if (!IsAvailable || source.BackendState is not SourceState s)
            return;
        Halt(s);
        _playing.Remove(source);
        // A live source keeps its alias or stream for the next Play; only a destroyed one gives
        // them up here.
        if (source.IsDestroyed)
        {
            Release(s);
            _states.Remove(s);
            source.BackendState = null;
        }
    }

    public bool IsPlaying(AudioSource source)
    {
        if (!IsAvailable || source.BackendState is not SourceState s || !s.Playing)
            return false;
        if (s.IsMusic)
            return s.HasMusic && Raylib_cs.Raylib.IsMusicStreamPlaying(s.Music);
        return s.HasSound && Raylib_cs.Raylib.IsSoundPlaying(s.Alias);
    }

    public void Update(IReadOnlyList<AudioSource> sources)
    {
        if (!IsAvailable)
            return;
        _frame++;
        // Sources that were already stopped when destroyed are not in _playing, so the loop below
        // cannot free them; this sweep does, once every 120 updates.
        if (_frame % 120 == 0)
            ForgetDestroyed();
        for (int i = 0; i < sources.Count; i++)
            if (sources[i].BackendState is SourceState s)
                s.SeenFrame = _frame;
        // Runs backwards so that RemoveAt does not skip an entry.
        for (int i = _playing.Count - 1; i >= 0; i--)
        {
            AudioSource src = _playing[i];
            // The state is never null here: wherever BackendState is cleared, the source also
            // leaves _playing.
            var s = (SourceState)src.BackendState!;
            bool keep = src.Enabled && !src.IsDestroyed && s.SeenFrame == _frame && s.Clip == src.Clip;
            if (keep && s.IsMusic)
            {
                ApplyVolume(s, src.Volume);
                // A stream holds only a short stretch of decoded audio and falls silent unless it
                // is refilled regularly.
                Raylib_cs.Raylib.UpdateMusicStream(s.Music);
            }
            else if (keep)
            {
                ApplyVolume(s, src.Volume);
                keep = Raylib_cs.Raylib.IsSoundPlaying(s.Alias);
                if (!keep)
                    s.Playing = false;
            }
            if (!keep)
            {
                Halt(s);
                _playing.RemoveAt(i);
                if (src.IsDestroyed)
                {
                    // Destroyed with its scene: nobody will play it again.
                    Release(s);
                    _states.Remove(s);
                    src.BackendState = null;
                }
            }
        }
    }

    /// <summary>Frees the sounds of sources destroyed without a word to the backend (a scene change).</summary>
    private void ForgetDestroyed()
    {
        for (int i = _states.Count - 1; i >= 0; i--)
        {
            SourceState s = _states[i];
            if (!s.Owner.IsDestroyed)
                continue;
            Halt(s);
            Release(s);
            _playing.Remove(s.Owner);
            s.Owner.BackendState = null;
            _states.RemoveAt(i);
        }
    }

    private SourceState? Prepare(AudioSource source)
    {
        AudioClip clip = source.Clip!;
        if (source.BackendState is not SourceState s)
        {
            s = new SourceState { Owner = source };
            source.BackendState = s;
            _states.Add(s);
        }
        // The loop mode counts too, because a one-shot needs an alias and a loop needs a stream.
        // After a failed load neither flag is set, so the next Play goes through loading again.
        if (s.Clip == clip && s.IsMusic == source.Loop && (s.HasMusic || s.HasSound))
            return s;
        // Halt comes first because Release clears the flags it reads; the new clip is set
        // afterwards because Release nulls it.
        Halt(s);
        _playing.Remove(source);
        Release(s);
        s.Clip = clip;
        s.IsMusic = source.Loop;
        if (s.IsMusic)
        {
            if (!File.Exists(clip.FilePath))
            {
                LogOnce(clip, "missing sound file");
                return null;
            }
            Music m = Raylib_cs.Raylib.LoadMusicStream(clip.FilePath);
            if (!Raylib_cs.Raylib.IsMusicValid(m))
            {
                LogOnce(clip, "damaged sound, playing nothing");
                return null;
            }
            // Music is a struct, so the flag is set before the value is copied into the state.
            m.Looping = true;
            s.Music = m;
            s.HasMusic = true;
        }
        else
        {
            ClipData? data = Load(clip);
            if (data == null)
                return null;
            // The alias shares the clip's sample data, so it must be unloaded before that sound
            // is.
            s.Alias = Raylib_cs.Raylib.LoadSoundAlias(data.Sound);
            s.HasSound = true;
        }
        return s;
    }

    private ClipData? Load(AudioClip clip)
    {
        if (clip.BackendHandle is ClipData known)
            return known.Valid ? known : null;
        var data = new ClipData();
        if (File.Exists(clip.FilePath))
        {
            data.Sound = Raylib_cs.Raylib.LoadSound(clip.FilePath);
            data.Valid = Raylib_cs.Raylib.IsSoundValid(data.Sound);
        }
        // Stored before the validity check, so a bad clip is logged here once and later calls
        // return null at the top.
        clip.BackendHandle = data;
        if (!data.Valid)
        {
            Log.Error($"damaged or missing sound, playing nothing: {clip.FilePath}");
            return null;
        }
        _clips.Add(data);
        return data;
    }

    /// <summary>
    /// Music clips that failed; they have no ClipData to remember the failure, and each Play tries
    /// them again.
    /// </summary>
    private readonly HashSet<AudioClip> _logged = new();

    private void LogOnce(AudioClip clip, string what)
    {
        if (_logged.Add(clip))
            Log.Error($"{what}: {clip.FilePath}");
    }

    private static void ApplyVolume(SourceState s, float volume)
    {
        volume = Math.Clamp(volume, 0f, 1f);
        // Update calls this every frame, so an unchanged volume skips the native call; 1.4 after 1
        // clamps to 1 and does nothing.
        if (s.Volume == volume)
            return;
        s.Volume = volume;
        if (s.HasMusic)
            Raylib_cs.Raylib.SetMusicVolume(s.Music, volume);
        if (s.HasSound)
            Raylib_cs.Raylib.SetSoundVolume(s.Alias, volume);
    }

    private static void Halt(SourceState s)
    {
        if (s.HasMusic)
            Raylib_cs.Raylib.StopMusicStream(s.Music);
        if (s.HasSound)
            Raylib_cs.Raylib.StopSound(s.Alias);
        s.Playing = false;
    }

    private static void Release(SourceState s)
    {
        if (s.HasMusic)
            Raylib_cs.Raylib.UnloadMusicStream(s.Music);
        if (s.HasSound)
            Raylib_cs.Raylib.UnloadSoundAlias(s.Alias);
        s.HasMusic = s.HasSound = false;
        // The next handle starts at Raylib's own volume, so the remembered one must not suppress
        // setting it.
        s.Volume = -1;
        s.Clip = null;
    }

    public void Dispose()
    {
        if (!IsAvailable)
            return;
        // Aliases go before the sounds whose samples they share, and the device closes last.
        foreach (SourceState s in _states)
        {
            Halt(s);
            Release(s);
        }
        _states.Clear();
        _playing.Clear();
        foreach (ClipData c in _clips)
            Raylib_cs.Raylib.UnloadSound(c.Sound);
        _clips.Clear();
        Raylib_cs.Raylib.CloseAudioDevice();
    }
}

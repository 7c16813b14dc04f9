using System.Numerics;

namespace RamenStall.Engine;

/// <summary>
/// Plays named clips on its node and the nodes below it. <see cref="Play"/> restarts a clip from
/// its beginning; values are sampled from absolute time since then (keys interpolate linearly,
/// flags and sprites step). Events call a method by name on the player's node as the clip passes
/// them. <see cref="AutoPlay"/> names a clip to start when the node first becomes active. Under the
/// host's <see cref="GameHost.ReduceMotion"/> position and scale tracks show their resting pose.
/// </summary>
public sealed class AnimationPlayer : Component, IFrameAnimated
{
    [NonSerialized] private AnimationClip? _current;
    [NonSerialized] private double _startTime;
    [NonSerialized] private float _lastSampled;
    [NonSerialized] private bool _playing;
    [NonSerialized] private Node?[]? _targets;

    /// <summary>The clips this player knows, from animation-set files or declared in a scene.</summary>
    public List<AnimationClip> Clips { get; set; } = new();

    /// <summary>
    /// Animation sets to load clips from, by path ("Anim/Star_1"). A scene file names them before
    /// the player is in a running scene, so they are read from the scene's resources when the
    /// player first plays or wakes.
    /// </summary>
    public List<string> Sets
    {
        get => _sets;
        set
        {
            _sets = value;
            _setsLoaded = false;
        }
    }

    private List<string> _sets = new();
    [NonSerialized] private bool _setsLoaded;

    public string? AutoPlay { get; set; }

    public bool IsPlaying => _playing;

    public string? CurrentClip => _current?.Name;

    /// <summary>Adds the clips of an animation set from the scene's resources, now.</summary>
    public void AddSet(string path) => AddSet(path, Resources);

    /// <summary>Adds the clips of an animation set from <paramref name="resources"/> (the content check's own).</summary>
    public void AddSet(string path, Resources resources)
    {
        AnimationSet? set = resources.LoadAnimationSet(path);
        if (set == null)
            return;
        foreach (AnimationClip c in set.Clips)
            if (!Clips.Exists(x => x.Name == c.Name))
                Clips.Add(c);
    }

    /// <summary>Reads <see cref="Sets"/> into <see cref="Clips"/> once.</summary>
    public void LoadSets(Resources resources)
    {
        if (_setsLoaded)
            return;
        _setsLoaded = true;
        foreach (string path in _sets)
            AddSet(path, resources);
    }

    /// <summary>Restarts the named clip. An unknown name logs once and plays nothing.</summary>
    public bool Play(string name)
    {
        if (!_setsLoaded && Scene?.Host != null)
            LoadSets(Resources);
        AnimationClip? clip = Clips.Find(c => c.Name == name);
        if (clip == null)
        {
            Log.Warning($"animation clip not found: {name} on {Node}");
            return false;
        }
        _current = clip;
        _targets = null;
        _startTime = Scene?.Clock.CurrentTime ?? 0;
        _lastSampled = -1f;
        _playing = true;
        Scene?.AddAnimated(this);
        Sample(0f);
        return true;
    }

    public void Stop() => _playing = false;

    internal void Activated()
    {
        if (!string.IsNullOrEmpty(AutoPlay) && !_playing)
            Play(AutoPlay);
    }

    bool IFrameAnimated.Animate(double now)
    {
        if (!_playing || _current == null || Node == null)
            return false;
        float t = (float)(now - _startTime);
        AnimationClip clip = _current;
        if (clip.Loop && clip.Length > 0)
        {
            float wrapped = t % clip.Length;
            if (wrapped < _lastSampled)
            {
                FireEvents(_lastSampled, clip.Length + 0.0001f);
                _lastSampled = -0.0001f;
            }
            Sample(wrapped);
            return _playing;
        }
        if (t >= clip.Length)
        {
            Sample(clip.Length);
            _playing = false;
            return false;
        }
        Sample(t);
        return _playing;
    }

    private void Sample(float t)
    {
        AnimationClip clip = _current!;
        _targets ??= clip.Tracks.Select(tr => Node.Find(tr.Path)).ToArray();
        // Reduced motion: where a clip moves or scales, it shows its last pose at once (a loop its
        // first, so a pulse or a bob stands still); everything else keeps the clip's time.
        float motionT = Scene?.Host?.ReduceMotion == true ? (clip.Loop ? 0f : clip.Length) : t;
        for (int i = 0; i < clip.Tracks.Count; i++)
        {
            Node? target = _targets[i];
            AnimationTrack track = clip.Tracks[i];
            if (target != null && !target.IsDestroyed)
                ApplyTrack(track, target, track.Property is TrackProperty.Position or TrackProperty.Scale ? motionT : t);
        }
        FireEvents(_lastSampled, t);
        _lastSampled = t;
    }

    private void FireEvents(float after, float upTo)
    {
        foreach (AnimationEvent e in _current!.Events)
            if (e.Time > after && e.Time <= upTo)
                Node.SendMessage(e.Method, e.Argument);
    }

    private static void ApplyTrack(AnimationTrack track, Node node, float t)
    {
        IReadOnlyList<Keyframe> keys = track.Keys;
        if (keys.Count == 0)
            return;
        int k = 0;
        while (k < keys.Count - 1 && keys[k + 1].Time <= t)
            k++;
        Keyframe a = keys[k];
        Keyframe b = k + 1 < keys.Count ? keys[k + 1] : a;
        float f = b.Time > a.Time ? Math.Clamp((t - a.Time) / (b.Time - a.Time), 0, 1) : 0;
        if (t < keys[0].Time)
        {
            a = b = keys[0];
            f = 0;
        }
        Vector4 v = Vector4.Lerp(a.Value, b.Value, f);
        switch (track.Property)
        {
            case TrackProperty.Position:
                node.LocalPosition = new Vector3(v.X, v.Y, v.Z);
                break;
            case TrackProperty.Scale:
                node.LocalScale = new Vector3(v.X, v.Y, v.Z == 0 ? 1 : v.Z);
                break;
            case TrackProperty.Color:
                SetColor(node, new Color(v.X, v.Y, v.Z, v.W), alphaOnly: false);
                break;
            case TrackProperty.Alpha:
                SetColor(node, new Color(0, 0, 0, v.X), alphaOnly: true);
                break;
            case TrackProperty.Active:
                node.SetActive(a.Value.X > 0.5f);
                break;
            case TrackProperty.Sprite:
                if (node.GetComponent<Image>() is Image img)
                    img.Sprite = a.Sprite;
                break;
            case TrackProperty.FillAmount:
                if (node.GetComponent<Image>() is Image fill)
                    fill.FillAmount = v.X;
                break;
        }
    }

    private static void SetColor(Node node, Color c, bool alphaOnly)
    {
        if (node.GetComponent<Image>() is Image img)
            img.Color = alphaOnly ? img.Color.WithAlpha(c.A) : c;
        if (node.GetComponent<Label>() is Label label)
            label.Color = alphaOnly ? label.Color.WithAlpha(c.A) : c;
    }
}

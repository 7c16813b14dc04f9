using System.Numerics;

namespace RamenStall.Engine;

/// <summary>What a track animates.</summary>
public enum TrackProperty
{
    Position,
    Scale,
    /// <summary>The colour of the node's image or label.</summary>
    Color,
    /// <summary>Only the alpha of the image's or label's colour.</summary>
    Alpha,
    Active,
    Sprite,
    FillAmount,
}

/// <summary>One keyframe: a time and a value (numbers for vectors and colours; a sprite or a flag).</summary>
public sealed record Keyframe(float Time, Vector4 Value, Sprite? Sprite = null);

/// <summary>Keyframes of one property on one node, addressed by a path below the player's node.</summary>
public sealed record AnimationTrack(string Path, TrackProperty Property, IReadOnlyList<Keyframe> Keys);

/// <summary>A method called by name on the player's node at a moment of the clip.</summary>
public sealed record AnimationEvent(float Time, string Method, string? Argument);

/// <summary>A named clip: tracks, events, a length, looping or not.</summary>
[SharedAsset]
public sealed record AnimationClip(string Name, float Length, bool Loop, IReadOnlyList<AnimationTrack> Tracks, IReadOnlyList<AnimationEvent> Events);

/// <summary>A file of named clips ("Anim/Star_1").</summary>
[SharedAsset]
public sealed record AnimationSet(string Path, IReadOnlyList<AnimationClip> Clips)
{
    public AnimationClip? Find(string name) => Clips.FirstOrDefault(c => c.Name == name);
}

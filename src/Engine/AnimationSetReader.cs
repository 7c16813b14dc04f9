/*
 * Turns the JSON text of an animation set into the immutable clip records that AnimationPlayer
 * plays. Read parses the text and passes each element of "clips" to ReadClip, which builds the
 * tracks and events and works out the clip's length; ReadKey packs each key's value into a Vector4
 * or a sprite, according to the track's property. No state is kept between calls. Malformed input
 * throws, so a set loads whole or not at all.
 */
using System.Numerics;
using System.Text.Json;

namespace RamenStall.Engine;

/// <summary>
/// Reads animation-set files: <c>{"clips": [{"name", "length", "loop", "tracks": [{"path", "property",
/// "keys": [{"t", "v"}]}], "events": [{"t", "call", "arg"}]}]}</c>. A key's "v" is a number, a list
/// of numbers, a colour string (colour tracks), a boolean (active) or a sprite path (sprite tracks).
/// </summary>
public static class AnimationSetReader
{
    public static AnimationSet Read(Resources resources, string path, string json)
    {
        using JsonDocument doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var clips = new List<AnimationClip>();
        foreach (JsonElement c in doc.RootElement.GetProperty("clips").EnumerateArray())
            clips.Add(ReadClip(resources, c));
        return new AnimationSet(path, clips);
    }

    public static AnimationClip ReadClip(Resources resources, JsonElement c)
    {
        string name = c.GetProperty("name").GetString() ?? throw new FormatException("clip without a name");
        var tracks = new List<AnimationTrack>();
        // Grows to the latest key or event time and serves as the length when the file gives none:
        // keys at 0 and 0.5 with an event at 0.8 make 0.8.
        float length = 0;
        if (c.TryGetProperty("tracks", out JsonElement tj))
        {
            foreach (JsonElement t in tj.EnumerateArray())
            {
                string tpath = t.TryGetProperty("path", out JsonElement pj) ? pj.GetString() ?? "" : "";
                string propName = t.GetProperty("property").GetString() ?? "";
                if (!Enum.TryParse(propName, ignoreCase: true, out TrackProperty prop))
                    throw new FormatException($"clip {name}: unknown property '{propName}'");
                var keys = new List<Keyframe>();
                foreach (JsonElement k in t.GetProperty("keys").EnumerateArray())
                {
                    float time = k.GetProperty("t").GetSingle();
                    keys.Add(ReadKey(resources, prop, time, k.GetProperty("v")));
                    length = Math.Max(length, time);
                }
                // Keys may be written in any order, but AnimationPlayer scans forward and stops at
                // the first key later than the sampled time, so they must be ascending.
                keys.Sort((a, b) => a.Time.CompareTo(b.Time));
                tracks.Add(new AnimationTrack(tpath, prop, keys));
            }
        }
        var events = new List<AnimationEvent>();
        if (c.TryGetProperty("events", out JsonElement ej))
            foreach (JsonElement e in ej.EnumerateArray())
            {
                float time = e.GetProperty("t").GetSingle();
                // A missing "arg" stays null, while a number is passed on as its text: 5 arrives
                // as "5".
                events.Add(new AnimationEvent(time, e.GetProperty("call").GetString() ?? "", e.TryGetProperty("arg", out JsonElement arg) ? arg.ToString() : null));
                length = Math.Max(length, time);
            }
        // A stated length replaces the computed one even when it is shorter than the last key.
        if (c.TryGetProperty("length", out JsonElement lj))
            length = lj.GetSingle();
        bool loop = c.TryGetProperty("loop", out JsonElement loopJ) && loopJ.GetBoolean();
        return new AnimationClip(name, length, loop, tracks, events);
    }

    private static Keyframe ReadKey(Resources resources, TrackProperty prop, float time, JsonElement v)
    {
        switch (prop)
        {
            case TrackProperty.Sprite:
                // A JSON null makes a key without a sprite, which clears the image's sprite when
                // applied.
                return new Keyframe(time, Vector4.Zero, v.ValueKind == JsonValueKind.Null ? null : resources.LoadSprite(v.GetString() ?? ""));
            case TrackProperty.Active:
                return new Keyframe(time, new Vector4(v.GetBoolean() ? 1 : 0, 0, 0, 0));
            // Only colour strings are handled here; a colour written as a list goes on to the
            // array code below.
            case TrackProperty.Color when v.ValueKind == JsonValueKind.String:
                if (!Color.TryParse(v.GetString()!, out Color col))
                    throw new FormatException($"bad colour {v}");
                return new Keyframe(time, new Vector4(col.R, col.G, col.B, col.A));
        }
        if (v.ValueKind == JsonValueKind.Number)
        {
            float x = v.GetSingle();
            // One number scales all three axes; for other properties it fills X, which is where
            // alpha and fill amount are read.
            return new Keyframe(time, prop == TrackProperty.Scale ? new Vector4(x, x, x, 0) : new Vector4(x, 0, 0, 0));
        }
        // Components the list omits stay 0, and those past the fourth are ignored.
        float[] f = new float[4];
        int n = 0;
        foreach (JsonElement e in v.EnumerateArray())
            if (n < 4)
                f[n++] = e.GetSingle();
        // A scale of [2, 3] becomes (2, 3, 1), so that Z does not blend towards 0 between this key
        // and its neighbours.
        if (prop == TrackProperty.Scale && n == 2)
            f[2] = 1;
        return new Keyframe(time, new Vector4(f[0], f[1], f[2], f[3]));
    }
}

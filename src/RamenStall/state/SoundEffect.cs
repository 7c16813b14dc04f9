using RamenStall.Engine;

namespace RamenStall.State;

/// <summary>
/// The game's sound-effect players: flat (no fading with distance), and silent while the player has
/// switched sound off. The switch is read at every play, so a change applies from the next sound.
/// </summary>
public static class SoundEffect
{
    /// <summary>The node's sound-effect player, created and set up when it has none.</summary>
    public static AudioSource Prepare(Node node)
    {
        AudioSource audio = node.GetOrAddComponent<AudioSource>();
        audio.CustomRolloff = true;
        audio.Spread = 360f;
        audio.MaxDistance = 3600f;
        audio.Enabled = GameData.SoundFlag;
        return audio;
    }

    /// <summary>Plays <paramref name="clip"/> ("sound/buttondown") on the player.</summary>
    public static void Play(AudioSource audio, string clip)
    {
        audio.Enabled = GameData.SoundFlag;
        audio.Clip = audio.Resources.LoadSound(clip);
        audio.Play();
    }

    /// <summary>Plays <paramref name="clip"/> on the node's own player, preparing it first if need be.</summary>
    public static void Play(Node node, string clip) => Play(Prepare(node), clip);
}

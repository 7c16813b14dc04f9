namespace SoundForge;

/// <summary>A bar's harmony as the instruments use it: the bass root, the notes the string
/// arpeggio walks over (low to high) and the pad's held notes.</summary>
public sealed record Chord(int Bass, int[] Arpeggio, int[] Pad)
{
    public static Chord Of(string bass, string arpeggio, string pad) => new(
        Pitch.Parse(bass),
        arpeggio.Split(' ').Select(Pitch.Parse).ToArray(),
        pad.Split(' ').Select(Pitch.Parse).ToArray());
}

namespace SoundForge;

/// <summary>Note names ("F#4", "Bb3", "C5") to MIDI numbers, so the tunes read like sheet music.</summary>
public static class Pitch
{
    public static int Parse(string name)
    {
        int semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"not a note name: {name}"),
        };
        int at = 1;
        while (at < name.Length && (name[at] == '#' || name[at] == 'b'))
            semitone += name[at++] == '#' ? 1 : -1;
        int octave = int.Parse(name[at..], System.Globalization.CultureInfo.InvariantCulture);
        return (octave + 1) * 12 + semitone;
    }
}

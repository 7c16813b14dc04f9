using System.Globalization;

namespace SoundForge;

/// <summary>One note of a tune: when it starts (in beats from the start of the tune), its pitch
/// and how many beats it lasts.</summary>
public readonly record struct TuneNote(double Beat, int Midi, double Beats);

/// <summary>
/// Reads a tune written as space-separated "note:beats" tokens, with "r" for a rest and "|" as a
/// bar line that is only there for the reader: "r:1 A4:0.5 B4:0.5 D5:2 | F#5:1 …".
/// </summary>
public static class Phrase
{
    public static IReadOnlyList<TuneNote> Parse(string tune, double startBeat = 0)
    {
        var notes = new List<TuneNote>();
        double beat = startBeat;
        foreach (string token in tune.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries))
        {
            int colon = token.IndexOf(':');
            string name = token[..colon];
            double beats = double.Parse(token[(colon + 1)..], CultureInfo.InvariantCulture);
            if (name != "r") notes.Add(new TuneNote(beat, Pitch.Parse(name), beats));
            beat += beats;
        }
        return notes;
    }
}

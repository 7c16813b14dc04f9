namespace SoundForge;

/// <summary>
/// The level map's music: an unhurried evening street, a zither picking over soft chords, a
/// mallet tune that takes its time, and a hand drum far off. Major pentatonic on D, so nothing
/// ever clashes and the loop can play for an hour without wearing on the ear.
/// </summary>
public sealed class MapTheme : SoundPiece
{
    public override string Name => "music_map";
    public override bool IsMusic => true;

    private static readonly Chord D = Chord.Of("D2", "A3 D4 F#4 A4 D5", "D4 F#4 A4");
    private static readonly Chord Bm = Chord.Of("B1", "F#3 B3 D4 F#4 B4", "B3 D4 F#4");
    private static readonly Chord G = Chord.Of("G2", "G3 B3 D4 G4 B4", "B3 D4 G4");
    private static readonly Chord A = Chord.Of("A2", "A3 B3 E4 A4 B4", "A3 B3 E4");

    private static readonly Chord[] Harmony = { D, Bm, G, A, D, Bm, G, A, Bm, G, D, A };

    private const string Tune =
        "r:1 A4:0.5 B4:0.5 D5:1.5 E5:0.5 | F#5:1 E5:0.5 D5:0.5 B4:2 | r:0.5 D5:0.5 E5:0.5 D5:0.5 B4:1 A4:1 | B4:1 D5:0.5 B4:0.5 A4:2 |" +
        "r:1 A4:0.5 B4:0.5 D5:1 F#5:1 | A5:1.5 F#5:0.5 E5:1 D5:1 | E5:1 D5:0.5 B4:0.5 D5:1 E5:1 | E5:3 r:1 |" +
        "F#5:1.5 E5:0.5 D5:1 B4:1 | D5:1.5 B4:0.5 A4:2 | F#4:0.5 A4:0.5 B4:0.5 D5:0.5 E5:1 F#5:1 | E5:1 D5:0.5 B4:0.5 A4:2";

    /// <summary>Which arpeggio note each eighth of a bar plucks: up and gently back down.</summary>
    private static readonly int[] Picking = { 0, 2, 3, 4, 3, 2, 1, 2 };

    public override double[] Render()
    {
        var score = new Score(bpm: 76, beatsPerBar: 4, bars: Harmony.Length, seed: 1001);
        for (int bar = 0; bar < Harmony.Length; bar++)
        {
            var chord = Harmony[bar];
            double start = bar * 4;
            // Two bars in the middle of the loop breathe: the string picks only on the beats and
            // the drum keeps just its low stroke, so an hour of the loop has a rise and fall.
            bool breathe = bar is 8 or 9;
            for (int eighth = 0; eighth < 8; eighth++)
            {
                if (breathe && eighth % 2 == 1) continue;
                int midi = chord.Arpeggio[Picking[eighth]];
                double accent = eighth % 4 == 0 ? 1.0 : eighth % 2 == 0 ? 0.8 : 0.65;
                score.Add(start + eighth * 0.5, Pluck.Note(midi, score.Vary(0.42 * accent, 0.1), breathe ? 3.0 : 2.2, 0.8), 1.0, room: 0.45);
            }
            score.Add(start, Bass.Note(chord.Bass, score.Vary(0.9, 0.05), 2.6), 0.75, room: 0.08);
            score.Add(start + 2.5, Bass.Note(chord.Bass + 7, score.Vary(0.45, 0.05), 1.2), 0.75, room: 0.08);
            score.Add(start, Pad.Chord(chord.Pad.Select(m => (double)m).ToArray(), 0.5, score.BeatSeconds * 4 + 1.0), 0.55, room: 0.5);

            // The far-off hand drum: a low stroke on one, light ones after two and on four.
            score.Add(start, Percussion.HandDrum(105, score.Vary(0.55, 0.1), (ulong)(2000 + bar)), 1.0, room: 0.3);
            if (!breathe)
            {
                score.Add(start + 1.5, Percussion.HandDrum(150, score.Vary(0.25, 0.15), (ulong)(2100 + bar)), 1.0, room: 0.3);
                score.Add(start + 3, Percussion.HandDrum(128, score.Vary(0.3, 0.15), (ulong)(2200 + bar)), 1.0, room: 0.3);
            }
            for (int beat = 0; beat < 4; beat++)
                score.Add(start + beat + 0.5, Percussion.Shaker(score.Vary(0.16, 0.2), (ulong)(2300 + bar * 4 + beat)), 1.0, room: 0.2);
            if (bar % 4 == 3)
                score.Add(start + 3.5, Percussion.WoodBlock(880, 0.3, (ulong)(2400 + bar)), 1.0, room: 0.4);
        }

        foreach (var note in Phrase.Parse(Tune))
        {
            score.Add(note.Beat, Marimba.Note(note.Midi, score.Vary(0.85, 0.08), 0.45), 1.0, room: 0.4, echo: 0.35);
        }

        // A bell marks the start of each phrase, high and soft, like a wind chime in the doorway.
        score.Add(0, Bell.Note(Pitch.Parse("A6"), 0.3, sparkle: 0.6), 1.0, room: 0.7);
        score.Add(16, Bell.Note(Pitch.Parse("F#6"), 0.3, sparkle: 0.6), 1.0, room: 0.7);
        score.Add(32, Bell.Note(Pitch.Parse("D6"), 0.3, sparkle: 0.6), 1.0, room: 0.7);
        score.Add(44.5, Bell.Note(Pitch.Parse("E6"), 0.22, sparkle: 0.6), 1.0, room: 0.7);

        return score.Render(new Reverb(size: 0.55, damp: 0.45), roomLevel: 1.0,
            new Echo(score.BeatSeconds * 0.75, feedback: 0.3, toneHz: 2500), echoLevel: 0.35);
    }
}

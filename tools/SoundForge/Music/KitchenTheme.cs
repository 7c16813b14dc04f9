/*
 * Builds a sixteen-bar loop on a Score: first the accompaniment, bar by bar from the harmony
 * table, then the tune over all of it, then the mix with room and echo. Positions are in beats
 * from the start of the loop. Vary and Add draw from the score's one seeded random sequence, so
 * adding, removing or reordering a call shifts the timing and strength of everything after it,
 * though each run still gives the same result.
 */
namespace SoundForge;

/// <summary>
/// The kitchen's music: the same stall at the dinner rush. A bouncier tempo, a busier mallet
/// tune, a felt kick and a wood block keeping the cooks moving, and a bell doubling the tune in
/// the second half. Major pentatonic on G.
/// </summary>
public sealed class KitchenTheme : SoundPiece
{
    public override string Name => "music_kitchen";
    public override bool IsMusic => true;

    private static readonly Chord G = Chord.Of("G2", "G3 B3 D4 G4 B4", "B3 D4 G4");
    private static readonly Chord Em = Chord.Of("E2", "E3 G3 B3 E4 G4", "G3 B3 E4");
    private static readonly Chord C = Chord.Of("C2", "G3 C4 E4 G4 C5", "G3 C4 E4");
    private static readonly Chord D = Chord.Of("D2", "F#3 A3 D4 F#4 A4", "F#3 A3 D4");

    /// <summary>
    /// One chord per bar; the length of this table also sets the loop length, 16 × 4 = 64 beats or
    /// about 36.9 s.
    /// </summary>
    private static readonly Chord[] Harmony = { G, Em, C, D, G, Em, C, D, Em, D, C, G, Em, D, C, D };

    /// <summary>
    /// Each bar must add up to four beats. Parsing skips the bar lines, so one wrong duration moves
    /// every later note off its chord.
    /// </summary>
    private const string Tune =
        "D5:0.5 E5:0.5 G5:1 A5:0.5 G5:0.5 E5:1 | D5:0.5 E5:0.5 B4:1 r:1 G4:0.5 A4:0.5 | B4:0.5 D5:0.5 E5:0.5 D5:0.5 E5:0.5 G5:0.5 E5:1 | D5:1.5 A4:0.5 D5:1 r:1 |" +
        "D5:0.5 E5:0.5 G5:1 A5:0.5 B5:0.5 A5:1 | G5:0.5 E5:0.5 D5:1 B4:0.5 D5:0.5 E5:1 | G5:1 E5:0.5 D5:0.5 E5:0.5 D5:0.5 B4:1 | A4:2 r:1 D5:0.5 E5:0.5 |" +
        "G5:1.5 E5:0.5 B4:1 E5:1 | D5:1.5 A4:0.5 D5:1 E5:1 | E5:0.5 G5:0.5 A5:1 G5:0.5 E5:0.5 D5:1 | B4:1 D5:1 G4:2 |" +
        "E5:0.5 G5:0.5 B5:1 A5:0.5 G5:0.5 E5:1 | D5:1 E5:0.5 D5:0.5 A4:2 | G4:0.5 A4:0.5 B4:0.5 D5:0.5 E5:1 G5:1 | A5:1.5 B5:0.5 A5:1 r:1";

    /// <summary>A rocking pattern for the eighths: low, high, middle, higher…</summary>
    private static readonly int[] Picking = { 0, 3, 1, 4, 2, 3, 1, 4 };

    public override double[] Render()
    {
        var score = new Score(bpm: 104, beatsPerBar: 4, bars: Harmony.Length, seed: 2002);
        for (int bar = 0; bar < Harmony.Length; bar++)
        {
            var chord = Harmony[bar];
            double start = bar * 4;
            for (int eighth = 0; eighth < 8; eighth++)
            {
                // Picking reaches index 4, so a chord needs five arpeggio notes. Over G the bar
                // plays G3 G4 B3 B4 D4 G4 B3 B4.
                int midi = chord.Arpeggio[Picking[eighth]];
                // The stress falls on the off-beat eighths.
                double accent = eighth % 2 == 1 ? 0.95 : 0.7;
                score.Add(start + eighth * 0.5, Pluck.Note(midi, score.Vary(0.36 * accent, 0.1), 1.4, 1.0), 1.0, room: 0.35, looseness: 0.004);
            }
            // Bass: root, a pickup into the fifth, the fifth, and an octave skip.
            score.Add(start, Bass.Note(chord.Bass, score.Vary(0.9, 0.05), 1.0), 0.8, room: 0.05);
            // For G2 (43) the bass plays 43, then 55 here, then 50 on beats 2 and 3.5.
            score.Add(start + 1.5, Bass.Note(chord.Bass + 12, score.Vary(0.35, 0.05), 0.4), 0.8, room: 0.05);
            score.Add(start + 2, Bass.Note(chord.Bass + 7, score.Vary(0.7, 0.05), 0.9), 0.8, room: 0.05);
            score.Add(start + 3.5, Bass.Note(chord.Bass + 7, score.Vary(0.35, 0.05), 0.4), 0.8, room: 0.05);
            // Lasts 0.6 s beyond the bar so neighbouring chords overlap; the last one wraps into
            // the first bar.
            score.Add(start, Pad.Chord(chord.Pad.Select(m => (double)m).ToArray(), 0.35, score.BeatSeconds * 4 + 0.6), 0.5, room: 0.5);

            score.Add(start, Percussion.SoftKick(score.Vary(0.7, 0.05)), 1.0, room: 0.05, looseness: 0.002);
            score.Add(start + 2, Percussion.SoftKick(score.Vary(0.6, 0.05)), 1.0, room: 0.05, looseness: 0.002);
            score.Add(start + 1, Percussion.WoodBlock(1050, score.Vary(0.32, 0.1), (ulong)(3000 + bar)), 1.0, room: 0.3);
            score.Add(start + 3, Percussion.WoodBlock(1050, score.Vary(0.32, 0.1), (ulong)(3100 + bar)), 1.0, room: 0.3);
            for (int sixteenth = 0; sixteenth < 16; sixteenth++)
            {
                // Loudest halfway between beats, lighter on the beat, faintest on the odd
                // sixteenths.
                double level = sixteenth % 4 == 2 ? 0.2 : sixteenth % 2 == 1 ? 0.07 : 0.11;
                // Gives each stroke its own number, 3200 to 3455.
                score.Add(start + sixteenth * 0.25, Percussion.Shaker(score.Vary(level, 0.2), (ulong)(3200 + bar * 16 + sixteenth), 0.07), 1.0, room: 0.15, looseness: 0.003);
            }
            // Drum pickup closing each eight-bar half, in bars 8 and 16.
            if (bar % 8 == 7)
            {
                score.Add(start + 3, Percussion.HandDrum(190, 0.45, (ulong)(3400 + bar)), 1.0, room: 0.3);
                score.Add(start + 3.5, Percussion.HandDrum(150, 0.5, (ulong)(3500 + bar)), 1.0, room: 0.3);
            }
        }

        foreach (var note in Phrase.Parse(Tune))
        {
            score.Add(note.Beat, Marimba.Note(note.Midi, score.Vary(0.8, 0.08), 0.6), 1.0, room: 0.3, echo: 0.2);
            // Beat 32 opens bar 9.
            if (note.Beat >= 32)
                score.Add(note.Beat, Bell.Note(note.Midi + 12, score.Vary(0.14, 0.1), 0.3, 0.5), 1.0, room: 0.5);
        }

        // Only the marimba feeds the echo; its time of half a beat, about 0.29 s, follows the
        // tempo.
        return score.Render(new Reverb(size: 0.45, damp: 0.5), roomLevel: 1.0,
            new Echo(score.BeatSeconds * 0.5, feedback: 0.25, toneHz: 2500), echoLevel: 0.25);
    }
}

namespace SoundForge;

/// <summary>A bowl served to the right customer: a sparkling run up the scale into a warm chord,
/// the happiest sound of the game.</summary>
public sealed class TongGuanXingXing : SoundPiece
{
    public override string Name => "tong_guan_xing_xing";

    public override double[] Render()
    {
        var clip = new SoundCanvas();
        int[] run = { 79, 81, 83, 86, 88, 91, 93, 95 };
        for (int i = 0; i < run.Length; i++)
            clip.Place(Bell.Note(run[i], 0.35 + 0.04 * i, 0.2, 0.7), 0.035 * i);
        double chordAt = 0.035 * run.Length + 0.02;
        foreach (int midi in new[] { 67, 71, 74, 79 })
            clip.Place(Marimba.Note(midi, 0.55, 0.6), chordAt);
        clip.Place(Bell.Note(91, 0.6, 0.45), chordAt);
        clip.Place(Bell.Note(98, 0.2, 0.3, 0.5), chordAt + 0.08);
        return Mix.TrimTail(Reverb.Apply(clip.ToArray(), 0.35, 0.5, 0.4, 0.7));
    }
}

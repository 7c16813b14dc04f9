namespace SoundForge;

/// <summary>The level is lost: the muted horn's four falling "wah"s, the last one sagging. Comic
/// rather than harsh, so losing still feels like part of the fun.</summary>
public sealed class ShiBai : SoundPiece
{
    public override string Name => "shi_bai";

    public override double[] Render()
    {
        var clip = new SoundCanvas();
        double[] notes = { 67, 66, 65 };
        for (int i = 0; i < notes.Length; i++)
            clip.Place(MutedHorn.Note(notes[i], 0.9, 0.32), 0.36 * i);
        var last = MutedHorn.Note(64, 1.0, 1.0, t => Math.Pow(2, -Math.Max(0, t - 0.45) * 0.9 / 12), vibratoHz: 5.5);
        clip.Place(last, 0.36 * notes.Length);
        return Mix.TrimTail(Reverb.Apply(clip.ToArray(), 0.25, 0.4, 0.5, 0.5));
    }
}

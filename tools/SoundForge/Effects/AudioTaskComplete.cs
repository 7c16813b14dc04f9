namespace SoundForge;

/// <summary>A bowl is ready: a quick rising mallet arpeggio that lands on a bell.</summary>
public sealed class AudioTaskComplete : SoundPiece
{
    public override string Name => "audio_task_complete";

    public override double[] Render()
    {
        var clip = new SoundCanvas();
        int[] notes = { 74, 79, 83, 86 };
        for (int i = 0; i < notes.Length; i++)
            clip.Place(Marimba.Note(notes[i], 0.8 + 0.05 * i, 0.8), 0.07 * i);
        clip.Place(Bell.Note(91, 0.55, 0.4), 0.28);
        clip.Place(Bell.Note(86, 0.3, 0.4), 0.28);
        return Mix.TrimTail(Reverb.Apply(clip.ToArray(), 0.3, 0.45, 0.4, 0.5));
    }
}

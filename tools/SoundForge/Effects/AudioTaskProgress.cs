namespace SoundForge;

/// <summary>A star on the score bar: a small bright "ting" with a grace note. It can sound for
/// several stars at once, so it is short and sits in one clean register.</summary>
public sealed class AudioTaskProgress : SoundPiece
{
    public override string Name => "audio_task_progress";

    /// <summary>Every star already reached sounds again on each score change, all in the same
    /// frame: three identical copies add up to about 9.5 dB, which must still fit.</summary>
    public override double PeakDb => -9.5;

    public override double[] Render()
    {
        var clip = new SoundCanvas();
        clip.Place(Bell.Note(83, 0.45, 0.12, 0.6), 0);
        clip.Place(Bell.Note(88, 1.0, 0.22, 0.8), 0.05);
        return Mix.TrimTail(Reverb.Apply(clip.ToArray(), 0.2, 0.3, 0.45, 0.3));
    }
}

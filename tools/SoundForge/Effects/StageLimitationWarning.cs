namespace SoundForge;

/// <summary>"Not that one": two quick soft beeps falling a third, clear but not scolding.</summary>
public sealed class StageLimitationWarning : SoundPiece
{
    public override string Name => "stagelimitationwarning";

    public override double[] Render()
    {
        var clip = new SoundCanvas();
        clip.Place(Beep.Tone(Audio.MidiToHz(76), 1.0, 0.085), 0);
        clip.Place(Beep.Tone(Audio.MidiToHz(72), 0.9, 0.12), 0.135);
        var mix = clip.ToArray();
        Biquad.LowPass(3200).Process(mix);
        return Mix.TrimTail(Reverb.Apply(mix, 0.1, 0.25, 0.55, 0.25));
    }
}

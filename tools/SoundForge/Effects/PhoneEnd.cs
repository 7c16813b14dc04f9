namespace SoundForge;

/// <summary>The order is placed: the receiver clacks down and the phone beeps a friendly "done".</summary>
public sealed class PhoneEnd : SoundPiece
{
    public override string Name => "phone_end";

    public override double[] Render()
    {
        var clip = new SoundCanvas();
        clip.Place(Percussion.HandDrum(170, 0.7, 81, 0.15), 0);
        clip.Place(Percussion.WoodBlock(900, 0.6, 82), 0.002);
        clip.Place(Beep.Tone(Audio.MidiToHz(81), 0.55, 0.08, 1.4), 0.12);
        clip.Place(Beep.Tone(Audio.MidiToHz(76), 0.55, 0.13, 1.4), 0.22);
        var mix = clip.ToArray();
        Biquad.LowPass(3800).Process(mix);
        return Mix.TrimTail(Reverb.Apply(mix, 0.22, 0.3, 0.5, 0.3));
    }
}

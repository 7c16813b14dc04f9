namespace SoundForge;

/// <summary>Collecting a coin: two quick bright clinks, the second higher.</summary>
public sealed class MaoShouQian : SoundPiece
{
    public override string Name => "mao_shou_qian";

    public override double[] Render()
    {
        var clip = new SoundCanvas();
        clip.Place(Coin.Clink(Audio.MidiToHz(83), 0.8, 61, 0.12), 0);
        clip.Place(Coin.Clink(Audio.MidiToHz(88), 1.0, 62, 0.25), 0.065);
        return Mix.TrimTail(Reverb.Apply(clip.ToArray(), 0.2, 0.3, 0.45, 0.3));
    }
}

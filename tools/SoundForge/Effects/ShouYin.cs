/*
 * Layers percussion, two bells and three coins on one canvas at offsets in seconds, then adds
 * reverb and trims the tail. Mastering rescales the whole clip afterwards, so the strengths given
 * here set only the balance between layers.
 */
namespace SoundForge;

/// <summary>The till: a key's clack, the drawer rolling out, the bell, and the coins settling.</summary>
public sealed class ShouYin : SoundPiece
{
    public override string Name => "shou_yin";

    public override double[] Render()
    {
        var clip = new SoundCanvas();
        clip.Place(Percussion.Noise(71, 0.03, Biquad.BandPass(2400, 2.0), 0.0005, 0.006), 0, 0.9);
        clip.Place(Percussion.HandDrum(150, 0.6, 72, 0.15), 0.004);
        clip.Place(Percussion.Noise(73, 0.2, Biquad.LowPass(1600), 0.03, 0.05), 0.05, 0.45);
        clip.Place(Percussion.HandDrum(110, 0.5, 74, 0.2), 0.2);
        // At 0.35 ring each bell lasts 5 × 0.35 = 1.75 s, well past the coins.
        clip.Place(Bell.Note(96, 1.0, 0.35), 0.16);
        clip.Place(Bell.Note(100, 0.35, 0.25, 0.6), 0.16);
        clip.Place(Coin.Clink(2300, 0.35, 75, 0.08), 0.24);
        clip.Place(Coin.Clink(2650, 0.28, 76, 0.08), 0.29);
        clip.Place(Coin.Clink(2100, 0.2, 77, 0.08), 0.33);
        return Mix.TrimTail(Reverb.Apply(clip.ToArray(), 0.2, 0.35, 0.45, 0.4));
    }
}

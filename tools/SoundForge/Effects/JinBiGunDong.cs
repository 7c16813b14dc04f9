namespace SoundForge;

/// <summary>Coins pouring out for each star earned: a quick cascade of clinks, rising and
/// thinning. Up to three of these overlap 0.3 s apart, so each is light.</summary>
public sealed class JinBiGunDong : SoundPiece
{
    public override string Name => "jin_bi_gun_dong";

    public override double[] Render()
    {
        var clip = new SoundCanvas();
        var rng = new Rng(91);
        double[] pitches = { 2000, 2240, 2520, 2300, 2660, 2850, 2600 };
        double at = 0;
        for (int i = 0; i < pitches.Length; i++)
        {
            double level = 1.0 - 0.09 * i;
            clip.Place(Coin.Clink(pitches[i] * rng.Range(0.98, 1.02), level, (ulong)(92 + i), 0.09 + 0.02 * i), at);
            at += 0.045 + 0.008 * i;
        }
        return Mix.TrimTail(Reverb.Apply(clip.ToArray(), 0.22, 0.35, 0.45, 0.35));
    }
}

namespace SoundForge;

/// <summary>Something handed to a customer (a bowl, a drink, a snack): a quick sparkle of bells
/// rising onto a warm note. It sounds several times per customer, so it is bright but brief.</summary>
public sealed class TongGuanXingXing : SoundPiece
{
    public override string Name => "tong_guan_xing_xing";

    public override double[] Render()
    {
        var clip = new SoundCanvas();
        int[] run = { 79, 83, 86, 88 };
        for (int i = 0; i < run.Length; i++)
            clip.Place(Bell.Note(run[i], 0.4 + 0.08 * i, 0.12, 0.7), 0.04 * i);
        double landAt = 0.04 * run.Length + 0.01;
        clip.Place(Bell.Note(91, 0.75, 0.3), landAt);
        clip.Place(Marimba.Note(79, 0.45, 0.5), landAt);
        clip.Place(Marimba.Note(74, 0.35, 0.5), landAt);
        return Mix.TrimTail(Reverb.Apply(clip.ToArray(), 0.25, 0.4, 0.45, 0.5));
    }
}

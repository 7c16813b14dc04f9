namespace SoundForge;

/// <summary>A small coin striking another: a bright, clearly inharmonic ring that dies fast, with
/// the tick of the contact in front.</summary>
public static class Coin
{
    public static double[] Clink(double hz, double velocity, ulong seed, double ring = 0.22)
    {
        var tone = Additive.Render(hz, new Partial[]
        {
            new(1.0, 1.0, ring),
            new(1.006, 0.4, ring * 0.8),
            new(2.41, 0.5, ring * 0.5),
            new(3.87, 0.3, ring * 0.3),
            new(5.62, 0.16, ring * 0.18),
        }, ring * 6 + 0.05, attack: 0.0007);
        var rng = new Rng(seed);
        var tick = Biquad.HighPass(3500);
        int length = Audio.Samples(0.003);
        for (int i = 0; i < length; i++) tone[i] += 0.5 * tick.Step(rng.NextSigned()) * (1 - (double)i / length);
        Mix.Scale(tone, velocity * 0.4);
        Mix.FadeEdges(tone, 0, 0.02);
        return tone;
    }
}

namespace SoundForge;

/// <summary>Light hand percussion for the music and the noisier effects. Each hit takes its own
/// seed so identical hits in a groove still differ a little, as real ones do.</summary>
public static class Percussion
{
    /// <summary>A seed shaker: a puff of high noise with a quick swell.</summary>
    public static double[] Shaker(double velocity, ulong seed, double seconds = 0.09)
    {
        var rng = new Rng(seed);
        var output = new double[Audio.Samples(seconds)];
        var high = Biquad.HighPass(4500);
        var soft = Biquad.LowPass(9000);
        for (int i = 0; i < output.Length; i++)
        {
            double t = (double)i / Audio.Rate;
            double env = Env.Strike(t, 0.012, seconds / 4);
            output[i] = soft.Step(high.Step(rng.NextSigned())) * env;
        }
        Mix.Scale(output, velocity * 0.6);
        Mix.FadeEdges(output, 0, 0.01);
        return output;
    }

    /// <summary>A hollow wooden tock: two damped modes and a tiny click of noise.</summary>
    public static double[] WoodBlock(double hz, double velocity, ulong seed)
    {
        var tone = Additive.Render(hz, new Partial[]
        {
            new(1, 1, 0.035),
            new(1.58, 0.45, 0.02),
            new(2.9, 0.15, 0.01),
        }, 0.2, attack: 0.0008);
        var rng = new Rng(seed);
        var click = Biquad.BandPass(hz * 2.2, 1.5);
        int length = Audio.Samples(0.004);
        for (int i = 0; i < length; i++) tone[i] += 0.4 * click.Step(rng.NextSigned()) * (1 - (double)i / length);
        Mix.Scale(tone, velocity * 0.7);
        Mix.FadeEdges(tone, 0, 0.03);
        return tone;
    }

    /// <summary>A soft felt kick: a sine whose pitch falls quickly from a knock to a hum.</summary>
    public static double[] SoftKick(double velocity, double fromHz = 120, double toHz = 52, double seconds = 0.35)
    {
        var output = new double[Audio.Samples(seconds)];
        double phase = 0;
        for (int i = 0; i < output.Length; i++)
        {
            double t = (double)i / Audio.Rate;
            double hz = toHz + (fromHz - toHz) * Math.Exp(-t / 0.03);
            output[i] = Math.Sin(phase) * Env.Strike(t, 0.003, 0.11);
            phase += 2 * Math.PI * hz / Audio.Rate;
        }
        Mix.Scale(output, velocity);
        Mix.FadeEdges(output, 0, 0.05);
        return output;
    }

    /// <summary>A small hand drum struck with the fingers: a pitched thump with a skin slap on top.</summary>
    public static double[] HandDrum(double hz, double velocity, ulong seed, double seconds = 0.4)
    {
        var output = new double[Audio.Samples(seconds)];
        double phase = 0;
        for (int i = 0; i < output.Length; i++)
        {
            double t = (double)i / Audio.Rate;
            double f = hz * (1 + 0.35 * Math.Exp(-t / 0.015));
            output[i] = (Math.Sin(phase) + 0.3 * Math.Sin(phase * 1.59)) * Env.Strike(t, 0.002, 0.09);
            phase += 2 * Math.PI * f / Audio.Rate;
        }
        var rng = new Rng(seed);
        var slap = Biquad.BandPass(1800, 0.9);
        int length = Audio.Samples(0.03);
        for (int i = 0; i < length; i++)
            output[i] += 0.35 * slap.Step(rng.NextSigned()) * Math.Exp(-i / (double)Audio.Samples(0.006));
        Mix.Scale(output, velocity * 0.7);
        Mix.FadeEdges(output, 0, 0.05);
        return output;
    }

    /// <summary>Filtered noise with a strike envelope, the raw stuff of clatters, splashes and whooshes.</summary>
    public static double[] Noise(ulong seed, double seconds, Biquad shape, double attack, double tau)
    {
        var rng = new Rng(seed);
        var output = new double[Audio.Samples(seconds)];
        for (int i = 0; i < output.Length; i++)
        {
            double t = (double)i / Audio.Rate;
            output[i] = shape.Step(rng.NextSigned()) * Env.Strike(t, attack, tau);
        }
        Mix.FadeEdges(output, 0, Math.Min(0.02, seconds / 4));
        return output;
    }
}

namespace SoundForge;

/// <summary>A soft electronic beep: a few odd harmonics (a rounded square) with smooth edges, the
/// voice of little devices such as the stall's telephone.</summary>
public static class Beep
{
    public static double[] Tone(double hz, double velocity, double seconds, double roundness = 1.0)
    {
        var partials = new List<Partial>();
        for (int n = 1; n <= 9; n += 2)
            partials.Add(new Partial(n, 1.0 / (n * Math.Pow(n, roundness * 0.6)), 100));
        var body = Additive.Render(hz, partials, seconds, attack: 0.001);
        for (int i = 0; i < body.Length; i++)
            body[i] *= Env.Swell((double)i / Audio.Rate, 0.006, Math.Max(0, seconds - 0.03), 0.024);
        Mix.Scale(body, velocity * 0.7);
        return body;
    }
}

namespace SoundForge;

/// <summary>
/// A small hand bell or glockenspiel bar: inharmonic partials (roughly a bell's hum, prime,
/// tierce, quint and nominal) that shimmer against each other as they fade.
/// </summary>
public static class Bell
{
    /// <param name="ring">Seconds for the fundamental to fall by e; by default a small bell's
    /// natural ring for the pitch. The note lasts until it has faded out.</param>
    public static double[] Note(double midi, double velocity, double? ring = null, double sparkle = 1.0)
    {
        double hz = Audio.MidiToHz(midi);
        double tau = ring ?? 1.1 * Math.Pow(880 / hz, 0.3);
        var partials = new Partial[]
        {
            new(1.0, 1.0, tau),
            new(1.003, 0.35, tau * 0.9),
            new(2.0, 0.42, tau * 0.55),
            new(2.76, 0.3 * sparkle, tau * 0.35),
            new(4.07, 0.16 * sparkle, tau * 0.22),
            new(5.43, 0.1 * sparkle, tau * 0.12),
            new(6.8, 0.05 * sparkle, tau * 0.08),
        };
        var tone = Additive.Render(hz, partials, tau * 5, attack: 0.0015);
        Mix.Scale(tone, velocity * 0.5);
        Mix.FadeEdges(tone, 0, tau * 1.5);
        return tone;
    }
}

namespace SoundForge;

/// <summary>A round plucked bass: mostly fundamental with a little second and third harmonic so
/// it still reads on small laptop speakers.</summary>
public static class Bass
{
    public static double[] Note(double midi, double velocity, double seconds = 1.2)
    {
        double hz = Audio.MidiToHz(midi);
        var partials = new Partial[]
        {
            new(1, 1.0, 0.9),
            new(2, 0.45, 0.35),
            new(3, 0.18, 0.18),
            new(4, 0.08, 0.1),
        };
        var tone = Additive.Render(hz, partials, seconds, attack: 0.008);
        Mix.Scale(tone, velocity * 0.7);
        Mix.FadeEdges(tone, 0, Math.Min(0.15, seconds / 3));
        return tone;
    }
}

namespace SoundForge;

/// <summary>
/// A soft-mallet wooden bar. Tuned bars have their first overtones near 4× and 10× the pitch;
/// a soft mallet barely excites them, which is what makes the tone round.
/// </summary>
public static class Marimba
{
    public static double[] Note(double midi, double velocity, double hardness = 0.5)
    {
        double hz = Audio.MidiToHz(midi);
        double ring = 0.55 * Math.Pow(440 / hz, 0.4);
        var partials = new Partial[]
        {
            new(1.0, 1.0, ring),
            new(3.99, 0.22 * hardness, ring * 0.22),
            new(9.2, 0.06 * hardness, ring * 0.08),
            // The resonator tube under the bar adds a little body at the pitch itself.
            new(2.0, 0.05, ring * 0.5),
        };
        // Long enough to die away by itself (-50 dB); a wooden bar is never damped by hand.
        var tone = Additive.Render(hz, partials, ring * 6, attack: 0.0025);
        Mix.Scale(tone, velocity * 0.8);
        Mix.FadeEdges(tone, 0, ring * 1.5);
        return tone;
    }
}

namespace SoundForge;

/// <summary>Amplitude envelopes as functions of time in seconds since the note began.</summary>
public static class Env
{
    /// <summary>A smooth rise over <paramref name="attack"/> seconds, then an exponential fall
    /// with time constant <paramref name="tau"/>.</summary>
    public static double Strike(double t, double attack, double tau)
    {
        if (t < 0) return 0;
        if (t < attack) return 0.5 - 0.5 * Math.Cos(Math.PI * t / attack);
        return Math.Exp(-(t - attack) / tau);
    }

    /// <summary>Rise, hold at full level, then release, all smooth.</summary>
    public static double Swell(double t, double attack, double hold, double release)
    {
        if (t < 0) return 0;
        if (t < attack) return 0.5 - 0.5 * Math.Cos(Math.PI * t / attack);
        t -= attack;
        if (t < hold) return 1;
        t -= hold;
        if (t < release) return 0.5 + 0.5 * Math.Cos(Math.PI * t / release);
        return 0;
    }
}

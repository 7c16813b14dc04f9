namespace SoundForge;

/// <summary>Buffer arithmetic shared by the voices, the effects and the music.</summary>
public static class Mix
{
    /// <summary>Adds <paramref name="source"/> into <paramref name="target"/> from sample
    /// <paramref name="offset"/>; whatever falls outside the target is dropped.</summary>
    public static void AddAt(double[] target, double[] source, int offset, double gain = 1)
    {
        int from = Math.Max(0, -offset);
        int to = Math.Min(source.Length, target.Length - offset);
        for (int i = from; i < to; i++) target[offset + i] += source[i] * gain;
    }

    /// <summary>Adds a sound into a clip at a time in seconds.</summary>
    public static void Place(double[] target, double[] source, double atSeconds, double gain = 1)
        => AddAt(target, source, Audio.Samples(atSeconds), gain);

    /// <summary>Adds into a loop: what runs past the end comes round to the start again.</summary>
    public static void AddWrapped(double[] loop, double[] source, int offset, double gain = 1)
    {
        int n = loop.Length;
        int start = ((offset % n) + n) % n;
        for (int i = 0; i < source.Length; i++)
        {
            int j = start + i;
            while (j >= n) j -= n;
            loop[j] += source[i] * gain;
        }
    }

    public static double Peak(double[] buffer)
    {
        double peak = 0;
        foreach (double x in buffer) peak = Math.Max(peak, Math.Abs(x));
        return peak;
    }

    public static double Rms(double[] buffer)
    {
        if (buffer.Length == 0) return 0;
        double sum = 0;
        foreach (double x in buffer) sum += x * x;
        return Math.Sqrt(sum / buffer.Length);
    }

    /// <summary>The loudest RMS over any window of the given length, which is
    /// closer to how loud a short clip feels than its peak. Windows start every 5 ms.</summary>
    public static double LoudestWindowRms(double[] buffer, double windowSeconds)
    {
        int window = Math.Min(buffer.Length, Audio.Samples(windowSeconds));
        if (window == 0) return 0;
        int step = Math.Max(1, Audio.Samples(0.005));
        double best = 0;
        for (int start = 0; start + window <= buffer.Length; start += step)
        {
            double sum = 0;
            for (int i = start; i < start + window; i++) sum += buffer[i] * buffer[i];
            best = Math.Max(best, sum / window);
        }
        return Math.Sqrt(best);
    }

    public static void Scale(double[] buffer, double gain)
    {
        for (int i = 0; i < buffer.Length; i++) buffer[i] *= gain;
    }

    /// <summary>
    /// Linear below <paramref name="knee"/>, then bending smoothly towards full scale, so the odd
    /// stacked peak rounds off instead of clipping hard. The curve has slope 1 at the knee, so
    /// there is no corner to add harsh overtones.
    /// </summary>
    public static void SoftClip(double[] buffer, double knee = 0.6)
    {
        double room = 1 - knee;
        for (int i = 0; i < buffer.Length; i++)
        {
            double x = buffer[i];
            double a = Math.Abs(x);
            if (a <= knee) continue;
            buffer[i] = Math.Sign(x) * (knee + room * Math.Tanh((a - knee) / room));
        }
    }

    /// <summary>Short raised-cosine ramps at both ends so a clip never starts or stops on a step.</summary>
    public static void FadeEdges(double[] buffer, double inSeconds, double outSeconds)
    {
        int fadeIn = Math.Min(buffer.Length, Audio.Samples(inSeconds));
        for (int i = 0; i < fadeIn; i++) buffer[i] *= 0.5 - 0.5 * Math.Cos(Math.PI * i / fadeIn);
        int fadeOut = Math.Min(buffer.Length, Audio.Samples(outSeconds));
        for (int i = 0; i < fadeOut; i++)
            buffer[buffer.Length - 1 - i] *= 0.5 - 0.5 * Math.Cos(Math.PI * i / fadeOut);
    }

    /// <summary>Cuts the inaudible end of a decaying clip (below <paramref name="floorDb"/> of its
    /// peak), keeping a short ramp so the cut is silent.</summary>
    public static double[] TrimTail(double[] buffer, double floorDb = -66)
    {
        double floor = Peak(buffer) * Audio.DbToGain(floorDb);
        int last = buffer.Length - 1;
        while (last > 0 && Math.Abs(buffer[last]) < floor) last--;
        int length = Math.Min(buffer.Length, last + 1 + Audio.Samples(0.02));
        var trimmed = buffer[..length];
        FadeEdges(trimmed, 0, 0.02);
        return trimmed;
    }

    public static double[] Silence(double seconds) => new double[Audio.Samples(seconds)];
}

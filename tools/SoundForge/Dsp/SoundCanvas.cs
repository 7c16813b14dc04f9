namespace SoundForge;

/// <summary>
/// A clip being put together from sounds placed at times. It grows to hold whatever is placed,
/// so no sound is ever cut short (a cut mid-ring would be a click).
/// </summary>
public sealed class SoundCanvas
{
    private double[] _samples = new double[Audio.Rate];
    private int _length;

    public void Place(double[] sound, double atSeconds, double gain = 1)
    {
        int at = Audio.Samples(atSeconds);
        int end = at + sound.Length;
        if (end > _samples.Length) Array.Resize(ref _samples, Math.Max(end, _samples.Length * 2));
        for (int i = 0; i < sound.Length; i++) _samples[at + i] += sound[i] * gain;
        _length = Math.Max(_length, end);
    }

    public double[] ToArray() => _samples[.._length];
}

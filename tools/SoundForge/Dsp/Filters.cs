namespace SoundForge;

/// <summary>Ways of running a stateful filter over a buffer.</summary>
public static class Filters
{
    public static double[] Run(IFilter filter, double[] input)
    {
        var output = new double[input.Length];
        for (int i = 0; i < input.Length; i++) output[i] = filter.Step(input[i]);
        return output;
    }

    /// <summary>
    /// Runs the filter over a loop as if it had always been repeating: one pass warms the
    /// filter's memory, the second pass is kept. A reverb tail that spills past the loop's end
    /// thus arrives at its start, and the seam is exactly continuous.
    /// </summary>
    public static double[] RunCircular(IFilter filter, double[] loop)
    {
        foreach (double x in loop) filter.Step(x);
        return Run(filter, loop);
    }
}

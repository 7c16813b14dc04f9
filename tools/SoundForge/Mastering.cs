namespace SoundForge;

/// <summary>
/// Sets every clip's level so the game sounds even: effects peak at the same height unless they
/// would feel louder than the rest, and the music sits at a steady loudness under them.
/// </summary>
public static class Mastering
{
    public const double EffectPeakDb = -3;

    /// <summary>Sustained effects (rings, fanfares) are held to this loudness over a tenth of a
    /// second so they do not jump out beside the short taps.</summary>
    public const double EffectLoudestDb = -12;

    /// <summary>Under the effects: their loudest tenth of a second sits about 6 dB above this, so a
    /// coin or a bell is always heard over the music.</summary>
    public const double MusicRmsDb = -18;

    /// <summary>Ceiling for the music's rare stacked peaks, rounded off by the soft clipper.</summary>
    public const double MusicPeakDb = -3;

    public static double[] Level(SoundPiece piece, double[] mix)
    {
        var output = (double[])mix.Clone();
        if (piece.IsMusic)
        {
            // Level, tame the stacked downbeats, level again; the clipper only rounds off what
            // slips past the compressor's attack. The compressor runs round the loop so the
            // seam stays continuous.
            double target = Audio.DbToGain(MusicRmsDb);
            Mix.Scale(output, target / Mix.Rms(output));
            output = Filters.RunCircular(new Compressor(MusicRmsDb + 4, ratio: 3), output);
            Mix.Scale(output, target / Mix.Rms(output));
            double ceiling = Audio.DbToGain(MusicPeakDb);
            Mix.Scale(output, 1 / ceiling);
            Mix.SoftClip(output, 0.7);
            Mix.Scale(output, ceiling);
            return output;
        }
        Mix.FadeEdges(output, 0.001, 0.01);
        Mix.Scale(output, Audio.DbToGain(piece.PeakDb) / Mix.Peak(output));
        double loudest = Mix.LoudestWindowRms(output, 0.1);
        double cap = Audio.DbToGain(EffectLoudestDb);
        if (loudest > cap) Mix.Scale(output, cap / loudest);
        return output;
    }
}

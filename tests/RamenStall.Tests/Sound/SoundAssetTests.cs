/*
 * Checks the wav files under the test output's assets folder against the sound catalogue.
 * Catalogue names feed the per-clip theory, and Load decodes a clip and asserts its sample rate,
 * so the length, level and seam checks that follow work on a known time scale. A separate test
 * rebuilds the catalogue's pieces and compares whole files byte for byte, and the last one feeds
 * damaged bytes to the decoder.
 */
using SoundForge;

namespace RamenStall.Tests.Sound;

/// <summary>The shipped clips: present, readable, levelled, and exactly what the generator makes.</summary>
public class SoundAssetTests
{
    private static string SoundFolder => Path.Combine(AppContext.BaseDirectory, "assets", "sound");

    public static TheoryData<string> ClipNames => new(SoundCatalogue.All.Select(p => p.Name));

    /// <summary>
    /// Single throws when a name is missing or listed twice, so catalogue names must stay unique.
    /// </summary>
    private static SoundPiece Piece(string name) => SoundCatalogue.All.Single(p => p.Name == name);

    private static double[] Load(string name)
    {
        var (rate, samples) = WavFile.Decode(File.ReadAllBytes(Path.Combine(SoundFolder, name + ".wav")));
        Assert.Equal(Audio.Rate, rate);
        return samples;
    }

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Clip_is_a_levelled_mono_pcm_file_that_starts_and_ends_quietly(string name)
    {
        var samples = Load(name);
        var piece = Piece(name);
        double seconds = (double)samples.Length / Audio.Rate;
        double peakDb = Audio.GainToDb(Mix.Peak(samples));

        if (piece.IsMusic)
        {
            Assert.InRange(peakDb, -12, Mastering.MusicPeakDb + 0.05);
            Assert.InRange(seconds, 30, 45);
            Assert.InRange(Audio.GainToDb(Mix.Rms(samples)), Mastering.MusicRmsDb - 1, Mastering.MusicRmsDb + 1);
        }
        else
        {
            Assert.InRange(seconds, 0.05, 4);
            // Never above its set peak; lower only where a sustained clip is held back to the
            // loudness of the rest.
            Assert.InRange(peakDb, piece.PeakDb - 6, piece.PeakDb + 0.05);
            // A clip that begins or stops away from zero clicks every time it plays.
            Assert.True(Math.Abs(samples[0]) < 0.002 && Math.Abs(samples[^1]) < 0.002,
                $"{name} starts at {samples[0]:F4} and ends at {samples[^1]:F4}");
        }
    }

    [Theory]
    [InlineData("music_map")]
    [InlineData("music_kitchen")]
    public void Music_loop_joins_its_end_to_its_start_without_a_click(string name)
    {
        var x = Load(name);
        int n = x.Length;
        // A click is a kink: the curve's bend at the seam would stand out against how sharply
        // the music itself ever bends.
        var bends = new double[n - 2];
        // The second difference measures bend: 0.1, 0.2, 0.3 gives 0, while 0.1, 0.2, 0.9 gives
        // 0.6. It needs a neighbour on both sides, hence n - 2 values.
        for (int i = 1; i < n - 1; i++) bends[i - 1] = Math.Abs(x[i + 1] - 2 * x[i] + x[i - 1]);
        Array.Sort(bends);
        // Taking the 99.9% point rather than the maximum keeps a few sharp moments in the music
        // from raising the limit and hiding a click.
        double ordinary = bends[(int)(bends.Length * 0.999)];
        // The same formula wrapped round the loop: first centred on the last sample, then on the
        // first.
        double seamIn = Math.Abs(x[0] - 2 * x[n - 1] + x[n - 2]);
        double seamOut = Math.Abs(x[1] - 2 * x[0] + x[n - 1]);
        Assert.True(Math.Max(seamIn, seamOut) <= ordinary, $"seam bends {seamIn:F4}/{seamOut:F4}, 99.9% of the loop bends at most {ordinary:F4}");
    }

    [Fact]
    public void Committed_clips_are_exactly_what_the_generator_makes()
    {
        // Pieces are built on several threads, so the names need a thread-safe bag; it has no
        // fixed order, hence the sort in the message.
        var stale = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(SoundCatalogue.All, piece =>
        {
            string path = Path.Combine(SoundFolder, piece.Name + ".wav");
            if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(SoundCatalogue.Build(piece)))
                stale.Add(piece.Name);
        });
        Assert.True(stale.IsEmpty, $"regenerate with `dotnet run --project tools/SoundForge`: {string.Join(", ", stale.Order())}");
    }

    [Fact]
    public void Wav_reader_rejects_damaged_files()
    {
        var good = WavFile.Encode(new[] { 0.0, 0.5, -0.5 });
        Assert.Equal(3, WavFile.Decode(good).Samples.Length);

        // Each damaged array is a separate copy, so one defect cannot mask another.
        var truncated = good[..^2];
        var stereo = (byte[])good.Clone();
        stereo[22] = 2;
        var noRiff = (byte[])good.Clone();
        noRiff[0] = (byte)'X';
        foreach (var bad in new[] { truncated, stereo, noRiff, good[..20] })
            Assert.Throws<InvalidDataException>(() => WavFile.Decode(bad));
    }
}

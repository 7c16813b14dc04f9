using System.Globalization;
using SoundForge;

// Regenerates every sound and music clip the game plays into assets/sound, then reads each file
// back and prints its measurements, so levels can be checked without opening an editor.
bool withOut = args.Length == 2 && args[0] == "--out";
if (args.Length != 0 && !withOut)
{
    Console.Error.WriteLine("usage: SoundForge [--out DIR]");
    return 2;
}
string output = withOut ? args[1] : SoundCatalogue.DefaultOutput();
Directory.CreateDirectory(output);

var pieces = SoundCatalogue.All;
var files = new byte[pieces.Count][];
Parallel.For(0, pieces.Count, i => files[i] = SoundCatalogue.Build(pieces[i]));

var culture = CultureInfo.InvariantCulture;
Console.WriteLine(string.Format(culture, "{0,-24} {1,8} {2,9} {3,9} {4,11} {5,9} {6,9}",
    "clip", "seconds", "peak dB", "RMS dB", "loudest dB", "seam", "KiB"));
long total = 0;
for (int i = 0; i < pieces.Count; i++)
{
    string path = Path.Combine(output, pieces[i].Name + ".wav");
    File.WriteAllBytes(path, files[i]);
    var (rate, samples) = WavFile.Decode(File.ReadAllBytes(path));
    var stats = ClipStats.Of(samples, rate);
    total += files[i].Length;
    Console.WriteLine(string.Format(culture, "{0,-24} {1,8:F2} {2,9:F1} {3,9:F1} {4,11:F1} {5,9} {6,9:F0}",
        pieces[i].Name, stats.Seconds, stats.PeakDb, stats.RmsDb, stats.LoudestDb,
        pieces[i].IsMusic ? stats.SeamJump.ToString("F4", culture) : "-", files[i].Length / 1024.0));
}
Console.WriteLine(string.Format(culture, "{0} files, {1:F2} MiB in {2}", pieces.Count, total / 1048576.0, output));
return 0;

/*
 * Copies a real asset to a temporary folder, whole or cut to its first bytes, and compares the
 * problem AssetFiles reports with the expected text, null meaning none.
 */
namespace RamenStall.Tests;

/// <summary>The content check's file probes tell a whole picture or sound from a damaged one.</summary>
public class AssetFilesTests
{
    [Theory]
    [InlineData("Image/game_bg_1.png", 50, "cut short (no end chunk)")]
    [InlineData("Image/game_bg_1.png", 10, "not a PNG picture")]
    [InlineData("sound/shou_yin.wav", 1000, "chunk 'data' runs past the end of the file")]
    [InlineData("sound/shou_yin.wav", 8, "not a WAV file")]
    [InlineData("Image/game_bg_1.png", -1, null)]
    [InlineData("sound/shou_yin.wav", -1, null)]
    public void Damaged_files_are_named_for_what_is_wrong(string file, int keepBytes, string? problem)
    {
        string source = Path.Combine(AppContext.BaseDirectory, "assets", file);
        string dir = Directory.CreateTempSubdirectory("ramen-asset-").FullName;
        try
        {
            string copy = Path.Combine(dir, Path.GetFileName(file));
            byte[] bytes = File.ReadAllBytes(source);
            // A negative count keeps the whole file. Of the PNG, 50 bytes keep the header but lose
            // the end chunk, and 10 do not even hold the header; 8 bytes of a WAV stop before its
            // "WAVE" mark.
            File.WriteAllBytes(copy, keepBytes < 0 ? bytes : bytes[..keepBytes]);
            string? found = file.EndsWith(".png", StringComparison.Ordinal) ? AssetFiles.PngProblem(copy) : AssetFiles.WavProblem(copy);
            Assert.Equal(problem, found);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}

/*
 * Checks that a window placement survives a round trip through its file, and that a missing or
 * damaged file loads as null instead of throwing.
 */
using RamenStall.Engine.Raylib;

namespace RamenStall.Tests;

public sealed class WindowSettingsFileTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each one gets its own empty folder,
    /// deleted in Dispose.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("ramen-window-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void The_window_placement_lives_beside_the_save_and_reads_back()
    {
        Assert.Null(WindowSettingsFile.Load(_dir));
        // The negative x must survive, as a window can stand left of the main screen.
        var p = new WindowPlacement(-1200, 35, 612, 1087, Fullscreen: true);
        WindowSettingsFile.Save(_dir, p);
        Assert.Equal(p, WindowSettingsFile.Load(_dir));
        // Saving may leave no second file behind.
        Assert.Equal(["window.json"], Directory.GetFiles(_dir).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    [InlineData("""{"x": 1, "y": 2, "width": 300}""")]
    [InlineData("""{"x": 1, "y": 2, "width": 0, "height": 500, "fullscreen": false}""")]
    [InlineData("""{"x": 1, "y": 2, "width": 9999999, "height": 500, "fullscreen": false}""")]
    [InlineData("""{"x": "1", "y": 2, "width": 300, "height": 500, "fullscreen": false}""")]
    [InlineData("""{"x": 1.5, "y": 2, "width": 300, "height": 500, "fullscreen": false}""")]
    public void A_damaged_window_file_is_ignored(string text)
    {
        // Valid JSON is not enough: missing members, a zero or huge width, quoted numbers and
        // fractions are refused as well.
        File.WriteAllText(Path.Combine(_dir, WindowSettingsFile.FileName), text);
        Assert.Null(WindowSettingsFile.Load(_dir));
    }
}

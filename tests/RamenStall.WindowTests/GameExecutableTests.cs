/*
 * Runs RamenStall.dll as a child process and checks its exit codes, its messages and the pictures
 * it saves. MakeAssets builds a complete scratch assets folder around SceneJson, and
 * AssertShowsScene probes the resulting screenshots at points taken from that scene's layout. The
 * shot scripts that ship in the test output are played as well, against the game's default assets.
 * Pixel checks go through Letterbox, which maps canvas units to pixels, so they do not depend on
 * the window size the child happened to get.
 */
using System.Numerics;
using RamenStall.Engine.Raylib;
using RamenStall.WindowTestApp;
using SkiaSharp;

namespace RamenStall.WindowTests;

/// <summary>The game's own command line in the window: a script's shot and a timed screenshot.</summary>
public class GameExecutableTests
{
    /// <summary>
    /// AssertShowsScene relies on these numbers: the sprite's position and size, the label's 560 by
    /// 90 box and the background colour. Change them together.
    /// </summary>
    private const string SceneJson = """
        {"roots": [{"name": "Canvas", "size": [640, 1136],
          "components": [{"type": "Image", "DrawWhenEmpty": true, "Color": "#1A1F4C"}],
          "children": [
            {"name": "Sprite", "pos": [-160, 420], "size": [160, 160], "components": [{"type": "Image", "Sprite": "Image/quad"}]},
            {"name": "Hello", "pos": [0, 0], "size": [560, 90],
             "components": [{"type": "Label", "Text": "مرحبا 你好 Hello", "FontSize": 40, "Color": "#FFFFFF"}]}
          ]}]}
        """;

    /// <summary>
    /// The --assets option points the game at this folder, so it must hold everything the scene
    /// uses: pictures, the scene under the name Shot, and fonts for the label's three scripts.
    /// </summary>
    private static string MakeAssets(ScratchFolders folders)
    {
        string assets = folders.New("assets");
        TestPictures.Write(assets);
        Directory.CreateDirectory(Path.Combine(assets, "Scenes"));
        File.WriteAllText(Path.Combine(assets, "Scenes", "Shot.json"), SceneJson);
        Directory.CreateDirectory(Path.Combine(assets, "fonts"));
        foreach (string f in Directory.GetFiles(ChildProcess.FontFolder))
            File.Copy(f, Path.Combine(assets, "fonts", Path.GetFileName(f)));
        return assets;
    }

    private static void AssertShowsScene(string png)
    {
        using SKBitmap bmp = ChildProcess.LoadPng(png);
        // The window fits the screen with the canvas's proportions.
        Assert.InRange(bmp.Width / (double)bmp.Height, 640 / 1136.0 - 0.01, 640 / 1136.0 + 0.01);
        var box = new Letterbox(bmp.Width, bmp.Height);
        // This point is 40 units left of and 40 above the sprite's centre, the middle of its
        // top-left quarter, so smoothing at the edges cannot change the colour.
        Vector2 p = box.ToScreen(new Vector2(-200, 460));
        Assert.True(PixelAssert.Near(bmp.GetPixel((int)p.X, (int)p.Y), TestPictures.TopLeft), $"sprite pixel is {bmp.GetPixel((int)p.X, (int)p.Y)}");
        // Canvas y points up while pixel rows run down, so the top-left corner takes y +45 and the
        // bottom-right takes -45.
        Vector2 tl = box.ToScreen(new Vector2(-280, 45)), br = box.ToScreen(new Vector2(280, -45));
        // Ink is judged against the scene's background colour. The threshold proves that text was
        // drawn, not that each glyph is right.
        Assert.True(PixelAssert.InkCount(bmp, (int)tl.X, (int)tl.Y, (int)br.X, (int)br.Y, new SKColor(0x1A, 0x1F, 0x4C)) > 200, "label text missing");
    }

    [SkippableFact]
    public void ScriptShotAndTimedScreenshotCaptureTheWindow()
    {
        Skip.If(ChildProcess.NoDisplayReason != null, ChildProcess.NoDisplayReason);
        ScratchFolders.Use("game-shots", folders =>
        {
            string assets = MakeAssets(folders);
            string data = folders.New("data");
            string shots = folders.New("shots");
            string scriptShot = Path.Combine(shots, "script.png");
            string script = Path.Combine(data, "shot.txt");
            // The path is absolute, so the picture does not depend on the child's working
            // directory.
            File.WriteAllText(script, $"frames 2\nshot {scriptShot}\n");

            (int code, string output) = ChildProcess.Run("RamenStall.dll", "--assets", assets, "--data-dir", data, "--scene", "Shot", "--script", script, "--verbose");
            Assert.True(code == 0, output);
            Assert.Contains("script passed", output);
            // Start-up time is read from this line.
            Assert.Matches(@"Shot drawn: \d+\.\d{3} s after the process started", output);
            AssertShowsScene(scriptShot);

            string timedShot = Path.Combine(shots, "timed.png");
            (code, output) = ChildProcess.Run("RamenStall.dll", "--assets", assets, "--data-dir", data, "--scene", "Shot", "--screenshot", timedShot, "--after", "0.5");
            Assert.True(code == 0, output);
            AssertShowsScene(timedShot);

            // A mistyped folder is reported, and nothing is made in its place.
            string stray = Path.Combine(data, "no-such-folder");
            (code, output) = ChildProcess.Run("RamenStall.dll", "--assets", assets, "--data-dir", data, "--scene", "Shot", "--screenshot", Path.Combine(stray, "x.png"), "--after", "0");
            // Only failure is required here, while the script case below insists on exit code 2.
            Assert.NotEqual(0, code);
            Assert.Contains($"the folder {stray} does not exist", output);
            File.WriteAllText(script, $"shot {Path.Combine(stray, "y.png")}\n");
            (code, output) = ChildProcess.Run("RamenStall.dll", "--assets", assets, "--data-dir", data, "--scene", "Shot", "--script", script);
            // A script that can never run is a bad command line: nothing is played.
            Assert.Equal(2, code);
            Assert.Contains($"FAIL line 1: shot {Path.Combine(stray, "y.png")}: the folder {stray} does not exist", output);
            // Checked after both runs, so it covers the timed screenshot and the script alike.
            Assert.False(Directory.Exists(stray));
        });
    }

    // The README's tutorial picture stands for its other scripts, which play for half a minute and more.
    [SkippableTheory]
    [InlineData("first-screens.txt", "menu-en menu-zh menu-ar loading map")]
    [InlineData("readme-tutorial.txt", "tutorial")]
    public void AShotScriptTakesItsPictures(string script, string pictures)
    {
        Skip.If(ChildProcess.NoDisplayReason != null, ChildProcess.NoDisplayReason);
        ScratchFolders.Use("example-shots", folders =>
        {
            // This folder is the child's working directory, where the script's pictures are
            // expected; the script itself is therefore passed by its full path. The fresh data
            // folder and fixed seed keep saved progress and chance out of the run.
            string shots = folders.New("shots");
            (int code, string output) = ChildProcess.RunIn(shots, "RamenStall.dll", null,
                "--data-dir", folders.New("data"), "--seed", "7", "--script", Path.Combine(ChildProcess.Output, "scripts", "shots", script));
            Assert.True(code == 0, output);
            // Each name in the list must have its own PNG: the first case asks for five, from
            // menu-en.png to map.png.
            foreach (string name in pictures.Split(' '))
            {
                using SKBitmap bmp = ChildProcess.LoadPng(Path.Combine(shots, name + ".png"));
                // 640 / 1136 is about 0.563; the margin of 0.01 allows for a window size rounded
                // to whole pixels.
                Assert.InRange(bmp.Width / (double)bmp.Height, 640 / 1136.0 - 0.01, 640 / 1136.0 + 0.01);
            }
        });
    }

    [SkippableFact]
    public void WithoutADisplayTheGameSaysSoAndExits()
    {
        // Unlike its neighbours, this test does not skip when there is no display, since it takes
        // the display away itself.
        Skip.IfNot(OperatingSystem.IsLinux(), "the display is found through DISPLAY on Linux only");
        ScratchFolders.Use("game-nodisplay", folders =>
        {
            string data = folders.New("data");
            // Run can add or replace variables but not remove them, so an inherited DISPLAY is
            // overridden with an empty value.
            var env = new Dictionary<string, string> { ["DISPLAY"] = "" };
            (int code, string output) = ChildProcess.Run("RamenStall.dll", env, "--data-dir", data, "--screenshot", Path.Combine(data, "x.png"), "--after", "0");
            // A missing display gives 1, distinct from the 2 that a bad command line gives.
            Assert.Equal(1, code);
            Assert.Contains("no display", output);
        });
    }
}

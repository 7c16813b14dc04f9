using System.Numerics;
using RamenStall.Engine.Raylib;
using RamenStall.WindowTestApp;
using SkiaSharp;

namespace RamenStall.WindowTests;

/// <summary>The game's own command line in the window: a script's shot and a timed screenshot.</summary>
public class GameExecutableTests
{
    private const string SceneJson = """
        {"roots": [{"name": "Canvas", "size": [640, 1136],
          "components": [{"type": "Image", "DrawWhenEmpty": true, "Color": "#1A1F4C"}],
          "children": [
            {"name": "Sprite", "pos": [-160, 420], "size": [160, 160], "components": [{"type": "Image", "Sprite": "Image/quad"}]},
            {"name": "Hello", "pos": [0, 0], "size": [560, 90],
             "components": [{"type": "Label", "Text": "مرحبا 你好 Hello", "FontSize": 40, "Color": "#FFFFFF"}]}
          ]}]}
        """;

    private static string MakeAssets()
    {
        string assets = ChildProcess.Scratch("game-assets");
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
        Vector2 p = box.ToScreen(new Vector2(-200, 460));
        Assert.True(PixelAssert.Near(bmp.GetPixel((int)p.X, (int)p.Y), TestPictures.TopLeft), $"sprite pixel is {bmp.GetPixel((int)p.X, (int)p.Y)}");
        Vector2 tl = box.ToScreen(new Vector2(-280, 45)), br = box.ToScreen(new Vector2(280, -45));
        Assert.True(PixelAssert.InkCount(bmp, (int)tl.X, (int)tl.Y, (int)br.X, (int)br.Y, new SKColor(0x1A, 0x1F, 0x4C)) > 200, "label text missing");
    }

    [SkippableFact]
    public void ScriptShotAndTimedScreenshotCaptureTheWindow()
    {
        Skip.If(ChildProcess.NoDisplayReason != null, ChildProcess.NoDisplayReason);
        string assets = MakeAssets();
        string data = ChildProcess.Scratch("game-data");
        string scriptShot = Path.Combine(data, "shots", "script.png");
        string script = Path.Combine(data, "shot.txt");
        File.WriteAllText(script, $"frames 2\nshot {scriptShot}\n");

        (int code, string output) = ChildProcess.Run("RamenStall.dll", "--assets", assets, "--data-dir", data, "--scene", "Shot", "--script", script);
        Assert.True(code == 0, output);
        Assert.Contains("script passed", output);
        AssertShowsScene(scriptShot);

        string timedShot = Path.Combine(data, "shots", "timed.png");
        (code, output) = ChildProcess.Run("RamenStall.dll", "--assets", assets, "--data-dir", data, "--scene", "Shot", "--screenshot", timedShot, "--after", "0.5");
        Assert.True(code == 0, output);
        AssertShowsScene(timedShot);
    }
}

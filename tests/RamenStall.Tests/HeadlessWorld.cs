using System.Numerics;
using RamenStall.Engine;

namespace RamenStall.Tests;

/// <summary>
/// A headless host with an empty scene on a temporary assets folder that holds the click sound,
/// and a fresh game state. Errors inside game code fail the test at once.
/// </summary>
public sealed class HeadlessWorld : IDisposable
{
    public HeadlessWorld()
    {
        GameData.Reset();
        SaveStore.ClearFailure();
        Root = Directory.CreateTempSubdirectory("ramenstall-scene-").FullName;
        Directory.CreateDirectory(Path.Combine(Root, "sound"));
        File.WriteAllBytes(Path.Combine(Root, "sound", "buttondown.wav"), "RIFF"u8.ToArray());
        Resources = new Resources(Root);
        Host = new HeadlessHost(Resources) { ThrowOnError = true };
        Scene = Host.OpenEmptyScene();
    }

    public string Root { get; }
    public Resources Resources { get; }
    public HeadlessHost Host { get; }
    public Scene Scene { get; }

    /// <summary>Engine time now.</summary>
    public double Now => Host.ManualClock.CurrentTime;

    public void Seconds(double s) => Host.RunSeconds(s);

    /// <summary>A tap on the node's centre, routed like a real pointer.</summary>
    public void Tap(Node node)
    {
        var p = node.WorldPosition;
        Host.QueueTap(new Vector2(p.X, p.Y));
        Host.Step();
    }

    /// <summary>A digit sheet: sprites "0" to "9" and the symbol "10", each <paramref name="width"/> × 30.</summary>
    public static Sprite[] DigitSheet(float width = 20)
    {
        var texture = new Texture("numFont/test_num", "test_num.png", (int)(11 * width), 30);
        return Enumerable.Range(0, 11)
            .Select(i => new Sprite(i.ToString(), texture, new RectangleF(i * width, 0, width, 30), new Vector2(0.5f)))
            .ToArray();
    }

    public void Dispose()
    {
        GameData.Reset();
        SaveStore.ClearFailure();
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}

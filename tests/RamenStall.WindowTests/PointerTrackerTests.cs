using System.Numerics;
using RamenStall.Engine;
using RamenStall.Engine.Raylib;

namespace RamenStall.WindowTests;

/// <summary>Mouse states of a letterboxed window arrive as taps and drags on the right node.</summary>
public class PointerTrackerTests
{
    private sealed class Counter : Behaviour, ITapHandler
    {
        public int Taps;
        public void OnTap() => Taps++;
    }

    private static (HeadlessHost Host, Counter Button) Scene()
    {
        var host = new HeadlessHost(new Resources(Path.GetTempPath()));
        Scene scene = host.OpenEmptyScene();
        Node button = scene.NewRoot("Button");
        button.LocalPosition = new Vector3(100, 200, 0);
        button.Size = new Vector2(80, 80);
        button.AddComponent<Image>();
        return (host, button.AddComponent<Counter>());
    }

    [Theory]
    [InlineData(1000, 1000)]
    [InlineData(540, 959)]
    [InlineData(700, 400)]
    public void ClickThroughTheLetterboxTapsTheNodeUnderIt(float w, float h)
    {
        (HeadlessHost host, Counter button) = Scene();
        var box = new Letterbox(w, h);
        var tracker = new PointerTracker();
        Vector2 at = box.ToScreen(new Vector2(110, 190));
        // Press, hold a frame, release.
        tracker.Update(host.Input, box, at, down: true, pressed: true, released: false);
        host.Step();
        tracker.Update(host.Input, box, at, down: true, pressed: false, released: false);
        host.Step();
        tracker.Update(host.Input, box, at, down: false, pressed: false, released: true);
        host.Step();
        // A click inside one frame, and one beside the button.
        tracker.Update(host.Input, box, at, down: false, pressed: true, released: true);
        host.Step();
        Vector2 beside = box.ToScreen(new Vector2(200, 190));
        tracker.Update(host.Input, box, beside, down: false, pressed: true, released: true);
        host.Step();
        Assert.Equal(2, button.Taps);
    }

    [Fact]
    public void PressThatWandersOffIsNoTap()
    {
        (HeadlessHost host, Counter button) = Scene();
        var box = new Letterbox(640, 1136);
        var tracker = new PointerTracker();
        tracker.Update(host.Input, box, box.ToScreen(new Vector2(100, 200)), true, true, false);
        host.Step();
        tracker.Update(host.Input, box, box.ToScreen(new Vector2(100, 260)), true, false, false);
        host.Step();
        tracker.Update(host.Input, box, box.ToScreen(new Vector2(100, 205)), false, false, true);
        host.Step();
        Assert.Equal(0, button.Taps);
        Assert.False(tracker.IsDown);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-2f)]
    public void WheelScrollsTheViewUnderThePointerWithoutTapping(float notches)
    {
        var host = new HeadlessHost(new Resources(Path.GetTempPath()));
        Scene scene = host.OpenEmptyScene();
        Node view = scene.NewRoot("View");
        view.Size = new Vector2(640, 1136);
        Node content = view.AddChild("Content");
        view.AddComponent<ScrollView>().Content = content;
        Node button = content.AddChild("Button");
        button.Size = new Vector2(200, 200);
        button.AddComponent<Image>();
        Counter counter = button.AddComponent<Counter>();
        var box = new Letterbox(540, 959);
        var tracker = new PointerTracker();
        tracker.Wheel(host.Input, box, box.ToScreen(Vector2.Zero), notches);
        host.RunFrames(30);
        // Wheel up shows what is above: the content moves down.
        Assert.True(MathF.Sign(content.LocalPosition.Y) == -MathF.Sign(notches) && MathF.Abs(content.LocalPosition.Y) > 10,
            $"content at {content.LocalPosition.Y}");
        Assert.Equal(0, counter.Taps);
    }
}

/*
 * Drives PointerTracker with window pixels and counts the taps that reach a node in a headless
 * scene. A Letterbox turns design points into pixels for the test, and the tracker gets the same
 * box to turn them back. Press, Move, Release and Wheel only feed host.Input; the host has to step
 * before a tap or a scroll can be checked.
 */
using System.Numerics;
using RamenStall.Engine;
using RamenStall.Engine.Raylib;

namespace RamenStall.WindowTests;

/// <summary>Mouse events of a letterboxed window arrive as taps and drags on the right node, each click its own.</summary>
public class PointerTrackerTests
{
    private sealed class Counter : Behaviour, ITapHandler
    {
        public int Taps;
        public void OnTap() => Taps++;
    }

    /// <summary>
    /// The button's position is (100, 200) and half its side is 40, so the tests aim within 10
    /// units of that position to hit it and 60 or more away to miss.
    /// </summary>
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
        tracker.Press(host.Input, box, at);
        host.Step();
        // One window pixel is a small wobble that must not spoil the tap, though at 700x400 it is
        // about 2.8 design units (1136 / 400).
        tracker.Move(host.Input, box, at + new Vector2(1, 0));
        host.Step();
        tracker.Release(host.Input, box, at);
        host.Step();
        // A click whose press and release come in one frame, and one beside the button.
        tracker.Press(host.Input, box, at);
        tracker.Release(host.Input, box, at);
        host.Step();
        Vector2 beside = box.ToScreen(new Vector2(200, 190));
        tracker.Press(host.Input, box, beside);
        tracker.Release(host.Input, box, beside);
        host.Step();
        // The held click and the one within a single frame count; the one beside the button adds
        // nothing.
        Assert.Equal(2, button.Taps);
    }

    [Fact]
    public void TwoClicksInOneFrameAreTwoTaps()
    {
        (HeadlessHost host, Counter button) = Scene();
        var box = new Letterbox(640, 1136);
        var tracker = new PointerTracker();
        Vector2 at = box.ToScreen(new Vector2(100, 200));
        // All four events are fed before the only step, so the input must keep them in order;
        // holding just the latest state would lose a tap.
        for (int i = 0; i < 2; i++)
        {
            tracker.Press(host.Input, box, at);
            tracker.Release(host.Input, box, at);
        }
        host.Step();
        Assert.Equal(2, button.Taps);
    }

    [Fact]
    public void PressThatWandersOffIsNoTap()
    {
        (HeadlessHost host, Counter button) = Scene();
        var box = new Letterbox(640, 1136);
        var tracker = new PointerTracker();
        tracker.Press(host.Input, box, box.ToScreen(new Vector2(100, 200)));
        host.Step();
        tracker.Move(host.Input, box, box.ToScreen(new Vector2(100, 260)));
        host.Step();
        // The release is back on the button, 5 units from the press, so only the excursion to y =
        // 260 in between can cancel the tap.
        tracker.Release(host.Input, box, box.ToScreen(new Vector2(100, 205)));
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
        // The button lies under the pointer, so a wheel event mistaken for a press and release
        // would show up in its counter.
        Node button = content.AddChild("Button");
        button.Size = new Vector2(200, 200);
        button.AddComponent<Image>();
        Counter counter = button.AddComponent<Counter>();
        var box = new Letterbox(540, 959);
        var tracker = new PointerTracker();
        tracker.Wheel(host.Input, box, box.ToScreen(Vector2.Zero), notches);
        // Only the direction and a distance above 10 units are checked after these frames, which
        // leaves the exact scroll speed free.
        host.RunFrames(30);
        // Wheel up shows what is above: the content moves down.
        Assert.True(MathF.Sign(content.LocalPosition.Y) == -MathF.Sign(notches) && MathF.Abs(content.LocalPosition.Y) > 10,
            $"content at {content.LocalPosition.Y}");
        Assert.Equal(0, counter.Taps);
    }
}

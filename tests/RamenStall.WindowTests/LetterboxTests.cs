/*
 * Checks Letterbox against a canvas 640 wide and 1136 high whose origin is its centre and whose y
 * axis points up.
 */
using System.Numerics;
using RamenStall.Engine.Raylib;

namespace RamenStall.WindowTests;

public class LetterboxTests
{
    /// <summary>
    /// On a 1920x1080 screen the height decides: 959 * 640 / 1136 is about 540.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 540, 959)]
    [InlineData(720, 1280, 640, 1136)]
    [InlineData(2560, 1440, 720, 1278)]
    public void WindowFitsTheScreenWithTheCanvasProportions(int sw, int sh, int w, int h) =>
        Assert.Equal((w, h), Letterbox.FitWindow(sw, sh));

    [Theory]
    [InlineData(640, 1136)]
    [InlineData(1000, 1000)]
    [InlineData(400, 1200)]
    public void DesignPointsMapThroughTheBarsAndBack(float w, float h)
    {
        // At 1000x1000 the scale is 1000 / 1136, which leaves bars at the sides.
        var box = new Letterbox(w, h);
        Assert.Equal(new Vector2(w / 2, h / 2), box.ToScreen(Vector2.Zero));
        // The canvas's top-left corner touches the window's edge on the tighter side.
        Vector2 corner = box.ToScreen(new Vector2(-320, 568));
        Assert.True(MathF.Abs(corner.X) < 0.01f || MathF.Abs(corner.Y) < 0.01f);
        var p = new Vector2(123, -456);
        Vector2 back = box.ToDesign(box.ToScreen(p));
        Assert.True(Vector2.Distance(p, back) < 0.01f);
    }
}

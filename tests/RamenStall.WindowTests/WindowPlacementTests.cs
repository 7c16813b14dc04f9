/*
 * Table-driven checks of two pure calculations for the game window: where a saved placement
 * reopens on the monitors present, and how many frames per second to aim for. Each row gives the
 * inputs and the exact result expected.
 */
using RamenStall.Engine.Raylib;

namespace RamenStall.WindowTests;

public class WindowPlacementTests
{
    /// <summary>
    /// The second monitor starts at x 1920, right where the first ends.
    /// </summary>
    private static readonly MonitorArea[] TwoMonitors = [new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024)];

    /// <summary>
    /// A placement that is kept stays even when partly off screen: x -400 with width 540 leaves 140
    /// pixels showing. Otherwise it is centred on the first monitor, (1920 - 540) / 2 = 690, with
    /// 60.5 rounded down to 60.
    /// </summary>
    [Theory]
    // x, y, w, h → x, y, w, h
    [InlineData(100, 50, 540, 959, 100, 50, 540, 959)]
    [InlineData(2000, 40, 540, 900, 2000, 40, 540, 900)]
    [InlineData(-400, 100, 540, 900, -400, 100, 540, 900)]
    [InlineData(5000, -3000, 540, 959, 690, 60, 540, 959)]
    [InlineData(100, 1075, 540, 959, 690, 60, 540, 959)]
    [InlineData(-600, 100, 540, 900, 690, 90, 540, 900)]
    [InlineData(9000, 9000, 4000, 3000, 0, 0, 1920, 1080)]
    [InlineData(10, 10, 20, 30, 10, 10, 180, 320)]
    public void A_window_comes_back_on_screen_when_its_title_bar_lies_on_no_monitor(int x, int y, int w, int h, int ex, int ey, int ew, int eh)
    {
        var p = new WindowPlacement(x, y, w, h, Fullscreen: true).OnScreen(TwoMonitors);
        Assert.Equal(new WindowPlacement(ex, ey, ew, eh, Fullscreen: true), p);
    }

    /// <summary>
    /// A full rate of 0 still drops to IdleFps when idling, while 5 stays 5, so idling does not
    /// raise a low rate.
    /// </summary>
    [Theory]
    // minimised, focused, may idle when unfocused, full rate → rate
    [InlineData(false, true, true, 60, 60)]
    [InlineData(false, false, true, 60, FramePacing.IdleFps)]
    [InlineData(false, false, false, 60, 60)]
    [InlineData(true, false, false, 60, FramePacing.IdleFps)]
    [InlineData(true, true, true, 144, FramePacing.IdleFps)]
    [InlineData(false, false, true, 0, FramePacing.IdleFps)]
    [InlineData(false, true, true, 0, 0)]
    [InlineData(false, false, true, 5, 5)]
    public void The_window_idles_when_minimised_or_unfocused_on_a_screen_that_allows_it(bool minimised, bool focused, bool mayIdle, int full, int expected) =>
        Assert.Equal(expected, FramePacing.TargetFps(minimised, focused, mayIdle, full));
}

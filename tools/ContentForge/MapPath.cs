namespace ContentForge;

/// <summary>
/// The level map: 180 buttons along a road that winds up a tall map, in the coordinates of the
/// level-button parent's rectangle (origin at its bottom-left corner, y up). The rectangle is
/// <see cref="Width"/> × <see cref="Height"/>; the map scene must give the level-button parent (and
/// the scrolled content) that size. With the map resting at its bottom end on a 640 × 1136 canvas,
/// level 1 sits at (180, −235) from the screen's centre, where the tutorial's first window points:
/// x = 180 + 640 / 2 and y = −235 + 1136 / 2.
/// </summary>
internal static class MapPath
{
    public const int Width = 640;
    public const int CanvasHeight = 1136;
    public static readonly (int X, int Y) LevelOne = (180 + Width / 2, -235 + CanvasHeight / 2);

    /// <summary>A level button's picture (the button with its row of stars) and a little air around it.</summary>
    public const int ButtonWidth = 112, ButtonHeight = 116, Gap = 4;

    /// <summary>How far the first button behind the clouds climbs above the last open one.</summary>
    public const int BlockRise = ButtonHeight + 40;

    private const double Amplitude = 220;
    private const double Period = 450;

    /// <summary>The road is x = centre + A sin(phase(y)); level 1 fixes the phase. Each button goes at
    /// the first point up the road where its picture clears every button before it.</summary>
    public static List<(int X, int Y)> Buttons() => Cache ??= Place();

    private static List<(int X, int Y)>? Cache;

    private static List<(int X, int Y)> Place()
    {
        double phase0 = Math.Asin((LevelOne.X - Width / 2.0) / Amplitude);
        double X(double y) => Width / 2.0 + Amplitude * Math.Sin(phase0 + 2 * Math.PI * (y - LevelOne.Y) / Period);

        var buttons = new List<(int X, int Y)> { LevelOne };
        double y = LevelOne.Y;
        while (buttons.Count < LevelPlan.Levels)
        {
            y += 1;
            var candidate = ((int)Math.Round(X(y)), (int)Math.Round(y));
            if (buttons.All(b => Apart(b, candidate)) && (!OpensBlock(buttons.Count + 1) || candidate.Item2 - buttons[^1].Y >= BlockRise))
                buttons.Add(candidate);
        }
        return buttons;
    }

    /// <summary>
    /// The first level of a block behind the cloud lock (31, 46, … 151). The cloud bank starts just
    /// above the button of the level below it, which stays wholly in sight and tappable, so this
    /// button climbs a whole button and a cloud's fluffy edge above that one and hides behind them.
    /// </summary>
    public static bool OpensBlock(int level) => level >= 31 && (level - 31) % 15 == 0;

    /// <summary>Two button pictures do not touch.</summary>
    public static bool Apart((int X, int Y) a, (int X, int Y) b) =>
        Math.Abs(a.X - b.X) >= ButtonWidth + Gap || Math.Abs(a.Y - b.Y) >= ButtonHeight + Gap;

    /// <summary>
    /// Half a screen of road above the last button, so the view can bring the last level to the
    /// middle of the screen like any other; resting any higher would put it under the map buttons
    /// down the left edge.
    /// </summary>
    public static int Height => Buttons()[^1].Y + CanvasHeight / 2;
}

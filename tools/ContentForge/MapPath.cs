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
    public const int ButtonWidth = 100, ButtonHeight = 116, Gap = 4;

    /// <summary>How far the first button behind the clouds climbs above the last open one.</summary>
    public const int BlockRise = ButtonHeight + 40;

    /// <summary>
    /// The six map buttons float in two columns over the upper part of the screen, their inner
    /// edges 208 units either side of its centre, their lowest edge 51 units above it
    /// (Scenes/LevelScene.json). The road keeps every button it carries out of those columns, with
    /// 8 units of air; only the first stretch of road, which never climbs that high on the screen
    /// (the map rests at its bottom end with the screen's bottom on the map's), may swing wider.
    /// </summary>
    public const int ColumnsInnerEdge = 208, ColumnsBottom = 51, ColumnAir = 8;

    /// <summary>How far from the map's middle the road carries its buttons.</summary>
    public const int Reach = ColumnsInnerEdge - ButtonWidth / 2 - ColumnAir;

    /// <summary>Map heights below this never reach the columns: a button there may lie wider.</summary>
    public const int BelowColumns = CanvasHeight / 2 + ColumnsBottom - ButtonHeight / 2 - ColumnAir;

    private const double Period = 350;

    /// <summary>
    /// The road is x = centre + A(y) sin(phase(y)), at its right-hand turn at level 1. Its reach A
    /// eases from level 1's offset down to <see cref="Reach"/> before the road climbs to the
    /// columns' height. Each button goes at the first point up the road where its picture clears
    /// every button before it.
    /// </summary>
    public static List<(int X, int Y)> Buttons() => Cache ??= Place();

    private static List<(int X, int Y)>? Cache;

    /// <summary>The road's middle at map height <paramref name="y"/>.</summary>
    public static double RoadX(double y)
    {
        double t = Math.Clamp((y - LevelOne.Y) / (BelowColumns - LevelOne.Y), 0, 1);
        double wide = 1 - t * t * (3 - 2 * t);
        double reach = Reach + (LevelOne.X - Width / 2.0 - Reach) * wide;
        return Width / 2.0 + reach * Math.Sin(Math.PI / 2 + 2 * Math.PI * (y - LevelOne.Y) / Period);
    }

    /// <summary>Whether a button at this place stays out of the map buttons' columns at every scroll.</summary>
    public static bool ClearOfColumns((int X, int Y) b) =>
        b.Y < BelowColumns || Math.Abs(b.X - Width / 2) <= Reach;

    private static List<(int X, int Y)> Place()
    {
        var buttons = new List<(int X, int Y)> { LevelOne };
        double y = LevelOne.Y;
        while (buttons.Count < LevelPlan.Levels)
        {
            y += 1;
            var candidate = ((int)Math.Round(RoadX(y)), (int)Math.Round(y));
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
    /// middle of the screen like any other and the finale the road leads to stands above it in
    /// that half screen; an even height (a unit short rather than over, so the map still rests at its
    /// top end on the last level), so the map's middle falls on a whole unit.
    /// </summary>
    public static int Height => (Buttons()[^1].Y + CanvasHeight / 2) / 2 * 2;
}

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

    private const double Amplitude = 210;
    private const double Period = 820;
    private const double Spacing = 112;

    /// <summary>The road is x = centre + A sin(phase(y)); level 1 fixes the phase.</summary>
    public static List<(int X, int Y)> Buttons()
    {
        double phase0 = Math.Asin((LevelOne.X - Width / 2.0) / Amplitude);
        double X(double y) => Width / 2.0 + Amplitude * Math.Sin(phase0 + 2 * Math.PI * (y - LevelOne.Y) / Period);

        var buttons = new List<(int, int)> { LevelOne };
        double yPrev = LevelOne.Y, xPrev = LevelOne.X, y = yPrev;
        const double step = 0.25;
        while (buttons.Count < LevelPlan.Levels)
        {
            y += step;
            double x = X(y);
            // Measured as the crow flies from the last button, so tight bends keep their distance too.
            if (Math.Sqrt((x - xPrev) * (x - xPrev) + (y - yPrev) * (y - yPrev)) >= Spacing)
            {
                buttons.Add(((int)Math.Round(x), (int)Math.Round(y)));
                xPrev = x;
                yPrev = y;
            }
        }
        return buttons;
    }

    /// <summary>The top end mirrors the bottom: the last button rests as far from the top as level 1 from the bottom.</summary>
    public static int Height => Buttons()[^1].Y + LevelOne.Y;
}

/*
 * Draws one PNG line chart from a list of bot runs, with level across and score up. Draw first
 * derives the axis ranges from the results, then builds the two mapping functions X and Y that the
 * later drawing goes through. Grid, star lines, run lines and legend are painted in that order, so
 * later layers cover earlier ones. The legend list fills up while the lines are drawn, which is
 * why its box comes last. FontFile is static and read inside Draw, so it has to be set before the
 * call.
 */
using System.Globalization;
using SkiaSharp;

namespace RamenStall.Bot;

/// <summary>The balance chart: each run's score per level against the three star lines of the level's target.</summary>
internal static class BalanceChart
{
    private const int Width = 1800;
    private const int Height = 900;
    /// <summary>
    /// Margins around the plot, which leave an area of 1680 by 760 pixels for the curves.
    /// </summary>
    private const float Left = 90, Right = 30, Top = 70, Bottom = 70;

    private static readonly SKColor[] StarColours = [new(0xB0, 0x73, 0x3C), new(0x8C, 0x96, 0xA3), new(0xE0, 0xA8, 0x00)];
    private static readonly SKColor[] RunColours = [new(0x1F, 0x6F, 0xC5), new(0xC8, 0x2E, 0x3C), new(0x6A, 0xB1, 0xE8), new(0xEE, 0x8A, 0x94)];

    /// <summary>The font file the chart's text uses; the system's default face without it.</summary>
    public static string? FontFile { get; set; }

    public static void Draw(string file, IReadOnlyList<BotRunSummary> runs)
    {
        // Levels come from the runs together, so runs that cover different ranges share one axis.
        var levels = runs.SelectMany(r => r.Results).Select(r => r.Level).Distinct().Order().ToArray();
        // Without results no image is written, and a file already at the path stays as it was.
        if (levels.Length == 0)
            return;
        // X divides by last - first, so a single level 7 gets the range 7 to 8 instead of a zero
        // width.
        int first = levels[0], last = Math.Max(levels[^1], first + 1);
        // Sorted by level because Polyline joins points in the order given. When runs disagree on
        // a level's target, the first run in the list wins.
        var targets = new SortedDictionary<int, int>();
        foreach (LevelResult r in runs.SelectMany(r => r.Results))
            targets.TryAdd(r.Level, r.Target);
        double top = Math.Max(runs.SelectMany(r => r.Results).Select(r => (double)r.Score).DefaultIfEmpty(1).Max(), targets.Values.DefaultIfEmpty(1).Max());
        double step = NiceStep(top / 8);
        // Leaves at least 5 % of headroom and ends on a whole step: a highest value of 1000 gives
        // a raw step of 125, a step of 200 and a top of 1200.
        top = Math.Ceiling(top * 1.05 / step) * step;

        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        SKCanvas canvas = surface.Canvas;
        canvas.Clear(new SKColor(0xFD, 0xFA, 0xF4));
        using SKTypeface face = (FontFile != null && File.Exists(FontFile) ? SKTypeface.FromFile(FontFile) : null) ?? SKTypeface.Default;
        using var font = new SKFont(face, 18);
        using var titleFont = new SKFont(face, 26);
        using var text = new SKPaint { Color = new SKColor(0x33, 0x2A, 0x22), IsAntialias = true };
        using var grid = new SKPaint { Color = new SKColor(0xE4, 0xDC, 0xCF), StrokeWidth = 1, IsAntialias = true, Style = SKPaintStyle.Stroke };

        float X(double level) => Left + (float)((level - first) / (last - first)) * (Width - Left - Right);
        // Canvas y grows downwards, so the share of the height is subtracted: score 0 lies at y =
        // 830 and top at y = 70.
        float Y(double score) => Height - Bottom - (float)(score / top) * (Height - Top - Bottom);

        // Grid: score lines, and a line at every block of 15 levels (one workbench layout each).
        for (double s = 0; s <= top + 1e-6; s += step)
        {
            canvas.DrawLine(Left, Y(s), Width - Right, Y(s), grid);
            canvas.DrawText(s.ToString("0", CultureInfo.InvariantCulture), Left - 10, Y(s) + 6, SKTextAlign.Right, font, text);
        }
        // Integer division goes back to the start of the block that holds first, so from level 1
        // the lines fall at 1, 16, 31 and so on.
        for (int l = ((first - 1) / 15) * 15 + 1; l <= last; l += 15)
        {
            canvas.DrawLine(X(l), Top, X(l), Height - Bottom, grid);
            canvas.DrawText(l.ToString(CultureInfo.InvariantCulture), X(l), Height - Bottom + 26, SKTextAlign.Center, font, text);
        }
        canvas.DrawText("level", (Left + Width - Right) / 2, Height - 16, SKTextAlign.Center, font, text);
        canvas.DrawText("Score per level against the star lines", Left, 40, SKTextAlign.Left, titleFont, text);

        var legend = new List<(string, SKColor, bool)>();
        for (int star = 1; star <= 3; star++)
        {
            // The third star line is solid and wider, the lower two are dashed.
            using var paint = Stroke(StarColours[star - 1], star == 3 ? 3 : 2, dashed: star < 3);
            Polyline(canvas, targets.Select(kv => (X(kv.Key), Y(BalanceReport.StarScore(kv.Value, star)))), paint);
            legend.Add((star == 1 ? "1st star" : star == 2 ? "2nd star" : "3rd star (target)", StarColours[star - 1], star < 3));
        }
        for (int i = 0; i < runs.Count; i++)
        {
            BotRunSummary run = runs[i];
            // Colours repeat from the fifth run on.
            SKColor colour = RunColours[i % RunColours.Length];
            using var paint = Stroke(colour, run.Upgrades == "typical" ? 2.5f : 1.5f, dashed: false);
            // Sorted here because results may arrive in any order, and an unsorted line would
            // double back on itself.
            var points = run.Results.OrderBy(r => r.Level).Select(r => (X(r.Level), Y(r.Score))).ToList();
            Polyline(canvas, points, paint);
            using var dot = new SKPaint { Color = colour, IsAntialias = true };
            // Dots mark only the levels that were not won.
            foreach (LevelResult r in run.Results.Where(r => !r.Won))
                canvas.DrawCircle(X(r.Level), Y(r.Score), 5, dot);
            legend.Add(($"{run.Skill}, upgrades {run.Upgrades}: {run.Won}/{run.Results.Count} won, {run.ThreeStars} with 3 stars", colour, false));
        }

        // Legend in the upper left corner, over a pale box so lines under it stay readable.
        float lx = Left + 20, ly = Top + 14;
        // The height follows the entries: three star lines and two runs make 5 * 26 + 12 = 142
        // pixels.
        using (var box = new SKPaint { Color = new SKColor(0xFD, 0xFA, 0xF4, 0xE6) })
            canvas.DrawRect(lx - 10, ly - 8, 560, legend.Count * 26 + 12, box);
        foreach (var (label, colour, dashed) in legend)
        {
            using var paint = Stroke(colour, 3, dashed);
            canvas.DrawLine(lx, ly + 9, lx + 40, ly + 9, paint);
            canvas.DrawText(label, lx + 52, ly + 15, SKTextAlign.Left, font, text);
            ly += 26;
        }

        using SKImage image = surface.Snapshot();
        using SKData png = image.Encode(SKEncodedImageFormat.Png, 100);
        using FileStream stream = File.Create(file);
        png.SaveTo(stream);
    }

    /// <summary>
    /// The caller owns the returned paint and disposes it. Dashes are 10 pixels on and 6 off.
    /// </summary>
    private static SKPaint Stroke(SKColor colour, float width, bool dashed) => new()
    {
        Color = colour,
        StrokeWidth = width,
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        PathEffect = dashed ? SKPathEffect.CreateDash([10, 6], 0) : null,
    };

    /// <summary>
    /// Polygon mode joins each point to the next and does not close the shape, so a single point
    /// draws no line.
    /// </summary>
    private static void Polyline(SKCanvas canvas, IEnumerable<(float X, float Y)> points, SKPaint paint) =>
        canvas.DrawPoints(SKPointMode.Polygon, points.Select(p => new SKPoint(p.X, p.Y)).ToArray(), paint);

    /// <summary>
    /// Rounds raw up to 1, 2, 2.5, 5 or 10 times a power of ten: 125 has p = 100, 100 is too small,
    /// so the result is 200. Anything below 1 gives 1.
    /// </summary>
    private static double NiceStep(double raw)
    {
        double p = Math.Pow(10, Math.Floor(Math.Log10(Math.Max(raw, 1))));
        foreach (double m in new[] { 1, 2, 2.5, 5, 10 })
            if (m * p >= raw)
                return m * p;
        return 10 * p;
    }
}

using SkiaSharp;

namespace ArtForge;

/// <summary>
/// The level map's backdrop tile (Image/level_map_bg): a town at dusk with a lantern-lit lane
/// winding up it, the lane the level buttons stand on, and a stream the lane crosses on a bridge.
/// The map stacks the tile, so it is five turns of the lane tall and everything near its top or
/// bottom edge is drawn again on the other side: the edges join. Houses, trees, bushes, flower beds
/// and lanterns keep clear of each other, of the lane with the buttons on it, and of the water.
/// </summary>
public static class MapTile
{
    public const int Width = 640;

    /// <summary>Five turns of the lane, so tiles join wherever the map starts one.</summary>
    public const int Height = 5 * (int)Period;

    // The lane the level table's buttons follow: x = centre + A sin(phase(y)), y up from the map's
    // bottom edge, through level 1 at (500, 333) (tools/ContentForge MapPath).
    public const double Amplitude = 220;
    public const double Period = 450;
    private const double LevelOneX = 500, LevelOneY = 333;
    private static readonly double Phase0 = Math.Asin((LevelOneX - Width / 2.0) / Amplitude);

    /// <summary>Half the lane's width, and the room a level button needs either side of its middle.</summary>
    private const float LaneHalf = 34, ButtonRoom = 64;

    // A brook crosses the lane halfway between two turns, where the lane runs straight: map height
    // 264.4 + 225 k puts the lane at the middle; k = 4 is row 1086. Narrow, so the bridge is short.
    private const float RiverY = 1086, RiverHalf = 18, BridgeX = Width / 2f;

    /// <summary>The lane's middle at height <paramref name="mapY"/> (map coordinates, y up).</summary>
    public static double LaneX(double mapY) => Width / 2.0 + Amplitude * Math.Sin(Phase0 + 2 * Math.PI * (mapY - LevelOneY) / Period);

    // Picture rows run down; map heights run up.
    private static float LaneXAtRow(float row) => (float)LaneX(Height - row);

    private static float RiverRow(float x) => RiverY + 10 * MathF.Sin(2 * MathF.PI * (x - BridgeX) / Width);

    private static readonly SKColor Ground = SKColor.Parse("#55607F");
    private static readonly SKColor GroundPatch = SKColor.Parse("#5C6B86");
    private static readonly SKColor GroundDark = SKColor.Parse("#4A5372");
    private static readonly SKColor LaneStone = SKColor.Parse("#D7B17C");
    private static readonly SKColor LaneEdge = SKColor.Parse("#8C6A52");
    private static readonly SKColor Water = SKColor.Parse("#4C6FA8");
    private static readonly SKColor WaterGlow = SKColor.Parse("#F0A38A");
    private static readonly SKColor TreeCrown = SKColor.Parse("#3F6E68");
    private static readonly SKColor Wall = SKColor.Parse("#E9D4BA");
    private static readonly SKColor Window = SKColor.Parse("#FFD27A");

    private readonly record struct Thing(int Kind, float X, float Y, float R, int Seed);

    public static void Draw(SKCanvas c)
    {
        using (var fill = Ink.Fill(Ground))
            c.DrawRect(0, 0, Width, Height, fill);
        var lane = LanePoints();
        var rng = new Random(2026);
        Patches(c, rng);
        River(c);
        Lane(c, lane);
        var things = Place(lane, rng);
        // Back to front: things lower on the picture overlap nothing, but draw in row order anyway.
        foreach (var t in things.OrderBy(t => t.Y))
            Wrapped(c, t.Y, t.R + 40, y => DrawThing(c, t with { Y = y }));
        Fireflies(c, lane, rng);
    }

    /// <summary>The lane's middle every 3 rows, from above the top to below the bottom edge.</summary>
    private static List<SKPoint> LanePoints()
    {
        var points = new List<SKPoint>();
        for (float row = -60; row <= Height + 60; row += 3)
            points.Add(new SKPoint(LaneXAtRow(row), row));
        return points;
    }

    private static float DistanceToLane(List<SKPoint> lane, float x, float y)
    {
        var best = float.MaxValue;
        foreach (var p in lane)
        {
            var dy = p.Y - y;
            if (dy > 400 || dy < -400)
                continue;
            var d = (p.X - x) * (p.X - x) + dy * dy;
            if (d < best)
                best = d;
        }
        return MathF.Sqrt(best);
    }

    /// <summary>Draws at the row and again one tile up or down where the thing crosses an edge.</summary>
    private static void Wrapped(SKCanvas c, float y, float reach, Action<float> draw)
    {
        draw(y);
        if (y - reach < 0)
            draw(y + Height);
        if (y + reach > Height)
            draw(y - Height);
    }

    private static void Patches(SKCanvas c, Random rng)
    {
        for (var i = 0; i < 40; i++)
        {
            float x = rng.Next(Width), y = rng.Next(Height), rx = 60 + rng.Next(90), ry = 30 + rng.Next(50);
            var color = i % 3 == 0 ? GroundDark : GroundPatch;
            Wrapped(c, y, ry, yy =>
            {
                using var p = Ink.Fill(color.WithAlpha(150));
                c.DrawOval(x, yy, rx, ry, p);
            });
        }
    }

    private static SKPath RiverPath(float half)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(-10, RiverRow(-10) - half);
        for (float x = 0; x <= Width + 10; x += 10)
            b.LineTo(x, RiverRow(x) - half);
        for (float x = Width + 10; x >= -10; x -= 10)
            b.LineTo(x, RiverRow(x) + half);
        b.Close();
        return b.Detach();
    }

    private static void River(SKCanvas c)
    {
        using var bank = RiverPath(RiverHalf + 8);
        using (var f = Ink.Fill(SKColor.Parse("#6E6A7E")))
            c.DrawPath(bank, f);
        using var water = RiverPath(RiverHalf);
        using (var f = Ink.Vertical(new SKRect(0, RiverY - 60, Width, RiverY + 60), SKColor.Parse("#5B7DB6"), Water, SKColor.Parse("#3F5E93")))
            c.DrawPath(water, f);
        Ink.Outline(c, water, 2.5f, SKColor.Parse("#35405E"));
        // The evening sky in the water: short warm streaks.
        using var streak = Ink.Stroke(WaterGlow.WithAlpha(170), 4);
        streak.StrokeCap = SKStrokeCap.Round;
        for (float x = 30; x < Width; x += 85)
        {
            var y = RiverRow(x) + ((int)x % 3 - 1) * 9;
            c.DrawLine(x, y, x + 28, y, streak);
        }
    }

    private static void Lane(SKCanvas c, List<SKPoint> points)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(points[0]);
        foreach (var p in points.Skip(1))
            b.LineTo(p);
        using var path = b.Detach();

        // Warm light pooled along the lane, then its edge, its stones, its dashes.
        using (var light = Ink.Stroke(SKColor.Parse("#FFB974").WithAlpha(60), LaneHalf * 2 + 60))
        {
            light.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 18);
            c.DrawPath(path, light);
        }
        using (var edge = Ink.Stroke(LaneEdge, LaneHalf * 2 + 8))
            c.DrawPath(path, edge);
        using (var stone = Ink.Stroke(LaneStone, LaneHalf * 2))
            c.DrawPath(path, stone);
        using (var dash = Ink.Stroke(SKColor.Parse("#F1D3A1"), 5))
        {
            dash.PathEffect = SKPathEffect.CreateDash([18, 26], 0);
            dash.StrokeCap = SKStrokeCap.Round;
            c.DrawPath(path, dash);
        }

        Bridge(c);
    }

    /// <summary>Where the lane meets a bank of the stream: the row where it leaves the water on that side.</summary>
    private static SKPoint BankCrossing(float side)
    {
        // Walk the lane from the middle of the crossing towards the bank until it is on dry ground.
        var step = side * 0.25f;
        for (var row = RiverY; MathF.Abs(row - RiverY) < 200; row += step)
        {
            var x = LaneXAtRow(row);
            if (MathF.Abs(row - RiverRow(x)) >= RiverHalf + 8)
                return new SKPoint(x, row);
        }
        return new SKPoint(LaneXAtRow(RiverY), RiverY);
    }

    /// <summary>
    /// A plank bridge laid along the lane where it crosses the stream, a little longer than the
    /// water is wide so both ends rest on the banks: its shadow on the water, a deck of cross
    /// planks between two beams, and a rail of posts along either side.
    /// </summary>
    private static void Bridge(SKCanvas c)
    {
        SKPoint a = BankCrossing(-1), b = BankCrossing(1);
        var length = SKPoint.Distance(a, b) + 2 * 22;
        var angle = MathF.Atan2(b.Y - a.Y, b.X - a.X) * 180 / MathF.PI;
        float half = LaneHalf + 2, ends = length / 2;
        c.Save();
        c.Translate((a.X + b.X) / 2, (a.Y + b.Y) / 2);
        c.RotateDegrees(angle);
        using (var shade = Ink.Fill(SKColor.Parse("#1E2540").WithAlpha(110)))
        {
            shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
            c.DrawRect(new SKRect(-ends + 10, -half + 8, ends - 10, half + 12), shade);
        }
        // Stone footings on both banks carry the ends.
        foreach (var x in new[] { -ends, ends })
        {
            using var footing = Ink.RoundRect(new SKRect(x - 9, -half - 4, x + 9, half + 6), 4);
            Ink.Shape(c, footing, SKColor.Parse("#9C93A6"), 2, shade: false, highlight: false);
        }
        using var deck = Ink.RoundRect(new SKRect(-ends, -half, ends, half), 3);
        Ink.Shape(c, deck, Palette.WoodLight, 2.5f, shade: false, highlight: false);
        using (var seam = Ink.Stroke(Palette.WoodMid, 2))
        using (var dark = Ink.Fill(Palette.WoodMid.WithAlpha(90)))
        {
            var k = 0;
            for (var x = -ends + 7; x < ends - 3; x += 9, k++)
            {
                if (k % 3 == 1)
                    c.DrawRect(new SKRect(x - 9, -half + 5, x, half - 5), dark);
                c.DrawLine(x, -half + 5, x, half - 5, seam);
            }
        }
        // The beams under the rails, then the rails: posts stand up from the beams, a handrail joins them.
        foreach (var y in new[] { -half, half })
        {
            using var beam = Ink.RoundRect(new SKRect(-ends, y - 4, ends, y + 4), 2);
            Ink.Shape(c, beam, Palette.WoodMid, 2, shade: false, highlight: false);
        }
        foreach (var y in new[] { -half, half })
        {
            var count = (int)(length / 30);
            var gap = (length - 16) / count;
            for (var i = 0; i <= count; i++)
            {
                var x = -ends + 8 + i * gap;
                using var post = Ink.RoundRect(new SKRect(x - 3.5f, y - 15, x + 3.5f, y + 2), 1.5f);
                Ink.Shape(c, post, Palette.WoodDark, 1.5f, shade: false, highlight: false);
            }
            using var rail = Ink.RoundRect(new SKRect(-ends + 3, y - 17, ends - 3, y - 11), 3);
            Ink.Shape(c, rail, Palette.WoodMid, 2, shade: false, highlight: true);
        }
        c.Restore();
    }

    /// <summary>Lanterns beside the lane, then houses, trees, bushes and flower beds wherever they fit.</summary>
    private static List<Thing> Place(List<SKPoint> lane, Random rng)
    {
        var things = new List<Thing>();
        bool Fits(float x, float y, float r, float laneGap)
        {
            if (x - r < 4 || x + r > Width - 4)
                return false;
            if (DistanceToLane(lane, x, y) < laneGap + r)
                return false;
            if (MathF.Abs(y - RiverRow(x)) < RiverHalf + 10 + r)
                return false;
            foreach (var t in things)
            {
                // Compare across the edge too: the tile repeats.
                var dy = MathF.Abs(t.Y - y);
                dy = MathF.Min(dy, Height - dy);
                var dx = t.X - x;
                if (dx * dx + dy * dy < (t.R + r + 6) * (t.R + r + 6))
                    return false;
            }
            return true;
        }

        // A lantern post every so often along the lane, on alternating sides, clear of the buttons.
        var side = 1;
        for (var i = 20; i < lane.Count; i += 26)
        {
            var p = lane[i];
            if (p.Y < 0 || p.Y >= Height)
                continue;
            var q = lane[i - 1];
            var (dx, dy) = (p.X - q.X, p.Y - q.Y);
            var len = MathF.Sqrt(dx * dx + dy * dy);
            var (nx, ny) = (-dy / len * side, dx / len * side);
            side = -side;
            float x = p.X + nx * (ButtonRoom + 14), y = p.Y + ny * (ButtonRoom + 14);
            if (Fits(x, y, 12, ButtonRoom))
                things.Add(new Thing(0, x, y, 12, rng.Next()));
        }

        (int Kind, float R, int Tries)[] kinds = [(1, 34, 700), (2, 26, 900), (3, 20, 700), (4, 18, 500)];
        foreach (var (kind, r, tries) in kinds)
        {
            for (var i = 0; i < tries; i++)
            {
                float x = rng.Next(Width), y = rng.Next(Height);
                var size = r * (0.85f + (float)rng.NextDouble() * 0.3f);
                if (Fits(x, y, size, ButtonRoom + 6))
                    things.Add(new Thing(kind, x, y, size, rng.Next()));
            }
        }
        return things;
    }

    private static void DrawThing(SKCanvas c, Thing t)
    {
        switch (t.Kind)
        {
            case 0: LanternPost(c, t.X, t.Y); break;
            case 1: House(c, t.X, t.Y, t.R, t.Seed); break;
            case 2: Tree(c, t.X, t.Y, t.R); break;
            case 3: Bush(c, t.X, t.Y, t.R); break;
            default: Flowers(c, t.X, t.Y, t.R, t.Seed); break;
        }
    }

    private static void LanternPost(SKCanvas c, float x, float y)
    {
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(x, y - 6), 30, [Palette.Coin.WithAlpha(150), Palette.Coin.WithAlpha(0)], null, SKShaderTileMode.Clamp),
        };
        c.DrawCircle(x, y - 6, 30, glow);
        using var post = Ink.RoundRect(new SKRect(x - 2.5f, y - 2, x + 2.5f, y + 12), 1.5f);
        Ink.Shape(c, post, Palette.WoodDark, 1.5f, shade: false, highlight: false);
        using var body = Ink.Oval(new SKRect(x - 7, y - 15, x + 7, y + 1));
        Ink.Shape(c, body, Palette.Curtain, 2f);
        using var light = Ink.Fill(SKColor.Parse("#FFE3A0"));
        c.DrawOval(new SKRect(x - 3, y - 11, x + 3, y - 3), light);
    }

    private static void House(SKCanvas c, float x, float y, float r, int seed)
    {
        var rng = new Random(seed);
        var w = r * 1.25f;
        var wallTop = y - r * 0.3f;
        var bottom = y + r * 0.8f;
        using var shadow = Ink.RoundRect(new SKRect(x - w, wallTop, x + w, bottom), 3);
        Ink.Shadow(c, shadow);
        using var wall = Ink.RoundRect(new SKRect(x - w * 0.85f, wallTop, x + w * 0.85f, bottom), 3);
        Ink.Shape(c, wall, Wall, 2.5f);
        var roofColor = rng.Next(3) switch { 0 => SKColor.Parse("#B8453A"), 1 => SKColor.Parse("#8A4A6E"), _ => Palette.WoodDark };
        using var roof = Ink.RoundPoly(3, new(x - w, wallTop + 2), new(x, y - r), new(x + w, wallTop + 2));
        Ink.Shape(c, roof, roofColor, 2.5f);
        using var win = Ink.Fill(Window);
        using var winGlow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(x - w * 0.4f, y + r * 0.15f), r * 0.6f, [Window.WithAlpha(120), Window.WithAlpha(0)], null, SKShaderTileMode.Clamp),
        };
        c.DrawCircle(x - w * 0.4f, y + r * 0.15f, r * 0.6f, winGlow);
        using var pane = Ink.RoundRect(new SKRect(x - w * 0.58f, y, x - w * 0.22f, y + r * 0.32f), 2);
        Ink.Shape(c, pane, Window, 1.5f, shade: false, highlight: false);
        using var door = Ink.RoundRect(new SKRect(x + w * 0.12f, y + r * 0.05f, x + w * 0.5f, bottom), 2);
        Ink.Shape(c, door, Palette.WoodMid, 2, shade: false, highlight: false);
    }

    private static void Tree(SKCanvas c, float x, float y, float r)
    {
        using var trunk = Ink.RoundRect(new SKRect(x - 4, y + r * 0.2f, x + 4, y + r), 2);
        Ink.Shape(c, trunk, Palette.WoodDark, 2, shade: false, highlight: false);
        using var crown = Ink.Circle(x, y - r * 0.15f, r * 0.8f);
        Ink.Shape(c, crown, TreeCrown, 2.5f);
    }

    private static void Bush(SKCanvas c, float x, float y, float r)
    {
        using var b1 = Ink.Circle(x - r * 0.4f, y + r * 0.1f, r * 0.55f);
        using var b2 = Ink.Circle(x + r * 0.3f, y - r * 0.1f, r * 0.65f);
        using var b = Ink.Union(b1, b2);
        Ink.Shape(c, b, SKColor.Parse("#4A7A6C"), 2);
    }

    private static void Flowers(SKCanvas c, float x, float y, float r, int seed)
    {
        var rng = new Random(seed);
        using var bed = Ink.Oval(new SKRect(x - r, y - r * 0.55f, x + r, y + r * 0.55f));
        Ink.Shape(c, bed, SKColor.Parse("#4E6E5E"), 2, shade: false, highlight: false);
        SKColor[] colors = [SKColor.Parse("#F7D3E3"), Palette.Coin, SKColor.Parse("#F59AB6"), SKColors.White];
        for (var i = 0; i < 6; i++)
        {
            using var f = Ink.Fill(colors[rng.Next(colors.Length)]);
            c.DrawCircle(x + (float)(rng.NextDouble() - 0.5) * r * 1.4f, y + (float)(rng.NextDouble() - 0.5) * r * 0.7f, 3, f);
        }
    }

    /// <summary>A few warm specks of light over the dark grass, away from the lane.</summary>
    private static void Fireflies(SKCanvas c, List<SKPoint> lane, Random rng)
    {
        using var dot = Ink.Fill(SKColor.Parse("#FFE9A8").WithAlpha(200));
        using var halo = Ink.Fill(SKColor.Parse("#FFE9A8").WithAlpha(50));
        for (var i = 0; i < 60; i++)
        {
            float x = rng.Next(Width), y = rng.Next(12, Height - 12);
            if (DistanceToLane(lane, x, y) < ButtonRoom + 10 || MathF.Abs(y - RiverRow(x)) < RiverHalf + 12)
                continue;
            c.DrawCircle(x, y, 5, halo);
            c.DrawCircle(x, y, 1.8f, dot);
        }
    }
}

/*
 * Lays out the whole map once and paints it one part at a time. The first use loads the plan and
 * scatters patches and things from a seeded generator; DrawPart then shifts the canvas and paints
 * in whole-map coordinates, where rows grow downwards and part 0 is at the bottom. Whatever lies
 * across a cut is painted in both parts, so its look must depend only on the stored layout and
 * seeds, not on the part. Layers go from ground through stream, road and bridge to things,
 * landmarks and sparkles, and District gives the colours for a row.
 */
using SkiaSharp;

namespace ArtForge;

/// <summary>
/// The level map's backdrop: one tall picture of the whole map, cut into parts the map scene
/// stacks (Image/level_map_1 at the bottom up to level_map_N at the top). A lantern-lit road runs
/// through every level button of the level table up to the finale; the town it climbs changes
/// district as the kitchen's evenings do (dusk, sunset, starry night, lantern festival, winter),
/// each district crossed into over a stream and a bridge, with a landmark beside the last level
/// of every block the clouds close and the finale at the road's end. Houses, trees, lanterns and
/// the rest keep clear of the road with its buttons, of the water and of each other.
/// </summary>
public static class MapBackdrop
{
    public const int Width = MapPlan.Width;

    /// <summary>The tallest part; parts share the height evenly.</summary>
    private const int MaxPart = 2100;

    /// <summary>Where the level table is read from; the repository's assets by default.</summary>
    public static string DataDir { get; set; } = Path.Combine(RepoRoot.Find(), "assets", "Data");

    /// <summary>
    /// Filled on the first use of Plan, Parts, PartHeight, Rows or DrawPart and then kept, so
    /// DataDir has to be set before that; a later change has no effect here. A load that throws is
    /// remembered as well and throws again at the next use.
    /// </summary>
    private static readonly Lazy<(MapPlan Plan, List<Thing> Things, List<Patch> Patches)> Laid = new(() =>
    {
        var plan = MapPlan.Load(DataDir);
        // One fixed seed serves both placements, so repeated runs give the same map. The patches
        // take their numbers first: swapping the two calls, or drawing one number more or fewer in
        // either, moves what is placed afterwards.
        var rng = new Random(2026);
        var patches = PlacePatches(plan, rng);
        return (plan, PlaceThings(plan, rng), patches);
    });

    public static MapPlan Plan => Laid.Value.Plan;

    /// <summary>
    /// Rounds up: a map 5000 high gives (5000 + 2099) / 2100 = 3 parts, and one of exactly 4200
    /// gives 2. PartHeight for the 5000 map is then 1667 rounded up to the even 1668; it can't pass
    /// MaxPart as long as that is even.
    /// </summary>
    public static int Parts => (Plan.Height + MaxPart - 1) / MaxPart;

    /// <summary>The height of every part but the top one, which takes what is left; even, so that on
    /// an even map every part's middle falls on a whole unit and the picture is not resampled.</summary>
    public static int PartHeight => ((Plan.Height + Parts - 1) / Parts + 1) / 2 * 2;

    /// <summary>Part <paramref name="part"/> (0 at the bottom): its picture rows of the whole map.</summary>
    public static (int Top, int Height) Rows(int part)
    {
        // Parts count from the bottom but rows from the top. With a map 5000 high and parts of
        // 1668, part 0 covers rows 3332 to 5000, part 1 starts at row 1664, and part 2 gets the
        // 1664 rows left, from row 0.
        int bottom = part * PartHeight;
        int height = Math.Min(PartHeight, Plan.Height - bottom);
        return (Plan.Height - bottom - height, height);
    }

    /// <summary>
    /// X and Y are whole-map coordinates, and R is both the radius Fits keeps free and the measure
    /// most painters scale by. Seed fixes the random details, so a thing cut by a part's edge looks
    /// the same in both parts.
    /// </summary>
    private readonly record struct Thing(int Kind, float X, float Y, float R, int Seed);

    /// <summary>
    /// An oval of lighter or darker ground, with its centre in whole-map coordinates; the colour is
    /// looked up from its row only when it is painted.
    /// </summary>
    private readonly record struct Patch(float X, float Y, float Rx, float Ry, bool Dark);

    /// <summary>
    /// PlaceThings stores these in Thing.Kind and DrawThing picks the painter by them. Flowers has
    /// no case of its own there but is the default, so a new kind without a case would be painted
    /// as flowers.
    /// </summary>
    private const int Lantern = 0, House = 1, Tree = 2, Bush = 3, Flowers = 4, Stall = 5, Snowman = 6, StoneLantern = 7, Garland = 8;

    public static void DrawPart(SKCanvas c, int part)
    {
        var (plan, things, patches) = Laid.Value;
        var (top, height) = Rows(part);
        // From here on the painters work in whole-map rows: row top lands on the picture's row 0.
        c.Translate(0, -top);
        // The 260 rows of margin take in things whose centre lies in the neighbouring part but
        // whose body, glow or shadow reaches into this one. Anything made to reach further than
        // that from its centre would be cut off at the seam.
        float from = top - 260, to = top + height + 260;
        Ground(c, plan, top, height);
        foreach (var p in patches.Where(p => p.Y > from && p.Y < to))
        {
            var d = Look(plan, p.Y);
            using var f = Ink.Fill((p.Dark ? d.PatchDark : d.Patch).WithAlpha(160));
            c.DrawOval(p.X, p.Y, p.Rx, p.Ry, f);
        }
        // The streams go down before the road and the bridges after it, so the same borders are
        // walked twice: the road crosses over the water and the deck then covers the road.
        foreach (float border in plan.Borders.Where(b => b > from && b < to))
            River(c, plan, border);
        Road(c, plan, from, to);
        foreach (float border in plan.Borders.Where(b => b > from && b < to))
            Bridge(c, plan, border);
        // Painted from the top of the map down, so a thing standing lower covers the one behind
        // it. The sort keeps the placement order for equal rows, which makes neighbouring parts
        // agree.
        foreach (var t in things.Where(t => t.Y > from && t.Y < to).OrderBy(t => t.Y))
            DrawThing(c, plan, t);
        // A landmark stands on Bottom and rises from there, so the test allows 420 rows above the
        // base. Its district is read 20 rows above the base.
        foreach (var l in plan.Landmarks.Where(l => l.Bottom > from && l.Bottom - 420 < to))
            MapLandmarks.Draw(c, l, Look(plan, l.Bottom - 20));
        Sparkles(c, plan, from, to);
    }

    /// <summary>
    /// Takes a whole-map row, not a row of the part, and relies on the plan's districts being
    /// numbered in the order of MapDistrict.All.
    /// </summary>
    private static MapDistrict Look(MapPlan plan, float row) => MapDistrict.All[plan.District(row)];

    /// <summary>Each district's ground, blending into the next over the rows round the stream between them.</summary>
    private static void Ground(SKCanvas c, MapPlan plan, int top, int height)
    {
        const float blend = 150;
        float bottom = top + height;
        // Borders are ordered from the bottom of the map upwards, and there must be exactly one
        // fewer than there are districts: with fewer, borders[d - 1] runs out of range in the
        // first loop, and with more, All[k + 1] does in the second.
        var borders = plan.Borders;
        for (int d = 0; d < MapDistrict.All.Length; d++)
        {
            // District d runs from the border below it (or the map's bottom) to the one above it.
            float low = d == 0 ? plan.Height : borders[d - 1];
            // With a map 5000 high and borders at 4000 and 3000, district 0 fills rows 4000 to
            // 5000 and district 1 rows 3000 to 4000. The last district has no border above it and
            // runs up to row 0.
            float high = d < borders.Count ? borders[d] : 0;
            var r = new SKRect(0, MathF.Max(high, top), Width, MathF.Min(low, bottom));
            // The district does not reach into this part, so the clipped rectangle is empty or
            // upside down.
            if (r.Height <= 0) continue;
            using var f = Ink.Fill(MapDistrict.All[d].Ground);
            c.DrawRect(r, f);
        }
        for (int k = 0; k < borders.Count; k++)
        {
            float b = borders[k];
            if (b + blend < top || b - blend > bottom) continue;
            // Left unclipped on purpose of the gradient: it has to span the full 300 rows in both
            // parts a border touches, or the shades would not meet at the cut. At its two ends it
            // equals the flat colours, so the hard edge at the border disappears.
            var r = new SKRect(0, b - blend, Width, b + blend);
            using var g = Ink.Vertical(r, MapDistrict.All[k + 1].Ground, MapDistrict.All[k].Ground);
            c.DrawRect(r, g);
        }
    }

    private static List<Patch> PlacePatches(MapPlan plan, Random rng)
    {
        var list = new List<Patch>();
        // One patch for every 56 rows, so a map 5000 high gets 89. They are not tested against the
        // road, the water or each other, since these are painted over them or blend.
        int count = plan.Height / 56;
        for (int i = 0; i < count; i++)
            list.Add(new Patch(rng.Next(Width), rng.Next(plan.Height), 60 + rng.Next(90), 30 + rng.Next(50), i % 3 == 0));
        return list;
    }

    private static SKPath RiverPath(float border, float half)
    {
        using var b = new SKPathBuilder();
        // Runs along the upper edge from left to right and back along the lower one, so the
        // outline does not cross itself. Both ends lie 10 outside the map, which keeps the closing
        // sides and their outline out of the picture. The caller disposes the path.
        b.MoveTo(-10, MapPlan.RiverRowAt(border, -10) - half);
        for (float x = 0; x <= Width + 10; x += 10)
            b.LineTo(x, MapPlan.RiverRowAt(border, x) - half);
        for (float x = Width + 10; x >= -10; x -= 10)
            b.LineTo(x, MapPlan.RiverRowAt(border, x) + half);
        b.Close();
        return b.Detach();
    }

    /// <summary>The stream between two districts, coloured by the district below it (frozen under the snow).</summary>
    private static void River(SKCanvas c, MapPlan plan, float border)
    {
        // Rows grow downwards, so border + 40 lies in the district below the stream and border -
        // 40 in the one above. Bridge uses the same upper row to decide on snow, so water and
        // bridge agree.
        var d = Look(plan, border + 40);
        var above = Look(plan, border - 40);
        using var bank = RiverPath(border, MapPlan.BankHalf);
        using (var f = Ink.Fill(Ink.Mix(d.PatchDark, SKColor.Parse("#6E6A7E"), 0.5f)))
            c.DrawPath(bank, f);
        // Snow above the stream wins: the water then takes the upper district's colour, and the
        // streaks below turn white.
        var water = above.Snow ? above.Water : d.Water;
        using var stream = RiverPath(border, MapPlan.RiverHalf);
        using (var f = Ink.Vertical(new SKRect(0, border - 30, Width, border + 30), Ink.Lighter(water, 0.15f), water, Palette.Shade(water)))
            c.DrawPath(stream, f);
        Ink.Outline(c, stream, 2.5f, SKColor.Parse("#35405E"));
        // The sky in the water: short light streaks.
        using var streak = Ink.Stroke((above.Snow ? SKColors.White : d.WaterLight).WithAlpha(170), 4);
        streak.StrokeCap = SKStrokeCap.Round;
        for (float x = 30; x < Width; x += 85)
        {
            // Shifts the streaks in turn so that they do not form one line: x = 30 gives -6, 115
            // gives 0 and 200 gives +6. The step of 85 leaves 1 when divided by 3, which keeps
            // this cycle going.
            var y = MapPlan.RiverRowAt(border, x) + ((int)x % 3 - 1) * 6;
            c.DrawLine(x, y, x + 28, y, streak);
        }
    }

    private static void Road(SKCanvas c, MapPlan plan, float from, float to)
    {
        // Keeps 40 rows more than the other layers do, so that the road's cut ends and their glow
        // stay well outside the picture. Fewer than two points make no line to stroke.
        var points = plan.Lane.Where(p => p.Y > from - 40 && p.Y < to + 40).ToList();
        if (points.Count < 2) return;
        // Each district paints its stretch of the road in its own stone; stretches overlap a little
        // so no seam shows where the look changes.
        var runs = new List<(int District, List<SKPoint> Points)>();
        foreach (var p in points)
        {
            int d = plan.District(p.Y);
            if (runs.Count == 0 || runs[^1].District != d)
            {
                var run = new List<SKPoint>();
                // The new stretch starts with the last four points of the one before. With five
                // points in district 0 and then two in district 1, the second run holds 4 + 2 = 6
                // points. TakeLast gives fewer if the earlier run is shorter.
                if (runs.Count > 0) run.AddRange(runs[^1].Points.TakeLast(4));
                runs.Add((d, run));
            }
            runs[^1].Points.Add(p);
        }
        // The layer is the outer loop, so one layer is finished on all stretches before the next
        // begins. The other way round, a stretch's wide glow and edge would be painted over its
        // neighbour's stone where the two overlap.
        foreach (var layer in new[] { 0, 1, 2, 3 })
            foreach (var (district, run) in runs)
            {
                // A single point, possible only in the first run, gives no line.
                if (run.Count < 2) continue;
                var look = MapDistrict.All[district];
                using var b = new SKPathBuilder();
                b.MoveTo(run[0]);
                foreach (var p in run.Skip(1)) b.LineTo(p);
                using var path = b.Detach();
                switch (layer)
                {
                    case 0:
                        // The glow is 30 wider than the road on either side before the blur, and
                        // fainter on snow.
                        using (var light = Ink.Stroke(look.LaneGlow.WithAlpha(look.Snow ? (byte)40 : (byte)70), MapPlan.LaneHalf * 2 + 60))
                        {
                            light.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 18);
                            c.DrawPath(path, light);
                        }
                        break;
                    case 1:
                        // The stroke width counts both sides, so + 8 shows 4 of edge beside the
                        // stone. On snow the white is 7 wide on either side and the rim of + 4
                        // covers the inner 2, which leaves 5 of snow outside a thin edge.
                        using (var edge = Ink.Stroke(look.Snow ? SKColors.White : look.LaneEdge, MapPlan.LaneHalf * 2 + (look.Snow ? 14 : 8)))
                            c.DrawPath(path, edge);
                        if (look.Snow)
                            using (var rim = Ink.Stroke(look.LaneEdge, MapPlan.LaneHalf * 2 + 4))
                                c.DrawPath(path, rim);
                        break;
                    case 2:
                        using (var stone = Ink.Stroke(look.LaneStone, MapPlan.LaneHalf * 2))
                            c.DrawPath(path, stone);
                        break;
                    default:
                        using (var dash = Ink.Stroke(look.LaneDash, 5))
                        {
                            // Dashes of 18 with gaps of 26; the round caps of the 5-wide stroke
                            // add 2.5 at both ends, so a dash looks 23 long and a gap 21.
                            dash.PathEffect = SKPathEffect.CreateDash([18, 26], 0);
                            dash.StrokeCap = SKStrokeCap.Round;
                            c.DrawPath(path, dash);
                        }
                        break;
                }
            }
    }

    /// <summary>Where the road meets a bank of the stream, walking from the crossing towards the bank.</summary>
    private static SKPoint BankCrossing(MapPlan plan, float border, float side)
    {
        // side is 1 to walk down the map and -1 to walk up; 0 would never leave the crossing. The
        // walk goes in half rows, follows the road's bends through LaneX, and stops at the first
        // point 2 clear of the bank, measured straight up or down.
        for (var row = border; MathF.Abs(row - border) < 200; row += side * 0.5f)
        {
            var x = plan.LaneX(row);
            if (MathF.Abs(row - MapPlan.RiverRowAt(border, x)) >= MapPlan.BankHalf + 2)
                return new SKPoint(x, row);
        }
        // No bank was reached within 200 rows, so the crossing itself serves as the end.
        return new SKPoint(plan.LaneX(border), border);
    }

    /// <summary>
    /// A plank bridge laid along the road where it crosses a stream, a little longer than the water
    /// is wide so both ends rest on the banks: its shadow on the water, a deck of cross planks
    /// between two beams, and a rail of posts along either side. Under the snow it is white-capped.
    /// </summary>
    private static void Bridge(SKCanvas c, MapPlan plan, float border)
    {
        // a is the lower end and b the upper one, so the local x axis set up below runs up the
        // road.
        SKPoint a = BankCrossing(plan, border, 1), b = BankCrossing(plan, border, -1);
        bool snow = Look(plan, border - 40).Snow;
        // Adds 16 beyond the bank at both ends. For a = (300, 540) and b = (300, 440) the length
        // is 100 + 32 = 132, ends is 66 and the angle is -90 degrees, a road going straight up.
        var length = SKPoint.Distance(a, b) + 2 * 16;
        var angle = MathF.Atan2(b.Y - a.Y, b.X - a.X) * 180 / MathF.PI;
        float half = MapPlan.LaneHalf + 2, ends = length / 2;
        c.Save();
        // The origin moves to the middle of the bridge before the turn, so the shapes below are
        // laid out round zero: x from -ends to ends along the road, y from -half to half across
        // it.
        c.Translate((a.X + b.X) / 2, (a.Y + b.Y) / 2);
        c.RotateDegrees(angle);
        using (var shade = Ink.Fill(SKColor.Parse("#1E2540").WithAlpha(110)))
        {
            shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
            // The offset is in the bridge's own turned frame, so the shadow falls towards local +y
            // and turns with the road. It stops 10 short of both ends, where the bridge rests on
            // land.
            c.DrawRect(new SKRect(-ends + 10, -half + 8, ends - 10, half + 12), shade);
        }
        // The footings come before the deck, which covers their inner halves.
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
                // Tints every third plank, from the seam before it to its own. The first tinted
                // one is k = 1, between -ends + 7 and -ends + 16; tinting k = 0 would start left
                // of the deck.
                if (k % 3 == 1)
                    c.DrawRect(new SKRect(x - 9, -half + 5, x, half - 5), dark);
                c.DrawLine(x, -half + 5, x, half - 5, seam);
            }
        }
        foreach (var y in new[] { -half, half })
        {
            using var beam = Ink.RoundRect(new SKRect(-ends, y - 4, ends, y + 4), 2);
            Ink.Shape(c, beam, Palette.WoodMid, 2, shade: false, highlight: false);
        }
        foreach (var y in new[] { -half, half })
        {
            // At least two gaps, and one more post than gaps. A length of 132 gives 4 gaps of (132
            // - 16) / 4 = 29, so the posts stand at -58, -29, 0, 29 and 58, the outer ones 8 in
            // from the ends.
            var count = Math.Max(2, (int)(length / 30));
            var gap = (length - 16) / count;
            for (var i = 0; i <= count; i++)
            {
                var x = -ends + 8 + i * gap;
                using var post = Ink.RoundRect(new SKRect(x - 3.5f, y - 15, x + 3.5f, y + 2), 1.5f);
                Ink.Shape(c, post, Palette.WoodDark, 1.5f, shade: false, highlight: false);
            }
            // The rail follows the posts, so it covers their tops; it is the piece that turns
            // white under snow.
            using var rail = Ink.RoundRect(new SKRect(-ends + 3, y - 17, ends - 3, y - 11), 3);
            Ink.Shape(c, rail, snow ? SKColors.White : Palette.WoodMid, 2, shade: false, highlight: true);
        }
        c.Restore();
    }

    /// <summary>Lanterns beside the road, then each district's houses, trees and the rest wherever they fit.</summary>
    private static List<Thing> PlaceThings(MapPlan plan, Random rng)
    {
        var things = new List<Thing>();
        var buckets = new Dictionary<int, List<Thing>>();
        // Things enter the list only through here, which keeps the list and the 128-row buckets in
        // step. Call it only after Fits has said yes, since nothing is checked again.
        void Add(Thing t)
        {
            things.Add(t);
            int k = (int)(t.Y / 128);
            if (!buckets.TryGetValue(k, out var list)) buckets[k] = list = [];
            list.Add(t);
        }
        // Tests a circle of radius r against the map's edge, the road, the streams, the landmarks
        // and the things placed so far. laneGap is the free distance between the road's middle
        // line and the circle's rim.
        bool Fits(float x, float y, float r, float laneGap)
        {
            if (x - r < 4 || x + r > Width - 4 || y - r < 4 || y + r > plan.Height - 4)
                return false;
            if (plan.DistanceToLane(x, y) < laneGap + r)
                return false;
            foreach (float border in plan.Borders)
                if (MathF.Abs(y - MapPlan.RiverRowAt(border, x)) < MapPlan.BankHalf + 8 + r)
                    return false;
            foreach (var l in plan.Landmarks)
            {
                // A landmark is a box standing on Bottom, widened by 10 at the sides and the top
                // and by 16 below the base; the circle is tested by its bounding square.
                float w = MapLandmarks.Width(l.Kind) / 2 * l.Scale + 10, h = MapLandmarks.Height(l.Kind) * l.Scale + 10;
                if (x + r > l.X - w && x - r < l.X + w && y + r > l.Bottom - h && y - r < l.Bottom + 16)
                    return false;
            }
            int k = (int)(y / 128);
            // Three buckets are enough only while two radii plus the gap of 6 stay within 128. The
            // largest thing is a garland at 44 * 1.15 = 50.6, so two need at most 107.2. A radius
            // above 61 would call for wider buckets or a wider search.
            for (int j = k - 1; j <= k + 1; j++)
            {
                if (!buckets.TryGetValue(j, out var list)) continue;
                foreach (var t in list)
                {
                    float dx = t.X - x, dy = t.Y - y;
                    if (dx * dx + dy * dy < (t.R + r + 6) * (t.R + r + 6))
                        return false;
                }
            }
            return true;
        }

        // A lantern post every so often along the road, on alternating sides, clear of the buttons.
        var side = 1;
        var lane = plan.Lane;
        // Starts at 30 and steps by points of the lane, not by distance; i - 1 therefore exists
        // from the first turn.
        for (var i = 30; i < lane.Count; i += 36)
        {
            var p = lane[i];
            var q = lane[i - 1];
            var (dx, dy) = (p.X - q.X, p.Y - q.Y);
            var len = MathF.Sqrt(dx * dx + dy * dy);
            // Two equal points give no direction, and dividing by their distance would spoil the
            // position.
            if (len == 0) continue;
            // The road's direction turned by 90 degrees and scaled to length 1. Going straight up,
            // (0, -10) with side 1 gives (1, 0), so the post stands to the right. The side flips
            // even when the post then finds no room.
            var (nx, ny) = (-dy / len * side, dx / len * side);
            side = -side;
            // The post stands ButtonRoom + 16 from the road and Fits asks for ButtonRoom + 12,
            // which leaves 4 for a road bending towards it.
            float x = p.X + nx * (MapPlan.ButtonRoom + 16), y = p.Y + ny * (MapPlan.ButtonRoom + 16);
            if (Fits(x, y, 12, MapPlan.ButtonRoom))
                Add(new Thing(Lantern, x, y, 12, rng.Next()));
        }

        // Tries grow with the map in steps of 2250 rows: a map 5000 high gives 5000 / 2250 + 1 =
        // 3, so 700 tries for a house become 2100. Many tries find no room, so these are not
        // counts of things.
        int perRow = plan.Height / 2250 + 1;
        (int Kind, float R, int Tries)[] kinds =
            [(House, 34, 700), (Stall, 30, 300), (Garland, 44, 300), (Snowman, 16, 90), (StoneLantern, 14, 200), (Tree, 26, 900), (Bush, 20, 700), (Flowers, 18, 500)];
        // Earlier kinds take the room first and later ones fill what is left, so reordering the
        // list changes the whole town and not just one kind.
        foreach (var (kind, r, tries) in kinds)
        {
            for (var i = 0; i < tries * perRow; i++)
            {
                float x = rng.Next(Width), y = rng.Next(plan.Height);
                var look = MapDistrict.All[plan.District(y)];
                // Some things belong to one district only.
                if ((kind is Stall or Garland && !look.Festival) || (kind == Snowman && !look.Snow) || (kind == StoneLantern && !look.Fireflies))
                    continue;
                // No flowers in the snow. Skipped tries have used two random numbers already, and
                // the size and seed are drawn only further on, so a changed rule here also moves
                // what follows.
                if (kind == Flowers && look.Snow)
                    continue;
                // Between 0.85 and 1.15 times the base radius, so a house of 34 comes out from
                // 28.9 to 39.1. The same size is tested, stored and painted.
                var size = r * (0.85f + (float)rng.NextDouble() * 0.3f);
                if (Fits(x, y, size, MapPlan.ButtonRoom + 6))
                    Add(new Thing(kind, x, y, size, rng.Next()));
            }
        }
        return things;
    }

    private static void DrawThing(SKCanvas c, MapPlan plan, Thing t)
    {
        // Colours come from the thing's own row, not from the part being painted, so both parts at
        // a cut agree.
        var look = Look(plan, t.Y);
        switch (t.Kind)
        {
            case Lantern: LanternPost(c, t.X, t.Y, look); break;
            case House: DrawHouse(c, t.X, t.Y, t.R, t.Seed, look); break;
            case Tree: DrawTree(c, t.X, t.Y, t.R, t.Seed, look); break;
            case Bush: DrawBush(c, t.X, t.Y, t.R, look); break;
            case Stall: DrawStall(c, t.X, t.Y, t.R, t.Seed); break;
            case Snowman: DrawSnowman(c, t.X, t.Y, t.R); break;
            case StoneLantern: DrawStoneLantern(c, t.X, t.Y, t.R); break;
            case Garland: DrawGarland(c, t.X, t.Y, t.R, t.Seed); break;
            default: DrawFlowers(c, t.X, t.Y, t.R, t.Seed, look); break;
        }
    }

    private static void Glow(SKCanvas c, float x, float y, float r, SKColor color, byte alpha)
    {
        // The colour fades to nothing exactly at the circle's rim, so no edge shows. Callers paint
        // it before the object it belongs to, which leaves only the light around it visible.
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), r, [color.WithAlpha(alpha), color.WithAlpha(0)], null, SKShaderTileMode.Clamp),
        };
        c.DrawCircle(x, y, r, glow);
    }

    private static void LanternPost(SKCanvas c, float x, float y, MapDistrict look)
    {
        // The darker the district, the further its lanterns light the ground.
        Glow(c, x, y - 6, look.Fireflies || look.Festival ? 40 : 30, Palette.Coin, 150);
        using var post = Ink.RoundRect(new SKRect(x - 2.5f, y - 2, x + 2.5f, y + 12), 1.5f);
        Ink.Shape(c, post, Palette.WoodDark, 1.5f, shade: false, highlight: false);
        using var body = Ink.Oval(new SKRect(x - 7, y - 15, x + 7, y + 1));
        Ink.Shape(c, body, Palette.Curtain, 2f);
        using var light = Ink.Fill(SKColor.Parse("#FFE3A0"));
        c.DrawOval(new SKRect(x - 3, y - 11, x + 3, y - 3), light);
        if (look.Snow)
        {
            using var cap = Ink.Fill(SKColors.White);
            c.DrawOval(new SKRect(x - 6, y - 17, x + 6, y - 12), cap);
        }
    }

    private static void DrawHouse(SKCanvas c, float x, float y, float r, int seed, MapDistrict look)
    {
        // The first number picks the roof and the second, used only in a festival district, the
        // lantern; keep that order or the roofs change. A district needs at least one roof colour.
        var rng = new Random(seed);
        // For r = 34 the eaves reach 42.5 to either side, the wall runs from y - 10.2 to y + 27.2
        // and the ridge is at y - 34.
        var w = r * 1.25f;
        var wallTop = y - r * 0.3f;
        var bottom = y + r * 0.8f;
        using var shadow = Ink.RoundRect(new SKRect(x - w, wallTop, x + w, bottom), 3);
        Ink.Shadow(c, shadow);
        var window = look.Window;
        Glow(c, x - w * 0.4f, y + r * 0.15f, r * (look.Fireflies ? 0.9f : 0.6f), window, 120);
        using var wall = Ink.RoundRect(new SKRect(x - w * 0.85f, wallTop, x + w * 0.85f, bottom), 3);
        Ink.Shape(c, wall, look.Wall, 2.5f);
        var roofColor = look.Roofs[rng.Next(look.Roofs.Length)];
        using var roof = Ink.RoundPoly(3, new(x - w, wallTop + 2), new(x, y - r), new(x + w, wallTop + 2));
        Ink.Shape(c, roof, roofColor, 2.5f);
        if (look.Snow)
        {
            // Snow lying thick on the roof, with icicle bumps along its eaves.
            using var snow = Ink.RoundPoly(3, new(x - w - 2, wallTop - 2), new(x, y - r - 3), new(x + w + 2, wallTop - 2), new(x + w * 0.6f, wallTop + 2), new(x, y - r * 0.55f), new(x - w * 0.6f, wallTop + 2));
            Ink.Shape(c, snow, SKColors.White, 2f, shade: false);
        }
        using var pane = Ink.RoundRect(new SKRect(x - w * 0.58f, y, x - w * 0.22f, y + r * 0.32f), 2);
        Ink.Shape(c, pane, window, 1.5f, shade: false, highlight: false);
        using var door = Ink.RoundRect(new SKRect(x + w * 0.12f, y + r * 0.05f, x + w * 0.5f, bottom), 2);
        Ink.Shape(c, door, Palette.WoodMid, 2, shade: false, highlight: false);
        if (look.Festival && rng.Next(2) == 0)
        {
            // A little lantern hung by the door.
            Scenery.Lantern(c, x + w * 0.7f, wallTop + 6, 4.5f, Palette.Curtain);
        }
    }

    private static void DrawTree(SKCanvas c, float x, float y, float r, int seed, MapDistrict look)
    {
        using var trunk = Ink.RoundRect(new SKRect(x - 4, y + r * 0.2f, x + 4, y + r), 2);
        Ink.Shape(c, trunk, Palette.WoodDark, 2, shade: false, highlight: false);
        if (look.Snow)
        {
            // A pine under snow: three tiers, each white along its top.
            for (int i = 0; i < 3; i++)
            {
                // Built from the bottom up so that a higher tier overlaps the one below: the bases
                // are at y + 0.35r, y - 0.07r and y - 0.49r, the half widths 0.95r, 0.73r and
                // 0.51r.
                float ty = y + r * 0.35f - i * r * 0.42f, tw = r * (0.95f - i * 0.22f);
                using var tier = Ink.RoundPoly(2, new(x - tw, ty), new(x, ty - r * 0.62f), new(x + tw, ty));
                Ink.Shape(c, tier, look.Crown, 2.2f);
                // The cap starts 0.28 of the tier's 0.62 up its side, where the tier has narrowed
                // to about 0.55 of its base, so the cap's corners sit on the slopes.
                using var cap = Ink.RoundPoly(2, new(x - tw * 0.55f, ty - r * 0.28f), new(x, ty - r * 0.62f), new(x + tw * 0.55f, ty - r * 0.28f));
                Ink.Shape(c, cap, SKColors.White, 1.5f, shade: false, highlight: false);
            }
            return;
        }
        using var crown = Ink.Circle(x, y - r * 0.15f, r * 0.8f);
        Ink.Shape(c, crown, look.Crown, 2.5f);
        if (look.Blossom)
        {
            var rng = new Random(seed);
            using var petal = Ink.Fill(SKColor.Parse("#FCE4EC"));
            // Offsets reach 0.55r both ways, so a petal's centre is at most 0.78r from the crown's
            // middle, inside its radius of 0.8r.
            for (int i = 0; i < 7; i++)
                c.DrawCircle(x + (float)(rng.NextDouble() - 0.5) * r * 1.1f, y - r * 0.15f + (float)(rng.NextDouble() - 0.5) * r * 1.1f, 2.6f, petal);
        }
    }

    private static void DrawBush(SKCanvas c, float x, float y, float r, MapDistrict look)
    {
        using var b1 = Ink.Circle(x - r * 0.4f, y + r * 0.1f, r * 0.55f);
        using var b2 = Ink.Circle(x + r * 0.3f, y - r * 0.1f, r * 0.65f);
        // Joined into one shape, so the outline runs round the bush and not between its two
        // halves.
        using var b = Ink.Union(b1, b2);
        // Snow is asked first and blossom second; only the remaining districts mix their own crown
        // colour in.
        var leaf = look.Snow ? SKColor.Parse("#4F7A6E") : look.Blossom ? SKColor.Parse("#B97A9A") : Ink.Mix(look.Crown, SKColor.Parse("#4A7A6C"), 0.5f);
        Ink.Shape(c, b, leaf, 2);
        if (look.Snow)
        {
            using var cap = Ink.Fill(SKColors.White);
            c.DrawOval(x + r * 0.25f, y - r * 0.45f, r * 0.45f, r * 0.22f, cap);
            c.DrawOval(x - r * 0.45f, y - r * 0.2f, r * 0.35f, r * 0.18f, cap);
        }
    }

    private static void DrawFlowers(SKCanvas c, float x, float y, float r, int seed, MapDistrict look)
    {
        var rng = new Random(seed);
        using var bed = Ink.Oval(new SKRect(x - r, y - r * 0.55f, x + r, y + r * 0.55f));
        Ink.Shape(c, bed, Ink.Mix(look.Crown, SKColor.Parse("#4E6E5E"), 0.6f), 2, shade: false, highlight: false);
        SKColor[] colors = [SKColor.Parse("#F7D3E3"), Palette.Coin, SKColor.Parse("#F59AB6"), SKColors.White];
        // Offsets of up to 0.7r across and 0.35r down keep the blossoms' centres inside the oval
        // bed of r by 0.55r.
        for (var i = 0; i < 6; i++)
        {
            using var f = Ink.Fill(colors[rng.Next(colors.Length)]);
            c.DrawCircle(x + (float)(rng.NextDouble() - 0.5) * r * 1.4f, y + (float)(rng.NextDouble() - 0.5) * r * 0.7f, 3, f);
        }
    }

    /// <summary>A festival food stall: a striped awning over a counter, a lantern at its corner.</summary>
    private static void DrawStall(SKCanvas c, float x, float y, float r, int seed)
    {
        var rng = new Random(seed);
        float w = r * 1.2f;
        using var counter = Ink.RoundRect(new SKRect(x - w * 0.85f, y - r * 0.1f, x + w * 0.85f, y + r * 0.75f), 3);
        Ink.Shadow(c, counter);
        Ink.Shape(c, counter, Palette.WoodMid, 2.5f);
        var stripe = rng.Next(2) == 0 ? Palette.Curtain : SKColor.Parse("#4F86C6");
        using var awning = Ink.RoundRect(new SKRect(x - w, y - r * 0.75f, x + w, y - r * 0.1f), 4);
        Ink.Shape(c, awning, SKColors.White, 2.5f, shade: false);
        c.Save();
        // The last stripe may run past the awning and its corners are round, so the stripes are
        // clipped. The outline is drawn again after Restore because they cover the inner half of
        // the first one.
        c.ClipPath(awning, SKClipOperation.Intersect, true);
        using (var s = Ink.Fill(stripe))
            for (float sx = x - w; sx < x + w; sx += 14)
                c.DrawRect(new SKRect(sx, y - r * 0.75f, sx + 7, y - r * 0.1f), s);
        c.Restore();
        Ink.Outline(c, awning, 2.5f);
        // Scallops along the awning's edge.
        using (var sc = Ink.Fill(stripe))
            for (float sx = x - w + 5; sx < x + w; sx += 10)
                c.DrawCircle(sx, y - r * 0.1f, 3.5f, sc);
        Scenery.Lantern(c, x + w * 0.9f, y - r * 0.55f, 5, Palette.Curtain);
    }

    /// <summary>A string of paper lanterns sagging between two poles.</summary>
    private static void DrawGarland(SKCanvas c, float x, float y, float r, int seed)
    {
        var rng = new Random(seed);
        float half = r * 0.95f, top = y - r * 0.55f;
        foreach (float px in new[] { x - half, x + half })
        {
            using var pole = Ink.RoundRect(new SKRect(px - 2.5f, top - 4, px + 2.5f, y + r * 0.5f), 1.5f);
            Ink.Shape(c, pole, Palette.WoodDark, 1.5f, shade: false, highlight: false);
        }
        using var wire = Ink.Stroke(Palette.Outline.WithAlpha(210), 1.5f);
        // The control point hangs 0.5r below the poles' tops, but such a curve sags only half as
        // far, 0.25r in the middle.
        using var curve = Ink.Path(b => { b.MoveTo(x - half, top); b.QuadTo(x, top + r * 0.5f, x + half, top); });
        c.DrawPath(curve, wire);
        for (int i = 1; i <= 4; i++)
        {
            float t = i / 5f;
            // The same curve worked out at t, so the lanterns hang on the wire: for r = 44 the
            // first is 0.32 * 22 = 7.04 below the top and the second 10.56. Changing the sag means
            // changing both places.
            float lx = x - half + 2 * half * t, ly = top + 2 * t * (1 - t) * r * 0.5f;
            Scenery.Lantern(c, lx, ly + 7, 5, rng.Next(3) == 0 ? Palette.Coin : Palette.Curtain);
        }
    }

    private static void DrawSnowman(SKCanvas c, float x, float y, float r)
    {
        // PlaceThings puts snowmen only in snowy districts, so the colours are fixed and no
        // district is passed in.
        using var shadow = Ink.Oval(new SKRect(x - r * 0.9f, y + r * 0.6f, x + r * 0.9f, y + r * 1.0f));
        using (var sf = Ink.Fill(SKColor.Parse("#B9C8DC"))) c.DrawPath(shadow, sf);
        using var body = Ink.Circle(x, y + r * 0.2f, r * 0.65f);
        Ink.Shape(c, body, SKColors.White, 2.2f);
        using var head = Ink.Circle(x, y - r * 0.6f, r * 0.42f);
        Ink.Shape(c, head, SKColors.White, 2.2f);
        using var nose = Ink.Poly(new SKPoint(x, y - r * 0.62f), new SKPoint(x + r * 0.38f, y - r * 0.55f), new SKPoint(x, y - r * 0.5f));
        using (var nf = Ink.Fill(Palette.Warning)) c.DrawPath(nose, nf);
        using var eye = Ink.Fill(Palette.Outline);
        c.DrawCircle(x - r * 0.14f, y - r * 0.7f, 1.6f, eye);
        c.DrawCircle(x + r * 0.12f, y - r * 0.72f, 1.6f, eye);
        // Covers the joint where the head, reaching down to y - 0.18r, overlaps the body.
        using var scarf = Ink.RoundRect(new SKRect(x - r * 0.45f, y - r * 0.28f, x + r * 0.45f, y - r * 0.12f), 3);
        Ink.Shape(c, scarf, Palette.Curtain, 1.5f, shade: false, highlight: false);
    }

    private static void DrawStoneLantern(SKCanvas c, float x, float y, float r)
    {
        var stone = SKColor.Parse("#9C98A8");
        Glow(c, x, y - r * 0.4f, r * 2.2f, Palette.Coin, 120);
        using var foot = Ink.RoundRect(new SKRect(x - r * 0.55f, y + r * 0.5f, x + r * 0.55f, y + r * 0.85f), 2);
        Ink.Shape(c, foot, stone, 2, shade: false);
        using var pole = Ink.RoundRect(new SKRect(x - r * 0.18f, y, x + r * 0.18f, y + r * 0.55f), 1);
        Ink.Shape(c, pole, stone, 2, shade: false, highlight: false);
        using var box = Ink.RoundRect(new SKRect(x - r * 0.4f, y - r * 0.6f, x + r * 0.4f, y), 2);
        Ink.Shape(c, box, stone, 2, shade: false);
        using (var lit = Ink.Fill(SKColor.Parse("#FFE3A0"))) c.DrawRect(new SKRect(x - r * 0.2f, y - r * 0.45f, x + r * 0.2f, y - r * 0.12f), lit);
        // Comes last and starts 0.05r below the box's top edge, so the roof hides that edge.
        using var roof = Ink.RoundPoly(2, new(x - r * 0.75f, y - r * 0.55f), new(x, y - r * 1.05f), new(x + r * 0.75f, y - r * 0.55f));
        Ink.Shape(c, roof, Palette.Shade(stone), 2);
    }

    /// <summary>Fireflies over the night district's grass and snow falling on the winter one.</summary>
    private static void Sparkles(SKCanvas c, MapPlan plan, float from, float to)
    {
        // A generator of its own, restarted for each part, so all parts walk through the same list
        // of sparkles and do not disturb the placement of things.
        var rng = new Random(77);
        using var dot = Ink.Fill(SKColor.Parse("#FFE9A8").WithAlpha(200));
        using var halo = Ink.Fill(SKColor.Parse("#FFE9A8").WithAlpha(50));
        using var flake = Ink.Fill(SKColors.White.WithAlpha(230));
        using var flakeEdge = Ink.Fill(SKColor.Parse("#9FB2CC").WithAlpha(120));
        // One try for every 20 rows of the whole map, 250 for a height of 5000; those in districts
        // with neither fireflies nor snow paint nothing.
        int count = plan.Height / 20;
        for (var i = 0; i < count; i++)
        {
            // All three numbers are drawn before the tests below. Skipping a draw for rows outside
            // the part would shift the later ones, and sparkles at a cut would no longer match.
            float x = rng.Next(Width), y = rng.Next(12, plan.Height - 12), s = 1 + (float)rng.NextDouble();
            if (y < from || y > to) continue;
            var look = Look(plan, y);
            // Keeps the road and its buttons free of specks, since this layer lies over everything
            // else.
            if (plan.DistanceToLane(x, y) < MapPlan.ButtonRoom + 10) continue;
            if (look.Fireflies)
            {
                c.DrawCircle(x, y, 5, halo);
                c.DrawCircle(x, y, 1.8f, dot);
            }
            else if (look.Snow)
            {
                // The darker disc is a little larger and 0.8 lower, which gives the white flake a
                // rim against white ground. s runs from 1 to 2, so flakes have a radius of 2 to 4.
                c.DrawCircle(x, y + 0.8f, 2.2f * s, flakeEdge);
                c.DrawCircle(x, y, 2f * s, flake);
            }
        }
    }
}

using System.Globalization;
using SkiaSharp;

namespace ArtForge;

/// <summary>
/// Where everything on the level map lies, worked out once from the level table
/// (Data/LevelBtnPos: a header naming the map's size, then one button a line, x and y in fields 3
/// and 4, origin at the map's bottom-left, y up). The backdrop is drawn in picture rows (y down from
/// the map's top); <see cref="Row"/> turns a map height into a row.
/// </summary>
public sealed class MapPlan
{
    public const int Width = 640;

    /// <summary>Level bands of the districts, as the kitchen's backdrops change: dusk, sunset,
    /// starry night, lantern festival, winter.</summary>
    public static readonly int[] DistrictFirstLevels = [1, 31, 61, 91, 121];

    /// <summary>The last level of each block the cloud lock closes (the lock sits just above it).</summary>
    public static readonly int[] LockLevels = [30, 45, 60, 75, 90, 105, 120, 135, 150];

    /// <summary>Half the road's width; room a button needs either side of the road's middle.</summary>
    public const float LaneHalf = 34, ButtonRoom = 60;

    /// <summary>Half the width of a stream, and of its banks.</summary>
    public const float RiverHalf = 14, BankHalf = 20;

    public int Height { get; }

    /// <summary>Button centres in picture coordinates (row down from the top), level 1 first.</summary>
    public IReadOnlyList<SKPoint> Buttons { get; }

    /// <summary>The road's middle, bottom of the map to the finale, every few pixels.</summary>
    public IReadOnlyList<SKPoint> Lane { get; }

    /// <summary>The rows where one district meets the next (a stream runs there), top district last.</summary>
    public IReadOnlyList<float> Borders { get; }

    public IReadOnlyList<MapLandmark> Landmarks { get; }

    /// <summary>Where the road ends: the finale's gate.</summary>
    public SKPoint Finale { get; }

    private readonly List<SKPoint>[] _laneBuckets;
    private const int Bucket = 64;

    private MapPlan(int height, List<SKPoint> buttons)
    {
        Height = height;
        Buttons = buttons;
        // Just above the last level: when the map rests at its top the hall fills the half screen
        // between that level and the top bar.
        Finale = new SKPoint(Width / 2f, buttons[^1].Y - 96);
        Lane = BuildLane(buttons, Finale, height);
        _laneBuckets = new List<SKPoint>[height / Bucket + 2];
        for (int i = 0; i < _laneBuckets.Length; i++) _laneBuckets[i] = [];
        foreach (var p in Lane)
        {
            int b = (int)Math.Clamp(p.Y / Bucket, 0, _laneBuckets.Length - 1);
            _laneBuckets[b].Add(p);
        }
        Borders = DistrictFirstLevels.Skip(1).Select(first => RiverRow(first - 1)).ToList();
        Landmarks = PlaceLandmarks();
    }

    public float Row(float mapY) => Height - mapY;

    public static MapPlan Load(string dataDir)
    {
        string path = Path.Combine(dataDir, "LevelBtnPos.txt");
        var lines = File.ReadAllLines(path);
        // "(map 640 x 14594)" at the end of the header.
        string header = lines[0];
        int x = header.LastIndexOf(" x ", StringComparison.Ordinal);
        int close = header.LastIndexOf(')');
        if (x < 0 || close < x || !int.TryParse(header[(x + 3)..close], NumberStyles.None, CultureInfo.InvariantCulture, out int height))
            throw new InvalidDataException($"{path}: the header does not name the map's size");
        var buttons = new List<SKPoint>();
        foreach (var line in lines.Skip(1))
        {
            if (line.Trim().Length == 0) continue;
            var f = line.Split('\t');
            if (f.Length < 4)
                throw new InvalidDataException($"{path}: expected level, name, x and y: '{line}'");
            buttons.Add(new SKPoint(int.Parse(f[2], CultureInfo.InvariantCulture), height - int.Parse(f[3], CultureInfo.InvariantCulture)));
        }
        return new MapPlan(height, buttons);
    }

    /// <summary>Which district a row lies in (0 = dusk at the bottom … 4 = winter at the top).</summary>
    public int District(float row)
    {
        int d = 0;
        foreach (var border in Borders)
            if (row < border) d++;
        return d;
    }

    /// <summary>How far a point is from the road's middle.</summary>
    public float DistanceToLane(float x, float row)
    {
        float best = float.MaxValue;
        int b = (int)(row / Bucket);
        for (int k = b - 3; k <= b + 3; k++)
        {
            if (k < 0 || k >= _laneBuckets.Length) continue;
            foreach (var p in _laneBuckets[k])
            {
                float dx = p.X - x, dy = p.Y - row;
                float d = dx * dx + dy * dy;
                if (d < best) best = d;
            }
        }
        return MathF.Sqrt(best);
    }

    /// <summary>The road's middle at a row (where it crosses it first from the bottom).</summary>
    public float LaneX(float row)
    {
        for (int i = Lane.Count - 1; i > 0; i--)
        {
            SKPoint a = Lane[i], b = Lane[i - 1];
            if ((a.Y - row) * (b.Y - row) <= 0)
                return a.Y == b.Y ? a.X : a.X + (b.X - a.X) * (row - a.Y) / (b.Y - a.Y);
        }
        return Width / 2f;
    }

    /// <summary>The stream's middle row at x, wavering gently about its row.</summary>
    public static float RiverRowAt(float border, float x) => border + 6 * MathF.Sin(2 * MathF.PI * x / Width + border * 0.01f);

    /// <summary>
    /// The road through every button: a smooth curve (centripetal Catmull-Rom) from below the map's
    /// bottom edge, through level 1 at the road's first turn and every button in turn, to the
    /// finale's gate. Below level 1 the road mirrors the way it leaves it.
    /// </summary>
    private static List<SKPoint> BuildLane(List<SKPoint> buttons, SKPoint finale, int height)
    {
        var first = buttons[0];
        var second = buttons.Count > 1 ? buttons[1] : first;
        var through = new List<SKPoint>
        {
            new(Width / 2f - 40, height + 200),
            new(Width / 2f - 30, height + 80),
            new(Width / 2f, height - 60),
            new(second.X, 2 * first.Y - second.Y),
        };
        through.AddRange(buttons);
        through.Add(finale);
        through.Add(new SKPoint(finale.X, finale.Y - 40));
        var lane = new List<SKPoint>();
        for (int i = 0; i + 3 < through.Count; i++)
        {
            SKPoint p0 = through[i], p1 = through[i + 1], p2 = through[i + 2], p3 = through[i + 3];
            float t0 = 0, t1 = t0 + Knot(p0, p1), t2 = t1 + Knot(p1, p2), t3 = t2 + Knot(p2, p3);
            int steps = Math.Max(2, (int)(SKPoint.Distance(p1, p2) / 3));
            for (int s = 0; s < steps; s++)
            {
                float t = t1 + (t2 - t1) * s / steps;
                var a1 = Lerp(p0, p1, t0, t1, t); var a2 = Lerp(p1, p2, t1, t2, t); var a3 = Lerp(p2, p3, t2, t3, t);
                var b1 = Lerp(a1, a2, t0, t2, t); var b2 = Lerp(a2, a3, t1, t3, t);
                lane.Add(Lerp(b1, b2, t1, t2, t));
            }
        }
        lane.Add(through[^2]);
        return lane;

        static float Knot(SKPoint a, SKPoint b) => MathF.Max(1e-3f, MathF.Sqrt(SKPoint.Distance(a, b)));
        static SKPoint Lerp(SKPoint a, SKPoint b, float ta, float tb, float t)
        {
            float u = (t - ta) / (tb - ta);
            return new SKPoint(a.X + (b.X - a.X) * u, a.Y + (b.Y - a.Y) * u);
        }
    }

    /// <summary>
    /// The row of the stream above <paramref name="level"/>: in the gap between its button and the
    /// next one, at the row that keeps furthest from every button's picture.
    /// </summary>
    private float RiverRow(int level)
    {
        float below = Buttons[level - 1].Y, above = Buttons[level].Y;
        float best = (below + above) / 2, room = -1;
        for (float row = above; row <= below; row += 2)
        {
            float nearest = Buttons.Min(b => MathF.Abs(b.Y - row) - 58);
            if (nearest > room) (room, best) = (nearest, row);
        }
        return best;
    }

    private List<MapLandmark> PlaceLandmarks()
    {
        var list = new List<MapLandmark>();
        for (int i = 0; i < LockLevels.Length; i++)
        {
            int level = LockLevels[i];
            if (level > Buttons.Count) break;
            var at = Buttons[level - 1];
            // The landmark stands beside the block's last level, below the clouds that sit above it,
            // on the side of the road with more room.
            float bottom = at.Y + 110, top = at.Y - 90;
            float laneLeft = float.MaxValue, laneRight = float.MinValue;
            foreach (var p in Lane)
                if (p.Y >= top - ButtonRoom && p.Y <= bottom + ButtonRoom)
                    (laneLeft, laneRight) = (MathF.Min(laneLeft, p.X), MathF.Max(laneRight, p.X));
            // The free ground either side of the road, a margin in from the map's edge.
            float leftEnd = laneLeft - ButtonRoom - 10, rightStart = laneRight + ButtonRoom + 10;
            float leftRoom = leftEnd - 8, rightRoom = Width - 8 - rightStart;
            bool left = leftRoom >= rightRoom;
            float room = MathF.Max(leftRoom, rightRoom);
            float cx = left ? 8 + leftRoom / 2 : rightStart + rightRoom / 2;
            float scale = MathF.Min(1f, room / MapLandmarks.Width((LandmarkKind)i));
            list.Add(new MapLandmark((LandmarkKind)i, cx, bottom, scale));
        }
        list.Add(new MapLandmark(LandmarkKind.Finale, Finale.X, Finale.Y - 6, 1f));
        return list;
    }
}

public enum LandmarkKind { Torii, Pagoda, Sakura, MoonGate, BellTower, DrumTower, FerrisWheel, HotSpring, Castle, Finale }

/// <summary>A landmark standing on the map: its kind, the middle of its foot (picture coordinates)
/// and the scale it is drawn at (<see cref="MapLandmarks.Width"/> at 1).</summary>
public readonly record struct MapLandmark(LandmarkKind Kind, float X, float Bottom, float Scale);

// Paths are built in place with SKPath's drawing verbs; they read like the pictures they make.
#pragma warning disable CS0618
using SkiaSharp;
using static ArtForge.FoodPaint;

namespace ArtForge;

/// <summary>
/// Every ingredient as it lies in the bowl, seen from a little above. Each one draws into its own
/// box (0, 0, W, H); the bowl, the workbench tiles and the finished ramen all reuse these.
/// </summary>
internal static class Toppings
{
    /// <summary>
    /// Ids run from 101 to 141 with both ends included, and Size, Name and Draw share them. Nothing
    /// checks the range: any other number gets the default 84 by 68 box and the name "ingredient",
    /// and Draw paints nothing for it, without an exception. A new ingredient therefore needs Last
    /// raised, a name, a Draw case and, if 84 by 68 does not suit it, a Size entry.
    /// </summary>
    public const int First = 101;
    public const int Last = 141;

    /// <summary>
    /// The box is a promise to the callers, not something the drawing code reads: the shapes are
    /// placed with fixed coordinates that suit these numbers. Changing a size here moves or scales
    /// nothing; the matching draw method has to be edited with it.
    /// </summary>
    public static (int W, int H) Size(int n) => n switch
    {
        101 => (196, 84),
        105 => (76, 80),
        126 => (84, 72),
        _ => (84, 68),
    };

    /// <summary>Toppings lie in the bowl a fifth larger than they are drawn for the tiles; the
    /// noodles already fill the bowl.</summary>
    public static float BowlScale(int n) => n == 101 ? 1f : 1.2f;

    /// <summary>
    /// Gives the whole-pixel size for DrawInBowl. The default 84 by 68 becomes 100.8 by 81.6 and is
    /// rounded to 101 by 82, while the noodles keep 196 by 84 because their scale is 1.
    /// </summary>
    public static (int W, int H) BowlSize(int n)
    {
        var (w, h) = Size(n);
        float s = BowlScale(n);
        return ((int)MathF.Round(w * s), (int)MathF.Round(h * s));
    }

    /// <summary>Draws ingredient <paramref name="n"/> as it lies in the bowl, into (0, 0, BowlSize).</summary>
    public static void DrawInBowl(SKCanvas c, int n)
    {
        // The scale is set on the canvas, so Draw keeps working in tile coordinates and the line
        // widths grow by the same factor as the shapes. Save and Restore give the caller its own
        // transform back; without them the next topping would be enlarged again.
        c.Save();
        c.Scale(BowlScale(n));
        Draw(c, n);
        c.Restore();
    }

    public static string Name(int n) => n switch
    {
        101 => "noodles", 102 => "chashu pork", 103 => "soft-boiled egg", 104 => "narutomaki", 105 => "nori",
        106 => "spring onion", 107 => "bamboo shoots", 108 => "bean sprouts", 109 => "sweet corn", 110 => "butter",
        111 => "shiitake", 112 => "spinach", 113 => "shrimp", 114 => "fish cake", 115 => "chilli threads",
        116 => "sesame seeds", 117 => "garlic chips", 118 => "wood ear mushroom", 119 => "bok choy",
        120 => "chicken slices", 121 => "spicy minced pork", 122 => "tofu", 123 => "wakame", 124 => "kimchi",
        125 => "red ginger", 126 => "enoki", 127 => "crab stick", 128 => "clams", 129 => "squid", 130 => "scallop",
        131 => "beef slices", 132 => "fried tofu pouch", 133 => "tempura shrimp", 134 => "lotus root",
        135 => "pickled mustard greens", 136 => "quail eggs", 137 => "cheese", 138 => "fried chicken",
        139 => "yuzu peel", 140 => "crispy shallots", 141 => "salmon roe",
        _ => "ingredient",
    };

    /// <summary>
    /// Paints at the canvas origin in tile units, so the caller translates to the wanted spot
    /// first. It does not clear the box, and whatever was there stays visible around the shape.
    /// </summary>
    public static void Draw(SKCanvas c, int n)
    {
        switch (n)
        {
            // The width and height repeat Size(101) and must change together with it. Noodles
            // turns them into a nest centred at (98, 42) with radii 93 and 37, which leaves 5
            // units at the sides for the outline.
            case 101: Noodles(c, 196, 84); break;
            case 102: Chashu(c); break;
            case 103: Egg(c); break;
            case 104: Naruto(c); break;
            case 105: Nori(c); break;
            case 106: SpringOnion(c); break;
            case 107: Menma(c); break;
            case 108: Sprouts(c); break;
            case 109: Corn(c); break;
            case 110: Butter(c); break;
            case 111: Shiitake(c); break;
            case 112: Leafy(c, Hex("#3F9440"), Hex("#2C6E2E"), 112); break;
            case 113: Shrimp(c); break;
            case 114: FishCake(c); break;
            // Chilli threads and red ginger share one routine and differ in colour, salt and
            // width. Threads also uses the three numbers after its salt, so 115 takes 115 to 118
            // and 125 takes 125 to 128; keep such ranges apart if the two piles are not to share
            // positions.
            case 115: Threads(c, Hex("#D8341F"), 115, 2.2f); break;
            case 116: Sesame(c); break;
            case 117: GarlicChips(c); break;
            case 118: WoodEar(c); break;
            case 119: BokChoy(c); break;
            case 120: Chicken(c); break;
            case 121: MincedPork(c); break;
            case 122: Tofu(c); break;
            case 123: Wakame(c); break;
            case 124: Kimchi(c); break;
            case 125: Threads(c, Hex("#EC3F63"), 125, 3.2f); break;
            case 126: Enoki(c); break;
            case 127: CrabStick(c); break;
            case 128: Clams(c); break;
            case 129: Squid(c); break;
            case 130: Scallop(c); break;
            case 131: Beef(c); break;
            case 132: TofuPouch(c); break;
            case 133: Tempura(c); break;
            case 134: Lotus(c); break;
            case 135: MustardGreens(c); break;
            case 136: QuailEggs(c); break;
            case 137: Cheese(c); break;
            case 138: Karaage(c); break;
            case 139: Yuzu(c); break;
            case 140: Shallots(c); break;
            case 141: Roe(c); break;
        }
    }

    /// <summary>The noodles as they lie in the bowl: a wide nest filling the given box.</summary>
    public static void Noodles(SKCanvas c, float w, float h, int salt = 1) =>
        NoodleNest(c, w / 2, h / 2, w / 2 - 5, h / 2 - 5, salt, 5f, 6);

    /// <summary>A nest of wavy noodles seen from above: rings of separate strands laid from the
    /// outside in, each with its darker edge and a light streak, over a shaded base, so it reads
    /// as a tangle of strands rather than a flat patty even when small.</summary>
    public static void NoodleNest(SKCanvas c, float cx, float cy, float rx, float ry, int salt, float strand, int rings)
    {
        // The rim is 30 points, 12 degrees apart, with the odd ones pulled slightly inwards to
        // make it uneven. The count has to stay even, or two full-radius points would meet where
        // the loop closes.
        var pts = new SKPoint[30];
        for (int i = 0; i < pts.Length; i++)
        {
            float a = i * MathF.Tau / pts.Length, k = i % 2 == 0 ? 1f : 0.96f + Hash(i, salt) * 0.02f;
            pts[i] = new SKPoint(cx + MathF.Cos(a) * rx * k, cy + MathF.Sin(a) * ry * k);
        }
        using var nest = Smooth(pts);
        // This dark base is what shows through wherever the strands leave a gap, so it has to be
        // painted before them.
        using (var under = Fill(Hex("#A47A30"))) c.DrawPath(nest, under);
        c.Save();
        // Strands run out to the full radius and wave beyond it, so everything up to the matching
        // Restore is cut to the nest's shape. The outline is drawn after that Restore because the
        // clip would remove its outer half.
        c.ClipPath(nest, SKClipOperation.Intersect, true);
        var edge = Hex("#B38B3C");
        void Strand(SKPath p)
        {
            // The same path is stroked three times, from wide to narrow. With a strand of 5 the
            // edge is 7.2 wide, leaving 1.1 of dark line on both sides of the noodle colour, and
            // the light streak is 1.5 wide, moved 1 left and 1.25 up. Finishing one strand before
            // starting the next lets its dark edge separate it from those beneath.
            using (var e = Stroke(edge, strand + 2.2f)) c.DrawPath(p, e);
            using (var f = Stroke(Palette.Noodle, strand)) c.DrawPath(p, f);
            using var l = Stroke(A(SKColors.White, 0.55f), MathF.Max(1f, strand * 0.3f));
            c.Save();
            c.Translate(-strand * 0.2f, -strand * 0.25f);
            c.DrawPath(p, l);
            c.Restore();
        }
        // Wavy like fresh ramen: the waves follow the strand's length, whatever curve it lies on.
        void Wavy(Func<float, SKPoint> along)
        {
            const int steps = 96;
            // Both wave measures follow the strand's width: a strand of 5 swings 2.25 to either
            // side and repeats every 17 units of length. The strand must be wider than zero, since
            // wave is used as a divisor below.
            float amp = strand * 0.45f, wave = strand * 3.4f, len = 0f;
            using var p = new SKPath();
            var prev = along(0);
            for (int i = 0; i <= steps; i++)
            {
                var on = along(i / (float)steps);
                // The direction of the curve is taken from the points one step before and after.
                // Both are clamped to the range 0 to 1, so the two ends use a one-sided difference
                // instead of asking for points past the curve.
                var ahead = along(MathF.Min(1f, (i + 1) / (float)steps));
                var back = along(MathF.Max(0f, (i - 1) / (float)steps));
                // Adds up the distance travelled, so the waves keep an even length even where
                // equal steps of t cover unequal ground, as they do on a flattened ellipse. At the
                // first step prev equals the point itself, so the length is 0 and the strand
                // starts without an offset.
                len += SKPoint.Distance(on, prev);
                prev = on;
                // The lower limit on d avoids a division by zero when the points ahead and behind
                // coincide.
                float dx = ahead.X - back.X, dy = ahead.Y - back.Y, d = MathF.Max(1e-3f, MathF.Sqrt(dx * dx + dy * dy));
                float off = amp * MathF.Sin(len / wave * MathF.Tau);
                // Moves the point sideways along (-dy, dx) / d, the unit vector at right angles to
                // the curve, so the wave stands across the strand whichever way it is heading.
                var pt = new SKPoint(on.X - dy / d * off, on.Y + dx / d * off);
                if (i == 0) p.MoveTo(pt); else p.LineTo(pt);
            }
            Strand(p);
        }
        // Outer rings first: the middle of the nest heaps up over them.
        for (int j = rings - 1; j >= 0; j--)
        {
            for (int pass = 0; pass < 2; pass++)
            {
                // Two strands per ring, at (j + 0.55) / rings and (j + 1) / rings of the radius.
                // With 6 rings the outermost pair lies at 0.925 and 1.0 and the innermost at about
                // 0.09 and 0.17. The index j * 2 + pass differs for every strand, which gives each
                // its own start angle and length.
                float rr = (j + 0.55f + pass * 0.45f) / rings, start = Hash(j * 2 + pass, salt + 3) * MathF.Tau;
                // For Hash values from 0 to 1 a strand covers 0.7 to 0.95 of a turn, or 252 to 342
                // degrees. It stays short of a closed circle, so loose ends show and the rings do
                // not look like hoops.
                float sweep = MathF.Tau * (0.7f + Hash(j * 2 + pass, salt + 4) * 0.25f);
                Wavy(t => new SKPoint(cx + MathF.Cos(start + sweep * t) * rx * rr, cy + MathF.Sin(start + sweep * t) * ry * rr));
            }
        }
        // A few loose strands across the top of the heap.
        for (int i = 0; i < 2; i++)
        {
            // The two strands lie a quarter of ry above the centre and 0.15 of ry below it. Their
            // four control points swing below, above, below and above that height, which bends
            // each into a lazy S.
            float y = cy - ry * 0.25f + i * ry * 0.4f, x0 = cx - rx * (0.45f + Hash(i, salt + 7) * 0.2f), x1 = cx + rx * (0.4f + Hash(i, salt + 8) * 0.2f);
            SKPoint p0 = new(x0, y + ry * 0.15f), p1 = new(x0 + (x1 - x0) * 0.3f, y - ry * 0.3f), p2 = new(x0 + (x1 - x0) * 0.6f, y + ry * 0.3f), p3 = new(x1, y - ry * 0.2f);
            Wavy(t =>
            {
                float u = 1 - t;
                // A cubic Bezier worked out by hand, because Wavy needs the point for any t and
                // adds its own ripple. At t = 0 it gives p0 and at t = 1 p3; p1 and p2 only pull
                // on the curve.
                return new SKPoint(u * u * u * p0.X + 3 * u * u * t * p1.X + 3 * u * t * t * p2.X + t * t * t * p3.X,
                    u * u * u * p0.Y + 3 * u * u * t * p1.Y + 3 * u * t * t * p2.Y + t * t * t * p3.Y);
            });
        }
        // The nest is a heap: its lower right falls away into shade.
        using (var sh = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(cx - rx * 0.3f, cy - ry * 0.35f), MathF.Max(rx, ry) * 1.4f,
                [A(SKColors.White, 0f), A(SKColors.White, 0f), A(Hex("#8A6420"), 0.3f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp),
        }) c.DrawPath(nest, sh);
        // Still inside the clip, so the sheen cannot spill past the rim although it is given the
        // nest's rectangular bounds.
        Sheen(c, nest.TightBounds, 0.2f);
        c.Restore();
        // Drawn last and outside the clip: the 2.5 wide line needs its outer half, and it covers
        // the cut ends of the strands.
        using var o = Stroke(Palette.Outline, 2.5f);
        c.DrawPath(nest, o);
    }

    static void Chashu(SKCanvas c)
    {
        // Sizes are fractions of r, so a slice can be resized through that one number; only the
        // fat's line width is fixed. The whole parts of x and y serve as salts for the two blobs,
        // so moving a slice can also change its outline.
        void Slice(float x, float y, float r)
        {
            using var outer = Blob(x, y, r, r * 0.86f, 9, 0.05f, (int)x);
            Body(c, outer, Hex("#9C5632"));
            // The pale meat is smaller than the slice and set 1 unit up and left. For r = 25 it is
            // 19 wide from the centre, which leaves a brown rind of about 5 on the left and 7 on
            // the right.
            using var inner = Blob(x - 1, y - 1, r * 0.76f, r * 0.64f, 9, 0.06f, (int)y);
            Body(c, inner, Hex("#E7A987"), 0, true, 0.12f);
            using var fat = new SKPath();
            fat.MoveTo(x - r * 0.45f, y - r * 0.05f);
            fat.CubicTo(x - r * 0.1f, y - r * 0.45f, x + r * 0.35f, y - r * 0.2f, x + r * 0.05f, y + r * 0.15f);
            fat.CubicTo(x - r * 0.15f, y + r * 0.32f, x + r * 0.3f, y + r * 0.4f, x + r * 0.45f, y + r * 0.15f);
            using var fs = Stroke(Hex("#FBE3D2"), 3.5f);
            c.DrawPath(fat, fs);
        }
        Slice(30, 38, 25);
        // The centres are 24 apart and the radii 25 and 26, so this slice overlaps the first.
        // Calling them in the other order would swap which one lies on top.
        Slice(54, 31, 26);
        Glint(c, 46, 16, 6, 3);
    }

    static void Egg(SKCanvas c)
    {
        void Half(float x, float y, float deg)
        {
            // Inside At the coordinates are relative to the egg's own middle and turn with it, so
            // white, yolk, core and glint stay together when a half is moved or tilted.
            At(c, x, y, deg, () =>
            {
                using var white = Oval(0, 0, 20, 26);
                Body(c, white, Hex("#FFF8EC"));
                using var yolk = Blob(0, 2, 12, 14, 8, 0.05f, 3);
                Body(c, yolk, Hex("#F6A21E"), 2f, false, 0.12f);
                using var core = Oval(-1, 3, 6, 8);
                using var cp = Fill(Hex("#F2811A"));
                c.DrawPath(core, cp);
                Glint(c, -7, -14, 5, 3, 0.8f);
            });
        }
        Half(28, 36, -12);
        Half(56, 34, 14);
    }

    static void Naruto(SKCanvas c)
    {
        void Slice(float x, float y, float r)
        {
            // Eighteen points that alternate between full and 0.92 radius give a wavy edge with
            // nine bumps. As with the noodle nest, an odd count would break the pattern at the
            // seam.
            var pts = new SKPoint[18];
            for (int i = 0; i < 18; i++)
            {
                float a = i * MathF.Tau / 18, k = i % 2 == 0 ? 1f : 0.92f;
                pts[i] = new SKPoint(x + MathF.Cos(a) * r * k, y + MathF.Sin(a) * r * 0.9f * k);
            }
            using var disc = Smooth(pts);
            Body(c, disc, Hex("#FFF6F4"));
            using var sp = new SKPath();
            for (int i = 0; i <= 60; i++)
            {
                // The radius grows evenly with the angle, which makes a spiral of 2.1 turns with
                // even gaps. For r = 24 it ends 17.3 from the centre, and with half its line width
                // added it reaches 19.3, inside the 22 of the disc's dents.
                float t = i / 60f, a = t * MathF.Tau * 2.1f, rr = r * 0.72f * t;
                var pt = new SKPoint(x + MathF.Cos(a) * rr, y + MathF.Sin(a) * rr * 0.9f);
                if (i == 0) sp.MoveTo(pt); else sp.LineTo(pt);
            }
            using var s = Stroke(Hex("#EE6A93"), 4f);
            c.DrawPath(sp, s);
        }
        Slice(30, 38, 24);
        Slice(56, 30, 24);
    }

    static void Nori(SKCanvas c)
    {
        // The sheets are 64 tall and centred near y = 42, so they reach to about 74 before the
        // tilt is added. This is why nori has a box 80 high instead of the usual 68.
        At(c, 30, 42, -8, () =>
        {
            using var p = RRect(-20, -32, 40, 64, 4);
            Body(c, p, Hex("#2F4B34"));
            Line2(c, -12, -20, -12, 22, A(Hex("#5E7F5A"), 0.7f), 2);
        });
        At(c, 48, 40, 7, () =>
        {
            using var p = RRect(-20, -32, 40, 64, 4);
            Body(c, p, Hex("#385C3D"));
            Line2(c, 10, -22, 10, 22, A(Hex("#6D8F66"), 0.7f), 2);
            Line2(c, -6, -24, -6, 18, A(Hex("#6D8F66"), 0.5f), 2);
        });
    }

    static void SpringOnion(SKCanvas c)
    {
        for (int i = 0; i < 13; i++)
        {
            // For Hash values from 0 to 1 the centres fall in x 16 to 68 and y 14 to 54 with radii
            // up to 10, so the rings stay within the 84 by 68 box. Widening the spread or the
            // radius needs the same check.
            float x = 16 + Hash(i, 6) * 52, y = 14 + Hash(i, 66) * 40, r = 7.5f + Hash(i, 7) * 2.5f;
            using var ring = Oval(x, y, r, r * 0.82f);
            Body(c, ring, i % 3 == 0 ? Hex("#A8D86B") : Hex("#6DBA4A"), 2f);
            // The hole is a pale oval painted over the ring, not an opening, so rings lying
            // underneath do not show through it.
            using var hole = Oval(x - 0.5f, y - 0.5f, r * 0.45f, r * 0.36f);
            Body(c, hole, Hex("#E4F4C0"), 1.5f, false, 0f);
        }
    }

    static void Menma(SKCanvas c)
    {
        for (int i = 0; i < 5; i++)
        {
            float x = 18 + i * 12, y = 34 + (i % 2) * 4;
            // The pieces fan out at -25, -13, -1, 11 and 23 degrees. The lambda reads i, a
            // variable the for loop shares between its rounds, so this works only because At runs
            // the lambda before it returns; the other loops here that use i inside At rely on the
            // same thing.
            At(c, x, y, -25 + i * 12, () =>
            {
                using var p = RRect(-6, -24, 12, 48, 4);
                Body(c, p, i % 2 == 0 ? Hex("#DDAA5C") : Hex("#C99447"), 2.5f);
                Line2(c, -1, -18, -1, 18, A(Hex("#A8752F"), 0.7f), 1.5f);
            });
        }
    }

    static void Sprouts(SKCanvas c)
    {
        // A loose bunch: curved white stems, each with its little yellow bean head.
        for (int i = 0; i < 10; i++)
        {
            float x = 14 + Hash(i, 8) * 44, y = 16 + Hash(i, 88) * 32, dx = 18 + Hash(i, 9) * 10;
            bool flip = i % 2 == 0;
            using var p = new SKPath();
            p.MoveTo(x, y);
            // Even stems bow downwards and odd ones upwards, so the bunch looks tangled. The bean
            // head is painted after its stem because it has to cover the stem's starting end.
            p.QuadTo(x + dx * 0.5f, y + (flip ? 14 : -10), x + dx, y + (flip ? 8 : 4));
            InkedStroke(c, p, Hex("#FFFBEE"), 4.5f, 2f);
            using var head = Oval(x, y, 5f, 4f);
            Body(c, head, Hex("#E6D24E"), 2f, false, 0f);
            Glint(c, x - 1.5f, y - 1.5f, 1.6f, 1.1f, 0.8f);
        }
    }

    static void Corn(SKCanvas c)
    {
        using var pile = Blob(42, 36, 32, 24, 10, 0.08f, 109);
        using var under = Fill(Hex("#D9A520"));
        c.DrawPath(pile, under);
        for (int row = 0; row < 5; row++)
            for (int col = 0; col < 7; col++)
            {
                // Odd rows move half a column, 4.5 of 9, so the kernels sit in the gaps of the row
                // above.
                float x = 15 + col * 9 + (row % 2) * 4.5f, y = 18 + row * 9;
                float dx = (x - 42) / 32, dy = (y - 36) / 24;
                // Keeps kernels whose centre lies inside the pile's ellipse of radii 32 and 24.
                // The corner kernel at (15, 18) gives 0.71 + 0.56 = 1.27 and is skipped; its
                // neighbour at (24, 18) gives 0.32 + 0.56 = 0.88 and is drawn. The centre and
                // radii repeat those of the pile above and must change with them.
                if (dx * dx + dy * dy > 0.95f) continue;
                using var k = RRect(x - 4.5f, y - 4f, 9, 8, 3.5f);
                Body(c, k, Hex("#F9D642"), 1.5f, true, 0.18f);
            }
        // The pile's outline comes after the kernels, which would otherwise paint over it near the
        // rim.
        using var o = Stroke(Palette.Outline, 2f);
        c.DrawPath(pile, o);
    }

    static void Butter(SKCanvas c)
    {
        using var melt = Blob(42, 46, 30, 14, 9, 0.12f, 110);
        Body(c, melt, Hex("#FCE9A0"), 2.5f, false, 0f);
        using var top = new SKPath();
        // The three faces of the block share the front corner (42, 36) and the edges that meet
        // there, so moving one corner means changing it in each path that uses it. The melted pool
        // is painted earlier so that the block stands in it, and the top goes last to keep its
        // edges whole.
        top.MoveTo(22, 28); top.LineTo(44, 18); top.LineTo(64, 26); top.LineTo(42, 36); top.Close();
        using var side1 = new SKPath();
        side1.MoveTo(22, 28); side1.LineTo(42, 36); side1.LineTo(42, 52); side1.LineTo(22, 44); side1.Close();
        using var side2 = new SKPath();
        side2.MoveTo(42, 36); side2.LineTo(64, 26); side2.LineTo(64, 42); side2.LineTo(42, 52); side2.Close();
        Body(c, side1, Hex("#F7D766"), 2.5f, false, 0f);
        Body(c, side2, Hex("#E8C14E"), 2.5f, false, 0f);
        Body(c, top, Hex("#FFF0A8"), 2.5f, true, 0f);
        Glint(c, 40, 24, 7, 2.5f);
    }

    static void Shiitake(SKCanvas c)
    {
        void Cap(float x, float y, float r)
        {
            using var cap = Blob(x, y, r, r * 0.9f, 10, 0.05f, (int)(x * 3));
            Body(c, cap, Hex("#8C5A36"));
            using var rim = Oval(x, y, r * 0.9f, r * 0.8f);
            using var rs = Stroke(A(Hex("#C08A5C"), 0.8f), 2f);
            c.DrawPath(rim, rs);
            // The two strokes cross at the cap's centre as the scored star. They are scaled by r,
            // so they stay on the cap at both sizes.
            Line2(c, x - r * 0.45f, y - r * 0.4f, x + r * 0.45f, y + r * 0.4f, Hex("#F3E2C8"), 3f);
            Line2(c, x + r * 0.45f, y - r * 0.4f, x - r * 0.45f, y + r * 0.4f, Hex("#F3E2C8"), 3f);
        }
        Cap(28, 40, 20);
        Cap(57, 32, 21);
    }

    static void Leafy(SKCanvas c, SKColor light, SKColor dark, int salt)
    {
        for (int i = 0; i < 4; i++)
        {
            // Four leaves at -40, -14, 12 and 38 degrees, set alternately at y 30 and 40 and
            // coloured light and dark in turn, so neighbours stay distinct where they overlap.
            float x = 22 + i * 13, y = 34 + (i % 2 == 0 ? -4 : 6);
            At(c, x, y, -40 + i * 26, () =>
            {
                using var leaf = Smooth(new(0, -26), new(12, -10), new(9, 14), new(0, 24), new(-9, 14), new(-12, -10));
                Body(c, leaf, i % 2 == 0 ? light : dark, 2.5f);
                Line2(c, 0, -18, 0, 18, A(Hex("#9FD48A"), 0.8f), 2f);
            });
        }
    }

    static void Shrimp(SKCanvas c)
    {
        using var body = new SKPath();
        // Skia measures angles clockwise from the right, so the arc starts at the lower left,
        // passes over the top and ends at the lower right after 260 degrees. The gap at the bottom
        // gives the curled shape.
        body.AddArc(new SKRect(14, 10, 70, 62), 150, 260);
        // The body is one arc stroked in shrinking widths instead of a filled shape: 21 for the
        // dark line, then 15 for the meat, which leaves 3 of outline on both flanks.
        using var outline = Stroke(Palette.Outline, 21);
        c.DrawPath(body, outline);
        using var meat = Stroke(Hex("#F58A5C"), 15);
        c.DrawPath(body, meat);
        using var sheen = Stroke(A(Hex("#FFD2B8"), 0.8f), 5);
        c.Save(); c.Translate(-2, -2); c.DrawPath(body, sheen); c.Restore();
        for (int i = 0; i < 5; i++)
        {
            // The bands stand at 170, 215, 260, 305 and 350 degrees, all on the arc. They run
            // outwards from the arc's centre (42, 36), from about 20 to 35, which matches the
            // thickness of the meat. Moving or resizing the arc means changing these numbers too.
            float a = (170 + i * 45) * MathF.PI / 180;
            float x0 = 42 + MathF.Cos(a) * 20, y0 = 36 + MathF.Sin(a) * 19, x1 = 42 + MathF.Cos(a) * 35, y1 = 36 + MathF.Sin(a) * 33;
            Line2(c, x0, y0, x1, y1, A(Hex("#FFF1E6"), 0.9f), 2.5f);
        }
        using var tail = new SKPath();
        tail.MoveTo(24, 20); tail.LineTo(8, 10); tail.LineTo(12, 26); tail.Close();
        Body(c, tail, Hex("#E2492C"), 2.5f, false, 0f);
    }

    static void FishCake(SKCanvas c)
    {
        void Slice(float x, float y, float deg)
        {
            At(c, x, y, deg, () =>
            {
                using var p = new SKPath();
                p.MoveTo(-22, 10);
                p.CubicTo(-22, -22, 22, -22, 22, 10);
                p.Close();
                Body(c, p, Hex("#FFF7F0"));
                using var crust = new SKPath();
                // The upper half of an oval, from 180 degrees through the top, so the pink follows
                // the dome but leaves the flat cut side plain.
                crust.AddArc(new SKRect(-19, -15, 19, 27), 180, 180);
                using var cs = Stroke(Hex("#F06F8E"), 6);
                c.DrawPath(crust, cs);
                // The pink stroke covers part of the edge, so the outline is drawn once more over
                // it.
                using var o = Stroke(Palette.Outline, Line);
                c.DrawPath(p, o);
            });
        }
        Slice(30, 40, -10);
        Slice(56, 36, 12);
    }

    static void Threads(SKCanvas c, SKColor col, int salt, float w)
    {
        for (int i = 0; i < 16; i++)
        {
            // Start, length and slope each use their own salt, so they vary independently. For
            // Hash values from 0 to 1 a thread is 16 to 30 long and ends at most 11 higher or
            // lower than it starts.
            float x = 14 + Hash(i, salt) * 44, y = 14 + Hash(i, salt + 1) * 36;
            float dx = 16 + Hash(i, salt + 2) * 14, dy = (Hash(i, salt + 3) - 0.5f) * 22;
            using var p = new SKPath();
            p.MoveTo(x, y);
            p.QuadTo(x + dx * 0.5f, y + dy + 8 * (i % 2 == 0 ? 1 : -1), x + dx, y + dy);
            InkedStroke(c, p, col, w, 1.3f);
        }
    }

    static void Sesame(SKCanvas c)
    {
        // Toasted seeds scattered loose, most of them pale gold, a few black.
        for (int i = 0; i < 24; i++)
        {
            // The square root spreads the seeds evenly over the area. Without it half of them
            // would fall within half the radius, which is only a quarter of the space, and the
            // middle would look crowded: a value of 0.25 becomes a distance of 0.5.
            float a = Hash(i, 16) * MathF.Tau, d = MathF.Sqrt(Hash(i, 61));
            float x = 42 + MathF.Cos(a) * d * 31, y = 34 + MathF.Sin(a) * d * 25;
            // One seed in four is black, 6 of the 24. Its highlight below is fainter, since a
            // strong white line would stand out too much on the dark colour.
            bool dark = i % 4 == 0;
            At(c, x, y, Hash(i, 5) * 180, () =>
            {
                using var seed = new SKPath();
                seed.MoveTo(-6.5f, 0);
                seed.CubicTo(-3.5f, -4.6f, 3.5f, -4.2f, 6.5f, 0);
                seed.CubicTo(3.5f, 4.2f, -3.5f, 4.6f, -6.5f, 0);
                seed.Close();
                Body(c, seed, dark ? Hex("#4A3A30") : Hex("#F6E3B4"), 1.5f, false, 0.18f);
                Line2(c, -2.5f, -0.8f, 2f, -1.2f, A(SKColors.White, dark ? 0.35f : 0.8f), 1.2f);
            });
        }
    }

    static void GarlicChips(SKCanvas c)
    {
        // Paper-thin slices fried golden at the edge, each with the pale line of the clove's heart.
        (float x, float y, float deg)[] slices =
        [
            (22, 40, -20), (38, 46, 15), (56, 42, -5), (66, 28, 30), (30, 24, 40), (48, 24, -35), (44, 35, 70),
        ];
        // The table's order is also the stacking order, so later slices lie over earlier ones.
        for (int i = 0; i < slices.Length; i++)
        {
            var (x, y, deg) = slices[i];
            At(c, x, y, deg, () =>
            {
                // A browner oval peeks out from under the chip and gives it thickness. Its offset
                // is in the slice's own turned coordinates, so the visible edge turns with the
                // slice.
                using var under = Oval(1.2f, 1.6f, 13, 8.5f);
                using (var uf = Fill(Hex("#C98B3C"))) c.DrawPath(under, uf);
                using var chip = new SKPath();
                chip.MoveTo(-13, 1);
                chip.CubicTo(-12, -9, 10, -10, 13, -1);
                chip.CubicTo(12, 7, -9, 9, -13, 1);
                chip.Close();
                Body(c, chip, Hex("#F8EAC8"), 2f, true, 0.1f);
                using var toast = Stroke(A(Hex("#D9A04A"), 0.9f), 2.2f);
                c.Save();
                // The clip removes the outer half of the toast line, so 1.1 of its 2.2 width
                // shows, just inside the chip's edge.
                c.ClipPath(chip, SKClipOperation.Intersect, true);
                c.DrawPath(chip, toast);
                c.Restore();
                Curve(c, A(Hex("#E2C27E"), 0.95f), 1.4f, new(-6, 1), new(0, -1.5f), new(6, 0.5f));
            });
        }
    }

    static void WoodEar(SKCanvas c)
    {
        // Frilly ear-shaped pieces: a warm chestnut brown with pale ridges, so they read as
        // mushroom rather than as dark blots.
        for (int i = 0; i < 3; i++)
        {
            // The middle piece sits 6 lower than the two beside it, at y 39 against 33. The salt
            // differs by piece, so the three frills are not copies of one another, while the folds
            // use fixed offsets that suit the 18 by 15 radii.
            float x = 24 + i * 18, y = 36 + (i % 2) * 6 - 3;
            using var p = Blob(x, y, 18, 15, 11, 0.18f, 118 + i);
            Body(c, p, i == 1 ? Hex("#9A6A4E") : Hex("#86573E"));
            using var fold = new SKPath();
            fold.MoveTo(x - 10, y + 2); fold.QuadTo(x, y - 9, x + 10, y + 3);
            using var fs = Stroke(A(Hex("#D9B397"), 0.95f), 2.5f);
            c.DrawPath(fold, fs);
            using var fold2 = new SKPath();
            fold2.MoveTo(x - 6, y + 8); fold2.QuadTo(x + 1, y + 3, x + 8, y + 8);
            using var fs2 = Stroke(A(Hex("#C49477"), 0.8f), 1.8f);
            c.DrawPath(fold2, fs2);
            Glint(c, x - 5, y - 7, 4.5f, 2.2f, 0.7f);
        }
    }

    static void BokChoy(SKCanvas c)
    {
        At(c, 42, 36, -20, () =>
        {
            using var leaf = Smooth(new(-36, -4), new(-18, -22), new(6, -20), new(14, -4), new(6, 12), new(-18, 16));
            Body(c, leaf, Hex("#3E9A44"));
            // The stalk starts at x = 0 while the leaf reaches to 14. That overlap, with the stalk
            // painted second, hides the join; the two vein lines go on after both.
            using var stalk = Smooth(new(0, -8), new(30, -10), new(38, 0), new(30, 10), new(0, 8));
            Body(c, stalk, Hex("#DDF0B8"));
            Line2(c, -28, -2, 4, -1, A(Hex("#A6D98A"), 0.9f), 2.5f);
            Line2(c, 6, 0, 32, 0, A(Hex("#B4D48E"), 0.9f), 2f);
        });
    }

    static void Chicken(SKCanvas c)
    {
        void Slice(float x, float y, float deg)
        {
            At(c, x, y, deg, () =>
            {
                using var p = Smooth(new(-24, -10), new(0, -14), new(24, -9), new(22, 10), new(0, 13), new(-22, 9));
                Body(c, p, Hex("#F4D8AA"));
                // Three slanted grill marks centred at x -12, 0 and 12. They are short enough to
                // end inside the slice, so no clip is used; longer marks would need one.
                for (int i = -1; i <= 1; i++) Line2(c, i * 12 - 4, -9, i * 12 + 4, 9, A(Hex("#B07A40"), 0.85f), 3f);
            });
        }
        Slice(34, 40, -14);
        Slice(50, 28, 10);
    }

    static void MincedPork(SKCanvas c)
    {
        using var oil = Blob(42, 38, 34, 24, 10, 0.12f, 121);
        using var op = Fill(A(Hex("#E9642C"), 0.55f));
        c.DrawPath(oil, op);
        for (int i = 0; i < 22; i++)
        {
            float x = 16 + Hash(i, 21) * 52, y = 18 + Hash(i, 12) * 36;
            float dx = (x - 42) / 34, dy = (y - 38) / 24;
            // Drops crumbs whose centre falls outside the oil's ellipse, using the oil's own
            // centre and radii, so fewer than 22 may appear. A crumb at (16, 18) gives 0.58 + 0.69
            // = 1.28 and is left out.
            if (dx * dx + dy * dy > 0.9f) continue;
            using var crumb = Blob(x, y, 6, 5, 6, 0.25f, i + 121);
            Body(c, crumb, i % 3 == 0 ? Hex("#C2502F") : Hex("#9E3E24"), 1.8f, false, 0.2f);
        }
        for (int i = 0; i < 4; i++)
        {
            using var chili = Circle(24 + i * 12, 28 + (i % 2) * 16, 2.2f);
            using var cp = Fill(Hex("#F3C24A"));
            c.DrawPath(chili, cp);
        }
    }

    static void Cube(SKCanvas c, float x, float y, float s, SKColor col)
    {
        // A block seen from above, with s as half its width. For s = 14 the back corner is 11.2
        // above y, the front corner 1.4 below it and the foot 14 below it. The three faces share
        // the point (x, y + 0.1 s), so that fraction has to match in all of them.
        using var top = new SKPath();
        top.MoveTo(x - s, y - s * 0.35f); top.LineTo(x, y - s * 0.8f); top.LineTo(x + s, y - s * 0.35f); top.LineTo(x, y + s * 0.1f); top.Close();
        using var left = new SKPath();
        left.MoveTo(x - s, y - s * 0.35f); left.LineTo(x, y + s * 0.1f); left.LineTo(x, y + s); left.LineTo(x - s, y + s * 0.55f); left.Close();
        using var right = new SKPath();
        right.MoveTo(x, y + s * 0.1f); right.LineTo(x + s, y - s * 0.35f); right.LineTo(x + s, y + s * 0.55f); right.LineTo(x, y + s); right.Close();
        // Shade is applied once for the left face and twice for the right, so the three faces get
        // different tones from one colour. The top is painted last, over the edges it shares with
        // the sides.
        Body(c, left, Palette.Shade(col), 2.5f, false, 0f);
        Body(c, right, Palette.Shade(Palette.Shade(col)), 2.5f, false, 0f);
        Body(c, top, col, 2.5f, true, 0f);
    }

    static void Tofu(SKCanvas c)
    {
        Cube(c, 26, 40, 14, Hex("#FFF9EA"));
        Cube(c, 56, 40, 14, Hex("#FFF9EA"));
        // Painted last and placed higher, its foot at y = 40 covering the inner corners of the two
        // lower blocks, so it reads as stacked on them.
        Cube(c, 41, 26, 14, Hex("#FFFBF0"));
    }

    static void Wakame(SKCanvas c)
    {
        // Silky, glossy fronds of seaweed with frilled edges and a pale midrib.
        (float x, float y, float deg, SKColor col)[] fronds =
        [
            (26, 36, -28, Hex("#2F7A45")), (44, 32, 6, Hex("#3F8C4E")), (60, 38, 34, Hex("#2F7A45")),
        ];
        foreach (var (x, y, deg, col) in fronds)
        {
            At(c, x, y, deg, () =>
            {
                var pts = new List<SKPoint>();
                // The points go down the right side and then back up the left, so Smooth gets them
                // in order round the frond; two downward runs would make the outline cross itself.
                // The right edge alternates between 11 and 8 and the left between -8 and -11, so
                // the frond sways while staying 19 wide.
                for (int k = 0; k <= 8; k++) pts.Add(new(8 + (k % 2 == 0 ? 3 : 0), -26 + k * 6.5f));
                for (int k = 8; k >= 0; k--) pts.Add(new(-8 - (k % 2 == 0 ? 0 : 3), -26 + k * 6.5f));
                using var frond = Smooth([.. pts]);
                Body(c, frond, col, 2.2f, true, 0.12f);
                Curve(c, A(Hex("#9ED39A"), 0.8f), 1.6f, new(0, -22), new(1, 0), new(0, 22));
                Glint(c, -3, -14, 2, 5, 0.45f);
            });
        }
    }

    static void Kimchi(SKCanvas c)
    {
        for (int i = 0; i < 6; i++)
        {
            // The remainder picks the column and the whole-number division the row: i = 4 is
            // column 1 of row 1, at (42, 44), turned 50 degrees.
            float x = 20 + (i % 3) * 22, y = 26 + (i / 3) * 18;
            At(c, x, y, -30 + i * 20, () =>
            {
                using var p = Smooth(new(-14, -8), new(4, -11), new(15, -4), new(12, 8), new(-4, 10), new(-15, 5));
                Body(c, p, i % 2 == 0 ? Hex("#E2582F") : Hex("#CF4424"), 2.2f);
                Line2(c, -8, 0, 8, -2, A(Hex("#FBD9B0"), 0.9f), 3f);
            });
        }
    }

    static void Enoki(SKCanvas c)
    {
        using var cap = new SKPath();
        for (int i = 0; i < 9; i++)
        {
            // The feet are 1.5 apart and the tips 7 apart, so the stems spread like a fan from a
            // tight bunch.
            float y0 = 56, x0 = 30 + i * 1.5f, x1 = 14 + i * 7f, y1 = 14 + (i % 3) * 4;
            using var stem = new SKPath();
            stem.MoveTo(x0, y0); stem.QuadTo((x0 + x1) / 2 + 4, (y0 + y1) / 2, x1, y1);
            InkedStroke(c, stem, Hex("#FBF5E4"), 3.2f, 1.4f);
        }
        for (int i = 0; i < 9; i++)
        {
            // Repeats the tip position from the stem loop; change both together or the heads leave
            // their stems. A second loop is used so that no stem is painted over a head.
            using var head = Oval(14 + i * 7f, 14 + (i % 3) * 4, 4.2f, 3.4f);
            Body(c, head, Hex("#EFE2C2"), 1.5f, false, 0f);
        }
        // Painted after the stems to hide their ends at y = 56. It reaches down to 64, which the
        // 72 high enoki box allows for.
        using var base_ = RRect(24, 52, 22, 12, 5);
        Body(c, base_, Hex("#D8C9A4"), 2.2f);
    }

    static void CrabStick(SKCanvas c)
    {
        for (int i = 0; i < 3; i++)
        {
            At(c, 22 + i * 20, 36, -18 + i * 10, () =>
            {
                using var p = RRect(-7, -26, 14, 52, 6);
                Body(c, p, Hex("#FFF6EE"));
                c.Save();
                // The red is a plain rectangle over the left half, so the clip is what gives it
                // the stick's rounded corners. It also covers the outline there, which is why the
                // outline is drawn again after the Restore.
                c.ClipPath(p, SKClipOperation.Intersect, true);
                using var red = Fill(Hex("#E8452E"));
                c.DrawRect(-7, -26, 7, 52, red);
                Sheen(c, new SKRect(-7, -26, 7, 26));
                c.Restore();
                using var o = Stroke(Palette.Outline, 2.5f);
                c.DrawPath(p, o);
            });
        }
    }

    static void Clams(SKCanvas c)
    {
        void Clam(float x, float y, float deg)
        {
            At(c, x, y, deg, () =>
            {
                using var shell = new SKPath();
                shell.MoveTo(-18, 6); shell.CubicTo(-20, -20, 20, -20, 18, 6); shell.QuadTo(0, 14, -18, 6); shell.Close();
                Body(c, shell, Hex("#CDB48C"));
                // The ribs spread from the hinge: the outermost start 6 from the middle and end 14
                // from it. The meat comes afterwards and covers their lower ends.
                for (int i = -2; i <= 2; i++) Line2(c, i * 3, 6, i * 7, -11, A(Hex("#9E8460"), 0.8f), 1.5f);
                using var meat = Oval(0, 2, 10, 6);
                Body(c, meat, Hex("#F6C9A0"), 2f, true, 0.1f);
            });
        }
        Clam(26, 38, -15);
        Clam(58, 36, 15);
        Clam(42, 22, 0);
    }

    static void Squid(SKCanvas c)
    {
        void Ring(float x, float y, float r)
        {
            using var p = new SKPath();
            p.AddOval(new SKRect(x - r, y - r * 0.8f, x + r, y + r * 0.8f));
            p.AddOval(new SKRect(x - r * 0.55f, y - r * 0.42f, x + r * 0.55f, y + r * 0.42f));
            // With both ovals in one path, the even-odd rule leaves the inner one unfilled, so
            // whatever lies behind shows through the ring. The default rule would fill the middle,
            // since both ovals run the same way round.
            p.FillType = SKPathFillType.EvenOdd;
            Body(c, p, Hex("#FBF1EC"), 2.5f);
            using var rim = Stroke(A(Hex("#C99AB4"), 0.9f), 2f);
            c.DrawOval(x, y, r * 0.8f, r * 0.62f, rim);
        }
        Ring(26, 42, 17);
        Ring(56, 40, 17);
        Ring(41, 24, 16);
    }

    static void Scallop(SKCanvas c)
    {
        void One(float x, float y)
        {
            // The side and the top are both 32 wide and the top's centre lies on the side's upper
            // edge, so together they read as a short cylinder. The top must come second to hide
            // that edge.
            using var side = RRect(x - 16, y - 6, 32, 20, 10);
            Body(c, side, Hex("#F5E6D0"), 2.5f, false, 0f);
            using var top = Oval(x, y - 6, 16, 9);
            Body(c, top, Hex("#E6A462"), 2.5f, true, 0.12f);
            using var sear = Oval(x - 1, y - 7, 9, 4.5f);
            using var sp = Fill(Hex("#C97C3A"));
            c.DrawPath(sear, sp);
        }
        One(26, 42);
        One(58, 40);
        One(42, 26);
    }

    static void Beef(SKCanvas c)
    {
        void Slice(float x, float y, float deg, int salt)
        {
            At(c, x, y, deg, () =>
            {
                // Both slices have the same size, so the salt is what gives them different
                // outlines; the streaks of fat are the same in both.
                using var p = Blob(0, 0, 26, 14, 12, 0.12f, salt);
                Body(c, p, Hex("#B24E3E"));
                Curve(c, A(Hex("#F3C6B8"), 0.9f), 2.5f, new(-18, -3), new(-4, -8), new(8, 2), new(18, -4));
                Curve(c, A(Hex("#F3C6B8"), 0.7f), 2f, new(-12, 6), new(0, 3), new(14, 7));
            });
        }
        Slice(36, 44, -10, 131);
        Slice(48, 26, 12, 132);
    }

    static void TofuPouch(SKCanvas c)
    {
        At(c, 42, 36, -8, () =>
        {
            using var p = Smooth(new(-30, -18), new(0, -22), new(30, -18), new(32, 16), new(0, 21), new(-31, 17));
            Body(c, p, Hex("#DB9A3E"));
            for (int i = 0; i < 14; i++)
            {
                // For Hash values from 0 to 1 the spots stay within x -22 to 22 and y -12 to 14,
                // clear of the pouch's edge, so no clip is needed.
                using var dot = Circle(-22 + Hash(i, 32) * 44, -12 + Hash(i, 23) * 26, 1.8f);
                using var dp = Fill(A(Hex("#A8641E"), 0.7f));
                c.DrawPath(dot, dp);
            }
            Line2(c, -26, 12, 26, 12, A(Hex("#B8742A"), 0.8f), 2f);
        });
    }

    static void Tempura(SKCanvas c)
    {
        At(c, 40, 36, -28, () =>
        {
            using var tail = new SKPath();
            tail.MoveTo(26, 0); tail.LineTo(40, -10); tail.LineTo(37, 0); tail.LineTo(40, 10); tail.Close();
            Body(c, tail, Hex("#E2452C"), 2.5f, false, 0f);
            // The batter reaches to about x = 28 and the tail starts at 26, so painting the body
            // second hides the join.
            using var body = Blob(-2, 0, 30, 11, 18, 0.12f, 133);
            Body(c, body, Hex("#EDB750"));
            for (int i = 0; i < 8; i++)
            {
                using var bump = Circle(-24 + i * 6.5f, -4 + (i % 2) * 6, 2.3f);
                using var bp = Fill(Hex("#F8D98A"));
                c.DrawPath(bump, bp);
            }
        });
    }

    static void Lotus(SKCanvas c)
    {
        void Slice(float x, float y, float r)
        {
            using var p = Blob(x, y, r, r * 0.86f, 10, 0.05f, (int)x);
            using var holes = new SKPath();
            for (int i = 0; i < 7; i++)
            {
                float a = i * MathF.Tau / 7;
                // Seven holes stand evenly round the centre at about half the slice's radius, with
                // a smaller one added in the middle. Their size is fixed, so a much smaller r
                // would make them run into each other.
                holes.AddOval(new SKRect(x + MathF.Cos(a) * r * 0.55f - 4, y + MathF.Sin(a) * r * 0.48f - 3.5f,
                    x + MathF.Cos(a) * r * 0.55f + 4, y + MathF.Sin(a) * r * 0.48f + 3.5f));
            }
            holes.AddOval(new SKRect(x - 3, y - 3, x + 3, y + 3));
            // Cuts the holes out for real, so what lies behind is visible through them. Op can
            // return null, and in that case the whole slice is drawn without holes.
            using var both = p.Op(holes, SKPathOp.Difference);
            Body(c, both ?? p, Hex("#F3E6C8"), 2.5f);
        }
        Slice(28, 40, 22);
        Slice(56, 32, 22);
    }

    static void MustardGreens(SKCanvas c)
    {
        for (int i = 0; i < 9; i++)
        {
            // Three rows of three, the middle row moved 6 to the right: i = 5 is column 2 of row
            // 1, at (68, 35). For Hash values from 0 to 1 the pieces turn between -45 and 45
            // degrees.
            float x = 18 + (i % 3) * 22 + (i / 3 % 2) * 6, y = 20 + (i / 3) * 15;
            At(c, x, y, Hash(i, 35) * 90 - 45, () =>
            {
                using var p = RRect(-9, -6, 18, 12, 4);
                Body(c, p, i % 2 == 0 ? Hex("#93A33A") : Hex("#7A8C2C"), 2f);
                Line2(c, -5, 0, 5, 0, A(Hex("#D6DC8A"), 0.8f), 2f);
            });
        }
    }

    static void QuailEggs(SKCanvas c)
    {
        void One(float x, float y)
        {
            using var e = Oval(x, y, 13, 11);
            Body(c, e, Hex("#FFF6E6"), 2.5f);
            using var yolk = Oval(x, y + 1, 6.5f, 5.5f);
            Body(c, yolk, Hex("#F7B232"), 1.5f, false, 0f);
            Glint(c, x - 5, y - 6, 3.5f, 2);
        }
        One(24, 42); One(50, 44); One(37, 24); One(62, 26);
    }

    static void Cheese(SKCanvas c)
    {
        using var p = new SKPath();
        p.MoveTo(14, 18); p.LineTo(66, 14); p.LineTo(70, 40);
        // The curves pull the lower edge down into rounded drips, because their control points lie
        // below the points they join. The path runs once round the slice, so a new drip has to be
        // added in order.
        p.QuadTo(66, 48, 62, 40); p.LineTo(60, 52); p.QuadTo(55, 60, 52, 50);
        p.LineTo(22, 52); p.QuadTo(16, 58, 14, 46); p.Close();
        Body(c, p, Hex("#F8CB4A"));
        using var hole = Circle(36, 30, 4);
        using var hp = Fill(Hex("#E0A82C"));
        c.DrawPath(hole, hp);
        using var h2 = Circle(54, 26, 3);
        c.DrawPath(h2, hp);
    }

    static void Karaage(SKCanvas c)
    {
        void Nugget(float x, float y, float r, int salt)
        {
            using var p = Blob(x, y, r, r * 0.85f, 11, 0.16f, salt);
            Body(c, p, Hex("#CC7F2E"));
            for (int i = 0; i < 5; i++)
            {
                // The crumbs are kept to half of r sideways and 0.4 of r up and down, inside the
                // nugget's uneven edge, so they need no clip.
                using var cr = Circle(x - r * 0.5f + Hash(i, salt) * r, y - r * 0.4f + Hash(i, salt + 1) * r * 0.8f, 2.2f);
                using var cp = Fill(A(Hex("#F0B45C"), 0.9f));
                c.DrawPath(cr, cp);
            }
        }
        Nugget(26, 42, 16, 138);
        Nugget(56, 42, 16, 139);
        Nugget(42, 24, 15, 140);
    }

    static void Yuzu(SKCanvas c)
    {
        for (int i = 0; i < 7; i++)
        {
            float x = 16 + Hash(i, 39) * 44, y = 16 + Hash(i, 93) * 34;
            using var p = new SKPath();
            p.MoveTo(x, y);
            // A strip always spans 20 units, so the start is held to x 16 to 60 for Hash values
            // from 0 to 1, which keeps its far end at 80 or less.
            p.QuadTo(x + 10, y - 8, x + 20, y + (i % 2 == 0 ? 4 : -3));
            InkedStroke(c, p, Hex("#F7D43A"), 5f, 1.6f);
        }
    }

    static void Shallots(SKCanvas c)
    {
        for (int i = 0; i < 14; i++)
        {
            float x = 16 + Hash(i, 40) * 52, y = 16 + Hash(i, 4) * 36, r = 5.5f + Hash(i, 44) * 2;
            using var p = new SKPath();
            // An arc of 230 degrees leaves the ring open, and the hashed start angle turns the gap
            // a different way from piece to piece.
            p.AddArc(new SKRect(x - r, y - r * 0.8f, x + r, y + r * 0.8f), Hash(i, 400) * 360, 230);
            InkedStroke(c, p, i % 3 == 0 ? Hex("#D89A4A") : Hex("#B8702F"), 3.4f, 1.4f);
        }
    }

    static void Roe(SKCanvas c)
    {
        int k = 0;
        for (int row = 0; row < 4; row++)
            for (int col = 0; col < 5; col++)
            {
                // Eggs are 12 apart in a row and rows 11 apart, both less than their 12.4
                // diameter, so they touch and overlap as a heap. Odd rows shift by half a step.
                float x = 18 + col * 12 + (row % 2) * 6, y = 18 + row * 11;
                float dx = (x - 42) / 30, dy = (y - 34) / 22;
                // Rounds off the grid's corners with an ellipse centred at (42, 34). The egg at
                // (18, 18) gives 0.64 + 0.53 = 1.17 and is skipped, while the one at (30, 18)
                // gives 0.69 and stays.
                if (dx * dx + dy * dy > 1f) continue;
                using var e = Circle(x, y, 6.2f);
                Body(c, e, Hex("#F2622A"), 1.8f, false, 0.18f);
                // The dark core sits towards the lower right and the glint towards the upper left,
                // which makes the egg look like a clear bead lit from above.
                using var core = Circle(x + 1, y + 1, 2.2f);
                using var cp = Fill(Hex("#C8381A"));
                c.DrawPath(core, cp);
                Glint(c, x - 2.2f, y - 2.4f, 1.8f, 1.4f, 0.9f);
                k++;
            }
    }
}

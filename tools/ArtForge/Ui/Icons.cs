/*
 * Draws each icon from fixed coordinates on the 100-unit grid, so the caller must scale the canvas
 * first, as GuideArt does for the arrow. Closed shapes mostly go through Ink.Shape, while open
 * lines are stroked twice, wide and dark and then narrower in colour, to give them the same
 * outlined look. Within an icon later shapes cover earlier ones, so the order of calls is part of
 * the picture. The methods that return an SKPath hand it to the caller to dispose; the drawing
 * methods dispose their own paths and paints. Only Knife and QuestionMark change the canvas
 * transform, and both restore it.
 */
using SkiaSharp;

namespace ArtForge;

/// <summary>Small pictures drawn on a 100 × 100 grid (use <see cref="UiKit.Scaled"/> to place
/// them): stars, coins, hearts, energy, locks, sound and music, arrows and the like.</summary>
public static class Icons
{
    private const float W = 4.5f; // outline on the grid: about 2–3 px at the usual sizes

    /// <summary>
    /// Builds a five-pointed star from ten points that alternate between the outer and inner
    /// radius; an inner radius close to the outer one gives a blunt star. The caller owns the
    /// returned path and must dispose it.
    /// </summary>
    public static SKPath StarPath(float cx, float cy, float outer, float inner, float corner = 3)
    {
        var pts = new SKPoint[10];
        for (var i = 0; i < 10; i++)
        {
            // Starting at -90° puts the first tip straight up, since y grows downwards; steps of
            // 36° then alternate tip and notch, so i = 1 is a notch at -54°.
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var r = i % 2 == 0 ? outer : inner;
            pts[i] = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return Ink.RoundPoly(corner, pts);
    }

    public static void Star(SKCanvas c, bool full = true)
    {
        // The centre is 54, not 50, because a star reaches further up than down: its tips run from
        // y = 10 to about 89.6, which centres the picture on the grid.
        using var p = StarPath(50, 54, 44, 20);
        if (full)
        {
            using var fill = Ink.Vertical(new SKRect(0, 10, 100, 95), Palette.CoinGlint, Palette.Coin, Ink.Mix(Palette.Coin, Palette.Warning, 0.6f));
            Ink.Shape(c, p, Palette.Coin, W, paint: fill);
            using var glint = StarPath(40, 40, 8, 3, 1);
            using var g = Ink.Fill(SKColors.White.WithAlpha(200));
            c.DrawPath(glint, g);
        }
        else
        {
            // Both states share the same outer path, so a full and an empty star line up when one
            // replaces the other. The smaller, darker star on top gives the hollow look.
            Ink.Shape(c, p, Hex("#8C7A6B"), W, highlight: false);
            using var inner = StarPath(50, 56, 30, 13);
            using var f = Ink.Fill(Hex("#6E5D50"));
            c.DrawPath(inner, f);
        }
    }

    public static void Coin(SKCanvas c)
    {
        using var rim = Ink.Circle(50, 50, 42);
        Ink.Shape(c, rim, Palette.Coin, W);
        // This circle is only stroked, never filled, so it reads as an engraved ring 11 units
        // inside the coin's edge.
        using var face = Ink.Circle(50, 50, 31);
        using var ring = Ink.Stroke(Palette.CoinOutline, 3.5f);
        c.DrawPath(face, ring);
        // A little bowl stamped in the middle: this stall's coin.
        using var bowl = Ink.Path(b =>
        {
            b.MoveTo(31, 48); b.LineTo(69, 48);
            b.CubicTo(68, 62, 60, 68, 50, 68);
            b.CubicTo(40, 68, 32, 62, 31, 48);
            b.Close();
        });
        using var bp = Ink.Fill(Palette.CoinOutline);
        c.DrawPath(bowl, bp);
        using var steam = Ink.Stroke(Palette.CoinOutline, 3.5f);
        c.DrawLine(44, 42, 46, 33, steam);
        c.DrawLine(56, 42, 54, 33, steam);
        using var glint = Ink.Fill(Palette.CoinGlint.WithAlpha(220));
        c.DrawOval(new SKRect(24, 20, 40, 32), glint);
    }

    /// <summary>
    /// Traces the heart clockwise from its bottom tip, with every offset a multiple of s, so it
    /// scales about (cx, cy). For Heart's values (50, 52, 42) the tip lies at y = 89.8 and the
    /// notch at y = 31. The right half mirrors the left, so a change to one curve needs the same
    /// change, with the x sign flipped, in its partner. The caller disposes the path.
    /// </summary>
    public static SKPath HeartPath(float cx, float cy, float s)
    {
        return Ink.Path(b =>
        {
            b.MoveTo(cx, cy + s * 0.9f);
            b.CubicTo(cx - s * 1.3f, cy + s * 0.05f, cx - s * 1.05f, cy - s * 1.05f, cx - s * 0.45f, cy - s * 0.95f);
            b.CubicTo(cx - s * 0.15f, cy - s * 0.9f, cx, cy - s * 0.62f, cx, cy - s * 0.5f);
            b.CubicTo(cx, cy - s * 0.62f, cx + s * 0.15f, cy - s * 0.9f, cx + s * 0.45f, cy - s * 0.95f);
            b.CubicTo(cx + s * 1.05f, cy - s * 1.05f, cx + s * 1.3f, cy + s * 0.05f, cx, cy + s * 0.9f);
            b.Close();
        });
    }

    public static void Heart(SKCanvas c, bool full = true, float outline = W)
    {
        using var p = HeartPath(50, 52, 42);
        Ink.Shape(c, p, full ? Palette.Heart : Palette.HeartEmpty, outline);
        // The casts are needed: without them the conditional would be an int, which does not
        // convert implicitly to the byte that WithAlpha takes.
        using var glint = Ink.Fill(SKColors.White.WithAlpha(full ? (byte)190 : (byte)120));
        c.DrawOval(new SKRect(24, 26, 38, 38), glint);
    }

    /// <summary>Energy: a lightning bolt on a green drop.</summary>
    public static void Energy(SKCanvas c)
    {
        using var drop = Ink.Circle(50, 52, 42);
        Ink.Shape(c, drop, Palette.Success, W);
        using var bolt = Ink.Poly(new(56, 16), new(30, 56), new(47, 56), new(40, 86), new(70, 44), new(53, 44), new(62, 16));
        Ink.Shape(c, bolt, Palette.CoinGlint, 3.5f, shade: false);
    }

    /// <summary>Cash: a green banknote with a coin stamp.</summary>
    public static void Cash(SKCanvas c)
    {
        // The rear note is the front one moved 8 right and 10 up, and is drawn first so that only
        // its top and right edges show.
        using var back = Ink.RoundRect(new SKRect(16, 22, 92, 70), 8);
        Ink.Shape(c, back, Hex("#4E9F55"), W, highlight: false);
        using var note = Ink.RoundRect(new SKRect(8, 32, 84, 80), 8);
        Ink.Shape(c, note, Hex("#7BCB7F"), W);
        // The stamp sits at the front note's centre, (46, 56), and the two dots lie opposite each
        // other around it, 26 across and 12 up or down. Move them together with the note.
        using var ring = Ink.Circle(46, 56, 13);
        Ink.Shape(c, ring, Hex("#4E9F55"), 3, shade: false, highlight: false);
        using var dots = Ink.Fill(Hex("#4E9F55"));
        c.DrawCircle(20, 44, 4, dots);
        c.DrawCircle(72, 68, 4, dots);
    }

    public static void Lock(SKCanvas c, SKColor? body = null)
    {
        using var shackle = Ink.Stroke(Palette.Outline, 17);
        using var shackleFill = Ink.Stroke(Hex("#C9C2BA"), 9);
        using var arc = Ink.Path(b => { b.MoveTo(30, 50); b.LineTo(30, 34); b.CubicTo(30, 10, 70, 10, 70, 34); b.LineTo(70, 50); });
        // The shackle goes before the box because its legs end at y = 50 with open ends; the box
        // starts at y = 44 and hides them.
        c.DrawPath(arc, shackle);
        c.DrawPath(arc, shackleFill);
        using var box = Ink.RoundRect(new SKRect(18, 44, 82, 92), 10);
        Ink.Shape(c, box, body ?? Palette.Coin, W);
        // The keyhole is a circle and a flared slot in one path, overlapping between y = 66 and
        // 70. Both run clockwise, so under the winding fill rule the overlap stays solid;
        // reversing one would cancel it out.
        using var hole = Ink.Path(b => { b.AddCircle(50, 63, 7, SKPathDirection.Clockwise); b.MoveTo(46, 66); b.LineTo(54, 66); b.LineTo(56, 80); b.LineTo(44, 80); b.Close(); });
        using var hp = Ink.Fill(Palette.Outline);
        c.DrawPath(hole, hp);
    }

    public static void Check(SKCanvas c, SKColor? color = null)
    {
        using var p = Ink.Path(b => { b.MoveTo(14, 52); b.LineTo(40, 78); b.LineTo(88, 24); });
        // A 26-wide stroke under a 15-wide one leaves 5.5 units of outline on each side; change
        // both widths together to keep it.
        using var o = Ink.Stroke(Palette.Outline, 26);
        using var f = Ink.Stroke(color ?? Palette.Success, 15);
        c.DrawPath(p, o);
        c.DrawPath(p, f);
    }

    public static void Cross(SKCanvas c, SKColor? color = null)
    {
        // Both bars belong to one path, so the whole outline is laid down before any colour. Drawn
        // as two separate bars, the second outline would cut across the first bar.
        using var p = Ink.Path(b => { b.MoveTo(24, 24); b.LineTo(76, 76); b.MoveTo(76, 24); b.LineTo(24, 76); });
        using var o = Ink.Stroke(Palette.Outline, 26);
        using var f = Ink.Stroke(color ?? SKColors.White, 15);
        c.DrawPath(p, o);
        c.DrawPath(p, f);
    }

    public static void Speaker(SKCanvas c, bool on, SKColor color)
    {
        using var body = Ink.Poly(new(14, 38), new(32, 38), new(54, 18), new(54, 82), new(32, 62), new(14, 62));
        Ink.Shape(c, body, color, W, shade: false);
        if (on)
        {
            using var waves = Ink.Stroke(color, 7);
            using var wo = Ink.Stroke(Palette.Outline, 13);
            // The radii keep the waves apart: the 13-wide outline of the first ends at 14 + 6.5 =
            // 20.5 and that of the second begins at 27 - 6.5 = 20.5, so the outer arc does not
            // paint over the inner one.
            foreach (var r in new[] { 14f, 27f })
            {
                var rect = new SKRect(56 - r, 50 - r, 56 + r, 50 + r);
                // Starting at -50° and sweeping 100° centres each arc on 0°, straight to the right
                // of the speaker's mouth.
                using var arc = Ink.Path(b => b.AddArc(rect, -50, 100));
                c.DrawPath(arc, wo);
                c.DrawPath(arc, waves);
            }
        }
        else Slash(c);
    }

    public static void Note(SKCanvas c, bool on, SKColor color)
    {
        using var stems = Ink.Poly(new(36, 24), new(82, 14), new(82, 66), new(76, 66), new(76, 28), new(42, 35), new(42, 76), new(36, 76));
        Ink.Shape(c, stems, color, W, shade: false, highlight: false);
        using var h1 = Ink.Oval(new SKRect(18, 64, 44, 84));
        using var h2 = Ink.Oval(new SKRect(58, 54, 84, 74));
        // The heads are drawn after the stems so that they cover the stem ends, which stop inside
        // them at y = 76 and y = 66.
        Ink.Shape(c, h1, color, W);
        Ink.Shape(c, h2, color, W);
        if (!on) Slash(c);
    }

    /// <summary>
    /// The shared "off" mark for Speaker and Note. Both call it last, so it crosses the finished
    /// icon from corner to corner.
    /// </summary>
    private static void Slash(SKCanvas c)
    {
        using var o = Ink.Stroke(Palette.Outline, 17);
        using var f = Ink.Stroke(Palette.Curtain, 9);
        c.DrawLine(16, 16, 84, 84, o);
        c.DrawLine(16, 16, 84, 84, f);
    }

    /// <summary>A fat arrow pointing right; rotate the canvas for the other directions.</summary>
    public static SKPath ArrowPath() =>
        Ink.RoundPoly(4, new(10, 36), new(52, 36), new(52, 14), new(92, 50), new(52, 86), new(52, 64), new(10, 64));

    public static void Clock(SKCanvas c, SKColor face)
    {
        using var p = Ink.Circle(50, 52, 40);
        Ink.Shape(c, p, face, W);
        using var hands = Ink.Stroke(Palette.Outline, 6);
        c.DrawLine(50, 52, 50, 28, hands);
        c.DrawLine(50, 52, 68, 60, hands);
        using var dot = Ink.Fill(Palette.Curtain);
        // Drawn last to cover the joint where the two hands meet at the face's centre.
        c.DrawCircle(50, 52, 5, dot);
    }

    public static void Pause(SKCanvas c)
    {
        using var a = Ink.RoundRect(new SKRect(28, 22, 44, 78), 5);
        using var b = Ink.RoundRect(new SKRect(56, 22, 72, 78), 5);
        Ink.Shape(c, a, SKColors.White, W, shade: false);
        Ink.Shape(c, b, SKColors.White, W, shade: false);
    }

    public static void Retry(SKCanvas c)
    {
        // The arc starts at -60° and sweeps 290° clockwise to 230°, leaving a 70° gap at the top.
        using var arc = Ink.Path(b => b.AddArc(new SKRect(22, 22, 78, 78), -60, 290));
        using var o = Ink.Stroke(Palette.Outline, 20);
        using var f = Ink.Stroke(SKColors.White, 11);
        c.DrawPath(arc, o);
        c.DrawPath(arc, f);
        // The arc's start, near (64, 26), falls inside this triangle, so the head hides that end
        // of the stroke. Changing the start angle or radius means moving the head as well.
        using var head = Ink.Poly(new(60, 10), new(84, 30), new(56, 40));
        Ink.Shape(c, head, SKColors.White, W, shade: false);
    }

    public static void Home(SKCanvas c)
    {
        using var house = Ink.RoundPoly(3, new(50, 14), new(88, 48), new(76, 48), new(76, 84), new(24, 84), new(24, 48), new(12, 48));
        Ink.Shape(c, house, SKColors.White, W, shade: false);
        using var door = Ink.RoundRect(new SKRect(42, 58, 58, 84), 4);
        Ink.Shape(c, door, Palette.WoodMid, 3, shade: false, highlight: false);
    }

    public static void Gear(SKCanvas c, SKColor color)
    {
        var pts = new List<SKPoint>();
        for (var i = 0; i < 8; i++)
        {
            // Eight teeth stand 45° apart, and each adds four points in rising angle: root, tip,
            // tip, root. The roots reach only 0.22 radians either side of the tooth's middle, less
            // than the half step of 0.39, so neighbouring teeth never cross.
            var a0 = i * MathF.PI / 4;
            foreach (var (da, r) in new[] { (-0.22f, 32f), (-0.13f, 44f), (0.13f, 44f), (0.22f, 32f) })
                pts.Add(new SKPoint(50 + r * MathF.Cos(a0 + da), 50 + r * MathF.Sin(a0 + da)));
        }
        using var gear = Ink.RoundPoly(2, [.. pts]);
        using var hole = Ink.Circle(50, 50, 13);
        // The hole is cut out of the shape instead of painted over it, so whatever lies behind the
        // icon shows through the middle.
        using var shape = Ink.Difference(gear, hole);
        Ink.Shape(c, shape, color, W);
    }

    /// <summary>An open book: the achievements.</summary>
    public static void Book(SKCanvas c)
    {
        // The two covers share the spine at x = 50, from y = 28 to 86, and the pages drawn later
        // meet on the same line. A shift of one half opens a gap in the middle.
        using var left = Ink.RoundPoly(4, new(50, 28), new(14, 18), new(10, 76), new(50, 86));
        using var right = Ink.RoundPoly(4, new(50, 28), new(86, 18), new(90, 76), new(50, 86));
        Ink.Shape(c, left, Hex("#E8435A"), W);
        Ink.Shape(c, right, Hex("#D23A50"), W);
        using var pages = Ink.RoundPoly(3, new(50, 32), new(20, 24), new(18, 70), new(50, 79));
        using var pages2 = Ink.RoundPoly(3, new(50, 32), new(80, 24), new(82, 70), new(50, 79));
        Ink.Shape(c, pages, Palette.Panel, 3, shade: false);
        Ink.Shape(c, pages2, Palette.PanelShade, 3, shade: false);
        using var star = StarPath(34, 52, 10, 4.5f, 1);
        Ink.Shape(c, star, Palette.Coin, 2.5f, shade: false, highlight: false);
    }

    /// <summary>A chef's knife over a cutting board: ingredient upgrades.</summary>
    public static void Knife(SKCanvas c)
    {
        using var board = Ink.RoundRect(new SKRect(12, 50, 88, 86), 10);
        Ink.Shape(c, board, Palette.WoodLight, W);
        using var blade = Ink.RoundPoly(3, new(20, 44), new(74, 16), new(80, 22), new(34, 56));
        Ink.Shape(c, blade, Hex("#DDE6EE"), W);
        using var handle = Ink.RoundRect(new SKRect(0, 0, 24, 12), 5);
        // The handle is defined at the origin, then moved and turned about its top left corner.
        // The -28° follows the blade's back, which rises 28 units over 54, or about 27°. Restore
        // keeps the turn from reaching whatever is drawn next.
        c.Save();
        c.Translate(70, 16);
        c.RotateDegrees(-28);
        Ink.Shape(c, handle, Palette.WoodDark, 3.5f);
        c.Restore();
    }

    /// <summary>A cooking pot with steam: kitchen upgrades.</summary>
    public static void Pot(SKCanvas c)
    {
        using var steam = Ink.Stroke(SKColors.White.WithAlpha(200), 5);
        using var s1 = Ink.Path(b => { b.MoveTo(38, 30); b.CubicTo(30, 22, 46, 16, 38, 6); });
        using var s2 = Ink.Path(b => { b.MoveTo(60, 30); b.CubicTo(52, 22, 68, 16, 60, 6); });
        c.DrawPath(s1, steam);
        c.DrawPath(s2, steam);
        using var body = Ink.Path(b => { b.MoveTo(16, 42); b.LineTo(84, 42); b.LineTo(80, 80); b.CubicTo(79, 88, 72, 90, 66, 90); b.LineTo(34, 90); b.CubicTo(28, 90, 21, 88, 20, 80); b.Close(); });
        Ink.Shape(c, body, Palette.Curtain, W);
        // The lid spans y = 34 to 46 and is drawn over the body, whose straight top edge at y = 42
        // it hides.
        using var lid = Ink.RoundRect(new SKRect(10, 34, 90, 46), 6);
        Ink.Shape(c, lid, Palette.CurtainShade, W, shade: false);
        using var knob = Ink.RoundRect(new SKRect(42, 26, 58, 36), 4);
        Ink.Shape(c, knob, Palette.WoodMid, 3.5f, shade: false);
    }

    /// <summary>A gift box: the free-game offer.</summary>
    public static void Gift(SKCanvas c)
    {
        using var box = Ink.RoundRect(new SKRect(16, 44, 84, 90), 6);
        Ink.Shape(c, box, Hex("#8E6BB8"), W);
        using var lid = Ink.RoundRect(new SKRect(10, 32, 90, 48), 5);
        Ink.Shape(c, lid, Hex("#A684CC"), W);
        using var ribbon = Ink.RoundRect(new SKRect(43, 32, 57, 90), 2);
        Ink.Shape(c, ribbon, Palette.Coin, 3.5f, shade: false, highlight: false);
        // Each loop starts and ends at (50, 32), the middle of the ribbon's top edge, so the bow
        // looks tied to it.
        using var bowL = Ink.Path(b => { b.MoveTo(50, 32); b.CubicTo(30, 8, 18, 26, 50, 32); b.Close(); });
        using var bowR = Ink.Path(b => { b.MoveTo(50, 32); b.CubicTo(70, 8, 82, 26, 50, 32); b.Close(); });
        Ink.Shape(c, bowL, Palette.Coin, 3.5f, shade: false);
        Ink.Shape(c, bowR, Palette.Coin, 3.5f, shade: false);
    }

    /// <summary>Four little squares: more games.</summary>
    public static void Grid(SKCanvas c)
    {
        var colors = new[] { Palette.Curtain, Palette.Success, Hex("#4A90C8"), Palette.Coin };
        for (var i = 0; i < 4; i++)
        {
            // The remainder picks the column and the quotient the row, so i = 2 lands at (14, 52).
            // A step of 38 with 32-wide squares leaves gaps of 6. The colours are read by the same
            // index, so the array needs one for each square.
            var x = 14 + (i % 2) * 38;
            var y = 14 + (i / 2) * 38;
            using var p = Ink.RoundRect(new SKRect(x, y, x + 32, y + 32), 8);
            Ink.Shape(c, p, colors[i], W);
        }
    }

    public static void Plus(SKCanvas c, SKColor color)
    {
        // Twelve corners, clockwise from the top arm; the arms are 20 wide and reach from 12 to 88
        // both ways, which keeps the sign centred on the grid.
        using var p = Ink.RoundPoly(3, new(40, 12), new(60, 12), new(60, 40), new(88, 40), new(88, 60), new(60, 60),
            new(60, 88), new(40, 88), new(40, 60), new(12, 60), new(12, 40), new(40, 40));
        Ink.Shape(c, p, color, W, shade: false);
    }

    /// <summary>The old desk telephone, richer with each upgrade level (0 bare, 3 gilded).</summary>
    public static void Telephone(SKCanvas c, int level)
    {
        // Levels 0, 1 and 2 have their own colour, and any other value falls through to the coin
        // colour. The handset is later shaded from the same choice.
        var body = level switch { 0 => Hex("#9A8F86"), 1 => Palette.Curtain, 2 => Hex("#3E7CC0"), _ => Palette.Coin };
        using var baseP = Ink.Path(b => { b.MoveTo(18, 90); b.LineTo(26, 50); b.CubicTo(28, 44, 34, 42, 40, 42); b.LineTo(60, 42); b.CubicTo(66, 42, 72, 44, 74, 50); b.LineTo(82, 90); b.Close(); });
        Ink.Shape(c, baseP, body, W);
        using var dial = Ink.Circle(50, 68, 14);
        Ink.Shape(c, dial, Palette.Panel, 3, shade: false);
        using var dots = Ink.Fill(Palette.Outline);
        for (var i = 0; i < 8; i++)
        {
            // Eight finger holes, 45° apart on a radius of 9 around the dial's centre. With their
            // own radius of 2 they reach 11, inside the dial's 14.
            var a = i * MathF.PI / 4;
            c.DrawCircle(50 + 9 * MathF.Cos(a), 68 + 9 * MathF.Sin(a), 2, dots);
        }
        using var handset = Ink.Path(b =>
        {
            b.MoveTo(10, 38); b.CubicTo(10, 24, 20, 16, 50, 16); b.CubicTo(80, 16, 90, 24, 90, 38);
            b.LineTo(76, 40); b.CubicTo(74, 34, 68, 30, 50, 30); b.CubicTo(32, 30, 26, 34, 24, 40); b.Close();
        });
        Ink.Shape(c, handset, Palette.Shade(body), W);
        if (level >= 3)
        {
            using var sparkle = StarPath(84, 14, 9, 3, 1);
            using var sp = Ink.Fill(SKColors.White);
            c.DrawPath(sparkle, sp);
        }
    }

    public static void Bowl(SKCanvas c, SKColor body, SKColor rim)
    {
        using var bowl = Ink.Path(b => { b.MoveTo(8, 46); b.LineTo(92, 46); b.CubicTo(90, 72, 72, 86, 50, 86); b.CubicTo(28, 86, 10, 72, 8, 46); b.Close(); });
        Ink.Shape(c, bowl, body, W);
        // The oval is centred on y = 46, the body's flat top edge, and hides that edge so that the
        // bowl seems open.
        using var top = Ink.Oval(new SKRect(8, 38, 92, 54));
        Ink.Shape(c, top, rim, W, shade: false, highlight: false);
        using var foot = Ink.RoundRect(new SKRect(36, 84, 64, 92), 3);
        Ink.Shape(c, foot, body, 3.5f, shade: false, highlight: false);
    }

    public static void Cup(SKCanvas c, SKColor body)
    {
        using var glass = Ink.Path(b => { b.MoveTo(24, 18); b.LineTo(76, 18); b.LineTo(68, 88); b.LineTo(32, 88); b.Close(); });
        Ink.Shape(c, glass, body, W);
        using var straw = Ink.Stroke(Palette.Outline, 10);
        using var strawF = Ink.Stroke(Palette.Curtain, 5);
        // The straw starts at y = 22, slightly below the glass's top at 18, and is drawn over it,
        // so it stays visible all the way to its lower end.
        c.DrawLine(58, 22, 72, 4, straw);
        c.DrawLine(58, 22, 72, 4, strawF);
    }

    public static void Person(SKCanvas c, SKColor body)
    {
        using var head = Ink.Circle(50, 34, 20);
        using var torso = Ink.Path(b => { b.MoveTo(16, 92); b.CubicTo(16, 64, 30, 56, 50, 56); b.CubicTo(70, 56, 84, 64, 84, 92); b.Close(); });
        // Torso first, so that where the outlines meet at the neck the head's lies on top. Both
        // parts take the same colour and read as one silhouette.
        Ink.Shape(c, torso, body, W);
        Ink.Shape(c, head, body, W);
    }

    public static void QuestionMark(SKCanvas c, SKColor color)
    {
        using var p = TextArt.Outline("?", Lang.English, 70, true);
        // The glyph's bounds depend on the font, so it is centred by measuring it: if its middle
        // were at (20, -25), the canvas would move by (30, 75) to bring it to (50, 50).
        var b = p.TightBounds;
        c.Save();
        c.Translate(50 - b.MidX, 50 - b.MidY);
        using var o = Ink.Stroke(Palette.Outline, 8);
        // The stroke goes first, because half of its 8 units falls inside the glyph; the fill then
        // covers that half and leaves a 4-unit outline around it.
        c.DrawPath(p, o);
        using var f = Ink.Fill(color);
        c.DrawPath(p, f);
        c.Restore();
    }

    private static SKColor Hex(string s) => SKColor.Parse(s);
}

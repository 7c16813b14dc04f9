/*
 * Paints backdrop elements straight onto the caller's canvas, in call order, so what is drawn
 * later covers what came before. The class keeps no state: methods that vary their details create
 * a Random from the seed they are passed, and the order of the draws from it decides the picture.
 * SwingingLantern and LanternString both place Lantern by its body centre, working back from where
 * its cord starts. Methods that rotate the canvas or open a layer restore it before returning.
 */
using SkiaSharp;

namespace ArtForge;

/// <summary>Backdrop pieces: dusk and night skies, rooftops, lanterns, clouds, the stall's curtain
/// and wood. Pseudo-random details come from a fixed seed, so every run draws the same picture.</summary>
public static class Scenery
{
    public static void Sky(SKCanvas c, SKRect r, SKColor top, SKColor mid, SKColor bottom)
    {
        using var p = Ink.Vertical(r, top, mid, bottom);
        c.DrawRect(r, p);
    }

    public static void Stars(SKCanvas c, SKRect r, int count, int seed)
    {
        // Each star takes four draws in a fixed order, so a larger count keeps the earlier stars
        // in place and adds new ones after them.
        var rng = new Random(seed);
        using var f = Ink.Fill(SKColors.White);
        for (var i = 0; i < count; i++)
        {
            var x = r.Left + (float)rng.NextDouble() * r.Width;
            var y = r.Top + (float)rng.NextDouble() * r.Height;
            var s = 1 + (float)rng.NextDouble() * 2.2f;
            // Next(120) gives 0 to 119, so alpha runs from 120 to 239 and fits a byte.
            f.Color = SKColors.White.WithAlpha((byte)(120 + rng.Next(120)));
            c.DrawCircle(x, y, s, f);
        }
    }

    public static void Moon(SKCanvas c, float x, float y, float r)
    {
        // The gradient and the circle share the radius 2.4r, so the glow reaches zero alpha
        // exactly at the circle's edge and shows no rim.
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), r * 2.4f, [SKColors.White.WithAlpha(90), SKColors.White.WithAlpha(0)], null, SKShaderTileMode.Clamp),
        };
        c.DrawCircle(x, y, r * 2.4f, glow);
        using var m = Ink.Circle(x, y, r);
        Ink.Shape(c, m, SKColor.Parse("#FFF4CF"), 3, highlight: false);
    }

    /// <summary>A row of rooftops and houses in one flat colour with lit windows.</summary>
    public static void Rooftops(SKCanvas c, float baseline, float height, SKColor color, SKColor window, int seed, float width = 640)
    {
        var rng = new Random(seed);
        // Starts off the left edge, and the loop runs past the right one, so the row has no gap at
        // either side.
        float x = -20;
        using var body = Ink.Fill(color);
        using var win = Ink.Fill(window);
        while (x < width + 20)
        {
            var w = 70 + rng.Next(70);
            // Walls take 55 to 100 percent of height; the roof rises up to 23 more above them.
            var h = height * (0.55f + (float)rng.NextDouble() * 0.45f);
            var top = baseline - h;
            c.DrawRect(new SKRect(x, top, x + w, baseline + 2), body);
            // Curved roof with upturned eaves.
            using var roof = Ink.Path(b =>
            {
                b.MoveTo(x - 12, top + 6);
                b.QuadTo(x + w / 2, top - 4, x + w + 12, top + 6);
                b.LineTo(x + w - 6, top - 16);
                b.QuadTo(x + w / 2, top - 30, x + 6, top - 16);
                b.Close();
            });
            c.DrawPath(roof, body);
            // w is an int from 70 to 139, so this integer division gives 2 to 4 columns, all of
            // which fit: at w = 112 the fourth window ends at 100.
            var cols = Math.Max(1, w / 28);
            for (var i = 0; i < cols; i++)
            {
                for (var j = 0; j < 3; j++)
                {
                    // About a third of the windows stay dark. The draw comes before the baseline
                    // test, so changing height or baseline does not disturb the random sequence
                    // for later houses.
                    if (rng.Next(3) == 0) continue;
                    var wx = x + 10 + i * 26;
                    var wy = top + 14 + j * 30;
                    // Drops windows that would cross the baseline: a house 70 tall keeps rows 0
                    // and 1, which need 30 and 60, but not row 2, which needs 90.
                    if (wy + 16 > baseline) continue;
                    c.DrawRoundRect(new SKRect(wx, wy, wx + 12, wy + 16), 2, 2, win);
                }
            }
            // Gaps are 4 to 13 wide, less than the two 12-wide eaves that reach into them.
            x += w + 4 + rng.Next(10);
        }
    }

    /// <summary>
    /// (x, y) is the centre of the body and s half its height. The cord starts 1.6s above the
    /// centre, an offset callers rely on when hanging it.
    /// </summary>
    public static void Lantern(SKCanvas c, float x, float y, float s, SKColor color)
    {
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), s * 2.2f, [Palette.Coin.WithAlpha(110), Palette.Coin.WithAlpha(0)], null, SKShaderTileMode.Clamp),
        };
        c.DrawCircle(x, y, s * 2.2f, glow);
        using var cord = Ink.Stroke(Palette.Outline, 2);
        c.DrawLine(x, y - s * 1.6f, x, y - s, cord);
        using var body = Ink.Oval(new SKRect(x - s * 0.8f, y - s, x + s * 0.8f, y + s));
        Ink.Shape(c, body, color, 2.5f);
        using var rib = Ink.Stroke(Palette.Shade(color), 1.5f);
        c.DrawOval(new SKRect(x - s * 0.4f, y - s, x + s * 0.4f, y + s), rib);
        using var capTop = Ink.RoundRect(new SKRect(x - s * 0.45f, y - s * 1.15f, x + s * 0.45f, y - s * 0.85f), 2);
        using var capBottom = Ink.RoundRect(new SKRect(x - s * 0.45f, y + s * 0.85f, x + s * 0.45f, y + s * 1.15f), 2);
        Ink.Shape(c, capTop, Palette.Outline, 1.5f, shade: false, highlight: false);
        Ink.Shape(c, capBottom, Palette.Outline, 1.5f, shade: false, highlight: false);
    }

    /// <summary>A lantern hanging from <paramref name="pivotX"/>, <paramref name="pivotY"/> (the top of its
    /// cord), swung <paramref name="degrees"/> about that point.</summary>
    public static void SwingingLantern(SKCanvas c, float pivotX, float pivotY, float s, SKColor color, float degrees, float cord = 0)
    {
        c.Save();
        c.RotateDegrees(degrees, pivotX, pivotY);
        if (cord > 0)
        {
            using var line = Ink.Stroke(Palette.Outline, 2);
            // Runs one unit further so that it overlaps the lantern's own cord without a visible
            // join.
            c.DrawLine(pivotX, pivotY, pivotX, pivotY + cord + 1, line);
        }
        // Puts the top of the lantern's own cord at pivotY + cord: with cord 40 and s 20 the
        // centre is 72 below the pivot and that cord starts at 40.
        Lantern(c, pivotX, pivotY + cord + s * 1.6f, s, color);
        c.Restore();
    }

    /// <summary>A string of lanterns hanging along a gentle curve.</summary>
    public static void LanternString(SKCanvas c, float y, float sag, int count, float size, int seed, float width = 640)
    {
        using var wire = Ink.Stroke(Palette.Outline.WithAlpha(200), 2);
        // A quadratic curve reaches half way to its control point, so doubling sag makes the
        // middle hang exactly sag below y.
        using var curve = Ink.Path(b => { b.MoveTo(-10, y); b.QuadTo(width / 2, y + sag * 2, width + 10, y); });
        c.DrawPath(curve, wire);
        var rng = new Random(seed);
        for (var i = 0; i < count; i++)
        {
            var t = (i + 0.5f) / count;
            var x = -10 + t * (width + 20);
            // The wire's own equation at t, plus a drop to the body centre. The drop is 1.5 sizes
            // against a cord of 1.6, so the cord slightly overlaps the wire. With four lanterns
            // and sag 30, the first has t = 0.125 and its wire point is 13.1 below y.
            var yy = y + 4 * sag * t * (1 - t) + size * 1.5f;
            var color = rng.Next(4) == 0 ? Palette.Coin : Palette.Curtain;
            Lantern(c, x, yy, size, color);
        }
    }

    /// <summary>A soft puffy cloud; <paramref name="variant"/> changes the bumps.</summary>
    public static void Cloud(SKCanvas c, SKRect r, int variant, byte alpha = 255)
    {
        // Each tuple is centre x, centre y and radius as fractions of the box, the radius taken
        // from its width. Any variant other than 0 or 1 gets the last shape.
        var bumps = variant switch
        {
            0 => new[] { (0.18f, 0.62f, 0.2f), (0.36f, 0.42f, 0.28f), (0.6f, 0.38f, 0.3f), (0.8f, 0.58f, 0.2f), (0.5f, 0.66f, 0.26f) },
            1 => new[] { (0.22f, 0.6f, 0.22f), (0.45f, 0.4f, 0.3f), (0.72f, 0.52f, 0.25f), (0.5f, 0.68f, 0.24f) },
            _ => new[] { (0.28f, 0.6f, 0.26f), (0.58f, 0.45f, 0.32f), (0.78f, 0.64f, 0.2f) },
        };
        using var b = new SKPathBuilder();
        foreach (var (fx, fy, fr) in bumps)
            b.AddCircle(r.Left + fx * r.Width, r.Top + fy * r.Height, fr * r.Width * 0.9f, SKPathDirection.Clockwise);
        b.AddRoundRect(new SKRect(r.Left + r.Width * 0.1f, r.Top + r.Height * 0.55f, r.Right - r.Width * 0.1f, r.Bottom), r.Height * 0.22f, r.Height * 0.22f, SKPathDirection.Clockwise);
        using var raw = b.Detach();
        // Merges the overlapping circles into one outline, so the stroke does not trace edges
        // inside the cloud. If Simplify returns null, a copy stands in, which keeps the two
        // disposals on separate objects.
        using var simple = raw.Simplify() ?? new SKPath(raw);
        // Bumps stick out of the box; fit the whole outline back into it, outline included.
        var bb = simple.TightBounds;
        var room = SKRect.Inflate(r, -2, -2);
        // Maps the bounds onto room, scaling each axis on its own, so bumps may turn oval. With
        // bounds from -10 to 210 and room from 2 to 198, the scale is 0.891 and the shift 10.91,
        // which sends -10 to 2. The box must be over 4 units each way, or room has no size left.
        var fit = SKMatrix.CreateScaleTranslation(room.Width / bb.Width, room.Height / bb.Height,
            room.Left - bb.Left * room.Width / bb.Width, room.Top - bb.Top * room.Height / bb.Height);
        using var shape = new SKPath(simple);
        shape.Transform(in fit);
        using var layer = new SKPaint { Color = SKColors.White.WithAlpha(alpha) };
        // Fill and outline are painted opaque in a layer that fades as a whole; fading each
        // separately would let the fill show through the outline.
        c.SaveLayer(layer);
        using (var fill = Ink.Vertical(r, SKColors.White, SKColor.Parse("#F3EDF7"), SKColor.Parse("#D9D0E6")))
            c.DrawPath(shape, fill);
        Ink.Outline(c, shape, 3, SKColor.Parse("#8E7FA6"));
        c.Restore();
    }

    /// <summary>Vertical planks across a rectangle, for walls and counters.</summary>
    public static void Planks(SKCanvas c, SKRect r, SKColor light, SKColor dark, float plank, bool horizontal)
    {
        using var f = Ink.Vertical(r, light, dark);
        c.DrawRect(r, f);
        using var seam = Ink.Stroke(Palette.WoodDark.WithAlpha(120), 2);
        // Plank is the loop step, so it must be above zero. Seams start one plank in and stop
        // short of the far edge: a height of 100 with plank 30 gives seams at 30, 60 and 90, and a
        // last board of 10.
        if (horizontal)
            for (var y = r.Top + plank; y < r.Bottom; y += plank) c.DrawLine(r.Left, y, r.Right, y, seam);
        else
            for (var x = r.Left + plank; x < r.Right; x += plank) c.DrawLine(x, r.Top, x, r.Bottom, seam);
    }

    /// <summary>The red cloth curtain with slits, hanging from a beam.</summary>
    public static void Curtain(SKCanvas c, float top, float height, int panels, float width = 640)
    {
        var pw = width / panels;
        for (var i = 0; i < panels; i++)
        {
            var x = i * pw;
            using var p = Ink.Path(b =>
            {
                // The insets leave a slit between panels that widens from 4 at the top to 8 at the
                // hem. The hem's curve dips to 1 above top + height, so the cloth itself stays
                // within height.
                b.MoveTo(x + 2, top); b.LineTo(x + pw - 2, top);
                b.LineTo(x + pw - 4, top + height - 8);
                b.QuadTo(x + pw / 2, top + height + 6, x + 4, top + height - 8);
                b.Close();
            });
            Ink.Shape(c, p, i % 2 == 0 ? Palette.Curtain : Palette.CurtainHighlight, 3, shadow: true);
        }
    }
}

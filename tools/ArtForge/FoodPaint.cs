// Paths are built in place with SKPath's drawing verbs; they read like the pictures they make.
#pragma warning disable CS0618
using SkiaSharp;

namespace ArtForge;

/// <summary>
/// The house light on food, drinks and people: every shape gets its base colour, a 15 % darker
/// band towards the lower right, a soft white sheen on its upper third and a dark-brown outline.
/// Keeping it in one place is what makes a bowl, a glass and a customer look like one game.
/// </summary>
internal static class FoodPaint
{
    public const float Line = 3f;
    public const float ThinLine = 2f;

    public static SKPaint Fill(SKColor c) => new() { Color = c, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor c, float w) => new()
    {
        Color = c, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    public static SKColor A(SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp(alpha * 255f, 0f, 255f));

    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    public static SKColor Hex(string s) => SKColor.Parse(s);

    /// <summary>A filled, lit and outlined shape. <paramref name="line"/> 0 leaves the outline off
    /// (for inner details that sit on an outlined parent).</summary>
    public static void Body(SKCanvas c, SKPath p, SKColor baseColour, float line = Line,
        bool sheen = true, float band = 0.14f)
    {
        var b = p.TightBounds;
        c.Save();
        c.ClipPath(p, SKClipOperation.Intersect, true);
        using (var shade = Fill(Palette.Shade(baseColour))) c.DrawPath(p, shade);
        if (band > 0)
        {
            float d = MathF.Max(1.5f, MathF.Min(b.Width, b.Height) * band);
            using var moved = new SKPath(p);
            moved.Transform(SKMatrix.CreateTranslation(-d, -d));
            using var lit = Fill(baseColour);
            c.DrawPath(moved, lit);
        }
        else
        {
            using var lit = Fill(baseColour);
            c.DrawPath(p, lit);
        }
        if (sheen) Sheen(c, b);
        c.Restore();
        if (line > 0)
        {
            using var o = Stroke(Palette.Outline, line);
            c.DrawPath(p, o);
        }
    }

    /// <summary>White 25 % fading to nothing over the upper third of the box (call while clipped).</summary>
    public static void Sheen(SKCanvas c, SKRect b, float strength = 0.25f)
    {
        using var sh = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, b.Top), new SKPoint(b.Left, b.Top + b.Height / 3f),
                [A(SKColors.White, strength), A(SKColors.White, 0f)], SKShaderTileMode.Clamp),
        };
        c.DrawRect(new SKRect(b.Left, b.Top, b.Right, b.Top + b.Height / 3f + 1), sh);
    }

    /// <summary>The soft drop shadow under things that float: offset (0, 4), blur 6, 30 %.</summary>
    public static void Shadow(SKCanvas c, SKPath p, float dy = 4f, float blur = 6f, float alpha = 0.3f)
    {
        using var sp = new SKPaint
        {
            Color = A(Palette.Outline, alpha), IsAntialias = true,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur / 2f),
        };
        c.Save();
        c.Translate(0, dy);
        c.DrawPath(p, sp);
        c.Restore();
    }

    /// <summary>A small white gloss spot, the light catching a wet or shiny surface.</summary>
    public static void Glint(SKCanvas c, float x, float y, float rx, float ry, float alpha = 0.75f)
    {
        using var g = Fill(A(SKColors.White, alpha));
        c.DrawOval(x, y, rx, ry, g);
    }

    public static void Steam(SKCanvas c, float x, float y, float h, float phase = 0f, float alpha = 0.45f)
    {
        using var p = new SKPath();
        p.MoveTo(x, y);
        for (int i = 1; i <= 6; i++)
        {
            float t = i / 6f;
            p.LineTo(x + MathF.Sin(t * 5f + phase) * h * 0.12f, y - t * h);
        }
        using var s = Stroke(A(SKColors.White, alpha), MathF.Max(3f, h * 0.14f));
        c.DrawPath(p, s);
    }

    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    public static SKPath RRect(float x, float y, float w, float h, float r)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return p;
    }

    public static SKPath Circle(float cx, float cy, float r) => Oval(cx, cy, r, r);

    /// <summary>A closed smooth shape through the points (Catmull-Rom turned into cubic Béziers).</summary>
    public static SKPath Smooth(params SKPoint[] pts)
    {
        var p = new SKPath();
        int n = pts.Length;
        p.MoveTo(pts[0]);
        for (int i = 0; i < n; i++)
        {
            SKPoint p0 = pts[(i - 1 + n) % n], p1 = pts[i], p2 = pts[(i + 1) % n], p3 = pts[(i + 2) % n];
            var c1 = new SKPoint(p1.X + (p2.X - p0.X) / 6f, p1.Y + (p2.Y - p0.Y) / 6f);
            var c2 = new SKPoint(p2.X - (p3.X - p1.X) / 6f, p2.Y - (p3.Y - p1.Y) / 6f);
            p.CubicTo(c1, c2, p2);
        }
        p.Close();
        return p;
    }

    /// <summary>A wobbly round blob: a circle whose radius swings by <paramref name="wobble"/>.</summary>
    public static SKPath Blob(float cx, float cy, float rx, float ry, int lobes, float wobble, int salt)
    {
        var pts = new SKPoint[lobes];
        for (int i = 0; i < lobes; i++)
        {
            float a = i * MathF.Tau / lobes;
            float k = 1f + (Hash(i, salt) - 0.5f) * 2f * wobble;
            pts[i] = new SKPoint(cx + MathF.Cos(a) * rx * k, cy + MathF.Sin(a) * ry * k);
        }
        return Smooth(pts);
    }

    /// <summary>A deterministic 0..1 value per (i, salt): the generator never depends on time or a
    /// random seed, so its output is the same on every run.</summary>
    public static float Hash(int i, int salt)
    {
        unchecked
        {
            uint h = (uint)(i * 374761393 + salt * 668265263);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0x1000000;
        }
    }

    /// <summary>Runs <paramref name="draw"/> rotated by <paramref name="deg"/> around (x, y), with
    /// (x, y) as the new origin.</summary>
    public static void At(SKCanvas c, float x, float y, float deg, Action draw, float scale = 1f)
    {
        c.Save();
        c.Translate(x, y);
        if (deg != 0) c.RotateDegrees(deg);
        if (scale != 1f) c.Scale(scale);
        draw();
        c.Restore();
    }

    public static void Line2(SKCanvas c, float x0, float y0, float x1, float y1, SKColor col, float w)
    {
        using var s = Stroke(col, w);
        c.DrawLine(x0, y0, x1, y1, s);
    }

    public static void Curve(SKCanvas c, SKColor col, float w, params SKPoint[] pts)
    {
        using var p = new SKPath();
        p.MoveTo(pts[0]);
        if (pts.Length == 3) p.QuadTo(pts[1], pts[2]);
        else if (pts.Length == 4) p.CubicTo(pts[1], pts[2], pts[3]);
        else for (int i = 1; i < pts.Length; i++) p.LineTo(pts[i]);
        using var s = Stroke(col, w);
        c.DrawPath(p, s);
    }

    /// <summary>Draws an outlined stroke: a thick dark line under a thinner coloured one, for
    /// noodles, threads and stems that are lines rather than areas.</summary>
    public static void InkedStroke(SKCanvas c, SKPath p, SKColor col, float w, float line = ThinLine)
    {
        using (var o = Stroke(Palette.Outline, w + line * 2)) c.DrawPath(p, o);
        using (var s = Stroke(col, w)) c.DrawPath(p, s);
    }
}

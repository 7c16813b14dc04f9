using SkiaSharp;

namespace ArtForge;

/// <summary>
/// The house way of painting a shape, shared by every artist so the whole game reads as one:
/// a soft drop shadow under floating things, the base colour, a 15 % darker band towards the
/// lower right, a white highlight fading down the upper third, and a clean brown outline.
/// Paths are built with <see cref="SKPathBuilder"/> (SKPath itself is read-only in this SkiaSharp).
/// </summary>
public static class Ink
{
    public const float ObjectOutline = 3f;
    public const float IconOutline = 2f;

    public static SKPath Path(Action<SKPathBuilder> build)
    {
        using var b = new SKPathBuilder();
        build(b);
        return b.Detach();
    }

    public static SKPath RoundRect(SKRect r, float radius) => Path(b => b.AddRoundRect(r, radius, radius, SKPathDirection.Clockwise));

    public static SKPath RoundRect(float x, float y, float w, float h, float radius) => RoundRect(SKRect.Create(x, y, w, h), radius);

    public static SKPath Oval(SKRect r) => Path(b => b.AddOval(r, SKPathDirection.Clockwise));

    public static SKPath Circle(float cx, float cy, float r) => Path(b => b.AddCircle(cx, cy, r, SKPathDirection.Clockwise));

    /// <summary>A closed polygon through the points.</summary>
    public static SKPath Poly(params SKPoint[] points) => Path(b => b.AddPoly(points, true));

    /// <summary>A closed shape through the points with every corner rounded by up to <paramref name="radius"/>.</summary>
    public static SKPath RoundPoly(float radius, params SKPoint[] p)
    {
        return Path(b =>
        {
            var n = p.Length;
            for (var i = 0; i < n; i++)
            {
                var prev = p[(i + n - 1) % n];
                var cur = p[i];
                var next = p[(i + 1) % n];
                var a = Toward(cur, prev, radius);
                var c = Toward(cur, next, radius);
                if (i == 0) b.MoveTo(a); else b.LineTo(a);
                b.QuadTo(cur, c);
            }
            b.Close();
        });
    }

    private static SKPoint Toward(SKPoint from, SKPoint to, float dist)
    {
        var d = to - from;
        var len = MathF.Sqrt(d.X * d.X + d.Y * d.Y);
        if (len < 1e-3f) return from;
        var k = MathF.Min(dist, len / 2) / len;
        return new SKPoint(from.X + d.X * k, from.Y + d.Y * k);
    }

    public static SKPath Union(params SKPath[] paths)
    {
        var acc = new SKPath(paths[0]);
        for (var i = 1; i < paths.Length; i++)
        {
            var next = acc.Op(paths[i], SKPathOp.Union) ?? acc;
            if (!ReferenceEquals(next, acc)) acc.Dispose();
            acc = next;
        }
        return acc;
    }

    public static SKPath Difference(SKPath a, SKPath b) => a.Op(b, SKPathOp.Difference) ?? new SKPath(a);

    public static SKPath Moved(SKPath p, float dx, float dy)
    {
        var m = SKMatrix.CreateTranslation(dx, dy);
        var copy = new SKPath(p);
        copy.Transform(in m);
        return copy;
    }

    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true, Style = SKPaintStyle.Stroke, Color = color, StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
    };

    /// <summary>A vertical gradient from top to bottom of <paramref name="r"/>.</summary>
    public static SKPaint Vertical(SKRect r, params SKColor[] colors) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(r.MidX, r.Top), new SKPoint(r.MidX, r.Bottom), colors, null, SKShaderTileMode.Clamp),
    };

    /// <summary>The soft drop shadow of a floating object: offset (0, 4), blur 6, 30 %.</summary>
    public static void Shadow(SKCanvas c, SKPath path, float dy = 4, float blur = 6, byte alpha = 77)
    {
        using var p = new SKPaint
        {
            IsAntialias = true, Color = Palette.Outline.WithAlpha(alpha),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur / 2),
        };
        c.Save();
        c.Translate(0, dy);
        c.DrawPath(path, p);
        c.Restore();
    }

    /// <summary>The lower-right shade band: the part of the shape not covered by itself moved up-left.</summary>
    public static void ShadeBand(SKCanvas c, SKPath path, SKColor shade, float depth)
    {
        using var moved = Moved(path, -depth, -depth);
        using var band = Difference(path, moved);
        using var p = Fill(shade);
        c.DrawPath(band, p);
    }

    /// <summary>White 25 % fading to nothing over the upper third of the shape.</summary>
    public static void Highlight(SKCanvas c, SKPath path, float strength = 0.25f)
    {
        var b = path.Bounds;
        using var p = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Top + b.Height / 3f),
                [SKColors.White.WithAlpha((byte)(255 * strength)), SKColors.White.WithAlpha(0)], null, SKShaderTileMode.Clamp),
        };
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        c.DrawRect(new SKRect(b.Left, b.Top, b.Right, b.Top + b.Height / 3f), p);
        c.Restore();
    }

    public static void Outline(SKCanvas c, SKPath path, float width = ObjectOutline, SKColor? color = null)
    {
        if (width <= 0) return;
        using var p = Stroke(color ?? Palette.Outline, width);
        c.DrawPath(path, p);
    }

    /// <summary>The whole house look in one call. <paramref name="fill"/> may be a gradient paint's
    /// colour; pass <paramref name="paint"/> for a custom fill instead.</summary>
    public static void Shape(SKCanvas c, SKPath path, SKColor fill, float outline = ObjectOutline,
        bool shadow = false, bool shade = true, bool highlight = true, SKPaint? paint = null, float shadeDepth = -1)
    {
        if (shadow) Shadow(c, path);
        if (paint is not null) c.DrawPath(path, paint);
        else
        {
            using var f = Fill(fill);
            c.DrawPath(path, f);
        }
        if (shade)
        {
            var b = path.Bounds;
            var depth = shadeDepth >= 0 ? shadeDepth : MathF.Max(1.5f, MathF.Min(b.Width, b.Height) * 0.12f);
            ShadeBand(c, path, Palette.Shade(fill), depth);
        }
        if (highlight) Highlight(c, path);
        Outline(c, path, outline);
    }

    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)MathF.Round(a.Red + (b.Red - a.Red) * t), (byte)MathF.Round(a.Green + (b.Green - a.Green) * t),
        (byte)MathF.Round(a.Blue + (b.Blue - a.Blue) * t), (byte)MathF.Round(a.Alpha + (b.Alpha - a.Alpha) * t));

    public static SKColor Lighter(SKColor c, float t) => Mix(c, SKColors.White, t);
}

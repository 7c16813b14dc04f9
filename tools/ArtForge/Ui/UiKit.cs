using SkiaSharp;

namespace ArtForge;

/// <summary>Panels, buttons and bars in the house style (cream panels, red pill buttons, wood).
/// Every piece leaves room for its drop shadow and outline inside the sprite.</summary>
public static class UiKit
{
    /// <summary>Room a floating piece needs around its body: outline plus shadow (down is larger).</summary>
    public const float Pad = 6f;
    public const float PadBottom = 10f;

    public static SKRect Body(int w, int h) => new(Pad, Pad, w - Pad, h - PadBottom);

    public static SKColor Hex(string s) => SKColor.Parse(s);

    public static readonly SKColor Green = Palette.Success;
    public static readonly SKColor GreenShade = Hex("#3F8F47");
    public static readonly SKColor Blue = Hex("#4A90C8");
    public static readonly SKColor Purple = Hex("#8E6BB8");
    public static readonly SKColor Grey = Palette.Locked;
    public static readonly SKColor Ink2 = Hex("#5A3A25");

    /// <summary>A cream dialog panel: border band, inner shade, soft shadow.</summary>
    public static void Panel(SKCanvas c, SKRect r, float radius = 18, bool shadow = true)
    {
        using var outer = Ink.RoundRect(r, radius);
        if (shadow) Ink.Shadow(c, outer);
        using (var border = Ink.Fill(Palette.PanelBorder)) c.DrawPath(outer, border);
        var inner = SKRect.Inflate(r, -7, -7);
        using var innerPath = Ink.RoundRect(inner, MathF.Max(4, radius - 6));
        using (var fill = Ink.Vertical(inner, Palette.Panel, Palette.Panel, Palette.PanelShade)) c.DrawPath(innerPath, fill);
        using (var rim = Ink.Stroke(Palette.PanelShade, 2)) c.DrawPath(innerPath, rim);
        Ink.Highlight(c, outer, 0.3f);
        Ink.Outline(c, outer, Ink.ObjectOutline);
    }

    /// <summary>A wooden board (signs, map frames).</summary>
    public static void Board(SKCanvas c, SKRect r, float radius = 14, bool shadow = true)
    {
        using var p = Ink.RoundRect(r, radius);
        if (shadow) Ink.Shadow(c, p);
        using (var wood = Ink.Vertical(r, Palette.WoodLight, Palette.WoodMid)) c.DrawPath(p, wood);
        c.Save();
        c.ClipPath(p, SKClipOperation.Intersect, true);
        using var grain = Ink.Stroke(Palette.WoodDark.WithAlpha(60), 2);
        var rows = Math.Max(1, (int)(r.Height / 22));
        for (var i = 1; i <= rows; i++)
        {
            var y = r.Top + r.Height * i / (rows + 1);
            c.DrawLine(r.Left, y, r.Right, y, grain);
        }
        c.Restore();
        Ink.ShadeBand(c, p, Palette.WoodDark.WithAlpha(70), MathF.Min(r.Width, r.Height) * 0.08f);
        Ink.Highlight(c, p);
        Ink.Outline(c, p);
    }

    /// <summary>A pill or rounded button in a colour, lit from the top left, with a darker lip.</summary>
    public static void Button(SKCanvas c, SKRect r, SKColor color, float radius = 14, bool shadow = true)
    {
        using var p = Ink.RoundRect(r, radius);
        if (shadow) Ink.Shadow(c, p);
        // The lip: a darker copy a few pixels lower gives the button thickness.
        using (var lip = Ink.Fill(Palette.Shade(Palette.Shade(color)))) c.DrawPath(p, lip);
        var face = new SKRect(r.Left, r.Top, r.Right, r.Bottom - MathF.Min(6, r.Height * 0.1f));
        using var fp = Ink.RoundRect(face, radius);
        using (var fill = Ink.Vertical(face, Ink.Lighter(color, 0.18f), color)) c.DrawPath(fp, fill);
        Ink.ShadeBand(c, fp, Palette.Shade(color), MathF.Min(face.Width, face.Height) * 0.1f);
        // A glossy strip on the upper part.
        var gloss = new SKRect(face.Left + radius * 0.6f, face.Top + 4, face.Right - radius * 0.6f, face.Top + face.Height * 0.42f);
        using (var gp = Ink.RoundRect(gloss, MathF.Min(radius, gloss.Height / 2)))
        using (var gpaint = Ink.Vertical(gloss, SKColors.White.WithAlpha(110), SKColors.White.WithAlpha(10)))
            c.DrawPath(gp, gpaint);
        Ink.Outline(c, p);
    }

    public static void CircleButton(SKCanvas c, float cx, float cy, float radius, SKColor color, bool shadow = true)
    {
        var r = new SKRect(cx - radius, cy - radius, cx + radius, cy + radius);
        using var p = Ink.Oval(r);
        if (shadow) Ink.Shadow(c, p);
        using (var lip = Ink.Fill(Palette.Shade(Palette.Shade(color)))) c.DrawPath(p, lip);
        var face = new SKRect(r.Left, r.Top, r.Right, r.Bottom - radius * 0.12f);
        using var fp = Ink.Oval(face);
        using (var fill = Ink.Vertical(face, Ink.Lighter(color, 0.2f), color)) c.DrawPath(fp, fill);
        Ink.ShadeBand(c, fp, Palette.Shade(color), radius * 0.14f);
        var gloss = new SKRect(cx - radius * 0.6f, r.Top + radius * 0.12f, cx + radius * 0.6f, cy - radius * 0.15f);
        using (var gp = Ink.Oval(gloss))
        using (var gpaint = Ink.Vertical(gloss, SKColors.White.WithAlpha(120), SKColors.White.WithAlpha(0)))
            c.DrawPath(gp, gpaint);
        Ink.Outline(c, p);
    }

    /// <summary>The empty trough of a progress bar.</summary>
    public static void BarTrough(SKCanvas c, SKRect r)
    {
        var radius = r.Height / 2;
        using var p = Ink.RoundRect(r, radius);
        using (var f = Ink.Fill(Hex("#6B4A33"))) c.DrawPath(p, f);
        var inner = SKRect.Inflate(r, -3, -3);
        using var ip = Ink.RoundRect(inner, inner.Height / 2);
        using (var f = Ink.Vertical(inner, Hex("#4A2F1E"), Hex("#5E3D28"))) c.DrawPath(ip, f);
        Ink.Outline(c, p, 2.5f);
    }

    /// <summary>The coloured fill of a bar, drawn to fill its whole sprite (the engine crops it).</summary>
    public static void BarFill(SKCanvas c, SKRect r, SKColor color)
    {
        using var p = Ink.RoundRect(r, r.Height / 2);
        using (var f = Ink.Vertical(r, Ink.Lighter(color, 0.35f), color, Palette.Shade(color))) c.DrawPath(p, f);
        var gloss = new SKRect(r.Left + r.Height * 0.4f, r.Top + r.Height * 0.15f, r.Right - r.Height * 0.4f, r.Top + r.Height * 0.45f);
        using (var gp = Ink.RoundRect(gloss, gloss.Height / 2))
        using (var gpaint = Ink.Fill(SKColors.White.WithAlpha(90))) c.DrawPath(gp, gpaint);
    }

    /// <summary>A red corner badge (counts on map buttons).</summary>
    public static void Badge(SKCanvas c, float cx, float cy, float radius)
    {
        using var p = Ink.Circle(cx, cy, radius);
        Ink.Shape(c, p, Palette.Curtain, 2.5f);
    }

    /// <summary>A ribbon banner behind dialog titles.</summary>
    public static void Ribbon(SKCanvas c, SKRect r, SKColor color)
    {
        var tail = r.Height * 0.45f;
        using var left = Ink.Poly(new(r.Left, r.Top + r.Height * 0.25f), new(r.Left + tail * 1.6f, r.Top + r.Height * 0.25f),
            new(r.Left + tail * 1.6f, r.Bottom + 6), new(r.Left, r.Bottom + 6), new(r.Left + tail * 0.7f, r.Top + r.Height * 0.25f + (r.Height * 0.75f + 6) / 2));
        using var right = Ink.Poly(new(r.Right, r.Top + r.Height * 0.25f), new(r.Right - tail * 1.6f, r.Top + r.Height * 0.25f),
            new(r.Right - tail * 1.6f, r.Bottom + 6), new(r.Right, r.Bottom + 6), new(r.Right - tail * 0.7f, r.Top + r.Height * 0.25f + (r.Height * 0.75f + 6) / 2));
        Ink.Shape(c, left, Palette.Shade(color), 3, shade: false, highlight: false);
        Ink.Shape(c, right, Palette.Shade(color), 3, shade: false, highlight: false);
        var main = new SKRect(r.Left + tail, r.Top, r.Right - tail, r.Bottom);
        using var m = Ink.RoundRect(main, 8);
        Ink.Shape(c, m, color, 3, shadow: true);
    }

    /// <summary>Draws at a scale around a centre, for icons designed on a 100-unit grid.</summary>
    public static void Scaled(SKCanvas c, SKRect box, Action draw, float design = 100)
    {
        var s = MathF.Min(box.Width, box.Height) / design;
        c.Save();
        c.Translate(box.MidX - design * s / 2, box.MidY - design * s / 2);
        c.Scale(s);
        draw();
        c.Restore();
    }
}

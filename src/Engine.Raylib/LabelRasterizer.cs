using SkiaSharp;

namespace RamenStall.Engine.Raylib;

/// <summary>
/// Draws a label's text into a bitmap with Skia: outline first (a round-joined stroke), then the
/// fill, at <c>scale</c> pixels per design unit so text stays sharp at any window size. The
/// label's alpha is left out (the renderer applies it as a tint), so fades do not re-rasterise.
/// </summary>
public sealed class LabelRasterizer
{
    private byte[] _scratch = Array.Empty<byte>();

    public LabelRasterizer(FontLibrary fonts) => Fonts = fonts;

    public FontLibrary Fonts { get; }

    /// <summary>
    /// Runs the whole text path once, each weight with an outline, and throws the pixels away: the
    /// first label a player sees then costs no more than any other.
    /// </summary>
    public static void WarmUp(FontLibrary fonts)
    {
        var rasterizer = new LabelRasterizer(fonts);
        try
        {
            foreach (bool bold in new[] { false, true })
                rasterizer.Rasterize("Ramen 0123", bold, 24, new Color(1, 1, 1, 1), 2, new Color(0, 0, 0, 1), TextAlign.Center, false, 200, 40, 1);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Only a head start: a face that cannot draw is reported by the labels that use it.
        }
    }

    /// <summary>
    /// Null when there is nothing to draw (no faces, or an empty box and text). The pixels live in a
    /// buffer this rasteriser reuses: upload them before the next call (a counting score label then
    /// costs no new pixel array per change). Text enlarged past its <paramref name="designedSize"/>
    /// (the player's text size) keeps to its box: one line no wider than the box, wrapped lines at
    /// most a third taller than it, the size stepping back towards the designed one until it does.
    /// </summary>
    public LabelBitmap? Rasterize(string text, bool bold, float fontSize, Color color, float outlineWidth, Color outlineColor,
        TextAlign align, bool wrap, float boxWidth, float boxHeight, float scale, float designedSize = 0)
    {
        if (!Fonts.HasAnyFace || text.Length == 0 || scale <= 0)
            return null;
        float size = fontSize * scale;
        float boxW = boxWidth * scale, boxH = boxHeight * scale;
        TextLayout layout = TextLayout.Build(Fonts, text, bold, size, boxW, wrap, align);
        float least = designedSize * scale;
        for (int step = 0; step < 6 && size > least + 0.5f && Overflows(layout, wrap, boxW, boxH); step++)
        {
            size = Math.Max(least, size * 0.92f);
            layout = TextLayout.Build(Fonts, text, bold, size, boxW, wrap, align);
        }
        float outline = Math.Max(0, outlineWidth) * scale;
        float top = (boxH - layout.Height) / 2;
        // Marks above Arabic letters and descenders can leave the line box; keep room for them.
        float pad = outline + size * 0.25f + 1;
        // The bitmap covers the text, not the box: a short word in a wide box stays a small texture.
        float left = MathF.Floor(layout.Left - pad);
        float right = layout.Right + pad;
        float upper = MathF.Floor(top - pad);
        float lower = top + layout.Height + pad;
        int w = Math.Max(1, (int)MathF.Ceiling(right - left));
        int h = Math.Max(1, (int)MathF.Ceiling(lower - upper));
        if ((long)w * h > 4096L * 4096L)
        {
            Log.Warning($"label too large to draw ({w}×{h} px): \"{(text.Length > 30 ? text[..30] + "…" : text)}\"");
            return null;
        }
        float ox = -left, oy = -upper;

        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        using SKSurface surface = SKSurface.Create(info);
        SKCanvas canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Translate(ox, oy + top);

        using SKTextBlob? blob = BuildBlob(layout, size);
        if (blob != null)
        {
            if (outline > 0)
            {
                using var stroke = new SKPaint
                {
                    IsAntialias = true,
                    Style = SKPaintStyle.Stroke,
                    StrokeWidth = outline * 2,
                    StrokeJoin = SKStrokeJoin.Round,
                    Color = ToSk(outlineColor, outlineColor.A),
                };
                canvas.DrawText(blob, 0, 0, stroke);
            }
            using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = ToSk(color, 1f) };
            canvas.DrawText(blob, 0, 0, fill);
        }
        canvas.Flush();

        int length = w * h * 4;
        if (_scratch.Length < length)
            _scratch = new byte[Math.Max(length, _scratch.Length * 2)];
        byte[] pixels = _scratch;
        var straight = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        unsafe
        {
            fixed (byte* p = pixels)
                surface.ReadPixels(straight, (IntPtr)p, w * 4, 0, 0);
        }
        // Fully transparent pixels take the edge colour instead of black, so a label stretched by a
        // scale tween does not grow a dark fringe where filtering mixes in its empty neighbours.
        Color edge = outline > 0 ? outlineColor : color;
        byte er = edge.R8, eg = edge.G8, eb = edge.B8;
        for (int i = 0; i < length; i += 4)
        {
            if (pixels[i + 3] == 0)
            {
                pixels[i] = er;
                pixels[i + 1] = eg;
                pixels[i + 2] = eb;
            }
        }
        return new LabelBitmap(pixels, w, h, ox, oy);
    }

    /// <summary>Whether enlarged text has left its box: a line wider than it, or wrapped lines a third taller.</summary>
    private static bool Overflows(TextLayout layout, bool wrap, float boxW, float boxH) =>
        (boxW > 0 && layout.ContentWidth > boxW + 0.5f) || (wrap && boxH > 0 && layout.Height > boxH * 4f / 3f);

    private static SKTextBlob? BuildBlob(TextLayout layout, float size)
    {
        if (layout.Runs.Count == 0)
            return null;
        using var builder = new SKTextBlobBuilder();
        foreach (GlyphRun run in layout.Runs)
        {
            using var font = new SKFont(run.Face.Typeface, size)
            {
                Edging = SKFontEdging.Antialias,
                Subpixel = true,
                Hinting = SKFontHinting.Slight,
            };
            builder.AddPositionedRun(run.Glyphs, font, run.Positions);
        }
        return builder.Build();
    }

    private static SKColor ToSk(Color c, float alpha) =>
        new(c.R8, c.G8, c.B8, (byte)Math.Clamp(MathF.Round(alpha * 255f), 0, 255));
}

using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace ArtForge;

/// <summary>
/// Words as pictures: shaped with HarfBuzz (Arabic joined and laid out right to left), turned into
/// glyph outlines, then filled and outlined like every other shape. Fonts come from assets/fonts,
/// the same files the game's labels use, so a word picture and a label beside it match.
/// </summary>
public static class TextArt
{
    /// <summary>The sprite-name suffix of each language.</summary>
    public static readonly IReadOnlyList<(string Suffix, Lang Lang)> Languages =
        [("00", Lang.English), ("01", Lang.Chinese), ("22", Lang.Arabic)];

    public static string FontFolder { get; set; } = Path.Combine(RepoRoot.Find(), "assets", "fonts");

    private static readonly Dictionary<(Lang, bool), SKTypeface> Faces = [];
    private static readonly Lock Gate = new();

    public static SKTypeface Typeface(Lang lang, bool bold)
    {
        lock (Gate)
        {
            if (Faces.TryGetValue((lang, bold), out var face))
                return face;
            var weight = bold ? "Bold" : "Regular";
            var file = lang switch
            {
                Lang.Chinese => $"NotoSansSC-{weight}.otf",
                Lang.Arabic => $"NotoSansArabic-{weight}.ttf",
                _ => $"NotoSans-{weight}.ttf",
            };
            var path = Path.Combine(FontFolder, file);
            face = SKTypeface.FromFile(path) ?? throw new FileNotFoundException($"font missing or unreadable: {path}");
            Faces.Add((lang, bold), face);
            return face;
        }
    }

    /// <summary>The glyph outlines of a one-line text at the given size: baseline at y = 0, the
    /// ink starting near x = 0. Characters the language's font lacks are taken from Noto Sans;
    /// a character neither font has is an error, never a blank box.</summary>
    public static SKPath Outline(string text, Lang lang, float size, bool bold)
    {
        var primary = Typeface(lang, bold);
        var fallback = Typeface(Lang.English, bold);
        var runs = SplitRuns(text, primary, fallback);
        if (lang == Lang.Arabic)
            runs.Reverse(); // a line of Arabic reads from the right; embedded Latin keeps its own order

        using var builder = new SKPathBuilder();
        float x = 0;
        lock (Gate)
        {
            foreach (var (run, face) in runs)
            {
                using var font = new SKFont(face, size) { Subpixel = true, Edging = SKFontEdging.Antialias };
                using var shaper = new SKShaper(face);
                var result = shaper.Shape(run, x, 0, font);
                for (var i = 0; i < result.Codepoints.Length; i++)
                {
                    using var glyph = font.GetGlyphPath((ushort)result.Codepoints[i]);
                    if (glyph is null)
                        continue;
                    builder.AddPath(glyph, result.Points[i].X, result.Points[i].Y, SKPathAddMode.Append);
                }
                x += result.Width;
            }
        }
        return builder.Detach();
    }

    private static List<(string Text, SKTypeface Face)> SplitRuns(string text, SKTypeface primary, SKTypeface fallback)
    {
        var runs = new List<(string, SKTypeface)>();
        using var primaryFont = new SKFont(primary);
        using var fallbackFont = new SKFont(fallback);
        var current = new System.Text.StringBuilder();
        SKTypeface? face = null;
        for (var i = 0; i < text.Length; i++)
        {
            var cp = char.ConvertToUtf32(text, i);
            var s = char.ConvertFromUtf32(cp);
            if (char.IsHighSurrogate(text[i]))
                i++;
            SKTypeface pick;
            if (primaryFont.ContainsGlyph(cp) || cp == ' ' || cp == 0x200C || cp == 0x200D)
                pick = primary;
            else if (fallbackFont.ContainsGlyph(cp))
                pick = fallback;
            else
                throw new InvalidOperationException($"no font has U+{cp:X4} ('{s}') in \"{text}\"");
            if (face is not null && pick != face)
            {
                runs.Add((current.ToString(), face));
                current.Clear();
            }
            face = pick;
            current.Append(s);
        }
        if (face is not null)
            runs.Add((current.ToString(), face));
        return runs;
    }

    /// <summary>Extra room a style needs around the ink: the outline and the drop shadow.</summary>
    public static (float Left, float Top, float Right, float Bottom) Margin(WordStyle style)
    {
        var o = style.OutlineWidth + 1;
        return style.Shadow ? (o + 2, o + 1, o + 2, o + 5) : (o, o, o, o);
    }

    /// <summary>The pixel size of a word picture that holds the text with its outline and shadow.</summary>
    public static SKSizeI Measure(string text, Lang lang, WordStyle style)
    {
        using var path = Outline(text, lang, style.Size, style.Bold);
        var b = path.TightBounds;
        var m = Margin(style);
        return new SKSizeI((int)MathF.Ceiling(b.Width + m.Left + m.Right), (int)MathF.Ceiling(b.Height + m.Top + m.Bottom));
    }

    /// <summary>A sprite that is exactly the word (tight, with room for outline and shadow).
    /// When <paramref name="minHeight"/> is given the picture is at least that tall, the word centred,
    /// so the words of one family share a height across the three languages.</summary>
    public static SpriteJob Word(string name, string text, Lang lang, WordStyle style, int minHeight = 0, int maxWidth = 0)
    {
        var size = Measure(text, lang, style);
        var w = maxWidth > 0 ? Math.Min(size.Width, maxWidth) : size.Width;
        var h = Math.Max(size.Height, minHeight);
        return new SpriteJob(name, w, h, c => DrawWord(c, text, lang, new SKRect(0, 0, w, h), style));
    }

    /// <summary>Draws the word centred in the box, shrunk to fit when it is too wide or tall.</summary>
    public static void DrawWord(SKCanvas canvas, string text, Lang lang, SKRect box, WordStyle style)
    {
        using var path = Outline(text, lang, style.Size, style.Bold);
        var ink = path.TightBounds;
        if (ink.IsEmpty)
            return;
        var room = Room(box, style);
        var scale = MathF.Min(1f, MathF.Min(room.Width / ink.Width, room.Height / ink.Height));
        canvas.Save();
        canvas.Translate(room.MidX, room.MidY);
        canvas.Scale(scale);
        canvas.Translate(-ink.MidX, -ink.MidY);
        FillOutlined(canvas, path, style, ink);
        canvas.Restore();
    }

    // The part of the box the word's ink may fill, leaving the outline and shadow their room.
    static SKRect Room(SKRect box, WordStyle style)
    {
        var m = Margin(style);
        return new SKRect(box.Left + m.Left, box.Top + m.Top, box.Right - m.Right, box.Bottom - m.Bottom);
    }

    /// <summary>Draws the word as large as fits the box (growing or shrinking it), centred, the
    /// outline kept at the style's width; words of one family then fill the same room in every
    /// language.</summary>
    public static void DrawFitted(SKCanvas canvas, string text, Lang lang, SKRect box, WordStyle style)
    {
        using var probe = Outline(text, lang, style.Size, style.Bold);
        var ink = probe.TightBounds;
        if (ink.IsEmpty)
            return;
        var room = Room(box, style);
        var size = style.Size * MathF.Min(room.Width / ink.Width, room.Height / ink.Height);
        using var path = Outline(text, lang, size, style.Bold);
        var fitted = path.TightBounds;
        canvas.Save();
        canvas.Translate(room.MidX - fitted.MidX, room.MidY - fitted.MidY);
        FillOutlined(canvas, path, style with { Size = size }, fitted);
        canvas.Restore();
    }

    /// <summary>Paints a glyph path in the house text style: shadow, outline, gradient fill and a
    /// faint top highlight.</summary>
    public static void FillOutlined(SKCanvas canvas, SKPath path, WordStyle style, SKRect ink)
    {
        if (style.Shadow)
        {
            using var shadow = new SKPaint
            {
                IsAntialias = true,
                Color = Palette.Outline.WithAlpha(90),
                MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.6f),
                Style = SKPaintStyle.StrokeAndFill,
                StrokeWidth = style.OutlineWidth * 2,
                StrokeJoin = SKStrokeJoin.Round,
            };
            canvas.Save();
            canvas.Translate(0, 3);
            canvas.DrawPath(path, shadow);
            canvas.Restore();
        }
        if (style.OutlineWidth > 0)
        {
            using var stroke = new SKPaint
            {
                IsAntialias = true,
                Color = style.Outline,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = style.OutlineWidth * 2,
                StrokeJoin = SKStrokeJoin.Round,
                StrokeCap = SKStrokeCap.Round,
            };
            canvas.DrawPath(path, stroke);
        }
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        if (style.Top == style.Bottom)
            fill.Color = style.Top;
        else
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, ink.Top), new SKPoint(0, ink.Bottom),
                [style.Top, style.Top, style.Bottom], [0f, 0.35f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawPath(path, fill);
    }
}

using SkiaSharp;

namespace ArtForge;

/// <summary>Localised word pictures: one sprite per language, named prefix + suffix, several
/// lines stacked (Arabic lines right-aligned, the others centred).</summary>
public static class WordArt
{
    /// <summary>The game's own suffixes, "00", "01", "22".</summary>
    public static readonly string[] GameSuffixes = ["00", "01", "22"];

    public static readonly Lang[] Languages = [Lang.English, Lang.Chinese, Lang.Arabic];

    /// <summary>The three pictures of one word; <paramref name="suffixes"/> overrides the suffix per
    /// language (the free-game and more-games pictures have their own).</summary>
    public static IEnumerable<SpriteJob> Localised(string prefix, WordStyle style, int minHeight = 0, int maxWidth = 0,
        string[]? suffixes = null)
    {
        var words = WordBook.Of(prefix);
        var sfx = suffixes ?? GameSuffixes;
        for (var i = 0; i < 3; i++)
            yield return Block(prefix + sfx[i], words.In(Languages[i]), Languages[i], style, minHeight, maxWidth);
    }

    /// <summary>The three pictures of one word, each exactly <paramref name="w"/> × <paramref name="h"/>
    /// with the word grown or shrunk to fill that room.</summary>
    public static IEnumerable<SpriteJob> Fitted(string prefix, WordStyle style, int w, int h)
    {
        var words = WordBook.Of(prefix);
        for (var i = 0; i < 3; i++)
        {
            var lang = Languages[i];
            var text = words.In(lang);
            yield return new SpriteJob(prefix + GameSuffixes[i], w, h, c => TextArt.DrawFitted(c, text, lang, new SKRect(0, 0, w, h), style));
        }
    }

    /// <summary>A word picture of one or more lines, tight around the ink (plus outline and shadow),
    /// at least <paramref name="minHeight"/> tall and at most <paramref name="maxWidth"/> wide
    /// (shrunk to fit).</summary>
    public static SpriteJob Block(string name, string text, Lang lang, WordStyle style, int minHeight = 0, int maxWidth = 0)
    {
        var lines = text.Split('\n');
        var lineHeight = style.Size * (lang == Lang.Arabic ? 1.55f : 1.3f);
        float inkW = 0;
        float inkH = 0;
        var boxes = new List<SKRect>();
        foreach (var line in lines)
        {
            using var p = TextArt.Outline(line, lang, style.Size, style.Bold);
            boxes.Add(p.TightBounds);
            inkW = MathF.Max(inkW, p.TightBounds.Width);
        }
        // Height: first line's ascent to last line's descent, with equal line pitch.
        var top = boxes.Min(b => b.Top);
        var bottom = boxes.Max(b => b.Bottom);
        inkH = (bottom - top) + lineHeight * (lines.Length - 1);
        var m = TextArt.Margin(style);
        var w = (int)MathF.Ceiling(inkW + m.Left + m.Right);
        var h = (int)MathF.Ceiling(inkH + m.Top + m.Bottom);
        var scale = 1f;
        if (maxWidth > 0 && w > maxWidth)
        {
            scale = (maxWidth - m.Left - m.Right) / inkW;
            w = maxWidth;
            h = (int)MathF.Ceiling(inkH * scale + m.Top + m.Bottom);
        }
        var height = Math.Max(h, minHeight);
        var offsetY = (height - h) / 2f;
        return new SpriteJob(name, w, height, c =>
        {
            c.Save();
            c.Translate(m.Left, m.Top + offsetY);
            c.Scale(scale);
            var contentW = inkW;
            for (var i = 0; i < lines.Length; i++)
            {
                using var p = TextArt.Outline(lines[i], lang, style.Size, style.Bold);
                var b = p.TightBounds;
                if (b.IsEmpty) continue;
                float x = lang == Lang.Arabic ? contentW - b.Right : (contentW - b.Width) / 2 - b.Left;
                float y = -top + i * lineHeight;
                c.Save();
                c.Translate(x, y);
                var ink = new SKRect(b.Left, top, b.Right, bottom);
                TextArt.FillOutlined(c, p, style, ink);
                c.Restore();
            }
            c.Restore();
        });
    }
}

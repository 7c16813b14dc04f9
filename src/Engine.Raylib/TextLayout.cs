using HarfBuzzSharp;
using SkiaSharp;

namespace RamenStall.Engine.Raylib;

/// <summary>
/// Lays out a label's text in pixels: splits it into paragraphs at line feeds, resolves reading
/// direction per paragraph, picks a face per character, shapes each run with HarfBuzz (Arabic
/// joins, Chinese and Latin keep their own faces), wraps at spaces and between Chinese characters,
/// and places the lines in a box of the given width with the label's alignment. A paragraph that
/// starts in Arabic reads right to left, and a left-aligned one is set against the right edge.
/// </summary>
public sealed class TextLayout
{
    private TextLayout(List<GlyphRun> runs, float width, float height, float left, float right, bool rtl, int lines)
    {
        Runs = runs;
        ContentWidth = width;
        Height = height;
        Left = left;
        Right = right;
        RightToLeft = rtl;
        LineCount = lines;
    }

    public List<GlyphRun> Runs { get; }

    /// <summary>Widest line.</summary>
    public float ContentWidth { get; }

    /// <summary>All lines, top of the first to the bottom of the last.</summary>
    public float Height { get; }

    /// <summary>Leftmost and rightmost pen position of any line, relative to the box's left edge.</summary>
    public float Left { get; }
    public float Right { get; }

    /// <summary>The first paragraph reads right to left.</summary>
    public bool RightToLeft { get; }

    public int LineCount { get; }

    private struct Segment
    {
        public int Start, End;
        public byte Level;
        public FontFace Face;
    }

    /// <summary>
    /// Lays out <paramref name="text"/> at <paramref name="size"/> pixels. With <paramref name="wrap"/>,
    /// lines break to fit <paramref name="boxWidth"/>; alignment places each line in that width.
    /// Baselines are measured from y = 0 at the top of the first line.
    /// </summary>
    public static TextLayout Build(FontLibrary fonts, string text, bool bold, float size, float boxWidth, bool wrap, TextAlign align)
    {
        var runs = new List<GlyphRun>();
        int n = text.Length;
        var faces = new FontFace?[n];
        var classes = new BidiClass[n];
        var levels = new byte[n];
        var advances = new float[n];
        float ascent = 0, descent = 0;

        FontFace? previous = null;
        for (int i = 0; i < n; i++)
        {
            int cp = text[i];
            bool pair = char.IsHighSurrogate(text[i]) && i + 1 < n && char.IsLowSurrogate(text[i + 1]);
            if (pair)
                cp = char.ConvertToUtf32(text[i], text[i + 1]);
            FontFace? face = fonts.Pick(cp, bold, previous);
            faces[i] = face;
            classes[i] = Scripts.BidiOf(cp);
            if (pair)
            {
                faces[i + 1] = face;
                classes[i + 1] = classes[i];
                i++;
            }
            if (face != null)
            {
                previous = face;
                ascent = Math.Max(ascent, face.Ascent * size);
                descent = Math.Max(descent, face.Descent * size);
            }
        }
        if (ascent == 0)
        {
            FontFace? any = fonts.Face(bold, TextScript.Latin) ?? fonts.Face(bold, TextScript.Arabic) ?? fonts.Face(bold, TextScript.Chinese);
            ascent = (any?.Ascent ?? 1.07f) * size;
            descent = (any?.Descent ?? 0.29f) * size;
        }
        float lineHeight = ascent + descent;

        using var buffer = new HarfBuzzSharp.Buffer();
        var segments = new List<Segment>();
        var lineSegments = new List<Segment>();
        var lineEnds = new List<int>();
        float minLeft = float.MaxValue, maxRight = float.MinValue, widest = 0;
        int lineCount = 0;
        bool firstRtl = false;
        float wrapWidth = wrap && boxWidth > 0 ? boxWidth : float.PositiveInfinity;

        int paraStart = 0;
        while (paraStart <= n)
        {
            int paraEnd = text.IndexOf('\n', paraStart);
            if (paraEnd < 0)
                paraEnd = n;
            int len = paraEnd - paraStart;
            int paraLevel = Bidi.ParagraphLevel(classes.AsSpan(paraStart, len));
            if (paraStart == 0)
                firstRtl = paraLevel == 1;
            Bidi.ResolveLevels(classes.AsSpan(paraStart, len), paraLevel, levels.AsSpan(paraStart, len));

            // Shape the paragraph once in logical order to learn each character's advance.
            segments.Clear();
            Split(faces, levels, paraStart, paraEnd, segments);
            foreach (Segment s in segments)
                Measure(buffer, text, s, size, advances);

            lineEnds.Clear();
            for (int start = paraStart; ;)
            {
                int end = FindLineEnd(text, advances, start, paraEnd, wrapWidth);
                lineEnds.Add(end);
                if (end >= paraEnd)
                    break;
                start = end;
            }
            KeepLastLineCompany(text, advances, paraStart, lineEnds, wrapWidth);

            int lineStart = paraStart;
            foreach (int lineEnd in lineEnds)
            {
                int visibleEnd = lineEnd;
                while (visibleEnd > lineStart && (text[visibleEnd - 1] == ' ' || text[visibleEnd - 1] == '\r' || text[visibleEnd - 1] == 0x3000))
                    visibleEnd--;

                float baseline = lineCount * lineHeight + ascent;
                lineSegments.Clear();
                Split(faces, levels, lineStart, visibleEnd, lineSegments);
                float width = 0;
                for (int i = lineStart; i < visibleEnd; i++)
                    width += advances[i];
                TextAlign a = align;
                if (paraLevel == 1 && a == TextAlign.Left)
                    a = TextAlign.Right;
                float x = a switch
                {
                    TextAlign.Center => (boxWidth - width) / 2,
                    TextAlign.Right => boxWidth - width,
                    _ => 0,
                };
                minLeft = Math.Min(minLeft, x);
                float penStart = x;

                var segLevels = new byte[lineSegments.Count];
                var order = new int[lineSegments.Count];
                for (int i = 0; i < lineSegments.Count; i++)
                    segLevels[i] = lineSegments[i].Level;
                Bidi.Reorder(segLevels, order);
                for (int k = 0; k < lineSegments.Count; k++)
                {
                    Segment s = lineSegments[order[k]];
                    x = Place(buffer, text, s, size, x, baseline, runs);
                }
                maxRight = Math.Max(maxRight, x);
                widest = Math.Max(widest, x - penStart);
                lineCount++;
                lineStart = lineEnd;
            }
            paraStart = paraEnd + 1;
        }
        if (minLeft == float.MaxValue)
            minLeft = maxRight = 0;
        return new TextLayout(runs, widest, lineCount * lineHeight, minLeft, maxRight, firstRtl, lineCount);
    }

    private static void Split(FontFace?[] faces, byte[] levels, int start, int end, List<Segment> into)
    {
        int i = start;
        while (i < end)
        {
            FontFace? face = faces[i];
            byte level = levels[i];
            int j = i + 1;
            while (j < end && faces[j] == face && levels[j] == level)
                j++;
            if (face != null)
                into.Add(new Segment { Start = i, End = j, Level = level, Face = face });
            i = j;
        }
    }

    private static void Shape(HarfBuzzSharp.Buffer buffer, string text, Segment s)
    {
        buffer.ClearContents();
        buffer.AddUtf16(text, s.Start, s.End - s.Start);
        buffer.GuessSegmentProperties();
        buffer.Direction = (s.Level & 1) == 1 ? Direction.RightToLeft : Direction.LeftToRight;
        s.Face.Shaper.Shape(buffer);
    }

    private static void Measure(HarfBuzzSharp.Buffer buffer, string text, Segment s, float size, float[] advances)
    {
        for (int i = s.Start; i < s.End; i++)
            advances[i] = 0;
        Shape(buffer, text, s);
        float scale = size / s.Face.UnitsPerEm;
        ReadOnlySpan<GlyphInfo> infos = buffer.GetGlyphInfoSpan();
        ReadOnlySpan<GlyphPosition> pos = buffer.GetGlyphPositionSpan();
        for (int g = 0; g < infos.Length; g++)
        {
            int cluster = (int)infos[g].Cluster;
            if (cluster >= s.Start && cluster < s.End)
                advances[cluster] += pos[g].XAdvance * scale;
        }
    }

    private static float Place(HarfBuzzSharp.Buffer buffer, string text, Segment s, float size, float x, float baseline, List<GlyphRun> runs)
    {
        Shape(buffer, text, s);
        float scale = size / s.Face.UnitsPerEm;
        ReadOnlySpan<GlyphInfo> infos = buffer.GetGlyphInfoSpan();
        ReadOnlySpan<GlyphPosition> pos = buffer.GetGlyphPositionSpan();
        var glyphs = new ushort[infos.Length];
        var points = new SKPoint[infos.Length];
        var clusters = new int[infos.Length];
        for (int g = 0; g < infos.Length; g++)
        {
            glyphs[g] = (ushort)infos[g].Codepoint;
            clusters[g] = (int)infos[g].Cluster;
            points[g] = new SKPoint(x + pos[g].XOffset * scale, baseline - pos[g].YOffset * scale);
            x += pos[g].XAdvance * scale;
        }
        if (glyphs.Length > 0)
            runs.Add(new GlyphRun(s.Face, glyphs, points, clusters));
        return x;
    }

    /// <summary>
    /// A Chinese paragraph never ends on a lone character ("上" / "菜。"): when its last line holds
    /// one character (and the punctuation that closes it), the line before gives it its own last
    /// character, as long as that line keeps two and the last line still fits the box.
    /// </summary>
    private static void KeepLastLineCompany(string text, float[] advances, int paraStart, List<int> ends, float maxWidth)
    {
        if (ends.Count < 2)
            return;
        int lastStart = ends[^2], paraEnd = ends[^1];
        int letters = 0;
        for (int i = lastStart; i < paraEnd; i++)
        {
            if (Scripts.IsHan(text[i]))
                letters++;
            else if (char.IsLetterOrDigit(text[i]) || char.IsSurrogate(text[i]))
                return; // a word of another script ends the paragraph: it wraps as it is
        }
        if (letters != 1 || !Scripts.IsHan(text[lastStart]))
            return;
        int prevStart = ends.Count > 2 ? ends[^3] : paraStart;
        int cut = lastStart - 1;
        // The character that moves down must be one a line may start with, and the line it
        // leaves must keep two characters and end where a line may end.
        if (cut - prevStart < 2 || !Scripts.IsHan(text[cut]) || !Scripts.CanBreakBetween(text[cut - 1], text[cut]))
            return;
        float width = 0;
        for (int i = cut; i < paraEnd; i++)
            width += advances[i];
        if (width > maxWidth + 0.01f)
            return;
        ends[^2] = cut;
    }

    /// <summary>Where the line starting at <paramref name="start"/> ends: the last break opportunity that fits.</summary>
    private static int FindLineEnd(string text, float[] advances, int start, int end, float maxWidth)
    {
        if (float.IsPositiveInfinity(maxWidth))
            return end;
        float width = 0;
        int lastBreak = -1;
        for (int i = start; i < end; i++)
        {
            if (i > start && Scripts.CanBreakBetween(text[i - 1], text[i]))
                lastBreak = i;
            width += advances[i];
            bool isSpace = text[i] == ' ' || text[i] == 0x3000;
            if (!isSpace && width > maxWidth + 0.01f && i > start)
            {
                if (lastBreak > start)
                    return lastBreak;
                // One word wider than the box: break inside it rather than overflow, keeping
                // surrogate pairs whole and at least one character on the line.
                int cut = char.IsLowSurrogate(text[i]) ? i - 1 : i;
                if (cut <= start)
                    cut = Math.Min(end, start + (char.IsHighSurrogate(text[start]) ? 2 : 1));
                return cut;
            }
        }
        return end;
    }
}

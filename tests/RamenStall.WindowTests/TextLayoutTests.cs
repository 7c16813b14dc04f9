/*
 * Lays out short texts and checks glyph positions, line counts and faces rather than pictures.
 * Most tests go through Layout, which calls TextLayout.Build with the shared _fonts; XOf and
 * LineOf then find a character's glyph by its index in the text. The Bidi test works on levels
 * alone, without fonts. The last tests go on to LabelRasterizer, and those that replace the font
 * folder build their own FontLibrary and watch the log.
 */
using RamenStall.Engine;
using RamenStall.Engine.Raylib;

namespace RamenStall.WindowTests;

/// <summary>Shaping, reading direction and wrapping with the game's own fonts (no display needed).</summary>
public sealed class TextLayoutTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case loads the fonts and
    /// Dispose releases them.
    /// </summary>
    private readonly FontLibrary _fonts = new(ChildProcess.FontFolder);

    public void Dispose() => _fonts.Dispose();

    /// <summary>
    /// The default width of 10,000 with wrapping off keeps these short texts on one line, so x
    /// positions can be compared directly.
    /// </summary>
    private TextLayout Layout(string text, float width = 10_000, bool wrap = false, TextAlign align = TextAlign.Left) =>
        TextLayout.Build(_fonts, text, false, 32, width, wrap, align);

    /// <summary>The x of the glyph drawing the character at <paramref name="index"/>.</summary>
    private static float XOf(TextLayout layout, int index)
    {
        // Clusters gives the text index a glyph was shaped from. The first match wins, and a
        // character merged into another's glyph has no entry of its own and throws, so tests must
        // ask for characters that keep a glyph.
        foreach (GlyphRun run in layout.Runs)
            for (int g = 0; g < run.Glyphs.Length; g++)
                if (run.Clusters[g] == index)
                    return run.Positions[g].X;
        throw new InvalidOperationException($"no glyph for character {index}");
    }

    [Fact]
    public void ArabicLettersJoinAndReadRightToLeft()
    {
        TextLayout isolated = Layout("ب");
        TextLayout word = Layout("ببب");
        ushort alone = isolated.Runs[0].Glyphs[0];
        Assert.Equal(3, word.Runs[0].Glyphs.Length);
        // Initial, medial and final forms, none of them the letter on its own.
        Assert.DoesNotContain(alone, word.Runs[0].Glyphs);
        // Reading from the right means that a later index has a smaller x.
        Assert.True(XOf(word, 0) > XOf(word, 1) && XOf(word, 1) > XOf(word, 2));
        Assert.True(word.RightToLeft);
    }

    [Fact]
    public void NumbersInsideArabicKeepTheirDigitOrder()
    {
        const string text = "النقاط 123 اليوم";
        TextLayout layout = Layout(text);
        // The digits stand at indices 7 to 9. They run left to right even though the line around
        // them runs right to left.
        int one = text.IndexOf('1');
        Assert.True(XOf(layout, one) < XOf(layout, one + 1) && XOf(layout, one + 1) < XOf(layout, one + 2));
        // The first word is on the right, the last on the left, the number between them.
        Assert.True(XOf(layout, 0) > XOf(layout, one + 2));
        Assert.True(XOf(layout, text.Length - 1) < XOf(layout, one));
    }

    [Fact]
    public void ArabicWordInsideEnglishSitsInItsPlace()
    {
        const string text = "Score مرحبا ok";
        TextLayout layout = Layout(text);
        int arabic = text.IndexOf('م');
        Assert.False(layout.RightToLeft);
        // The Arabic word takes indices 6 to 10 and is drawn backwards between the English words,
        // so its last letter, arabic + 4, is the leftmost.
        Assert.True(XOf(layout, 0) < XOf(layout, arabic + 4) && XOf(layout, arabic + 4) < XOf(layout, arabic));
        Assert.True(XOf(layout, arabic) < XOf(layout, text.Length - 1));
    }

    [Theory]
    [InlineData("欢迎来到拉面摊今天的汤很好喝我们明天再见", 200)]
    [InlineData("one two three four five six", 150)]
    [InlineData("مرحبا بكم في مطعم الرامن الصغير", 180)]
    public void WrapsWithinTheBoxWithoutSplittingWords(string text, float width)
    {
        TextLayout layout = Layout(text, width, wrap: true);
        Assert.True(layout.LineCount >= 2, $"{layout.LineCount} line(s)");
        Assert.True(layout.ContentWidth <= width + 0.5f, $"widest line {layout.ContentWidth}");
        // With spaces to break at, more lines than words would mean that a word was split. The
        // Chinese text has no spaces and is free to break between characters.
        if (text.Contains(' '))
            Assert.True(layout.LineCount <= text.Split(' ').Length);
        // The same text without wrapping stays on one line, which shows that the breaks came from
        // the width.
        TextLayout single = Layout(text);
        Assert.Equal(1, single.LineCount);
    }

    /// <summary>The line each character is drawn on (its glyph's baseline).</summary>
    private static float LineOf(TextLayout layout, int index)
    {
        foreach (GlyphRun run in layout.Runs)
            for (int g = 0; g < run.Glyphs.Length; g++)
                if (run.Clusters[g] == index)
                    return run.Positions[g].Y;
        throw new InvalidOperationException($"no glyph for character {index}");
    }

    [Theory]
    // Eight characters fit a line: the ninth would end the sentence alone with its full stop.
    [InlineData("请把面端给客人上菜。", 8)]
    [InlineData("点击屏幕上的任意处继续", 10)]
    public void AChineseParagraphNeverEndsOnALoneCharacter(string text, int fit)
    {
        // One full-width character gives the unit. The extra half unit in the box keeps rounding
        // from deciding whether the last character fits.
        float em = Layout("拉").ContentWidth;
        TextLayout layout = Layout(text, em * fit + em / 2, wrap: true);
        Assert.Equal(2, layout.LineCount);
        // Without its full stop the first text has 9 characters, so last is 8. Filling the first
        // line with 8 would leave that character alone, so the one at index 7 has to move down
        // with it.
        int last = text.TrimEnd('。').Length - 1;
        Assert.Equal(LineOf(layout, last), LineOf(layout, last - 1));
        Assert.NotEqual(LineOf(layout, 0), LineOf(layout, last - 1));
        Assert.True(layout.ContentWidth <= em * fit + em / 2 + 0.5f);
    }

    [Theory]
    [InlineData("WWWWWWWW")]
    [InlineData("\U00020000\U00020001\U00020002")]
    [InlineData("a\n\nb\n")]
    [InlineData("   ")]
    public void BoxesNarrowerThanOneCharacterStillEndEveryLine(string text)
    {
        // No character fits a width of 1, so the wrapper must still take at least one per line to
        // come to an end. The upper limit counts UTF-16 units, plus one for an empty last line
        // after a line break.
        TextLayout layout = Layout(text, width: 1, wrap: true);
        Assert.InRange(layout.LineCount, 1, text.Length + 1);
    }

    [Fact]
    public void ChineseUsesItsOwnFaceBesideLatin()
    {
        TextLayout layout = Layout("分数 100");
        Assert.Contains(layout.Runs, r => r.Face.Path.EndsWith(FontLibrary.ChineseRegular, StringComparison.Ordinal));
        Assert.Contains(layout.Runs, r => r.Face.Path.EndsWith(FontLibrary.LatinRegular, StringComparison.Ordinal));
        // Glyph 0 is the font's missing-glyph shape, so finding it would mean that a character
        // went to a face that lacks it.
        Assert.All(layout.Runs, r => Assert.DoesNotContain((ushort)0, r.Glyphs));
    }

    /// <summary>
    /// Each digit is the level of one character: even runs left to right, odd right to left. In the
    /// third case the Arabic start makes the paragraph level 1 and the number rises to 2; after
    /// Latin letters, as in the sixth, a number stays at 0. Text with no letters falls back to 0.
    /// </summary>
    [Theory]
    [InlineData("abc", "000")]
    [InlineData("ابج", "111")]
    [InlineData("اب 12", "11122")]
    [InlineData("ab اب cd", "00011000")]
    [InlineData("اب, cd", "111122")]
    [InlineData("ab 12.5% اب", "00000000011")]
    [InlineData("!!", "00")]
    public void BidiLevels(string text, string expected)
    {
        var classes = new BidiClass[text.Length];
        for (int i = 0; i < text.Length; i++)
            classes[i] = Scripts.BidiOf(text[i]);
        var levels = new byte[text.Length];
        Bidi.ResolveLevels(classes, Bidi.ParagraphLevel(classes), levels);
        Assert.Equal(expected, string.Concat(levels.Select(l => (char)('0' + l))));
    }

    [Fact]
    public void MissingFontFolderLogsAndDrawsNothing()
    {
        var log = new MemoryLogSink();
        // The log is shared by the whole process, so the sink has to be detached in the finally
        // block even when an assertion throws.
        Log.Attach(log);
        try
        {
            // A folder that is not there at all.
            using var fonts = new FontLibrary(Path.Combine(Path.GetTempPath(), "ramenstall-no-fonts-" + Guid.NewGuid().ToString("N")));
            Assert.False(fonts.HasAnyFace);
            Assert.Null(new LabelRasterizer(fonts).Rasterize("hello", false, 22, Color.White, 0, Color.Black, TextAlign.Center, true, 100, 40, 1));
            Assert.True(log.Contains("missing font") && log.Contains("no usable fonts"));
        }
        finally
        {
            Log.Detach(log);
        }
    }

    [Fact]
    public void DamagedFontIsLoggedAndTheOtherScriptsStillDraw() => ScratchFolders.Use("badfont", folders =>
    {
        string folder = folders.New("fonts");
        foreach (string f in Directory.GetFiles(ChildProcess.FontFolder))
            File.Copy(f, Path.Combine(folder, Path.GetFileName(f)));
        File.WriteAllBytes(Path.Combine(folder, FontLibrary.LatinRegular), new byte[] { 0, 1, 0, 0, 0, 9, 9, 9, 1, 2, 3 });
        // Attached before the library is built, because the damage is expected in the log before
        // any text is laid out.
        var log = new MemoryLogSink();
        Log.Attach(log);
        try
        {
            using var fonts = new FontLibrary(folder);
            Assert.True(log.Contains("damaged font") && log.Contains(FontLibrary.LatinRegular));
            TextLayout layout = TextLayout.Build(fonts, "مرحبا 你好", false, 32, 1000, false, TextAlign.Center);
            // One face for the Arabic and another for the Chinese: neither may depend on the
            // damaged Latin file.
            Assert.Equal(2, layout.Runs.Select(r => r.Face).Distinct().Count());
            Assert.NotNull(new LabelRasterizer(fonts).Rasterize("Hello", false, 22, Color.White, 0, Color.Black, TextAlign.Center, true, 100, 40, 1));
        }
        finally
        {
            Log.Detach(log);
        }
    });

    [Theory]
    // A short word has room to grow all the way.
    [InlineData("Keys", false, 164, 50, 20, 1.5f)]
    // A caption as wide as its box grows only as far as the box lets it.
    [InlineData("Bench, middle row", false, 170, 52, 18, 1.0f)]
    // Wrapped lines break anew and stay within a third more than the box's height.
    [InlineData("Welcome to your very own ramen stall! Let's cook the first bowl together.", true, 408, 177, 22, 1.5f)]
    [InlineData("Slow-braised pork belly that melts in your mouth.", true, 250, 42, 15, 1.0f)]
    public void Enlarged_text_keeps_to_its_box(string text, bool wrap, float boxW, float boxH, float size, float atLeast)
    {
        const float scale = 1.5f;
        var rasterizer = new LabelRasterizer(_fonts);
        LabelBitmap designed = rasterizer.Rasterize(text, true, size, Color.White, 0, Color.Black, TextAlign.Center, wrap, boxW, boxH, 1)!;
        int designedHeight = designed.Height;
        // designedSize tells the rasterizer the size before enlarging, so it can hold back growth
        // that the box has no room for.
        LabelBitmap large = rasterizer.Rasterize(text, true, size * scale, Color.White, 0, Color.Black, TextAlign.Center, wrap, boxW, boxH, 1, designedSize: size)!;
        // The bitmap is the text plus a margin of a quarter of the size on each side.
        float margin = 2 * (size * scale * 0.25f + 1) + 2;
        // Text already wider than its box at the designed size may stay that wide, hence the
        // larger of the two widths.
        Assert.True(large.Width <= Math.Max(boxW, designed.Width) + margin, $"{large.Width} px wide for a box of {boxW}");
        if (wrap)
            Assert.True(large.Height <= boxH * 4 / 3 + margin, $"{large.Height} px tall for a box of {boxH}");
        // An atLeast of 1.5 demands the full growth, while 1.0 only forbids shrinking below the
        // designed height, less 2 pixels for rounding.
        Assert.True(large.Height >= designedHeight * atLeast - 2, $"{large.Height} px tall, designed {designedHeight}");
    }
}

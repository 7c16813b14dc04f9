/*
 * Checks the collected art plan and the text drawing without writing any files. One plan is
 * collected for the class and shared by the tests, which only read it. Some tests look just at
 * names and sizes in the plan, while the digit test draws each glyph and measures its empty edges
 * in the bitmap.
 */
using ArtForge;

namespace ArtForge.Tests;

/// <summary>The whole plan as the generator runs it: every source discovered, no name twice.</summary>
public class GameArtTests
{
    private static readonly ArtPlan Plan = ArtPlan.Collect(null);

    [Fact]
    public void Digit_glyphs_keep_only_their_outline_beside_them_and_ticking_numbers_one_width()
    {
        var digits = Plan.Sheets.Where(s => s.ResourcePath.StartsWith("numFont/", StringComparison.Ordinal)).ToList();
        Assert.Equal(10, digits.Count);
        foreach (var sheet in digits)
        {
            Assert.Equal(11, sheet.Sprites.Count);
            Assert.Equal(Enumerable.Range(0, 10).Select(i => i.ToString()), sheet.Sprites.Take(10).Select(s => s.Name));
            bool tabular = DigitArt.TabularSheets.Contains(sheet.ResourcePath);
            // In a tabular sheet the ten digits share one width, so a changing number does not
            // shift. Narrow digits then need clear space beside them, which is why only 0, 4 and 8
            // have their edges checked there.
            if (tabular)
                Assert.Single(sheet.Sprites.Take(10).Select(s => s.Width).Distinct());
            // The game sets glyphs edge to edge: clear columns beside the ink read as a gap ("9 0").
            foreach (var job in sheet.Sprites.Where(j => !tabular || j.Name is "0" or "4" or "8"))
            {
                using var bmp = Renderer.Draw(job.Width, job.Height, job.Draw, job.Name);
                var (left, right) = ClearColumns(bmp);
                Assert.True(left <= 1 && right <= 1, $"{sheet.ResourcePath}/{job.Name}: {left} clear columns on the left, {right} on the right");
            }
        }
    }

    /// <summary>
    /// Counts columns from each side until one holds a pixel with alpha above 24, so faint
    /// antialiasing still counts as clear. A glyph 10 wide with ink in columns 2 to 8 gives (2, 1),
    /// which the digit test rejects. A blank bitmap gives its full width on both sides.
    /// </summary>
    private static (int Left, int Right) ClearColumns(SkiaSharp.SKBitmap bmp)
    {
        bool Clear(int x)
        {
            for (int y = 0; y < bmp.Height; y++)
                if (bmp.GetPixel(x, y).Alpha > 24) return false;
            return true;
        }
        int left = 0, right = 0;
        while (left < bmp.Width && Clear(left)) left++;
        while (right < bmp.Width && Clear(bmp.Width - 1 - right)) right++;
        return (left, right);
    }

    [Theory]
    [InlineData("Image/welcome", "start_")]
    [InlineData("Image/checked", "play_level_")]
    [InlineData("Image/closing", "you_lost_")]
    [InlineData("Image/pause", "continue_")]
    [InlineData("Image/phone", "phone_free_")]
    [InlineData("Image/lock_poup", "congratulations_")]
    [InlineData("Image/setting", "settings_title_")]
    [InlineData("Image/upgrade_kitchen", "level_to_unlock_")]
    [InlineData("Image/upgrade_food", "materiai_upgrade_")]
    public void Word_pictures_exist_in_all_three_languages(string sheet, string prefix)
    {
        // Single also fails when the sheet is missing from the plan or planned twice.
        var names = Plan.Sheets.Single(s => s.ResourcePath == sheet).Sprites.Select(s => s.Name).ToHashSet();
        foreach (var suffix in new[] { "00", "01", "22" })
            Assert.Contains(prefix + suffix, names);
    }

    [Fact]
    public void Words_draw_with_the_shipped_fonts_and_arabic_joins()
    {
        // Joined Arabic is narrower than the same letters standing alone.
        using var joined = TextArt.Outline("سسس", Lang.Arabic, 40, true);
        using var apart = TextArt.Outline("س س س", Lang.Arabic, 40, true);
        Assert.True(joined.TightBounds.Width < apart.TightBounds.Width * 0.8f);
        foreach (var w in WordBook.All.Values)
        {
            // Line breaks are removed first, since the text is outlined here as one line.
            using var zh = TextArt.Outline(w.Chinese.Replace("\n", ""), Lang.Chinese, 20, true);
            Assert.False(zh.TightBounds.IsEmpty);
        }
        // A Thai letter stands for text the English font cannot draw: it must throw rather than
        // yield an outline.
        Assert.Throws<InvalidOperationException>(() => TextArt.Outline("\u0E01", Lang.English, 20, true));
    }
}

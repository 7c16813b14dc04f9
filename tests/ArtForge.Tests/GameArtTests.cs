using ArtForge;

namespace ArtForge.Tests;

/// <summary>The whole plan as the generator runs it: every source discovered, no name twice.</summary>
public class GameArtTests
{
    private static readonly ArtPlan Plan = ArtPlan.Collect(null);

    [Fact]
    public void Every_digit_sheet_has_ten_digits_and_a_symbol_of_one_width()
    {
        var digits = Plan.Sheets.Where(s => s.ResourcePath.StartsWith("numFont/", StringComparison.Ordinal)).ToList();
        Assert.Equal(10, digits.Count);
        foreach (var sheet in digits)
        {
            Assert.Equal(11, sheet.Sprites.Count);
            Assert.Equal(Enumerable.Range(0, 10).Select(i => i.ToString()), sheet.Sprites.Take(10).Select(s => s.Name));
            Assert.Single(sheet.Sprites.Select(s => s.Width).Distinct());
        }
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
            using var zh = TextArt.Outline(w.Chinese.Replace("\n", ""), Lang.Chinese, 20, true);
            Assert.False(zh.TightBounds.IsEmpty);
        }
        Assert.Throws<InvalidOperationException>(() => TextArt.Outline("\u0E01", Lang.English, 20, true));
    }
}

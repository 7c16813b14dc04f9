using SkiaSharp;

namespace ArtForge;

/// <summary>The ten digit sheets under numFont/: sprites 0–9 are the digits, sprite 10 the one
/// symbol a sheet has (":" on clocks, "+" on scores and rewards). Every glyph of a sheet has the
/// same width, so a number drawn glyph by glyph stays centred and does not wobble as it counts.</summary>
public sealed class DigitArt : IArtSource
{
    private sealed record Face(string Path, float Size, SKColor Top, SKColor Bottom, SKColor Outline, float OutlineWidth, char Symbol, bool Shadow = true);

    private static readonly Face[] Faces =
    [
        // Rewards on the result dialog: white with a brown rim.
        new("numFont/closing_reward_num_00_0", 30, SKColors.White, Palette.Panel, Palette.Outline, 3, '+'),
        // The result score: big and golden.
        new("numFont/closing_score_num_00_0", 46, Palette.CoinGlint, Palette.Coin, Palette.Outline, 4, '+'),
        // Time to the next energy point: soft green on dark.
        new("numFont/count_down_num_0", 24, SKColor.Parse("#E6FFE0"), SKColor.Parse("#9BE39F"), SKColor.Parse("#2E5A31"), 2.5f, ':'),
        // The bonus of hearts over a customer.
        new("numFont/green_num_0", 30, SKColor.Parse("#B8F5B2"), Palette.Success, SKColor.Parse("#22502A"), 3, '+'),
        // Level numbers on map buttons, the result dialog and the start panel.
        new("numFont/level_num_0", 30, SKColors.White, SKColor.Parse("#FFE9C2"), Palette.Outline, 3, '+'),
        // Stock counts on workbench buttons and phone prices: small and crisp.
        new("numFont/num_0", 20, SKColors.White, SKColors.White, Palette.Outline, 2.5f, '+', Shadow: false),
        // The score a customer pays.
        new("numFont/orange_num_0", 32, SKColor.Parse("#FFE0A8"), Palette.Warning, SKColor.Parse("#6B3A12"), 3, '+'),
        // Prices and unlock levels.
        new("numFont/pirce_num_0", 24, Palette.CoinGlint, Palette.Coin, SKColor.Parse("#6B4A12"), 2.5f, '+'),
        // The level clock.
        new("numFont/time_num_0", 30, SKColor.Parse("#FFF6E0"), SKColor.Parse("#FFD98A"), Palette.Outline, 3, ':'),
        // The level score in the top bar.
        new("numFont/yellow_num_0", 30, SKColor.Parse("#FFF3A6"), SKColor.Parse("#F6C343"), SKColor.Parse("#6B4A12"), 3, '+'),
    ];

    public IEnumerable<SheetJob> Sheets()
    {
        foreach (var f in Faces)
            yield return new SheetJob(f.Path, Glyphs(f));
    }

    public IEnumerable<PictureJob> Pictures() => [];

    private static List<SpriteJob> Glyphs(Face f)
    {
        var style = new WordStyle(f.Size, f.Top, f.Bottom, f.Outline, f.OutlineWidth, Bold: true, Shadow: f.Shadow);
        var chars = "0123456789" + f.Symbol;
        float top = float.MaxValue, bottom = float.MinValue, widest = 0;
        foreach (var ch in chars)
        {
            using var p = TextArt.Outline(ch.ToString(), Lang.English, f.Size, true);
            var b = p.TightBounds;
            top = MathF.Min(top, b.Top);
            bottom = MathF.Max(bottom, b.Bottom);
            widest = MathF.Max(widest, b.Width);
        }
        var m = TextArt.Margin(style);
        // Sideways a glyph keeps only its outline: the glyphs sit cell against cell, and any more
        // room would read as a gap inside the number ("1 0"). The soft shadow falls below, not beside.
        var side = f.OutlineWidth;
        var w = (int)MathF.Ceiling(widest + 2 * side);
        var h = (int)MathF.Ceiling(bottom - top + m.Top + m.Bottom);
        var jobs = new List<SpriteJob>();
        foreach (var ch in chars)
        {
            var text = ch.ToString();
            var name = char.IsDigit(ch) ? text : ch == ':' ? "colon" : "plus";
            jobs.Add(new SpriteJob(name, w, h, c =>
            {
                using var p = TextArt.Outline(text, Lang.English, f.Size, true);
                var b = p.TightBounds;
                c.Save();
                c.Translate((w - b.Width) / 2 - b.Left, m.Top - top);
                TextArt.FillOutlined(c, p, style, new SKRect(b.Left, top, b.Right, bottom));
                c.Restore();
            }));
        }
        return jobs;
    }
}

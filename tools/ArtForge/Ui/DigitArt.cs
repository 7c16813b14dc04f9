using SkiaSharp;

namespace ArtForge;

/// <summary>The ten digit sheets under numFont/: sprites 0–9 are the digits, sprite 10 the one
/// symbol a sheet has (":" on clocks, "+" on scores and rewards). The game sets glyphs edge to
/// edge, each as wide as its sprite, so a sprite is its glyph's ink and outline with no more air
/// beside it than keeps two outlines apart. Numbers that tick or count up while watched (clocks,
/// scores) are tabular: their ten digits share one width, so the number does not wobble.</summary>
public sealed class DigitArt : IArtSource
{
    private sealed record Face(string Path, float Size, SKColor Top, SKColor Bottom, SKColor Outline, float OutlineWidth, char Symbol,
        bool Shadow = true, bool Tabular = false);

    /// <summary>The air beside a glyph's outline, in pixels: neighbours' outlines stay a hair apart.</summary>
    public const float Air = 0.5f;

    private static readonly Face[] Faces =
    [
        // Rewards on the result dialog: white with a brown rim.
        new("numFont/closing_reward_num_00_0", 30, SKColors.White, Palette.Panel, Palette.Outline, 3, '+'),
        // The result score: big and golden.
        new("numFont/closing_score_num_00_0", 46, Palette.CoinGlint, Palette.Coin, Palette.Outline, 4, '+', Tabular: true),
        // Time to the next energy point: soft green on dark.
        new("numFont/count_down_num_0", 24, SKColor.Parse("#E6FFE0"), SKColor.Parse("#9BE39F"), SKColor.Parse("#2E5A31"), 2.5f, ':', Tabular: true),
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
        new("numFont/time_num_0", 30, SKColor.Parse("#FFF6E0"), SKColor.Parse("#FFD98A"), Palette.Outline, 3, ':', Tabular: true),
        // The level score in the top bar.
        new("numFont/yellow_num_0", 30, SKColor.Parse("#FFF3A6"), SKColor.Parse("#F6C343"), SKColor.Parse("#6B4A12"), 3, '+', Tabular: true),
    ];

    public IEnumerable<SheetJob> Sheets()
    {
        foreach (var f in Faces)
            yield return new SheetJob(f.Path, Glyphs(f));
    }

    public IEnumerable<PictureJob> Pictures() => [];

    /// <summary>Which sheets keep one width for all ten digits.</summary>
    public static IReadOnlyList<string> TabularSheets => Faces.Where(f => f.Tabular).Select(f => f.Path).ToList();

    private static List<SpriteJob> Glyphs(Face f)
    {
        var style = new WordStyle(f.Size, f.Top, f.Bottom, f.Outline, f.OutlineWidth, Bold: true, Shadow: f.Shadow);
        var chars = "0123456789" + f.Symbol;
        float top = float.MaxValue, bottom = float.MinValue, widestDigit = 0;
        foreach (var ch in chars)
        {
            using var p = TextArt.Outline(ch.ToString(), Lang.English, f.Size, true);
            var b = p.TightBounds;
            top = MathF.Min(top, b.Top);
            bottom = MathF.Max(bottom, b.Bottom);
            if (char.IsDigit(ch)) widestDigit = MathF.Max(widestDigit, b.Width);
        }
        var m = TextArt.Margin(style);
        // Sideways a glyph keeps its outline (half of the stroke lies outside the letter) and a
        // hair of air; the soft shadow falls below, not beside.
        var side = f.OutlineWidth / 2 + Air;
        var h = (int)MathF.Ceiling(bottom - top + m.Top + m.Bottom);
        var jobs = new List<SpriteJob>();
        foreach (var ch in chars)
        {
            var text = ch.ToString();
            var name = char.IsDigit(ch) ? text : ch == ':' ? "colon" : "plus";
            float ink;
            using (var p = TextArt.Outline(text, Lang.English, f.Size, true)) ink = p.TightBounds.Width;
            var w = (int)MathF.Ceiling((f.Tabular && char.IsDigit(ch) ? widestDigit : ink) + 2 * side);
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

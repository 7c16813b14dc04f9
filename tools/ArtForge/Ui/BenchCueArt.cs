using SkiaSharp;

namespace ArtForge;

/// <summary>What the workbench shows of its state: the golden light behind a finished bowl waiting
/// to be served, and the badge that carries a button's stock count in the button's corner.</summary>
public sealed class BenchCueArt : IArtSource
{
    private const string Dir = "Image/Addresources/game_1/";

    public IEnumerable<SheetJob> Sheets()
    {
        yield return new SheetJob(Dir + "count_badge", [new SpriteJob("count_badge", 40, 30, CountBadge) { Border = (14, 14, 14, 14) }]);
    }

    public IEnumerable<PictureJob> Pictures()
    {
        yield return new PictureJob(Dir + "bowl_ready", 330, 270, BowlReady);
    }

    /// <summary>A warm halo and a few sparkles around the bowl: "this one is done, serve it".</summary>
    private static void BowlReady(SKCanvas c)
    {
        using var halo = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(165, 140), 150,
                [Palette.CoinGlint.WithAlpha(235), Palette.Coin.WithAlpha(150), Palette.Coin.WithAlpha(0)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp),
        };
        c.Save();
        c.Scale(1f, 0.82f, 165, 140);
        c.DrawCircle(165, 140, 150, halo);
        c.Restore();
        using var sparkle = Ink.Fill(SKColors.White);
        (float X, float Y, float R)[] stars = [(40, 70, 16), (292, 58, 20), (300, 196, 12), (34, 200, 11), (168, 22, 13)];
        foreach ((float x, float y, float r) in stars)
        {
            using var glow = Ink.Fill(Palette.Coin.WithAlpha(170));
            using var big = Icons.StarPath(x, y, r + 5, (r + 5) * 0.36f, 0.5f);
            c.DrawPath(big, glow);
            using var star = Icons.StarPath(x, y, r, r * 0.34f, 0.5f);
            c.DrawPath(star, sparkle);
        }
    }

    /// <summary>A small dark pill with a light rim, drawn behind a stock count so it reads on any tile.</summary>
    private static void CountBadge(SKCanvas c)
    {
        using var pill = Ink.RoundRect(new SKRect(2, 2, 38, 28), 13);
        using (var f = Ink.Fill(Palette.Outline.WithAlpha(235))) c.DrawPath(pill, f);
        using var rim = Ink.Stroke(Palette.Panel, 2.5f);
        c.DrawPath(pill, rim);
    }
}

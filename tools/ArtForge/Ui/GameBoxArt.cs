using SkiaSharp;

namespace ArtForge;

/// <summary>The customer's order bubble pieces under Image/Addresources/game_box/: the small full
/// and empty hearts, the calm and the urgent bubble, the coin a customer leaves, and fullHeart_1 to fullHeart_15 (the big
/// heart of the full meter, the heart that flies to the meter, then a burst in thirteen frames).</summary>
public sealed class GameBoxArt : IArtSource
{
    private const string Dir = "Image/Addresources/game_box/";

    public IEnumerable<SheetJob> Sheets() => [];

    public IEnumerable<PictureJob> Pictures()
    {
        yield return new PictureJob(Dir + "heart_t", 28, 26, c => UiKit.Scaled(c, new SKRect(0, -1, 28, 27), () => Icons.Heart(c, true, 7)));
        yield return new PictureJob(Dir + "heart_b", 28, 26, c => UiKit.Scaled(c, new SKRect(0, -1, 28, 27), () => Icons.Heart(c, false, 7)));
        yield return new PictureJob(Dir + "box_01", 180, 170, c => Bubble(c, SKColors.White, Palette.PanelBorder, 3));
        yield return new PictureJob(Dir + "box_02", 180, 170, c => Bubble(c, SKColor.Parse("#FFF6EE"), Palette.Curtain, 7));
        yield return new PictureJob(Dir + "guest_coin", 96, 96, GuestCoin);
        yield return new PictureJob(Dir + "fullHeart_1", 150, 150, c => BigHeart(c, 1f, 1f));
        yield return new PictureJob(Dir + "fullHeart_2", 44, 42, c => UiKit.Scaled(c, new SKRect(0, -1, 44, 43), () => Icons.Heart(c)));
        for (var k = 3; k <= 15; k++)
        {
            var t = (k - 3) / 12f;
            yield return new PictureJob(Dir + "fullHeart_" + k, 150, 150, c => Burst(c, t));
        }
    }

    /// <summary>The order bubble sits on the red curtain: a bright face, a heavy outline and a firm
    /// shadow keep it apart from the cloth. The urgent one wears a broad red band, which reads as
    /// alarm even where the bubble overlaps the curtain, while its face stays light so the order
    /// and the hearts keep their contrast.</summary>
    private static void Bubble(SKCanvas c, SKColor fill, SKColor rim, float rimWidth)
    {
        using var body = Ink.RoundRect(new SKRect(8, 6, 172, 142), 26);
        using var tail = Ink.Poly(new(70, 136), new(110, 136), new(88, 164));
        using var shape = Ink.Union(body, tail);
        Ink.Shadow(c, shape, 4, 5, 110);
        using (var f = Ink.Fill(fill)) c.DrawPath(shape, f);
        var inset = 6 + rimWidth / 2;
        using var inner = Ink.RoundRect(new SKRect(8 + inset, 6 + inset, 172 - inset, 142 - inset), 26 - inset);
        using (var s = Ink.Stroke(rim, rimWidth)) c.DrawPath(inner, s);
        Ink.Highlight(c, shape, 0.5f);
        Ink.Outline(c, shape, 4);
    }

    /// <summary>The coin a customer leaves on the counter: gold on golden wood needs help, so it
    /// sits in a pale glow with a dark rim and two sparkles that say "take me".</summary>
    private static void GuestCoin(SKCanvas c)
    {
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(48, 48), 47,
                [Palette.CoinGlint.WithAlpha(235), Palette.CoinGlint.WithAlpha(150), Palette.CoinGlint.WithAlpha(0)], [0f, 0.62f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawCircle(48, 48, 47, glow);
        using var rim = Ink.Circle(48, 49, 32);
        Ink.Shadow(c, rim, 3, 4, 90);
        UiKit.Scaled(c, new SKRect(14, 15, 82, 83), () => Icons.Coin(c));
        using var ring = Ink.Stroke(Palette.Outline, 3);
        c.DrawCircle(48, 49, 33, ring);
        using var sparkle = Ink.Fill(SKColors.White);
        using var s1 = Icons.StarPath(78, 18, 9, 3, 0.5f);
        c.DrawPath(s1, sparkle);
        using var s2 = Icons.StarPath(17, 74, 6, 2, 0.5f);
        c.DrawPath(s2, sparkle);
    }

    private static void BigHeart(SKCanvas c, float scale, float alpha)
    {
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(75, 75), 74, [Palette.Heart.WithAlpha((byte)(120 * alpha)), Palette.Heart.WithAlpha(0)], null, SKShaderTileMode.Clamp),
        };
        c.DrawCircle(75, 75, 74, glow);
        var s = 100 * scale;
        c.Save();
        c.Translate(75 - s / 2, 75 - s / 2);
        c.Scale(scale);
        Icons.Heart(c);
        c.Restore();
    }

    private static void Burst(SKCanvas c, float t)
    {
        // The heart swells and fades while a ring and sparkles spread out.
        var heartScale = 0.9f + 0.35f * MathF.Sin(MathF.Min(1, t * 1.6f) * MathF.PI / 2);
        var fade = 1 - 0.8f * t;
        using var layer = new SKPaint { Color = SKColors.White.WithAlpha((byte)(255 * MathF.Min(1, fade * 1.4f))) };
        c.SaveLayer(layer);
        BigHeart(c, heartScale, fade);
        c.Restore();
        var ring = 44 + t * 28;
        using var rp = Ink.Stroke(Palette.Heart.WithAlpha((byte)(220 * fade)), 6 * fade + 1);
        c.DrawCircle(75, 75, ring, rp);
        using var sparkle = Ink.Fill(Palette.CoinGlint.WithAlpha((byte)(255 * fade)));
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4 + 0.3f;
            var d = 50 + t * 18;
            using var star = Icons.StarPath(75 + MathF.Cos(a) * d, 75 + MathF.Sin(a) * d, 7 * fade + 2, 3 * fade + 1, 0.5f);
            c.DrawPath(star, sparkle);
        }
    }
}

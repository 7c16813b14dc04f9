using SkiaSharp;

namespace ArtForge;

/// <summary>The customer's order bubble pieces under Image/Addresources/game_box/: the small full
/// and empty hearts, the calm and the urgent bubble, the coin a customer leaves, and fullHeart_1 to fullHeart_15 (the big
/// heart of the full meter, the heart that flies to the meter, then a burst in thirteen frames).</summary>
public sealed class GameBoxArt : IArtSource
{
    private const string Dir = "Image/Addresources/game_box/";

    /// <summary>The order bubble is one picture cut in nine: its width stays, its height follows
    /// what the customer still wants (the tail and the corners never stretch).</summary>
    public const int BubbleWidth = 172, BubbleHeight = 214;

    public IEnumerable<SheetJob> Sheets()
    {
        (int, int, int, int) border = (34, 56, 34, 34);
        yield return new SheetJob(Dir + "box_01", [new SpriteJob("box_01", BubbleWidth, BubbleHeight, c => Bubble(c, SKColors.White, Palette.PanelBorder, 3)) { Border = border }]);
        yield return new SheetJob(Dir + "box_02", [new SpriteJob("box_02", BubbleWidth, BubbleHeight, c => Bubble(c, SKColor.Parse("#FFF6EE"), Palette.Curtain, 7)) { Border = border }]);
        yield return new SheetJob(Dir + "bubble_glow", [new SpriteJob("bubble_glow", BubbleWidth + 24, BubbleHeight + 24, BubbleGlow) { Border = (46, 68, 46, 46) }]);
    }

    public IEnumerable<PictureJob> Pictures()
    {
        yield return new PictureJob(Dir + "heart_t", 28, 26, c => UiKit.Scaled(c, new SKRect(0, -1, 28, 27), () => Icons.Heart(c, true, 7)));
        yield return new PictureJob(Dir + "heart_b", 28, 26, c => UiKit.Scaled(c, new SKRect(0, -1, 28, 27), () => Icons.Heart(c, false, 7)));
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
        const float right = BubbleWidth - 6, bottom = BubbleHeight - 24, mid = BubbleWidth / 2f;
        using var body = Ink.RoundRect(new SKRect(6, 4, right, bottom), 24);
        using var tail = Ink.Poly(new(mid - 20, bottom - 4), new(mid + 20, bottom - 4), new(mid, BubbleHeight - 3));
        using var shape = Ink.Union(body, tail);
        Ink.Shadow(c, shape, 4, 5, 110);
        using (var f = Ink.Fill(fill)) c.DrawPath(shape, f);
        var inset = 6 + rimWidth / 2;
        using var inner = Ink.RoundRect(new SKRect(6 + inset, 4 + inset, right - inset, bottom - inset), 24 - inset);
        using (var s = Ink.Stroke(rim, rimWidth)) c.DrawPath(inner, s);
        Ink.Highlight(c, shape, 0.5f);
        Ink.Outline(c, shape, 4);
    }

    /// <summary>The warm light around the bubble of a customer whose bowl is ready on the bench:
    /// a soft golden halo hugging the bubble's outline, tail included.</summary>
    private static void BubbleGlow(SKCanvas c)
    {
        const float right = BubbleWidth - 6 + 12, bottom = BubbleHeight - 24 + 12, mid = (BubbleWidth + 24) / 2f;
        using var body = Ink.RoundRect(new SKRect(18, 16, right, bottom), 26);
        using var tail = Ink.Poly(new(mid - 20, bottom - 4), new(mid + 20, bottom - 4), new(mid, BubbleHeight + 12 - 3));
        using var shape = Ink.Union(body, tail);
        using var halo = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 22,
            Color = Palette.Coin,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5),
        };
        c.DrawPath(shape, halo);
        c.DrawPath(shape, halo);
        using var core = Ink.Stroke(Palette.CoinGlint, 6);
        c.DrawPath(shape, core);
        using var sparkle = Ink.Fill(SKColors.White);
        using var s1 = Icons.StarPath(right - 4, 20, 11, 4, 0.5f);
        c.DrawPath(s1, sparkle);
        using var s2 = Icons.StarPath(22, bottom - 30, 8, 3, 0.5f);
        c.DrawPath(s2, sparkle);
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

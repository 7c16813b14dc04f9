using SkiaSharp;

namespace ArtForge;

/// <summary>Image/level_btn: the map's level buttons, levelBtn_0 to levelBtn_3 by the stars won,
/// and the bare levelBtn_, the glow that pulses behind the newest level.</summary>
public sealed class LevelButtonArt : IArtSource
{
    public IEnumerable<SheetJob> Sheets()
    {
        var sprites = new List<SpriteJob>();
        for (var s = 0; s <= 3; s++)
        {
            var stars = s;
            sprites.Add(new SpriteJob("levelBtn_" + s, 112, 116, c => Button(c, stars)));
        }
        sprites.Add(new SpriteJob("levelBtn_", 150, 150, Glow));
        yield return new SheetJob("Image/level_btn", sprites);
    }

    public IEnumerable<PictureJob> Pictures() => [];

    private static void Button(SKCanvas c, int stars)
    {
        // A won level is warm red; one not yet won is wood, ready for its number.
        var face = stars > 0 ? Palette.Curtain : Palette.WoodLight;
        UiKit.CircleButton(c, 56, 54, 44, face);
        using var ring = Ink.Stroke(Ink.Lighter(face, 0.35f), 3);
        c.DrawCircle(56, 52, 34, ring);
        for (var i = 0; i < 3; i++)
        {
            var x = 56 + (i - 1) * 30;
            var y = i == 1 ? 98 : 92;
            c.Save();
            c.Translate(x - 15, y - 15);
            c.Scale(0.3f);
            Icons.Star(c, i < stars);
            c.Restore();
        }
    }

    private static void Glow(SKCanvas c)
    {
        using var g = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(75, 75), 74,
                [Palette.CoinGlint.WithAlpha(230), Palette.Coin.WithAlpha(150), Palette.Coin.WithAlpha(0)], [0.45f, 0.7f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawCircle(75, 75, 74, g);
    }
}

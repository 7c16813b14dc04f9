using SkiaSharp;

namespace ArtForge;

/// <summary>Image/level_btn: the map's level buttons, levelBtn_0 to levelBtn_3 by the stars won,
/// levelBtn_lock for a level not yet open, and the bare levelBtn_, the glow that pulses behind the
/// newest level. A button's face tells its stars from across the map: red for a level still to
/// win, then bronze, silver and gold for one, two and three stars.</summary>
public sealed class LevelButtonArt : IArtSource
{
    /// <summary>The picture's size: the round face and the row of stars hanging from it, with just
    /// its shadow's room beside them, so buttons stand close along the road.</summary>
    public const int Width = 100, Height = 116;

    /// <summary>A closed level's face: the locked grey with a touch of the clouds' lilac.</summary>
    private static readonly SKColor ClosedFace = Ink.Mix(Palette.Locked, SKColor.Parse("#A395C2"), 0.45f);

    /// <summary>The faces by stars won: to win, bronze, silver, gold.</summary>
    public static readonly SKColor[] Faces =
    [
        Palette.Curtain, SKColor.Parse("#C2733A"), SKColor.Parse("#AFC0D4"), Palette.Coin,
    ];

    public IEnumerable<SheetJob> Sheets()
    {
        var sprites = new List<SpriteJob>();
        for (var s = 0; s <= 3; s++)
        {
            var stars = s;
            sprites.Add(new SpriteJob("levelBtn_" + s, Width, Height, c => Button(c, stars)));
        }
        sprites.Add(new SpriteJob("levelBtn_lock", Width, Height, Closed));
        sprites.Add(new SpriteJob("levelBtn_", 150, 150, Glow));
        yield return new SheetJob("Image/level_btn", sprites);
    }

    public IEnumerable<PictureJob> Pictures() => [];

    private static void Button(SKCanvas c, int stars)
    {
        // Drawn on a 112-wide grid, centred in the narrower picture.
        c.Translate((Width - 112) / 2f, 0);
        var face = Faces[stars];
        UiKit.CircleButton(c, 56, 54, 44, face);
        using var ring = Ink.Stroke(Ink.Lighter(face, 0.35f), 3);
        c.DrawCircle(56, 52, 34, ring);
        if (stars == 3)
        {
            // The gold face glints.
            DrinkPainter.Star4(c, 30, 26, 6);
            DrinkPainter.Star4(c, 84, 70, 4);
        }
        for (var i = 0; i < 3; i++)
        {
            var x = 56 + (i - 1) * 30;
            var y = i == 1 ? 98 : 92;
            if (i < stars)
            {
                c.Save();
                c.Translate(x - 15, y - 15);
                c.Scale(0.3f);
                Icons.Star(c);
                c.Restore();
            }
            else
                EmptyStar(c, x, y);
        }
    }

    /// <summary>A star still to win: a light socket with a dark rim, plain against the night map
    /// and against the button it hangs from.</summary>
    private static void EmptyStar(SKCanvas c, float x, float y)
    {
        using var p = Icons.StarPath(x, y + 1, 13.5f, 6);
        Ink.Shape(c, p, Palette.HeartEmpty, 2.5f, shade: false, highlight: false);
        using var inner = Icons.StarPath(x, y + 1.5f, 7, 3);
        using var f = Ink.Fill(Ink.Mix(Palette.HeartEmpty, Palette.Outline, 0.25f));
        c.DrawPath(inner, f);
    }

    private static void Closed(SKCanvas c)
    {
        // Flatter than an open button (no shine) so the open ones stand forward, and a padlock where
        // the number would be.
        c.Translate((Width - 112) / 2f, 0);
        UiKit.CircleButton(c, 56, 54, 40, ClosedFace);
        using var ring = Ink.Stroke(Ink.Lighter(ClosedFace, 0.3f), 3);
        c.DrawCircle(56, 52, 30, ring);
        UiKit.Scaled(c, new SKRect(35, 29, 77, 71), () => Icons.Lock(c, Palette.Locked));
    }

    private static void Glow(SKCanvas c)
    {
        using var g = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(75, 75), 74,
                [Palette.CoinGlint.WithAlpha(250), Palette.Coin.WithAlpha(210), Palette.Coin.WithAlpha(0)], [0.5f, 0.72f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawCircle(75, 75, 74, g);
        // Short rays round the rim: the newest level reads from across the map.
        using var ray = Ink.Stroke(Palette.CoinGlint.WithAlpha(230), 5);
        ray.StrokeCap = SKStrokeCap.Round;
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6 + MathF.PI / 12;
            float cos = MathF.Cos(a), sin = MathF.Sin(a);
            c.DrawLine(75 + cos * 58, 75 + sin * 58, 75 + cos * 70, 75 + sin * 70, ray);
        }
    }
}

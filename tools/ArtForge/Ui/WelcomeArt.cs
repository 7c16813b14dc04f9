using SkiaSharp;

namespace ArtForge;

/// <summary>Image/welcome: the start and loading screens' pieces. The start button's word
/// (start_ + language suffix) and the sign with the game's name (logo_) are the same size in every
/// language, the words fitted into the same room; the bowl, its steam, the swaying lanterns (one
/// sprite per swing frame) and the drifting clouds are separate so the scenes can move them.</summary>
public sealed class WelcomeArt : IArtSource
{
    /// <summary>Room for the start button's word, the same in every language.</summary>
    public const int StartWordW = 200, StartWordH = 64;
    public const int LogoW = 560, LogoH = 250;
    public const int BigLanternW = 170, BigLanternH = 196, BigLanternCord = 60, BigLanternSize = 30;
    public const int SmallLanternW = 76, SmallLanternH = 76, SmallLanternSize = 14;
    /// <summary>The cord's top, from the sprite's top edge (the point the lantern swings about).</summary>
    public const int LanternPivotFromTop = 12;

    public IEnumerable<SheetJob> Sheets()
    {
        var sprites = new List<SpriteJob>();
        sprites.AddRange(WordArt.Fitted("start_", WordStyle.Button.Sized(40) with { OutlineWidth = 3 }, StartWordW, StartWordH));
        sprites.AddRange(Logo());
        sprites.AddRange(WordArt.Fitted("loading_", WordStyle.Button, 300, 50));
        sprites.Add(Sprites.ButtonFace("start_btn", 300, 110, Palette.Curtain, 40));
        sprites.Add(new SpriteJob("loading_bar_bg", 340, 40, c => UiKit.BarTrough(c, new SKRect(3, 3, 337, 37))));
        sprites.Add(new SpriteJob("loading_bar_fill", 328, 28, c => UiKit.BarFill(c, new SKRect(0, 0, 328, 28), Palette.Coin)));
        sprites.Add(new SpriteJob("hero_bowl", HeroBowl.Width, HeroBowl.Height, HeroBowl.Draw));
        for (var i = 0; i < 3; i++)
        {
            var salt = i;
            sprites.Add(new SpriteJob($"steam_{i}", 64, 140, c => HeroBowl.Steam(c, 64, 140, salt)));
        }
        for (var f = 0; f < StallFront.SwingFrames; f++)
        {
            var angle = StallFront.SwingAngle(f);
            sprites.Add(new SpriteJob($"lantern_big_{f}", BigLanternW, BigLanternH, c =>
                Scenery.SwingingLantern(c, BigLanternW / 2f, LanternPivotFromTop, BigLanternSize, Palette.Curtain, angle, BigLanternCord)));
            sprites.Add(new SpriteJob($"lantern_red_{f}", SmallLanternW, SmallLanternH, c =>
                Scenery.SwingingLantern(c, SmallLanternW / 2f, LanternPivotFromTop, SmallLanternSize, Palette.Curtain, angle)));
            sprites.Add(new SpriteJob($"lantern_gold_{f}", SmallLanternW, SmallLanternH, c =>
                Scenery.SwingingLantern(c, SmallLanternW / 2f, LanternPivotFromTop, SmallLanternSize, Palette.Coin, angle)));
        }
        sprites.Add(new SpriteJob("cloud_a", 210, 96, c => Scenery.Cloud(c, new SKRect(4, 4, 206, 92), 1, 170)));
        sprites.Add(new SpriteJob("cloud_b", 176, 84, c => Scenery.Cloud(c, new SKRect(4, 4, 172, 80), 2, 150)));
        yield return new SheetJob("Image/welcome", sprites);
    }

    /// <summary>The game's icon (window, task bar, desktop entry): the stall's badge; also the
    /// Windows executable's icon, in the sizes Explorer and the task bar ask for.</summary>
    public IEnumerable<PictureJob> Pictures()
    {
        yield return new PictureJob("Image/icon", 256, 256, c => UiKit.Scaled(c, new SKRect(0, 0, 256, 256), () => Emblem.Badge(c)))
        {
            IconSizes = [256, 64, 48, 32, 16],
        };
    }

    /// <summary>The stall's sign: a red lacquered board in a gold frame, the bowl badge on top and
    /// the game's name fitted into the same room in every language.</summary>
    private static IEnumerable<SpriteJob> Logo()
    {
        var words = WordBook.Of("logo_");
        var style = WordStyle.Banner.Sized(64) with { OutlineWidth = 4 };
        for (var i = 0; i < 3; i++)
        {
            var lang = WordArt.Languages[i];
            var text = words.In(lang);
            yield return new SpriteJob("logo_" + WordArt.GameSuffixes[i], LogoW, LogoH, c =>
            {
                var frame = new SKRect(14, 62, LogoW - 14, LogoH - 14);
                using (var outer = Ink.RoundRect(frame, 22))
                    Ink.Shape(c, outer, Palette.Coin, 3, shadow: true);
                var board = SKRect.Inflate(frame, -10, -10);
                using (var inner = Ink.RoundRect(board, 16))
                {
                    using var lacquer = Ink.Vertical(board, Palette.CurtainHighlight, Palette.Curtain, Palette.CurtainShade);
                    Ink.Shape(c, inner, Palette.Curtain, 2.5f, paint: lacquer, shade: false);
                }
                using (var trim = Ink.Stroke(Palette.CoinGlint.WithAlpha(150), 2))
                    c.DrawRoundRect(SKRect.Inflate(board, -7, -7), 11, 11, trim);
                UiKit.Scaled(c, new SKRect(LogoW / 2f - 52, 0, LogoW / 2f + 52, 104), () => Emblem.Badge(c));
                TextArt.DrawFitted(c, text, lang, new SKRect(board.Left + 20, 110, board.Right - 20, board.Bottom - 10), style);
            });
        }
    }
}

using SkiaSharp;

namespace ArtForge;

/// <summary>The level map's backdrop (Image/level_map_bg, two screens tall and seamless top to
/// bottom so the map can stack it) and the stall front that the start and loading screens share
/// (Image/welcome_bg).</summary>
public sealed class MapArt : IArtSource
{
    private const int W = 640, H = 1136;

    public IEnumerable<SheetJob> Sheets() => [];

    public IEnumerable<PictureJob> Pictures()
    {
        yield return new PictureJob("Image/level_map_bg", W, 2 * H, MapTile);
        yield return new PictureJob("Image/welcome_bg", W, H, StallFront.Draw);
    }

    private static void MapTile(SKCanvas c)
    {
        const int h = 2 * H;
        using (var g = Ink.Vertical(new SKRect(0, 0, W, h), SKColor.Parse("#9BD67A"), SKColor.Parse("#86C96A"), SKColor.Parse("#9BD67A")))
            c.DrawRect(0, 0, W, h, g);
        // A river winding down the map; its ends meet at the same x so tiles join.
        using var river = Ink.Path(b =>
        {
            b.MoveTo(470, -10);
            b.CubicTo(600, 400, 380, 700, 520, 1136);
            b.CubicTo(640, 1600, 340, 1900, 470, h + 10);
        });
        using var bank = Ink.Stroke(SKColor.Parse("#E8D9A8"), 92);
        using var water = Ink.Stroke(SKColor.Parse("#6FBCE0"), 70);
        using var shine = Ink.Stroke(SKColor.Parse("#A8DDF2"), 8);
        c.DrawPath(river, bank);
        c.DrawPath(river, water);
        shine.PathEffect = SKPathEffect.CreateDash([40, 70], 0);
        c.DrawPath(river, shine);
        var rng = new Random(42);
        for (var i = 0; i < 70; i++)
        {
            var x = (float)rng.NextDouble() * W;
            var y = (float)rng.NextDouble() * h;
            if (x > 380 && x < 640 && rng.Next(3) > 0) x -= 300;
            var kind = rng.Next(5);
            for (var wrap = -1; wrap <= 1; wrap++)
            {
                var yy = y + wrap * h;
                if (yy < -80 || yy > h + 80) continue;
                switch (kind)
                {
                    case 0:
                    case 1: Tree(c, x, yy, 20 + rng.Next(12)); break;
                    case 2: Bush(c, x, yy); break;
                    case 3: Flowers(c, x, yy, rng.Next(1000)); break;
                    default: House(c, x, yy); break;
                }
            }
        }
    }

    private static void Tree(SKCanvas c, float x, float y, float r)
    {
        using var trunk = Ink.RoundRect(new SKRect(x - 5, y, x + 5, y + r), 3);
        Ink.Shape(c, trunk, Palette.WoodMid, 2.5f, shade: false, highlight: false);
        using var crown = Ink.Circle(x, y - r * 0.3f, r);
        Ink.Shape(c, crown, SKColor.Parse("#4FA65A"), 3);
    }

    private static void Bush(SKCanvas c, float x, float y)
    {
        using var b1 = Ink.Circle(x - 10, y, 12);
        using var b2 = Ink.Circle(x + 8, y - 4, 14);
        using var b = Ink.Union(b1, b2);
        Ink.Shape(c, b, SKColor.Parse("#62B56A"), 2.5f);
    }

    private static void Flowers(SKCanvas c, float x, float y, int seed)
    {
        var rng = new Random(seed);
        var colors = new[] { SKColors.White, Palette.Coin, SKColor.Parse("#F59AB6") };
        for (var i = 0; i < 5; i++)
        {
            using var f = Ink.Fill(colors[rng.Next(3)]);
            c.DrawCircle(x + rng.Next(-18, 18), y + rng.Next(-10, 10), 4, f);
        }
    }

    private static void House(SKCanvas c, float x, float y)
    {
        using var wall = Ink.RoundRect(new SKRect(x - 22, y - 10, x + 22, y + 22), 3);
        Ink.Shape(c, wall, Palette.Panel, 2.5f);
        using var roof = Ink.RoundPoly(3, new(x - 30, y - 8), new(x, y - 34), new(x + 30, y - 8));
        Ink.Shape(c, roof, Palette.Curtain, 2.5f);
        using var door = Ink.RoundRect(new SKRect(x - 6, y + 4, x + 6, y + 22), 2);
        Ink.Shape(c, door, Palette.WoodMid, 2, shade: false, highlight: false);
    }
}

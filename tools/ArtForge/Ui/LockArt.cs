using SkiaSharp;

namespace ArtForge;

/// <summary>Image/lock: the clouds that hide the levels not yet reachable, the lock sign and its
/// board ("level_locked_" + suffix sits on it, with the level range as a label).</summary>
public sealed class LockArt : IArtSource
{
    public IEnumerable<SheetJob> Sheets()
    {
        var sprites = new List<SpriteJob>();
        sprites.AddRange(WordArt.Localised("level_locked_", WordStyle.Title.Sized(30), maxWidth: 320));
        sprites.Add(new SpriteJob("cloud_1", 320, 170, c => Scenery.Cloud(c, new SKRect(8, 10, 312, 160), 0)));
        sprites.Add(new SpriteJob("cloud_2", 260, 140, c => Scenery.Cloud(c, new SKRect(8, 10, 252, 132), 1)));
        sprites.Add(new SpriteJob("cloud_3", 200, 110, c => Scenery.Cloud(c, new SKRect(6, 8, 194, 104), 2)));
        sprites.Add(new SpriteJob("lock_btn", 130, 140, c =>
        {
            UiKit.CircleButton(c, 65, 64, 56, Palette.WoodMid);
            UiKit.Scaled(c, new SKRect(25, 20, 105, 100), () => Icons.Lock(c));
        }));
        sprites.Add(Sprites.BoardFace("lock_board", 380, 130, 20));
        // Stretched over the whole lock panel: the scalloped lower edge keeps its height, the solid
        // cloud above it stretches. Its lowest bumps stop short of the last open level's button.
        sprites.Add(new SpriteJob("cloud_bank", 640, 160, CloudBank) { Border = (0, 130, 0, 10) });
        yield return new SheetJob("Image/lock", sprites);
    }

    public IEnumerable<PictureJob> Pictures() => [];

    /// <summary>Cloud colour inside the bank, matching the inside of the drifting clouds.</summary>
    public static readonly SKColor BankFill = SKColor.Parse("#ECE5F2");

    private static void CloudBank(SKCanvas c)
    {
        // Bumps along the bottom, 70 px clear below the lowest of them.
        using var b = new SKPathBuilder();
        b.AddRect(new SKRect(-4, -4, 644, 60), SKPathDirection.Clockwise);
        var rng = new Random(11);
        for (var x = -20f; x < 680; x += 58 + rng.Next(16))
        {
            var r = 30 + rng.Next(12);
            b.AddCircle(x, 90 - r - rng.Next(10), r, SKPathDirection.Clockwise);
        }
        using var raw = b.Detach();
        using var shape = raw.Simplify() ?? new SKPath(raw);
        c.Save();
        c.ClipRect(new SKRect(0, 0, 640, 160));
        using (var fill = Ink.Vertical(new SKRect(0, 0, 640, 92), BankFill, BankFill, SKColor.Parse("#DDD3E8")))
            c.DrawPath(shape, fill);
        Ink.Outline(c, shape, 3, SKColor.Parse("#8E7FA6"));
        c.Restore();
    }
}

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
        yield return new SheetJob("Image/lock", sprites);
    }

    public IEnumerable<PictureJob> Pictures() => [];
}

using SkiaSharp;

namespace ArtForge;

/// <summary>Image/reward: the free-game panel's message and its two button words (own suffixes
/// 0, 1 and 22) and its gift picture.</summary>
public sealed class RewardArt : IArtSource
{
    private static readonly string[] Suffixes = ["0", "1", "22"];

    public IEnumerable<SheetJob> Sheets()
    {
        var sprites = new List<SpriteJob>();
        sprites.AddRange(WordArt.Localised("djggts_", WordStyle.Label.Sized(26), maxWidth: 500, suffixes: Suffixes));
        sprites.AddRange(WordArt.Localised("djgg_ok_", WordStyle.Button.Sized(30), suffixes: Suffixes));
        sprites.AddRange(WordArt.Localised("djgg_no_", WordStyle.Button.Sized(30), suffixes: Suffixes));
        sprites.Add(Sprites.Icon("reward_gift", 160, Icons.Gift));
        yield return new SheetJob("Image/reward", sprites);
    }

    public IEnumerable<PictureJob> Pictures() => [];
}

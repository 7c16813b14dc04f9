using SkiaSharp;

namespace ArtForge;

/// <summary>Image/phone: the supply telephone dialog — title, the normal (with its "free" tag) and
/// express order words, the item tile, its check mark and stock tag, the two order buttons and the
/// grey face an order button wears while the choice cannot be paid.</summary>
public sealed class PhoneArt : IArtSource
{
    public IEnumerable<SheetJob> Sheets()
    {
        var sprites = new List<SpriteJob>();
        sprites.AddRange(WordArt.Localised("supplies_", WordStyle.Title));
        sprites.AddRange(WordArt.Localised("normal_", WordStyle.Button.Sized(28)));
        sprites.AddRange(WordArt.Localised("phone_free_", WordStyle.Button.Sized(20).Filled(SKColor.Parse("#E9FFE6"), SKColor.Parse("#B8F5B2"))));
        sprites.AddRange(WordArt.Localised("express_", WordStyle.Button.Sized(28)));
        sprites.Add(new SpriteJob("phone_item", 120, 130, c =>
        {
            using var p = Ink.RoundRect(new SKRect(5, 5, 115, 122), 16);
            Ink.Shape(c, p, SKColors.White, 3, shadow: true, shade: false);
        }));
        sprites.Add(Sprites.Icon("phone_check", 50, c => Icons.Check(c)));
        sprites.Add(new SpriteJob("phone_count", 60, 34, c =>
        {
            using var p = Ink.RoundRect(new SKRect(3, 3, 57, 31), 14);
            Ink.Shape(c, p, Palette.Warning, 2.5f, shade: false);
        }));
        sprites.Add(Sprites.ButtonFace("phone_btn_normal", 220, 90, Palette.Success, 24));
        sprites.Add(Sprites.ButtonFace("phone_btn_express", 220, 90, Palette.Curtain, 24));
        sprites.Add(Sprites.ButtonFace("phone_btn_off", 220, 90, Palette.Locked, 24));
        yield return new SheetJob("Image/phone", sprites);
    }

    public IEnumerable<PictureJob> Pictures() => [];
}

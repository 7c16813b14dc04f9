using SkiaSharp;

namespace ArtForge;

/// <summary>Image/upgrade_kitchen: the kitchen-upgrade dialog — title, the buy / upgrade /
/// unlock-level and complete words on the row button (green when offered, grey when locked,
/// gold at the top level), the arrow between the value now and after, the level pips
/// and the telephone and cooking-time icons.</summary>
public sealed class KitchenUpgradeArt : IArtSource
{
    public IEnumerable<SheetJob> Sheets()
    {
        var sprites = new List<SpriteJob>();
        sprites.AddRange(WordArt.Localised("kitchen_upgrade_", WordStyle.Title, maxWidth: 460));
        sprites.AddRange(WordArt.Localised("buy_", WordStyle.Button.Sized(26)));
        sprites.AddRange(WordArt.Localised("upgrade_", WordStyle.Button.Sized(26), maxWidth: 150));
        // The unlock level is drawn 40 beside this picture's centre and 10 above it: to the right,
        // or to the left in Arabic, which reads the word first from the right. The word keeps to
        // the other side and sits as high as the number.
        var words = WordBook.Of("level_to_unlock_");
        for (var i = 0; i < 3; i++)
        {
            var lang = WordArt.Languages[i];
            var text = words.In(lang);
            var room = lang == Lang.Arabic ? new SKRect(66, -10, 150, 34) : new SKRect(0, -10, 92, 34);
            sprites.Add(new SpriteJob("level_to_unlock_" + WordArt.GameSuffixes[i], 150, 44, c =>
                TextArt.DrawWord(c, text, lang, room, WordStyle.Button.Sized(22))));
        }
        sprites.Add(Sprites.ButtonFace("kitchenUpgradeBtn_1", 170, 76, Palette.Success, 18));
        sprites.Add(Sprites.ButtonFace("kitchenUpgradeBtn_2", 170, 76, Palette.Locked, 18));
        // The top level: a flat gold plate that reads as done, not as a button.
        sprites.Add(new SpriteJob("kitchenUpgradeBtn_3", 170, 76, c =>
            UiKit.Button(c, UiKit.Body(170, 76), Palette.Coin, 18, shadow: false)));
        sprites.AddRange(WordArt.Localised("upgrade_max_", WordStyle.Button.Sized(24), maxWidth: 150));
        sprites.Add(new SpriteJob("upgrade_arrow", 40, 30, c =>
        {
            using var p = Ink.RoundPoly(3, new(4, 11), new(22, 11), new(22, 3), new(37, 15), new(22, 27), new(22, 19), new(4, 19));
            Ink.Shape(c, p, Palette.Success, 2.5f, shade: false);
        }));
        sprites.Add(new SpriteJob("upgradeLvB", 30, 30, c =>
        {
            using var p = Ink.RoundRect(new SKRect(3, 3, 27, 27), 7);
            Ink.Shape(c, p, Palette.Coin, 2.5f);
        }));
        sprites.Add(new SpriteJob("upgradeLvA", 30, 30, c =>
        {
            using var p = Ink.RoundRect(new SKRect(3, 3, 27, 27), 7);
            Ink.Shape(c, p, SKColor.Parse("#8C7A6B"), 2.5f, shade: false, highlight: false);
        }));
        sprites.Add(Sprites.Icon("upgrade_phone", 56, c => Icons.Telephone(c, 1)));
        sprites.Add(Sprites.Icon("upgrade_time", 56, c => Icons.Clock(c, SKColors.White)));
        sprites.Add(Sprites.Icon("upgrade_coin", 56, Icons.Coin));
        sprites.Add(Sprites.Icon("upgrade_cash", 40, Icons.Cash));
        sprites.Add(new SpriteJob("kitchen_row", 580, 170, c =>
        {
            using var p = Ink.RoundRect(new SKRect(4, 4, 576, 164), 18);
            using var f = Ink.Vertical(new SKRect(4, 4, 576, 164), SKColors.White, Palette.Panel);
            c.DrawPath(p, f);
            Ink.Outline(c, p, 3, Palette.PanelBorder);
        }) { Border = (26, 26, 26, 26) });
        yield return new SheetJob("Image/upgrade_kitchen", sprites);
    }

    public IEnumerable<PictureJob> Pictures() => [];
}

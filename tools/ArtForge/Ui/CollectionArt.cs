using SkiaSharp;

namespace ArtForge;

/// <summary>Image/collection: the achievements book — its title, the pictures of entries not yet
/// discovered, the claim button and its word, the locked plate, the tab faces (on and off) with
/// their icons and the row frame.</summary>
public sealed class CollectionArt : IArtSource
{
    private static readonly SKColor Unknown = SKColor.Parse("#B8AFA6");

    public IEnumerable<SheetJob> Sheets()
    {
        var sprites = new List<SpriteJob>();
        sprites.AddRange(WordArt.Localised("achievements_", WordStyle.Title));
        sprites.Add(Mystery("unknownNoodles", c => Icons.Bowl(c, Unknown, SKColor.Parse("#D6CFC8"))));
        sprites.Add(Mystery("unknownDrinks", c => Icons.Cup(c, Unknown)));
        sprites.Add(Mystery("unknownCustomers", c => Icons.Person(c, Unknown)));
        sprites.Add(new SpriteJob("collectionBtn", 150, 76, c =>
        {
            UiKit.Button(c, UiKit.Body(150, 76), Palette.Success, 16);
            UiKit.Scaled(c, new SKRect(14, 12, 54, 58), () => Icons.Coin(c));
        }));
        sprites.Add(Sprites.Icon("checkmark", 70, c => Icons.Check(c)));
        // The tab faces are plain so the caption (a text label) and the tab's icon sit on them.
        sprites.Add(Tab("collectionBtn_1", true));
        sprites.Add(Tab("collectionBtn_2", false));
        sprites.Add(Sprites.Icon("collection_icon_ramen", 48, c => Icons.Bowl(c, SKColors.White, Palette.Curtain)));
        sprites.Add(Sprites.Icon("collection_icon_drinks", 48, c => Icons.Cup(c, SKColor.Parse("#FFD27A"))));
        sprites.Add(Sprites.Icon("collection_icon_customers", 48, c => Icons.Person(c, SKColor.Parse("#7FB6E8"))));
        sprites.AddRange(WordArt.Localised("claim_", WordStyle.Button.Sized(24), maxWidth: 90));
        // An entry not found yet: a grey plate with a padlock where the claim button will be.
        sprites.Add(new SpriteJob("claim_locked", 150, 76, c =>
        {
            UiKit.Button(c, UiKit.Body(150, 76), Palette.Locked, 16, shadow: false);
            UiKit.Scaled(c, new SKRect(53, 12, 97, 56), () => Icons.Lock(c, SKColor.Parse("#D9D2CA")));
        }));
        sprites.Add(new SpriteJob("row_frame", 560, 140, c =>
        {
            using var p = Ink.RoundRect(new SKRect(4, 4, 556, 134), 16);
            using var f = Ink.Vertical(new SKRect(4, 4, 556, 134), SKColors.White, Palette.Panel);
            c.DrawPath(p, f);
            Ink.Outline(c, p, 3, Palette.PanelBorder);
        }) { Border = (24, 24, 24, 24) });
        sprites.Add(new SpriteJob("picture_frame", 120, 120, c =>
        {
            using var p = Ink.RoundRect(new SKRect(4, 4, 116, 116), 18);
            using var f = Ink.Fill(Palette.PanelShade);
            c.DrawPath(p, f);
            Ink.Outline(c, p, 3, Palette.PanelBorder);
        }));
        yield return new SheetJob("Image/collection", sprites);
    }

    public IEnumerable<PictureJob> Pictures() => [];

    private static SpriteJob Mystery(string name, Action<SKCanvas> draw) => new(name, 110, 110, c =>
    {
        UiKit.Scaled(c, new SKRect(6, 6, 104, 104), () => draw(c));
        UiKit.Scaled(c, new SKRect(34, 30, 76, 76), () => Icons.QuestionMark(c, SKColors.White));
    });

    private static SpriteJob Tab(string name, bool on) => new(name, 170, 80, c =>
    {
        var body = new SKRect(5, on ? 4 : 12, 165, 80);
        using var p = Ink.Path(b =>
        {
            b.AddRoundRect(new SKRoundRect(new SKRect(body.Left, body.Top, body.Right, body.Bottom + 20), 18, 18), SKPathDirection.Clockwise);
        });
        c.Save();
        c.ClipRect(new SKRect(0, 0, 170, 80));
        Ink.Shape(c, p, on ? Palette.Panel : Palette.WoodMid, 3, highlight: on);
        c.Restore();
    });
}

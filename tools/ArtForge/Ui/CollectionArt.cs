using SkiaSharp;

namespace ArtForge;

/// <summary>Image/collection: the achievements book — its title, the pictures of entries not yet
/// discovered, the claim button, the three tabs (on and off) and the row frame.</summary>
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
        var tabs = new (string Name, Action<SKCanvas> Icon)[]
        {
            ("tab_ramen", c => Icons.Bowl(c, SKColors.White, Palette.Curtain)),
            ("tab_drinks", c => Icons.Cup(c, SKColor.Parse("#FFD27A"))),
            ("tab_customers", c => Icons.Person(c, SKColor.Parse("#7FB6E8"))),
        };
        foreach (var (name, icon) in tabs)
        {
            sprites.Add(Tab(name + "_1", true, icon));
            sprites.Add(Tab(name + "_2", false, icon));
        }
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

    private static SpriteJob Tab(string name, bool on, Action<SKCanvas> icon) => new(name, 160, 80, c =>
    {
        var body = new SKRect(5, on ? 4 : 12, 155, 80);
        using var p = Ink.Path(b =>
        {
            b.AddRoundRect(new SKRoundRect(new SKRect(body.Left, body.Top, body.Right, body.Bottom + 20), 18, 18), SKPathDirection.Clockwise);
        });
        c.Save();
        c.ClipRect(new SKRect(0, 0, 160, 80));
        Ink.Shape(c, p, on ? Palette.Panel : Palette.WoodMid, 3, highlight: on);
        c.Restore();
        UiKit.Scaled(c, new SKRect(55, body.Top + 8, 105, body.Top + 58), () => icon(c));
    });
}

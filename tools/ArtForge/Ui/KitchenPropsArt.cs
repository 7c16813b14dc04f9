using SkiaSharp;

namespace ArtForge;

/// <summary>The kitchen scene's own pictures under Image/Addresources/game_1/ (telephones by
/// upgrade level, the lock and refill tiles of the drink and snack slots, the delivery progress
/// bar, the goal banner words, the stall, the counter, the workbench of each kitchen level and the
/// waste bucket) and the small top-bar pieces in the sheet Image/game_ui.</summary>
public sealed class KitchenPropsArt : IArtSource
{
    private const string Dir = "Image/Addresources/game_1/";
    private const int Tile = 96; // the size of a workbench button's picture
    private const int ShownTile = 72; // the size a workbench button is shown at

    public IEnumerable<SheetJob> Sheets()
    {
        yield return new SheetJob("Image/game_ui",
        [
            new SpriteJob("top_bar", 640, 120, TopBar) { Border = (40, 24, 40, 20) },
            Sprites.RoundIcon("pause_btn", 84, Palette.Curtain, Icons.Pause, 0.6f),
            new SpriteJob("heart_meter_bg", 210, 48, c => UiKit.BarTrough(c, new SKRect(4, 6, 206, 42))),
            new SpriteJob("heart_meter_fill", 196, 30, c => UiKit.BarFill(c, new SKRect(0, 0, 196, 30), Palette.Heart)),
            Sprites.Icon("heart_meter_icon", 56, c => Icons.Heart(c)),
            new SpriteJob("star_bar_bg", 250, 40, c => UiKit.BarTrough(c, new SKRect(4, 4, 246, 36))),
            new SpriteJob("star_bar_fill", 236, 26, c => UiKit.BarFill(c, new SKRect(0, 0, 236, 26), Palette.Coin)),
            Sprites.Icon("star_mark_1", 40, c => Icons.Star(c)),
            Sprites.Icon("star_mark_0", 40, c => Icons.Star(c, false)),
            new SpriteJob("clock_bg", 160, 64, c => DarkPill(c, 160, 64, k => Icons.Clock(k, SKColors.White))),
            // The level's cash: the coin at its left end is a node of its own that pulses as coins land.
            new SpriteJob("score_bg", 190, 64, c => DarkPill(c, 190, 64, _ => { })),
            new SpriteJob("star_target_tag", 112, 34, StarTargetTag),
            new SpriteJob("goal_panel", 460, 140, c => UiKit.Panel(c, UiKit.Body(460, 140), 24)) { Border = (40, 40, 40, 40) },
            new SpriteJob("order_panel", 600, 120, c => UiKit.Panel(c, UiKit.Body(600, 120), 22)) { Border = (40, 40, 40, 40) },
            Sprites.PanelFace("snack_dialog", 200, 200),
        ]);
    }

    public IEnumerable<PictureJob> Pictures()
    {
        for (var lv = 0; lv <= 3; lv++)
        {
            var level = lv;
            yield return new PictureJob(Dir + "market_phone_Lv" + lv, 110, 110, c =>
            {
                using var pad = Ink.Oval(new SKRect(10, 84, 100, 106));
                using var shadow = Ink.Fill(Palette.Outline.WithAlpha(60));
                c.DrawPath(pad, shadow);
                UiKit.Scaled(c, new SKRect(5, 2, 105, 102), () => Icons.Telephone(c, level));
            });
        }
        // The game shows these two at their own size, in the slots of the 72-unit food buttons: they
        // are drawn on the buttons' tile, shrunk to the size the buttons are shown at.
        yield return new PictureJob(Dir + "gameLock", ShownTile, ShownTile, c =>
        {
            c.Scale(ShownTile / (float)Tile);
            SlotTile(c, Palette.Locked);
            UiKit.Scaled(c, new SKRect(24, 20, 72, 68), () => Icons.Lock(c, SKColor.Parse("#D8D0C8")));
        });
        yield return new PictureJob(Dir + "addSnackGameBtn", ShownTile, ShownTile, c =>
        {
            c.Scale(ShownTile / (float)Tile);
            SlotTile(c, Palette.WoodLight);
            UiKit.CircleButton(c, 48, 44, 26, Palette.Success);
            UiKit.Scaled(c, new SKRect(30, 24, 66, 60), () => Icons.Plus(c, SKColors.White));
        });
        yield return new PictureJob(Dir + "short_progress_bar_buttom", 124, 24, ShortBarTrough);
        yield return new PictureJob(Dir + "short_progress_bar_top", 124, 24, ShortBarFill);
        var goal = WordBook.Of("goal_");
        for (var i = 0; i < 3; i++)
        {
            var job = WordArt.Block("goal", goal.In(WordArt.Languages[i]), WordArt.Languages[i], WordStyle.Title.Sized(36), minHeight: 56);
            yield return new PictureJob(Dir + "goal_" + WordArt.GameSuffixes[i], job.Width, job.Height, job.Draw);
        }
        yield return new PictureJob(Dir + "stall", 640, 270, Stall);
        yield return new PictureJob(Dir + "counter", 640, 150, Counter);
        for (var k = 1; k <= 3; k++)
        {
            var level = k;
            yield return new PictureJob(Dir + "workbench_" + k, 640, 520, c => BenchPainter.Draw(c, level));
        }
        yield return new PictureJob(Dir + "bucket", 110, 120, Bucket);
    }

    // The cooking and delivery bar lies on wood of every shade, so its trough has a cream rim
    // and its fill bright stripes: it reads at a glance beside the bowl or on a button.
    private static readonly SKRect ShortBarInner = new(6, 6, 118, 18);

    private static void ShortBarTrough(SKCanvas c)
    {
        using var rim = Ink.RoundRect(new SKRect(2, 2, 122, 22), 10);
        Ink.Shadow(c, rim, 2, 3);
        using (var rf = Ink.Vertical(new SKRect(2, 2, 122, 22), Palette.Panel, Palette.PanelShade)) c.DrawPath(rim, rf);
        Ink.Outline(c, rim, 2.5f);
        using var well = Ink.RoundRect(ShortBarInner, 6);
        using (var wf = Ink.Vertical(ShortBarInner, UiKit.Hex("#3E2718"), UiKit.Hex("#5E3D28"))) c.DrawPath(well, wf);
    }

    private static void ShortBarFill(SKCanvas c)
    {
        var r = ShortBarInner;
        using var p = Ink.RoundRect(r, 6);
        using (var f = Ink.Vertical(r, Ink.Lighter(Palette.Success, 0.35f), Palette.Success, UiKit.GreenShade)) c.DrawPath(p, f);
        c.Save();
        c.ClipPath(p, SKClipOperation.Intersect, true);
        using var stripe = Ink.Stroke(SKColors.White.WithAlpha(70), 5);
        for (var x = r.Left - 10; x < r.Right + 10; x += 14) c.DrawLine(x, r.Bottom + 2, x + 10, r.Top - 2, stripe);
        using (var gloss = Ink.Fill(SKColors.White.WithAlpha(110))) c.DrawRoundRect(new SKRect(r.Left + 3, r.Top + 1.5f, r.Right - 3, r.Top + 5), 2, 2, gloss);
        c.Restore();
    }

    private static void SlotTile(SKCanvas c, SKColor wood)
    {
        using var p = Ink.RoundRect(new SKRect(6, 4, 90, 88), 14);
        Ink.Shadow(c, p);
        using var f = Ink.Vertical(new SKRect(6, 4, 90, 88), Ink.Lighter(wood, 0.1f), Palette.Shade(wood));
        c.DrawPath(p, f);
        Ink.Highlight(c, p);
        Ink.Outline(c, p);
    }

    private static void DarkPill(SKCanvas c, int w, int h, Action<SKCanvas> icon)
    {
        using var pill = Ink.RoundRect(new SKRect(h * 0.45f, 10, w - 4, h - 8), (h - 18) / 2f);
        using var f = Ink.Fill(Palette.Outline.WithAlpha(180));
        c.DrawPath(pill, f);
        Ink.Outline(c, pill, 2.5f, Palette.PanelBorder);
        UiKit.Scaled(c, new SKRect(0, 0, h, h), () => icon(c));
    }

    /// <summary>A cream tag hanging under the first star, its point tucked under the star, that
    /// carries the coins the star needs.</summary>
    private static void StarTargetTag(SKCanvas c)
    {
        using var body = Ink.RoundRect(new SKRect(3, 9, 109, 31), 10);
        using var point = Ink.Poly(new(44, 11), new(56, 1), new(68, 11));
        using var tag = Ink.Union(body, point);
        Ink.Shape(c, tag, Palette.Panel, 2.5f, shade: false);
    }

    private static void TopBar(SKCanvas c)
    {
        var r = new SKRect(-10, -10, 650, 104);
        using var p = Ink.RoundRect(r, 26);
        Ink.Shadow(c, p);
        Scenery.Planks(c, new SKRect(0, 0, 640, 104), Palette.WoodMid, Palette.WoodDark, 26, true);
        using var lip = Ink.Stroke(Palette.WoodLight, 5);
        c.DrawLine(0, 96, 640, 96, lip);
        Ink.Outline(c, p);
    }

    private static void Stall(SKCanvas c)
    {
        // Roof: dark tiles over a wooden beam; the red curtain hangs below with the stall's mark.
        using var roof = Ink.Path(b =>
        {
            b.MoveTo(-20, 80); b.QuadTo(320, 40, 660, 80); b.LineTo(660, 0); b.LineTo(-20, 0); b.Close();
        });
        Ink.Shape(c, roof, SKColor.Parse("#5A4A62"), 3, shade: false);
        using var tiles = Ink.Stroke(SKColor.Parse("#3E3248"), 3);
        for (var x = 0; x < 660; x += 32)
            c.DrawLine(x, 4, x + 4, 62, tiles);
        using var beam = Ink.RoundRect(new SKRect(-10, 64, 650, 100), 8);
        Ink.Shape(c, beam, Palette.WoodDark, 3);
        Scenery.Curtain(c, 96, 150, 5);
        // The stall's badge on the middle panel and its mark dyed into the panels either side: no
        // words, so the curtain reads the same in every language.
        using var circle = Ink.Circle(320, 178, 42);
        Ink.Shape(c, circle, Palette.Panel, 3, shade: false);
        UiKit.Scaled(c, new SKRect(284, 142, 356, 214), () => Emblem.Mark(c, Palette.Curtain));
        foreach (var x in new[] { 192f, 448f })
            UiKit.Scaled(c, new SKRect(x - 38, 136, x + 38, 212), () => Emblem.Mark(c, Palette.Panel.WithAlpha(230)));
    }

    private static void Counter(SKCanvas c)
    {
        using var top = Ink.RoundRect(new SKRect(-10, 6, 650, 46), 10);
        Ink.Shape(c, top, Palette.WoodLight, 3, shadow: true);
        var front = new SKRect(0, 42, 640, 150);
        Scenery.Planks(c, front, Palette.WoodMid, Palette.WoodDark, 64, false);
        using var edge = Ink.Stroke(Palette.Outline, 3);
        c.DrawLine(0, 44, 640, 44, edge);
    }

    private static void Bucket(SKCanvas c)
    {
        using var body = Ink.Path(b => { b.MoveTo(14, 30); b.LineTo(96, 30); b.LineTo(86, 112); b.LineTo(24, 112); b.Close(); });
        Ink.Shape(c, body, Palette.WoodMid, 3, shadow: true);
        using var band = Ink.Stroke(SKColor.Parse("#8C949C"), 6);
        c.DrawLine(17, 52, 93, 52, band);
        c.DrawLine(22, 94, 88, 94, band);
        using var rim = Ink.Oval(new SKRect(8, 20, 102, 42));
        Ink.Shape(c, rim, Palette.WoodLight, 3, shade: false);
        using var inside = Ink.Oval(new SKRect(16, 25, 94, 38));
        using var dark = Ink.Fill(Palette.WoodDark);
        c.DrawPath(inside, dark);
        using var handle = Ink.Stroke(Palette.Outline, 4);
        using var arc = Ink.Path(b => b.AddArc(new SKRect(20, -4, 90, 50), 200, 140));
        c.DrawPath(arc, handle);
    }
}

// Paths are built in place with SKPath's drawing verbs; they read like the pictures they make.
#pragma warning disable CS0618
using SkiaSharp;
using static ArtForge.FoodPaint;

namespace ArtForge;

/// <summary>
/// The fortune cat that sits on the counter once it is bought: a white calico cat on a red
/// cushion, a gold coin held to its chest, a red collar with a bell and one paw raised.
/// "fortune_cat" is its resting pose (paw up, palm out); "fortune_cat_wave_1" and
/// "fortune_cat_wave_2" bend the paw down in two steps, so fortune_cat → wave_1 → wave_2 → wave_1
/// → fortune_cat is one beckon. Every frame has the same size and the same body, so swapping
/// frames moves nothing but the paw; the waving frames add a glint on the coin.
/// </summary>
public sealed class FortuneCatArt : IArtSource
{
    private const string Dir = "Image/Addresources/game_1/";
    public const int W = 150, H = 170;

    public IEnumerable<SheetJob> Sheets() => [];

    public IEnumerable<PictureJob> Pictures()
    {
        yield return new PictureJob(Dir + "fortune_cat", W, H, c => Draw(c, 0));
        yield return new PictureJob(Dir + "fortune_cat_wave_1", W, H, c => Draw(c, 1));
        yield return new PictureJob(Dir + "fortune_cat_wave_2", W, H, c => Draw(c, 2));
    }

    static readonly SKColor Fur = Hex("#FFFDF6");
    static readonly SKColor Ginger = Hex("#E8A14A");
    static readonly SKColor Pink = Hex("#F7A6B8");
    static readonly SKColor Blush = Hex("#F58A8A");

    // The body's centre line and the heights of its parts, in the picture's pixels (y down).
    const float Cx = 62, HeadY = 60, BodyY = 118, SeatY = 150;

    static void Draw(SKCanvas c, int frame)
    {
        Cushion(c);
        Tail(c);
        using (var body = Oval(Cx, BodyY, 38, 34)) Body(c, body, Fur);
        using (var patch = Blob(Cx + 24, BodyY + 18, 12, 10, 7, 0.18f, 9))
        {
            c.Save();
            using var clip = Oval(Cx, BodyY, 38, 34);
            c.ClipPath(clip, SKClipOperation.Intersect, true);
            Body(c, patch, Palette.Outline, 0, false, 0);
            c.Restore();
        }
        HindPaws(c);
        Coin(c, frame);
        // The raised arm rises from the shoulder in front of the body, clear of the head.
        RaisedArm(c, frame);
        Head(c);
        Collar(c);
        if (frame > 0)
        {
            // The beckon brings luck: a little sparkle over the coin as the paw comes down.
            DrinkPainter.Star4(c, Cx - 30, BodyY - 14, frame == 2 ? 8 : 5);
            DrinkPainter.Star4(c, Cx + 2, BodyY + 34, frame == 2 ? 5 : 3);
        }
    }

    static void Cushion(SKCanvas c)
    {
        using var shadow = new SKPaint { Color = A(Palette.Outline, 0.3f), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f) };
        c.DrawOval(Cx + 2, SeatY + 10, 56, 8, shadow);
        using var cushion = RRect(Cx - 56, SeatY - 8, 112, 20, 10);
        Body(c, cushion, Palette.Curtain);
        // Gold tassels at the corners.
        foreach (float s in new[] { -1f, 1f })
        {
            using var tassel = Circle(Cx + s * 52, SeatY + 8, 4);
            Body(c, tassel, Palette.Coin, 2f, false, 0);
        }
        Line2(c, Cx - 44, SeatY + 2, Cx + 44, SeatY + 2, A(Palette.CurtainHighlight, 0.8f), 2f);
    }

    static void Tail(SKCanvas c)
    {
        using var tail = new SKPath();
        tail.MoveTo(Cx - 30, BodyY + 22);
        tail.CubicTo(Cx - 56, BodyY + 18, Cx - 60, BodyY - 6, Cx - 50, BodyY - 16);
        InkedStroke(c, tail, Fur, 9f, Line);
        using var tip = new SKPath();
        tip.MoveTo(Cx - 55, BodyY - 4);
        tip.CubicTo(Cx - 56, BodyY - 10, Cx - 53, BodyY - 14, Cx - 50, BodyY - 16);
        using var t = Stroke(Ginger, 9f);
        c.DrawPath(tip, t);
    }

    /// <summary>The cat's left arm, raised beside its head: frame 0 holds the paw up with the palm
    /// out, frames 1 and 2 swing it outwards from the elbow, away from the head.</summary>
    static void RaisedArm(SKCanvas c, int frame)
    {
        float ex = Cx + 48, ey = BodyY - 18; // the elbow, at the shoulder's edge
        float bend = frame switch { 1 => 14f, 2 => 28f, _ => 0f };
        At(c, ex, ey, bend, () =>
        {
            using var arm = RRect(-11, -50, 22, 56, 11);
            Body(c, arm, Fur);
            // The paw's pink pads face the customers while it is up.
            using var pad = Oval(0, -35, 6, 5);
            using var pp = Fill(Pink);
            c.DrawPath(pad, pp);
            for (int i = -1; i <= 1; i++)
            {
                using var toe = Circle(i * 5.5f, -44, 2.4f);
                c.DrawPath(toe, pp);
            }
            Curve(c, Palette.Outline, 2f, new(-4, -50), new(-4, -46));
            Curve(c, Palette.Outline, 2f, new(4, -50), new(4, -46));
        });
    }

    static void HindPaws(SKCanvas c)
    {
        foreach (float s in new[] { -1f, 1f })
        {
            using var paw = Oval(Cx + s * 20, SeatY - 10, 13, 8);
            Body(c, paw, Fur, Line, false, 0.1f);
            Curve(c, Palette.Outline, 1.8f, new(Cx + s * 20 - 3, SeatY - 14), new(Cx + s * 20 - 3, SeatY - 9));
            Curve(c, Palette.Outline, 1.8f, new(Cx + s * 20 + 3, SeatY - 14), new(Cx + s * 20 + 3, SeatY - 9));
        }
    }

    /// <summary>The gold koban held to the chest by the right paw.</summary>
    static void Coin(SKCanvas c, int frame)
    {
        float x = Cx - 4, y = BodyY + 8;
        using var coin = Oval(x, y, 20, 26);
        Body(c, coin, Palette.Coin);
        using var rim = Stroke(Palette.CoinOutline, 2f);
        c.DrawOval(x, y, 14, 20, rim);
        // Stamped marks on the coin.
        for (int i = -1; i <= 1; i++) Line2(c, x - 6, y + i * 8, x + 6, y + i * 8, Palette.CoinOutline, 2f);
        Glint(c, x - 7, y - 12, 4, 6, frame > 0 ? 0.95f : 0.7f);
        // The right paw over the coin's edge.
        using var paw = Oval(x - 18, y + 2, 11, 13);
        Body(c, paw, Fur, Line, false, 0.1f);
        Curve(c, Palette.Outline, 1.8f, new(x - 24, y - 2), new(x - 18, y - 3));
        Curve(c, Palette.Outline, 1.8f, new(x - 24, y + 4), new(x - 18, y + 3));
    }

    static void Head(SKCanvas c)
    {
        foreach (float s in new[] { -1f, 1f })
        {
            using var ear = new SKPath();
            ear.MoveTo(Cx + s * 39, HeadY - 8); ear.LineTo(Cx + s * 35, HeadY - 44); ear.LineTo(Cx + s * 10, HeadY - 30); ear.Close();
            Body(c, ear, s < 0 ? Ginger : Fur);
            using var inner = new SKPath();
            inner.MoveTo(Cx + s * 34, HeadY - 13); inner.LineTo(Cx + s * 32, HeadY - 36); inner.LineTo(Cx + s * 17, HeadY - 28); inner.Close();
            using var ip = Fill(Pink);
            c.DrawPath(inner, ip);
        }
        using var head = Oval(Cx, HeadY, 42, 36);
        Body(c, head, Fur);
        // Calico patches: ginger over one eye, dark on the crown.
        c.Save();
        c.ClipPath(head, SKClipOperation.Intersect, true);
        using (var patch = Blob(Cx - 30, HeadY - 18, 20, 16, 7, 0.2f, 4)) Body(c, patch, Ginger, 0, false, 0);
        using (var patch2 = Blob(Cx + 14, HeadY - 36, 13, 9, 6, 0.2f, 5)) Body(c, patch2, Palette.Outline, 0, false, 0);
        c.Restore();
        using (var o = Stroke(Palette.Outline, Line)) c.DrawPath(head, o);
        // Happy closed eyes, a small nose, a cat's mouth and whiskers.
        foreach (float s in new[] { -1f, 1f })
            Curve(c, Palette.Outline, 3f, new(Cx + s * 18 - 8, HeadY + 2), new(Cx + s * 18, HeadY - 6), new(Cx + s * 18 + 8, HeadY + 2));
        using (var nose = Oval(Cx, HeadY + 8, 4, 3)) Body(c, nose, Pink, 1.5f, false, 0);
        Curve(c, Palette.Outline, 2f, new(Cx - 8, HeadY + 13), new(Cx - 4, HeadY + 18), new(Cx, HeadY + 12), new(Cx + 4, HeadY + 18), new(Cx + 8, HeadY + 13));
        foreach (float s in new[] { -1f, 1f })
            for (int i = 0; i < 3; i++)
                Line2(c, Cx + s * 24, HeadY + 8 + i * 5, Cx + s * 42, HeadY + 4 + i * 8, A(Palette.Outline, 0.75f), 1.6f);
        using var b = Fill(A(Blush, 0.6f));
        c.DrawOval(Cx - 30, HeadY + 14, 7, 4, b);
        c.DrawOval(Cx + 30, HeadY + 14, 7, 4, b);
    }

    static void Collar(SKCanvas c)
    {
        using var collar = new SKPath();
        collar.MoveTo(Cx - 30, HeadY + 30);
        collar.QuadTo(Cx, HeadY + 44, Cx + 30, HeadY + 30);
        InkedStroke(c, collar, Palette.Curtain, 7f, 2f);
        using var bell = Circle(Cx, HeadY + 43, 8);
        Body(c, bell, Palette.Coin, 2.5f);
        Line2(c, Cx - 7, HeadY + 43, Cx + 7, HeadY + 43, Palette.CoinOutline, 1.8f);
        using var slot = Circle(Cx, HeadY + 47, 1.8f);
        using var sf = Fill(Palette.Outline);
        c.DrawPath(slot, sf);
    }
}

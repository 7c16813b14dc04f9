/*
 * Paints the guide character as one stack of flat shapes at fixed coordinates on the 220 × 300
 * canvas that GuideArt registers for her. Draw is the single entry point and works strictly from
 * back to front: torso, left arm, ladle, raised arm, then the head from ponytail to mouth. Each
 * shape covers what was drawn before it, so moving a block changes what is hidden. The torso, face
 * and features are laid out around x = 110, and the canvas transform is left as it was found.
 */
using SkiaSharp;

namespace ArtForge;

/// <summary>The stall's young cook who explains the game: chibi, red headscarf, white jacket,
/// brown apron, a ladle raised to point.</summary>
public static class GuideGirl
{
    /// <summary>
    /// Parse throws on a malformed string, so a typo in one of these four fields makes the first
    /// use of the class fail.
    /// </summary>
    private static readonly SKColor Skin = SKColor.Parse("#FFD9B8");
    private static readonly SKColor Hair = SKColor.Parse("#4A2A1A");
    private static readonly SKColor Jacket = SKColor.Parse("#FFFFFF");
    private static readonly SKColor Apron = SKColor.Parse("#8A5A3A");

    public static void Draw(SKCanvas c)
    {
        // Body
        using var body = Ink.Path(b =>
        {
            b.MoveTo(58, 292); b.CubicTo(54, 230, 70, 180, 110, 176); b.CubicTo(150, 180, 166, 230, 162, 292); b.Close();
        });
        // The body is the one part that asks for a shadow; being drawn first, it keeps that shadow
        // behind the rest of the figure.
        Ink.Shape(c, body, Jacket, 3, shadow: true);
        using var apron = Ink.Path(b =>
        {
            b.MoveTo(80, 292); b.LineTo(84, 214); b.CubicTo(96, 206, 124, 206, 136, 214); b.LineTo(140, 292); b.Close();
        });
        Ink.Shape(c, apron, Apron, 3);
        using var collar = Ink.Poly(new(92, 180), new(110, 204), new(128, 180));
        Ink.Shape(c, collar, SKColor.Parse("#E9EEF2"), 2.5f, shade: false, highlight: false);
        using var leftArm = Ink.RoundPoly(10, new(70, 196), new(52, 250), new(66, 258), new(86, 212));
        Ink.Shape(c, leftArm, Jacket, 3);
        using var pocket = Ink.RoundRect(new SKRect(96, 240, 124, 262), 5);
        Ink.Shape(c, pocket, Palette.Shade(Apron), 2, shade: false, highlight: false);
        // Arm raised with a ladle.
        using var ladleStick = Ink.Stroke(Palette.Outline, 9);
        using var ladleFill = Ink.Stroke(Palette.WoodLight, 5);
        // The same line is stroked twice, 9 wide and then 5 wide, which leaves a 2-unit dark edge
        // on each side of the wood.
        c.DrawLine(176, 180, 196, 96, ladleStick);
        c.DrawLine(176, 180, 196, 96, ladleFill);
        using var ladleCup = Ink.Circle(197, 90, 13);
        Ink.Shape(c, ladleCup, SKColor.Parse("#C9D3DC"), 3);
        using var arm = Ink.RoundPoly(10, new(146, 196), new(176, 158), new(192, 168), new(158, 214));
        Ink.Shape(c, arm, Jacket, 3);
        // The hand must follow both the stick and the sleeve to look closed around the ladle: at y
        // = 162 the stick passes x = 180.3, almost exactly the hand's centre.
        using var hand = Ink.Circle(180, 162, 11);
        Ink.Shape(c, hand, Skin, 3, shade: false);
        // Head: a ponytail behind, the face, side-swept bangs, the headscarf tied at the back.
        using var tail = Ink.Path(b =>
        {
            b.MoveTo(52, 96); b.CubicTo(10, 100, 8, 150, 26, 176); b.CubicTo(34, 160, 40, 140, 62, 120); b.Close();
        });
        Ink.Shape(c, tail, Hair, 3, shade: false);
        using var hairBack = Ink.Oval(new SKRect(40, 46, 180, 172));
        Ink.Shape(c, hairBack, Hair, 3, shade: false);
        // Inside the hair oval the face leaves 10 units of hair at each side and 16 on top, and
        // meets it at the chin (both end at y = 172).
        using var face = Ink.Oval(new SKRect(50, 62, 170, 172));
        Ink.Shape(c, face, Skin, 3);
        using var bangs = Ink.Path(b =>
        {
            b.MoveTo(46, 112);
            b.CubicTo(44, 70, 80, 56, 112, 58);
            b.CubicTo(150, 58, 176, 76, 174, 112);
            b.CubicTo(164, 98, 156, 92, 146, 90);
            b.LineTo(140, 104);
            b.CubicTo(128, 92, 112, 86, 96, 86);
            b.LineTo(88, 100);
            b.CubicTo(76, 96, 62, 100, 46, 112);
            b.Close();
        });
        Ink.Shape(c, bangs, Hair, 3, shade: false);
        using var shine = Ink.Stroke(SKColors.White.WithAlpha(90), 4);
        using var shineArc = Ink.Path(b => b.AddArc(new SKRect(70, 66, 150, 110), 200, 60));
        c.DrawPath(shineArc, shine);
        using var scarf = Ink.Path(b =>
        {
            // With its control points at y = 26 the upper curve peaks at y = 42, just above the
            // hair's top at 46, so no hair shows over the scarf.
            b.MoveTo(42, 90); b.CubicTo(46, 26, 176, 26, 180, 90); b.CubicTo(150, 66, 72, 66, 42, 90); b.Close();
        });
        Ink.Shape(c, scarf, Palette.Curtain, 3);
        using var dots = Ink.Fill(SKColors.White.WithAlpha(220));
        foreach (var (x, y) in new[] { (72f, 58f), (100f, 46f), (130f, 46f), (156f, 58f) })
            c.DrawCircle(x, y, 4, dots);
        using var knotA = Ink.Oval(new SKRect(26, 52, 50, 70));
        using var knotB = Ink.Oval(new SKRect(24, 70, 46, 86));
        Ink.Shape(c, knotA, Palette.CurtainShade, 2.5f, shade: false);
        Ink.Shape(c, knotB, Palette.CurtainShade, 2.5f, shade: false);
        // Eyes, big and friendly
        foreach (var x in new[] { 86f, 134f })
        {
            using var eye = Ink.Oval(new SKRect(x - 10, 110, x + 10, 136));
            using var ef = Ink.Fill(Palette.Outline);
            c.DrawPath(eye, ef);
            using var glint = Ink.Fill(SKColors.White);
            c.DrawCircle(x - 3, 117, 4, glint);
            c.DrawCircle(x + 4, 129, 2, glint);
        }
        using var blush = Ink.Fill(SKColor.Parse("#F59A8C").WithAlpha(150));
        c.DrawOval(new SKRect(60, 138, 80, 150), blush);
        c.DrawOval(new SKRect(140, 138, 160, 150), blush);
        using var mouth = Ink.Path(b => { b.MoveTo(98, 148); b.CubicTo(102, 162, 118, 162, 122, 148); b.Close(); });
        Ink.Shape(c, mouth, SKColor.Parse("#D8554A"), 2.5f, shade: false, highlight: false);
    }
}

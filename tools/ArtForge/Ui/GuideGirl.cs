using SkiaSharp;

namespace ArtForge;

/// <summary>The stall's young cook who explains the game: chibi, red headscarf, white jacket,
/// brown apron, a ladle raised to point.</summary>
public static class GuideGirl
{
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
        Ink.Shape(c, body, Jacket, 3, shadow: true);
        using var apron = Ink.Path(b =>
        {
            b.MoveTo(80, 292); b.LineTo(84, 214); b.CubicTo(96, 206, 124, 206, 136, 214); b.LineTo(140, 292); b.Close();
        });
        Ink.Shape(c, apron, Apron, 3);
        using var pocket = Ink.RoundRect(new SKRect(96, 240, 124, 262), 5);
        Ink.Shape(c, pocket, Palette.Shade(Apron), 2, shade: false, highlight: false);
        // Arm raised with a ladle.
        using var ladleStick = Ink.Stroke(Palette.Outline, 9);
        using var ladleFill = Ink.Stroke(Palette.WoodLight, 5);
        c.DrawLine(176, 180, 196, 96, ladleStick);
        c.DrawLine(176, 180, 196, 96, ladleFill);
        using var ladleCup = Ink.Circle(197, 90, 13);
        Ink.Shape(c, ladleCup, SKColor.Parse("#C9D3DC"), 3);
        using var arm = Ink.RoundPoly(10, new(146, 196), new(176, 158), new(192, 168), new(158, 214));
        Ink.Shape(c, arm, Jacket, 3);
        using var hand = Ink.Circle(180, 162, 11);
        Ink.Shape(c, hand, Skin, 3, shade: false);
        // Head
        using var hairBack = Ink.Oval(new SKRect(36, 42, 184, 176));
        Ink.Shape(c, hairBack, Hair, 3, shade: false);
        using var face = Ink.Oval(new SKRect(46, 58, 174, 174));
        Ink.Shape(c, face, Skin, 3);
        using var fringe = Ink.Path(b =>
        {
            b.MoveTo(44, 104); b.CubicTo(50, 56, 170, 56, 176, 104);
            b.CubicTo(160, 92, 146, 86, 132, 96); b.CubicTo(120, 82, 100, 82, 88, 96); b.CubicTo(74, 86, 58, 92, 44, 104); b.Close();
        });
        Ink.Shape(c, fringe, Hair, 3, shade: false);
        using var scarf = Ink.Path(b =>
        {
            b.MoveTo(38, 92); b.CubicTo(42, 30, 178, 30, 182, 92); b.CubicTo(150, 70, 70, 70, 38, 92); b.Close();
        });
        Ink.Shape(c, scarf, Palette.Curtain, 3);
        using var dots = Ink.Fill(SKColors.White.WithAlpha(220));
        foreach (var (x, y) in new[] { (70f, 60f), (100f, 50f), (130f, 50f), (158f, 62f) })
            c.DrawCircle(x, y, 4, dots);
        using var knot = Ink.Path(b => { b.MoveTo(176, 70); b.LineTo(204, 56); b.LineTo(198, 84); b.Close(); });
        Ink.Shape(c, knot, Palette.CurtainShade, 3, shade: false);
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

using SkiaSharp;

namespace ArtForge;

/// <summary>
/// The stall front of the start and loading screens, in picture coordinates (640 × 1136, y down).
/// The still parts are one picture; the parts that move (lanterns, clouds, steam, the bowl) are
/// sprites whose places in the scenes follow the numbers here.
/// </summary>
public static class StallFront
{
    public const int W = 640, H = 1136;
    public const float RoofTop = 560, CurtainTop = 596, CurtainHeight = 130;
    public const float CounterTop = 880, CounterFront = 916;

    /// <summary>The lantern wire across the sky: a quadratic curve between these points.</summary>
    public static readonly SKPoint WireStart = new(-10, 150), WireControl = new(320, 210), WireEnd = new(650, 150);

    /// <summary>Swing of the lanterns at the ends of their sway, in degrees, in frames.</summary>
    public const float SwingDegrees = 6;
    public const int SwingFrames = 7;

    public static float SwingAngle(int frame) => -SwingDegrees + 2 * SwingDegrees * frame / (SwingFrames - 1);

    public static void Draw(SKCanvas c)
    {
        BackgroundArt.Street(c, BackgroundArt.Variant.Dusk, lanterns: false, clouds: false);
        using (var wire = Ink.Stroke(Palette.Outline.WithAlpha(200), 2))
        using (var curve = Ink.Path(b => { b.MoveTo(WireStart); b.QuadTo(WireControl, WireEnd); }))
            c.DrawPath(curve, wire);

        // Posts framing the stall, the roof beam and the curtain with the stall's mark.
        foreach (var x in new[] { 0f, W - 26f })
        {
            using var post = Ink.RoundRect(new SKRect(x, RoofTop + 20, x + 26, H + 10), 6);
            Ink.Shape(c, post, Palette.WoodDark, 3);
        }
        using (var roof = Ink.RoundRect(new SKRect(-10, RoofTop, W + 10, RoofTop + 40), 8))
            Ink.Shape(c, roof, Palette.WoodDark, 3, shadow: true);
        Scenery.Curtain(c, CurtainTop, CurtainHeight, 5);
        // The middle panel hides behind the bowl's steam: the mark sits on its neighbours.
        foreach (var x in new[] { 192f, 448f })
        {
            using var disc = Ink.Circle(x, CurtainTop + 60, 38);
            using var cream = Ink.Fill(Palette.Panel.WithAlpha(235));
            c.DrawPath(disc, cream);
            Ink.Outline(c, disc, 2, Palette.CurtainShade);
            UiKit.Scaled(c, new SKRect(x - 30, CurtainTop + 30, x + 30, CurtainTop + 90), () => Emblem.Mark(c, Palette.CurtainShade));
        }

        // The counter: its top board, the planked front and a kick board along the floor.
        Scenery.Planks(c, new SKRect(26, CounterFront, W - 26, H), Palette.WoodMid, Palette.WoodDark, 64, false);
        using (var rail = Ink.RoundRect(new SKRect(26, CounterFront + 4, W - 26, CounterFront + 22), 4))
            Ink.Shape(c, rail, Palette.WoodDark, 2.5f, shade: false);
        using (var kick = Ink.RoundRect(new SKRect(26, H - 44, W - 26, H + 10), 4))
            Ink.Shape(c, kick, Palette.WoodDark, 3, shade: false);
        using (var top = Ink.RoundRect(new SKRect(-10, CounterTop, W + 10, CounterFront), 10))
            Ink.Shape(c, top, Palette.WoodLight, 3, shadow: true);
        Condiments(c);
        foreach (var x in new[] { 92f, W - 92f })
            MenuTag(c, x, CounterFront + 40);
    }

    /// <summary>A paper menu tag pinned to the counter front, printed with the stall's mark.</summary>
    private static void MenuTag(SKCanvas c, float x, float top)
    {
        using var pin = Ink.Fill(Palette.Outline);
        c.DrawCircle(x, top + 6, 4, pin);
        var r = new SKRect(x - 40, top + 12, x + 40, top + 128);
        using var tag = Ink.RoundRect(r, 8);
        Ink.Shape(c, tag, Palette.Panel, 3, shadow: true, shade: false);
        using var band = Ink.Fill(Palette.Curtain);
        c.DrawRect(new SKRect(r.Left + 1.5f, r.Top + 14, r.Right - 1.5f, r.Top + 24), band);
        UiKit.Scaled(c, new SKRect(x - 28, r.Top + 34, x + 28, r.Top + 90), () => Emblem.Mark(c, Palette.WoodDark));
        using var line = Ink.Stroke(Palette.PanelBorder, 3);
        line.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(x - 24, r.Top + 100, x + 24, r.Top + 100, line);
        c.DrawLine(x - 16, r.Top + 108, x + 16, r.Top + 108, line);
    }

    /// <summary>Chopsticks in a cup on the left of the counter, a bottle and a pepper pot on the right.</summary>
    private static void Condiments(SKCanvas c)
    {
        float floor = CounterTop + 10;
        using (var stick = Ink.Stroke(Palette.WoodLight, 5))
        {
            foreach (var (dx, lean) in new[] { (-8f, -10f), (-2f, -3f), (4f, 4f), (10f, 11f) })
            {
                using var line = Ink.Path(b => { b.MoveTo(80 + dx, floor - 30); b.LineTo(80 + dx + lean, floor - 86); });
                using var edge = Ink.Stroke(Palette.Outline, 8);
                edge.StrokeCap = SKStrokeCap.Round;
                stick.StrokeCap = SKStrokeCap.Round;
                c.DrawPath(line, edge);
                c.DrawPath(line, stick);
            }
        }
        using (var cup = Ink.Path(b => { b.MoveTo(58, floor - 50); b.LineTo(102, floor - 50); b.LineTo(98, floor); b.LineTo(62, floor); b.Close(); }))
            Ink.Shape(c, cup, Palette.Curtain, 3, shadow: true);
        using (var band = Ink.Stroke(Palette.Panel, 3))
            c.DrawLine(60, floor - 30, 100, floor - 30, band);

        using (var bottle = Ink.Path(b =>
        {
            b.MoveTo(530, floor); b.LineTo(530, floor - 44); b.CubicTo(530, floor - 56, 540, floor - 58, 541, floor - 70);
            b.LineTo(551, floor - 70); b.CubicTo(552, floor - 58, 562, floor - 56, 562, floor - 44); b.LineTo(562, floor); b.Close();
        }))
            Ink.Shape(c, bottle, SKColor.Parse("#5A2E1E"), 3, shadow: true);
        using (var cap = Ink.RoundRect(new SKRect(538, floor - 80, 554, floor - 68), 3))
            Ink.Shape(c, cap, Palette.Curtain, 2.5f, shade: false);
        using (var label = Ink.RoundRect(new SKRect(533, floor - 36, 559, floor - 16), 3))
            Ink.Shape(c, label, Palette.Panel, 2, shade: false, highlight: false);
        using (var pot = Ink.RoundRect(new SKRect(572, floor - 38, 600, floor), 8))
            Ink.Shape(c, pot, SKColors.White, 3, shadow: true);
        using (var lid = Ink.RoundRect(new SKRect(574, floor - 46, 598, floor - 34), 5))
            Ink.Shape(c, lid, Palette.Locked, 2.5f, shade: false);
    }

    /// <summary>Where lantern <paramref name="i"/> of <paramref name="count"/> hangs on the wire.</summary>
    public static SKPoint WirePoint(int i, int count)
    {
        float t = (i + 0.5f) / count;
        float u = 1 - t;
        return new SKPoint(
            u * u * WireStart.X + 2 * u * t * WireControl.X + t * t * WireEnd.X,
            u * u * WireStart.Y + 2 * u * t * WireControl.Y + t * t * WireEnd.Y);
    }
}

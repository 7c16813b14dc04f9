/*
 * Paints one map landmark at a time as vector shapes on a Skia canvas. Draw moves and scales the
 * canvas to the landmark's foot, then hands over to one private method per kind, which works in
 * plain local numbers. Those methods share a few helpers for shadow, glow, boxes and roofs, and
 * they depend on painting order: what is drawn later covers what came before, so moving a call
 * changes the picture. Width and Height are entered by hand rather than measured, so they have to
 * be kept in step when a drawing grows.
 */
using SkiaSharp;

namespace ArtForge;

/// <summary>
/// The landmarks of the map: one beside the last level of each block the clouds close, each of its
/// district (a torii gate at dusk, a pagoda and a giant cherry tree at sunset, a moon gate and a
/// bell tower at night, a drum tower and a big wheel at the festival, a hot spring and a castle in
/// the snow), and the finale at the end of the road: the grand noodle hall under fireworks. Each is
/// drawn standing on its foot at (0, 0), up being −y, <see cref="Width"/> units wide and at most
/// <see cref="Height"/> tall at scale 1.
/// </summary>
public static class MapLandmarks
{
    /// <summary>How wide a landmark is drawn at scale 1, its lanterns and banners included.</summary>
    public static float Width(LandmarkKind kind) => kind switch
    {
        LandmarkKind.Torii => 240, LandmarkKind.Pagoda => 176, LandmarkKind.Sakura => 230, LandmarkKind.MoonGate => 224,
        LandmarkKind.BellTower => 184, LandmarkKind.DrumTower => 196, LandmarkKind.FerrisWheel => 200,
        LandmarkKind.HotSpring => 224, LandmarkKind.Castle => 212, _ => 380,
    };

    /// <summary>How far above its foot a landmark reaches at scale 1 (the finale with its fireworks).</summary>
    public static float Height(LandmarkKind kind) => kind == LandmarkKind.Finale ? 360 : 240;

    private static readonly SKColor Red = Palette.Curtain;
    private static readonly SKColor DarkRoof = SKColor.Parse("#3E3A52");
    private static readonly SKColor Stone = SKColor.Parse("#A39FB0");
    private static readonly SKColor Cream = SKColor.Parse("#F4E6CF");

    /// <summary>
    /// Paints one landmark with its foot at (l.X, l.Bottom) and leaves the canvas transform as it
    /// found it. A new kind needs a case here and an entry in Width, because both fall back to the
    /// finale.
    /// </summary>
    public static void Draw(SKCanvas c, MapLandmark l, MapDistrict look)
    {
        c.Save();
        // Translate has to come before Scale, so that the scale acts on the drawing and not on its
        // position. At scale 0.5 a point drawn at (0, -100) lands 50 above l.Bottom.
        c.Translate(l.X, l.Bottom);
        c.Scale(l.Scale);
        // The snow flag is the one thing taken from the district; the landmarks' colours are fixed
        // in this class and in the palette. The hot spring and the castle do not receive the flag,
        // since they draw their snow in any case.
        bool snow = look.Snow;
        switch (l.Kind)
        {
            case LandmarkKind.Torii: Torii(c); break;
            case LandmarkKind.Pagoda: Pagoda(c, snow); break;
            case LandmarkKind.Sakura: Sakura(c); break;
            case LandmarkKind.MoonGate: MoonGate(c); break;
            case LandmarkKind.BellTower: BellTower(c); break;
            case LandmarkKind.DrumTower: DrumTower(c); break;
            case LandmarkKind.FerrisWheel: FerrisWheel(c); break;
            case LandmarkKind.HotSpring: HotSpring(c); break;
            case LandmarkKind.Castle: Castle(c); break;
            default: Finale(c); break;
        }
        c.Restore();
    }

    /// <summary>
    /// Call it before the shapes that stand on it. The oval is centred 2 below the foot, so about
    /// half of it shows in front of the landmark.
    /// </summary>
    private static void GroundShadow(SKCanvas c, float halfWidth, float depth = 14)
    {
        using var p = new SKPaint { IsAntialias = true, Color = Palette.Outline.WithAlpha(70), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5) };
        c.DrawOval(0, 2, halfWidth, depth, p);
    }

    /// <summary>
    /// The gradient ends exactly at the circle's edge, and its outer stop is the same colour at
    /// zero alpha, so the light fades out with no visible rim. Drawn before a shape it is a halo
    /// behind it; drawn after, it is light falling on it.
    /// </summary>
    private static void Glow(SKCanvas c, float x, float y, float r, SKColor color, byte alpha)
    {
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), r, [color.WithAlpha(alpha), color.WithAlpha(0)], null, SKShaderTileMode.Clamp),
        };
        c.DrawCircle(x, y, r, glow);
    }

    /// <summary>
    /// Takes four edges, not a size. As up is negative, t is the smaller number: a post from -150
    /// to -10 is 140 tall.
    /// </summary>
    private static void Box(SKCanvas c, float l, float t, float r, float b, SKColor color, float radius = 3, float line = 2.5f)
    {
        using var p = Ink.RoundRect(new SKRect(l, t, r, b), radius);
        Ink.Shape(c, p, color, line);
    }

    /// <summary>A curved temple roof: eaves turning up at both ends, optionally under snow.</summary>
    private static void Roof(SKCanvas c, float y, float halfWidth, float height, SKColor color, bool snow = false)
    {
        // The y given is the line of the eaves, normally the top of the wall below, and the flat
        // ridge lies at y - height. The tips reach 8 beyond halfWidth and 6 above y: with
        // halfWidth 76 they end at -84 and 84.
        using var roof = Ink.Path(b =>
        {
            b.MoveTo(-halfWidth - 8, y - 6);
            b.QuadTo(-halfWidth * 0.6f, y, -halfWidth * 0.45f, y - height * 0.55f);
            b.LineTo(-halfWidth * 0.3f, y - height);
            b.LineTo(halfWidth * 0.3f, y - height);
            b.LineTo(halfWidth * 0.45f, y - height * 0.55f);
            b.QuadTo(halfWidth * 0.6f, y, halfWidth + 8, y - 6);
            // The underside dips to 6 below y in the middle, so a roof drawn after its wall covers
            // the wall's top edge there.
            b.QuadTo(halfWidth * 0.5f, y + 6, 0, y + 6);
            b.QuadTo(-halfWidth * 0.5f, y + 6, -halfWidth - 8, y - 6);
            b.Close();
        });
        Ink.Shape(c, roof, color, 2.5f);
        if (snow)
        {
            // The cap is slightly wider than the ridge (0.32 against 0.3 of halfWidth) and 2
            // higher, so the ridge is hidden. Its lower edge sags from 0.5 to 0.4 of the height at
            // the centre, leaving the eaves in the roof's own colour.
            using var cap = Ink.Path(b =>
            {
                b.MoveTo(-halfWidth * 0.5f, y - height * 0.5f);
                b.LineTo(-halfWidth * 0.32f, y - height - 2);
                b.LineTo(halfWidth * 0.32f, y - height - 2);
                b.LineTo(halfWidth * 0.5f, y - height * 0.5f);
                b.QuadTo(0, y - height * 0.3f, -halfWidth * 0.5f, y - height * 0.5f);
                b.Close();
            });
            Ink.Shape(c, cap, SKColors.White, 2f, shade: false);
        }
    }

    private static void Torii(SKCanvas c)
    {
        GroundShadow(c, 100);
        Glow(c, 0, -90, 120, SKColor.Parse("#FFB974"), 90);
        // Here x is the centre of a post. The posts come before the beams, so the beams pass in
        // front of them.
        foreach (float x in new[] { -70f, 70f })
        {
            Box(c, x - 16, -12, x + 16, 2, Stone, 3);
            Box(c, x - 10, -150, x + 10, -10, Red, 4);
        }
        // The tie beam, the upper beam and the curved black top beam.
        Box(c, -92, -118, 92, -104, Red, 3);
        Box(c, -98, -152, 98, -138, Red, 3);
        // Both long edges sag, because a quadratic curve goes halfway to its control point: the
        // top runs from -170 to -162 in the middle, the bottom from -152 to -146. It therefore
        // laps over the upper red beam, which starts at -152. The tips at 118 stay inside the half
        // width of 120.
        using var top = Ink.Path(b =>
        {
            b.MoveTo(-118, -170);
            b.QuadTo(0, -154, 118, -170);
            b.LineTo(112, -152);
            b.QuadTo(0, -140, -112, -152);
            b.Close();
        });
        Ink.Shape(c, top, SKColor.Parse("#2E2A34"), 2.5f);
        // The name plaque between the beams.
        Box(c, -14, -140, 14, -112, SKColor.Parse("#2E2A34"), 2, 2);
        using (var gold = Ink.Stroke(Palette.Coin, 2)) c.DrawLine(0, -134, 0, -118, gold);
        foreach (float x in new[] { -100f, 100f })
            StoneLantern(c, x, 0, 0.8f);
    }

    /// <summary>
    /// Stands with its foot at (x, y) and multiplies s into the scale already set by Draw. It is 54
    /// units tall before scaling, so 0.8 gives about 43.
    /// </summary>
    private static void StoneLantern(SKCanvas c, float x, float y, float s)
    {
        c.Save();
        c.Translate(x, y);
        c.Scale(s);
        // The halo goes first to stay behind the stone; the lit pane is painted after the lamp
        // housing so that it shows on top.
        Glow(c, 0, -34, 26, Palette.Coin, 140);
        Box(c, -14, -10, 14, 0, Stone, 2, 2);
        Box(c, -5, -24, 5, -10, Stone, 1, 2);
        Box(c, -11, -42, 11, -24, Stone, 2, 2);
        using (var lit = Ink.Fill(SKColor.Parse("#FFE3A0"))) c.DrawRect(new SKRect(-6, -38, 6, -28), lit);
        using var cap = Ink.RoundPoly(2, new(-18, -40), new(0, -54), new(18, -40));
        Ink.Shape(c, cap, Palette.Shade(Stone), 2);
        c.Restore();
    }

    private static void Pagoda(SKCanvas c, bool snow)
    {
        GroundShadow(c, 90);
        Box(c, -78, -16, 78, 2, Stone, 3);
        // Running height, moved up as the tower grows. Storeys of 38, 34 and 30 with a 20-unit
        // roof on each take it from -16 to -74, -128 and -178. The spire and jewel then reach
        // -233, which leaves 7 units under the limit of 240, so taller storeys soon need a new
        // Height.
        float y = -16;
        float[] widths = [58, 46, 36];
        for (int i = 0; i < 3; i++)
        {
            float w = widths[i], h = 38 - i * 4;
            Box(c, -w, y - h, w, y, Cream, 2);
            // Red posts and a lit window on each storey.
            using (var post = Ink.Fill(Red))
                foreach (float x in new[] { -w + 4, w - 10 })
                    c.DrawRect(new SKRect(x, y - h + 2, x + 6, y - 2), post);
            using (var win = Ink.RoundRect(new SKRect(-9, y - h + 8, 9, y - 6), 2))
                Ink.Shape(c, win, SKColor.Parse("#FFD98A"), 1.5f, shade: false, highlight: false);
            // Now y is the top of the wall, where the eaves belong. After the roof it moves on to
            // the ridge, which is the floor of the next storey.
            y -= h;
            Roof(c, y, w + 18, 20, DarkRoof, snow);
            y -= 20;
        }
        // The spire with its rings.
        Box(c, -3, y - 46, 3, y, Palette.Coin, 1.5f, 2);
        // Rings 4 high and 9 apart; the last one ends 39 above the ridge, still on the 46-unit
        // spire.
        for (int i = 0; i < 4; i++)
            Box(c, -8, y - 12 - i * 9, 8, y - 8 - i * 9, Palette.Coin, 2, 1.5f);
        using var jewel = Ink.Circle(0, y - 50, 5);
        Ink.Shape(c, jewel, Palette.Coin, 2);
    }

    private static void Sakura(SKCanvas c)
    {
        GroundShadow(c, 100, 18);
        // A red bench under the tree.
        Box(c, 30, -22, 96, -12, Red, 2, 2);
        using (var leg = Ink.Fill(Palette.Outline)) { c.DrawRect(new SKRect(36, -12, 40, -2), leg); c.DrawRect(new SKRect(86, -12, 90, -2), leg); }
        using var trunk = Ink.Path(b =>
        {
            b.MoveTo(-18, 0);
            b.CubicTo(-12, -40, -26, -70, -40, -110);
            b.LineTo(-24, -116);
            b.CubicTo(-8, -90, 0, -80, 6, -120);
            b.LineTo(22, -114);
            b.CubicTo(14, -80, 10, -40, 18, 0);
            b.Close();
        });
        Ink.Shape(c, trunk, SKColor.Parse("#6B4A3A"), 2.5f);
        // Centres and radii are paired by index, so a puff added here needs a radius in the next
        // array, or the lookup runs past its end.
        SKPoint[] puffs = [new(-70, -130), new(-30, -170), new(20, -180), new(66, -150), new(80, -110), new(-88, -96), new(-20, -128), new(36, -126), new(0, -200)];
        float[] radii = [40, 44, 46, 42, 34, 30, 38, 36, 30];
        // ToArray creates the circles once. Left as a lazy query, the Select would build new
        // circles on each pass, and the loop below would dispose different ones from those that
        // were merged.
        var circles = puffs.Select((p, i) => Ink.Circle(p.X, p.Y, radii[i])).ToArray();
        // Merging the puffs gives the crown one outline instead of a ring round each puff. The
        // crown is drawn after its circles are disposed, so it has to be a path of its own.
        using var crown = Ink.Union(circles);
        foreach (var circle in circles) circle.Dispose();
        Ink.Shape(c, crown, SKColor.Parse("#F4A7C0"), 2.5f);
        // The fixed seed repeats the same scatter on each drawing. Both loops below draw from this
        // one sequence, three numbers per light spot and then two per petal, so changing the first
        // loop also moves the petals.
        var rng = new Random(31);
        using var light = Ink.Fill(SKColor.Parse("#FFE0EA"));
        using var petal = Ink.Fill(SKColor.Parse("#FCE4EC"));
        for (int i = 0; i < 26; i++)
            c.DrawCircle(-100 + (float)rng.NextDouble() * 200, -230 + (float)rng.NextDouble() * 160, 3 + (float)rng.NextDouble() * 2, light);
        // Petals drifting down round the foot.
        for (int i = 0; i < 14; i++)
            c.DrawOval(-110 + (float)rng.NextDouble() * 220, -70 + (float)rng.NextDouble() * 70, 3, 2, petal);
    }

    private static void MoonGate(SKCanvas c)
    {
        GroundShadow(c, 106);
        // A pond in front holding the moon.
        using (var pond = Ink.Oval(new SKRect(-70, -8, 70, 22)))
        {
            Ink.Shape(c, pond, SKColor.Parse("#2F4A82"), 2.5f, shade: false, highlight: false);
            Glow(c, 0, 7, 30, SKColor.Parse("#F2E6B0"), 160);
            using var moon = Ink.Fill(SKColor.Parse("#F8F0C8"));
            c.DrawOval(0, 7, 12, 6, moon);
        }
        using var wall = Ink.RoundRect(new SKRect(-104, -150, 104, -12), 6);
        using var hole = Ink.Circle(0, -78, 50);
        // The opening is really cut out of the wall, so the gate's outline follows its inner edge
        // too. The same circle is filled with sky afterwards.
        using var gate = Ink.Difference(wall, hole);
        Ink.Shape(c, gate, SKColor.Parse("#E8E0D4"), 2.5f);
        // With radius 53 and width 5 the ring covers 50.5 to 55.5, just outside the opening of 50,
        // so the sky does not paint over it.
        using (var ring = Ink.Stroke(SKColor.Parse("#8E7A6A"), 5)) c.DrawCircle(0, -78, 53, ring);
        // The night sky seen through the gate, with a full moon.
        using (var sky = Ink.Fill(SKColor.Parse("#24305A"))) c.DrawPath(hole, sky);
        Glow(c, 14, -96, 34, SKColor.Parse("#F2E6B0"), 150);
        // Nothing clips the sky's contents to the opening, so their positions must keep them
        // inside. The moon's centre is about 23 from the opening's centre, and with its radius of
        // 18 it ends about 9 short of the edge.
        using (var moon = Ink.Circle(14, -96, 18)) Ink.Shape(c, moon, SKColor.Parse("#F8F0C8"), 2, shade: false);
        using (var star = Ink.Fill(SKColors.White))
        {
            c.DrawCircle(-26, -108, 2, star);
            c.DrawCircle(-14, -60, 1.5f, star);
            c.DrawCircle(30, -54, 1.8f, star);
        }
        Roof(c, -150, 112, 24, DarkRoof);
    }

    private static void BellTower(SKCanvas c)
    {
        GroundShadow(c, 90);
        Box(c, -84, -18, 84, 2, Stone, 3);
        // These are not post centres: each box runs from x - 3 to x + 9, which puts the posts at
        // -69 to -57 and 57 to 69, a mirrored pair.
        foreach (float x in new[] { -66f, 60f })
            Box(c, x - 3, -150, x + 9, -16, Red, 2);
        Glow(c, 0, -80, 70, Palette.Coin, 70);
        // The great bronze bell.
        using var bell = Ink.Path(b =>
        {
            b.MoveTo(-26, -128);
            b.QuadTo(-28, -70, -40, -52);
            b.LineTo(40, -52);
            b.QuadTo(28, -70, 26, -128);
            b.QuadTo(0, -142, -26, -128);
            b.Close();
        });
        Ink.Shape(c, bell, SKColor.Parse("#B07A3E"), 2.5f);
        using (var band = Ink.Stroke(SKColor.Parse("#7E5428"), 2.5f))
        {
            c.DrawLine(-30, -94, 30, -94, band);
            c.DrawLine(-34, -66, 34, -66, band);
        }
        using (var boss = Ink.Fill(SKColor.Parse("#7E5428")))
            for (int i = -1; i <= 1; i++) c.DrawCircle(i * 12, -112, 3, boss);
        // The striker log hanging on ropes.
        using (var rope = Ink.Stroke(Palette.Outline, 1.5f)) { c.DrawLine(46, -140, 46, -104, rope); c.DrawLine(76, -140, 76, -104, rope); }
        // Drawn after the ropes and starting at -106, 2 above their lower ends, so the log hides
        // where they stop.
        Box(c, 40, -106, 92, -96, Palette.WoodLight, 4, 2);
        Roof(c, -150, 96, 30, DarkRoof);
    }

    private static void DrumTower(SKCanvas c)
    {
        GroundShadow(c, 96);
        // The scaffold: four legs with cross braces.
        using (var leg = Ink.Stroke(Palette.WoodDark, 6))
        {
            // The legs lean inwards, from 60 at the ground to 44 at the top. Their ends at -110
            // are hidden by the skirt, which reaches down to -104.
            c.DrawLine(-60, 0, -44, -110, leg);
            c.DrawLine(60, 0, 44, -110, leg);
        }
        using (var brace = Ink.Stroke(Palette.WoodMid, 4))
        {
            c.DrawLine(-56, -30, 56, -70, brace);
            c.DrawLine(56, -30, -56, -70, brace);
        }
        // The platform skirt of red and white, then the drum on it.
        using var skirt = Ink.RoundRect(new SKRect(-66, -132, 66, -104), 3);
        Ink.Shape(c, skirt, SKColors.White, 2.5f, shade: false);
        c.Save();
        // The clip keeps the stripes within the rounded skirt, and the Restore below must end it
        // before the drum is drawn, or the drum would be cut off as well.
        c.ClipPath(skirt, SKClipOperation.Intersect, true);
        // Stripes of 8 start every 16 units from -66. The ninth would run from 62 to 70, and the
        // clip trims it at 66.
        using (var stripe = Ink.Fill(Red))
            for (float x = -66; x < 66; x += 16) c.DrawRect(new SKRect(x, -132, x + 8, -104), stripe);
        c.Restore();
        // The stripes have painted over the inner part of the skirt's outline, so it is drawn
        // again.
        Ink.Outline(c, skirt, 2.5f);
        using var drum = Ink.RoundRect(new SKRect(-26, -170, 26, -132), 10);
        Ink.Shape(c, drum, SKColor.Parse("#B0522F"), 2.5f);
        using (var head = Ink.Oval(new SKRect(-22, -172, 22, -160))) Ink.Shape(c, head, Cream, 2);
        using (var stick = Ink.Stroke(Palette.WoodLight, 4)) { c.DrawLine(30, -188, 12, -168, stick); c.DrawLine(-30, -190, -12, -168, stick); }
        Roof(c, -172, 60, 16, Red);
        // Strings of lanterns running out from the top of the tower to a pole either side.
        foreach (float side in new[] { -1f, 1f })
        {
            // For the mirrored copy, side multiplies the centre 92 and the half thickness is added
            // afterwards, so the pole's left edge stays smaller than its right on both sides.
            using var wire = Ink.Stroke(Palette.Outline.WithAlpha(200), 1.5f);
            // A pole at each end holds the string up.
            Box(c, side * 92 - 2, -126, side * 92 + 2, 0, Palette.WoodDark, 1, 1.5f);
            using var curve = Ink.Path(b => { b.MoveTo(side * 40, -150); b.QuadTo(side * 66, -104, side * 92, -124); });
            c.DrawPath(curve, wire);
            for (int i = 1; i <= 3; i++)
            {
                // Along the string's curve: B(t) = (1−t)²·start + 2(1−t)t·control + t²·end.
                float t = i / 4f, x = (1 - t) * (1 - t) * side * 40 + 2 * (1 - t) * t * side * 66 + t * t * side * 92;
                // The points must match those of the curve above, or the lanterns leave the
                // string. On the right side the middle lantern (t = 0.5) meets it at x = 10 + 33 +
                // 23 = 66 and y = -37.5 - 52 - 31 = -120.5, and is drawn 8 lower.
                float y = (1 - t) * (1 - t) * -150 + 2 * (1 - t) * t * -104 + t * t * -124;
                Scenery.Lantern(c, x, y + 8, 6, i % 2 == 0 ? Palette.Coin : Red);
            }
        }
    }

    private static void FerrisWheel(SKCanvas c)
    {
        GroundShadow(c, 96);
        const float cy = -118, r = 90;
        using (var frame = Ink.Stroke(SKColor.Parse("#5A5A78"), 6))
        {
            c.DrawLine(-50, 0, 0, cy, frame);
            c.DrawLine(50, 0, 0, cy, frame);
        }
        Glow(c, 0, cy, r + 20, Palette.Coin, 60);
        // A wide dark circle under a narrower light one leaves a dark edge of 1.5 on both sides of
        // the rim.
        using (var rim = Ink.Stroke(Palette.Outline, 7)) c.DrawCircle(0, cy, r, rim);
        using (var rimLight = Ink.Stroke(SKColor.Parse("#F2E2C0"), 4)) c.DrawCircle(0, cy, r, rimLight);
        using (var spoke = Ink.Stroke(SKColor.Parse("#CFC7DA"), 2))
            for (int i = 0; i < 12; i++)
            {
                float a = i * MathF.PI / 6;
                c.DrawLine(0, cy, MathF.Cos(a) * r, cy + MathF.Sin(a) * r, spoke);
            }
        // Bulbs round the rim, and the cars hanging from it in festival colours.
        using (var bulb = Ink.Fill(SKColor.Parse("#FFF0B0")))
            for (int i = 0; i < 24; i++)
            {
                float a = i * MathF.PI / 12;
                c.DrawCircle(MathF.Cos(a) * r, cy + MathF.Sin(a) * r, 2.4f, bulb);
            }
        SKColor[] cars = [Red, Palette.Coin, SKColor.Parse("#4F86C6"), Palette.Success];
        for (int i = 0; i < 8; i++)
        {
            // The extra eighth of pi keeps a car from hanging at the very bottom. The lowest cars
            // end near -15, clear of the base at -10; without the offset one would reach -8 and
            // run into it.
            float a = i * MathF.PI / 4 + MathF.PI / 8;
            float x = MathF.Cos(a) * r, y = cy + MathF.Sin(a) * r;
            // The car is placed below its rim point and not rotated, so it hangs upright all round
            // the wheel. With eight cars and four colours, opposite cars match.
            using var car = Ink.RoundRect(new SKRect(x - 11, y + 2, x + 11, y + 20), 5);
            Ink.Shape(c, car, cars[i % cars.Length], 2);
            using var window = Ink.Fill(SKColor.Parse("#FFE3A0"));
            c.DrawRect(new SKRect(x - 6, y + 6, x + 6, y + 12), window);
        }
        using var hub = Ink.Circle(0, cy, 12);
        Ink.Shape(c, hub, Red, 2.5f);
        Box(c, -62, -10, 62, 2, Stone, 3);
    }

    private static void HotSpring(SKCanvas c)
    {
        GroundShadow(c, 106, 18);
        // Rocks round a steaming pool, a little roof over its far edge and a lantern.
        using var pool = Ink.Oval(new SKRect(-96, -70, 96, 8));
        // The larger oval goes under the water and shows as a stone rim round it.
        using (var rocks = Ink.Oval(new SKRect(-108, -80, 108, 16))) Ink.Shape(c, rocks, SKColor.Parse("#8E8A9C"), 2.5f);
        using (var f = Ink.Vertical(new SKRect(-96, -70, 96, 8), SKColor.Parse("#9ED4E0"), SKColor.Parse("#5FA8C4"))) c.DrawPath(pool, f);
        Ink.Outline(c, pool, 2.5f);
        var rng = new Random(12);
        for (int i = 0; i < 12; i++)
        {
            // The stones follow an ellipse of 100 by 44, between the pool's edge (96 by 39) and
            // the outer rim (108 by 48), so they straddle the shore.
            float a = i * MathF.Tau / 12, x = MathF.Cos(a) * 100, y = -32 + MathF.Sin(a) * 44;
            using var rock = Ink.Oval(new SKRect(x - 12, y - 8, x + 12, y + 8));
            // One number from the seeded sequence mixes each stone's grey, so the shades vary but
            // repeat on each drawing.
            Ink.Shape(c, rock, Ink.Mix(SKColor.Parse("#8E8A9C"), SKColor.Parse("#6E6A7E"), (float)rng.NextDouble()), 2);
            using var snowCap = Ink.Fill(SKColors.White);
            c.DrawOval(x - 2, y - 6, 8, 3.5f, snowCap);
        }
        foreach (float x in new[] { -70f, 70f })
            Box(c, x - 4, -150, x + 4, -72, Palette.WoodDark, 2, 2);
        Roof(c, -150, 84, 22, Palette.WoodMid, snow: true);
        using (var steam = Ink.Stroke(SKColors.White.WithAlpha(200), 7))
        {
            steam.StrokeCap = SKStrokeCap.Round;
            foreach (float x in new[] { -40f, 0f, 40f })
            {
                // The two control points pull to opposite sides, giving an S shape. The wisps end
                // at -120, below the roof's underside at about -144.
                using var wisp = Ink.Path(b => { b.MoveTo(x, -40); b.CubicTo(x - 14, -70, x + 14, -90, x, -120); });
                c.DrawPath(wisp, steam);
            }
        }
        StoneLantern(c, 96, -6, 0.8f);
    }

    private static void Castle(SKCanvas c)
    {
        GroundShadow(c, 104);
        // The sloping stone base, then three storeys of white walls under dark, snowy roofs.
        using var stones = Ink.Path(b => { b.MoveTo(-104, 0); b.LineTo(-84, -56); b.LineTo(84, -56); b.LineTo(104, 0); b.Close(); });
        Ink.Shape(c, stones, Stone, 2.5f);
        // The base narrows by 20 over its height of 56, which is 5 for each 14. Moving every joint
        // in by 5 per step of 14 therefore ends it exactly on the slope; a change to the base
        // needs a new ratio here.
        using (var joint = Ink.Stroke(Palette.Shade(Stone), 1.5f))
            for (int i = 1; i < 4; i++)
                c.DrawLine(-104 + i * 5, -i * 14, 104 - i * 5, -i * 14, joint);
        // Climbs as in the pagoda: storeys of 32, 30 and 28 under 18-unit roofs bring it from -56
        // to -106, -154 and -200, where the fish stand.
        float y = -56;
        float[] widths = [70, 54, 38];
        for (int i = 0; i < 3; i++)
        {
            float w = widths[i], h = 32 - i * 2;
            Box(c, -w, y - h, w, y, SKColor.Parse("#F6F2EA"), 2);
            // Windows are 8 wide, and the limit of w - 8 keeps the last one on the wall. Half
            // widths of 70, 54 and 38 give six, four and three windows.
            using (var win = Ink.Fill(SKColor.Parse("#FFD98A")))
                for (float x = -w + 14; x < w - 8; x += 22)
                    c.DrawRect(new SKRect(x, y - h + 9, x + 8, y - h + 19), win);
            y -= h;
            Roof(c, y, w + 16, 18, DarkRoof, snow: true);
            y -= 18;
        }
        // Golden fish on the ridge.
        foreach (float s in new[] { -1f, 1f })
        {
            using var fish = Ink.Path(b => { b.MoveTo(s * 20, y); b.QuadTo(s * 30, y - 6, s * 24, y - 18); b.QuadTo(s * 16, y - 8, s * 20, y); b.Close(); });
            Ink.Shape(c, fish, Palette.Coin, 2);
        }
    }

    /// <summary>
    /// The end of the road: the grand noodle hall. A wide stair up to red pillars and a red curtain
    /// with a bowl on it, two roofs of gold-edged tiles, a great steaming bowl on the ridge, banners
    /// either side and fireworks in the winter sky above.
    /// </summary>
    private static void Finale(SKCanvas c)
    {
        // Fireworks first, behind the hall.
        Firework(c, -160, -262, 36, Palette.Coin);
        Firework(c, 160, -274, 34, SKColor.Parse("#F59AB6"));
        // The highest burst sets the finale's height: its glow reaches 1.3 times 24, about 31,
        // above -326. That is -357, just under the 360 that Height gives.
        Firework(c, -6, -326, 24, SKColor.Parse("#9AD0F5"));
        Glow(c, 0, -140, 220, Palette.Coin, 90);
        GroundShadow(c, 200, 20);
        // The stair.
        for (int i = 0; i < 3; i++)
            Box(c, -120 + i * 14, -10 - i * 10, 120 - i * 14, -i * 10, i % 2 == 0 ? Stone : Ink.Lighter(Stone, 0.2f), 2, 2);
        // The hall's front between its pillars.
        Box(c, -150, -140, 150, -30, SKColor.Parse("#F2E2C6"), 3);
        // Left edges of pillars 14 wide, so -150 pairs with 136 and -90 with 76. Their tops stand
        // 4 above the wall and go under the roof drawn later.
        foreach (float x in new[] { -150f, -90f, 76f, 136f })
            Box(c, x, -144, x + 14, -30, Red, 3, 2.5f);
        // The curtain over the door, with the bowl on it.
        using var curtain = Ink.RoundRect(new SKRect(-62, -132, 62, -64), 4);
        Ink.Shape(c, curtain, Red, 2.5f);
        // Three slits 31 apart split the curtain of 124 into four equal panels. The bowl is
        // painted afterwards and covers part of the middle slit.
        using (var slit = Ink.Stroke(Palette.CurtainShade, 2.5f))
            for (int i = -1; i <= 1; i++) c.DrawLine(i * 31, -126, i * 31, -66, slit);
        using (var bowl = Ink.Path(b => { b.MoveTo(-22, -108); b.QuadTo(0, -74, 22, -108); b.Close(); }))
            Ink.Shape(c, bowl, SKColors.White, 2, shade: false);
        using (var door = Ink.RoundRect(new SKRect(-62, -64, 62, -30), 2)) Ink.Shape(c, door, SKColor.Parse("#5A3A2A"), 2.5f, shade: false);
        // Painted after the door on purpose of order: the light lies over the door and the
        // curtain's lower edge instead of behind them.
        Glow(c, 0, -48, 50, Palette.Coin, 140);
        // Lanterns by the door.
        Scenery.Lantern(c, -76, -110, 9, Palette.Curtain);
        Scenery.Lantern(c, 76, -110, 9, Palette.Curtain);
        // Two gold-edged roofs.
        Roof(c, -140, 170, 30, Red);
        using (var edge = Ink.Stroke(Palette.Coin, 3)) c.DrawLine(-150, -143, 150, -143, edge);
        // The upper storey fits between the roofs: its foot at -170 is the lower roof's ridge
        // (-140 - 30), and its top at -206 is the eaves line of the next.
        Box(c, -100, -206, 100, -170, SKColor.Parse("#F2E2C6"), 3);
        using (var win = Ink.Fill(SKColor.Parse("#FFD98A")))
            for (float x = -86; x < 90; x += 30) c.DrawRect(new SKRect(x, -198, x + 14, -180), win);
        Roof(c, -206, 120, 28, Red);
        using (var edge = Ink.Stroke(Palette.Coin, 3)) c.DrawLine(-110, -209, 110, -209, edge);
        // The great bowl on the ridge, steaming.
        using (var steam = Ink.Stroke(SKColors.White.WithAlpha(220), 8))
        {
            steam.StrokeCap = SKStrokeCap.Round;
            foreach (float x in new[] { -22f, 0f, 22f })
            {
                using var wisp = Ink.Path(b => { b.MoveTo(x, -262); b.CubicTo(x - 12, -286, x + 12, -300, x, -322); });
                c.DrawPath(wisp, steam);
            }
        }
        // The curve's lowest point is -229, 5 below the upper ridge at -234, so the bowl sits on
        // the roof without a gap. Coming after the steam, it and its rim hide the wisps' lower
        // ends.
        using var big = Ink.Path(b => { b.MoveTo(-52, -262); b.QuadTo(0, -196, 52, -262); b.Close(); });
        Ink.Shape(c, big, Palette.Coin, 3);
        using (var rim = Ink.Oval(new SKRect(-54, -270, 54, -254))) Ink.Shape(c, rim, Palette.Curtain, 2.5f, shade: false);
        using (var broth = Ink.Oval(new SKRect(-46, -268, 46, -258))) Ink.Shape(c, broth, Palette.GoldenBrothTop, 1.5f, shade: false, highlight: false);
        // Starting at 180 degrees and sweeping 180 draws the upper half of each oval, as Skia's
        // angles run clockwise. The arches are 16 wide and 12 apart, so neighbours overlap.
        using (var noodle = Ink.Stroke(Palette.Noodle, 3))
            for (int i = -2; i <= 2; i++) c.DrawArc(new SKRect(i * 12 - 8, -268, i * 12 + 8, -258), 180, 180, false, noodle);
        // Banners either side of the stair.
        foreach (float s in new[] { -1f, 1f })
        {
            Box(c, s * 176 - 3, -170, s * 176 + 3, 0, Palette.WoodDark, 1.5f, 2);
            // The flag hangs from its pole towards the hall: 146 to 176 on the right, -176 to -146
            // on the left. Choosing the offsets by side keeps the left edge the smaller one.
            using var flag = Ink.RoundRect(new SKRect(s * 176 - (s > 0 ? 30 : 0), -166, s * 176 + (s > 0 ? 0 : 30), -80), 3);
            Ink.Shape(c, flag, s > 0 ? Palette.Coin : Red, 2.5f);
            using var mark = Ink.Circle(s * 176 + (s > 0 ? -15 : 15), -124, 8);
            Ink.Shape(c, mark, SKColors.White, 2, shade: false);
        }
    }

    /// <summary>
    /// Draws twelve rays, one every 30 degrees, from 0.35 to 1 times r, which leaves the middle
    /// open. A white spark sits just past each tip: for r = 36 the rays run from 12.6 to 36 and the
    /// sparks lie at about 38.9.
    /// </summary>
    private static void Firework(SKCanvas c, float x, float y, float r, SKColor color)
    {
        Glow(c, x, y, r * 1.3f, color, 80);
        using var ray = Ink.Stroke(color, 3);
        ray.StrokeCap = SKStrokeCap.Round;
        using var spark = Ink.Fill(SKColors.White);
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12;
            float cos = MathF.Cos(a), sin = MathF.Sin(a);
            c.DrawLine(x + cos * r * 0.35f, y + sin * r * 0.35f, x + cos * r, y + sin * r, ray);
            c.DrawCircle(x + cos * r * 1.08f, y + sin * r * 1.08f, 2.2f, spark);
        }
    }
}

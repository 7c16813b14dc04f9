/*
 * Paints the street backdrops behind the customers, one per variant, at 640 × 1136. Sheets and
 * Pictures pair output names with lambdas that call Street, so nothing is painted until a job's
 * lambda runs. Street works from back to front on the canvas it is given: sky, stars, moon or sun,
 * clouds, rooftops, snow, ground and finally lanterns and fireworks. That order matters because
 * later layers cover earlier ones.
 */
using SkiaSharp;

namespace ArtForge;

/// <summary>The kitchen's backdrops by level range: dusk (1–30), late sunset and a winter night
/// (the two sprites of game_bg_2: 31–60 and 121+), starry night (61–90), lantern festival
/// (91–120). The street shows in the upper half, behind the customers; the counter and the
/// workbench cover the rest. game_bg_2's two backdrops sit on a page each: a level shows one.</summary>
public sealed class BackgroundArt : IArtSource
{
    private const int W = 640, H = 1136;

    public IEnumerable<SheetJob> Sheets()
    {
        yield return new SheetJob("Image/game_bg_2",
        [
            new SpriteJob("game_bg_2_1", W, H, c => Street(c, Variant.Sunset)),
            new SpriteJob("game_bg_2_2", W, H, c => Street(c, Variant.Winter)) { Page = 1 },
        ]);
    }

    public IEnumerable<PictureJob> Pictures()
    {
        yield return new PictureJob("Image/game_bg_1", W, H, c => Street(c, Variant.Dusk));
        yield return new PictureJob("Image/game_bg_3", W, H, c => Street(c, Variant.Night));
        yield return new PictureJob("Image/game_bg_4", W, H, c => Street(c, Variant.Festival));
    }

    /// <summary>
    /// The numeric values matter as well as the names: Street passes them, alone or added to a
    /// base, to the stars, rooftops and lantern strings. Reordering the members changes those
    /// arguments, so append new ones at the end.
    /// </summary>
    public enum Variant { Dusk, Sunset, Night, Festival, Winter }

    /// <summary>The street of a variant. The start screen leaves out the lanterns and clouds: there
    /// they are sprites of their own that sway and drift.</summary>
    public static void Street(SKCanvas c, Variant v, bool lanterns = true, bool clouds = true)
    {
        // The sky runs to 620 while the street starts at 610, so the two overlap and leave no bare
        // strip between them.
        var sky = new SKRect(0, 0, W, 620);
        switch (v)
        {
            case Variant.Dusk: Scenery.Sky(c, sky, Palette.SkyTop, Palette.SkyMid, Palette.SkyBottom); break;
            case Variant.Sunset: Scenery.Sky(c, sky, SKColor.Parse("#4B3F7A"), SKColor.Parse("#C9607A"), SKColor.Parse("#FF9B5E")); break;
            case Variant.Night: Scenery.Sky(c, sky, SKColor.Parse("#1E2248"), SKColor.Parse("#34356E"), SKColor.Parse("#5A4C8C")); break;
            case Variant.Festival: Scenery.Sky(c, sky, SKColor.Parse("#2A1F4E"), SKColor.Parse("#5B2E6E"), SKColor.Parse("#B4507A")); break;
            // Winter comes through the default here and in the rooftop colours below, so a new
            // variant without its own case would get winter's colours there but the warm default
            // ground.
            default: Scenery.Sky(c, sky, SKColor.Parse("#24314F"), SKColor.Parse("#3E5378"), SKColor.Parse("#7D93B5")); break;
        }
        if (v is Variant.Night or Variant.Winter or Variant.Festival)
            Scenery.Stars(c, new SKRect(0, 110, W, 420), 70, (int)v);
        if (v == Variant.Night) Scenery.Moon(c, 500, 220, 42);
        if (v == Variant.Dusk)
        {
            // The gradient's radius equals the circle's, 140, and its outer colour has zero alpha,
            // so the glow fades out with no visible rim.
            using var sun = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(new SKPoint(160, 470), 140, [SKColor.Parse("#FFE3A0"), SKColor.Parse("#FFB974").WithAlpha(0)], null, SKShaderTileMode.Clamp),
            };
            c.DrawCircle(160, 470, 140, sun);
        }
        // The pattern "Dusk or Sunset" binds tighter than &&, so clouds set to false suppresses
        // them for both variants.
        if (clouds && v is Variant.Dusk or Variant.Sunset)
        {
            Scenery.Cloud(c, new SKRect(30, 170, 230, 260), 1, 150);
            Scenery.Cloud(c, new SKRect(390, 250, 560, 330), 2, 130);
        }
        var (far, near, window) = v switch
        {
            Variant.Dusk => (SKColor.Parse("#B0628A"), SKColor.Parse("#7C4A6E"), SKColor.Parse("#FFD98A")),
            Variant.Sunset => (SKColor.Parse("#8A4E7E"), SKColor.Parse("#5E3760"), SKColor.Parse("#FFD27A")),
            Variant.Night => (SKColor.Parse("#2C2D5C"), SKColor.Parse("#1D1D40"), SKColor.Parse("#FFE08A")),
            Variant.Festival => (SKColor.Parse("#4A2A5E"), SKColor.Parse("#321C44"), SKColor.Parse("#FFC56E")),
            _ => (SKColor.Parse("#3A4A6E"), SKColor.Parse("#283552"), SKColor.Parse("#FFE6A8")),
        };
        Scenery.Rooftops(c, 560, 200, far, window.WithAlpha(150), 11 + (int)v);
        // Painted after the far row so the near roofs overlap it; the far windows are dimmed to
        // alpha 150 to push them back.
        Scenery.Rooftops(c, 620, 150, near, window, 23 + (int)v);
        if (v == Variant.Winter)
        {
            using var snow = Ink.Fill(SKColors.White.WithAlpha(235));
            // Snow lying on the near roofs and the street.
            var rng = new Random(5);
            // The fixed seed repeats the same scatter on each run, provided the draws stay in the
            // order x, y, radius. Centres fall between y 120 and 640, and the street painted next
            // hides whatever lands below 610.
            for (var i = 0; i < 120; i++)
                c.DrawCircle((float)rng.NextDouble() * W, 120 + (float)rng.NextDouble() * 520, 1.5f + (float)rng.NextDouble() * 2.5f, snow);
        }
        // The street and the pavement in front of the stall.
        var street = new SKRect(0, 610, W, H);
        var ground = v switch
        {
            Variant.Winter => (SKColor.Parse("#DDE6F0"), SKColor.Parse("#AFC0D4")),
            Variant.Night => (SKColor.Parse("#5A4E6E"), SKColor.Parse("#3A3050")),
            _ => (SKColor.Parse("#A07A66"), SKColor.Parse("#6E5248")),
        };
        using (var g = Ink.Vertical(street, ground.Item1, ground.Item2)) c.DrawRect(street, g);
        using var stones = Ink.Stroke(Palette.Shade(ground.Item2).WithAlpha(90), 2);
        for (var y = 640f; y < H; y += 44)
            c.DrawLine(0, y, W, y, stones);
        // Odd rows start at x 40, half of the 80 spacing, which staggers the joints like
        // brickwork. The last row runs from 1124 to 1168, past the bottom edge, where the canvas
        // cuts it off.
        for (var row = 0; row < 12; row++)
            for (var x = (row % 2) * 40f; x < W; x += 80)
                c.DrawLine(x, 640 + row * 44, x, 640 + row * 44 + 44, stones);
        // Returning here also skips the festival's second string and its fireworks, not just the
        // first string.
        if (!lanterns)
            return;
        var count = v switch { Variant.Festival => 9, Variant.Winter => 5, _ => 6 };
        Scenery.LanternString(c, 150, 30, count, v == Variant.Festival ? 16 : 14, 3 + (int)v);
        if (v == Variant.Festival)
        {
            Scenery.LanternString(c, 300, 24, 7, 12, 9);
            Firework(c, 130, 230, 50, Palette.Coin);
            Firework(c, 520, 300, 40, SKColor.Parse("#7FE0F0"));
        }
    }

    private static void Firework(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var p = Ink.Stroke(color.WithAlpha(220), 3);
        for (var i = 0; i < 14; i++)
        {
            // Fourteen rays spread evenly, about 25.7° apart. Each runs from 0.35r to r, so a
            // radius of 50 gives rays from 17.5 to 50, leaving a gap around the white centre dot.
            var a = i * MathF.PI * 2 / 14;
            c.DrawLine(x + MathF.Cos(a) * r * 0.35f, y + MathF.Sin(a) * r * 0.35f, x + MathF.Cos(a) * r, y + MathF.Sin(a) * r, p);
        }
        using var dot = Ink.Fill(SKColors.White);
        c.DrawCircle(x, y, 4, dot);
    }
}

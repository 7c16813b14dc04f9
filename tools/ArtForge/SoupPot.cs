// Paths are built in place with SKPath's drawing verbs; they read like the pictures they make.
#pragma warning disable CS0618
using SkiaSharp;
using static ArtForge.FoodPaint;

namespace ArtForge;

/// <summary>The two broths: a steaming pot for the workbench and the broth surface itself.</summary>
internal static class SoupPot
{
    public static (SKColor Top, SKColor Bottom) Colours(bool golden) =>
        golden ? (Palette.GoldenBrothTop, Palette.GoldenBrothBottom) : (Palette.RedBrothTop, Palette.RedBrothBottom);

    /// <summary>A pot of broth centred at (cx, cy) with half-width r.</summary>
    public static void Draw(SKCanvas c, float cx, float cy, float r, bool golden)
    {
        // Ladle handle behind the pot.
        using (var handle = new SKPath())
        {
            handle.MoveTo(cx + r * 0.2f, cy - r * 0.3f);
            handle.LineTo(cx + r * 1.05f, cy - r * 1.25f);
            InkedStroke(c, handle, Palette.WoodLight, 5f, 2.5f);
        }
        using var body = new SKPath();
        body.MoveTo(cx - r, cy - r * 0.35f);
        body.CubicTo(cx - r * 1.02f, cy + r * 0.75f, cx + r * 1.02f, cy + r * 0.75f, cx + r, cy - r * 0.35f);
        body.Close();
        Body(c, body, golden ? Hex("#5E6A78") : Hex("#4E4A58"));
        // Ears of the pot.
        foreach (float sx in new[] { -1f, 1f })
        {
            using var ear = RRect(cx + sx * r - (sx < 0 ? 8 : 2), cy - r * 0.3f, 10, 8, 4);
            Body(c, ear, Hex("#44505C"), 2.5f, false, 0f);
        }
        using var lip = Oval(cx, cy - r * 0.35f, r, r * 0.34f);
        Body(c, lip, Hex("#7C8896"), 3f, false, 0f);
        Surface(c, cx, cy - r * 0.33f, r * 0.84f, r * 0.25f, golden, 2f);
        Steam(c, cx - r * 0.35f, cy - r * 0.6f, r * 0.9f, 0.3f);
        Steam(c, cx + r * 0.15f, cy - r * 0.65f, r * 1.05f, 1.7f);
    }

    /// <summary>The broth seen from above in an oval: its gradient, oil droplets and a gloss line.
    /// A broth big enough to fill a bowl also gets the bowl's shade across its far edge, a bright
    /// near edge, a broad wet sheen, and its own surface: round pools of fat on the golden broth,
    /// chilli oil and flakes on the red one, so the two differ by more than their colour.</summary>
    public static void Surface(SKCanvas c, float cx, float cy, float rx, float ry, bool golden, float line = 0f)
    {
        var (top, bottom) = Colours(golden);
        using var oval = Oval(cx, cy, rx, ry);
        using (var g = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(cx, cy - ry), new SKPoint(cx, cy + ry), [top, bottom], SKShaderTileMode.Clamp),
        }) c.DrawPath(oval, g);
        c.Save();
        c.ClipPath(oval, SKClipOperation.Intersect, true);
        bool big = rx >= 60;
        if (big) BowlSurface(c, cx, cy, rx, ry, golden);
        else
        {
            int drops = (int)Math.Clamp(rx / 6f, 3, 16);
            for (int i = 0; i < drops; i++)
            {
                float x = cx - rx * 0.85f + Hash(i, golden ? 301 : 302) * rx * 1.7f;
                float y = cy - ry * 0.7f + Hash(i, golden ? 31 : 32) * ry * 1.4f;
                float s = MathF.Max(1.5f, rx * 0.045f) * (0.6f + Hash(i, 3) * 0.8f);
                using var d = Stroke(golden ? A(Hex("#FFE08A"), 0.9f) : A(Hex("#C8301A"), 0.9f), 1.2f);
                using var df = Fill(golden ? A(Hex("#FBD36A"), 0.8f) : A(Hex("#F07A3C"), 0.8f));
                c.DrawOval(x, y, s, s * 0.7f, df);
                c.DrawOval(x, y, s, s * 0.7f, d);
            }
        }
        using var gloss = Stroke(A(SKColors.White, big ? 0.6f : 0.45f), MathF.Max(2f, ry * 0.12f));
        c.DrawArc(new SKRect(cx - rx * 0.8f, cy - ry * 0.75f, cx + rx * 0.8f, cy + ry * 0.75f), 200, 70, false, gloss);
        c.Restore();
        if (line > 0)
        {
            using var o = Stroke(Palette.Outline, line);
            c.DrawPath(oval, o);
        }
    }

    static void BowlSurface(SKCanvas c, float cx, float cy, float rx, float ry, bool golden)
    {
        // The far wall of the bowl shades the broth; the near edge catches the light.
        using (var shade = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = ry * 0.5f,
            Color = A(golden ? Hex("#9C5A12") : Hex("#5E1208"), 0.45f),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ry * 0.18f),
        }) c.DrawArc(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), 180, 180, false, shade);
        using (var near = Stroke(A(golden ? Hex("#FFE7A6") : Hex("#F58A5C"), 0.8f), 3f))
            c.DrawArc(new SKRect(cx - rx + 3, cy - ry + 3, cx + rx - 3, cy + ry - 3), 25, 130, false, near);
        // A broad wet sheen on the upper left.
        using (var sheen = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(cx - rx * 0.45f, cy - ry * 0.3f), rx * 0.5f,
                [A(SKColors.White, 0.38f), A(SKColors.White, 0f)], SKShaderTileMode.Clamp),
        }) c.DrawOval(cx - rx * 0.45f, cy - ry * 0.3f, rx * 0.5f, ry * 0.5f, sheen);
        if (golden)
        {
            // Round pools of fat, each with a bright rim and a glint.
            OilDrops(c, cx, cy, rx, ry, 16, (301, 31, 3), A(Hex("#FCE08E"), 0.85f), A(Hex("#C98A1E"), 0.7f), 0.85f);
        }
        else
        {
            // Chilli oil: orange rings of oil and dark flakes of pepper.
            OilDrops(c, cx, cy, rx, ry, 14, (302, 32, 4), A(Hex("#F58A3C"), 0.9f), A(Hex("#7E1A0C"), 0.7f), 0.7f);
            for (int i = 0; i < 22; i++)
            {
                float x = cx - rx * 0.9f + Hash(i, 312) * rx * 1.8f, y = cy - ry * 0.7f + Hash(i, 313) * ry * 1.4f;
                At(c, x, y, Hash(i, 314) * 180, () =>
                {
                    using var flake = RRect(-2.6f, -1.3f, 5.2f, 2.6f, 1f);
                    using var ff = Fill(A(Hex("#6E1508"), 0.85f));
                    c.DrawPath(flake, ff);
                });
            }
        }
    }

    // Drops scattered over the surface, each filled, ringed and lit by a small glint; the seeds
    // place and size them, so each broth keeps its own pattern.
    static void OilDrops(SKCanvas c, float cx, float cy, float rx, float ry, int count, (int X, int Y, int Size) seeds,
        SKColor fill, SKColor rim, float glint)
    {
        for (int i = 0; i < count; i++)
        {
            float x = cx - rx * 0.88f + Hash(i, seeds.X) * rx * 1.76f, y = cy - ry * 0.65f + Hash(i, seeds.Y) * ry * 1.3f;
            float s = 3f + Hash(i, seeds.Size) * 5f;
            using var df = Fill(fill);
            c.DrawOval(x, y, s, s * 0.62f, df);
            using var d = Stroke(rim, 1.2f);
            c.DrawOval(x, y, s, s * 0.62f, d);
            Glint(c, x - s * 0.35f, y - s * 0.22f, s * 0.3f, s * 0.18f, glint);
        }
    }
}

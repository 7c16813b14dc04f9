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

    /// <summary>The broth seen from above in an oval: its gradient, oil droplets and a gloss line.</summary>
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
        using var gloss = Stroke(A(SKColors.White, 0.45f), MathF.Max(2f, ry * 0.12f));
        c.DrawArc(new SKRect(cx - rx * 0.8f, cy - ry * 0.75f, cx + rx * 0.8f, cy + ry * 0.75f), 200, 70, false, gloss);
        c.Restore();
        if (line > 0)
        {
            using var o = Stroke(Palette.Outline, line);
            c.DrawPath(oval, o);
        }
    }
}

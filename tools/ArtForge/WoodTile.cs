// Paths are built in place with SKPath's drawing verbs; they read like the pictures they make.
#pragma warning disable CS0618
using SkiaSharp;
using static ArtForge.FoodPaint;

namespace ArtForge;

/// <summary>The little wooden board every workbench ingredient sits on.</summary>
internal static class WoodTile
{
    public const int Size = 96;

    public static void Draw(SKCanvas c, float x, float y, float w, float h)
    {
        using var tile = RRect(x, y, w, h, 14);
        Shadow(c, tile);
        c.Save();
        c.ClipPath(tile, SKClipOperation.Intersect, true);
        using (var wood = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(x, y), new SKPoint(x + w * 0.4f, y + h),
                [Palette.WoodLight, Palette.WoodMid], SKShaderTileMode.Clamp),
        }) c.DrawRect(x, y, w, h, wood);
        // Plank seams and a little grain, drawn as soft darker lines.
        for (int i = 1; i < 3; i++) Line2(c, x, y + h * i / 3f, x + w, y + h * i / 3f, A(Palette.WoodDark, 0.35f), 2f);
        for (int i = 0; i < 3; i++)
        {
            float gy = y + h * (i + 0.5f) / 3f;
            Curve(c, A(Palette.WoodDark, 0.18f), 1.5f, new(x + w * 0.15f, gy - 2), new(x + w * 0.45f, gy + 3), new(x + w * 0.8f, gy - 1));
        }
        using var band = Fill(A(Palette.WoodDark, 0.22f));
        c.DrawRect(x + w * 0.78f, y, w * 0.22f, h, band);
        c.DrawRect(x, y + h * 0.86f, w, h * 0.14f, band);
        Sheen(c, new SKRect(x, y, x + w, y + h));
        c.Restore();
        using var o = Stroke(Palette.Outline, Line);
        c.DrawPath(tile, o);
        using var inner = Stroke(A(Palette.WoodLight, 0.8f), 2f);
        c.DrawRoundRect(x + 4, y + 4, w - 8, h - 8, 10, 10, inner);
    }

    /// <summary>A small white porcelain plate lying on the tile, so dark food (pork, mushrooms,
    /// beef) stands on a light ground instead of vanishing into the wood.</summary>
    public static void Plate(SKCanvas c, float cx, float cy, float r)
    {
        using var plate = Oval(cx, cy, r, r * 0.92f);
        Shadow(c, plate, 3f, 4f, 0.35f);
        using (var rim = Fill(Hex("#FBF8F2"))) c.DrawPath(plate, rim);
        // The well of the plate: a shade darker, lit from the top left like everything else.
        using var well = Oval(cx, cy + 1, r * 0.74f, r * 0.68f);
        using (var wp = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(cx - r, cy - r), new SKPoint(cx + r * 0.6f, cy + r),
                [Hex("#F1ECE4"), Hex("#DCD6CE")], SKShaderTileMode.Clamp),
        }) c.DrawPath(well, wp);
        using (var band = Stroke(Hex("#7FA3C4"), 2f)) c.DrawOval(cx, cy, r * 0.87f, r * 0.8f, band);
        c.Save();
        c.ClipPath(plate, SKClipOperation.Intersect, true);
        using (var lower = Stroke(A(Palette.Outline, 0.16f), 4f)) c.DrawArc(new SKRect(cx - r + 1, cy - r * 0.92f + 1, cx + r - 1, cy + r * 0.92f - 1), 10, 150, false, lower);
        c.Restore();
        using var gloss = Stroke(A(SKColors.White, 0.9f), 2.5f);
        c.DrawArc(new SKRect(cx - r * 0.87f, cy - r * 0.8f, cx + r * 0.87f, cy + r * 0.8f), 200, 55, false, gloss);
        using var o = Stroke(Palette.Outline, ThinLine);
        c.DrawPath(plate, o);
    }

    /// <summary>Draws <paramref name="art"/> (a box of <paramref name="w"/> × <paramref name="h"/>)
    /// centred in the box (x, y, bw, bh), scaled to fit.</summary>
    public static void Fit(SKCanvas c, float x, float y, float bw, float bh, float w, float h, Action art, float maxScale = 1f)
    {
        float s = MathF.Min(maxScale, MathF.Min(bw / w, bh / h));
        c.Save();
        c.Translate(x + (bw - w * s) / 2f, y + (bh - h * s) / 2f);
        c.Scale(s);
        art();
        c.Restore();
    }
}

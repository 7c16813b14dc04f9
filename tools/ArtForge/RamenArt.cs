// Paths are built in place with SKPath's drawing verbs; they read like the pictures they make.
#pragma warning disable CS0618
using SkiaSharp;
using static ArtForge.FoodPaint;

namespace ArtForge;

/// <summary>
/// Every finished ramen, in the bowl of its picture group, and the failed ramen of each group.
/// A ramen picture is the bowl the player built: its broth, the noodles at the centre and each
/// topping of the recipe lying where the game lays it, then the front of the bowl over them.
/// </summary>
public sealed class RamenArt : IArtSource
{
    const string Dir = "Image/Addresources/public_ramen/";
    static bool warned;

    /// <summary>Where the recipe tables are read from; the repository's assets by default.</summary>
    public static string DataDir { get; set; } = Path.Combine(RepoRoot.Find(), "assets", "Data");

    /// <summary>The loading scene also keeps every ramen picture as one sheet, under the same names.</summary>
    public IEnumerable<SheetJob> Sheets()
    {
        var sprites = Pictures()
            .Select(p => new SpriteJob(p.ResourcePath[Dir.Length..], p.Width, p.Height, p.Draw))
            .ToList();
        yield return new SheetJob("Image/public_ramen", sprites);
    }

    public IEnumerable<PictureJob> Pictures()
    {
        for (int g = 1; g <= 6; g++)
        {
            int gg = g;
            yield return new PictureJob($"{Dir}rslm{g}_10000", BowlPainter.W, BowlPainter.H, c => Failed(c, gg));
        }
        var tables = RecipeTables.Load(DataDir);
        if (tables == null)
        {
            if (!warned) Console.Error.WriteLine($"ramen pictures skipped: no recipe tables in {DataDir}");
            warned = true;
            yield break;
        }
        for (int r = 1; r <= tables.Recipes.Count && r <= 82; r++)
        {
            int rr = r;
            int g = RecipeTables.Group(r);
            yield return new PictureJob($"{Dir}rslm{g}_10{r:00}", BowlPainter.W, BowlPainter.H, c => Ramen(c, tables, rr));
        }
    }

    static void Ramen(SKCanvas c, RecipeTables t, int recipe)
    {
        var entries = t.Recipes[recipe - 1];
        int g = RecipeTables.Group(recipe);
        bool red = entries.Contains(302) && !entries.Contains(301);
        BowlPainter.Ground(c);
        BowlPainter.Bowl(c, g);
        BowlPainter.Broth(c, !red);
        // Like the bowl on the bench: ingredients in rising number, each over the one before.
        foreach (int n in entries.Where(n => n >= Toppings.First && n <= Toppings.Last).Distinct().Order())
        {
            var (w, h) = Toppings.BowlSize(n);
            var (dx, dy) = t.Offset(n);
            c.Save();
            c.Translate(BowlPainter.Cx + dx - w / 2f, BowlPainter.Cy - dy - h / 2f);
            Toppings.DrawInBowl(c, n);
            c.Restore();
        }
        BowlPainter.Front(c, g);
        BowlPainter.Steam(c, recipe);
    }

    /// <summary>A ramen gone wrong: murky broth, a tangle of overcooked noodles and a dark puff.</summary>
    static void Failed(SKCanvas c, int g)
    {
        BowlPainter.Ground(c);
        BowlPainter.Bowl(c, g);
        using var broth = Oval(BowlPainter.Cx, BowlPainter.Cy + 3, BowlPainter.InRx - 6, BowlPainter.InRy - 5);
        using (var bp = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, BowlPainter.Cy - 40), new SKPoint(0, BowlPainter.Cy + 40),
                [Hex("#9A8A6E"), Hex("#5F5242")], SKShaderTileMode.Clamp),
        }) c.DrawPath(broth, bp);
        c.Save();
        c.ClipPath(broth, SKClipOperation.Intersect, true);
        // A soggy scribble of noodles.
        using (var tangle = new SKPath())
        {
            tangle.MoveTo(BowlPainter.Cx - 80, BowlPainter.Cy);
            for (int i = 0; i < 40; i++)
            {
                float a = i * 0.9f;
                float x = BowlPainter.Cx - 80 + i * 4 + MathF.Cos(a) * 16;
                float y = BowlPainter.Cy + 2 + MathF.Sin(a * 1.3f) * 20 * (0.6f + Hash(i, 7) * 0.4f);
                tangle.LineTo(x, y);
            }
            InkedStroke(c, tangle, Hex("#CDBB86"), 4f, 1.5f);
        }
        // Burnt bits and grey lumps floating about.
        for (int i = 0; i < 9; i++)
        {
            float x = BowlPainter.Cx - 90 + Hash(i, 17) * 180, y = BowlPainter.Cy - 24 + Hash(i, 18) * 50;
            using var lump = Blob(x, y, 6 + Hash(i, 19) * 5, 4 + Hash(i, 20) * 3, 6, 0.25f, i);
            Body(c, lump, i % 3 == 0 ? Hex("#3E3530") : Hex("#8F8A80"), 2f, false, 0);
        }
        // Murky bubbles.
        for (int i = 0; i < 5; i++)
        {
            using var b = Stroke(A(Hex("#D9D2C0"), 0.8f), 1.5f);
            c.DrawCircle(BowlPainter.Cx - 70 + Hash(i, 27) * 140, BowlPainter.Cy - 20 + Hash(i, 28) * 40, 3 + Hash(i, 29) * 3, b);
        }
        c.Restore();
        BowlPainter.Front(c, g);
        // A dark puff of smoke instead of fragrant steam.
        for (int i = 0; i < 3; i++)
        {
            using var puff = Blob(BowlPainter.Cx - 30 + i * 30, BowlPainter.Cy - 58 + (i % 2) * 12, 18 - i * 2, 14 - i, 8, 0.15f, i + 3);
            using var pf = Fill(A(Hex("#6B625C"), 0.75f));
            c.DrawPath(puff, pf);
            using var po = Stroke(A(Palette.Outline, 0.6f), 2f);
            c.DrawPath(puff, po);
        }
    }
}

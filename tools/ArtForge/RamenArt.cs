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

    /// <summary>Sprinkled garnishes lie over the noodles in the middle; everything else is fanned
    /// round the back of the bowl, so the whole surface shows what the ramen holds.</summary>
    static bool Garnish(int n) => n is 106 or 115 or 116 or 117 or 125 or 139 or 140;

    /// <summary>Where the fanned toppings lie, from the back of the bowl forwards, as offsets from
    /// the bowl's centre (y down), and the scale they are drawn at.</summary>
    static ((float X, float Y)[] Places, float Scale) Fan(int count) => count switch
    {
        1 => ([(46, -6)], 1.25f),
        2 => ([(-52, -6), (54, -4)], 1.15f),
        3 => ([(0, -16), (-68, 0), (68, 2)], 1.05f),
        4 => ([(-30, -16), (30, -14), (-78, 4), (78, 6)], 0.98f),
        _ => ([(0, -20), (-46, -13), (46, -12), (-84, 6), (84, 8)], 0.9f),
    };

    static readonly (float X, float Y)[] GarnishPlaces = [(6, 10), (-44, 14), (50, 14)];

    static void Ramen(SKCanvas c, RecipeTables t, int recipe)
    {
        var entries = t.Recipes[recipe - 1];
        int g = RecipeTables.Group(recipe);
        bool red = entries.Contains(302) && !entries.Contains(301);
        float cx = BowlPainter.Cx, cy = BowlPainter.Cy;
        BowlPainter.Ground(c);
        BowlPainter.Bowl(c, g);
        BowlPainter.Broth(c, !red);
        var toppings = entries.Where(n => n > Toppings.First && n <= Toppings.Last).Distinct().ToList();
        // A smaller nest than on the bench, sitting forward, so a ring of glossy broth shows round it.
        if (entries.Contains(Toppings.First)) Toppings.NoodleNest(c, cx + 2, cy + 7, 80, 28, 1, 4.6f, 5);
        // Nori stands at the back of the bowl; the rest keep the recipe's order.
        var main = toppings.Where(n => !Garnish(n)).OrderBy(n => n == 105 ? 0 : 1).ToList();
        var (places, scale) = Fan(Math.Max(1, main.Count));
        var laid = main.Select((n, i) => (n, places[Math.Min(i, places.Length - 1)], scale))
            .Concat(toppings.Where(Garnish).Select((n, i) => (n, GarnishPlaces[i % GarnishPlaces.Length], 0.85f)))
            .ToList();
        foreach (var (n, (dx, dy), s) in laid.Take(main.Count).OrderBy(l => l.Item2.Y).Concat(laid.Skip(main.Count)))
        {
            var (w, h) = Toppings.Size(n);
            c.Save();
            c.Translate(cx + dx, cy + dy);
            c.Scale(s);
            c.Translate(-w / 2f, -h / 2f);
            Toppings.Draw(c, n);
            c.Restore();
        }
        BrothGlints(c, !red);
        BowlPainter.Front(c, g);
        BowlPainter.Steam(c, recipe);
    }

    /// <summary>Light catching the broth where it shows between the noodles and the rim.</summary>
    static void BrothGlints(SKCanvas c, bool golden)
    {
        float cx = BowlPainter.Cx, cy = BowlPainter.Cy;
        using var clip = Oval(cx, cy + 3, BowlPainter.InRx - 6, BowlPainter.InRy - 5);
        c.Save();
        c.ClipPath(clip, SKClipOperation.Intersect, true);
        using var arc = Stroke(A(SKColors.White, 0.7f), 3f);
        c.DrawArc(new SKRect(cx - 108, cy - 34, cx + 108, cy + 40), 130, 28, false, arc);
        c.DrawArc(new SKRect(cx - 108, cy - 34, cx + 108, cy + 40), 28, 18, false, arc);
        Glint(c, cx - 96, cy + 20, 5, 2.2f, 0.85f);
        Glint(c, cx + 98, cy + 16, 4, 1.8f, 0.8f);
        Glint(c, cx - 40, cy + 34, 6, 2f, golden ? 0.7f : 0.6f);
        c.Restore();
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
        // A soggy, overcooked clump of noodles with limp strands drifting off it.
        for (int i = 0; i < 5; i++)
        {
            float y = BowlPainter.Cy - 10 + i * 6;
            using var strand = new SKPath();
            strand.MoveTo(BowlPainter.Cx - 30, y);
            strand.CubicTo(BowlPainter.Cx - 60, y + 10 - i * 4, BowlPainter.Cx - 80, y - 8, BowlPainter.Cx - 100 + i * 3, y + 4);
            InkedStroke(c, strand, Hex("#C9BC8C"), 3f, 1.2f);
            using var strand2 = new SKPath();
            strand2.MoveTo(BowlPainter.Cx + 30, y);
            strand2.CubicTo(BowlPainter.Cx + 60, y - 8 + i * 3, BowlPainter.Cx + 80, y + 10, BowlPainter.Cx + 98 - i * 4, y - 2);
            InkedStroke(c, strand2, Hex("#C9BC8C"), 3f, 1.2f);
        }
        using (var clump = Blob(BowlPainter.Cx - 4, BowlPainter.Cy + 2, 52, 22, 11, 0.12f, 404))
        {
            Body(c, clump, Hex("#CDBF8E"), 2.5f, false, 0.08f);
            c.Save();
            c.ClipPath(clump, SKClipOperation.Intersect, true);
            for (int i = 0; i < 9; i++)
            {
                float x = BowlPainter.Cx - 44 + Hash(i, 71) * 80, y = BowlPainter.Cy - 14 + Hash(i, 72) * 30;
                using var s = Stroke(Hex("#A6976A"), 2f);
                c.DrawArc(new SKRect(x - 12, y - 5, x + 12, y + 5), Hash(i, 73) * 360, 170, false, s);
            }
            c.Restore();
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

// Paths are built in place with SKPath's drawing verbs; they read like the pictures they make.
#pragma warning disable CS0618
using SkiaSharp;
using static ArtForge.FoodPaint;

namespace ArtForge;

/// <summary>
/// Every finished ramen, in the bowl of its picture group, and the failed ramen of each group.
/// A customer reads its order from this picture in a small bubble, so a ramen picture is drawn to
/// be told apart at that size: its broth showing round a small nest of noodles at the front, the
/// toppings heaped large round the back of the bowl and standing above its rim, the one that is
/// rarest in its group biggest and in the middle, the garnishes scattered over the noodles, then
/// the front of the bowl over them.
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

    /// <summary>Sprinkled garnishes lie over the noodles at the front; everything else is heaped
    /// round the back of the bowl and stands above its rim.</summary>
    static bool Garnish(int n) => n is 106 or 115 or 116 or 117 or 125 or 139 or 140;

    /// <summary>Where the heaped toppings lie, from the back of the bowl forwards, as offsets from
    /// the bowl's centre (y down), and the scale they are drawn at. The middle place, at the back,
    /// is the biggest: it holds the topping that sets the recipe apart from its neighbours.</summary>
    static (float X, float Y, float S)[] Heap(int count) => count switch
    {
        1 => [(0, -26, 1.75f)],
        2 => [(-48, -22, 1.5f), (50, -20, 1.5f)],
        3 => [(0, -32, 1.5f), (-70, -10, 1.3f), (70, -8, 1.3f)],
        4 => [(-30, -30, 1.35f), (32, -30, 1.35f), (-80, -4, 1.15f), (80, -2, 1.15f)],
        _ => [(0, -36, 1.3f), (-50, -26, 1.2f), (50, -26, 1.2f), (-86, 0, 1.05f), (86, 2, 1.05f)],
    };

    static readonly (float X, float Y)[] GarnishPlaces = [(0, 10), (-42, 8), (44, 10)];

    /// <summary>How many of the recipe's picture group hold each ingredient: the rarer one in its
    /// group, the more it tells a customer's order apart, so the bigger it is drawn.</summary>
    static int Share(RecipeTables t, int group, int n)
    {
        int k = 0;
        for (int r = 1; r <= t.Recipes.Count && r <= 82; r++)
            if (RecipeTables.Group(r) == group && t.Recipes[r - 1].Contains(n)) k++;
        return k;
    }

    static void Ramen(SKCanvas c, RecipeTables t, int recipe)
    {
        var entries = t.Recipes[recipe - 1];
        int g = RecipeTables.Group(recipe);
        bool red = entries.Contains(302) && !entries.Contains(301);
        float cx = BowlPainter.Cx, cy = BowlPainter.Cy;
        BowlPainter.Ground(c);
        BowlPainter.Steam(c, recipe);
        BowlPainter.Bowl(c, g);
        BowlPainter.Broth(c, !red);
        var toppings = entries.Where(n => n > Toppings.First && n <= Toppings.Last).Distinct().ToList();
        // A small nest at the front: every ramen has noodles, so they tell nothing apart; a ring
        // of glossy broth shows round it.
        if (entries.Contains(Toppings.First)) Toppings.NoodleNest(c, cx, cy + 8, 62, 18, 1, 4.6f, 4);
        // The rarest topping takes the big place at the back; nori stands at the back anyway.
        var main = toppings.Where(n => !Garnish(n))
            .OrderBy(n => Share(t, g, n)).ThenBy(n => toppings.IndexOf(n)).ToList();
        var places = Heap(Math.Max(1, main.Count));
        var laid = main.Select((n, i) => (n, places[Math.Min(i, places.Length - 1)])).OrderBy(l => l.Item2.Y).ToList();
        int members = Enumerable.Range(1, Math.Min(82, t.Recipes.Count)).Count(r => RecipeTables.Group(r) == g);
        // A topping most of the group shares is drawn a little smaller, leaving room to the rare ones.
        foreach (var (n, (dx, dy, sc)) in laid)
            Lay(c, n, cx + dx, cy + dy, sc * (1.1f - 0.3f * Share(t, g, n) / members));
        BrothGlints(c, !red);
        var garnish = toppings.Where(Garnish).ToList();
        for (int i = 0; i < garnish.Count; i++)
        {
            var (dx, dy) = GarnishPlaces[i % GarnishPlaces.Length];
            Lay(c, garnish[i], cx + dx, cy + dy, garnish.Count == 1 ? 1.3f : 1.1f);
        }
        BowlPainter.Front(c, g);
    }

    static void Lay(SKCanvas c, int n, float x, float y, float s)
    {
        var (w, h) = Toppings.Size(n);
        c.Save();
        c.Translate(x, y);
        c.Scale(s);
        c.Translate(-w / 2f, -h / 2f);
        Toppings.Draw(c, n);
        c.Restore();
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

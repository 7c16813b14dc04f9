using SkiaSharp;

namespace ArtForge;

/// <summary>The ingredients: their pictures in the bowl (game_food) and their workbench buttons
/// (public_food_btn), plus the two soup pots.</summary>
public sealed class FoodArt : IArtSource
{
    public IEnumerable<SheetJob> Sheets()
    {
        var inBowl = new List<SpriteJob>();
        for (int n = Toppings.First; n <= Toppings.Last; n++)
        {
            int k = n;
            var (w, h) = Toppings.BowlSize(k);
            inBowl.Add(new SpriteJob("food_on_bowl_" + k, w, h, c => Toppings.DrawInBowl(c, k)));
        }
        inBowl.AddRange(DrinkPainter.SelectedJobs());
        inBowl.AddRange(SnackPainter.Jobs());
        yield return new SheetJob("Image/game_food", inBowl);

        var buttons = new List<SpriteJob>();
        for (int n = Toppings.First; n <= Toppings.Last; n++)
        {
            int k = n;
            buttons.Add(new SpriteJob("food_btn_" + k, WoodTile.Size, WoodTile.Size, c => Button(c, k)));
        }
        buttons.Add(new SpriteJob("food_btn_301", WoodTile.Size, WoodTile.Size, c => SoupButton(c, true)));
        buttons.Add(new SpriteJob("food_btn_302", WoodTile.Size, WoodTile.Size, c => SoupButton(c, false)));
        yield return new SheetJob("Image/public_food_btn", buttons);
    }

    public IEnumerable<PictureJob> Pictures() => [];

    static void Button(SKCanvas c, int n)
    {
        WoodTile.Draw(c, 6, 4, 84, 84);
        WoodTile.Plate(c, 48, 47, 36);
        var (w, h) = Toppings.Size(n);
        // Noodles are a wide nest in the bowl; on the plate they are one round nest of their own.
        if (n == 101) Toppings.NoodleNest(c, 48, 45, 31, 27, 5, 5f, 3);
        else WoodTile.Fit(c, 13, 14, 70, 64, w, h, () => Toppings.Draw(c, n), 1f);
    }

    static void SoupButton(SKCanvas c, bool golden)
    {
        WoodTile.Draw(c, 6, 4, 84, 84);
        SoupPot.Draw(c, 48, 52, 30, golden);
    }
}

namespace ArtForge;

/// <summary>The drinks as offered on the workbench, in order bubbles and in the collection book.</summary>
public sealed class DrinkArt : IArtSource
{
    public IEnumerable<SheetJob> Sheets()
    {
        var sprites = new List<SpriteJob>();
        // The collection book numbers its fifteen drinks 2011 to 2025 straight through, while the
        // kitchen names them by drink and level; 2016–2020 are the juice rows of the book.
        for (int n = 2011; n <= 2020; n++)
        {
            int d = n <= 2015 ? 1 : 2, k = n <= 2015 ? n - 2010 : n - 2015;
            sprites.Add(new SpriteJob("drink_" + n, DrinkPainter.W, DrinkPainter.H, c => DrinkPainter.Draw(c, d, k, false)));
        }
        for (int d = 2; d <= 3; d++)
            for (int k = 1; k <= 5; k++)
            {
                int dd = d, kk = k;
                sprites.Add(new SpriteJob($"drink_20{d}{k}", DrinkPainter.W, DrinkPainter.H, c => DrinkPainter.Draw(c, dd, kk, false)));
            }
        yield return new SheetJob("Image/public_drink", sprites);
    }

    public IEnumerable<PictureJob> Pictures() => [];
}

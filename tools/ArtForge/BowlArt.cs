namespace ArtForge;

/// <summary>The workbench bowls of the six groups, their front rims, the two broths poured into
/// them and the bowl's shadow.</summary>
public sealed class BowlArt : IArtSource
{
    const string Dir = "Image/Addresources/game_1/";

    public IEnumerable<SheetJob> Sheets() => [];

    public IEnumerable<PictureJob> Pictures()
    {
        for (int g = 1; g <= 6; g++)
        {
            int gg = g;
            // Group 1 has the bare names; the others carry their number.
            string suffix = g == 1 ? "" : g.ToString(System.Globalization.CultureInfo.InvariantCulture);
            yield return new PictureJob(Dir + "kw" + suffix, BowlPainter.W, BowlPainter.H, c => BowlPainter.Bowl(c, gg));
            yield return new PictureJob(Dir + "kw_up" + suffix, BowlPainter.W, BowlPainter.H, c => BowlPainter.Front(c, gg));
        }
        yield return new PictureJob(Dir + "kw_shadow", BowlPainter.W, BowlPainter.H, BowlPainter.Ground);
        yield return new PictureJob(Dir + "soup_yellow", BowlPainter.W, BowlPainter.H, c => BowlPainter.Broth(c, true));
        yield return new PictureJob(Dir + "soup_red", BowlPainter.W, BowlPainter.H, c => BowlPainter.Broth(c, false));
    }
}

namespace ArtForge;

/// <summary>The ingredient-upgrade dialog's title words, added to Image/upgrade_food (whose
/// ingredient pictures come from the food art).</summary>
public sealed class MaterialTitleArt : IArtSource
{
    public IEnumerable<SheetJob> Sheets()
    {
        yield return new SheetJob("Image/upgrade_food", [.. WordArt.Localised("materiai_upgrade_", WordStyle.Title, maxWidth: 480)]);
    }

    public IEnumerable<PictureJob> Pictures() => [];
}

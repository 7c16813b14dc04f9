using System.Globalization;

namespace ArtForge;

/// <summary>The kitchen-upgrade row pictures, "upgrade_&lt;kind&gt;_&lt;level&gt;" for every level a
/// kind can be bought to (level 0 shows the level-1 picture, greyed by the dialog).</summary>
public sealed class UpgradeArt : IArtSource
{
    public IEnumerable<SheetJob> Sheets() => [];

    public IEnumerable<PictureJob> Pictures()
    {
        for (int kind = 1; kind <= UpgradePainter.TopLevel.Length; kind++)
            for (int level = 1; level <= UpgradePainter.TopLevel[kind - 1]; level++)
            {
                int k = kind, l = level;
                yield return new PictureJob(string.Create(CultureInfo.InvariantCulture, $"Image/Addresources/public_upgrade_img/upgrade_{k}_{l}"),
                    UpgradePainter.Size, UpgradePainter.Size, c => UpgradePainter.Draw(c, k, l));
            }
    }
}

/*
 * Builds the complete, checked list of drawing work before anything is drawn. Collect creates an
 * instance of each art source in this assembly, asks it for its sheets and pictures, merges sheets
 * that share a path and returns the result as one plan. Bad paths, repeated names and impossible
 * sizes stop it with an exception, so a returned plan has passed all these checks. No Draw
 * callback is run here.
 */
using System.Reflection;

namespace ArtForge;

/// <summary>Everything the sources ask for, in a fixed order: sources by type name, then each
/// source's own order. Sheets with the same path from several sources are joined in that order.</summary>
public sealed class ArtPlan
{
    /// <summary>
    /// Holds the sources found, including those whose sheets and pictures were all filtered out.
    /// </summary>
    public required IReadOnlyList<IArtSource> Sources { get; init; }
    public required IReadOnlyList<SheetJob> Sheets { get; init; }
    public required IReadOnlyList<PictureJob> Pictures { get; init; }

    /// <summary>
    /// Keeps the jobs whose resource path contains the given text, case-sensitively; null keeps
    /// everything. Paths are checked before the filter, but duplicates and sizes only after it, so
    /// a filtered run can pass where a full run throws.
    /// </summary>
    public static ArtPlan Collect(string? only)
    {
        // Sorting by full name with ordinal comparison makes the order independent of reflection
        // order and of the machine's culture. A source needs a public parameterless constructor,
        // or CreateInstance throws.
        var sources = typeof(ArtPlan).Assembly.GetTypes()
            .Where(t => t is { IsClass: true, IsAbstract: false } && typeof(IArtSource).IsAssignableFrom(t))
            .OrderBy(t => t.FullName, StringComparer.Ordinal)
            .Select(t => (IArtSource)(Activator.CreateInstance(t)
                ?? throw new InvalidOperationException($"cannot create {t.FullName}")))
            .ToList();

        // The dictionary finds the sprites of a path; this list remembers the order in which paths
        // first appeared, which the finished plan follows.
        var sheetOrder = new List<string>();
        var sheetSprites = new Dictionary<string, List<SpriteJob>>(StringComparer.Ordinal);
        var pictures = new List<PictureJob>();
        var pictureOwners = new Dictionary<string, string>(StringComparer.Ordinal);

        foreach (var source in sources)
        {
            var owner = source.GetType().Name;
            foreach (var sheet in source.Sheets())
            {
                CheckPath(sheet.ResourcePath, owner);
                if (only is not null && !sheet.ResourcePath.Contains(only, StringComparison.Ordinal))
                    continue;
                if (!sheetSprites.TryGetValue(sheet.ResourcePath, out var list))
                {
                    // A fresh list per path, so appending another source's sprites leaves the list
                    // owned by the first source untouched.
                    list = [];
                    sheetSprites.Add(sheet.ResourcePath, list);
                    sheetOrder.Add(sheet.ResourcePath);
                }
                list.AddRange(sheet.Sprites);
            }
            foreach (var picture in source.Pictures())
            {
                CheckPath(picture.ResourcePath, owner);
                if (only is not null && !picture.ResourcePath.Contains(only, StringComparison.Ordinal))
                    continue;
                // Unlike sheets, pictures are not merged: a second one at the same path is an
                // error, even from the same source.
                if (!pictureOwners.TryAdd(picture.ResourcePath, owner))
                    throw new InvalidOperationException(
                        $"picture {picture.ResourcePath} drawn by both {pictureOwners[picture.ResourcePath]} and {owner}");
                if (picture.Width <= 0 || picture.Height <= 0)
                    throw new InvalidOperationException($"picture {picture.ResourcePath} has no size");
                if (picture.IconSizes.Any(s => s is < 1 or > 256))
                    throw new InvalidOperationException($"icon of {picture.ResourcePath}: sizes run from 1 to 256 pixels");
                pictures.Add(picture);
            }
        }

        // Sprite names are checked only once all sources are merged, because two sources may each
        // be free of duplicates and still clash within a shared sheet.
        var sheets = new List<SheetJob>();
        foreach (var path in sheetOrder)
        {
            var sprites = sheetSprites[path];
            var names = new HashSet<string>(StringComparer.Ordinal);
            foreach (var s in sprites)
            {
                if (!names.Add(s.Name))
                    throw new InvalidOperationException($"sheet {path} has the sprite {s.Name} twice");
                if (s.Width <= 0 || s.Height <= 0)
                    throw new InvalidOperationException($"sprite {path}/{s.Name} has no size");
            }
            // A sheet and a picture with the same path would both be written to the same .png.
            if (pictureOwners.ContainsKey(path))
                throw new InvalidOperationException($"{path} is both a sheet and a picture");
            sheets.Add(new SheetJob(path, sprites));
        }
        return new ArtPlan { Sources = sources, Sheets = sheets, Pictures = pictures };
    }

    /// <summary>
    /// The extension is added later, so a path such as a/b.png is refused, in any letter case. Two
    /// dots in a row are refused anywhere, even inside a name.
    /// </summary>
    private static void CheckPath(string path, string owner)
    {
        // Paths become file names under assets/: keep them plain and inside the folder.
        if (path.Length == 0 || path.StartsWith('/') || path.Contains('\\') || path.Contains("..", StringComparison.Ordinal)
            || path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new InvalidOperationException($"{owner} gave a bad resource path: '{path}'");
    }
}

namespace ArtForge;

/// <summary>Where one sprite lands in its sheet: (X, Y) is the top-left of the sprite itself,
/// inside its one-pixel extruded frame.</summary>
public readonly record struct Placement(int X, int Y);

/// <summary>
/// Shelf packing with a fixed order: sprites go tallest first (ties keep the job order) onto
/// shelves left to right. Each sprite gets a 1 px copy of its own edge around it, so bilinear
/// sampling at the border never reads a neighbour, and 2 px of clear gap beyond that.
/// </summary>
public static class SheetPacker
{
    public const int Gap = 2;
    public const int Extrude = 1;
    public const int MaxSize = 4096;

    public static (int Width, int Height, Placement[] Places) Pack(IReadOnlyList<(int W, int H)> sizes)
    {
        var order = Enumerable.Range(0, sizes.Count)
            .OrderByDescending(i => sizes[i].H)
            .ThenBy(i => i)
            .ToArray();
        var widest = sizes.Count == 0 ? 1 : sizes.Max(s => s.W) + 2 * Extrude + 2 * Gap;

        (int W, int H, Placement[] P)? best = null;
        for (var width = 64; width <= MaxSize; width += 64)
        {
            if (width < widest)
                continue;
            var (height, places) = PackInto(width, sizes, order);
            if (height > MaxSize)
                continue;
            if (best is null || (long)width * height < (long)best.Value.W * best.Value.H)
                best = (width, height, places);
        }
        if (best is null)
            throw new InvalidOperationException("sprites do not fit into a 4096 × 4096 sheet");
        return best.Value;
    }

    private static (int Height, Placement[] Places) PackInto(int width, IReadOnlyList<(int W, int H)> sizes, int[] order)
    {
        var places = new Placement[sizes.Count];
        int x = Gap, y = Gap, shelf = 0;
        foreach (var i in order)
        {
            var cw = sizes[i].W + 2 * Extrude;
            var ch = sizes[i].H + 2 * Extrude;
            if (x + cw + Gap > width)
            {
                x = Gap;
                y += shelf + Gap;
                shelf = 0;
            }
            places[i] = new Placement(x + Extrude, y + Extrude);
            x += cw + Gap;
            shelf = Math.Max(shelf, ch);
        }
        return (y + shelf + Gap, places);
    }
}

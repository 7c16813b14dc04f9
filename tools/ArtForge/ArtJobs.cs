using SkiaSharp;

namespace ArtForge;

/// <summary>One sprite to draw: the canvas handed to <see cref="Draw"/> is exactly Width × Height
/// pixels, origin top left, cleared to transparent.</summary>
public sealed record SpriteJob(string Name, int Width, int Height, Action<SKCanvas> Draw)
{
    /// <summary>Optional pivot in 0..1 of the sprite (x right, y up), centre by default.</summary>
    public (float X, float Y) Pivot { get; init; } = (0.5f, 0.5f);

    /// <summary>Optional nine-slice borders in pixels (left, bottom, right, top).</summary>
    public (int L, int B, int R, int T) Border { get; init; }

    /// <summary>The page (picture) of its sheet the sprite is packed on, 0 by default. A screen that
    /// shows only some of a sheet's sprites then holds only their pages on the GPU; pages are
    /// numbered from 0 without gaps.</summary>
    public int Page { get; init; }

    /// <summary>Store only the part of the sprite that is not clear (and a clear pixel around it): the
    /// manifest keeps the whole frame's size and where the part sits in it, so the sprite measures
    /// and draws as before. For sprites drawn whole (no nine-slice borders).</summary>
    public bool Trim { get; init; }
}

/// <summary>A sheet: its sprites are packed into one PNG at <c>assets/&lt;ResourcePath&gt;.png</c>
/// (further pages beside it as <c>&lt;name&gt;-page2.png</c>, …) with the manifest
/// <c>assets/&lt;ResourcePath&gt;.json</c>, keeping the order given here.
/// Several sources may contribute to one sheet path; their sprites are appended in the order the
/// sources are run (sorted by type name), so each sheet should have a single owner.</summary>
public sealed record SheetJob(string ResourcePath, IReadOnlyList<SpriteJob> Sprites);

/// <summary>A lone picture at <c>assets/&lt;ResourcePath&gt;.png</c>.</summary>
public sealed record PictureJob(string ResourcePath, int Width, int Height, Action<SKCanvas> Draw)
{
    /// <summary>
    /// Square sizes in pixels (256 at most) to write the picture at once more, as one Windows icon
    /// <c>assets/&lt;ResourcePath&gt;.ico</c>: each size drawn afresh from the same calls, so small
    /// ones stay sharp. Empty: no icon.
    /// </summary>
    public IReadOnlyList<int> IconSizes { get; init; } = [];
}

/// <summary>
/// Anything that contributes art. The generator finds every non-abstract class implementing this
/// by reflection, so each artist's files stand alone.
/// </summary>
public interface IArtSource
{
    IEnumerable<SheetJob> Sheets();
    IEnumerable<PictureJob> Pictures();
}

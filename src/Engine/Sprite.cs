using System.Numerics;

namespace RamenStall.Engine;

/// <summary>
/// A named region of a texture (a sheet or a lone picture). Sprites are immutable and shared:
/// every image that shows one refers to the same instance, so a sheet is decoded once.
/// </summary>
[SharedAsset]
public sealed class Sprite
{
    public Sprite(string name, Texture texture, RectangleF region, Vector2 pivot, Vector4 border = default)
    {
        Name = name;
        Texture = texture;
        Region = region;
        Pivot = pivot;
        Border = border;
        Frame = new RectangleF(0, 0, region.Width, region.Height);
    }

    /// <summary>
    /// A trimmed sprite: only <paramref name="region"/> is stored, the part of its frame that is
    /// not clear; <paramref name="frame"/> gives the frame's size and where the stored part sits in
    /// it (X, Y from the frame's top left). The sprite measures and draws as its whole frame.
    /// </summary>
    public Sprite(string name, Texture texture, RectangleF region, Vector2 pivot, RectangleF frame)
        : this(name, texture, region, pivot)
    {
        Frame = frame;
    }

    /// <summary>The sprite's name inside its sheet (case-sensitive).</summary>
    public string Name { get; }

    /// <summary>The picture the sprite is cut from.</summary>
    public Texture Texture { get; }

    /// <summary>Pixel rectangle inside <see cref="Texture"/>, origin top left.</summary>
    public RectangleF Region { get; }

    /// <summary>Pivot in 0..1 of the region, (0.5, 0.5) is the centre.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Nine-slice borders in pixels (left, bottom, right, top); zero when the sprite stretches whole.</summary>
    public Vector4 Border { get; }

    /// <summary>
    /// The stored part's place in the sprite's frame (X, Y from the frame's top left) and the
    /// frame's size; the region itself, at (0, 0), for a sprite that is not trimmed.
    /// </summary>
    public RectangleF Frame { get; }

    /// <summary>Whether the stored pixels are only a part of the frame (the rest is clear).</summary>
    public bool Trimmed => Frame.X != 0 || Frame.Y != 0 || Frame.Width != Region.Width || Frame.Height != Region.Height;

    /// <summary>The sprite's size in design units at 1× (its whole frame).</summary>
    public Vector2 NativeSize => new(Frame.Width, Frame.Height);

    public override string ToString() => Name;
}

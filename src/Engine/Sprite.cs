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

    /// <summary>The sprite's size in design units at 1×.</summary>
    public Vector2 NativeSize => new(Region.Width, Region.Height);

    public override string ToString() => Name;
}

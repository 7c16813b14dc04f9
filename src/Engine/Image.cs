namespace RamenStall.Engine;

public enum FillMethod
{
    /// <summary>The whole sprite.</summary>
    None,
    /// <summary>Reveals from the left edge towards the right.</summary>
    Horizontal,
    /// <summary>Reveals from the bottom edge upwards.</summary>
    Vertical,
    /// <summary>Reveals clockwise from the top, a full turn at amount 1.</summary>
    Radial360,
}

/// <summary>
/// Shows a sprite filling the node's rectangle, multiplied by <see cref="Color"/>. With
/// <see cref="PreserveAspect"/> the sprite fits inside the rectangle instead. An image with no
/// sprite draws a plain rectangle of its colour unless <see cref="DrawWhenEmpty"/> is false
/// (the game's "leaves its image empty": nothing shows).
/// </summary>
public sealed class Image : Component
{
    private float _fillAmount = 1f;
    private Sprite? _sprite;
    private bool _nativeSize;

    /// <summary>The picture; with <see cref="NativeSize"/> on, assigning one resizes the node to it.</summary>
    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            _sprite = value;
            if (_nativeSize)
                SetNativeSize();
        }
    }

    public Color Color { get; set; } = Color.White;

    public bool PreserveAspect { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>0..1, clamped.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>With no sprite: draw a rectangle of the colour (true) or nothing (false).</summary>
    public bool DrawWhenEmpty { get; set; }

    /// <summary>
    /// The node's rectangle is the sprite's own size: set from a scene file (after the sprite, so
    /// a "size" on the node is overridden), and kept whenever a sprite is assigned later (a
    /// localised picture chosen at start).
    /// </summary>
    public bool NativeSize
    {
        get => _nativeSize;
        set
        {
            _nativeSize = value;
            if (value)
                SetNativeSize();
        }
    }

    /// <summary>Sets the node's rectangle to the sprite's size.</summary>
    public void SetNativeSize()
    {
        if (Sprite != null && Node != null)
            Node.Size = Sprite.NativeSize;
    }

    /// <summary>The rectangle the sprite covers in design space, after preserve-aspect fitting.</summary>
    public RectangleF DrawRect()
    {
        RectangleF r = Node.WorldRect;
        if (!PreserveAspect || Sprite == null || Sprite.NativeSize.X <= 0 || Sprite.NativeSize.Y <= 0 || r.Width <= 0 || r.Height <= 0)
            return r;
        float spriteAspect = Sprite.NativeSize.X / Sprite.NativeSize.Y;
        float rectAspect = r.Width / r.Height;
        if (spriteAspect > rectAspect)
        {
            float h = r.Width / spriteAspect;
            return new RectangleF(r.X, r.Y + (r.Height - h) / 2, r.Width, h);
        }
        float w = r.Height * spriteAspect;
        return new RectangleF(r.X + (r.Width - w) / 2, r.Y, w, r.Height);
    }
}

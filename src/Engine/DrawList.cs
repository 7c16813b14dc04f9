/*
 * Flattens a scene's node tree into one array of draw entries, in back-to-front order. Build
 * resets the count and walks the roots; Add recurses depth first, taking a slot from Next for each
 * picture, label or bracket it emits. Only the first Count slots belong to the current frame, and
 * the array grows but never shrinks.
 */
namespace RamenStall.Engine;

/// <summary>
/// The scene flattened into draw order: a node's own image or label, then its children, with
/// masks and clips bracketing the children they clip. Rebuilt every frame into the same arrays,
/// so a steady scene allocates nothing.
/// </summary>
public sealed class DrawList
{
    private DrawItem[] _items = new DrawItem[256];

    public int Count { get; private set; }

    /// <summary>
    /// The index is checked against the array's capacity, not Count, so callers must stay below
    /// Count themselves.
    /// </summary>
    public ref DrawItem this[int index] => ref _items[index];

    public ReadOnlySpan<DrawItem> Items => _items.AsSpan(0, Count);

    /// <summary>How much larger than designed labels are drawn this frame (the host's <see cref="GameHost.TextScale"/>).</summary>
    public float TextScale { get; private set; } = 1f;

    public void Build(Scene? scene)
    {
        // No scene, no host, or a scale of zero or less falls back to 1.
        TextScale = scene?.Host?.TextScale is float k && k > 0 ? k : 1f;
        // Drop node references of the previous frame so destroyed trees can be collected.
        Array.Clear(_items, 0, Count);
        Count = 0;
        if (scene == null)
            return;
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
            Add(roots[i]);
    }

    private void Add(Node node)
    {
        // Returning here drops the whole subtree, since children are reached only through their
        // parent.
        if (!node.ActiveSelf || node.IsDestroyed)
            return;
        Image? image = null;
        Label? label = null;
        Mask? mask = null;
        bool clip = false;
        var comps = node.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            // The first image and first label on a node win, whereas a later mask replaces an
            // earlier one.
            switch (comps[i])
            {
                case Image img when image == null:
                    image = img;
                    break;
                case Label l when label == null:
                    label = l;
                    break;
                case Mask m:
                    mask = m;
                    break;
                case RectClip:
                    clip = true;
                    break;
            }
        }

        // A masked node's image travels in the BeginMask entry and gets no Image entry of its own;
        // without an image, the mask takes the node's rectangle.
        if (mask != null)
        {
            ref DrawItem m = ref Next();
            m.Kind = DrawKind.BeginMask;
            m.Node = node;
            m.Image = image;
            m.Rect = image != null ? image.DrawRect() : node.WorldRect;
            m.DrawMaskGraphic = mask.ShowMaskGraphic && image != null && (image.Sprite != null || image.DrawWhenEmpty);
        }
        else if (image != null && (image.Sprite != null || image.DrawWhenEmpty) && image.Color.A > 0)
        {
            ref DrawItem d = ref Next();
            d.Kind = DrawKind.Image;
            d.Node = node;
            d.Image = image;
            d.Rect = image.DrawRect();
        }
        // Emitted after BeginMask but before BeginClip, so a node's own label falls inside its
        // mask's bracket but outside its clip's.
        if (label != null && label.Text.Length > 0 && label.Color.A > 0)
        {
            ref DrawItem d = ref Next();
            d.Kind = DrawKind.Label;
            d.Node = node;
            d.Label = label;
            d.Rect = node.WorldRect;
        }
        if (clip)
        {
            ref DrawItem c = ref Next();
            c.Kind = DrawKind.BeginClip;
            c.Node = node;
            c.Rect = node.WorldRect;
        }

        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
            Add(children[i]);

        // Brackets close in reverse order of opening, so a node with both yields BeginMask,
        // BeginClip, children, EndClip, EndMask.
        if (clip)
        {
            ref DrawItem c = ref Next();
            c.Kind = DrawKind.EndClip;
            c.Node = node;
        }
        if (mask != null)
        {
            ref DrawItem m = ref Next();
            m.Kind = DrawKind.EndMask;
            m.Node = node;
        }
    }

    /// <summary>
    /// Fill the returned slot before calling this again: growth, say from 256 to 512, copies the
    /// entries to a new array, and writes through an older reference would miss it.
    /// </summary>
    private ref DrawItem Next()
    {
        if (Count == _items.Length)
            Array.Resize(ref _items, _items.Length * 2);
        ref DrawItem item = ref _items[Count++];
        item = default;
        return ref item;
    }
}

namespace RamenStall.Engine;

/// <summary>
/// One entry of a frame's draw list. <see cref="Rect"/> is in design space (lower-left corner,
/// y up, origin at the canvas centre). For a mask, <see cref="Image"/> is the mask's image and
/// <see cref="DrawMaskGraphic"/> says whether the renderer also draws it.
/// </summary>
public struct DrawItem
{
    public DrawKind Kind;
    public Node Node;
    public Image? Image;
    public Label? Label;
    public RectangleF Rect;
    public bool DrawMaskGraphic;
}

namespace RamenStall.Engine;

/// <summary>
/// Clips the node's children to the shape of the node's image (its sprite's alpha, or its
/// rectangle without a sprite). <see cref="ShowMaskGraphic"/> says whether the mask's own image is
/// drawn too. Taps outside the shape's rectangle do not reach the children.
/// </summary>
public sealed class Mask : Component
{
    public bool ShowMaskGraphic { get; set; } = true;
}

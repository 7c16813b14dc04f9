namespace RamenStall.Engine;

/// <summary>Clips the node's children to the node's rectangle (scroll view viewports).</summary>
public sealed class RectClip : Component
{
}

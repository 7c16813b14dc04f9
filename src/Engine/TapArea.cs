namespace RamenStall.Engine;

/// <summary>An invisible tap target covering the node's rectangle (a hot spot with no image).</summary>
public sealed class TapArea : Component
{
}

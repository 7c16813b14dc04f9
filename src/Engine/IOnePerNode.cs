namespace RamenStall.Engine;

/// <summary>A component kind of which a node carries at most one (position and scale tweens).</summary>
public interface IOnePerNode
{
}

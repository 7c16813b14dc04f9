using System.Numerics;

namespace RamenStall.Engine;

/// <summary>Moves the node's local position.</summary>
public sealed class TweenPosition : Tween<Vector3>, IOnePerNode
{
    protected override Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, t);

    protected override void Apply(Vector3 value) => Node.LocalPosition = value;

    /// <summary>Starts a move from the node's current position to <paramref name="to"/>, ease-out, forwards.</summary>
    public static TweenPosition Begin(Node node, float duration, Vector3 to)
    {
        TweenPosition t = node.GetOrAddComponent<TweenPosition>();
        t.From = node.LocalPosition;
        t.To = to;
        t.Duration = duration;
        t.Style = TweenStyle.Once;
        t.Restart();
        return t;
    }
}

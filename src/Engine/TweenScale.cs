using System.Numerics;

namespace RamenStall.Engine;

/// <summary>Scales the node.</summary>
public sealed class TweenScale : Tween<Vector3>, IOnePerNode
{
    protected override Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, t);

    protected override void Apply(Vector3 value) => Node.LocalScale = value;

    /// <summary>Starts scaling from the node's current scale to <paramref name="to"/>, ease-out, forwards.</summary>
    public static TweenScale Begin(Node node, float duration, Vector3 to)
    {
        TweenScale t = node.GetOrAddComponent<TweenScale>();
        t.From = node.LocalScale;
        t.To = to;
        t.Duration = duration;
        t.Style = TweenStyle.Once;
        t.Restart();
        return t;
    }
}

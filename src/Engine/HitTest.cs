using System.Numerics;

namespace RamenStall.Engine;

/// <summary>
/// Finds the top-most tap target under a design-space point: the last one in draw order whose
/// rectangle holds the point and whose masks and clips above it all hold it too. Taps are
/// explicit; a node is a tap target when it
/// <list type="bullet">
/// <item>has a tap handler (<see cref="ITapHandler"/>), or</item>
/// <item>is a blocker (<see cref="Node.BlocksTaps"/>: a dialog's backdrop swallows the taps meant
/// for what lies under it), or</item>
/// <item>has a <see cref="TapArea"/> (an invisible hot spot) or a <see cref="ScrollView"/> (drags
/// start anywhere on the list), or</item>
/// <item>has an <see cref="Image"/> and a handler above it with no blocker in between: every part of
/// a button's or a customer's picture reaches its handler.</item>
/// </list>
/// Any other image is decoration and lets taps through.
/// </summary>
public static class HitTest
{
    public static Node? TopTarget(Scene scene, Vector2 point)
    {
        Node? top = null;
        foreach (Node root in scene.Roots)
            Walk(root, point, false, ref top);
        return top;
    }

    private static void Walk(Node node, Vector2 point, bool handlerAbove, ref Node? top)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
            return;
        bool clips = false;
        bool handler = false;
        bool area = false;
        bool image = false;
        var comps = node.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            Component c = comps[i];
            if (c.IsDestroyed)
                continue;
            if (c is ITapHandler)
                handler = true;
            if (c is Image)
                image = true;
            else if (c is TapArea or ScrollView)
                area = true;
            if (c is Mask or RectClip)
                clips = true;
        }
        bool target = handler || node.BlocksTaps || area || (image && handlerAbove);
        bool inside = (target || clips) && node.WorldRect.Contains(point.X, point.Y);
        if (target && inside)
            top = node;
        if (clips && !inside)
            return;
        bool below = handler || (handlerAbove && !node.BlocksTaps);
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
            Walk(children[i], point, below, ref top);
    }
}

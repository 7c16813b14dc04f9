using System.Numerics;

namespace RamenStall.Engine;

/// <summary>
/// Finds the top-most tap target under a design-space point: the last one in draw order whose
/// rectangle holds the point and whose masks and clips above it all hold it too. A tap target is
/// an active image marked <see cref="Image.RaycastTarget"/> or a <see cref="TapArea"/>.
/// </summary>
public static class HitTest
{
    public static Node? TopTarget(Scene scene, Vector2 point)
    {
        Node? top = null;
        foreach (Node root in scene.Roots)
            Walk(root, point, ref top);
        return top;
    }

    private static void Walk(Node node, Vector2 point, ref Node? top)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
            return;
        bool clips = false;
        bool inside = false;
        bool target = false;
        var comps = node.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            Component c = comps[i];
            if (c is Image img && img.RaycastTarget)
                target = true;
            else if (c is TapArea)
                target = true;
            else if (c is Mask or RectClip)
                clips = true;
        }
        if (target || clips)
            inside = node.WorldRect.Contains(point.X, point.Y);
        if (target && inside)
            top = node;
        if (clips && !inside)
            return;
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
            Walk(children[i], point, ref top);
    }
}

using System.Numerics;
using RamenStall.Engine;

namespace RamenStall.Keys;

/// <summary>
/// A control the keys can reach: its node (the one with the tap handler), the point a tap lands on
/// to reach it, the scroll view it must be scrolled into view by first (null when it is in sight),
/// and whether it is a row of a scrolling list at all (rows move, so they get no numbered key).
/// </summary>
internal readonly record struct Control(Node Node, Vector2 TapPoint, ScrollView? Scroll, bool InList)
{
    public RectangleF Rect => Node.WorldRect;

    public Vector2 Centre
    {
        get
        {
            RectangleF r = Node.WorldRect;
            return new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        }
    }
}

using System.Numerics;
using RamenStall.Engine;
using RamenStall.State;

namespace RamenStall.Keys;

/// <summary>
/// What a player's keys can reach on the screen: exactly what a pointer can. A control counts when
/// a tap somewhere on it would reach its handler (nothing covering that spot); a control in a
/// scroll view's list counts too while the list's window is in reach, and is scrolled into sight
/// before it is tapped. A button whose tap only clicks (a locked level) is not a stop of the focus.
/// </summary>
internal static class Reach
{
    // Where on a control a tap is tried: its centre first, then nearer each corner.
    private static readonly Vector2[] Spots = [new(0.5f, 0.5f), new(0.3f, 0.7f), new(0.7f, 0.7f), new(0.3f, 0.3f), new(0.7f, 0.3f)];

    /// <summary>Every reachable control, in tree order.</summary>
    public static List<Control> Controls(Scene scene)
    {
        var found = new List<Control>();
        foreach (Node root in scene.Roots)
            Collect(scene, root, null, found);
        return found;
    }

    private static void Collect(Scene scene, Node node, ScrollView? list, List<Control> found)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
            return;
        if (IsControl(node) && Place(scene, node, list) is Control c)
            found.Add(c);
        // A list's rows are reached through its window, once it is in reach itself.
        ScrollView? inner = node.GetComponent<ScrollView>() is { IsDestroyed: false, Content: not null } sv && WindowInReach(scene, node) ? sv : list;
        foreach (Node child in node.Children)
            Collect(scene, child, inner, found);
    }

    /// <summary>Whether a drag from the middle of a list's window would move that list.</summary>
    private static bool WindowInReach(Scene scene, Node window)
    {
        Node? top = HitTest.TopTarget(scene, Middle(window.WorldRect));
        return top != null && (top == window || top.IsDescendantOf(window));
    }

    /// <summary>A node with a tap handler that means something when tapped.</summary>
    public static bool IsControl(Node node)
    {
        bool handler = false;
        foreach (Component c in node.Components)
        {
            if (c.IsDestroyed)
                continue;
            if (c is ButtonScript b && string.IsNullOrEmpty(b.FunctionName))
                return false;
            handler |= c is ITapHandler;
        }
        if (!handler)
            return false;
        Vector2 size = node.Size;
        return size.X > 0 && size.Y > 0;
    }

    private static Control? Place(Scene scene, Node node, ScrollView? list)
    {
        if (TapPoint(scene, node, null) is Vector2 p)
            return new Control(node, p, null, list != null);
        // Out of the list's window: reached once scrolled (the window itself is in reach).
        if (list != null && node.IsDescendantOf(list.Node) && !Inside(node.WorldRect, list.Node.WorldRect))
            return new Control(node, Middle(node.WorldRect), list, true);
        return null;
    }

    /// <summary>A point on <paramref name="node"/> where a tap reaches its handler, or null when every spot is covered.</summary>
    public static Vector2? TapPoint(Scene scene, Node node, Vector2? preferred)
    {
        if (preferred is Vector2 first && Reaches(scene, node, first))
            return first;
        RectangleF r = node.WorldRect;
        foreach (Vector2 s in Spots)
        {
            var p = new Vector2(r.X + r.Width * s.X, r.Y + r.Height * s.Y);
            if (Reaches(scene, node, p))
                return p;
        }
        return null;
    }

    /// <summary>Whether a tap at <paramref name="point"/> goes to <paramref name="node"/>'s handler (a point off the screen reaches nothing).</summary>
    public static bool Reaches(Scene scene, Node node, Vector2 point) => OnScreen(point) && HandlerAt(scene, point) == node;

    private static bool OnScreen(Vector2 p) =>
        MathF.Abs(p.X) <= GameData.DesignWidth / 2 && MathF.Abs(p.Y) <= GameData.DesignHeight / 2;

    /// <summary>The node whose handler a tap at <paramref name="point"/> reaches; null when a blocker swallows it or nothing is there.</summary>
    public static Node? HandlerAt(Scene scene, Vector2 point)
    {
        for (Node? n = HitTest.TopTarget(scene, point); n != null; n = n.Parent)
        {
            foreach (Component c in n.Components)
                if (c is ITapHandler && !c.IsDestroyed)
                    return n;
            if (n.BlocksTaps)
                return null;
        }
        return null;
    }

    public static Vector2 Middle(RectangleF r) => new(r.X + r.Width / 2, r.Y + r.Height / 2);

    private static bool Inside(RectangleF inner, RectangleF outer) =>
        inner.X >= outer.X && inner.Right <= outer.Right && inner.Y >= outer.Y && inner.Bottom <= outer.Bottom;

    // ---- Orders ----

    /// <summary>
    /// Reading order: rows from the top of the screen, each read from the left (from the right in a
    /// right-to-left language). A control joins a row when its middle lies within the row's first
    /// control. A backdrop the size of the screen comes last.
    /// </summary>
    public static List<Control> ReadingOrder(IEnumerable<Control> controls, bool rightToLeft)
    {
        // A "tap anywhere" backdrop comes after whatever stands on it.
        List<Control> all = controls.ToList();
        List<Control> ordered = Rows(all.Where(c => !IsBackdrop(c)), rightToLeft);
        ordered.AddRange(all.Where(IsBackdrop));
        return ordered;
    }

    private static List<Control> Rows(IEnumerable<Control> controls, bool rightToLeft)
    {
        var byTop = controls.OrderByDescending(c => c.Rect.Bottom).ThenBy(c => c.Rect.X).ToList();
        var ordered = new List<Control>(byTop.Count);
        var row = new List<Control>();
        float rowTop = 0, rowBottom = 0;
        foreach (Control c in byTop)
        {
            float mid = Middle(c.Rect).Y;
            if (row.Count > 0 && (mid > rowTop || mid < rowBottom))
            {
                ordered.AddRange(rightToLeft ? row.OrderByDescending(r => r.Rect.X) : row.OrderBy(r => r.Rect.X));
                row.Clear();
            }
            if (row.Count == 0)
            {
                rowTop = c.Rect.Bottom;
                rowBottom = c.Rect.Y;
            }
            row.Add(c);
        }
        ordered.AddRange(rightToLeft ? row.OrderByDescending(r => r.Rect.X) : row.OrderBy(r => r.Rect.X));
        return ordered;
    }

    /// <summary>
    /// The control an arrow key moves to from <paramref name="from"/>: the nearest whose middle lies
    /// that way, a sideways step counting double, so focus keeps to its row or column where it can.
    /// </summary>
    public static Control? Toward(Control from, Vector2 direction, IEnumerable<Control> controls)
    {
        Vector2 origin = Middle(from.Rect);
        Control? best = null;
        float bestScore = float.MaxValue;
        foreach (Control c in controls)
        {
            if (c.Node == from.Node)
                continue;
            Vector2 d = Middle(c.Rect) - origin;
            float along = Vector2.Dot(d, direction);
            if (along <= 1f)
                continue;
            float across = MathF.Abs(direction.X * d.Y - direction.Y * d.X);
            // Beyond 60° off the arrow's way is not that way at all.
            if (across > along * 1.8f)
                continue;
            float score = along + 2f * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = c;
            }
        }
        return best;
    }

    /// <summary>
    /// Up and down in a list go to the row before or after in the list's own order (the map's
    /// levels one by one along its winding road): the way the list runs on the whole decides which
    /// is which, not a bend. Null off the list's ends or outside a list, where the arrow moves by
    /// the screen instead.
    /// </summary>
    public static Control? AlongList(Control from, Vector2 direction, List<Control> controls)
    {
        if (!from.InList || direction.Y == 0)
            return null;
        Node? list = from.Node.Parent;
        List<Control> rows = controls.FindAll(c => c.InList && c.Node.Parent == list);
        int at = rows.FindIndex(c => c.Node == from.Node);
        if (rows.Count < 2 || at < 0)
            return null;
        bool upwards = Middle(rows[^1].Rect).Y > Middle(rows[0].Rect).Y;
        int i = at + (upwards == direction.Y > 0 ? 1 : -1);
        return i >= 0 && i < rows.Count ? rows[i] : null;
    }

    /// <summary>
    /// A control as large as most of the screen: a "tap anywhere" backdrop (the guide's overlay),
    /// which the focus takes only when nothing else is in reach.
    /// </summary>
    public static bool IsBackdrop(Control c) => c.Rect.Width * c.Rect.Height > GameData.DesignWidth * GameData.DesignHeight / 2;

    /// <summary>The control nearest the middle of the screen, in sight: where focus starts on a new screen or dialog.</summary>
    public static Control? NearestMiddle(IEnumerable<Control> controls)
    {
        Control? best = null;
        float bestDistance = float.MaxValue;
        foreach (Control c in controls)
        {
            if (c.Scroll != null)
                continue;
            float d = Middle(c.Rect).LengthSquared() + (IsBackdrop(c) ? 1e9f : 0f);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = c;
            }
        }
        return best;
    }

    /// <summary>Moves a list so <paramref name="control"/> stands inside its window, then says where a tap now reaches it.</summary>
    public static Control ScrollIntoView(Scene scene, Control control)
    {
        if (control.Scroll is not { Content: Node content } view)
            return control;
        RectangleF window = view.Node.WorldRect;
        RectangleF r = control.Rect;
        float margin = Math.Min(window.Height / 4, r.Height);
        float dy = 0;
        if (r.Y < window.Y + margin)
            dy = window.Y + margin - r.Y;
        else if (r.Bottom > window.Bottom - margin)
            dy = window.Bottom - margin - r.Bottom;
        float dx = 0;
        if (view.Horizontal)
        {
            if (r.X < window.X + margin)
                dx = window.X + margin - r.X;
            else if (r.Right > window.Right - margin)
                dx = window.Right - margin - r.Right;
        }
        view.StopMovement();
        Vector3 s = content.Parent?.WorldScale ?? Vector3.One;
        content.LocalPosition += new Vector3(s.X == 0 ? 0 : dx / s.X, view.Vertical && s.Y != 0 ? dy / s.Y : 0, 0);
        Vector2? p = TapPoint(scene, control.Node, null);
        return new Control(control.Node, p ?? Middle(control.Node.WorldRect), p == null ? view : null, true);
    }
}

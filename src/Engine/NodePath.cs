namespace RamenStall.Engine;

/// <summary>Path lookups: child names separated by "/", "#i" for the i-th child, "**" for any depth.</summary>
public static class NodePath
{
    public static Node? Find(Node from, string path)
    {
        if (string.IsNullOrEmpty(path) || path == ".")
            return from;
        string[] parts = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        return Walk(from, parts, 0);
    }

    /// <summary>Finds from a set of roots: the first segment names (or picks) the root.</summary>
    public static Node? FindFromRoots(IReadOnlyList<Node> roots, string path)
    {
        string[] parts = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0)
            return null;
        string first = parts[0];
        if (first == "**")
        {
            foreach (Node r in roots)
            {
                Node? hit = Walk(r, parts, 1, selfCandidate: true);
                if (hit != null)
                    return hit;
            }
            return null;
        }
        if (TryIndex(first, out int index))
            return index < roots.Count ? Walk(roots[index], parts, 1) : null;
        foreach (Node r in roots)
        {
            if (r.Name != first)
                continue;
            Node? hit = Walk(r, parts, 1);
            if (hit != null)
                return hit;
        }
        return null;
    }

    private static Node? Walk(Node node, string[] parts, int i, bool selfCandidate = false)
    {
        if (selfCandidate)
        {
            // A leading "**" may match the node itself (depth zero) or anything below it.
            Node? self = MatchHere(node, parts, i);
            if (self != null)
                return self;
            foreach (Node c in node.Children)
            {
                Node? hit = Walk(c, parts, i, selfCandidate: true);
                if (hit != null)
                    return hit;
            }
            return null;
        }
        if (i == parts.Length)
            return node;
        string seg = parts[i];
        if (seg == "**")
        {
            foreach (Node c in node.Children)
            {
                Node? hit = Walk(c, parts, i + 1, selfCandidate: true);
                if (hit != null)
                    return hit;
            }
            return null;
        }
        if (seg == "..")
            return node.Parent == null ? null : Walk(node.Parent, parts, i + 1);
        if (TryIndex(seg, out int index))
            return index < node.ChildCount ? Walk(node.Child(index), parts, i + 1) : null;
        foreach (Node c in node.Children)
        {
            if (c.Name != seg)
                continue;
            Node? hit = Walk(c, parts, i + 1);
            if (hit != null)
                return hit;
        }
        return null;
    }

    // The node stands where parts[i] is: does it match that segment and the rest below it?
    private static Node? MatchHere(Node node, string[] parts, int i)
    {
        if (i == parts.Length)
            return node;
        string seg = parts[i];
        if (TryIndex(seg, out _))
            return null;
        if (node.Name != seg)
            return null;
        return Walk(node, parts, i + 1);
    }

    private static bool TryIndex(string seg, out int index)
    {
        index = -1;
        return seg.Length > 1 && seg[0] == '#' && int.TryParse(seg.AsSpan(1), out index) && index >= 0;
    }
}

namespace RamenStall.Engine;

/// <summary>
/// Path lookups: child names separated by "/", "#i" for the i-th child, ".." for the parent, "**"
/// for any depth. A path without "**" stops at its first match; a "**" path looks at every match,
/// so a second node of the same name is reported instead of silently losing (or winning).
/// </summary>
public static class NodePath
{
    /// <summary>The first match below <paramref name="from"/> in tree order, or null.</summary>
    public static Node? Find(Node from, string path) => Find(from, path, from.Scene?.AmbiguityReport);

    /// <summary>The first match below <paramref name="from"/>; several matches of a "**" path go to
    /// <paramref name="ambiguous"/> (path, candidates, chosen).</summary>
    public static Node? Find(Node from, string path, Action<string, IReadOnlyList<Node>, Node>? ambiguous)
    {
        if (string.IsNullOrEmpty(path) || path == ".")
            return from;
        if (IsChildName(path))
            return ChildNamed(from, path);
        string[] parts = Split(path);
        if (!HasAnyDepth(parts))
            return First(from, parts);
        var hits = new List<Node>();
        Walk(from, parts, 0, false, hits, all: true);
        return Choose(path, hits, preferActive: false, ambiguous);
    }

    /// <summary>Finds from a set of roots: the first segment names (or picks) the root.</summary>
    public static Node? FindFromRoots(IReadOnlyList<Node> roots, string path) =>
        FindFromRoots(roots, path, preferActive: false, null);

    /// <summary>
    /// Every match of <paramref name="path"/> from <paramref name="roots"/>, then one chosen: the
    /// first in tree order, or with <paramref name="preferActive"/> the first that is active in the
    /// hierarchy (else the first). More than one candidate for the choice goes to
    /// <paramref name="ambiguous"/> (path, candidates, chosen).
    /// </summary>
    public static Node? FindFromRoots(IReadOnlyList<Node> roots, string path, bool preferActive, Action<string, IReadOnlyList<Node>, Node>? ambiguous)
    {
        string[] parts = Split(path);
        if (parts.Length == 0)
            return null;
        var hits = new List<Node>();
        bool all = HasAnyDepth(parts);
        string first = parts[0];
        if (first == "**")
        {
            foreach (Node r in roots)
                if (Walk(r, parts, 1, true, hits, all))
                    break;
        }
        else if (TryIndex(first, out int index))
        {
            if (index < roots.Count)
                Walk(roots[index], parts, 1, false, hits, all);
        }
        else
        {
            foreach (Node r in roots)
                if (r.Name == first && Walk(r, parts, 1, false, hits, all))
                    break;
        }
        return Choose(path, hits, preferActive, ambiguous);
    }

    private static Node? Choose(string path, List<Node> hits, bool preferActive, Action<string, IReadOnlyList<Node>, Node>? ambiguous)
    {
        if (hits.Count == 0)
            return null;
        if (hits.Count == 1)
            return hits[0];
        List<Node> candidates = hits;
        if (preferActive)
        {
            List<Node> active = hits.FindAll(n => n.ActiveInHierarchy);
            if (active.Count > 0)
                candidates = active;
        }
        Node chosen = candidates[0];
        if (candidates.Count > 1)
            ambiguous?.Invoke(path, candidates, chosen);
        return chosen;
    }

    // A plain child's name is looked up every few frames by running routines (a meter's fill, a
    // bowl's bar): it needs no split, no list and no report of several matches.
    private static bool IsChildName(string path) =>
        path.Length > 0 && path != "." && path != ".." && path != "**" && !path.Contains('/') && !TryIndex(path, out _);

    private static Node? ChildNamed(Node from, string name)
    {
        for (int i = 0; i < from.ChildCount; i++)
            if (from.Child(i).Name == name)
                return from.Child(i);
        return null;
    }

    private static string[] Split(string path) => path.Split('/', StringSplitOptions.RemoveEmptyEntries);

    private static bool HasAnyDepth(string[] parts) => Array.IndexOf(parts, "**") >= 0;

    private static Node? First(Node from, string[] parts)
    {
        var hits = new List<Node>(1);
        Walk(from, parts, 0, false, hits, all: false);
        return hits.Count > 0 ? hits[0] : null;
    }

    // Adds matches of parts[i..] at or below node to hits; true when the search may stop (one
    // match found and not all were asked for).
    private static bool Walk(Node node, string[] parts, int i, bool selfCandidate, List<Node> hits, bool all)
    {
        if (selfCandidate)
        {
            // A "**" may match the node itself (depth zero) or anything below it.
            if (MatchHere(node, parts, i, hits, all))
                return true;
            foreach (Node c in node.Children)
                if (Walk(c, parts, i, true, hits, all))
                    return true;
            return false;
        }
        if (i == parts.Length)
        {
            // Two "**" segments can reach one node by two routes.
            if (!hits.Contains(node))
                hits.Add(node);
            return !all;
        }
        string seg = parts[i];
        if (seg == "**")
        {
            foreach (Node c in node.Children)
                if (Walk(c, parts, i + 1, true, hits, all))
                    return true;
            return false;
        }
        if (seg == "..")
            return node.Parent != null && Walk(node.Parent, parts, i + 1, false, hits, all);
        if (TryIndex(seg, out int index))
            return index < node.ChildCount && Walk(node.Child(index), parts, i + 1, false, hits, all);
        foreach (Node c in node.Children)
            if (c.Name == seg && Walk(c, parts, i + 1, false, hits, all))
                return true;
        return false;
    }

    // The node stands where parts[i] is: does it match that segment and the rest below it?
    private static bool MatchHere(Node node, string[] parts, int i, List<Node> hits, bool all)
    {
        if (i == parts.Length)
            return Walk(node, parts, i, false, hits, all);
        string seg = parts[i];
        if (TryIndex(seg, out _) || node.Name != seg)
            return false;
        return Walk(node, parts, i + 1, false, hits, all);
    }

    private static bool TryIndex(string seg, out int index)
    {
        index = -1;
        return seg.Length > 1 && seg[0] == '#' && int.TryParse(seg.AsSpan(1), out index) && index >= 0;
    }
}

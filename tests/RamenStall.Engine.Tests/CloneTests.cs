/*
 * Checks what Node.Clone copies, what it shares and what it refuses. Tally carries a list, an
 * array and a nested array next to two fields marked NotCloned, and the test compares the copy's
 * fields with the source's after one Clone call. Ledger holds an unmarked dictionary, which makes
 * the clone throw.
 */
using RamenStall.Engine;

namespace RamenStall.Engine.Tests;

public class CloneTests
{
    [Fact]
    public void Collections_are_copied_with_references_remapped_and_marked_fields_start_fresh()
    {
        var root = new Node("Guest");
        Node a = root.AddChild("a"), b = root.AddChild("b");
        var outsider = new Node("outsider");
        var tally = (Tally)root.AddComponent(new Tally { Seats = [a, b, outsider], Pair = [b, null], Grid = [[1, 2], [3]] });
        tally.Pending.Enqueue(7);
        tally.Cache = new() { ["x"] = 1 };

        Node copy = root.Clone();
        var t = copy.GetComponent<Tally>()!;

        Assert.NotSame(tally.Seats, t.Seats);
        // References to nodes inside the cloned tree now point at the copy's own children, while
        // the outsider, which is not part of the tree, stays the same node.
        Assert.Equal([copy.Find("a")!, copy.Find("b")!, outsider], t.Seats);
        Assert.NotSame(tally.Pair, t.Pair);
        Assert.Equal([copy.Find("b"), null], t.Pair);
        Assert.NotSame(tally.Grid[0], t.Grid[0]);
        Assert.Equal(tally.Grid, t.Grid);
        // Writing through the copy proves that the inner arrays were copied too and not just the
        // outer one.
        t.Grid[0][0] = 9;
        Assert.Equal(1, tally.Grid[0][0]);
        Assert.Empty(t.Pending);
        Assert.Null(t.Cache);

        // The refusal covers the whole subtree: a Ledger on a child is enough to make cloning the
        // root throw, and the message names the field.
        root.AddChild("ledger").AddComponent(new Ledger());
        Assert.Contains("field 'Totals' (Dictionary<String, Int32>) would be shared", Assert.Throws<InvalidOperationException>(() => root.Clone()).Message);
    }

    public sealed class Tally : Behaviour
    {
        public List<Node> Seats = new();
        public Node?[] Pair = [];
        public int[][] Grid = [];

        [NotCloned]
        public Queue<int> Pending = new();

        [NotCloned]
        public Dictionary<string, int>? Cache;
    }
}

/// <summary>A component a clone could only share its dictionary with: refused.</summary>
public sealed class Ledger : Component
{
    public Dictionary<string, int> Totals = new();
}

/*
 * Checks the node tree: messages to components, path lookup, world positions, activation, cloning,
 * and changes made while the tree is updating. Each test builds its nodes in the empty scene of a
 * TestWorld and mostly works on them directly, without running frames; only the last test runs the
 * host. Probe components record what reached them in a journal, or count their updates.
 */
using System.Numerics;
using RamenStall.Engine;

namespace RamenStall.Engine.Tests;

public class TreeTests
{
    [Fact]
    public void Messages_reach_every_matching_component_and_nothing_else()
    {
        using var w = new TestWorld();
        var journal = new List<string>();
        Node n = w.Scene.NewRoot("n");
        n.AddComponent(new Probe { Tag = "x", Journal = journal });
        n.AddComponent(new Probe { Tag = "y", Journal = journal });
        // Discards lines logged while the probes were added, so that only message handling is
        // compared.
        journal.Clear();

        n.SendMessage("Ping");
        n.SendMessage("Hello", "cat");
        n.SendMessage("Note", 42);
        n.SendMessage("NoSuchHandler", 1);
        n.SendMessage("Hello", 7); // wrong argument type: not a match

        // Each message reaches both probes in the order they were added before the next message is
        // sent. Unknown handlers and mismatched arguments are passed over without an error.
        Assert.Equal(new[] { "x:ping", "y:ping", "x:hello cat", "y:hello cat", "x:note 42", "y:note 42" }, journal);
    }

    [Fact]
    public void Components_reach_resources_only_through_a_running_scene()
    {
        using var w = new TestWorld();
        var loose = new Node("Loose").AddComponent<Probe>();
        // A node outside a scene has no host to take resources from; the error names the component
        // and its node to make the cause easy to find.
        var error = Assert.Throws<InvalidOperationException>(() => loose.Resources);
        Assert.Contains("Probe on Loose", error.Message);
        w.Scene.AddRoot(loose.Node);
        Assert.Same(w.Host.Resources, loose.Resources);
    }

    [Fact]
    public void Paths_positions_and_sibling_order()
    {
        using var w = new TestWorld();
        Node canvas = w.Scene.NewRoot("Canvas");
        canvas.LocalScale = new Vector3(2, 2, 1);
        Node panel = canvas.AddChild("Panel");
        panel.LocalPosition = new Vector3(10, -5, 0);
        Node a = panel.AddChild("a");
        Node b = panel.AddChild("b");
        b.LocalPosition = new Vector3(1, 1, 0);
        Node deep = b.AddChild("deep");
        deep.SetActive(false);

        Assert.Same(deep, w.Scene.Find("Canvas/Panel/b/deep"));
        Assert.Same(deep, w.Scene.Find("**/deep"));
        // "#1" is a child index counted from 0, so it picks b, the second child; an index past the
        // end gives null.
        Assert.Same(b, w.Scene.Find("Canvas/Panel/#1"));
        Assert.Null(w.Scene.Find("Canvas/Panel/#5"));
        // The canvas scale applies to both offsets below it: 2 × (10 + 1) = 22 and 2 × (-5 + 1) =
        // -8.
        Assert.Equal(new Vector3(22, -8, 0), b.WorldPosition);
        b.SetAsFirstSibling();
        Assert.Equal(new[] { b, a }, panel.Children);
        Assert.False(deep.ActiveInHierarchy);
        panel.SetActive(false);
        deep.SetActive(true);
        // The node's own flag is on again, but an inactive ancestor still keeps it inactive.
        Assert.False(deep.ActiveInHierarchy);
    }

    [Fact]
    public void Clone_copies_deeply_and_remaps_references_inside_the_copy()
    {
        using var w = new TestWorld();
        Node outside = w.Scene.NewRoot("outside");
        Node proto = w.Scene.NewRoot("guest");
        Node coin = proto.AddChild("coin");
        coin.LocalPosition = new Vector3(3, 4, 0);
        coin.AddComponent(new Image { Color = new Color(1, 0, 0) });
        // One Buddy points inside the cloned subtree and the other outside it. The first must be
        // redirected to the copied coin, the second left as it is.
        var probe = (Probe)proto.AddComponent(new Probe { Tag = "g", Buddy = coin, Counter = 5 });
        var other = (Probe)proto.AddComponent(new Probe { Tag = "o", Buddy = outside });

        // Roots[0] is "outside", the first root made, so the copy becomes its child.
        Node copy = proto.Clone(w.Scene.Roots[0]);

        Node copyCoin = copy.Find("coin")!;
        Assert.NotSame(coin, copyCoin);
        Assert.Equal(coin.LocalPosition, copyCoin.LocalPosition);
        Assert.Equal(new Color(1, 0, 0), copyCoin.GetComponent<Image>()!.Color);
        Probe[] probes = copy.Components.OfType<Probe>().ToArray();
        Assert.Same(copyCoin, probes[0].Buddy);
        Assert.Equal(5, probes[0].Counter);
        Assert.Same(outside, probes[1].Buddy);
        Assert.NotSame(probe.Journal, probes[0].Journal);
        Assert.Same(outside, copy.Parent);
        Assert.Contains("g:awake", probes[0].Journal);
        Assert.NotNull(other);
    }

    [Fact]
    public void Tree_changes_during_an_update_apply_safely()
    {
        using var w = new TestWorld();
        var spawner = (Spawner)w.Scene.NewRoot("spawner").AddComponent(new Spawner());
        w.Host.RunFrames(3);
        Assert.Equal(3, spawner.Node.ChildCount);
        // Children made during a frame start updating on the next one.
        Assert.Equal(new[] { 2, 1, 0 }, spawner.Node.Children.Select(c => c.GetComponent<Probe>()!.Counter));
    }

    private sealed class Spawner : Behaviour
    {
        public override void Update()
        {
            Node child = Node.AddChild("spawned");
            child.AddComponent(new Probe());
            // From the fourth child on, the oldest is destroyed in the middle of the update.
            if (Node.ChildCount > 3)
                Node.Child(0).Destroy();
        }
    }
}

/*
 * Checks how nodes and components are looked up by path and by type when names are not unique. The
 * tests share a scene with two nodes called Food_101, the first under an inactive parent. Find
 * takes the first match in tree order, while FindPreferActive and script paths choose an active
 * one if there is one. The failure texts are compared word for word, so rewording them in the
 * engine breaks these tests.
 */
using RamenStall.Engine;

namespace RamenStall.Engine.Tests;

public class LookupTests
{
    private const string Twins = """
        {"roots":[{"name":"Canvas","children":[
          {"name":"BenchA","active":false,"children":[{"name":"Food_101","components":[{"type":"Probe","Tag":"a"}]}]},
          {"name":"BenchB","children":[{"name":"Food_101","components":[{"type":"Probe","Tag":"b"}]},
                                       {"name":"Coin","components":[{"type":"Image"}]}]}
        ]}]}
        """;

    private static TestWorld OpenTwins() => TestWorld.WithScene("Twins", Twins);

    [Fact]
    public void Components_are_found_up_the_tree_and_across_the_scene_in_tree_order()
    {
        using TestWorld w = OpenTwins();
        Node coin = w.Scene.Require("**/Coin");
        // The search goes upwards only, so the Probe on the sibling Food_101 is not found. The
        // next line shows that it starts at the node itself.
        Assert.Null(coin.GetComponentInParent<Probe>());
        Assert.Same(coin.GetComponent<Image>(), coin.GetComponentInParent<Image>());
        Node food = w.Scene.Require("Canvas/BenchB/Food_101");
        // The path "." stands for the node itself.
        Assert.Equal("b", food.Require<Probe>(".").Tag);
        food.AddChild("Inner");
        Assert.Equal("b", food.Require("Inner").GetComponentInParent<Probe>()!.Tag);
        // Inactive nodes count: a controller may look up a dialog that is still hidden.
        Assert.Equal("a", w.Scene.FindComponent<Probe>()!.Tag);
        Assert.Equal(new[] { "a", "b" }, w.Scene.FindComponents<Probe>().Select(p => p.Tag));
    }

    [Fact]
    public void Require_names_the_path_and_the_scene()
    {
        using TestWorld w = OpenTwins();
        Assert.Equal("no node '**/Missing' in scene 'Twins'", Assert.Throws<NodeNotFoundException>(() => w.Scene.Require("**/Missing")).Message);
        Node bench = w.Scene.Require("Canvas/BenchB");
        Assert.Equal("no node 'Nope' under 'Canvas/BenchB' in scene 'Twins'", Assert.Throws<NodeNotFoundException>(() => bench.Require("Nope")).Message);
        Assert.Equal("node 'Coin' under 'Canvas/BenchB' in scene 'Twins' has no Probe", Assert.Throws<NodeNotFoundException>(() => bench.Require<Probe>("Coin")).Message);
    }

    [Fact]
    public void A_path_matching_several_nodes_is_logged_once_and_the_player_facing_lookup_prefers_active()
    {
        using TestWorld w = OpenTwins();
        var log = new MemoryLogSink();
        // Log is static and shared, so the sink is detached in the finally block even when an
        // assertion fails.
        Log.Attach(log);
        try
        {
            Assert.Equal("Canvas/BenchA/Food_101", w.Scene.Find("**/Food_101")!.PathFromRoot);
            // The same ambiguous lookup is made again on purpose: the Single check below fails if
            // it logs a second line.
            w.Scene.Find("**/Food_101");
            Assert.Equal("Canvas/BenchB/Food_101", w.Scene.FindPreferActive("**/Food_101")!.PathFromRoot);
        }
        finally
        {
            Log.Detach(log);
        }
        Assert.Single(log.Lines, l => l.Message == "'**/Food_101' matches 2 nodes in scene 'Twins': Canvas/BenchA/Food_101, Canvas/BenchB/Food_101; using Canvas/BenchA/Food_101");
        // One active candidate leaves nothing to guess: no second line.
        Assert.DoesNotContain(log.Lines, l => l.Message.Contains("using Canvas/BenchB", StringComparison.Ordinal));
    }

    [Fact]
    public void Script_paths_reach_the_visible_variant_and_hidden_ones_fail_clearly()
    {
        using TestWorld w = OpenTwins();
        var output = new StringWriter();
        var runner = new ScriptRunner(w.Host, w.Host.Step, null, output);
        // The first two lines act on BenchB's copy because it is the active one. The third reaches
        // the hidden copy by its full path, whose Counter is still 0.
        Assert.Equal(0, runner.Run("expect **/Food_101:Probe.Tag \"b\"\nset **/Food_101:Probe.Counter 0\nexpect Canvas/BenchA/Food_101:Probe.Counter 0"));
        w.Scene.Require("Canvas/BenchB").SetActive(false);
        // With both benches hidden there is no active match to prefer, so the path falls back to
        // the first in tree order, and the tap is reported as a failure with result 1.
        Assert.Equal(1, runner.Run("tap **/Food_101"));
        Assert.Contains("FAIL line 1: tap **/Food_101: Canvas/BenchA/Food_101 is inactive", output.ToString());
    }
}

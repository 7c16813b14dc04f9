using RamenStall.Engine;

namespace RamenStall.Engine.Tests;

public class SceneFileTests
{
    [Fact]
    public void Templates_instantiate_with_overrides_and_references_resolve()
    {
        TypeRegistry.Register(typeof(SceneFileTests).Assembly);
        using var w = new TestWorld();
        w.Write("Prefabs/Guest.json", """
            {"name":"Guest","size":[50,80],"components":[{"type":"Probe","Tag":"guest","Buddy":"@Coin"}],
             "children":[{"name":"Coin","active":false}]}
            """);
        w.Write("Scenes/Street.json", """
            {"roots":[{"name":"Canvas","children":[
              {"name":"First","template":"Prefabs/Guest","pos":[10,20],"components":[{"type":"Probe","Counter":7}]},
              {"template":"Prefabs/Guest"}]}]}
            """);
        Scene s = w.Open("Street");
        Node first = s.Find("Canvas/First")!;
        Probe p = first.GetComponent<Probe>()!;
        Assert.Equal(("guest", 7), (p.Tag, p.Counter));
        Assert.Same(first.Find("Coin"), p.Buddy);
        Assert.Equal(10, first.LocalPosition.X);
        Node second = s.Find("Canvas/#1")!;
        Assert.Equal("Guest", second.Name);
        Assert.Same(second.Find("Coin"), second.GetComponent<Probe>()!.Buddy);
    }

    [Theory]
    [InlineData("""{"roots":[{"name":"A","components":[{"type":"Nope"}]}]}""", "Scenes/Bad.json: node A: unknown component type 'Nope'")]
    [InlineData("""{"roots":[{"name":"A","children":[{"name":"B","components":[{"type":"Probe","Buddy":"@A/Z"}]}]}]}""", "Scenes/Bad.json: node A/B:")]
    [InlineData("""{"roots":[{"name":"A","components":[{"type":"Probe","Wings":2}]}]}""", "Scenes/Bad.json: node A: component Probe has no field 'Wings'")]
    [InlineData("""{"roots":[{"name":"A","pos":"up"}]}""", "Scenes/Bad.json: node A:")]
    [InlineData("""{"roots":[{"name":"A",]""", "Scenes/Bad.json: not valid JSON")]
    [InlineData("""{"roots":[{"name":"A","template":"Prefabs/None"}]}""", "Scenes/Bad.json: node A: template 'Prefabs/None' not found")]
    public void Bad_scene_files_say_file_node_and_problem(string json, string message)
    {
        TypeRegistry.Register(typeof(SceneFileTests).Assembly);
        using var w = new TestWorld();
        w.Write("Scenes/Bad.json", json);
        var e = Assert.Throws<SceneLoadException>(() => w.Host.OpenScene("Bad"));
        Assert.StartsWith(message, e.Message);
    }
}

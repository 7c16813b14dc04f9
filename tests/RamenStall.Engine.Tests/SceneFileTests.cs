/*
 * Checks how scene JSON becomes nodes and components, and how mistakes in it are reported. Each
 * test registers the component types of this assembly, writes its files into a TestWorld and opens
 * the scene by name. The good cases cover templates with overrides, repeated entries and "@"
 * references; the bad ones check that the error names file, node and problem.
 */
using RamenStall.Engine;

namespace RamenStall.Engine.Tests;

public class SceneFileTests
{
    [Fact]
    public void Templates_instantiate_with_overrides_and_references_resolve()
    {
        // Registration lets the JSON name Probe as a component type. It comes before the scene is
        // opened.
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
        // The entry's Probe is merged into the template's instead of being added next to it: Tag
        // comes from the template and Counter from the scene.
        Assert.Equal(("guest", 7), (p.Tag, p.Counter));
        Assert.Same(first.Find("Coin"), p.Buddy);
        Assert.Equal(10, first.LocalPosition.X);
        // "#1" picks a child by position counted from zero, here the second guest. It has no name
        // of its own and takes the template's.
        Node second = s.Find("Canvas/#1")!;
        Assert.Equal("Guest", second.Name);
        Assert.Same(second.Find("Coin"), second.GetComponent<Probe>()!.Buddy);
    }

    [Fact]
    public void A_repeated_entry_numbers_its_copies_and_steps_them_along()
    {
        TypeRegistry.Register(typeof(SceneFileTests).Assembly);
        using var w = new TestWorld();
        // A PNG header is all the headless resources read of a picture.
        byte[] png = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0, 0, 0, 30, 0, 0, 0, 20];
        Directory.CreateDirectory(Path.Combine(w.Root, "Image"));
        File.WriteAllBytes(Path.Combine(w.Root, "Image/pic.png"), png);
        w.Write("Prefabs/Slot.json", """{"name":"Slot","size":[10,10],"components":[{"type":"Probe","Tag":"slot"}]}""");
        w.Write("Scenes/Bench.json", """
            {"roots":[{"name":"Canvas","children":[
              {"name":"Food_{i}","template":"Prefabs/Slot","pos":[-100,50],"repeat":{"from":101,"to":103,"step":[100,-10]},
               "components":[{"type":"Probe","Tag":"food {i}","Buddy":"@Canvas/Food_{i}/Pic"}],
               "children":[{"name":"Pic","size":[5,5],"components":[{"type":"Image","Sprite":"Image/pic","NativeSize":true}]}]},
              {"name":"Bowl_{i}","repeat":{"from":1,"to":2}}]}]}
            """);
        Scene s = w.Open("Bench");
        Node canvas = s.Require("Canvas");
        Assert.Equal(["Food_101", "Food_102", "Food_103", "Bowl_1", "Bowl_2"], canvas.Children.Select(c => c.Name));
        Node food = s.Require("Canvas/Food_102");
        // The first copy stays at the entry's position and later ones add the step: copy 102 is at
        // (-100 + 100, 50 - 10) = (0, 40).
        Assert.Equal(new System.Numerics.Vector3(0, 40, 0), food.LocalPosition);
        Probe probe = food.GetComponent<Probe>()!;
        Assert.Equal("food 102", probe.Tag);
        // The counter is filled in before the reference is resolved, so each copy's Buddy is the
        // Pic under that same copy.
        Assert.Same(food.Find("Pic"), probe.Buddy);
        Image pic = food.Require<Image>("Pic");
        Assert.True(pic.NativeSize);
        // NativeSize replaces the 5 by 5 written in the file with the picture's own size.
        Assert.Equal(new System.Numerics.Vector2(30, 20), pic.Node.Size);
        // Without a step the copies are not moved apart.
        Assert.Equal(System.Numerics.Vector3.Zero, s.Require("Canvas/Bowl_2").LocalPosition);
    }

    /// <summary>
    /// Node paths in the messages run from the root, as in A/B, and for a failed repeat show the
    /// name with {i} still in it. Broken JSON has no node to name, so only the file is given.
    /// </summary>
    [Theory]
    [InlineData("""{"roots":[{"name":"A","repeat":{"from":1,"to":2}}]}""", "Scenes/Bad.json: node A: \"repeat\": the name needs {i} for the counter")]
    [InlineData("""{"roots":[{"name":"A{i}","repeat":{"from":3,"to":1}}]}""", "Scenes/Bad.json: node A{i}: \"repeat\": from 3 to 1 must count up")]
    [InlineData("""{"roots":[{"name":"A","children":[{"name":"B","components":[{"type":"Ledger"}]}]}]}""", "Scenes/Bad.json: node A/B: component Ledger: field 'Totals' (Dictionary<String, Int32>) would be shared between a clone and its original;")]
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
        // Only the beginning is compared, because some messages go on with details that the cases
        // leave out.
        Assert.StartsWith(message, e.Message);
    }
}

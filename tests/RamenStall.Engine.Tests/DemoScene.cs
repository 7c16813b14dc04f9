/*
 * Holds one scene as JSON and opens it in a new TestWorld, which the caller must dispose. Tests
 * rely on its node paths, positions and sizes, so a change to the layout can move their tap
 * points.
 */
namespace RamenStall.Engine.Tests;

/// <summary>A small scene with the shapes the input and script tests need.</summary>
public static class DemoScene
{
    /// <summary>
    /// Sibling order and overlap matter here. Cover follows Under at the same place and hides it.
    /// Outside is centred 90 above Window, whose half height is 50, so the mask cuts it away. Coin
    /// has no Probe, which sends its taps up to Button. Content is taller than List and can
    /// therefore scroll.
    /// </summary>
    public const string Json = """
        {"roots":[{"name":"Canvas","size":[640,1136],"children":[
          {"name":"Button","pos":[0,200],"size":[100,60],
           "components":[{"type":"Image","DrawWhenEmpty":true},{"type":"Probe","Tag":"button","Buddy":"@Canvas/List"}],
           "children":[{"name":"Label","components":[{"type":"Label","Text":"Go"}]},
                       {"name":"Coin","pos":[30,0],"size":[20,20],"components":[{"type":"Image","DrawWhenEmpty":true}]}]},
          {"name":"Hidden","pos":[0,-200],"size":[100,60],"active":false,
           "components":[{"type":"Image"},{"type":"Probe","Tag":"hidden"}]},
          {"name":"Under","pos":[200,0],"size":[80,80],"components":[{"type":"Image"},{"type":"Probe","Tag":"under"}]},
          {"name":"Cover","pos":[200,0],"size":[120,120],"blocker":true,"components":[{"type":"Image"}]},
          {"name":"Window","pos":[0,-300],"size":[200,100],"blocker":true,
           "components":[{"type":"Image"},{"type":"Mask","ShowMaskGraphic":false}],
           "children":[{"name":"Outside","pos":[0,90],"size":[40,40],"components":[{"type":"Image"},{"type":"Probe","Tag":"outside"}]}]},
          {"name":"List","pos":[-200,0],"size":[200,300],
           "components":[{"type":"RectClip"},{"type":"ScrollView","Content":"@Canvas/List/Content"}],
           "children":[{"name":"Content","size":[200,900],"components":[{"type":"TapArea"}]}]}
        ]}]}
        """;

    public static TestWorld Open() => TestWorld.WithScene("Demo", Json);
}

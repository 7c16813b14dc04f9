/*
 * Checks how pointer, key and pad input travels from the queue to nodes and game code. Scene tests
 * queue input on the host, call Step to have it processed, and then read Probe journals or node
 * positions. The router tests drive an InputRouter directly, without a scene, and look at what one
 * Process call exposes and the next one clears. The last tests cover the names by which scripts
 * refer to keys and pad buttons.
 */
using System.Numerics;
using RamenStall.Engine;

namespace RamenStall.Engine.Tests;

public class InputTests
{
    /// <summary>
    /// The path must lead to a node with a Probe; otherwise the lookup fails with a null reference.
    /// </summary>
    private static List<string> Journal(TestWorld w, string path) => w.Scene.Find(path)!.GetComponent<Probe>()!.Journal;

    [Fact]
    public void A_tap_on_a_child_goes_to_the_nearest_handler_above_it()
    {
        using TestWorld w = DemoScene.Open();
        w.Host.QueueTap(new Vector2(30, 200)); // the coin inside the button
        w.Host.Step();
        Assert.Contains("button:tap", Journal(w, "Canvas/Button"));
        Assert.Same(w.Scene.Find("Canvas/List"), w.Scene.Find("Canvas/Button")!.GetComponent<Probe>()!.Buddy);
    }

    [Theory]
    [InlineData(200, 0, "Canvas/Cover")]            // covered by a later sibling
    [InlineData(0, -210, null)]                      // the child pokes out of its mask there
    [InlineData(0, -300, "Canvas/Window")]
    [InlineData(400, 400, null)]                     // nothing there
    public void Hit_testing_takes_the_top_target_inside_its_masks(float x, float y, string? expected)
    {
        using TestWorld w = DemoScene.Open();
        // HitTest only answers which node is on top and delivers nothing. At (0, -210) the child
        // Outside has its centre, but Window ends at -250, so the mask rules the child out and the
        // result is null.
        Node? hit = HitTest.TopTarget(w.Scene, new Vector2(x, y));
        Assert.Equal(expected, hit?.PathFromRoot);
    }

    /// <summary>
    /// Customer's rectangle ends at x = 50 while its Coin spans 60 to 100. Glow lies over Button
    /// and is wider, 50 to each side against 30. Backdrop blocks, and it covers both Behind and the
    /// root of its own Dialog.
    /// </summary>
    private const string Taps = """
        {"roots":[{"name":"Canvas","children":[
          {"name":"Customer","size":[100,100],"components":[{"type":"Probe","Tag":"customer"}],
           "children":[{"name":"Coin","pos":[80,0],"size":[40,40],"components":[{"type":"Image"}]}]},
          {"name":"Button","pos":[0,200],"size":[60,60],"components":[{"type":"Probe","Tag":"button"}]},
          {"name":"Glow","pos":[0,200],"size":[100,100],"components":[{"type":"Image"}]},
          {"name":"Behind","pos":[0,-200],"size":[50,50],"components":[{"type":"Probe","Tag":"behind"}]},
          {"name":"Dialog","pos":[0,-200],"size":[200,200],"components":[{"type":"Probe","Tag":"dialog"}],
           "children":[{"name":"Backdrop","size":[200,200],"blocker":true,"children":[
             {"name":"Panel","size":[100,100],"components":[{"type":"Image"}]},
             {"name":"Close","pos":[80,80],"size":[30,30],"components":[{"type":"Probe","Tag":"close"}]}]}]}
        ]}]}
        """;

    /// <summary>
    /// The points follow from the layout: x = 45 is on Glow but beyond Button's edge at 30, and
    /// Close sits at -200 + 80 = -120.
    /// </summary>
    [Theory]
    [InlineData(80, 0, "customer")]   // a picture inside the customer, outside its own rectangle
    [InlineData(0, 200, "button")]    // decoration over a button lets the tap through
    [InlineData(45, 200, null)]       // decoration alone takes nothing
    [InlineData(0, -200, null)]       // the backdrop swallows it: neither what lies under nor the dialog's root
    [InlineData(80, -120, "close")]
    public void Taps_reach_handlers_through_pictures_and_stop_at_blockers(float x, float y, string? expected)
    {
        using TestWorld w = TestWorld.WithScene("Taps", Taps);
        w.Host.QueueTap(new Vector2(x, y));
        w.Host.Step();
        // Taps are gathered from the probes of the whole scene, so a tap that reaches a second
        // handler fails the test as well as one that goes missing.
        string[] taps = w.Scene.FindComponents<Probe>().SelectMany(p => p.Journal).Where(l => l.EndsWith(":tap", StringComparison.Ordinal)).ToArray();
        Assert.Equal(expected == null ? [] : [expected + ":tap"], taps);
    }

    [Fact]
    public void A_drag_moves_the_nearest_scroll_view_and_is_not_a_tap()
    {
        using TestWorld w = DemoScene.Open();
        Node content = w.Scene.Find("Canvas/List/Content")!;
        w.Host.Input.Enqueue(new PointerEvent(PointerPhase.Down, new Vector2(-200, 0)));
        w.Host.Step();
        // Ten moves of 10 units, one per frame, give the scroll view a steady speed to carry on
        // with after release.
        for (int i = 1; i <= 10; i++)
        {
            w.Host.Input.Enqueue(new PointerEvent(PointerPhase.Move, new Vector2(-200, 10 * i)));
            w.Host.Step();
        }
        // The content has followed the pointer over the full 100 units, so no distance is lost
        // before the drag is recognised, and it moves only vertically.
        Assert.Equal(100, content.LocalPosition.Y, 1);
        Assert.Equal(0, content.LocalPosition.X);
        w.Host.Input.Enqueue(new PointerEvent(PointerPhase.Up, new Vector2(-200, 100)));
        // Five seconds let the glide die out. The extra second afterwards must not change the
        // position at all, hence the exact comparison.
        w.Host.RunSeconds(5);
        float settled = content.LocalPosition.Y;
        Assert.InRange(settled, 101, 500); // a glide after release, then rest
        w.Host.RunSeconds(1);
        Assert.Equal(settled, content.LocalPosition.Y);
        Assert.DoesNotContain("button:tap", w.Scene.Find("Canvas/Button")!.GetComponent<Probe>()!.Journal);
    }

    [Fact]
    public void Back_key_reads_pressed_for_one_frame()
    {
        using TestWorld w = DemoScene.Open();
        // The press waits until the next Step, is visible during that frame and is gone after the
        // following one.
        w.Host.Input.PressBack();
        w.Host.Step();
        Assert.True(w.Host.Input.BackPressed);
        w.Host.Step();
        Assert.False(w.Host.Input.BackPressed);
    }

    [Fact]
    public void Key_presses_reach_one_frame_in_order_and_escape_is_the_back_key_too()
    {
        var input = new InputRouter();
        input.PressKey(Key.D1);
        input.PressKey(Key.Tab, KeyModifiers.Shift);
        input.PressKey(Key.Escape);
        input.Process(null, 1 / 60f);
        // Escape shows up both as an ordinary key press and as BackPressed, so code that handles
        // both sees a single press twice.
        Assert.Equal([new KeyPress(Key.D1, KeyModifiers.None), new KeyPress(Key.Tab, KeyModifiers.Shift), new KeyPress(Key.Escape, KeyModifiers.None)], input.KeysPressed);
        Assert.True(input.BackPressed);
        // WasPressed looks at the key alone: Tab counts although it was pressed with Shift.
        Assert.True(input.WasPressed(Key.Tab));

        input.Process(null, 1 / 60f);
        Assert.Empty(input.KeysPressed);
        Assert.False(input.BackPressed);
    }

    [Fact]
    public void Pad_presses_reach_one_frame_in_order()
    {
        var input = new InputRouter();
        input.PressPad(PadButton.Down);
        input.PressPad(PadButton.A);
        input.PressPad(PadButton.Down);
        input.Process(null, 1 / 60f);
        // Repeated presses of one button within a frame are kept separately and in order, not
        // merged.
        Assert.Equal([PadButton.Down, PadButton.A, PadButton.Down], input.PadPressed);
        Assert.True(input.WasPressed(PadButton.A));
        Assert.False(input.WasPressed(PadButton.B));

        input.Process(null, 1 / 60f);
        Assert.Empty(input.PadPressed);
    }

    /// <summary>
    /// Names ignore case. "none" and "3" are refused although an enum parse would accept both, so a
    /// script cannot name a button by number or ask for no button.
    /// </summary>
    [Theory]
    [InlineData("a", PadButton.A)]
    [InlineData("Start", PadButton.Start)]
    [InlineData("leftshoulder", PadButton.LeftShoulder)]
    [InlineData("stickup", PadButton.StickUp)]
    [InlineData("none", PadButton.None)]
    [InlineData("3", PadButton.None)]
    [InlineData("trigger", PadButton.None)]
    public void Scripts_name_pad_buttons_by_position(string text, PadButton expected)
    {
        bool known = ScriptRunner.TryParsePad(text, out PadButton button);
        Assert.Equal(expected != PadButton.None, known);
        if (known)
            Assert.Equal(expected, button);
    }

    /// <summary>
    /// A single digit means the digit key, so "7" is D7, and modifiers are joined in front with
    /// plus signs.
    /// </summary>
    [Theory]
    [InlineData("escape", Key.Escape, KeyModifiers.None)]
    [InlineData("F1", Key.F1, KeyModifiers.None)]
    [InlineData("7", Key.D7, KeyModifiers.None)]
    [InlineData("shift+tab", Key.Tab, KeyModifiers.Shift)]
    [InlineData("ctrl+alt+q", Key.Q, KeyModifiers.Control | KeyModifiers.Alt)]
    public void Scripts_name_keys_as_players_do(string text, Key key, KeyModifiers modifiers)
    {
        Assert.True(ScriptRunner.TryParseKey(text, out KeyPress press));
        Assert.Equal(new KeyPress(key, modifiers), press);
    }

    /// <summary>
    /// "12" is no digit key and must not slip through as a numeric enum value; an unknown modifier
    /// spoils the whole name.
    /// </summary>
    [Theory]
    [InlineData("none")]
    [InlineData("12")]
    [InlineData("hyper+a")]
    [InlineData("")]
    public void A_name_that_is_no_key_is_refused(string text) => Assert.False(ScriptRunner.TryParseKey(text, out _));
}

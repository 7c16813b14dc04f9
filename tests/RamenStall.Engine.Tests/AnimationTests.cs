/*
 * Pins down how tweens and JSON-declared clips move nodes over time, with and without the
 * reduce-motion setting. A test builds a TestWorld, starts a tween or an AnimationPlayer on a
 * node, moves time on and then reads the node's transform, colour or active flag. Time moves in
 * two ways: ManualClock.Advance followed by RunFrame makes one jump of exact size, while
 * RunSeconds plays a stretch of time. Advancing the clock alone changes nothing on the node, so a
 * frame must run before the values are read. Clip events are observed through the journal of a
 * Probe on the same node.
 */
using System.Numerics;
using RamenStall.Engine;

namespace RamenStall.Engine.Tests;

public class AnimationTests
{
    /// <summary>
    /// The position depends on the clock's time and not on how many frames ran, so one large jump
    /// must land where ValueAt says it should.
    /// </summary>
    [Fact]
    public void Tweens_are_functions_of_absolute_time_and_reverse_exactly()
    {
        using var w = new TestWorld();
        Node n = w.Scene.NewRoot("n");
        TweenPosition t = TweenPosition.Begin(n, 1f, new Vector3(100, 0, 0));
        // A second Begin on the same node hands back the tween already there instead of adding
        // another, so two tweens never fight over one position.
        Assert.Same(t, TweenPosition.Begin(n, 1f, new Vector3(100, 0, 0)));
        Assert.Single(n.Components.OfType<TweenPosition>());

        w.Host.ManualClock.Advance(0.5);
        w.Host.RunFrame();
        float half = n.LocalPosition.X;
        Assert.Equal(t.ValueAt(w.Host.Clock.CurrentTime).X, half, 3);
        Assert.True(half > 50, "ease-out is past the middle at half time");

        // The total is now 1.25 s for a 1 s tween: the value must stop at the target of 100 rather
        // than overshoot, and the tween must report that it has ended.
        w.Host.ManualClock.Advance(0.75);
        w.Host.RunFrame();
        Assert.Equal(100, n.LocalPosition.X, 3);
        Assert.False(t.IsPlaying);

        // Reversing a finished tween runs it from the end back to its start value. One full second
        // covers the whole 1 s duration, so X is 0 again.
        t.PlayReverse();
        w.Host.ManualClock.Advance(1.0);
        w.Host.RunFrame();
        Assert.Equal(0, n.LocalPosition.X, 3);
    }

    [Fact]
    public void A_tween_begun_off_stage_plays_once_its_node_joins_the_scene_and_stays_single()
    {
        using var w = new TestWorld();
        var n = new Node("loose");
        TweenPosition t = TweenPosition.Begin(n, 0.5f, new Vector3(0, 50, 0));
        // AddComponent refuses a second TweenPosition on one node, even while the node is in no
        // scene. Begin avoids this by reusing the existing one.
        Assert.Throws<InvalidOperationException>(() => n.AddComponent(new TweenPosition()));
        // Joining a live scene is what lets the tween run. The 0.6 s that follow outlast its 0.5 s
        // duration, so it has finished by the checks.
        n.SetParent(w.Scene.NewRoot("stage"));
        w.Host.RunSeconds(0.6);
        Assert.Equal(50, n.LocalPosition.Y, 3);
        Assert.False(t.IsPlaying);
    }

    /// <summary>
    /// The amount is the fraction of the way from 1 to 2. After 1.25 durations Loop has wrapped to
    /// 0.25, while PingPong is on its way back at 2 - 1.25 = 0.75; after 2.25 it is going forward
    /// again at 0.25.
    /// </summary>
    [Theory]
    [InlineData(TweenStyle.Loop, 1.25, 0.25)]
    [InlineData(TweenStyle.PingPong, 1.25, 0.75)]
    [InlineData(TweenStyle.PingPong, 2.25, 0.25)]
    public void Looping_styles_repeat(TweenStyle style, double at, float amount)
    {
        using var w = new TestWorld();
        Node n = w.Scene.NewRoot("n");
        TweenScale t = TweenScale.Begin(n, 1f, new Vector3(2, 2, 2));
        t.From = Vector3.One;
        t.Ease = Ease.Linear;
        t.Style = style;
        // From, Ease and Style are set after Begin has started the tween, so the run is started
        // again with them before time moves.
        t.Restart();
        w.Host.ManualClock.Advance(at);
        w.Host.RunFrame();
        Assert.Equal(1 + amount, n.LocalScale.X, 3);
        Assert.True(t.IsPlaying);
    }

    /// <summary>
    /// The clip addresses its child by the path "star", and its event names the public method Ping
    /// on a component of the player's own node.
    /// </summary>
    [Fact]
    public void Animation_sets_play_tracks_and_call_events_by_name()
    {
        using var w = new TestWorld();
        w.Write("Anim/Pop.json", """
            {"clips":[{"name":"pop","length":1,"tracks":[
              {"path":"star","property":"scale","keys":[{"t":0,"v":[0,0,1]},{"t":1,"v":[2,2,1]}]},
              {"path":"star","property":"active","keys":[{"t":0,"v":false},{"t":0.5,"v":true}]}],
             "events":[{"t":0.75,"call":"Ping"}]}]}
            """);
        var journal = new List<string>();
        Node n = w.Scene.NewRoot("n");
        Node star = n.AddChild("star");
        n.AddComponent(new Probe { Tag = "p", Journal = journal });
        var player = n.AddComponent<AnimationPlayer>();
        player.AddSet("Anim/Pop");
        Assert.True(player.Play("pop"));
        // Play applies the pose at time 0 at once: the star is already inactive before a frame has
        // run.
        Assert.False(star.ActiveSelf);

        // Halfway, the scale is interpolated between 0 and 2 to give 1, whereas the active track
        // has no in-between values and switches at its 0.5 s key. The event at 0.75 s must still
        // be waiting.
        w.Host.RunSeconds(0.5);
        Assert.Equal(1, star.LocalScale.X, 2);
        Assert.True(star.ActiveSelf);
        Assert.DoesNotContain("p:ping", journal);
        // At 1.1 s in total the clip has passed its event and its end. Single proves that the
        // event fired exactly once, and the scale rests on the last key.
        w.Host.RunSeconds(0.6);
        Assert.Equal(2, star.LocalScale.X, 3);
        Assert.Single(journal, "p:ping");
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void A_clip_declared_on_a_node_in_a_scene_file_plays_on_activation()
    {
        using var w = new TestWorld();
        w.Write("Scenes/Blink.json", """
            {"roots":[{"name":"Lamp","components":[{"type":"AnimationPlayer","AutoPlay":"blink","Clips":[
              {"name":"blink","length":1,"loop":true,"tracks":[{"property":"alpha","keys":[{"t":0,"v":1},{"t":0.5,"v":0},{"t":1,"v":1}]}]}]},
              {"type":"Image"}]}]}
            """);
        Scene s = w.Open("Blink");
        var player = s.Require<AnimationPlayer>("Lamp");
        Assert.Equal("blink", player.CurrentClip);
        // Half a second reaches the middle key, where alpha is 0. The track names no path, so it
        // acts on the Lamp node itself.
        w.Host.RunSeconds(0.5);
        Assert.Equal(0, s.Require<Image>("Lamp").Color.A, 1);
    }
}

/// <summary>The player's "reduce motion", kept once by the engine for every tween and clip.</summary>
public class ReducedMotionTests
{
    [Fact]
    public void Moves_land_at_once_and_back_and_forth_holds_still()
    {
        using var w = new TestWorld();
        w.Host.ReduceMotion = true;
        Node mover = w.Scene.NewRoot("mover");
        TweenPosition move = TweenPosition.Begin(mover, 1f, new Vector3(100, 0, 0));
        // With motion reduced, Begin puts the node on its target before a frame runs. IsPlaying is
        // checked only after the next frame.
        Assert.Equal(100, mover.LocalPosition.X, 3);
        w.Host.RunFrame();
        Assert.False(move.IsPlaying);

        Node bob = w.Scene.NewRoot("bob");
        TweenPosition swing = bob.AddComponent<TweenPosition>();
        swing.From = Vector3.Zero;
        swing.To = new Vector3(0, 20, 0);
        swing.Duration = 0.5f;
        swing.Style = TweenStyle.PingPong;
        swing.Restart();
        // A PingPong tween has no final place to jump to, so it stays at From for as long as
        // motion is reduced.
        w.Host.RunSeconds(0.3);
        Assert.Equal(0, bob.LocalPosition.Y, 3);

        // Allowed again, it goes on from where it held.
        w.Host.ReduceMotion = false;
        // A quarter second is half of the 0.5 s swing towards 20. The limit of 5 shows that it is
        // moving without tying the test to the easing curve.
        w.Host.RunSeconds(0.25);
        Assert.True(bob.LocalPosition.Y > 5);
    }

    [Fact]
    public void A_clip_shows_its_last_pose_at_once_but_keeps_its_events_and_flags_on_time()
    {
        using var w = new TestWorld();
        w.Host.ReduceMotion = true;
        Node n = w.Scene.NewRoot("coin");
        Probe probe = n.AddComponent<Probe>();
        var player = n.AddComponent<AnimationPlayer>();
        player.Clips.Add(new AnimationClip("fly", 1f, false,
        [
            new AnimationTrack("", TrackProperty.Position, [new Keyframe(0, new Vector4(0, 0, 0, 0)), new Keyframe(1, new Vector4(0, 300, 0, 0))]),
            new AnimationTrack("", TrackProperty.Alpha, [new Keyframe(0, new Vector4(1, 0, 0, 0)), new Keyframe(1, new Vector4(0, 0, 0, 0))]),
        ],
        [new AnimationEvent(1f, "Ping", null)]));
        // The alpha track is read back through this Image's colour, so the node needs one before
        // the clip plays.
        n.AddComponent<Image>();
        player.Play("fly");
        w.Host.RunSeconds(0.5);
        // Only the movement jumps ahead. At half time the position is already at its last key,
        // 300, but the fade is still near 0.5 and the event at 1 s has not been called.
        Assert.Equal(300, n.LocalPosition.Y, 3);
        Assert.InRange(n.GetComponent<Image>()!.Color.A, 0.4f, 0.6f);
        // The probe's Tag is left empty, so its journal line is ":ping" with nothing before the
        // colon.
        Assert.DoesNotContain(":ping", probe.Journal);
        w.Host.RunSeconds(0.6);
        Assert.Contains(":ping", probe.Journal);
    }
}

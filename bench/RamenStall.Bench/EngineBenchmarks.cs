/*
 * Measures three engine costs without a window: a frame with many sleeping routines, a frame of a
 * populated tree, and one message sent by name. Setup builds two separate hosts, so the parked
 * routines add nothing to the tree's frame. The small behaviours do next to no work, which leaves
 * the engine's own cost as the figure.
 */
using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using RamenStall.Engine;

namespace RamenStall.Bench;

/// <summary>The engine's per-frame costs: scheduler, tree update with tweens, messages by name.</summary>
[MemoryDiagnoser]
public class EngineBenchmarks
{
    private HeadlessHost _schedulerHost = null!;
    private HeadlessHost _treeHost = null!;
    private Node _target = null!;
    private readonly object _arg = "x";

    public sealed class Waiter : Behaviour
    {
        public IEnumerator Wait(float s)
        {
            yield return new WaitForSeconds(s);
        }
    }

    public sealed class Ticker : Behaviour
    {
        public int Ticks;
        public override void Update() => Ticks++;
        public void OnFoodBtnClick(object o) => Ticks++;
    }

    public sealed class Listener : Behaviour
    {
        public int Heard;
        public void OnFoodBtnClick(object o) => Heard++;
    }

    [GlobalSetup]
    public void Setup()
    {
        var resources = new Resources(Path.GetTempPath());

        // 10,000 routines parked far in the future: a frame should not pay for them.
        _schedulerHost = new HeadlessHost(resources);
        Scene s = _schedulerHost.OpenEmptyScene();
        var waiter = s.NewRoot("w").AddComponent<Waiter>();
        // Adding i gives every routine its own wake time, 1,000,000 to 1,009,999 s, whole numbers
        // a float still holds exactly.
        for (int i = 0; i < 10_000; i++)
            waiter.StartCoroutine(waiter.Wait(1_000_000f + i));

        // 1,000 nodes, a behaviour on every tenth, 50 looping tweens.
        _treeHost = new HeadlessHost(resources);
        Scene t = _treeHost.OpenEmptyScene();
        Node root = t.NewRoot("Canvas");
        int made = 1;
        var parents = new List<Node> { root };
        while (made < 1000)
        {
            // Entry k of the list is node k, with the root at 0, so made / 8 always points at an
            // existing node: n1 to n7 hang from the root, n17 from n2.
            Node parent = parents[made / 8];
            Node n = parent.AddChild("n" + made);
            n.AddComponent(new Image());
            if (made % 10 == 0)
                n.AddComponent<Ticker>();
            if (made % 20 == 0)
            {
                TweenPosition tw = TweenPosition.Begin(n, 1f, new Vector3(10, 10, 0));
                // Ping-pong keeps the tween moving however many frames are measured; one that
                // ended would make later frames cheaper.
                tw.Style = TweenStyle.PingPong;
                tw.Restart();
            }
            parents.Add(n);
            made++;
        }
        _treeHost.RunFrames(2);

        _target = root.AddChild("btn");
        // Ticker and Listener both declare OnFoodBtnClick, so the name matches on two components
        // of this node.
        _target.AddComponent<Ticker>();
        _target.AddComponent<Listener>();
        _target.AddComponent(new Image());
    }

    [Benchmark(Description = "frame with 10,000 pending routines")]
    public void SchedulerFrame() => _schedulerHost.Step();

    [Benchmark(Description = "frame of a 1,000-node tree with 50 tweens")]
    public void TreeFrame() => _treeHost.Step();

    [Benchmark(Description = "message by name to a node with 3 components")]
    public void Message() => _target.SendMessage("OnFoodBtnClick", _arg);
}

/*
 * Checks the scene scheduler: delayed calls, coroutines, delayed destruction and scene changes.
 * Tests queue work on components of a TestWorld, advance the headless host by steps or seconds,
 * and compare what the work wrote to a journal or list. Time moves only when the host is stepped,
 * in frames of 1/60 s, so the exact times and frame numbers asserted here repeat on each run.
 */
using RamenStall.Engine;

namespace RamenStall.Engine.Tests;

public class SchedulerTests
{
    [Fact]
    public void Delayed_calls_run_in_due_order_with_ties_in_schedule_order_after_updates()
    {
        using var w = new TestWorld();
        var journal = new List<string>();
        var a = w.Scene.NewRoot("a").AddComponent(new Probe { Tag = "a", Journal = journal }) as Probe;
        var b = w.Scene.NewRoot("b").AddComponent(new Probe { Tag = "b", Journal = journal }) as Probe;
        // Drops what adding the probes logged; the start lines still appear, since they are
        // written in the first frame.
        journal.Clear();
        // Scheduled first but due last: b's 0.25 s call overtakes it, and the three calls due at
        // 0.5 s then keep the order of these lines.
        a!.Invoke(nameof(Probe.Later), 0.5f);
        b!.Invoke(nameof(Probe.Later), 0.25f);
        a.Invoke(nameof(Probe.Ping), 0.5f);
        b.Schedule(0.5f, () => journal.Add("b:handle"));

        w.Host.RunSeconds(1);

        Assert.Equal(new[] { "a:start", "b:start", "b:later@0.25", "a:later@0.5", "a:ping", "b:handle" }, journal);
    }

    [Fact]
    public void Destroyed_or_cancelled_work_never_runs()
    {
        using var w = new TestWorld();
        var journal = new List<string>();
        var p = (Probe)w.Scene.NewRoot("p").AddComponent(new Probe { Tag = "p", Journal = journal });
        var q = (Probe)w.Scene.NewRoot("q").AddComponent(new Probe { Tag = "q", Journal = journal });
        p.Invoke(nameof(Probe.Ping), 0.2f);
        p.StartCoroutine(p.Steps());
        ScheduledTask? handle = q.Invoke(nameof(Probe.Later), 0.2f);
        q.Invoke(nameof(Probe.Ping), 0.3f);
        Assert.True(q.IsInvoking(nameof(Probe.Ping)));
        // Two ways to cancel are covered: through the returned handle, and by method name.
        handle!.Cancel();
        q.CancelInvoke(nameof(Probe.Ping));
        // One frame passes before p is destroyed, well short of the 0.2 s at which its call falls
        // due.
        w.Host.Step();
        p.Node.Destroy();
        w.Host.RunSeconds(1);

        Assert.DoesNotContain("p:ping", journal);
        Assert.DoesNotContain(journal, l => l.StartsWith("p:step1", StringComparison.Ordinal) || l.StartsWith("q:later", StringComparison.Ordinal) || l == "q:ping");
    }

    [Fact]
    public void Routines_wait_seconds_then_frames_and_read_the_world_when_they_resume()
    {
        using var w = new TestWorld();
        var journal = new List<string>();
        var p = (Probe)w.Scene.NewRoot("p").AddComponent(new Probe { Tag = "p", Journal = journal });
        w.Host.Step();
        p.StartCoroutine(p.Steps());
        w.Host.RunSeconds(0.5);
        // The routine starts after one frame, so its half second ends at frame 31: 31/60 = 0.517.
        // The counter also reads 31, which shows that the routine sees the world as of resuming,
        // not as of starting.
        Assert.Contains(journal, l => l.StartsWith("p:step1@0.517", StringComparison.Ordinal) && l.EndsWith("counter 31", StringComparison.Ordinal));
        Assert.DoesNotContain(journal, l => l.StartsWith("p:step2", StringComparison.Ordinal));
        // The one-frame wait ends at frame 32: 32/60 = 0.533.
        w.Host.Step();
        Assert.Contains(journal, l => l.StartsWith("p:step2@0.533", StringComparison.Ordinal));
    }

    [Fact]
    public void A_routine_started_during_an_update_waits_a_whole_frame_on_yield_null()
    {
        using var w = new TestWorld();
        var starter = (Starter)w.Scene.NewRoot("s").AddComponent(new Starter());
        w.Host.Step();
        // Had the null yield resumed within the same frame, this list would already hold 1 twice.
        Assert.Equal(new long[] { 1 }, starter.Frames);
        w.Host.Step();
        Assert.Equal(new long[] { 1, 2 }, starter.Frames);
    }

    private sealed class Starter : Behaviour
    {
        public List<long> Frames = new();
        private bool _started;

        public override void Update()
        {
            // Without this guard each update would start another routine and add more frame
            // numbers to the list.
            if (_started)
                return;
            _started = true;
            StartCoroutine(Body());
        }

        private System.Collections.IEnumerator Body()
        {
            Frames.Add(Scene!.Scheduler.Frame);
            yield return null;
            Frames.Add(Scene!.Scheduler.Frame);
        }
    }

    [Fact]
    public void Thousands_of_routines_finish_in_order_without_scanning()
    {
        using var w = new TestWorld();
        var owner = (Probe)w.Scene.NewRoot("p").AddComponent(new Probe());
        var done = new List<int>();
        for (int i = 0; i < 5000; i++)
        {
            // A for loop has a single variable that its closures share, so capturing i directly
            // would record 5000 every time.
            int k = i;
            // Delays shrink from 5 s for i = 0 to 0.001 s for i = 4999, so the due order is the
            // reverse of the schedule order. About 16 calls fall into each frame, so calls within
            // one frame must be sorted by due time too.
            owner.Schedule(0.001f * (5000 - i), () => done.Add(k));
        }
        w.Host.RunSeconds(6);
        Assert.Equal(5000, done.Count);
        Assert.Equal(Enumerable.Range(0, 5000).Reverse(), done);
    }

    [Fact]
    public void Delayed_destroy_and_scene_change_happen_at_their_points()
    {
        using var w = new TestWorld();
        w.Write("Scenes/Next.json", """{"roots":[{"name":"Canvas"}]}""");
        Node n = w.Scene.NewRoot("n");
        n.Destroy(0.5f);
        // The two runs bracket the 0.5 s delay: 0.45 s is too early, 0.55 s in total is past it.
        w.Host.RunSeconds(0.45);
        Assert.False(n.IsDestroyed);
        w.Host.RunSeconds(0.1);
        Assert.True(n.IsDestroyed);

        w.Scene.LoadScene("Next");
        // LoadScene only asks for the change; the current scene stays in place until the next
        // step.
        Assert.Equal("Scene", w.Host.CurrentScene!.Name);
        w.Host.Step();
        Assert.Equal("Next", w.Host.CurrentScene!.Name);
        Assert.NotNull(w.Host.CurrentScene.Find("Canvas"));
    }

    [Fact]
    public void A_failing_task_is_reported_and_the_frames_other_tasks_still_run()
    {
        using var w = new TestWorld();
        // TestWorld turns this on; left so, the first failure would end RunSeconds with an
        // exception before the remaining tasks could be checked.
        w.Host.ThrowOnError = false;
        var journal = new List<string>();
        var p = (Probe)w.Scene.NewRoot("p").AddComponent(new Probe { Tag = "p", Journal = journal });
        var log = new MemoryLogSink();
        Log.Attach(log);
        try
        {
            p.Invoke(nameof(Probe.Fail), 0.1f);
            p.StartCoroutine(p.FailLater());
            // Due at the same time as Fail but scheduled after it, so it runs only if the frame
            // goes on past the failure.
            p.Invoke(nameof(Probe.Ping), 0.1f);
            w.Host.RunSeconds(0.5);
        }
        finally
        {
            Log.Detach(log);
        }
        Assert.Contains("p:ping", journal);
        Assert.Equal(2, w.Host.ErrorCount);
        Assert.True(log.Contains("Probe.Fail on p failed"));
        Assert.True(log.Contains("Probe.FailLater (routine) on p failed"));

        // Tests keep failing loudly on the first one.
        w.Host.ThrowOnError = true;
        p.Invoke(nameof(Probe.Fail), 0.1f);
        p.Invoke(nameof(Probe.Later), 0.2f);
        Assert.Throws<GameCodeException>(() => w.Host.RunSeconds(0.5));
        // The exception cut the previous run short at about 0.1 s. Later, due at 0.2 s, must still
        // be queued and run now.
        w.Host.RunSeconds(0.5);
        Assert.Contains(journal, l => l.StartsWith("p:later", StringComparison.Ordinal));
    }
}

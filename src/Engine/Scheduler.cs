namespace RamenStall.Engine;

/// <summary>
/// Runs delayed work on a clock. Tasks run in the order they fall due, ties in the order they
/// were scheduled. One <see cref="Update"/> runs only tasks that existed when it began, so work
/// scheduled for "now" by a running task waits for the next frame. A priority queue keeps a frame
/// cheap with thousands of pending routines. Tasks owned by a destroyed behaviour never run.
/// </summary>
public sealed class Scheduler
{
    private readonly PriorityQueue<ScheduledTask, (double, long)> _queue = new();
    private readonly List<ScheduledTask> _deferred = new();
    private long _sequence;

    public Scheduler(IClock clock) => Clock = clock;

    public IClock Clock { get; }

    public int PendingCount => _queue.Count;

    /// <summary>The frame now running; the scene counts it up as each frame begins.</summary>
    public long Frame { get; private set; }

    internal void BeginFrame() => Frame++;

    /// <param name="name">the method name of a delayed call by name (cancellable by that name)</param>
    /// <param name="label">what the task runs, for error reports; defaults to the name</param>
    public ScheduledTask Schedule(double due, Behaviour? owner, Action action, string? name = null, string? label = null) =>
        Enqueue(new ScheduledTask(due, _sequence++, owner, action, name, label: label));

    /// <summary>
    /// Queues again a task that has run and was not cancelled, with a new due time and first frame
    /// (<paramref name="minFrame"/>, 0 for none): a routine that waits frame after frame keeps one
    /// handle rather than making one a frame. Anything else is scheduled anew.
    /// </summary>
    internal ScheduledTask Reschedule(ScheduledTask? ran, double due, long minFrame, Behaviour owner, Action action, string? label)
    {
        if (ran is not { Completed: true, Cancelled: false } || ran.Owner != owner || ran.Action != action)
            return Enqueue(new ScheduledTask(due, _sequence++, owner, action, null, minFrame, label));
        ran.Rearm(due, _sequence++, minFrame, label);
        return Enqueue(ran);
    }

    private ScheduledTask Enqueue(ScheduledTask task)
    {
        _queue.Enqueue(task, (task.Due, task.Sequence));
        return task;
    }

    /// <summary>
    /// Runs every task due by the clock's current time that was queued before this call. A task
    /// that throws goes to <paramref name="failed"/> and the frame's other due tasks still run; with
    /// no handler, or when the handler rethrows, the exception leaves here with the queue intact.
    /// </summary>
    public void Update(Action<ScheduledTask, Exception>? failed = null)
    {
        // Frame times are sums of 1/60; a call due "at 0.25" must not slip a frame over rounding.
        double now = Clock.CurrentTime + 1e-6;
        long limit = _sequence;
        try
        {
            while (_queue.TryPeek(out ScheduledTask? task, out (double Due, long Seq) key) && key.Due <= now)
            {
                _queue.Dequeue();
                if (key.Seq >= limit || task.MinFrame > Frame)
                {
                    _deferred.Add(task);
                    continue;
                }
                if (task.Cancelled || (task.Owner != null && task.Owner.IsDestroyed))
                    continue;
                task.Completed = true;
                if (failed == null)
                {
                    task.Action();
                    continue;
                }
                try
                {
                    task.Action();
                }
                catch (Exception e)
                {
                    failed(task, e is System.Reflection.TargetInvocationException { InnerException: Exception inner } ? inner : e);
                }
            }
        }
        finally
        {
            foreach (ScheduledTask t in _deferred)
                Enqueue(t);
            _deferred.Clear();
        }
    }

    /// <summary>Cancels the owner's pending delayed calls by name: those of one name, or all of them.</summary>
    public void CancelInvokes(Behaviour owner, string? name = null)
    {
        foreach ((ScheduledTask task, _) in _queue.UnorderedItems)
            if (task.Owner == owner && task.Name != null && (name == null || task.Name == name))
                task.Cancel();
    }

    public bool HasPending(Behaviour owner, string? name)
    {
        foreach ((ScheduledTask task, _) in _queue.UnorderedItems)
            if (task.Owner == owner && !task.Cancelled && (name == null || task.Name == name))
                return true;
        return false;
    }

    public void Clear() => _queue.Clear();
}

using System.Collections;

namespace RamenStall.Engine;

/// <summary>
/// A timed routine: an iterator that yields <see cref="WaitForSeconds"/> to wait on the scene's
/// clock, null to wait one frame, or another iterator/routine to wait for it to finish. The world
/// is read when the routine resumes, never captured when it was started.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();
    private readonly Behaviour _owner;
    private ScheduledTask? _next;
    // Made once: a routine steps every frame or every few tenths of a second for as long as it runs.
    private readonly Action _step;
    private IEnumerator? _labelled;
    private string? _label;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        _owner = owner;
        _stack.Push(body);
        _step = Step;
    }

    public bool IsDone { get; private set; }

    public void Stop()
    {
        IsDone = true;
        _next?.Cancel();
    }

    internal void Step()
    {
        // When the scheduler runs this step, the task it ran is ours to queue again.
        ScheduledTask? ran = _next;
        _next = null;
        if (IsDone || _owner.IsDestroyed)
        {
            IsDone = true;
            return;
        }
        Scene? scene = _owner.Scene;
        while (_stack.Count > 0)
        {
            IEnumerator top = _stack.Peek();
            if (!top.MoveNext())
            {
                _stack.Pop();
                continue;
            }
            if (IsDone || _owner.IsDestroyed || scene == null)
            {
                IsDone = true;
                return;
            }
            switch (top.Current)
            {
                case WaitForSeconds w:
                    _next = scene.Scheduler.Reschedule(ran, scene.Clock.CurrentTime + Math.Max(0, w.Seconds), 0, _owner, _step, Label(top));
                    return;
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case Routine other:
                    _stack.Push(WaitFor(other));
                    continue;
                default:
                    // Counted in frames, not time: a routine started during an update must not
                    // resume in that same frame's scheduler phase.
                    _next = scene.Scheduler.Reschedule(ran, scene.Clock.CurrentTime, scene.Scheduler.Frame + 1, _owner, _step, Label(top));
                    return;
            }
        }
        IsDone = true;
    }

    private string Label(IEnumerator body)
    {
        if (!ReferenceEquals(body, _labelled))
        {
            _label = CompiledName.Source(body.GetType().Name) + " (routine)";
            _labelled = body;
        }
        return _label!;
    }

    private static IEnumerator WaitFor(Routine other)
    {
        while (!other.IsDone)
            yield return null;
    }
}

namespace RamenStall.Engine;

/// <summary>A handle to something scheduled: a delayed call, a routine's next step, a delayed destroy.</summary>
public sealed class ScheduledTask
{
    internal ScheduledTask(double due, long sequence, Behaviour? owner, Action action, string? name, long minFrame = 0, string? label = null)
    {
        Label = label ?? name;
        MinFrame = minFrame;
        Due = due;
        Sequence = sequence;
        Owner = owner;
        Action = action;
        Name = name;
    }

    public double Due { get; private set; }
    internal long Sequence { get; private set; }

    /// <summary>The first frame whose scheduler run may run the task (a routine's "wait one frame").</summary>
    internal long MinFrame { get; private set; }
    internal Behaviour? Owner { get; }
    internal Action Action { get; }

    /// <summary>The method name of a delayed call by name, null otherwise.</summary>
    public string? Name { get; }

    /// <summary>What the task runs, for error reports: a method name, "Count (routine)", "destroy".</summary>
    public string? Label { get; private set; }

    public bool Cancelled { get; private set; }

    public bool Completed { get; internal set; }

    /// <summary>Makes a task that has run pending again, for its owner's next step.</summary>
    internal void Rearm(double due, long sequence, long minFrame, string? label)
    {
        Due = due;
        Sequence = sequence;
        MinFrame = minFrame;
        Label = label;
        Completed = false;
    }

    /// <summary>Stops the task from running; harmless when it already ran.</summary>
    public void Cancel() => Cancelled = true;
}

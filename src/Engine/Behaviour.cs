using System.Collections;
using System.Reflection;

namespace RamenStall.Engine;

/// <summary>
/// Game logic on a node. Lifecycle:
/// <list type="bullet">
/// <item><see cref="Awake"/> once, when the behaviour first belongs to an active node of a scene
/// (at scene load after the whole tree is built and references resolved, at once for a clone or
/// template instance placed in an active scene, or when its node is first activated).</item>
/// <item><see cref="Start"/> once, before its first <see cref="Update"/>, in the frame's update
/// phase.</item>
/// <item><see cref="Update"/> once per frame while its node is active in the hierarchy, in tree
/// order.</item>
/// <item>Taps through <see cref="ITapHandler"/>, messages by name through
/// <see cref="Node.SendMessage"/>.</item>
/// </list>
/// A destroyed behaviour receives nothing: no update, no message, no delayed call, no routine step.
/// Deactivating its node stops its routines (delayed calls stay pending).
/// </summary>
public abstract class Behaviour : Component
{
    internal bool _awoken;
    internal bool _started;
    private List<Routine>? _routines;

    /// <summary>Engine time in seconds (the scene's clock).</summary>
    public float Time => (float)(Scene?.Clock.CurrentTime ?? 0);

    /// <summary>Seconds since the previous frame.</summary>
    public float DeltaTime => Scene?.DeltaTime ?? 0f;

    public virtual void Awake()
    {
    }

    public virtual void Start()
    {
    }

    public virtual void Update()
    {
    }

    /// <summary>Calls this behaviour's parameterless method <paramref name="methodName"/> after
    /// <paramref name="delay"/> seconds. A name the behaviour lacks is logged once and ignored.</summary>
    public ScheduledTask? Invoke(string methodName, float delay)
    {
        Scene? scene = Scene;
        if (scene == null)
            return null;
        MethodInfo? method = MessageDispatch.FindParameterless(GetType(), methodName);
        if (method == null)
        {
            Log.Warning($"Invoke: {GetType().Name} has no method {methodName}");
            return null;
        }
        return scene.Scheduler.Schedule(scene.Clock.CurrentTime + Math.Max(0, delay), this,
            () => method.Invoke(this, null), methodName);
    }

    /// <summary>Schedules an action owned by this behaviour (it never runs once the behaviour is gone).</summary>
    public ScheduledTask? Schedule(float delay, Action action)
    {
        Scene? scene = Scene;
        return scene?.Scheduler.Schedule(scene.Clock.CurrentTime + Math.Max(0, delay), this, action, label: CompiledName.Source(action.Method.Name) + " (scheduled action)");
    }

    /// <summary>Cancels this behaviour's pending delayed calls by name (all of them with no name); routines go on.</summary>
    public void CancelInvoke(string? methodName = null) => Scene?.Scheduler.CancelInvokes(this, methodName);

    public bool IsInvoking(string methodName) => Scene?.Scheduler.HasPending(this, methodName) ?? false;

    /// <summary>Starts a routine; it runs at once up to its first yield.</summary>
    [NonSerialized]
    private int _pruneAt = 64;

    public Routine StartCoroutine(IEnumerator body)
    {
        var routine = new Routine(this, body);
        (_routines ??= new()).Add(routine);
        // Prune finished routines only when the list has doubled: thousands started in one frame
        // (a score counting up) stay linear.
        if (_routines.Count >= _pruneAt)
        {
            _routines.RemoveAll(r => r.IsDone);
            _pruneAt = Math.Max(64, _routines.Count * 2);
        }
        routine.Step();
        return routine;
    }

    public void StopCoroutine(Routine? routine) => routine?.Stop();

    public void StopAllCoroutines()
    {
        if (_routines == null)
            return;
        foreach (Routine r in _routines)
            r.Stop();
        _routines.Clear();
    }

    internal void Deactivated() => StopAllCoroutines();

    private protected override void Destroyed()
    {
        StopAllCoroutines();
        try
        {
            OnDestroy();
        }
        catch (Exception e)
        {
            Log.Error($"{GetType().Name}.OnDestroy failed: {e}");
        }
    }

    /// <summary>Called once when the behaviour or its node is destroyed.</summary>
    public virtual void OnDestroy()
    {
    }
}

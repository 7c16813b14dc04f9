namespace RamenStall.Engine;

/// <summary>
/// Something attached to a node: an image, a label, a tween, a behaviour. A component belongs to
/// exactly one node for its whole life. Once destroyed (with its node or on its own) it receives
/// nothing more from the engine.
/// </summary>
public abstract class Component
{
    /// <summary>The node the component is attached to.</summary>
    public Node Node { get; internal set; } = null!;

    public bool IsDestroyed { get; private set; }

    public Scene? Scene => Node?.Scene;

    /// <summary>
    /// The resources of the host running this component's scene: the one way a component loads
    /// sprites, sounds, texts and templates. A component outside a running scene (a template's
    /// prototype, a tree not yet added, a scene built for checking) has none, and asking throws
    /// naming the node, rather than quietly reading some other folder.
    /// </summary>
    public Resources Resources =>
        Scene?.Host?.Resources
        ?? throw new InvalidOperationException($"{GetType().Name} on {Node?.PathFromRoot ?? "no node"}: not in a running scene, so it has no resources");

    /// <summary>
    /// A collaborator this component cannot work without, found once and kept in
    /// <paramref name="cache"/>: the nearest <typeparamref name="T"/> on this node or above it (a
    /// spawned customer finds its kitchen, a dialog the screen it sits in). With
    /// <paramref name="scenePath"/>, the <typeparamref name="T"/> on that node of the scene instead
    /// (<c>"MainPanel"</c>). Missing, it throws naming this node, the path and the type: a screen
    /// whose collaborator is gone fails loudly instead of quietly skipping a step. Use it from
    /// <c>Awake</c>, <c>Start</c> or a handler, never to search the tree every frame:
    /// <c>private GameSceneController Game => Resolve(ref _game);</c>
    /// </summary>
    protected T Resolve<T>(ref T? cache, string? scenePath = null) where T : class
    {
        if (cache != null)
            return cache;
        if (scenePath != null)
        {
            Scene scene = Scene ?? throw new NodeNotFoundException($"{GetType().Name} on {Node?.PathFromRoot ?? "no node"} looked for the {typeof(T).Name} on '{scenePath}' outside a scene");
            return cache = scene.Require<T>(scenePath);
        }
        return cache = Node?.GetComponentInParent<T>()
            ?? throw new NodeNotFoundException($"{GetType().Name} on {Node?.PathFromRoot ?? "no node"} in {NodeNotFoundException.SceneName(Scene)} has no {typeof(T).Name} on its node or above it");
    }

    /// <summary>Called once when the component is attached to its node.</summary>
    internal virtual void Attached()
    {
    }

    internal void MarkDestroyed()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        Destroyed();
    }

    /// <summary>Called once when the component or its node is destroyed.</summary>
    private protected virtual void Destroyed()
    {
    }

    /// <summary>Removes the component from its node.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        Node.RemoveComponent(this);
        MarkDestroyed();
    }
}

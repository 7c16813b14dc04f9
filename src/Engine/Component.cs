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

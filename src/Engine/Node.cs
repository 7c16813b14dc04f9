using System.Numerics;

namespace RamenStall.Engine;

/// <summary>
/// An element of the scene tree: a name, a parent, ordered children and components.
/// Coordinates are design units with the origin at the parent's centre and y pointing up; the
/// pivot of every rectangle is its centre. Nodes are not thread-safe; the game has one thread.
/// </summary>
public sealed class Node
{
    private readonly List<Node> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    public Node(string name = "Node") => Name = name;

    public string Name { get; set; }

    public Node? Parent { get; private set; }

    /// <summary>The scene the node lives in, set for a root node and inherited by descendants.</summary>
    public Scene? Scene => Root._scene;

    internal Scene? _scene;

    public Node Root
    {
        get
        {
            Node n = this;
            while (n.Parent != null)
                n = n.Parent;
            return n;
        }
    }

    public Vector3 LocalPosition { get; set; }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>The rectangle's width and height in local units.</summary>
    public Vector2 Size { get; set; }

    /// <summary>True once <see cref="Destroy(float)"/> took effect; a destroyed node is out of every tree.</summary>
    public bool IsDestroyed { get; private set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>
    /// A blocker takes every tap on its rectangle, so nothing under it (a dialog's backdrop over
    /// the screen behind) is reached; the tap goes no further up than the blocker itself. Scene
    /// files set it with <c>"blocker": true</c>.
    /// </summary>
    public bool BlocksTaps { get; set; }

    public bool ActiveInHierarchy
    {
        get
        {
            for (Node? n = this; n != null; n = n.Parent)
                if (!n._activeSelf || n.IsDestroyed)
                    return false;
            return true;
        }
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
            return;
        bool wasActive = !active && ActiveInHierarchyIgnoringSelf();
        _activeSelf = active;
        if (active && ActiveInHierarchy)
            Scene?.OnActivated(this);
        else if (wasActive)
            Scene?.OnDeactivated(this);
    }

    private bool ActiveInHierarchyIgnoringSelf()
    {
        for (Node? n = Parent; n != null; n = n.Parent)
            if (!n._activeSelf)
                return false;
        return !IsDestroyed;
    }

    public IReadOnlyList<Node> Children => _children;

    public int ChildCount => _children.Count;

    public Node Child(int index) => _children[index];

    public IReadOnlyList<Component> Components => _components;

    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? Scene?.RootList.IndexOf(this) ?? 0;
        set
        {
            List<Node>? list = Parent?._children ?? Scene?.RootList;
            if (list == null)
                return;
            list.Remove(this);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>Moves the node under <paramref name="parent"/> (null: the node becomes parentless,
    /// outside any scene unless added as a root), keeping its local transform.</summary>
    public void SetParent(Node? parent, int index = -1)
    {
        if (parent == this || (parent != null && parent.IsDescendantOf(this)))
            throw new InvalidOperationException($"cannot parent '{Name}' under its own subtree");
        Scene? oldScene = Scene;
        if (Parent != null)
            Parent._children.Remove(this);
        else
            _scene?.RootList.Remove(this);
        _scene = null;
        Parent = parent;
        if (parent != null)
        {
            if (index < 0 || index > parent._children.Count)
                parent._children.Add(this);
            else
                parent._children.Insert(index, this);
        }
        Scene? newScene = Scene;
        if (newScene != null && newScene != oldScene && ActiveInHierarchy)
            newScene.OnActivated(this);
    }

    internal void AttachAsRoot(Scene scene)
    {
        Parent?._children.Remove(this);
        Parent = null;
        _scene = scene;
    }

    public bool IsDescendantOf(Node other)
    {
        for (Node? n = Parent; n != null; n = n.Parent)
            if (n == other)
                return true;
        return false;
    }

    /// <summary>Creates a child node (active, at the origin).</summary>
    public Node AddChild(string name)
    {
        var child = new Node(name);
        child.SetParent(this);
        return child;
    }

    /// <summary>The first direct child of that name, or null.</summary>
    public Node? FindChild(string name)
    {
        foreach (Node c in _children)
            if (c.Name == name)
                return c;
        return null;
    }

    /// <summary>
    /// Finds a descendant by a path of child names ("a/b/c"). A segment "#i" picks the i-th child,
    /// ".." the parent, "**" any depth (the first match in tree order; in a scene, further matches
    /// are logged once). Inactive nodes are found too.
    /// </summary>
    public Node? Find(string path) => NodePath.Find(this, path);

    /// <summary>Like <see cref="Find"/>, but a missing node throws, naming the path, this node and the scene.</summary>
    public Node Require(string path) =>
        Find(path) ?? throw new NodeNotFoundException($"no node '{path}' under '{PathFromRoot}' in {NodeNotFoundException.SceneName(Scene)}");

    /// <summary>The component T on the node at <paramref name="path"/>; throws when either is missing.</summary>
    public T Require<T>(string path) where T : class =>
        Require(path).GetComponent<T>() ?? throw new NodeNotFoundException($"node '{path}' under '{PathFromRoot}' in {NodeNotFoundException.SceneName(Scene)} has no {typeof(T).Name}");

    /// <summary>The <typeparamref name="T"/> on this node; throws naming the node, its scene and the type when it has none.</summary>
    public T RequireComponent<T>() where T : class =>
        GetComponent<T>() ?? throw new NodeNotFoundException($"'{PathFromRoot}' in {NodeNotFoundException.SceneName(Scene)} has no {typeof(T).Name}");

    /// <summary>The first component T on this node, else on the nearest ancestor that has one; null if
    /// none. Active or not: a spawned customer finds its controller above it this way.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (Node? n = this; n != null; n = n.Parent)
            if (n.GetComponent<T>() is T t)
                return t;
        return null;
    }

    internal void CollectComponents<T>(List<T> into) where T : class
    {
        foreach (Component c in _components)
            if (c is T t && !c.IsDestroyed)
                into.Add(t);
        foreach (Node child in _children)
            child.CollectComponents(into);
    }

    public Vector3 WorldScale
    {
        get
        {
            Vector3 s = LocalScale;
            for (Node? n = Parent; n != null; n = n.Parent)
                s *= n.LocalScale;
            return s;
        }
    }

    /// <summary>The node's origin in the scene's design space.</summary>
    public Vector3 WorldPosition
    {
        get
        {
            Vector3 p = LocalPosition;
            for (Node? n = Parent; n != null; n = n.Parent)
                p = n.LocalPosition + n.LocalScale * p;
            return p;
        }
        set
        {
            if (Parent == null)
            {
                LocalPosition = value;
                return;
            }
            Vector3 pw = Parent.WorldPosition;
            Vector3 ps = Parent.WorldScale;
            LocalPosition = new Vector3(
                ps.X == 0 ? 0 : (value.X - pw.X) / ps.X,
                ps.Y == 0 ? 0 : (value.Y - pw.Y) / ps.Y,
                ps.Z == 0 ? 0 : (value.Z - pw.Z) / ps.Z);
        }
    }

    /// <summary>The node's rectangle in design space (x, y of the lower-left corner, y up).</summary>
    public RectangleF WorldRect
    {
        get
        {
            Vector3 p = WorldPosition;
            Vector3 s = WorldScale;
            float w = Size.X * MathF.Abs(s.X), h = Size.Y * MathF.Abs(s.Y);
            return new RectangleF(p.X - w / 2, p.Y - h / 2, w, h);
        }
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (component.Node != null)
            throw new InvalidOperationException("component already attached");
        if (component is IOnePerNode && GetComponent(component.GetType()) is Component existing && existing.GetType() == component.GetType())
            throw new InvalidOperationException($"'{Name}' already has a {component.GetType().Name}; a node carries one of each kind of tween");
        component.Node = this;
        _components.Add(component);
        component.Attached();
        Scene?.OnComponentAdded(component);
        return component;
    }

    /// <summary>The first component of type T (or derived), or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (Component c in _components)
            if (c is T t && !c.IsDestroyed)
                return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (Component c in _components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed)
                return c;
        return null;
    }

    /// <summary>The component of type T in this node or its descendants, tree order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = true) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        if (GetComponent<T>() is T t)
            return t;
        foreach (Node c in _children)
            if (c.GetComponentInChildren<T>(includeInactive) is T found)
                return found;
        return null;
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    internal void RemoveComponent(Component c) => _components.Remove(c);

    /// <summary>
    /// True when <see cref="SendMessage"/> with an argument of <paramref name="argType"/> (null: no
    /// argument) would reach a method on some component of this node: the content check's test for
    /// misspelt handler names.
    /// </summary>
    public bool HasReceiver(string method, Type? argType = null)
    {
        foreach (Component c in _components)
            if (MessageDispatch.Accepts(c.GetType(), method, argType))
                return true;
        return false;
    }

    /// <summary>
    /// Calls the method <paramref name="method"/> on every component of this node that has one
    /// taking a single parameter assignable from <paramref name="arg"/>, or none. A node without
    /// such a handler ignores the message silently.
    /// </summary>
    public void SendMessage(string method, object? arg = null)
    {
        if (IsDestroyed)
            return;
        // Snapshot: a handler may add or remove components.
        int count = _components.Count;
        if (count == 0)
            return;
        Component[] snapshot = System.Buffers.ArrayPool<Component>.Shared.Rent(count);
        _components.CopyTo(snapshot);
        try
        {
            for (int i = 0; i < count; i++)
            {
                Component c = snapshot[i];
                if (!c.IsDestroyed)
                    MessageDispatch.Invoke(c, method, arg);
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            System.Buffers.ArrayPool<Component>.Shared.Return(snapshot);
        }
    }

    /// <summary>Destroys the node with its subtree now (delay 0) or after a delay on the scene's clock.</summary>
    public void Destroy(float delay = 0f)
    {
        if (IsDestroyed)
            return;
        if (delay > 0 && Scene is Scene scene)
        {
            scene.Scheduler.Schedule(scene.Clock.CurrentTime + delay, null, () => Destroy(0), label: $"destroying {Name}");
            return;
        }
        DestroyNow();
    }

    private void DestroyNow()
    {
        Scene? scene = Scene;
        if (Parent != null)
            Parent._children.Remove(this);
        else
            scene?.RootList.Remove(this);
        MarkDestroyed(scene);
        Parent = null;
        _scene = null;
    }

    private void MarkDestroyed(Scene? scene)
    {
        IsDestroyed = true;
        foreach (Component c in _components)
            c.MarkDestroyed();
        scene?.OnNodeDestroyed(this);
        foreach (Node child in _children)
            child.MarkDestroyed(scene);
    }

    /// <summary>
    /// Deep copy of this node: children, components and their field values. Values, strings and
    /// assets are copied (assets shared); references into the copied subtree (nodes or components)
    /// are remapped to the copies, others kept; arrays and lists are copied element by element.
    /// A component with a field of any other reference type is refused unless the field is marked
    /// [NotCloned]. The copy is placed under <paramref name="parent"/> (or left parentless).
    /// </summary>
    public Node Clone(Node? parent = null) => NodeCloner.Clone(this, parent);

    internal void AddChildRaw(Node child)
    {
        child.Parent = this;
        _children.Add(child);
    }

    internal void SetActiveRaw(bool active) => _activeSelf = active;

    internal void AddComponentRaw(Component component)
    {
        component.Node = this;
        _components.Add(component);
    }

    /// <summary>The path from the root, for messages ("Canvas/TopPanel/pauseBtn").</summary>
    public string PathFromRoot
    {
        get
        {
            var parts = new List<string>();
            for (Node? n = this; n != null; n = n.Parent)
                parts.Add(n.Name);
            parts.Reverse();
            return string.Join('/', parts);
        }
    }

    public override string ToString() => PathFromRoot;
}

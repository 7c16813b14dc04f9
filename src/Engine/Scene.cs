namespace RamenStall.Engine;

/// <summary>
/// One loaded scene: its root nodes, its scheduler and its animated components, on the host's
/// clock. A frame runs: input (by the host) → every active behaviour's Update in tree order →
/// due delayed calls and routine steps → tweens and animations → drawing (by the host). The
/// update phase works on a snapshot of the tree, so behaviours may add, clone or destroy nodes.
/// </summary>
public sealed class Scene
{
    internal readonly List<Node> RootList = new();
    private readonly List<IFrameAnimated> _animated = new();
    private readonly List<IFrameAnimated> _animatedSnapshot = new();
    private readonly List<Behaviour> _updateSnapshot = new();

    public Scene(string name, IClock clock)
    {
        Name = name;
        Clock = clock;
        Scheduler = new Scheduler(clock);
        _reportTaskFailure = (task, e) => ReportError(task.Owner, task.Label ?? "a delayed call", e);
        AmbiguityReport = ReportAmbiguous;
    }

    /// <summary>Made once: a steady frame allocates nothing for its scheduler pass.</summary>
    private readonly Action<ScheduledTask, Exception> _reportTaskFailure;

    /// <summary><see cref="ReportAmbiguous"/>, made once: lookups by path run in routines and every few frames.</summary>
    internal Action<string, IReadOnlyList<Node>, Node> AmbiguityReport { get; }

    public string Name { get; }

    public IClock Clock { get; }

    public Scheduler Scheduler { get; }

    /// <summary>Seconds between the previous frame and this one.</summary>
    public float DeltaTime { get; internal set; }

    /// <summary>The host running the scene; null for a scene built on its own (tests).</summary>
    public GameHost? Host { get; internal set; }

    public IReadOnlyList<Node> Roots => RootList;

    private readonly HashSet<Texture> _heldPictures = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Pictures the scene shows from code at some moment (a sheet whose sprites appear with the
    /// first customer, the art of a closing dialog): a window keeps them, with the scene's own,
    /// while the scene is open, and makes them ready soon after it opens, so they come in
    /// without a wait. The game holds them when the scene opens.
    /// </summary>
    public IReadOnlyCollection<Texture> HeldPictures => _heldPictures;

    /// <summary>Holds the pictures of these sprites for as long as the scene is open (see <see cref="HeldPictures"/>).</summary>
    public void HoldPictures(IEnumerable<Sprite> sprites)
    {
        foreach (Sprite s in sprites)
            _heldPictures.Add(s.Texture);
    }

    /// <summary>Adds a parentless node as a root of this scene (waking its behaviours).</summary>
    public Node AddRoot(Node node)
    {
        node.AttachAsRoot(this);
        RootList.Add(node);
        if (node.ActiveSelf)
            OnActivated(node);
        return node;
    }

    public Node NewRoot(string name) => AddRoot(new Node(name));

    /// <summary>
    /// A node by path from the roots: "Canvas/TopPanel/pauseBtn", "**/pauseBtn", "#0/#2". Inactive
    /// nodes are found too; a "**" path that matches several nodes takes the first in tree order
    /// and logs the others once.
    /// </summary>
    public Node? Find(string path) => NodePath.FindFromRoots(RootList, path, preferActive: false, AmbiguityReport);

    /// <summary>Like <see cref="Find"/>, but among several matches of a "**" path the first one
    /// active in the hierarchy wins (the variant of a panel the player sees); else the first.</summary>
    public Node? FindPreferActive(string path) => NodePath.FindFromRoots(RootList, path, preferActive: true, AmbiguityReport);

    /// <summary>Like <see cref="Find"/>, but a missing node throws, naming the path and the scene.</summary>
    public Node Require(string path) =>
        Find(path) ?? throw new NodeNotFoundException($"no node '{path}' in scene '{Name}'");

    /// <summary>The component T on the node at <paramref name="path"/>; throws when either is missing.</summary>
    public T Require<T>(string path) where T : class =>
        Require(path).GetComponent<T>() ?? throw new NodeNotFoundException($"node '{path}' in scene '{Name}' has no {typeof(T).Name}");

    /// <summary>The first component T in tree order, on active and inactive nodes alike; null if none.</summary>
    public T? FindComponent<T>() where T : class
    {
        foreach (Node root in RootList)
            if (root.GetComponentInChildren<T>() is T found)
                return found;
        return null;
    }

    /// <summary>Every component T in tree order, on active and inactive nodes alike.</summary>
    public List<T> FindComponents<T>() where T : class
    {
        var found = new List<T>();
        foreach (Node root in RootList)
            root.CollectComponents(found);
        return found;
    }

    private readonly HashSet<string> _ambiguousReported = new(StringComparer.Ordinal);

    // Once per path: a lookup in a loop must not flood the log.
    internal void ReportAmbiguous(string path, IReadOnlyList<Node> candidates, Node chosen)
    {
        if (!_ambiguousReported.Add(path))
            return;
        Log.Warning($"'{path}' matches {candidates.Count} nodes in scene '{Name}': {string.Join(", ", candidates.Select(n => n.PathFromRoot))}; using {chosen.PathFromRoot}");
    }

    /// <summary>Asks the host for another scene; it opens at the end of this frame.</summary>
    public void LoadScene(string name)
    {
        if (Host == null)
            throw new InvalidOperationException("scene has no host");
        Host.RequestScene(name);
    }

    /// <summary>Registers a tween or animation player to be sampled every frame until it finishes.</summary>
    internal void AddAnimated(IFrameAnimated animated)
    {
        if (!_animated.Contains(animated))
            _animated.Add(animated);
    }

    internal void OnActivated(Node node)
    {
        if (!node.ActiveInHierarchy)
            return;
        AwakeTree(node);
    }

    private void AwakeTree(Node node)
    {
        if (!node.ActiveSelf)
            return;
        // Awake may add children or components: walk copies.
        foreach (Component c in node.Components.ToArray())
        {
            if (c is Behaviour b && !b._awoken && !b.IsDestroyed)
                RunAwake(b);
            else if (c is AnimationPlayer player)
                player.Activated();
            if (c is IFrameAnimated animated && animated.IsPlaying && !c.IsDestroyed)
                AddAnimated(animated);
        }
        foreach (Node child in node.Children.ToArray())
            if (!child.IsDestroyed)
                AwakeTree(child);
    }

    private void RunAwake(Behaviour b)
    {
        b._awoken = true;
        try
        {
            b.Awake();
        }
        catch (Exception e)
        {
            ReportError(b, "Awake", e);
        }
    }

    /// <summary>Wakes the behaviours of a freshly built scene, once its host is set.</summary>
    internal void Begin()
    {
        foreach (Node root in RootList.ToArray())
            if (!root.IsDestroyed)
                OnActivated(root);
    }

    internal void OnDeactivated(Node node)
    {
        foreach (Component c in node.Components)
            if (c is Behaviour b)
                b.Deactivated();
        foreach (Node child in node.Children)
            OnDeactivated(child);
    }

    internal void OnComponentAdded(Component component)
    {
        if (component is Behaviour b && component.Node.ActiveInHierarchy && !b._awoken)
            RunAwake(b);
    }

    internal void OnNodeDestroyed(Node node)
    {
    }

    /// <summary>The update phase: Start (once) and Update for every active behaviour, tree order.</summary>
    public void RunUpdate()
    {
        Scheduler.BeginFrame();
        _updateSnapshot.Clear();
        for (int i = 0; i < RootList.Count; i++)
            Collect(RootList[i]);
        foreach (Behaviour b in _updateSnapshot)
        {
            if (b.IsDestroyed || !b.Node.ActiveInHierarchy)
                continue;
            try
            {
                if (!b._awoken)
                    RunAwake(b);
                if (!b._started)
                {
                    b._started = true;
                    b.Start();
                    if (b.IsDestroyed || !b.Node.ActiveInHierarchy)
                        continue;
                }
                b.Update();
            }
            catch (Exception e)
            {
                ReportError(b, b._started ? "Update" : "Start", e);
            }
        }
        _updateSnapshot.Clear();
    }

    private void Collect(Node node)
    {
        if (!node.ActiveSelf)
            return;
        // Indexed loops: this runs for every node every frame and must not allocate enumerators.
        var comps = node.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour b)
                _updateSnapshot.Add(b);
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
            Collect(children[i]);
    }

    /// <summary>Runs due delayed calls and routine steps; one that fails is reported (naming its
    /// behaviour and method) and the others due this frame still run.</summary>
    public void RunScheduler() => Scheduler.Update(_reportTaskFailure);

    /// <summary>Samples every playing tween and animation at the clock's time.</summary>
    public void RunAnimations()
    {
        double now = Clock.CurrentTime;
        _animatedSnapshot.Clear();
        _animatedSnapshot.AddRange(_animated);
        foreach (IFrameAnimated a in _animatedSnapshot)
        {
            bool keep;
            try
            {
                keep = !a.IsDestroyed && a.Animate(now);
            }
            catch (Exception e)
            {
                ReportError(null, "an animation", e);
                keep = false;
            }
            if (!keep)
                _animated.Remove(a);
        }
        _animatedSnapshot.Clear();
    }

    public int AnimatedCount => _animated.Count;

    /// <summary>Runs one whole frame without a host (tests): update, scheduler, animations.</summary>
    public void RunFrame()
    {
        RunUpdate();
        RunScheduler();
        RunAnimations();
    }

    internal void ReportError(Behaviour? b, string phase, Exception e)
    {
        string who = b == null ? phase : $"{b.GetType().Name}.{phase} on {b.Node.PathFromRoot}";
        if (Host != null)
            Host.ReportError(who, e);
        else
            throw new InvalidOperationException($"{who} failed", e);
    }

    /// <summary>Destroys every root node (the scene is being replaced).</summary>
    internal void Unload()
    {
        foreach (Node root in RootList.ToArray())
            root.Destroy();
        RootList.Clear();
        Scheduler.Clear();
        _animated.Clear();
    }
}

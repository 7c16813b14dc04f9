using System.Numerics;

namespace RamenStall.Engine;

/// <summary>
/// Runs scenes: owns the clock, the resources, the audio backend and the input router, opens
/// scenes by name and runs frames in the engine's order — input, behaviour updates, due delayed
/// calls and routine steps, tweens and animations, drawing (<see cref="Draw"/>), and finally any
/// scene change asked for during the frame. Errors thrown by game code are logged and counted
/// (or rethrown with <see cref="ThrowOnError"/>, for tests), never allowed to stop the loop.
/// </summary>
public class GameHost
{
    private readonly List<ScrollView> _scrollViews = new();
    private readonly List<AudioSource> _audioSources = new();
    private string? _requested;
    private double _lastFrameTime;

    public GameHost(Resources resources, IClock clock, IAudioBackend? audio = null)
    {
        Resources = resources;
        Clock = clock;
        Audio = audio ?? new SilentAudio();
        _lastFrameTime = clock.CurrentTime;
    }

    public Resources Resources { get; }

    public IClock Clock { get; }

    public IAudioBackend Audio { get; }

    public InputRouter Input { get; } = new();

    /// <summary>Where this session's input is written down frame by frame, or null (see <see cref="SessionRecording"/>).</summary>
    public SessionRecording? Recording
    {
        get => Input.Recording;
        set => Input.Recording = value;
    }

    public DrawList DrawList { get; } = new();

    public Scene? CurrentScene { get; private set; }

    /// <summary>The scene asked for during this frame, opened when the frame ends.</summary>
    public string? PendingScene => _requested;

    /// <summary>Frames run since the host started.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Errors thrown by game code and caught by the host.</summary>
    public int ErrorCount { get; private set; }

    public Exception? LastError { get; private set; }

    /// <summary>Rethrow game errors instead of logging them (tests, --frames runs want to fail loudly).</summary>
    public bool ThrowOnError { get; set; }

    public bool QuitRequested { get; private set; }

    /// <summary>
    /// Whether the window may drop to a low frame rate while it is unfocused (minimised windows
    /// always do). Every scene opens with it set; a screen that must keep playing behind other
    /// windows (a running level) clears it, and sets it again when it pauses.
    /// </summary>
    public bool MayIdleWhenUnfocused { get; set; } = true;

    /// <summary>The message a focus change sends to the active behaviours of the scene, with the new state.</summary>
    public const string FocusMessage = "OnApplicationFocus";

    /// <summary>Whether the window has the focus; a host without a window always has it.</summary>
    public bool IsFocused { get; private set; } = true;

    /// <summary>
    /// Records the window's focus. On a change, every active node of the scene is sent
    /// <see cref="FocusMessage"/> with the new state, so a screen can pause when the player looks away.
    /// </summary>
    public void SetFocused(bool focused)
    {
        if (focused == IsFocused)
            return;
        IsFocused = focused;
        Recording?.Focus(FrameCount + 1, focused);
        if (CurrentScene is not Scene scene)
            return;
        try
        {
            foreach (Node root in scene.Roots.ToArray())
                SendToActive(root, focused);
        }
        catch (Exception e)
        {
            ReportError("focus change", e);
        }
    }

    private static void SendToActive(Node node, bool focused)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
            return;
        node.SendMessage(FocusMessage, focused);
        foreach (Node child in node.Children.ToArray())
            SendToActive(child, focused);
    }

    /// <summary>
    /// The player's "reduce motion": every tween and animation player lands moves and scalings at
    /// once, and looping motion (bobbing, swaying, pulsing) holds still. Colours, sprites, flags
    /// and events keep their timing, so nothing the game waits for comes sooner or later.
    /// </summary>
    public bool ReduceMotion { get; set; }

    /// <summary>How much larger than designed the renderer draws text (1 is as designed).</summary>
    public float TextScale { get; set; } = 1f;

    private string _title = "";

    /// <summary>
    /// The name the window shows in its title bar and the task bar (a host without a window only
    /// keeps it). The game sets it once it knows the player's language.
    /// </summary>
    public string Title
    {
        get => _title;
        set
        {
            if (value == _title)
                return;
            _title = value;
            ShowTitle(value);
        }
    }

    /// <summary>Puts a new <see cref="Title"/> on the window; nothing to do without one.</summary>
    protected virtual void ShowTitle(string title)
    {
    }

    /// <summary>Called when a scene has been built and woken; the game hooks its per-scene wiring here.</summary>
    public event Action<Scene>? SceneOpened;

    /// <summary>Builds scenes by name; by default from "Scenes/&lt;name&gt;.json" in the resources.</summary>
    public Func<string, Scene>? SceneFactory { get; set; }

    /// <summary>
    /// The scene to go back to when a scene asked for during play cannot be opened (its file missing
    /// or damaged): the player lands on the start screen instead of an empty window.
    /// </summary>
    public string? FallbackScene { get; set; }

    public void RequestScene(string name) => _requested = name;

    /// <summary>Asks the host to stop after this frame (the game's "quit").</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Replaces the current scene now (boot, test set-up). Game code calls <see cref="Scene.LoadScene"/>.</summary>
    public Scene OpenScene(string name)
    {
        _requested = null;
        MayIdleWhenUnfocused = true;
        Input.Reset();
        CurrentScene?.Unload();
        CurrentScene = null;
        Scene scene = SceneFactory != null ? SceneFactory(name) : LoadSceneFile(name);
        scene.Host = this;
        CurrentScene = scene;
        _lastFrameTime = Clock.CurrentTime;
        scene.Begin();
        Log.Debug($"scene {name} opened");
        SceneOpened?.Invoke(scene);
        return scene;
    }

    /// <summary>Makes an empty scene current (tests and tools that build their tree in code).</summary>
    public Scene OpenEmptyScene(string name = "Scene")
    {
        Input.Reset();
        CurrentScene?.Unload();
        var scene = new Scene(name, Clock) { Host = this };
        CurrentScene = scene;
        _lastFrameTime = Clock.CurrentTime;
        return scene;
    }

    private Scene LoadSceneFile(string name)
    {
        if (!SceneLoader.IsSceneName(name))
            throw new SceneLoadException($"'{name}' is not a scene name (letters, digits and _ only)");
        string? json = Resources.LoadText("Scenes/" + name);
        if (json == null)
            throw new SceneLoadException($"Scenes/{name}.json: scene not found");
        return SceneLoader.BuildScene(Resources, name, json, Clock);
    }

    /// <summary>Runs one frame at the clock's current time.</summary>
    public void RunFrame()
    {
        double now = Clock.CurrentTime;
        float dt = (float)Math.Max(0, now - _lastFrameTime);
        _lastFrameTime = now;
        FrameCount++;
        Recording?.BeginFrame(FrameCount);
        Scene? scene = CurrentScene;
        if (scene != null)
        {
            scene.DeltaTime = dt;
            Input.Process(scene, dt);
            scene.RunUpdate();
            scene.RunScheduler();
            scene.RunAnimations();
            UpdateScrollAndAudio(scene, dt);
            Draw(scene);
        }
        else
        {
            Input.Process(null, dt);
        }
        if (_requested != null)
        {
            string next = _requested;
            try
            {
                OpenScene(next);
            }
            catch (SceneLoadException e) when (!ThrowOnError)
            {
                // A broken installation, not a fault of game code: logged as an error, and play goes on.
                Log.Error($"opening scene {next} failed: {e.Message}");
                OpenFallback(next);
            }
            catch (SceneLoadException e)
            {
                ReportError($"opening scene {next}", e);
            }
        }
    }

    private void OpenFallback(string failed)
    {
        if (FallbackScene == null || FallbackScene == failed)
            return;
        Log.Warning($"scene {failed} could not be opened; back to {FallbackScene}");
        try
        {
            OpenScene(FallbackScene);
        }
        catch (SceneLoadException e)
        {
            Log.Error($"opening scene {FallbackScene} failed: {e.Message}");
        }
    }

    /// <summary>Draws the frame; the headless host draws nothing, the window host renders the draw list.</summary>
    protected virtual void Draw(Scene scene)
    {
    }

    /// <summary>Glides scroll views and hands the audio backend its sources: one walk of the active tree.</summary>
    private void UpdateScrollAndAudio(Scene scene, float dt)
    {
        _scrollViews.Clear();
        _audioSources.Clear();
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
            CollectScrollAndAudio(roots[i]);
        foreach (ScrollView sv in _scrollViews)
            sv.Glide(dt);
        foreach (AudioSource a in _audioSources)
        {
            if (a.PlayOnStart && !a.StartedOnce)
            {
                a.StartedOnce = true;
                a.Play();
            }
        }
        Audio.Update(_audioSources);
        _scrollViews.Clear();
        _audioSources.Clear();
    }

    private void CollectScrollAndAudio(Node node)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
            return;
        var comps = node.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is ScrollView sv)
                _scrollViews.Add(sv);
            else if (comps[i] is AudioSource a)
                _audioSources.Add(a);
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
            CollectScrollAndAudio(children[i]);
    }

    /// <summary>Logs an error thrown by game code and carries on (or rethrows under <see cref="ThrowOnError"/>).</summary>
    public void ReportError(string who, Exception e)
    {
        ErrorCount++;
        LastError = e;
        Log.Error($"{who} failed: {e}");
        if (ThrowOnError)
            throw new GameCodeException($"{who} failed: {e.Message}", e);
    }

    /// <summary>Queues a tap at a design-space point, routed at the next frame.</summary>
    public void QueueTap(Vector2 point)
    {
        Input.Enqueue(new PointerEvent(PointerPhase.Down, point));
        Input.Enqueue(new PointerEvent(PointerPhase.Up, point));
    }
}

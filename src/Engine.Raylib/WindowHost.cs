using System.Diagnostics;
using Raylib_cs;
using SDL;
using static SDL.SDL3;

namespace RamenStall.Engine.Raylib;

/// <summary>
/// Runs the game in a window: the design canvas (640 × 1136) scaled uniformly and letterboxed into
/// a resizable window titled "Ramen Stall", drawn from the frame's <see cref="DrawList"/> by a
/// <see cref="SceneRenderer"/> through Raylib's GL layer, with sound through
/// <see cref="RaylibAudio"/>. The window itself and its input come from SDL (<see cref="SdlWindow"/>):
/// every press and release of the mouse or a finger, every key and every gamepad button arrives
/// as its own event, in order, however close together, and is handed to the engine as it is read.
/// <para>Time: the game plays in whole frames of 1/60 s, as the headless host does. A frame runs
/// at each sixtieth of real time; a frame that comes late covers the sixtieths it missed (at most
/// <see cref="MaxFrameTicks"/>), and an idle window's frames cover six each. So a session in the
/// window is a list of frames a headless run can play again exactly.</para>
/// <para>How to drive it:</para>
/// <list type="bullet">
/// <item><see cref="Create"/> opens the window (throws <see cref="InvalidOperationException"/> saying
/// why when no window can be opened, e.g. no display).</item>
/// <item><see cref="Run"/> plays in real time until the window closes, the game quits, or the
/// per-frame callback returns false. F11 toggles fullscreen, Escape is the back key.</item>
/// <item><see cref="RunForScreenshot"/> plays a number of seconds in real time, then saves the window
/// as a PNG (the --screenshot FILE --after S mode).</item>
/// <item><see cref="Step()"/> advances the clock by 1/60 s and runs, draws and presents one frame
/// (automation scripts in the window); user input is not read, only the script's.</item>
/// <item><see cref="SaveScreenshot"/> draws the current state and saves the window's contents as PNG,
/// returning null or an error message (the scripts' shot command).</item>
/// </list>
/// With <see cref="WindowOptions.ShowFps"/> the frame rate and median frame time go to the log every
/// two seconds and show in a corner of the window (never in screenshots).
/// </summary>
public sealed unsafe class WindowHost : GameHost, IDisposable
{
    public const double FrameSeconds = 1.0 / 60.0;

    /// <summary>The frames a late frame may cover at most: after a longer stall the game resumes where it was instead of rushing.</summary>
    public const int MaxFrameTicks = 6;

    private readonly SdlWindow _window;
    private readonly FontLibrary _fonts;
    private readonly RaylibAudio? _audio;
    private readonly WindowInput _input;
    private readonly FpsReadout _fps;
    private readonly FrameTimer _timer = new();
    private readonly Stopwatch _real = Stopwatch.StartNew();
    private long _ticks;
    private long _realTickBase;
    private double _clockOrigin;
    private bool _drewThisFrame;
    private bool _minimised;

    // This frame's pacing: an idle window that nothing woke draws only one frame in a few.
    private bool _idleFrame;
    private bool _wokenFrame;
    private int _idleFramesUndrawn;
    private bool _closeAsked;
    private double _lastFpsLog;
    private bool _disposed;
    private Scene? _lastDrawn;
    private WindowPlacement? _windowed;

    private WindowHost(Resources resources, IClock clock, IAudioBackend audio, WindowOptions options, FontLibrary fonts, SdlWindow window)
        : base(resources, clock, audio)
    {
        Options = options;
        _fonts = fonts;
        _window = window;
        _audio = audio as RaylibAudio;
        _input = new WindowInput(Input);
        _fps = new FpsReadout(fonts);
        Renderer = new SceneRenderer(fonts);
        _clockOrigin = clock.CurrentTime;
        SceneOpened += Renderer.OpenScene;
    }

    public WindowOptions Options { get; }

    protected override void ShowTitle(string title)
    {
        if (!_disposed)
            _window.SetTitle(title);
    }

    public SceneRenderer Renderer { get; }

    /// <summary>Recent frame times (what the fps readout shows).</summary>
    public FrameTimer Timer => _timer;

    /// <summary>Where the canvas sits in the window right now.</summary>
    public Letterbox Letterbox
    {
        get
        {
            (int w, int h) = _window.Size;
            return new Letterbox(w, h);
        }
    }

    /// <summary>The user closed the window (or the game asked to quit).</summary>
    public bool ShouldClose => QuitRequested || _closeAsked;

    /// <summary>Called before each real-time frame runs (before its clock moves), with that frame's number and the sixtieths it covers.</summary>
    public event Action<long, int>? FrameStarting;

    /// <summary>Opens the window, the sound device (when asked) and the fonts under the resource root.</summary>
    public static WindowHost Create(Resources resources, IClock clock, WindowOptions? options = null)
    {
        options ??= new WindowOptions();
        if (DisplayProbe.WhyNoDisplay() is string why)
            throw new InvalidOperationException(why);
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        bool fit = options.Width <= 0 || options.Height <= 0;
        // The window system takes a good while to open a window: the fonts open meanwhile.
        string fontFolder = options.FontFolder ?? Path.Combine(resources.Root, "fonts");
        Task<FontLibrary> fontsOpening = Task.Run(() =>
        {
            var library = new FontLibrary(fontFolder);
            LabelRasterizer.WarmUp(library);
            return library;
        });
        SdlWindow window;
        try
        {
            window = SdlWindow.Open(options.Title, fit ? 540 : options.Width, fit ? 959 : options.Height, options.Resizable);
        }
        catch (InvalidOperationException)
        {
            fontsOpening.GetAwaiter().GetResult().Dispose();
            throw;
        }
        // Nothing else logs until the fonts are open: the log's sinks take one line at a time.
        FontLibrary fonts = fontsOpening.GetAwaiter().GetResult();
        if (fit && window.CurrentMonitor is var (usable, whole))
        {
            (int w, int h) = Letterbox.FitWindow(whole.Width, whole.Height);
            w = Math.Min(w, usable.Width);
            h = Math.Min(h, usable.Height);
            window.Place(usable.X + Math.Max(0, (usable.Width - w) / 2), usable.Y + Math.Max(0, (usable.Height - h) / 2), w, h);
        }
        if (options.Placement != null)
            ApplyPlacement(window, options.Placement);
        if (options.IconPath != null)
            SetIcon(window, options.IconPath);
        window.SetMinimumSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        window.SetVSync(options.VSync);
        if (!options.Hidden)
            window.Show();
        if (options.Placement is { Fullscreen: true })
            window.SetFullscreen(true);
        IAudioBackend audio = options.Audio ? new RaylibAudio() : new SilentAudio();
        (int sw, int sh) = window.Size;
        Log.Info($"window {sw}×{sh} ({SDL_GetCurrentVideoDriver()}), sound {(audio.IsAvailable ? "on" : "off")}");
        var host = new WindowHost(resources, clock, audio, options, fonts, window) { Title = options.Title };
        host.TrackPlacement();
        return host;
    }

    /// <summary>The monitors of the desktop, in window units.</summary>
    public static IReadOnlyList<MonitorArea> Monitors() => SdlWindow.Monitors();

    private static void ApplyPlacement(SdlWindow window, WindowPlacement wanted)
    {
        WindowPlacement p = wanted.OnScreen(Monitors());
        if (p != wanted with { Width = p.Width, Height = p.Height })
            Log.Info($"window was off screen at {wanted.X},{wanted.Y}; moved to {p.X},{p.Y}");
        window.Place(p.X, p.Y, p.Width, p.Height);
    }

    private static void SetIcon(SdlWindow window, string path)
    {
        if (!File.Exists(path))
        {
            Log.Warning($"window icon not found: {path}");
            return;
        }
        Raylib_cs.Image icon = Raylib_cs.Raylib.LoadImage(path);
        if (!Raylib_cs.Raylib.IsImageValid(icon))
        {
            Log.Warning($"window icon unreadable: {path}");
            return;
        }
        // The window system wants 8-bit RGBA.
        Raylib_cs.Raylib.ImageFormat(ref icon, PixelFormat.UncompressedR8G8B8A8);
        if (!window.SetIcon((IntPtr)icon.Data, icon.Width, icon.Height))
            Log.Warning($"window icon not taken: {SDL_GetError()}");
        Raylib_cs.Raylib.UnloadImage(icon);
    }

    /// <summary>
    /// The window's placement to keep for the next run: its last size and position while neither
    /// fullscreen nor minimised, and whether it is fullscreen now.
    /// </summary>
    public WindowPlacement Placement
    {
        get
        {
            TrackPlacement();
            (int w, int h) = _window.Size;
            WindowPlacement windowed = _windowed ?? new WindowPlacement(0, 0, w, h, false);
            return windowed with { Fullscreen = _window.Fullscreen };
        }
    }

    private void TrackPlacement()
    {
        if (_window.Fullscreen || _window.Minimised)
            return;
        (int x, int y) = _window.Position;
        (int w, int h) = _window.Size;
        _windowed = new WindowPlacement(x, y, w, h, false);
    }

    /// <summary>
    /// Plays in real time until the window closes, the game quits or <paramref name="perFrame"/>
    /// (called after each frame) returns false.
    /// </summary>
    public void Run(Func<bool>? perFrame = null)
    {
        // The clock may have been moved by scripted frames before; real time counts on from here.
        _realTickBase = RealTicks() - _ticks;
        try
        {
            while (!ShouldClose)
            {
                bool input = ReadEvents(handInput: true);
                if (ShouldClose)
                    break;
                _minimised = _window.Minimised;
                bool idle = FramePacing.IsIdle(_minimised, _window.Focused, MayIdleWhenUnfocused);
                _idleFrame = idle;
                _wokenFrame = input;
                int ticks = WaitForFrame(idle, input);
                if (ShouldClose)
                    break;
                if (FrameCount % 30 == 0)
                    TrackPlacement();
                SetFocused(_window.Focused);
                Input.HeldModifiers = WindowInput.HeldModifiers();
                FrameStarting?.Invoke(FrameCount + 1, ticks);
                AdvanceClock(ticks);
                RunOneFrame();
                if (perFrame != null && !perFrame())
                    break;
            }
        }
        finally
        {
            _minimised = false;
        }
    }

    private long RealTicks() => (long)Math.Floor(_real.Elapsed.TotalSeconds / FrameSeconds);

    /// <summary>
    /// Waits for the next frame's moment and says how many sixtieths it covers: the next sixtieth
    /// of real time, or in an idle window the sixth after the last frame, unless a press, a release
    /// or a key comes first (then the next sixtieth: a quick click in an idle window is answered
    /// within a frame, not a tenth of a second later).
    /// </summary>
    private int WaitForFrame(bool idle, bool woken)
    {
        long due = _ticks + (idle ? 60 / FramePacing.IdleFps : 1);
        while (true)
        {
            long realNow = RealTicks() - _realTickBase;
            if (realNow >= due || (woken && realNow > _ticks))
                break;
            long target = woken ? _ticks + 1 : due;
            double waitMs = ((target + _realTickBase) * FrameSeconds - _real.Elapsed.TotalSeconds) * 1000;
            if (waitMs >= 1)
            {
                SDL_Event e;
                if (SDL_WaitEventTimeout(&e, (int)waitMs))
                    woken |= HandleEvent(&e, handInput: true);
                _wokenFrame |= woken;
            }
            else if (waitMs > 0)
            {
                SDL_DelayNS((ulong)(waitMs * 1e6));
            }
            if (ShouldClose)
                return 1;
        }
        long late = RealTicks() - _realTickBase - _ticks;
        if (late > MaxFrameTicks)
        {
            // A stall (the window dragged, the machine asleep): the game takes up where it was.
            _realTickBase += late - MaxFrameTicks;
            late = MaxFrameTicks;
        }
        return (int)Math.Max(1, late);
    }

    private void AdvanceClock(int ticks)
    {
        Recording?.Ticks(FrameCount + 1, ticks);
        _ticks += ticks;
        if (Clock is ManualClock manual)
            manual.CurrentTime = _clockOrigin + _ticks * FrameSeconds;
    }

    /// <summary>Reads every event waiting; the player's input goes to the engine only when <paramref name="handInput"/>. True when any of it should be answered at once.</summary>
    private bool ReadEvents(bool handInput)
    {
        bool wake = false;
        SDL_Event e;
        while (SDL_PollEvent(&e))
            wake |= HandleEvent(&e, handInput);
        return wake;
    }

    /// <summary>One event: the window's own (close, focus) here, input to the engine. True for input that should wake a waiting frame.</summary>
    private bool HandleEvent(SDL_Event* e, bool handInput)
    {
        switch ((SDL_EventType)e->type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                _closeAsked = true;
                return true;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                return true;
        }
        if (!handInput)
            return false;
        bool wake = _input.Handle(e, Letterbox);
        if (_input.FullscreenKey)
        {
            _input.FullscreenKey = false;
            _window.SetFullscreen(!_window.Fullscreen);
        }
        return wake;
    }

    /// <summary>Plays <paramref name="seconds"/> of real time, then saves the window as a PNG. Null or an error message.</summary>
    public string? RunForScreenshot(string path, double seconds)
    {
        double end = Clock.CurrentTime + seconds;
        Run(() => Clock.CurrentTime < end);
        if (Clock.CurrentTime < end)
            return "window closed before the screenshot was taken";
        return SaveScreenshot(path);
    }

    /// <summary>
    /// One frame on the manual clock: advances it by 1/60 s (any other clock just runs), runs the
    /// frame and draws it. The window stays responsive; closing it asks the game to quit.
    /// </summary>
    public void Step() => Step(1);

    /// <summary>One frame covering <paramref name="ticks"/> sixtieths of a second (a recorded late or idle frame).</summary>
    public void Step(int ticks)
    {
        ReadEvents(handInput: false);
        AdvanceClock(Math.Max(1, ticks));
        RunOneFrame();
        if (_closeAsked)
            Quit();
    }

    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames && !QuitRequested; i++)
            Step();
    }

    private void RunOneFrame()
    {
        _drewThisFrame = false;
        RunFrame();
        if (!_drewThisFrame)
        {
            // No scene (or a failed scene change): still present, so the window keeps answering.
            DrawList.Build(null);
            Present(showFps: Options.ShowFps);
        }
    }

    protected override void Draw(Scene scene)
    {
        DrawList.Build(scene);
        if (_idleFrame && !_wokenFrame && scene == _lastDrawn && ++_idleFramesUndrawn < FramePacing.IdleFramesPerDraw)
        {
            _drewThisFrame = true;
            return;
        }
        _idleFramesUndrawn = 0;
        Present(showFps: Options.ShowFps);
        if (scene != _lastDrawn)
        {
            // How long the player waited for each screen: the start-up budget is read from these lines.
            _lastDrawn = scene;
            Log.Info($"{scene.Name} drawn: {ProcessClock.SinceStart:F3} s after the process started");
        }
    }

    /// <summary>Starts a frame drawn by hand (benchmarks): the whole window, window units from the top left.</summary>
    public void BeginDrawing() => _window.BeginFrame();

    /// <summary>Draws what is batched and shows the frame.</summary>
    public void EndDrawing() => _window.EndFrame();

    private void Present(bool showFps)
    {
        _drewThisFrame = true;
        if (_minimised)
        {
            // Nobody sees a minimised window: the game goes on, nothing is drawn.
            _timer.Tick();
            return;
        }
        float density = _window.PixelDensity;
        _window.BeginFrame();
        Renderer.Render(DrawList, Letterbox, density);
        if (showFps)
            _fps.Draw(_timer, density);
        _window.EndFrame();
        _timer.Tick();
        if (Options.ShowFps)
        {
            double now = _real.Elapsed.TotalSeconds;
            if (now - _lastFpsLog >= 2.0)
            {
                _lastFpsLog = now;
                Log.Info($"fps {_timer.Fps:F1} (median frame {_timer.MedianMs:F2} ms)");
            }
        }
    }

    /// <summary>Draws the current state and saves the window's contents as a PNG. Null, or what went wrong.</summary>
    public string? SaveScreenshot(string path)
    {
        try
        {
            // Never a folder made on a guess from a mistyped path, never a file that is not a picture replaced.
            if (ScreenshotFile.Problem(path) is string problem)
                return problem;
            _window.BeginFrame();
            DrawList.Build(CurrentScene);
            Renderer.Render(DrawList, Letterbox, _window.PixelDensity);
            byte[]? png = _window.CapturePng();
            _window.EndFrame();
            if (png == null)
                return $"could not capture the window for {path}";
            File.WriteAllBytes(path, png);
            Log.Info($"screenshot saved: {path}");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"could not save screenshot {path}: {e.Message}";
        }
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _fps.Dispose();
        Renderer.Dispose();
        _input.Dispose();
        _audio?.Dispose();
        _fonts.Dispose();
        _window.Dispose();
    }
}

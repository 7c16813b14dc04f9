using System.Numerics;
using Raylib_cs;

namespace RamenStall.Engine.Raylib;

/// <summary>
/// Runs the game in a Raylib window: the design canvas (640 × 1136) scaled uniformly and
/// letterboxed into a resizable window titled "Ramen Stall", drawn from the frame's
/// <see cref="DrawList"/> by a <see cref="SceneRenderer"/>, with sound through
/// <see cref="RaylibAudio"/> and mouse or touch input mapped into design units.
/// <para>How to drive it:</para>
/// <list type="bullet">
/// <item><see cref="Create"/> opens the window (throws <see cref="InvalidOperationException"/> saying
/// why when no window can be opened, e.g. no display).</item>
/// <item><see cref="Run"/> plays in real time (pass a <see cref="StopwatchClock"/>) until the window
/// closes, the game quits, or the per-frame callback returns false. F11 toggles fullscreen, Escape is
/// the back key.</item>
/// <item><see cref="RunForScreenshot"/> plays a number of seconds in real time, then saves the window
/// as a PNG (the --screenshot FILE --after S mode).</item>
/// <item><see cref="Step"/> advances a <see cref="ManualClock"/> by 1/60 s and runs, draws and presents
/// one frame (automation scripts in the window); user input is not read, only the script's.</item>
/// <item><see cref="SaveScreenshot"/> draws the current state and saves the window's contents as PNG,
/// returning null or an error message (the scripts' shot command).</item>
/// </list>
/// With <see cref="WindowOptions.ShowFps"/> the frame rate and median frame time go to the log every
/// two seconds and show in a corner of the window (never in screenshots).
/// </summary>
public sealed class WindowHost : GameHost, IDisposable
{
    public const double FrameSeconds = 1.0 / 60.0;

    private readonly FontLibrary _fonts;
    private readonly RaylibAudio? _audio;
    private readonly FrameTimer _timer = new();
    private bool _drewThisFrame;
    private bool _minimised;
    private readonly PointerTracker _pointerTracker = new();
    private double _lastFpsLog;
    private bool _disposed;
    private Scene? _lastDrawn;

    private WindowHost(Resources resources, IClock clock, IAudioBackend audio, WindowOptions options, FontLibrary fonts)
        : base(resources, clock, audio)
    {
        Options = options;
        _fonts = fonts;
        _audio = audio as RaylibAudio;
        Renderer = new SceneRenderer(fonts);
        SceneOpened += Renderer.OpenScene;
    }

    public WindowOptions Options { get; }

    protected override void ShowTitle(string title)
    {
        if (!_disposed && Raylib_cs.Raylib.IsWindowReady())
            Raylib_cs.Raylib.SetWindowTitle(title);
    }

    public SceneRenderer Renderer { get; }

    /// <summary>Recent frame times (what the fps readout shows).</summary>
    public FrameTimer Timer => _timer;

    /// <summary>Where the canvas sits in the window right now.</summary>
    public Letterbox Letterbox => new(Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight());

    /// <summary>The user closed the window (or the game asked to quit).</summary>
    public bool ShouldClose => QuitRequested || Raylib_cs.Raylib.WindowShouldClose();

    /// <summary>Opens the window, the sound device (when asked) and the fonts under the resource root.</summary>
    public static WindowHost Create(Resources resources, IClock clock, WindowOptions? options = null)
    {
        options ??= new WindowOptions();
        if (DisplayProbe.WhyNoDisplay() is string why)
            throw new InvalidOperationException(why);
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        ConfigFlags flags = ConfigFlags.HighDpiWindow;
        if (options.Resizable)
            flags |= ConfigFlags.ResizableWindow;
        if (options.VSync)
            flags |= ConfigFlags.VSyncHint;
        if (options.Hidden)
            flags |= ConfigFlags.HiddenWindow;
        Raylib_cs.Raylib.SetConfigFlags(flags);
        bool fit = options.Width <= 0 || options.Height <= 0;
        // The window system takes a good while to open a window: the fonts open meanwhile.
        string fontFolder = options.FontFolder ?? Path.Combine(resources.Root, "fonts");
        Task<FontLibrary> fontsOpening = Task.Run(() =>
        {
            var library = new FontLibrary(fontFolder);
            LabelRasterizer.WarmUp(library);
            return library;
        });
        Raylib_cs.Raylib.InitWindow(fit ? 540 : options.Width, fit ? 959 : options.Height, options.Title);
        // Nothing else logs until the fonts are open: the log's sinks take one line at a time.
        FontLibrary fonts = fontsOpening.GetAwaiter().GetResult();
        if (!Raylib_cs.Raylib.IsWindowReady())
        {
            fonts.Dispose();
            throw new InvalidOperationException("could not open a window (is there a display?)");
        }
        if (fit)
        {
            int monitor = Raylib_cs.Raylib.GetCurrentMonitor();
            // Monitor sizes are in device pixels; the window is sized in units the DPI scale multiplies.
            Vector2 dpi = Raylib_cs.Raylib.GetWindowScaleDPI();
            // (macOS reports monitors in points already.)
            float scale = dpi.Y > 0.5f && !OperatingSystem.IsMacOS() ? dpi.Y : 1f;
            int mw = (int)(Raylib_cs.Raylib.GetMonitorWidth(monitor) / scale), mh = (int)(Raylib_cs.Raylib.GetMonitorHeight(monitor) / scale);
            if (mw > 0 && mh > 0)
            {
                (int w, int h) = Letterbox.FitWindow(mw, mh);
                Raylib_cs.Raylib.SetWindowSize(w, h);
                Vector2 origin = Raylib_cs.Raylib.GetMonitorPosition(monitor);
                Raylib_cs.Raylib.SetWindowPosition((int)origin.X + Math.Max(0, (mw - w) / 2), (int)origin.Y + Math.Max(0, (mh - h) / 2));
            }
        }
        if (options.Placement != null)
            ApplyPlacement(options.Placement);
        if (options.IconPath != null)
            SetIcon(options.IconPath);
        Raylib_cs.Raylib.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        // Escape is the game's back key, not a way out.
        Raylib_cs.Raylib.SetExitKey(KeyboardKey.Null);
        Raylib_cs.Raylib.SetTargetFPS(0);
        IAudioBackend audio = options.Audio ? new RaylibAudio() : new SilentAudio();
        Log.Info($"window {Raylib_cs.Raylib.GetScreenWidth()}×{Raylib_cs.Raylib.GetScreenHeight()}, sound {(audio.IsAvailable ? "on" : "off")}");
        var host = new WindowHost(resources, clock, audio, options, fonts) { Title = options.Title };
        host.TrackPlacement();
        return host;
    }

    /// <summary>The monitors of the desktop, in window units.</summary>
    public static IReadOnlyList<MonitorArea> Monitors()
    {
        var list = new List<MonitorArea>();
        int count = Raylib_cs.Raylib.GetMonitorCount();
        for (int i = 0; i < count; i++)
        {
            Vector2 at = Raylib_cs.Raylib.GetMonitorPosition(i);
            int w = Raylib_cs.Raylib.GetMonitorWidth(i), h = Raylib_cs.Raylib.GetMonitorHeight(i);
            if (w > 0 && h > 0)
                list.Add(new MonitorArea((int)at.X, (int)at.Y, w, h));
        }
        return list;
    }

    private static void ApplyPlacement(WindowPlacement wanted)
    {
        WindowPlacement p = wanted.OnScreen(Monitors());
        if (p != wanted with { Width = p.Width, Height = p.Height })
            Log.Info($"window was off screen at {wanted.X},{wanted.Y}; moved to {p.X},{p.Y}");
        Raylib_cs.Raylib.SetWindowSize(p.Width, p.Height);
        Raylib_cs.Raylib.SetWindowPosition(p.X, p.Y);
        if (p.Fullscreen && !Raylib_cs.Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
            Raylib_cs.Raylib.ToggleBorderlessWindowed();
    }

    private static void SetIcon(string path)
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
        Raylib_cs.Raylib.SetWindowIcon(icon);
        Raylib_cs.Raylib.UnloadImage(icon);
    }

    private WindowPlacement? _windowed;

    /// <summary>
    /// The window's placement to keep for the next run: its last size and position while neither
    /// fullscreen nor minimised, and whether it is fullscreen now.
    /// </summary>
    public WindowPlacement Placement
    {
        get
        {
            TrackPlacement();
            bool full = Raylib_cs.Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
            WindowPlacement w = _windowed ?? new WindowPlacement(0, 0, Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight(), false);
            return w with { Fullscreen = full };
        }
    }

    private void TrackPlacement()
    {
        if (Raylib_cs.Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib_cs.Raylib.IsWindowMinimized())
            return;
        Vector2 at = Raylib_cs.Raylib.GetWindowPosition();
        _windowed = new WindowPlacement((int)at.X, (int)at.Y, Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight(), false);
    }

    /// <summary>
    /// Plays in real time until the window closes, the game quits or <paramref name="perFrame"/>
    /// (called after each frame) returns false.
    /// </summary>
    public void Run(Func<bool>? perFrame = null)
    {
        int fps = Options.TargetFps;
        if (fps < 0)
        {
            int refresh = Raylib_cs.Raylib.GetMonitorRefreshRate(Raylib_cs.Raylib.GetCurrentMonitor());
            fps = refresh >= 30 ? refresh : 60;
        }
        int current = fps;
        Raylib_cs.Raylib.SetTargetFPS(fps);
        try
        {
            while (!ShouldClose)
            {
                _minimised = Raylib_cs.Raylib.IsWindowMinimized();
                int wanted = FramePacing.TargetFps(_minimised, Raylib_cs.Raylib.IsWindowFocused(), MayIdleWhenUnfocused, fps);
                if (wanted != current)
                {
                    current = wanted;
                    Raylib_cs.Raylib.SetTargetFPS(wanted);
                    Log.Debug($"frame rate {wanted}");
                }
                if (FrameCount % 30 == 0)
                    TrackPlacement();
                ReadUserInput();
                SetFocused(Raylib_cs.Raylib.IsWindowFocused());
                // A manual clock moves one frame per frame, so play and timed screenshots still end.
                if (Clock is ManualClock manual)
                    manual.Advance(FrameSeconds);
                RunOneFrame();
                if (perFrame != null && !perFrame())
                    break;
            }
        }
        finally
        {
            _minimised = false;
            Raylib_cs.Raylib.SetTargetFPS(0);
        }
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
    public void Step()
    {
        if (Clock is ManualClock manual)
            manual.Advance(FrameSeconds);
        RunOneFrame();
        if (Raylib_cs.Raylib.WindowShouldClose())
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
        Present(showFps: Options.ShowFps);
        if (scene != _lastDrawn)
        {
            // How long the player waited for each screen: the start-up budget is read from these lines.
            _lastDrawn = scene;
            Log.Info($"{scene.Name} drawn: {ProcessClock.SinceStart:F3} s after the process started");
        }
    }

    private float PixelDensity
    {
        get
        {
            int sw = Raylib_cs.Raylib.GetScreenWidth();
            int rw = Raylib_cs.Raylib.GetRenderWidth();
            return sw > 0 && rw > 0 ? (float)rw / sw : 1f;
        }
    }

    private void Present(bool showFps)
    {
        _drewThisFrame = true;
        if (_minimised)
        {
            // Nobody sees a minimised window: the game goes on, nothing is drawn.
            Raylib_cs.Raylib.PollInputEvents();
            Raylib_cs.Raylib.WaitTime(1.0 / FramePacing.IdleFps);
            _timer.Tick();
            return;
        }
        Raylib_cs.Raylib.BeginDrawing();
        Renderer.Render(DrawList, Letterbox, PixelDensity);
        if (showFps)
            Raylib_cs.Raylib.DrawFPS(8, 8);
        Raylib_cs.Raylib.EndDrawing();
        _timer.Tick();
        if (Options.ShowFps)
        {
            double now = Raylib_cs.Raylib.GetTime();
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
            Raylib_cs.Raylib.BeginDrawing();
            DrawList.Build(CurrentScene);
            Renderer.Render(DrawList, Letterbox, PixelDensity);
            byte[]? png = CapturePng();
            Raylib_cs.Raylib.EndDrawing();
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

    private static unsafe byte[]? CapturePng()
    {
        Raylib_cs.Image image = Raylib_cs.Raylib.LoadImageFromScreen();
        if (!Raylib_cs.Raylib.IsImageValid(image))
            return null;
        try
        {
            int size = 0;
            sbyte* ext = stackalloc sbyte[] { (sbyte)'.', (sbyte)'p', (sbyte)'n', (sbyte)'g', 0 };
            byte* data = Raylib_cs.Raylib.ExportImageToMemory(image, ext, &size);
            if (data == null || size <= 0)
                return null;
            var bytes = new ReadOnlySpan<byte>(data, size).ToArray();
            Raylib_cs.Raylib.MemFree(data);
            return bytes;
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    private static KeyModifiers Modifiers()
    {
        KeyModifiers mods = KeyModifiers.None;
        if (Raylib_cs.Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib_cs.Raylib.IsKeyDown(KeyboardKey.RightShift))
            mods |= KeyModifiers.Shift;
        if (Raylib_cs.Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib_cs.Raylib.IsKeyDown(KeyboardKey.RightControl))
            mods |= KeyModifiers.Control;
        if (Raylib_cs.Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib_cs.Raylib.IsKeyDown(KeyboardKey.RightAlt))
            mods |= KeyModifiers.Alt;
        return mods;
    }

    /// <summary>The engine's name for a window key; None for a key the game does not hear.</summary>
    internal static Key EngineKey(KeyboardKey key) => key switch
    {
        >= KeyboardKey.A and <= KeyboardKey.Z => Key.A + (key - KeyboardKey.A),
        >= KeyboardKey.Zero and <= KeyboardKey.Nine => Key.D0 + (key - KeyboardKey.Zero),
        >= KeyboardKey.F1 and <= KeyboardKey.F12 => Key.F1 + (key - KeyboardKey.F1),
        KeyboardKey.Escape => Key.Escape,
        KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
        KeyboardKey.Space => Key.Space,
        KeyboardKey.Tab => Key.Tab,
        KeyboardKey.Backspace => Key.Backspace,
        KeyboardKey.Up => Key.Up,
        KeyboardKey.Down => Key.Down,
        KeyboardKey.Left => Key.Left,
        KeyboardKey.Right => Key.Right,
        _ => Key.None,
    };

    /// <summary>Mouse, touch and keys of the last polled frame, turned into the engine's input.</summary>
    private void ReadUserInput()
    {
        // A key pressed and released within one poll never shows as pressed, only in the queue of
        // keys pressed since the last poll (remote desktops, key remappers, synthetic input).
        KeyModifiers mods = Modifiers();
        Input.HeldModifiers = mods;
        bool fullscreenKey = false;
        for (int key = Raylib_cs.Raylib.GetKeyPressed(); key != 0; key = Raylib_cs.Raylib.GetKeyPressed())
        {
            fullscreenKey |= key == (int)KeyboardKey.F11;
            if (EngineKey((KeyboardKey)key) is Key named and not Key.None)
                Input.PressKey(named, mods);
        }
        if (fullscreenKey)
            Raylib_cs.Raylib.ToggleBorderlessWindowed();

        bool down;
        Vector2 screen;
        if (Raylib_cs.Raylib.GetTouchPointCount() > 0)
        {
            down = true;
            screen = Raylib_cs.Raylib.GetTouchPosition(0);
        }
        else
        {
            down = Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Left);
            screen = Raylib_cs.Raylib.GetMousePosition();
        }
        _pointerTracker.Update(Input, Letterbox, screen, down,
            Raylib_cs.Raylib.IsMouseButtonPressed(MouseButton.Left), Raylib_cs.Raylib.IsMouseButtonReleased(MouseButton.Left));
        _pointerTracker.Wheel(Input, Letterbox, screen, Raylib_cs.Raylib.GetMouseWheelMove());
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        Renderer.Dispose();
        _audio?.Dispose();
        _fonts.Dispose();
        Raylib_cs.Raylib.CloseWindow();
    }
}

using System.Runtime.InteropServices;
using Raylib_cs;
using SDL;
using static SDL.SDL3;

namespace RamenStall.Engine.Raylib;

/// <summary>
/// The game's window: an SDL window with an OpenGL 3.3 context, drawn into by Raylib's GL layer.
/// SDL keeps every input event in a queue with its order (a press and its release inside one
/// frame stay two events), which Raylib's own window layer cannot: it keeps only the buttons'
/// states between two polls. Raylib still draws (its GL batch, textures and shaders) and plays
/// sound; its own window layer is never started.
/// </summary>
internal sealed unsafe class SdlWindow : IDisposable
{
    private SDL_Window* _window;
    private SDL_GLContextState* _context;
    private bool _disposed;

    private SdlWindow(SDL_Window* window, SDL_GLContextState* context)
    {
        _window = window;
        _context = context;
    }

    /// <summary>
    /// Starts SDL's video and gamepads and opens a hidden window of the given size in window
    /// units, with a current GL context that Raylib's GL layer is set up on. Throws
    /// <see cref="InvalidOperationException"/> saying why when there is no window to be had.
    /// </summary>
    public static SdlWindow Open(string title, int width, int height, bool resizable)
    {
        // Signals stay the runtime's; the window's own close button is what quits.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        // The click that brings the window to the front is a click in the game too.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_APP_NAME, title);
        // X first (XWayland on a Wayland desktop), so the window can be put back where it was.
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11,wayland");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_GAMEPAD))
            throw new InvalidOperationException($"could not open a window: {SDL_GetError()}");
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
        if (OperatingSystem.IsMacOS())
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        // Masks clip through the stencil buffer.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        SDL_WindowFlags flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        if (resizable)
            flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE;
        SDL_Window* window = SDL_CreateWindow(title, width, height, flags);
        if (window == null)
        {
            string why = SDL_GetError() ?? "unknown";
            SDL_Quit();
            throw new InvalidOperationException($"could not open a window: {why}");
        }
        SDL_GLContextState* context = SDL_GL_CreateContext(window);
        if (context == null)
        {
            string why = SDL_GetError() ?? "unknown";
            SDL_DestroyWindow(window);
            SDL_Quit();
            throw new InvalidOperationException($"could not start OpenGL 3.3 in the window: {why}");
        }
        var opened = new SdlWindow(window, context);
        IntPtr sdl = NativeLibrary.Load("SDL3", typeof(SDL3).Assembly, null);
        Rlgl.LoadExtensions((void*)NativeLibrary.GetExport(sdl, "SDL_GL_GetProcAddress"));
        (int pw, int ph) = opened.PixelSize;
        Rlgl.GlInit(pw, ph);
        return opened;
    }

    /// <summary>The window's size in window units (what the pointer's positions are in).</summary>
    public (int Width, int Height) Size
    {
        get
        {
            int w, h;
            SDL_GetWindowSize(_window, &w, &h);
            return (w, h);
        }
    }

    /// <summary>The drawing surface's size in pixels (larger than <see cref="Size"/> on a HiDPI screen).</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            int w, h;
            SDL_GetWindowSizeInPixels(_window, &w, &h);
            return (w, h);
        }
    }

    /// <summary>Pixels per window unit.</summary>
    public float PixelDensity
    {
        get
        {
            float d = SDL_GetWindowPixelDensity(_window);
            return d > 0 ? d : 1f;
        }
    }

    public (int X, int Y) Position
    {
        get
        {
            int x, y;
            SDL_GetWindowPosition(_window, &x, &y);
            return (x, y);
        }
    }

    private SDL_WindowFlags Flags => SDL_GetWindowFlags(_window);

    public bool Minimised => (Flags & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    public bool Focused => (Flags & SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS) != 0;

    public bool Fullscreen => (Flags & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;

    /// <summary>The window's id in SDL's events.</summary>
    public SDL_WindowID Id => SDL_GetWindowID(_window);

    /// <summary>Fills the screen without a border (the desktop's own mode), or goes back to the window.</summary>
    public void SetFullscreen(bool full)
    {
        SDL_SetWindowFullscreen(_window, full);
        SDL_SyncWindow(_window);
    }

    public void Show()
    {
        SDL_ShowWindow(_window);
        SDL_RaiseWindow(_window);
        SDL_SyncWindow(_window);
    }

    public void SetTitle(string title) => SDL_SetWindowTitle(_window, title);

    public void SetMinimumSize(int width, int height) => SDL_SetWindowMinimumSize(_window, width, height);

    public void Place(int x, int y, int width, int height)
    {
        SDL_SetWindowSize(_window, width, height);
        SDL_SetWindowPosition(_window, x, y);
        SDL_SyncWindow(_window);
    }

    /// <summary>Syncs presents to the display, or not.</summary>
    public void SetVSync(bool on)
    {
        // Adaptive sync where the driver has it, so a late frame tears instead of waiting a whole refresh.
        if (!on || !SDL_GL_SetSwapInterval(-1))
            SDL_GL_SetSwapInterval(on ? 1 : 0);
    }

    /// <summary>The refresh rate of the monitor the window is on; 0 when the system does not say.</summary>
    public int RefreshRate
    {
        get
        {
            SDL_DisplayMode* mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(_window));
            return mode == null ? 0 : (int)MathF.Round(mode->refresh_rate);
        }
    }

    /// <summary>The usable area (without task bars) and the whole of the monitor the window is on, in window units.</summary>
    public (MonitorArea Usable, MonitorArea Whole)? CurrentMonitor
    {
        get
        {
            SDL_DisplayID display = SDL_GetDisplayForWindow(_window);
            if (display == 0)
                display = SDL_GetPrimaryDisplay();
            SDL_Rect usable, whole;
            if (!SDL_GetDisplayUsableBounds(display, &usable) || !SDL_GetDisplayBounds(display, &whole))
                return null;
            return (new MonitorArea(usable.x, usable.y, usable.w, usable.h), new MonitorArea(whole.x, whole.y, whole.w, whole.h));
        }
    }

    /// <summary>Every monitor of the desktop, in window units.</summary>
    public static IReadOnlyList<MonitorArea> Monitors()
    {
        var list = new List<MonitorArea>();
        using SDLArray<SDL_DisplayID>? displays = SDL_GetDisplays();
        if (displays == null)
            return list;
        for (int i = 0; i < displays.Count; i++)
        {
            SDL_Rect r;
            if (SDL_GetDisplayBounds(displays[i], &r) && r.w > 0 && r.h > 0)
                list.Add(new MonitorArea(r.x, r.y, r.w, r.h));
        }
        return list;
    }

    /// <summary>Sets the window's icon from RGBA pixels, 4 bytes a pixel, rows top down.</summary>
    public bool SetIcon(IntPtr rgba, int width, int height)
    {
        SDL_Surface* surface = SDL_CreateSurfaceFrom(width, height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, rgba, width * 4);
        if (surface == null)
            return false;
        bool ok = SDL_SetWindowIcon(_window, surface);
        SDL_DestroySurface(surface);
        return ok;
    }

    /// <summary>Starts a frame: the whole window to draw in, window units from the top left.</summary>
    public void BeginFrame()
    {
        (int w, int h) = Size;
        (int pw, int ph) = PixelSize;
        Rlgl.Viewport(0, 0, pw, ph);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, Math.Max(1, w), Math.Max(1, h), 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    /// <summary>Draws what is batched and shows the frame.</summary>
    public void EndFrame()
    {
        Rlgl.DrawRenderBatchActive();
        SDL_GL_SwapWindow(_window);
    }

    /// <summary>The frame drawn so far, as a PNG file's bytes; null when it cannot be read.</summary>
    public byte[]? CapturePng()
    {
        Rlgl.DrawRenderBatchActive();
        (int pw, int ph) = PixelSize;
        if (pw <= 0 || ph <= 0)
            return null;
        byte* pixels = Rlgl.ReadScreenPixels(pw, ph);
        if (pixels == null)
            return null;
        try
        {
            var image = new Raylib_cs.Image { Data = pixels, Width = pw, Height = ph, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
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
            Raylib_cs.Raylib.MemFree(pixels);
        }
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        Rlgl.GlClose();
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(_window);
        _context = null;
        _window = null;
        SDL_Quit();
    }
}

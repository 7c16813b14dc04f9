using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using RamenStall.Engine;
using RamenStall.Engine.Raylib;

namespace RamenStall.WindowTestApp;

/// <summary>
/// How long a click takes from the display server to the game's tap: the window plays in real time
/// on a scene with one big button while a second thread clicks it through the X server's test
/// extension (press, an optional gap, release) at random moments. Each latency runs from the
/// moment the release was handed to the server to the moment the button's tap ran; a click that
/// brought no tap within half a second counts as lost. With <c>idle</c> another window takes the
/// keyboard focus first, so the game window is at its idle frame rate when the clicks come.
/// Prints one line: clicks, lost, median and 99th percentile in milliseconds, and the share of a
/// core the process used meanwhile.
/// </summary>
public static partial class ClickLatency
{
    private sealed class Stamp : Behaviour, ITapHandler
    {
        public readonly List<long> Taps = new();

        public void OnTap()
        {
            lock (Taps)
                Taps.Add(Stopwatch.GetTimestamp());
        }
    }

    public static int Run(WindowHost host, int clicks, double gapMs, bool idle)
    {
        if (!OperatingSystem.IsLinux())
        {
            Console.Error.WriteLine("the click latency is measured through the X server's test extension (Linux)");
            return 2;
        }
        Scene scene = host.OpenEmptyScene("Latency");
        Node canvas = scene.NewRoot("Canvas");
        canvas.Size = new Vector2(640, 1136);
        var bg = canvas.AddComponent<Image>();
        bg.DrawWhenEmpty = true;
        bg.Color = TestScenes.Background;
        Node button = canvas.AddChild("Button");
        button.Size = new Vector2(400, 400);
        var bi = button.AddComponent<Image>();
        bi.DrawWhenEmpty = true;
        bi.Color = TestScenes.FillColor;
        Stamp stamp = button.AddComponent<Stamp>();
        host.RunFrames(3);

        WindowPlacement at = host.Placement;
        Vector2 centre = new Letterbox(at.Width, at.Height).ToScreen(Vector2.Zero);
        var sent = new List<long>();
        var lost = 0;
        var done = false;
        string? failure = null;
        var clicker = new Thread(() =>
        {
            try
            {
                lost = Click(at.X + (int)centre.X, at.Y + (int)centre.Y, clicks, gapMs, idle, () => host.IsFocused, stamp.Taps, sent);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or InvalidOperationException)
            {
                failure = e.Message;
            }
            done = true;
        }) { IsBackground = true };
        TimeSpan cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
        var wall = Stopwatch.StartNew();
        clicker.Start();
        host.Run(() => !Volatile.Read(ref done));
        double cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuBefore).TotalSeconds / wall.Elapsed.TotalSeconds * 100;
        if (failure != null)
        {
            Console.Error.WriteLine(failure);
            return 1;
        }
        var ms = new List<double>();
        lock (stamp.Taps)
        {
            for (int i = 0; i < sent.Count; i++)
                if (sent[i] != 0)
                    ms.Add((stamp.Taps[ms.Count] - sent[i]) * 1000.0 / Stopwatch.Frequency);
        }
        ms.Sort();
        double Pick(double q) => ms.Count == 0 ? double.NaN : ms[Math.Min(ms.Count - 1, (int)Math.Ceiling(q * ms.Count) - 1)];
        Console.WriteLine(FormattableString.Invariant(
            $"latency: clicks {clicks} gap {gapMs} ms idle {idle} lost {lost} median {Pick(0.5):F1} ms p99 {Pick(0.99):F1} ms max {Pick(1):F1} ms, {cpu:F0}% of a core"));
        return 0;
    }

    /// <summary>Clicks at a screen point <paramref name="count"/> times; each release's time goes to <paramref name="sent"/> (0 for a lost click).</summary>
    private static int Click(int x, int y, int count, double gapMs, bool idle, Func<bool> focused, List<long> taps, List<long> sent)
    {
        IntPtr display = XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero)
            throw new InvalidOperationException("cannot open the X display for the clicks");
        try
        {
            if (idle)
                TakeFocus(display, focused);
            XTestFakeMotionEvent(display, -1, x, y, 0);
            XFlush(display);
            Thread.Sleep(200);
            var random = new Random(25);
            int lost = 0;
            for (int i = 0; i < count; i++)
            {
                // A random moment within the frame.
                Thread.Sleep(60 + random.Next(90));
                int before;
                lock (taps)
                    before = taps.Count;
                XTestFakeButtonEvent(display, 1, true, 0);
                if (gapMs > 0)
                {
                    XFlush(display);
                    SpinFor(gapMs);
                }
                XTestFakeButtonEvent(display, 1, false, 0);
                XFlush(display);
                long release = Stopwatch.GetTimestamp();
                var watch = Stopwatch.StartNew();
                bool tapped = false;
                while (watch.ElapsedMilliseconds < 500 && !tapped)
                {
                    Thread.Sleep(1);
                    lock (taps)
                        tapped = taps.Count > before;
                }
                sent.Add(tapped ? release : 0);
                if (!tapped)
                    lost++;
            }
            return lost;
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    private static void SpinFor(double ms)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalMilliseconds < ms)
            Thread.SpinWait(50);
    }

    /// <summary>A small window of the clicker's own takes the keyboard focus, leaving the game's unfocused.</summary>
    private static void TakeFocus(IntPtr display, Func<bool> focused)
    {
        IntPtr root = XDefaultRootWindow(display);
        IntPtr window = XCreateSimpleWindow(display, root, 0, 0, 4, 4, 0, 0, 0);
        XMapWindow(display, window);
        XSync(display, false);
        Thread.Sleep(100);
        XSetInputFocus(display, window, 2, 0);
        XSync(display, false);
        var watch = Stopwatch.StartNew();
        while (focused() && watch.ElapsedMilliseconds < 2000)
            Thread.Sleep(5);
        if (focused())
            throw new InvalidOperationException("the game window kept the focus");
        // Settle into the idle frame rate.
        Thread.Sleep(300);
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(IntPtr display, [MarshalAs(UnmanagedType.Bool)] bool discard);

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XCreateSimpleWindow(IntPtr display, IntPtr parent, int x, int y, uint width, uint height, uint border, ulong borderColour, ulong background);

    [LibraryImport("libX11.so.6")]
    private static partial int XMapWindow(IntPtr display, IntPtr window);

    [LibraryImport("libX11.so.6")]
    private static partial int XSetInputFocus(IntPtr display, IntPtr window, int revertTo, ulong time);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeButtonEvent(IntPtr display, uint button, [MarshalAs(UnmanagedType.Bool)] bool press, ulong delay);
}

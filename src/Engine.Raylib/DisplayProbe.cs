using System.Runtime.InteropServices;

namespace RamenStall.Engine.Raylib;

/// <summary>
/// Asks whether a window can open before Raylib tries: on Linux, Raylib's window layer talks to an
/// X server, and when it cannot reach one it crashes the process instead of failing.
/// </summary>
public static unsafe class DisplayProbe
{
    /// <summary>Null when a window can open, otherwise why not.</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "no display: DISPLAY is not set (run under an X server, XWayland or xvfb-run)";
        if (!NativeLibrary.TryLoad("libX11.so.6", out IntPtr x11))
            return "no display: libX11 is not installed";
        try
        {
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out IntPtr open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out IntPtr close))
                return "no display: libX11 lacks XOpenDisplay";
            IntPtr handle = ((delegate* unmanaged<IntPtr, IntPtr>)open)(IntPtr.Zero);
            if (handle == IntPtr.Zero)
                return $"no display: cannot reach the X server at DISPLAY={display}";
            ((delegate* unmanaged<IntPtr, int>)close)(handle);
            return null;
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }
}

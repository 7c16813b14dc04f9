using System.Globalization;
using System.Net.Sockets;

namespace RamenStall.Engine.Raylib;

/// <summary>
/// Asks whether a window can open before the window layer tries: on Linux a window needs an X
/// server (or a Wayland compositor), and the answer is clearer from here than from the window
/// layer's own error. The probe only knocks on the X server's socket (managed code, nothing native
/// loaded), so it cannot disturb the X library that the window layer loads afterwards.
/// </summary>
public static class DisplayProbe
{
    /// <summary>Null when a window can open, otherwise why not.</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            // A Wayland session without XWayland still opens a window of its own.
            if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
                return null;
            return "no display: DISPLAY is not set (run under an X server, XWayland, a Wayland session or xvfb-run)";
        }
        return CanReach(display) ? null : $"no display: cannot reach the X server at DISPLAY={display}";
    }

    /// <summary>"[host]:number[.screen]": a local server listens on /tmp/.X11-unix/X&lt;number&gt;,
    /// a remote one on TCP port 6000 + number.</summary>
    private static bool CanReach(string display)
    {
        int colon = display.LastIndexOf(':');
        if (colon < 0)
            return false;
        string host = display[..colon];
        string rest = display[(colon + 1)..];
        int dot = rest.IndexOf('.');
        if (!int.TryParse(dot < 0 ? rest : rest[..dot], NumberStyles.None, CultureInfo.InvariantCulture, out int number))
            return false;
        try
        {
            if (host.Length == 0 || host == "unix")
            {
                using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                socket.Connect(new UnixDomainSocketEndPoint($"/tmp/.X11-unix/X{number}"));
                return true;
            }
            using var tcp = new TcpClient();
            return tcp.ConnectAsync(host, 6000 + number).Wait(TimeSpan.FromSeconds(2)) && tcp.Connected;
        }
        catch (Exception e) when (e is SocketException or IOException or AggregateException)
        {
            return false;
        }
    }
}

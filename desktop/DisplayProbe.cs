using System.Net.Sockets;

namespace Dossier.Desktop;

/// <summary>
/// Checks that an X display answers before raylib tries to open a window on it: raylib's window
/// initialisation crashes the process when the display is missing, so the host asks first.
/// </summary>
internal static class DisplayProbe
{
    private const int X11TcpBasePort = 6000;
    private static readonly TimeSpan TcpTimeout = TimeSpan.FromSeconds(2);

    public static bool CanOpenWindow(out string reason)
    {
        reason = "";
        // Windows and macOS always have their native window system.
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            reason = "DISPLAY is not set";
            return false;
        }
        if (Answers(display)) return true;
        reason = $"the X display {display} does not answer";
        return false;
    }

    /// <summary>Connects to the X server a DISPLAY value names: "[host]:number[.screen]".</summary>
    internal static bool Answers(string display)
    {
        if (!TryParse(display, out var host, out int number)) return false;
        try
        {
            if (host is "" or "unix")
            {
                using var local = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                local.Connect(new UnixDomainSocketEndPoint($"/tmp/.X11-unix/X{number}"));
                return true;
            }
            using var remote = new TcpClient();
            return remote.ConnectAsync(host, X11TcpBasePort + number).Wait(TcpTimeout) && remote.Connected;
        }
        catch (Exception e) when (e is SocketException or AggregateException or IOException)
        {
            return false;
        }
    }

    internal static bool TryParse(string display, out string host, out int number)
    {
        int colon = display.LastIndexOf(':');
        host = colon < 0 ? "" : display[..colon];
        number = -1;
        if (colon < 0) return false;
        var rest = display[(colon + 1)..];
        int dot = rest.IndexOf('.');
        return int.TryParse(dot < 0 ? rest : rest[..dot], out number) && number >= 0;
    }
}

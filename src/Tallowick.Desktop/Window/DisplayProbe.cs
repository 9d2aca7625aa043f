using System.Runtime.InteropServices;

namespace Tallowick.Desktop.Window;

/// <summary>
/// Checks that a display can be reached before the window library tries, because a failed
/// attempt there may end the process with no useful message.
/// </summary>
public static partial class DisplayProbe
{
    public const string NeedsDisplay = "Tallowick needs a display with OpenGL 3.3";

    /// <summary>Throws a <see cref="StartupFailure"/> when no display can be opened.</summary>
    public static void Check()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
            throw new StartupFailure(
                string.IsNullOrEmpty(wayland)
                    ? $"{NeedsDisplay}: no display found (DISPLAY is not set)."
                    : $"{NeedsDisplay}: no X display found (DISPLAY is not set; XWayland is needed)."
            );
        }
        TryOpenX11(display);
    }

    static void TryOpenX11(string display)
    {
        nint connection;
        try
        {
            connection = XOpenDisplay(0);
        }
        catch (DllNotFoundException)
        {
            throw new StartupFailure($"{NeedsDisplay}: the X11 client library (libX11.so.6) is not installed.");
        }
        if (connection == 0)
            throw new StartupFailure($"{NeedsDisplay}: cannot open display '{display}'.");
        XCloseDisplay(connection);
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}

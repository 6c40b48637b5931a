using System.Runtime.InteropServices;

namespace ThiefTown.Desktop;

/// <summary>
/// Whether a window can be opened at all. Raylib crashes inside InitWindow when there is no
/// display, so on Linux the X display is tried first and a missing one becomes a clear error.
/// </summary>
public static class DisplayCheck
{
    public static bool CanOpenWindow(out string? reason)
    {
        reason = null;
        if (!OperatingSystem.IsLinux()) return true;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
        {
            reason = "no display: DISPLAY is not set (run under a desktop session or xvfb-run)";
            return false;
        }
        if (!NativeLibrary.TryLoad("libX11.so.6", out IntPtr x11))
        {
            reason = "no display: libX11 is not installed";
            return false;
        }
        try
        {
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out IntPtr open) ||
                !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out IntPtr close))
                return true; // an unusual libX11; let the window try
            if (!TryOpen(open, close))
            {
                reason = $"no display: cannot connect to the X display '{display}'";
                return false;
            }
            return true;
        }
        finally { NativeLibrary.Free(x11); }
    }

    private static unsafe bool TryOpen(IntPtr open, IntPtr close)
    {
        var xOpenDisplay = (delegate* unmanaged<IntPtr, IntPtr>)open;
        var xCloseDisplay = (delegate* unmanaged<IntPtr, int>)close;
        IntPtr connection = xOpenDisplay(IntPtr.Zero);
        if (connection == IntPtr.Zero) return false;
        xCloseDisplay(connection);
        return true;
    }
}

using System.Runtime.InteropServices;

namespace Bloomquay.Desktop.Window;

/// <summary>
/// A connection to the X display. Raylib's window layer takes the process down when it cannot
/// open one, so the program connects first and says so in one line instead. The connection is
/// held until the window has its own: an X server with no client left resets, and for that
/// moment refuses the window's connection.
/// </summary>
public sealed class XDisplay : IDisposable
{
    private IntPtr display;

    private XDisplay(IntPtr display) => this.display = display;

    /// <summary>The connection, for calls of its own; none where the system has no X server to ask.</summary>
    public IntPtr Handle => display;

    /// <summary>A connection to the display; null when none can be reached.</summary>
    public static XDisplay? Connect()
    {
        if (!OperatingSystem.IsLinux())
            return new XDisplay(IntPtr.Zero);
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            return display == IntPtr.Zero ? null : new XDisplay(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    public void Dispose()
    {
        if (display == IntPtr.Zero)
            return;
        XCloseDisplay(display);
        display = IntPtr.Zero;
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);
}

using System.Runtime.InteropServices;

namespace Bloomquay.Desktop.Window;

/// <summary>
/// Whether an X display can be reached. Raylib's window layer takes the process down when it
/// cannot open one, so the program asks first and says so in one line instead.
/// </summary>
public static class XDisplay
{
    public static bool IsReachable()
    {
        if (!OperatingSystem.IsLinux())
            return true;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
                return false;
            XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);
}

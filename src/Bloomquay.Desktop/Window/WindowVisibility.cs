using System.Runtime.InteropServices;

namespace Bloomquay.Desktop.Window;

/// <summary>
/// What the X server says of the game's window, on a connection of its own so the window's
/// events stay the window layer's: whether other windows cover it wholly or it is unmapped
/// (minimised), and whether parts of it were exposed and lost their pixels. Under a compositing
/// window manager windows keep their pixels and are never told they are covered.
/// </summary>
public sealed unsafe partial class WindowVisibility : IDisposable
{
    private const long ExposureMask = 1L << 15, VisibilityChangeMask = 1L << 16, StructureNotifyMask = 1L << 17;
    private const int Expose = 12, VisibilityNotify = 15, UnmapNotify = 18, MapNotify = 19;
    private const int FullyObscured = 2;
    // An XVisibilityEvent's state follows its type, serial, send_event, display and window.
    private const int VisibilityStateOffset = 40;
    private const nuint AnyPropertyType = 0;
    private const int SearchDepth = 3;

    private readonly XDisplay display;
    private bool obscured, unmapped, exposed;

    private WindowVisibility(XDisplay display, nuint window)
    {
        this.display = display;
        SelectInput(display.Handle, window, ExposureMask | VisibilityChangeMask | StructureNotifyMask);
    }

    /// <summary>Wholly covered by other windows, or not on the screen at all.</summary>
    public bool Covered => obscured || unmapped;

    /// <summary>Watches this process's window with that title; null where there is no X server or no such window.</summary>
    public static WindowVisibility? Watch(string title)
    {
        if (!OperatingSystem.IsLinux() || XDisplay.Connect() is not { } display)
            return null;
        try
        {
            if (display.Handle != IntPtr.Zero && Find(display.Handle, DefaultRootWindow(display.Handle), title, SearchDepth) is { } window)
                return new WindowVisibility(display, window);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
        display.Dispose();
        return null;
    }

    /// <summary>Reads the events that came since the last call.</summary>
    public void Poll()
    {
        var handle = display.Handle;
        var data = stackalloc byte[192];
        while (Pending(handle) > 0)
        {
            NextEvent(handle, data);
            switch (*(int*)data)
            {
                case Expose:
                    exposed = true;
                    break;
                case VisibilityNotify:
                    obscured = *(int*)(data + VisibilityStateOffset) == FullyObscured;
                    break;
                case UnmapNotify:
                    unmapped = true;
                    break;
                case MapNotify:
                    unmapped = false;
                    break;
            }
        }
    }

    /// <summary>Some of the window lost its pixels since it was last shown whole: it must be shown again whole.</summary>
    public bool Exposed => exposed;

    /// <summary>The window was shown again whole.</summary>
    public void ShownWhole() => exposed = false;

    public void Dispose() => display.Dispose();

    // Top-level windows sit under the root, or under a window manager's frame there.
    private static nuint? Find(IntPtr display, nuint parent, string title, int depth)
    {
        if (QueryTree(display, parent, out _, out _, out var children, out var count) == 0)
            return null;
        try
        {
            var windows = new ReadOnlySpan<nuint>((void*)children, (int)count);
            foreach (var window in windows)
                if (IsOurs(display, window, title))
                    return window;
            if (depth > 1)
                foreach (var window in windows)
                    if (Find(display, window, title, depth - 1) is { } found)
                        return found;
            return null;
        }
        finally
        {
            if (children != IntPtr.Zero) Free(children);
        }
    }

    private static bool IsOurs(IntPtr display, nuint window, string title)
    {
        if (FetchName(display, window, out var name) == 0 || name == IntPtr.Zero)
            return false;
        bool named = Marshal.PtrToStringUTF8(name) == title;
        Free(name);
        return named && ProcessOf(display, window) == Environment.ProcessId;
    }

    private static long ProcessOf(IntPtr display, nuint window)
    {
        fixed (byte* atomName = "_NET_WM_PID\0"u8)
        {
            var pid = InternAtom(display, atomName, 1);
            if (pid == 0 || GetWindowProperty(display, window, pid, 0, 1, 0, AnyPropertyType, out _, out int format, out var items, out _, out var value) != 0)
                return -1;
            try
            {
                // Thirty-two-bit properties come as C longs.
                return format == 32 && items == 1 && value != IntPtr.Zero ? *(long*)value : -1;
            }
            finally
            {
                if (value != IntPtr.Zero) Free(value);
            }
        }
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XDefaultRootWindow")]
    private static partial nuint DefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6", EntryPoint = "XQueryTree")]
    private static partial int QueryTree(IntPtr display, nuint window, out nuint root, out nuint parent, out IntPtr children, out uint count);

    [LibraryImport("libX11.so.6", EntryPoint = "XFetchName")]
    private static partial int FetchName(IntPtr display, nuint window, out IntPtr name);

    [LibraryImport("libX11.so.6", EntryPoint = "XInternAtom")]
    private static partial nuint InternAtom(IntPtr display, byte* name, int onlyIfExists);

    [LibraryImport("libX11.so.6", EntryPoint = "XGetWindowProperty")]
    private static partial int GetWindowProperty(IntPtr display, nuint window, nuint property, nint offset, nint length, int delete, nuint type,
        out nuint actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out IntPtr value);

    [LibraryImport("libX11.so.6", EntryPoint = "XSelectInput")]
    private static partial int SelectInput(IntPtr display, nuint window, long mask);

    [LibraryImport("libX11.so.6", EntryPoint = "XPending")]
    private static partial int Pending(IntPtr display);

    [LibraryImport("libX11.so.6", EntryPoint = "XNextEvent")]
    private static partial int NextEvent(IntPtr display, byte* eventData);

    [LibraryImport("libX11.so.6", EntryPoint = "XFree")]
    private static partial int Free(IntPtr data);
}

using System.Runtime.InteropServices;
using Bloomquay.Engine;

namespace Bloomquay.Desktop.Rendering;

/// <summary>
/// Copies parts of the window's back buffer onto the window and leaves the back buffer as it was
/// (GLX_MESA_copy_sub_buffer, which Mesa's drivers offer, the software one included): showing a
/// frame that changed a small part of the picture then costs in proportion to that part. The X
/// server's answer to a copy is awaited: a copy it refuses (the window changed size under it)
/// would otherwise end the process, as the X library does with errors no one handles.
/// </summary>
public sealed unsafe partial class SubBufferCopy
{
    private const string Extension = "GLX_MESA_copy_sub_buffer";
    private const int GlxWidth = 0x801D, GlxHeight = 0x801E;

    // Set by the error handler, which the X library calls on the thread that waits for the answer.
    [ThreadStatic]
    private static bool refused;

    private readonly IntPtr display;
    private readonly nuint drawable;
    private readonly delegate* unmanaged<IntPtr, nuint, int, int, int, int, void> copy;

    private SubBufferCopy(IntPtr display, nuint drawable, IntPtr copy)
    {
        this.display = display;
        this.drawable = drawable;
        this.copy = (delegate* unmanaged<IntPtr, nuint, int, int, int, int, void>)copy;
    }

    /// <summary>The copy for the window whose context is current; null where the driver has none.</summary>
    public static SubBufferCopy? ForCurrentWindow()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            var display = CurrentDisplay();
            var drawable = CurrentDrawable();
            if (display == IntPtr.Zero || drawable == 0 || !Offers(display))
                return null;
            fixed (byte* name = "glXCopySubBufferMESA\0"u8)
            {
                var copy = ProcAddress(name);
                return copy == IntPtr.Zero ? null : new SubBufferCopy(display, drawable, copy);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The window's size as the X server has it now, which the window layer may learn of a frame later.</summary>
    public (int Width, int Height) WindowSize()
    {
        uint width, height;
        QueryDrawable(display, drawable, GlxWidth, &width);
        QueryDrawable(display, drawable, GlxHeight, &height);
        return ((int)width, (int)height);
    }

    /// <summary>Copies the parts inside the window of areas given in window pixels from the top left, whole pixels; false when the server refused.</summary>
    public bool Copy(ReadOnlySpan<Rect> areas, int windowWidth, int windowHeight)
    {
        var window = new Rect(0, 0, windowWidth, windowHeight);
        refused = false;
        var before = SetErrorHandler(&Refuse);
        try
        {
            foreach (var damaged in areas)
            {
                if (damaged.Intersect(window) is not { Width: > 0, Height: > 0 } area)
                    continue;
                int top = (int)area.Y, height = (int)area.Height;
                // The call counts rows from the bottom, as the rest of GL does.
                copy(display, drawable, (int)area.X, windowHeight - top - height, (int)area.Width, height);
            }
            Sync(display, 0);
        }
        finally
        {
            SetErrorHandler(before);
        }
        return !refused;
    }

    [UnmanagedCallersOnly]
    private static int Refuse(IntPtr display, IntPtr error)
    {
        refused = true;
        return 0;
    }

    private static bool Offers(IntPtr display)
    {
        var names = Marshal.PtrToStringUTF8(QueryExtensions(display, DefaultScreen(display)));
        return names is not null && names.Split(' ').Contains(Extension);
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetCurrentDisplay")]
    private static partial IntPtr CurrentDisplay();

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetCurrentDrawable")]
    private static partial nuint CurrentDrawable();

    [LibraryImport("libGL.so.1", EntryPoint = "glXQueryExtensionsString")]
    private static partial IntPtr QueryExtensions(IntPtr display, int screen);

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetProcAddressARB")]
    private static partial IntPtr ProcAddress(byte* name);

    [LibraryImport("libGL.so.1", EntryPoint = "glXQueryDrawable")]
    private static partial void QueryDrawable(IntPtr display, nuint drawable, int attribute, uint* value);

    [LibraryImport("libX11.so.6", EntryPoint = "XDefaultScreen")]
    private static partial int DefaultScreen(IntPtr display);

    [LibraryImport("libX11.so.6", EntryPoint = "XSync")]
    private static partial int Sync(IntPtr display, int discard);

    [LibraryImport("libX11.so.6", EntryPoint = "XSetErrorHandler")]
    private static partial delegate* unmanaged<IntPtr, IntPtr, int> SetErrorHandler(delegate* unmanaged<IntPtr, IntPtr, int> handler);
}

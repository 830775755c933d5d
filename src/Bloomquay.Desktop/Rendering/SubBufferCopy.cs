using System.Runtime.InteropServices;
using Bloomquay.Engine;

namespace Bloomquay.Desktop.Rendering;

/// <summary>
/// Copies parts of the window's back buffer onto the window and leaves the back buffer as it was
/// (GLX_MESA_copy_sub_buffer, which Mesa's drivers offer, the software one included): showing a
/// frame that changed a small part of the picture then costs in proportion to that part.
/// </summary>
public sealed unsafe partial class SubBufferCopy
{
    private const string Extension = "GLX_MESA_copy_sub_buffer";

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

    /// <summary>Copies an area given in window pixels from the top left, whole pixels, inside a window of that height.</summary>
    public void Copy(Rect area, int windowHeight)
    {
        int top = (int)area.Y, height = (int)area.Height;
        // The call counts rows from the bottom, as the rest of GL does.
        copy(display, drawable, (int)area.X, windowHeight - top - height, (int)area.Width, height);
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

    [LibraryImport("libX11.so.6", EntryPoint = "XDefaultScreen")]
    private static partial int DefaultScreen(IntPtr display);
}

using System.Runtime.InteropServices;
using Raylib_cs;

namespace Bloomquay.Desktop.Window;

/// <summary>
/// The OpenGL driver the window draws with, for a crash report: the driver's own renderer and
/// version strings when the system's GL library answers, else Raylib's name of the GL version.
/// Read on the main thread while the window's context is current.
/// </summary>
public static class RendererName
{
    private const uint Renderer = 0x1F01, Version = 0x1F02;

    public static unsafe string Read()
    {
        string fallback = Rlgl.GetVersion().ToString();
        var getString = GetString();
        if (getString == null) return fallback;
        var renderer = Text(getString, Renderer);
        var version = Text(getString, Version);
        return renderer is null ? fallback : $"{renderer} (OpenGL {version ?? fallback})";
    }

    private static unsafe string? Text(delegate* unmanaged<uint, byte*> getString, uint name)
    {
        var text = getString(name);
        return text is null ? null : Marshal.PtrToStringUTF8((IntPtr)text);
    }

    private static unsafe delegate* unmanaged<uint, byte*> GetString()
    {
        string library = OperatingSystem.IsWindows() ? "opengl32.dll" : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL" : "libGL.so.1";
        if (!NativeLibrary.TryLoad(library, out var handle) || !NativeLibrary.TryGetExport(handle, "glGetString", out var address))
            return null;
        return (delegate* unmanaged<uint, byte*>)address;
    }
}

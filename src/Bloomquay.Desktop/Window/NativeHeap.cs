using System.Runtime.InteropServices;

namespace Bloomquay.Desktop.Window;

/// <summary>
/// The C library's heap, which the graphics driver allocates from: compiling a new drawing state
/// takes scratch memory that the heap keeps, between blocks still in use, after it is freed.
/// Giving the freed pages back now and then keeps the window's memory to what it uses.
/// </summary>
public static partial class NativeHeap
{
    private static readonly bool Trimmable = OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out _);

    /// <summary>Gives the heap's free pages back to the system; nothing where the C library cannot.</summary>
    public static void Trim()
    {
        if (Trimmable)
            MallocTrim(0);
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}

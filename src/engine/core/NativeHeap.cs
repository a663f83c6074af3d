using System.Runtime.InteropServices;

namespace Orvenda.Engine;

/// <summary>
/// The C library's heap, under pictures, meshes and the software GL buffers. It keeps what is freed for later use, which
/// suits buffers that every frame makes again but not the pictures of a scene that has gone: told to, it hands the free
/// pages back to the system. Thread-safe.
/// </summary>
public static partial class NativeHeap
{
    private static bool s_unavailable = !OperatingSystem.IsLinux();

    /// <summary>Returns the free pages to the system, where the C library can; elsewhere it does nothing.</summary>
    public static void Trim()
    {
        if (s_unavailable)
            return;
        try
        {
            _ = malloc_trim(0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library other than glibc's keeps its own counsel.
            s_unavailable = true;
        }
    }

    [LibraryImport("libc")]
    [UnmanagedCallConv(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static partial int malloc_trim(nuint pad);
}

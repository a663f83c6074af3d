using System.Runtime.InteropServices;

namespace Orvenda.Engine;

/// <summary>
/// The C library's heap, under pictures, meshes and the software GL buffers. It keeps what is freed for later use, which
/// suits buffers that every frame makes again but not the pictures of a scene that has gone: told to, it hands the free
/// pages back to the system. Thread-safe.
/// </summary>
public static partial class NativeHeap
{
    /// <summary>Blocks from this size up get pages of their own, which go back to the system as soon as they are freed.</summary>
    public const int LargeBlock = 1024 * 1024;

    /// <summary>The C library's option number for the size above which a block is mapped on its own.</summary>
    private const int MmapThreshold = -3;

    private static bool s_unavailable = !OperatingSystem.IsLinux();

    /// <summary>
    /// Keeps large blocks out of the shared heap, where they would otherwise end up once a few of them had been freed:
    /// the C library then raises its limit to the largest block seen, so that every scene's textures and GL buffers are
    /// carved out of the heap, and the holes that they leave between smaller live blocks grow with every scene. Fixing
    /// the limit maps each large block on its own, and the system has its pages back when it is freed.
    /// </summary>
    public static void KeepLargeBlocksApart()
    {
        if (s_unavailable)
            return;
        try
        {
            _ = mallopt(MmapThreshold, LargeBlock);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            s_unavailable = true;
        }
    }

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

    [LibraryImport("libc")]
    [UnmanagedCallConv(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static partial int mallopt(int option, int value);
}

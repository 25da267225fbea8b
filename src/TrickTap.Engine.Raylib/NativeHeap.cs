using System.Runtime.InteropServices;

namespace TrickTap.Engine.Raylib;

/// <summary>
/// The C heap that raylib, the GL driver and Skia allocate image memory from. By default glibc serves a large block
/// from its heap once a block of that size has been freed, and keeps the freed memory afterwards: every texture and
/// raster ever made would stay in the process. A fixed threshold sends every large block to its own mapping, which
/// goes back to the system when freed; a trim now and then hands back what smaller blocks left behind.
/// Elsewhere than glibc this does nothing.
/// </summary>
internal static partial class NativeHeap
{
    private const int M_TRIM_THRESHOLD = -1, M_MMAP_THRESHOLD = -3;
    private static bool s_glibc = OperatingSystem.IsLinux();
    private static int s_trimming;

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int param, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    /// <summary>Call once, early, before the window and the image library allocate.</summary>
    public static void Configure()
    {
        if (!s_glibc) return;
        try
        {
            MallOpt(M_MMAP_THRESHOLD, 128 * 1024);
            MallOpt(M_TRIM_THRESHOLD, 1024 * 1024);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            s_glibc = false; // another C library: it keeps its own ways
        }
    }

    /// <summary>Hands freed memory back to the system, on a worker, at most one trim at a time.</summary>
    public static void TrimSoon()
    {
        if (!s_glibc || Interlocked.Exchange(ref s_trimming, 1) == 1) return;
        ThreadPool.UnsafeQueueUserWorkItem(_ =>
        {
            try { MallocTrim(0); }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { s_glibc = false; }
            finally { Volatile.Write(ref s_trimming, 0); }
        }, null);
    }
}

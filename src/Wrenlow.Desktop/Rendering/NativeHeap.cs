using System.Runtime.InteropServices;

namespace Wrenlow.Desktop.Rendering;

/// <summary>
/// Makes the C heap give big blocks back to the system when they are freed. Decoded pictures (a
/// few MB each, made on the decode workers) and the software renderer's textures come and go all
/// the time; glibc's default raises its threshold for mapping a block of its own after the first
/// such block is freed, and from then on keeps their memory in its heaps, so the process only grew.
/// </summary>
static partial class NativeHeap
{
    const int MmapThreshold = -3; // M_MMAP_THRESHOLD; setting it also stops glibc from moving it
    const int ArenaMax = -8;      // M_ARENA_MAX

    static bool _tuned;
    static bool _onGlibc;

    public static void ReturnBigBlocks()
    {
        if (_tuned || !OperatingSystem.IsLinux()) return;
        _tuned = true;
        try
        {
            Mallopt(MmapThreshold, 256 * 1024);
            // Each decode worker would otherwise get a heap of its own, each keeping its leftovers.
            Mallopt(ArenaMax, 2);
            _onGlibc = true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc (musl gives big blocks back by itself).
        }
    }

    /// <summary>
    /// Hands the C heap's free pages back to the system. Decoding a batch of pictures and uploading
    /// them leaves many small blocks freed inside the heaps, which glibc keeps (20 MB and more over a
    /// session); called when a batch has come, not every frame.
    /// </summary>
    public static void GiveBackFreed()
    {
        if (!_tuned || !_onGlibc) return;
        MallocTrim(0);
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int parameter, int value);
}

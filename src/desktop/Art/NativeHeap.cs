using System.Runtime.InteropServices;

namespace Nokuru.Desktop.Art;

/// <summary>
/// The C heap that rasters' pixels and the GL driver's texture storage come from. glibc's malloc raises its threshold
/// for giving a block a mapping of its own each time such a block is freed (up to 32 MB), so after the first tiles are
/// freed, later ones of that size come from its arenas and, freed, stay there: a played stage kept some 360 MB that
/// way. A fixed threshold keeps every large block in a mapping of its own, which goes back to the system when freed.
/// </summary>
public static class NativeHeap
{
    /// <summary>Blocks of at least this size get mappings of their own (a 180 × 180 pixel tile).</summary>
    public const int LargeBlock = 128 * 1024;

    private const int M_MMAP_THRESHOLD = -3;

    /// <summary>Sets the fixed threshold where glibc's malloc is the C heap (Linux); elsewhere, or if it refuses, nothing.</summary>
    public static bool ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            return mallopt(M_MMAP_THRESHOLD, LargeBlock) == 1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false; // not glibc (musl, say): its heap keeps no such threshold
        }
    }

    /// <summary>
    /// Hands back to the system the free memory glibc's malloc keeps in its arenas (after a scene change, when a
    /// scene's rasters and parsed pictures have just been freed); elsewhere nothing. Whether it gave any back.
    /// </summary>
    public static bool Trim()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            return malloc_trim(0) == 1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int malloc_trim(nuint pad);

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int mallopt(int param, int value);
}

using System.Runtime.InteropServices;

namespace Nokuru.Host.Storage;

/// <summary>
/// Flushes a folder's own entries to the disk, so that a rename just made in it survives a power cut. Linux and
/// macOS allow it (open the folder, fsync it); elsewhere, and where the C library cannot be reached, it does
/// nothing. Safe to call from any thread.
/// </summary>
internal static class FolderFlush
{
    private const int ReadOnly = 0; // O_RDONLY, the same on Linux and macOS

    [UnmanagedFunctionPointer(CallingConvention.Cdecl, SetLastError = true)]
    private delegate int OpenFn([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl, SetLastError = true)]
    private delegate int DescriptorFn(int descriptor);

    private sealed record Calls(OpenFn Open, DescriptorFn Fsync, DescriptorFn Close);

    private static readonly Lazy<Calls?> Library = new(Bind);

    /// <summary>True when the folder's entries are on the disk; false when the system cannot say so.</summary>
    public static bool Flush(string folder)
    {
        if (Library.Value is not { } calls) return false;
        int descriptor = calls.Open(folder, ReadOnly);
        if (descriptor < 0) return false;
        try
        {
            return calls.Fsync(descriptor) == 0;
        }
        finally
        {
            calls.Close(descriptor);
        }
    }

    private static Calls? Bind()
    {
        string[] names = OperatingSystem.IsLinux() ? ["libc.so.6", "libc.so"]
            : OperatingSystem.IsMacOS() ? ["/usr/lib/libSystem.dylib"]
            : [];
        foreach (var name in names)
        {
            if (!NativeLibrary.TryLoad(name, out var handle)) continue;
            if (NativeLibrary.TryGetExport(handle, "open", out var open)
                && NativeLibrary.TryGetExport(handle, "fsync", out var fsync)
                && NativeLibrary.TryGetExport(handle, "close", out var close))
            {
                return new Calls(
                    Marshal.GetDelegateForFunctionPointer<OpenFn>(open),
                    Marshal.GetDelegateForFunctionPointer<DescriptorFn>(fsync),
                    Marshal.GetDelegateForFunctionPointer<DescriptorFn>(close));
            }
        }
        return null;
    }
}

using System.Runtime.InteropServices;

namespace Nokuru.Desktop.Platform;

/// <summary>
/// SDL2 as MonoGame ships it, looked for where MonoGame looks first (its native runtimes beside the program), so that
/// it is the very library whose window and events MonoGame runs.
/// </summary>
internal static class SdlLibrary
{
    private static readonly Lazy<IntPtr> Handle = new(Load);

    /// <exception cref="DllNotFoundException">SDL2 is neither beside the program nor on the system.</exception>
    public static IntPtr Open() => Handle.Value;

    private static IntPtr Load()
    {
        string name = OperatingSystem.IsWindows() ? "SDL2.dll"
            : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib"
            : "libSDL2-2.0.so.0";
        string rid = RuntimeInformation.RuntimeIdentifier;
        foreach (var candidate in new[]
        {
            Path.Combine(AppContext.BaseDirectory, "runtimes", rid, "native", name),
            Path.Combine(AppContext.BaseDirectory, "runtimes",
                (OperatingSystem.IsWindows() ? "win-" : OperatingSystem.IsMacOS() ? "osx-" : "linux-")
                + RuntimeInformation.ProcessArchitecture.ToString().ToLowerInvariant(), "native", name),
            Path.Combine(AppContext.BaseDirectory, name),
            name,
        })
        {
            if (NativeLibrary.TryLoad(candidate, out var handle)) return handle;
        }
        throw new DllNotFoundException($"{name} was found neither on the system nor beside the program");
    }
}

using System.Runtime.InteropServices;
using Nokuru.Desktop.Platform;

namespace Nokuru.Desktop.Hosting;

/// <summary>
/// Whether the window can be seen. Without a display (no X server, no Wayland) SDL does not fail: it quietly takes
/// its off-screen or dummy video driver, and the game would run where nobody sees it until it is killed.
/// </summary>
public static class WindowDisplay
{
    /// <summary>The one line a window start without a display ends with.</summary>
    public const string NoDisplay = "no display: use --headless for a run without a window";

    // SDL's video drivers that show nothing: "evdev" is the dummy driver reading input devices.
    private static readonly string[] Invisible = ["offscreen", "dummy", "evdev"];

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr CurrentVideoDriverFn();

    /// <summary>True for a video driver that shows a window to someone (x11, wayland, KMSDRM, windows, cocoa...).</summary>
    public static bool IsReal(string? driver) =>
        !string.IsNullOrEmpty(driver) && !Invisible.Contains(driver, StringComparer.OrdinalIgnoreCase);

    /// <summary>The video driver SDL started with (MonoGame starts SDL as the game is made), or null without one.</summary>
    public static string? CurrentDriver()
    {
        try
        {
            var current = Marshal.GetDelegateForFunctionPointer<CurrentVideoDriverFn>(
                NativeLibrary.GetExport(SdlLibrary.Open(), "SDL_GetCurrentVideoDriver"));
            return Marshal.PtrToStringUTF8(current());
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }
}

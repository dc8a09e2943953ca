using System.Runtime.InteropServices;
using Nokuru.Desktop.Platform;
using Nokuru.Host.Diagnostics;

namespace Nokuru.Desktop.Input;

/// <summary>
/// Watches the mouse's events as SDL delivers them. It counts the left button's presses between two frames: polling
/// the button once a frame loses a click whose press and release both fall between two polls (a quick tap on a
/// touchpad). And it keeps where the pointer was last seen over the window: while a button is held, the window holds
/// the pointer, and the polled global position can stand still on X11 (no raw motion reaches it during that hold), so
/// a drag would never move; the window's own motion events keep coming.
/// SDL calls the watch on the main thread while MonoGame pumps the window's events.
/// </summary>
internal sealed class SdlMouseWatch : IDisposable
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void WatchFn(EventFilter filter, IntPtr userData);

    private readonly EventFilter _filter; // kept alive as long as SDL holds it
    private readonly WatchFn? _remove;

    /// <summary>What the events told since the last frame.</summary>
    public MouseEventTally Tally { get; } = new();

    private SdlMouseWatch(EventFilter filter, WatchFn remove)
    {
        _filter = filter;
        _remove = remove;
    }

    /// <summary>Starts watching, or gives null (with one log line) where SDL cannot be reached: polling alone then.</summary>
    public static SdlMouseWatch? Start(ILog log)
    {
        try
        {
            var library = SdlLibrary.Open();
            var add = Marshal.GetDelegateForFunctionPointer<WatchFn>(NativeLibrary.GetExport(library, "SDL_AddEventWatch"));
            var remove = Marshal.GetDelegateForFunctionPointer<WatchFn>(NativeLibrary.GetExport(library, "SDL_DelEventWatch"));
            SdlMouseWatch? watch = null;
            var filter = new EventFilter((_, e) =>
            {
                watch?.Tally.Seen(e);
                return 1;
            });
            watch = new SdlMouseWatch(filter, remove);
            add(filter, IntPtr.Zero);
            return watch;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            log.Error($"Input: quick clicks are read once a frame only ({e.Message}).");
            return null;
        }
    }

    public void Dispose() => _remove?.Invoke(_filter, IntPtr.Zero);
}

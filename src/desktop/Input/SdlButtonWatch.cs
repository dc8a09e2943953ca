using System.Runtime.InteropServices;
using Nokuru.Desktop.Platform;
using Nokuru.Host.Diagnostics;

namespace Nokuru.Desktop.Input;

/// <summary>
/// Counts the left button's presses as SDL delivers them, between two frames. Polling the button once a frame loses a
/// click whose press and release both fall between two polls (a quick tap on a touchpad); the count keeps it.
/// SDL calls the watch on the main thread while MonoGame pumps the window's events.
/// </summary>
internal sealed class SdlButtonWatch : IDisposable
{
    private const uint MouseButtonDown = 0x401;
    private const int ButtonOffset = 16; // type, timestamp, windowID, which: four 32-bit fields, then the button
    private const byte LeftButton = 1;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void WatchFn(EventFilter filter, IntPtr userData);

    private readonly EventFilter _filter; // kept alive as long as SDL holds it
    private readonly WatchFn? _remove;
    private int _presses;

    private SdlButtonWatch(EventFilter filter, WatchFn remove)
    {
        _filter = filter;
        _remove = remove;
    }

    /// <summary>Presses since the last call.</summary>
    public int TakePresses()
    {
        int presses = _presses;
        _presses = 0;
        return presses;
    }

    /// <summary>Starts watching, or gives null (with one log line) where SDL cannot be reached: polling alone then.</summary>
    public static SdlButtonWatch? Start(ILog log)
    {
        try
        {
            var library = SdlLibrary.Open();
            var add = Marshal.GetDelegateForFunctionPointer<WatchFn>(NativeLibrary.GetExport(library, "SDL_AddEventWatch"));
            var remove = Marshal.GetDelegateForFunctionPointer<WatchFn>(NativeLibrary.GetExport(library, "SDL_DelEventWatch"));
            SdlButtonWatch? watch = null;
            var filter = new EventFilter((_, e) =>
            {
                if (watch != null && (uint)Marshal.ReadInt32(e) == MouseButtonDown && Marshal.ReadByte(e, ButtonOffset) == LeftButton)
                    watch._presses++;
                return 1;
            });
            watch = new SdlButtonWatch(filter, remove);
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

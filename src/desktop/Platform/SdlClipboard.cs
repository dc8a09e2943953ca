using System.Runtime.InteropServices;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Platform;

namespace Nokuru.Desktop.Platform;

/// <summary>
/// The system clipboard through SDL2, the library MonoGame already runs the window with (SDL_SetClipboardText). A
/// clipboard that cannot be set (no SDL library, no window yet, the system refusing) is one error line, never a crash.
/// </summary>
public sealed class SdlClipboard : IClipboard
{
    private readonly ILog _log;
    private readonly Func<string, string?> _setText;

    public SdlClipboard(ILog log) : this(log, Sdl.SetClipboardText)
    {
    }

    /// <param name="setText">Puts a text on the clipboard; returns null on success, else why it failed.</param>
    public SdlClipboard(ILog log, Func<string, string?> setText)
    {
        _log = log ?? throw new ArgumentNullException(nameof(log));
        _setText = setText ?? throw new ArgumentNullException(nameof(setText));
    }

    /// <summary>Runs when the game copies a text (an address from the credits, say); main thread.</summary>
    public void SetText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        string? failure;
        try
        {
            failure = _setText(text);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            failure = $"SDL2 is not there ({e.Message})";
        }
        if (failure != null) _log.Error($"The clipboard could not be set: {failure}");
    }

    // SDL2 as MonoGame ships it, looked for where MonoGame looks first (its native runtimes beside the program), so
    // that it is the very library whose video MonoGame has started.
    private static class Sdl
    {
        [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
        private delegate int SetClipboardTextFn([MarshalAs(UnmanagedType.LPUTF8Str)] string text);

        [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
        private delegate IntPtr GetErrorFn();

        private static readonly Lazy<(SetClipboardTextFn Set, GetErrorFn Error)> Functions = new(Load);

        public static string? SetClipboardText(string text)
        {
            var (set, error) = Functions.Value;
            if (set(text) == 0) return null;
            return Marshal.PtrToStringUTF8(error()) is { Length: > 0 } message ? message : "SDL gave no reason";
        }

        private static (SetClipboardTextFn, GetErrorFn) Load()
        {
            var library = Open();
            return (Marshal.GetDelegateForFunctionPointer<SetClipboardTextFn>(NativeLibrary.GetExport(library, "SDL_SetClipboardText")),
                Marshal.GetDelegateForFunctionPointer<GetErrorFn>(NativeLibrary.GetExport(library, "SDL_GetError")));
        }

        private static IntPtr Open()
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
}

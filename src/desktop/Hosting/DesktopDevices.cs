using Nokuru.Host.Audio;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Input;
using Nokuru.Host.Storage;
using Nokuru.Host.Time;

namespace Nokuru.Desktop.Hosting;

/// <summary>
/// What differs between the window and a headless run: the clock, where input comes from (made once the settings
/// are read, since the wheel factor is one), and the sound output (made once the log is there).
/// </summary>
public sealed record DesktopDevices(
    IClock Clock,
    Func<ISettingsStore, IInputSource> Input,
    Func<ILog, IClock, IAudioDevice> Audio);

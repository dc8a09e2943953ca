using Nokuru.Host;

namespace Nokuru.Game.Rewards;

/// <summary>Which platform the game runs on, as the advert set-up needs to know it, from the host's platform name.</summary>
public static class PlatformUtils
{
    /// <summary>The platform of the running engine: <see cref="PlatformType.PC"/> on every desktop system.</summary>
    public static PlatformType platformType => platformTypeOf(Engine.Running.Services.Platform.SystemInfo.Platform);

    /// <summary>A debug build of the game.</summary>
    public static bool isDebug =>
#if DEBUG
        true;
#else
        false;
#endif

    /// <summary>The platform a host's platform name ("LinuxPlayer", "Android", …) stands for.</summary>
    public static PlatformType platformTypeOf(string? platform) => platform switch
    {
        "LinuxPlayer" or "WindowsPlayer" or "OSXPlayer" => PlatformType.PC,
        "LinuxEditor" or "WindowsEditor" or "OSXEditor" => PlatformType.Editor,
        "IPhonePlayer" => PlatformType.iOS,
        "Android" => PlatformType.Android,
        "WebGLPlayer" => PlatformType.WebGL,
        "tvOS" => PlatformType.tvOS,
        "PS4" => PlatformType.PS4,
        "XboxOne" => PlatformType.XboxOne,
        _ => PlatformType.unidentified,
    };
}

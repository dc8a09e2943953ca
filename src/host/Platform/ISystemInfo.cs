namespace Nokuru.Host.Platform;

/// <summary>What the game may tell about the machine (the support mail's body carries these).</summary>
public interface ISystemInfo
{
    string DeviceModel { get; }
    string OperatingSystem { get; }
    string AppVersion { get; }
    /// <summary>The system language as an English name, such as "Japanese" or "English".</summary>
    string SystemLanguage { get; }
    /// <summary>A short platform name, such as "LinuxPlayer" or "WindowsPlayer".</summary>
    string Platform { get; }
}

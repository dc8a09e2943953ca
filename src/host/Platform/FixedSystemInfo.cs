namespace Nokuru.Host.Platform;

/// <summary>System information a test sets by hand; plain, recognisable values unless told otherwise.</summary>
public sealed class FixedSystemInfo : ISystemInfo
{
    public string DeviceModel { get; set; } = "Test Machine";
    public string OperatingSystem { get; set; } = "Test OS 1.0";
    public string AppVersion { get; set; } = "1.0.0";
    public string SystemLanguage { get; set; } = "English";
    public string Platform { get; set; } = "LinuxPlayer";
}

namespace Nokuru.Host.Platform;

/// <summary>How a review operation ended.</summary>
public enum ReviewErrorCode
{
    NoError = 0,
    ErrorRequestingFlow = 1,
    ErrorLaunchingFlow = 2,
    InvalidRequest = 3,
}

namespace Nokuru.Host.Platform;

/// <summary>What a requested review flow is launched with; the store's own token, opaque to the game.</summary>
public sealed class ReviewInfo
{
}

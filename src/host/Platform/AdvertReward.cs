namespace Nokuru.Host.Platform;

/// <summary>The reward an advert network grants for a watched advert, as it names and counts it.</summary>
public readonly record struct AdvertReward(string Type, double Amount);

namespace Nokuru.Host.Platform;

/// <summary>What an advert is asked for with: whether it is for a child audience, and the network's extra parameters.</summary>
public sealed record AdvertRequest(bool TagForChildDirectedTreatment, IReadOnlyDictionary<string, string> Extras);

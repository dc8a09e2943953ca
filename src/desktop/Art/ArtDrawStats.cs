namespace Nokuru.Desktop.Art;

/// <summary>
/// What one draw's pictures were drawn with: of <see cref="Pictures"/> drawings, how many had the raster their size
/// needs (<see cref="Sharp"/>), how many a stand-in while it is made, and how many nothing yet.
/// </summary>
public readonly record struct ArtDrawStats(int Pictures, int Sharp, int StandIns, int Missing)
{
    public override string ToString() => $"{Sharp} of {Pictures} pictures sharp, {StandIns} stand-ins, {Missing} missing";
}

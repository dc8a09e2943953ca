namespace Nokuru.Host.Animation;

/// <summary>
/// A snapshot of a controller's state as its listeners are told of it: which state (by hash), how far it has run
/// (<see cref="NormalizedTime"/>: 0 at the start, 1 at the clip's end, growing past 1 as a loop goes round or a
/// finished clip stays), its clip's <see cref="Length"/> in seconds, its speed and whether it loops.
/// </summary>
public readonly record struct AnimatorStateInfo(
    int FullPathHash,
    int ShortNameHash,
    float NormalizedTime,
    float Length,
    float Speed,
    bool Loop)
{
    /// <summary>True when <paramref name="name"/> is the state's full path ("Base Layer.Opened") or its name ("Opened").</summary>
    public bool IsName(string name)
    {
        int hash = NameHash.Of(name);
        return hash == FullPathHash || hash == ShortNameHash;
    }
}

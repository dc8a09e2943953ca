namespace Nokuru.Host.Audio.Synthesis;

/// <summary>
/// FNV-1a over a string's characters. Seeds derive from names with it because <see cref="string.GetHashCode()"/>
/// changes from run to run.
/// </summary>
public static class StableHash
{
    public static uint Of(string text, uint salt = 0)
    {
        uint hash = 2166136261u ^ salt;
        foreach (char c in text)
        {
            hash ^= c;
            hash *= 16777619u;
        }
        return hash;
    }

    public static uint Combine(uint a, uint b)
    {
        uint hash = a ^ (b + 0x9E3779B9u + (a << 6) + (a >> 2));
        return hash;
    }
}

namespace Nokuru.Host.Animation;

/// <summary>
/// The 32-bit hash by which controllers address their states and parameters: FNV-1a (offset basis 2166136261,
/// prime 16777619) over the UTF-8 bytes of the name, read as a signed int. It depends on nothing but the name's
/// characters, so equal names hash alike on every run and every platform. States are hashed by their full path,
/// "Base Layer." followed by the state's name ("Base Layer.Opened"); parameters by their plain name ("doOpen").
/// </summary>
public static class NameHash
{
    private const uint OffsetBasis = 2166136261;
    private const uint Prime = 16777619;

    /// <summary>The hash of <paramref name="name"/>. Allocates nothing, so it may be called every frame.</summary>
    public static int Of(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        uint hash = OffsetBasis;
        for (int i = 0; i < name.Length; i++)
        {
            int code = name[i];
            // A surrogate pair is one code point of four UTF-8 bytes; a lone surrogate encodes as U+FFFD.
            if (char.IsHighSurrogate(name[i]) && i + 1 < name.Length && char.IsLowSurrogate(name[i + 1]))
            {
                code = char.ConvertToUtf32(name[i], name[i + 1]);
                i++;
            }
            else if (char.IsSurrogate(name[i]))
            {
                code = 0xFFFD;
            }

            if (code < 0x80)
            {
                hash = Step(hash, code);
            }
            else if (code < 0x800)
            {
                hash = Step(hash, 0xC0 | (code >> 6));
                hash = Step(hash, 0x80 | (code & 0x3F));
            }
            else if (code < 0x10000)
            {
                hash = Step(hash, 0xE0 | (code >> 12));
                hash = Step(hash, 0x80 | ((code >> 6) & 0x3F));
                hash = Step(hash, 0x80 | (code & 0x3F));
            }
            else
            {
                hash = Step(hash, 0xF0 | (code >> 18));
                hash = Step(hash, 0x80 | ((code >> 12) & 0x3F));
                hash = Step(hash, 0x80 | ((code >> 6) & 0x3F));
                hash = Step(hash, 0x80 | (code & 0x3F));
            }
        }
        return unchecked((int)hash);
    }

    /// <summary>The full path of a state of the base layer: "Base Layer." and the state's name.</summary>
    public static string StatePath(string stateName) => BaseLayerName + "." + stateName;

    /// <summary>The name of a controller's one layer.</summary>
    public const string BaseLayerName = "Base Layer";

    private static uint Step(uint hash, int octet) => unchecked((hash ^ (uint)octet) * Prime);
}

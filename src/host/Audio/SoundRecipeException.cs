namespace Nokuru.Host.Audio;

/// <summary>
/// A sound recipe that cannot be read or rendered. The message names the sound, the file and the field at fault,
/// so an authoring slip is found without a debugger.
/// </summary>
public sealed class SoundRecipeException : Exception
{
    public SoundRecipeException(string sound, string source, string detail, Exception? inner = null)
        : base($"sound '{sound}' in {source}: {detail}", inner)
    {
        Sound = sound;
        RecipeFile = source;
        Detail = detail;
    }

    /// <summary>The effect or music track at fault ("" when the file itself cannot be read).</summary>
    public string Sound { get; }

    /// <summary>The recipe file, as given to the loader.</summary>
    public string RecipeFile { get; }

    /// <summary>The field path and what is wrong with it.</summary>
    public string Detail { get; }
}

namespace Nokuru.Host.Audio.Recipes;

/// <summary>
/// What happens to a clip's voices once they are mixed: echo and reverb on the sent part, then either a plain
/// gain or a normalisation to a peak level, then the soft limiter.
/// </summary>
/// <param name="Peak">When set, the mix is scaled so that its loudest sample sits at this level (and Gain is unused).</param>
public sealed record MixRecipe(int Channels, double Gain, double? Peak, ReverbRecipe? Reverb, EchoRecipe? Echo);

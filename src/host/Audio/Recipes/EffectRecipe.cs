namespace Nokuru.Host.Audio.Recipes;

/// <summary>
/// A sound effect: layers of voices mixed into one short clip. Its length is where the last ring of its notes,
/// echo and reverb falls silent, unless <see cref="Length"/> fixes it.
/// </summary>
public sealed record EffectRecipe(string Name, IReadOnlyList<LayerRecipe> Layers, MixRecipe Mix, double? Length);

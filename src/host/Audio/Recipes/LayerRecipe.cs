namespace Nokuru.Host.Audio.Recipes;

/// <summary>A voice and the notes it plays: a layer of an effect, or a music track once its bars are laid out.</summary>
public sealed record LayerRecipe(string Name, VoiceRecipe Voice, IReadOnlyList<NoteEvent> Notes);

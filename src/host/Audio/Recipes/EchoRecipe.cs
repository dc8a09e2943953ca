namespace Nokuru.Host.Audio.Recipes;

/// <summary>Repeats of a clip's sent signal; see <see cref="Synthesis.Echo"/> for each value.</summary>
public sealed record EchoRecipe(double Delay, double Feedback, double Mix, double Damp, bool PingPong);

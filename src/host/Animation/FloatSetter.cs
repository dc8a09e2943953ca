namespace Nokuru.Host.Animation;

/// <summary>Writes one sampled value into a bound member of <paramref name="target"/>; compiled once per member path.</summary>
internal delegate void FloatSetter(object target, float value);

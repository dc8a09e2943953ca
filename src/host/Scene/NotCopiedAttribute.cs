namespace Nokuru.Host.Scene;

/// <summary>
/// Marks a component field that <see cref="SceneObject.Instantiate(SceneObject)"/> leaves at the value the copy's
/// constructor gave it (caches, per-instance scratch state). On an auto-property, use <c>[field: NotCopied]</c>.
/// </summary>
[AttributeUsage(AttributeTargets.Field, Inherited = true, AllowMultiple = false)]
public sealed class NotCopiedAttribute : Attribute
{
}

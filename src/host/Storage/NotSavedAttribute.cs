namespace Nokuru.Host.Storage;

/// <summary>Leaves a public field of a record out of its JSON text (see <see cref="JsonRecordSerializer"/>).</summary>
[AttributeUsage(AttributeTargets.Field, Inherited = false)]
public sealed class NotSavedAttribute : Attribute
{
}

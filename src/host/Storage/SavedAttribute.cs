namespace Nokuru.Host.Storage;

/// <summary>
/// Saves a non-public field of a record with <see cref="JsonRecordSerializer"/>. Public fields are saved without it.
/// </summary>
[AttributeUsage(AttributeTargets.Field, Inherited = false)]
public sealed class SavedAttribute : Attribute
{
}

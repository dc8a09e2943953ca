namespace Nokuru.Host.Storage;

/// <summary>How a field's value is written as JSON.</summary>
internal enum RecordValueKind
{
    Bool,
    SignedInteger,
    UnsignedInteger,
    Enum,
    Single,
    Double,
    String,
    Vector2,
    Vector3,
    Array,
    List,
    Record,
}

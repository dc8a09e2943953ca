using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Nokuru.Host.Storage;

/// <summary>One saved field of a record type: its reflection handle, its key and how its value is written.</summary>
internal sealed class RecordField
{
    public RecordField(FieldInfo info, RecordValueKind kind)
    {
        Info = info;
        Kind = kind;
        EncodedName = JsonEncodedText.Encode(info.Name, JavaScriptEncoder.UnsafeRelaxedJsonEscaping);
    }

    public FieldInfo Info { get; }

    public string Name => Info.Name;

    public Type Type => Info.FieldType;

    public RecordValueKind Kind { get; }

    /// <summary>The key, escaped once for the writer.</summary>
    public JsonEncodedText EncodedName { get; }
}

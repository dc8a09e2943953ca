/*
 * Loads parsed JSON into an object that already exists, using the field table that RecordFields
 * gives for the object's runtime type. Overwrite checks the root, OverwriteRecord matches JSON
 * properties to fields, and TryRead turns one JSON value into a boxed value of the field's kind.
 * Nested records, arrays and lists come back through TryRead, which carries the old value down so
 * that partial text keeps what it does not mention. False from a Try method tells the caller to
 * keep the old value; it does not end the load.
 */
using System.Collections;
using System.Numerics;
using System.Text.Json;

namespace Nokuru.Host.Storage;

/// <summary>
/// Writes the values of a parsed JSON object over a record's fields. Lenient by design, so that an older or newer
/// file still loads: unknown keys are skipped, missing keys keep the field, and a value of the wrong kind for its
/// field (a string for a number, 1.5 for an int, an out-of-range number) is skipped as well.
/// </summary>
internal static class RecordJsonReader
{
    /// <summary>
    /// The record is changed in place, one field at a time. A struct must come in as a box that the
    /// caller keeps, since the reflection writes go to that box.
    /// </summary>
    public static void Overwrite(JsonElement root, object record)
    {
        // Leniency stops at the root: an array, a string or null has no field names to match, so
        // this throws before any field is touched.
        if (root.ValueKind != JsonValueKind.Object)
            throw new JsonException($"The text is a JSON {root.ValueKind}, not an object of fields.");
        OverwriteRecord(root, record);
    }

    /// <summary>
    /// Properties are applied in text order. If a name occurs twice, the later readable value is
    /// laid over the earlier one.
    /// </summary>
    private static void OverwriteRecord(JsonElement json, object record)
    {
        var fields = RecordFields.ByName(record.GetType());
        foreach (var property in json.EnumerateObject())
        {
            if (!fields.TryGetValue(property.Name, out var field)) continue;
            // Vectors, arrays, lists and nested records are built over the old value; the scalar
            // kinds ignore it.
            var current = field.Info.GetValue(record);
            // For a nested class record this stores the same object again. For a nested struct,
            // GetValue gave a boxed copy, and without SetValue the changes to that copy would be
            // lost.
            if (TryRead(field.Type, field.Kind, property.Value, current, out var value))
                field.Info.SetValue(record, value);
        }
    }

    /// <summary>The value to store, read from <paramref name="json"/> over <paramref name="current"/>; false to keep the field.</summary>
    private static bool TryRead(Type type, RecordValueKind kind, JsonElement json, object? current, out object? value)
    {
        value = null;
        switch (kind)
        {
            case RecordValueKind.Bool:
                if (json.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) return false;
                value = json.ValueKind == JsonValueKind.True;
                return true;
            case RecordValueKind.SignedInteger:
                return TryReadSigned(type, json, out value);
            case RecordValueKind.UnsignedInteger:
                return TryReadUnsigned(type, json, out value);
            case RecordValueKind.Enum:
                // An enum is read as a number with the range check of its underlying type. Numbers
                // without a named member are accepted, so an enum over byte takes 200 but refuses
                // 300.
                var underlying = Enum.GetUnderlyingType(type);
                var read = RecordFields.KindOf(underlying) == RecordValueKind.SignedInteger
                    ? TryReadSigned(underlying, json, out value)
                    : TryReadUnsigned(underlying, json, out value);
                if (read) value = Enum.ToObject(type, value!);
                return read;
            case RecordValueKind.Single:
                if (!TryReadSingle(json, out var single)) return false;
                value = single;
                return true;
            case RecordValueKind.Double:
                // Text such as 1e999 can parse to infinity instead of failing, hence the separate
                // test for a finite number.
                if (json.ValueKind != JsonValueKind.Number || !json.TryGetDouble(out var number) || !double.IsFinite(number))
                    return false;
                value = number;
                return true;
            case RecordValueKind.String:
                // JSON null is a kind of its own, so it leaves the old string in place and does
                // not clear it.
                if (json.ValueKind != JsonValueKind.String) return false;
                value = json.GetString();
                return true;
            case RecordValueKind.Vector2:
                if (json.ValueKind != JsonValueKind.Object) return false;
                // Starts from the old components, so {"x": 5} over (1, 2) gives (5, 2). An object
                // with neither name still succeeds and gives back the old vector.
                var vector2 = current is Vector2 old2 ? old2 : default;
                ReadComponent(json, "x", ref vector2.X);
                ReadComponent(json, "y", ref vector2.Y);
                value = vector2;
                return true;
            case RecordValueKind.Vector3:
                if (json.ValueKind != JsonValueKind.Object) return false;
                var vector3 = current is Vector3 old3 ? old3 : default;
                ReadComponent(json, "x", ref vector3.X);
                ReadComponent(json, "y", ref vector3.Y);
                ReadComponent(json, "z", ref vector3.Z);
                value = vector3;
                return true;
            case RecordValueKind.Array:
                return TryReadArray(type, json, current as Array, out value);
            case RecordValueKind.List:
                return TryReadList(type, json, current as IList, out value);
            case RecordValueKind.Record:
                if (json.ValueKind != JsonValueKind.Object) return false;
                // A null field gets a new instance, whose own defaults stand where the text is
                // silent. An existing class record is filled in place, so other holders see the
                // change.
                var record = current ?? RecordFields.CreateInstance(type);
                OverwriteRecord(json, record);
                value = record;
                return true;
            default:
                return false;
        }
    }

    // The array's size comes from the text; element i starts from the old element i, if there was one, so a
    // nested record keeps the fields its text leaves out.
    private static bool TryReadArray(Type type, JsonElement json, Array? old, out object? value)
    {
        value = null;
        if (json.ValueKind != JsonValueKind.Array) return false;
        var elementType = RecordFields.ElementTypeOf(type);
        var elements = ReadElements(elementType, json, old);
        // A new array is made even when the length is unchanged, so code holding the old array
        // does not see the new one. Elements that are class records remain the same objects.
        var array = Array.CreateInstance(elementType, elements.Length);
        for (var i = 0; i < elements.Length; i++) array.SetValue(elements[i], i);
        value = array;
        return true;
    }

    // A list is refilled in place, so whoever holds it sees the loaded entries.
    private static bool TryReadList(Type type, JsonElement json, IList? old, out object? value)
    {
        value = null;
        if (json.ValueKind != JsonValueKind.Array) return false;
        // Must run before Clear: the elements start from the old entries, which are gone once the
        // list is emptied.
        var elements = ReadElements(RecordFields.ElementTypeOf(type), json, old);
        var list = old ?? (IList)Activator.CreateInstance(type)!;
        list.Clear();
        foreach (var element in elements) list.Add(element);
        value = list;
        return true;
    }

    /// <summary>
    /// Serves arrays and lists alike, as both are IList. Old and new elements are matched by index
    /// alone: three items over an old [A, B] start from A, from B and from nothing, and old entries
    /// past the text's length are dropped.
    /// </summary>
    private static object?[] ReadElements(Type elementType, JsonElement json, IList? old)
    {
        var kind = RecordFields.KindOf(elementType);
        var elements = new object?[json.GetArrayLength()];
        var i = 0;
        foreach (var item in json.EnumerateArray())
        {
            var start = old != null && i < old.Count ? old[i] : null;
            // A missing or null old element of a record or value type needs a real instance,
            // because it is stored as it is when the item cannot be read. Strings, arrays and
            // lists of class type may start from null.
            start ??= kind == RecordValueKind.Record || elementType.IsValueType ? RecordFields.CreateInstance(elementType) : null;
            // An unreadable item keeps its slot, so later items stay at their index: [1, "x", 3]
            // over [7, 8, 9] gives [1, 8, 3].
            elements[i++] = TryRead(elementType, kind, item, start, out var element) ? element : start;
        }
        return elements;
    }

    /// <summary>
    /// Leaves the component untouched when the name is missing or its value is no finite float.
    /// Names match by exact case.
    /// </summary>
    private static void ReadComponent(JsonElement json, string name, ref float component)
    {
        if (json.TryGetProperty(name, out var property) && TryReadSingle(property, out var single)) component = single;
    }

    /// <summary>
    /// On false, value may hold an infinity, so callers use it only after true.
    /// </summary>
    private static bool TryReadSingle(JsonElement json, out float value)
    {
        value = 0f;
        return json.ValueKind == JsonValueKind.Number && json.TryGetSingle(out value) && float.IsFinite(value);
    }

    /// <summary>
    /// Reads at the widest signed size and then narrows. The result is boxed as the exact type,
    /// because reflection does not store a boxed long in an int field.
    /// </summary>
    private static bool TryReadSigned(Type type, JsonElement json, out object? value)
    {
        value = null;
        if (json.ValueKind != JsonValueKind.Number || !json.TryGetInt64(out var number)) return false;
        switch (Type.GetTypeCode(type))
        {
            // A number outside the range fails its guard and ends in default. Without the guard,
            // an unchecked cast would wrap 300 to 44 for an sbyte.
            case TypeCode.SByte when number is >= sbyte.MinValue and <= sbyte.MaxValue: value = (sbyte)number; return true;
            case TypeCode.Int16 when number is >= short.MinValue and <= short.MaxValue: value = (short)number; return true;
            case TypeCode.Int32 when number is >= int.MinValue and <= int.MaxValue: value = (int)number; return true;
            case TypeCode.Int64: value = number; return true;
            default: return false;
        }
    }

    /// <summary>
    /// Separate from the signed path because a ulong above long.MaxValue does not fit a long.
    /// TryGetUInt64 already refuses negative numbers, so the guards need only an upper bound.
    /// </summary>
    private static bool TryReadUnsigned(Type type, JsonElement json, out object? value)
    {
        value = null;
        if (json.ValueKind != JsonValueKind.Number || !json.TryGetUInt64(out var number)) return false;
        switch (Type.GetTypeCode(type))
        {
            case TypeCode.Byte when number <= byte.MaxValue: value = (byte)number; return true;
            case TypeCode.UInt16 when number <= ushort.MaxValue: value = (ushort)number; return true;
            case TypeCode.UInt32 when number <= uint.MaxValue: value = (uint)number; return true;
            case TypeCode.UInt64: value = number; return true;
            default: return false;
        }
    }
}

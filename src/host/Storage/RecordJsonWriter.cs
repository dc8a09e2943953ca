/*
 * Turns records into JSON through one cached delegate per type. Write finds the root delegate by
 * the record's runtime type, and WriteBoxed casts once and passes on to ValueWriter<T>, which
 * calls Build<T> on first use. Scalar fields become direct calls in the record's delegate, while
 * arrays, lists and nested records call the ValueWriter of their own type, so nesting is followed
 * while writing and not while compiling. Field names and kinds come from RecordFields, which
 * RecordJsonReader uses too, so a change there affects both directions.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using System.Text.Json;

namespace Nokuru.Host.Storage;

/// <summary>
/// Writes records as compact JSON. Each type's writer is compiled once, on its first use, into a delegate that
/// reads the fields directly, so writing a record boxes nothing and allocates nothing beyond the output.
/// </summary>
internal static class RecordJsonWriter
{
    /// <summary>Deeper nesting than this means a record type that contains itself, left null.</summary>
    public const int MaxDepth = 64;

    /// <summary>
    /// NonPublic is needed for the private helpers of this class; without it GetMethod would return
    /// null for them.
    /// </summary>
    private const BindingFlags Static = BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public;

    /// <summary>
    /// Holds only the types passed to Write; nested types are cached in ValueWriter&lt;T&gt;. Under
    /// a race the factory may run twice for one type, and either delegate serves.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Action<object, Utf8JsonWriter>> RootWriters = new();

    /// <summary>Writes <paramref name="record"/> (a class or boxed struct of fields) as one JSON object.</summary>
    public static void Write(object record, Utf8JsonWriter writer)
    {
        RootWriters.GetOrAdd(record.GetType(), CreateRootWriter)(record, writer);
    }

    /// <summary>
    /// Bridges from a type known only at run time to a generic method, so the reflection is done
    /// when the type is first met and later writes are plain delegate calls.
    /// </summary>
    private static Action<object, Utf8JsonWriter> CreateRootWriter(Type type)
    {
        RecordFields.For(type); // Refuses a type that is no record, and fails early on a field it cannot save.
        return Method(nameof(WriteBoxed), type).CreateDelegate<Action<object, Utf8JsonWriter>>();
    }

    private static void WriteBoxed<T>(object record, Utf8JsonWriter writer) => ValueWriter<T>.Write((T)record, writer);

    /// <summary>
    /// Finds the method by name alone, so giving WriteBoxed, WriteArray or WriteList an overload
    /// would make the lookup ambiguous and throw.
    /// </summary>
    private static MethodInfo Method(string name, Type typeArgument) =>
        typeof(RecordJsonWriter).GetMethod(name, Static)!.MakeGenericMethod(typeArgument);

    /// <summary>The writer of values of one type, compiled on first use.</summary>
    internal static class ValueWriter<T>
    {
        /// <summary>
        /// A static field of a generic class exists once per T, which makes it a cache without a
        /// lookup. Two threads may both build the delegate; each result works and one stays.
        /// </summary>
        private static Action<T, Utf8JsonWriter>? _write;

        /// <summary>
        /// ValueExpression looks this method up with the default binding flags, which find public
        /// members only, so it must stay public and without overloads.
        /// </summary>
        public static void Write(T value, Utf8JsonWriter writer) => (_write ??= Build<T>())(value, writer);
    }

    private static Action<T, Utf8JsonWriter> Build<T>()
    {
        var type = typeof(T);
        switch (RecordFields.KindOf(type))
        {
            case RecordValueKind.Array:
                return Method(nameof(WriteArray), RecordFields.ElementTypeOf(type)).CreateDelegate<Action<T, Utf8JsonWriter>>();
            case RecordValueKind.List:
                return Method(nameof(WriteList), RecordFields.ElementTypeOf(type)).CreateDelegate<Action<T, Utf8JsonWriter>>();
        }

        var value = Expression.Parameter(type, "value");
        var writer = Expression.Parameter(typeof(Utf8JsonWriter), "writer");
        // A record must get its body here. ValueExpression sends a record back to ValueWriter<T>,
        // so using it for the type being built would give a delegate that calls itself without
        // end.
        var body = RecordFields.KindOf(type) == RecordValueKind.Record
            ? RecordBody(type, value, writer)
            : ValueExpression(type, value, writer);
        return Expression.Lambda<Action<T, Utf8JsonWriter>>(body, value, writer).Compile();
    }

    /// <summary>
    /// Null is written as [], so it loads as an empty array, not as null.
    /// </summary>
    private static void WriteArray<TElement>(TElement[]? array, Utf8JsonWriter writer)
    {
        writer.WriteStartArray();
        if (array != null)
            foreach (var element in array) ValueWriter<TElement>.Write(element, writer);
        writer.WriteEndArray();
    }

    /// <summary>
    /// Null is written as [] here too; when read into a null field it becomes a new, empty list.
    /// </summary>
    private static void WriteList<TElement>(List<TElement>? list, Utf8JsonWriter writer)
    {
        writer.WriteStartArray();
        if (list != null)
            for (var i = 0; i < list.Count; i++) ValueWriter<TElement>.Write(list[i], writer);
        writer.WriteEndArray();
    }

    /// <summary>
    /// Compiled code calls this before each record's fields. CurrentDepth counts open arrays as
    /// well as objects, including those the caller opened, so a record is refused once 64 levels
    /// are open. Null records are replaced by new instances, so a type that holds itself would
    /// otherwise never reach an end.
    /// </summary>
    private static void BeginRecord(Utf8JsonWriter writer)
    {
        if (writer.CurrentDepth >= MaxDepth)
            throw new InvalidOperationException(
                $"Records nest deeper than {MaxDepth} levels: does a record type hold itself in a field left null?");
        writer.WriteStartObject();
    }

    // { "field": value, ... } with every field read straight from the record; a null record is written as the
    // record a default constructor makes.
    private static Expression RecordBody(Type type, ParameterExpression value, ParameterExpression writer)
    {
        var steps = new List<Expression>();
        if (!type.IsValueType)
        {
            var fresh = Expression.Convert(
                Expression.Call(typeof(RecordFields).GetMethod(nameof(RecordFields.CreateInstance))!, Expression.Constant(type)),
                type);
            // Assigns the delegate's own parameter, so the field or element that held null stays
            // null in the caller's data. The instance is created inside the condition, only when
            // it is needed; structs skip the step, as they cannot be null.
            steps.Add(Expression.IfThen(Expression.Equal(value, Expression.Constant(null, type)), Expression.Assign(value, fresh)));
        }
        steps.Add(Expression.Call(typeof(RecordJsonWriter).GetMethod(nameof(BeginRecord), Static)!, writer));
        var writeName = typeof(Utf8JsonWriter).GetMethod(nameof(Utf8JsonWriter.WritePropertyName), [typeof(JsonEncodedText)])!;
        // This loop runs while building, not while writing: it unrolls into a name call and a
        // value call per field, in the order of RecordFields.For. The names are constants already
        // encoded, so they are not escaped again at each write.
        foreach (var field in RecordFields.For(type))
        {
            steps.Add(Expression.Call(writer, writeName, Expression.Constant(field.EncodedName)));
            steps.Add(ValueExpression(field.Type, Expression.Field(value, field.Info), writer));
        }
        steps.Add(Expression.Call(writer, typeof(Utf8JsonWriter).GetMethod(nameof(Utf8JsonWriter.WriteEndObject))!));
        return Expression.Block(steps);
    }

    /// <summary>
    /// Picks the call for a kind at build time, so the finished delegate tests no kinds for its
    /// fields.
    /// </summary>
    private static Expression ValueExpression(Type type, Expression value, ParameterExpression writer)
    {
        switch (RecordFields.KindOf(type))
        {
            case RecordValueKind.Bool:
                return Expression.Call(writer, WriterMethod(nameof(Utf8JsonWriter.WriteBooleanValue), typeof(bool)), value);
            case RecordValueKind.SignedInteger:
                // Expression.Call adds no numeric conversion of its own, so the widening to the
                // parameter's type is explicit. It loses nothing and lets one overload serve each
                // signed size.
                return Expression.Call(writer, WriterMethod(nameof(Utf8JsonWriter.WriteNumberValue), typeof(long)),
                    Expression.Convert(value, typeof(long)));
            case RecordValueKind.UnsignedInteger:
                return Expression.Call(writer, WriterMethod(nameof(Utf8JsonWriter.WriteNumberValue), typeof(ulong)),
                    Expression.Convert(value, typeof(ulong)));
            case RecordValueKind.Enum:
                // Unwraps to the underlying type and then widens by its signedness. Through long,
                // an enum value of ulong.MaxValue would come out as -1. The number form is also
                // what the reader accepts for enums.
                var underlying = Enum.GetUnderlyingType(type);
                var wide = RecordFields.KindOf(underlying) == RecordValueKind.SignedInteger ? typeof(long) : typeof(ulong);
                return Expression.Call(writer, WriterMethod(nameof(Utf8JsonWriter.WriteNumberValue), wide),
                    Expression.Convert(Expression.Convert(value, underlying), wide));
            case RecordValueKind.Single:
                return TextCall(nameof(JsonValueText.WriteSingle), writer, value);
            case RecordValueKind.Double:
                return TextCall(nameof(JsonValueText.WriteDouble), writer, value);
            case RecordValueKind.String:
                return TextCall(nameof(JsonValueText.WriteString), writer, value);
            case RecordValueKind.Vector2:
                return TextCall(nameof(JsonValueText.WriteVector2), writer, value);
            case RecordValueKind.Vector3:
                return TextCall(nameof(JsonValueText.WriteVector3), writer, value);
            default:
                // Arrays, lists and nested records go through their own compiled writer (which also lets a record
                // type refer to itself without compiling forever).
                var write = typeof(ValueWriter<>).MakeGenericType(type).GetMethod(nameof(ValueWriter<int>.Write))!;
                // Only the call is bound here; the other type's delegate is built when the call
                // first runs. An empty list therefore never compiles a writer for its elements.
                return Expression.Call(write, value, writer);
        }
    }

    private static MethodInfo WriterMethod(string name, Type argument) =>
        typeof(Utf8JsonWriter).GetMethod(name, [argument])!;

    /// <summary>
    /// Another lookup by name alone, so a JsonValueText method named in ValueExpression must not
    /// get an overload.
    /// </summary>
    private static Expression TextCall(string name, ParameterExpression writer, Expression value) =>
        Expression.Call(typeof(JsonValueText).GetMethod(name, Static)!, writer, value);
}

using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Nokuru.Host.Storage;

/// <summary>
/// Which fields of a record are saved, and in what order, worked out once per type: instance fields in declaration
/// order, base class fields first; public ones unless marked [NotSaved], non-public ones only when marked [Saved].
/// Properties (and so their hidden backing fields) never count.
/// </summary>
internal static class RecordFields
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, RecordField[]> Plans = new();
    private static readonly ConcurrentDictionary<Type, Dictionary<string, RecordField>> PlansByName = new();
    private static readonly ConcurrentDictionary<Type, RecordValueKind> Kinds = new();

    /// <summary>The saved fields of a record type, in the order they are written.</summary>
    public static RecordField[] For(Type recordType) => Plans.GetOrAdd(recordType, BuildPlan);

    /// <summary>The saved fields of a record type by key.</summary>
    public static Dictionary<string, RecordField> ByName(Type recordType) =>
        PlansByName.GetOrAdd(recordType, type => For(type).ToDictionary(field => field.Name, StringComparer.Ordinal));

    /// <summary>How a value of this type is written; throws <see cref="NotSupportedException"/> for types a record cannot hold.</summary>
    public static RecordValueKind KindOf(Type type) => Kinds.GetOrAdd(type, Classify);

    /// <summary>A default-constructed instance, as a record's constructor leaves it.</summary>
    public static object CreateInstance(Type type)
    {
        if (type.IsValueType) return Activator.CreateInstance(type)!;
        var constructor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
            Type.EmptyTypes);
        // A record without a parameterless constructor starts with every field at its zero value.
        return constructor != null ? constructor.Invoke(null) : RuntimeHelpers.GetUninitializedObject(type);
    }

    public static Type ElementTypeOf(Type collectionType) =>
        collectionType.IsArray ? collectionType.GetElementType()! : collectionType.GetGenericArguments()[0];

    private static RecordField[] BuildPlan(Type recordType)
    {
        if (KindOf(recordType) != RecordValueKind.Record)
            throw new ArgumentException($"{recordType} is not a record of fields.", nameof(recordType));

        var chain = new List<Type>();
        for (var type = recordType; type != null && type != typeof(object) && type != typeof(ValueType); type = type.BaseType)
            chain.Add(type);
        chain.Reverse();

        var fields = new List<RecordField>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var type in chain)
        {
            // Metadata order is declaration order; GetFields itself promises no order.
            foreach (var info in type.GetFields(Declared).OrderBy(field => field.MetadataToken))
            {
                if (!IsSaved(info)) continue;
                if (!names.Add(info.Name))
                    throw new NotSupportedException($"{recordType} saves two fields named '{info.Name}'.");
                RecordValueKind kind;
                try
                {
                    kind = KindOf(info.FieldType);
                }
                catch (NotSupportedException e)
                {
                    throw new NotSupportedException($"{type}.{info.Name}: {e.Message}", e);
                }
                fields.Add(new RecordField(info, kind));
            }
        }
        return fields.ToArray();
    }

    private static bool IsSaved(FieldInfo info)
    {
        if (info.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false)) return false;
        if (info.IsDefined(typeof(NotSavedAttribute), inherit: false)) return false;
        return info.IsPublic || info.IsDefined(typeof(SavedAttribute), inherit: false);
    }

    private static RecordValueKind Classify(Type type)
    {
        if (type.IsEnum) return RecordValueKind.Enum;
        switch (Type.GetTypeCode(type))
        {
            case TypeCode.Boolean: return RecordValueKind.Bool;
            case TypeCode.SByte or TypeCode.Int16 or TypeCode.Int32 or TypeCode.Int64: return RecordValueKind.SignedInteger;
            case TypeCode.Byte or TypeCode.UInt16 or TypeCode.UInt32 or TypeCode.UInt64: return RecordValueKind.UnsignedInteger;
            case TypeCode.Single: return RecordValueKind.Single;
            case TypeCode.Double: return RecordValueKind.Double;
            case TypeCode.String: return RecordValueKind.String;
        }
        if (type == typeof(Vector2)) return RecordValueKind.Vector2;
        if (type == typeof(Vector3)) return RecordValueKind.Vector3;
        if (type.IsSZArray)
        {
            KindOf(type.GetElementType()!);
            return RecordValueKind.Array;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            KindOf(type.GetGenericArguments()[0]);
            return RecordValueKind.List;
        }
        if (IsRecordType(type)) return RecordValueKind.Record;
        throw new NotSupportedException($"a record cannot save a value of type {type}.");
    }

    // A record is a class or struct of our own; framework types (object, dictionaries, nullables, times...) are not.
    private static bool IsRecordType(Type type)
    {
        if (type.IsArray || type.IsPointer || type.IsByRef || type.IsInterface || type.IsAbstract) return false;
        if (type.ContainsGenericParameters || typeof(Delegate).IsAssignableFrom(type)) return false;
        if (type.IsPrimitive) return false;
        var space = type.Namespace ?? string.Empty;
        return !(space == "System" || space.StartsWith("System.", StringComparison.Ordinal)
                 || space == "Microsoft" || space.StartsWith("Microsoft.", StringComparison.Ordinal));
    }
}

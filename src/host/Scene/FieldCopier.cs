using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Nokuru.Host.Events;
using Nokuru.Host.Frames;

namespace Nokuru.Host.Scene;

/// <summary>
/// Copies a component's instance fields (its own, private and inherited ones, down to <see cref="Component"/>) onto
/// its copy. Values and strings are copied; objects, transforms and components of the copied tree are replaced by
/// their copies, also inside arrays, <see cref="List{T}"/>s and structs (arrays and lists are copied, once each);
/// events get their own listener lists, and delegates bound to something in the tree are bound to its copy; routine
/// handles are not carried over; every other reference (sprites, curves, records) is shared.
/// </summary>
internal sealed class FieldCopier(Dictionary<object, object> map)
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_componentFields = new();
    private static readonly ConcurrentDictionary<Type, FieldInfo[]?> s_deepStructFields = new();

    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public void CopyFields(Component from, Component to)
    {
        foreach (var field in s_componentFields.GetOrAdd(from.GetType(), CollectComponentFields))
            field.SetValue(to, CopyValue(field.GetValue(from)));
    }

    private object? CopyValue(object? value)
    {
        switch (value)
        {
            case null:
                return null;
            case string:
                return value;
            case SceneObject or Transform or Component:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Routine:
                return null;
        }

        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum) return value;
        if (type.IsValueType) return CopyStruct(value, type);
        if (map.TryGetValue(value, out var done)) return done;

        switch (value)
        {
            case ICopyableEvent hostEvent:
            {
                var copy = hostEvent.CopyWith(Rebind);
                map[value] = copy;
                return copy;
            }
            case Delegate handler:
                return Rebind(handler);
            case Array array:
                return CopyArray(array);
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return CopyList((IList)value, type);
        return value;
    }

    private Delegate Rebind(Delegate handler)
    {
        var parts = handler.GetInvocationList();
        if (parts.Length == 1) return RebindOne(handler);
        Delegate? combined = null;
        foreach (var part in parts) combined = Delegate.Combine(combined, RebindOne(part));
        return combined!;
    }

    private Delegate RebindOne(Delegate handler)
    {
        if (handler.Target != null && map.TryGetValue(handler.Target, out var target))
            return Delegate.CreateDelegate(handler.GetType(), target, handler.Method);
        return handler;
    }

    private object CopyArray(Array array)
    {
        if (array.Rank != 1)
        {
            var clone = (Array)array.Clone();
            map[array] = clone;
            return clone;
        }
        var elementType = array.GetType().GetElementType()!;
        var copy = Array.CreateInstance(elementType, array.Length);
        map[array] = copy;
        if (IsPlain(elementType))
        {
            Array.Copy(array, copy, array.Length);
        }
        else
        {
            for (int i = 0; i < array.Length; i++) copy.SetValue(CopyValue(array.GetValue(i)), i);
        }
        return copy;
    }

    private object CopyList(IList list, Type type)
    {
        var copy = (IList)Activator.CreateInstance(type, list.Count)!;
        map[list] = copy;
        foreach (var item in list) copy.Add(CopyValue(item));
        return copy;
    }

    // The value is already a boxed copy of the field's struct; only the references inside it need attention.
    private object CopyStruct(object boxed, Type type)
    {
        var fields = s_deepStructFields.GetOrAdd(type, CollectDeepStructFields);
        if (fields == null) return boxed;
        foreach (var field in fields) field.SetValue(boxed, CopyValue(field.GetValue(boxed)));
        return boxed;
    }

    private static bool IsPlain(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(string)
        || (type.IsValueType && s_deepStructFields.GetOrAdd(type, CollectDeepStructFields) == null);

    private static FieldInfo[] CollectComponentFields(Type type)
    {
        var fields = new List<FieldInfo>();
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var field in t.GetFields(Declared))
            {
                if (field.IsDefined(typeof(NotCopiedAttribute), inherit: false)) continue;
                fields.Add(field);
            }
        }
        return fields.ToArray();
    }

    // The fields of a struct that may hold references, or null when it holds plain values only.
    private static FieldInfo[]? CollectDeepStructFields(Type type)
    {
        if (type.IsPrimitive || type.IsEnum) return null;
        FieldInfo[]? deep = null;
        var fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        foreach (var field in fields)
        {
            var fieldType = field.FieldType;
            if (IsPlain(fieldType)) continue;
            // Any field that may hold a reference makes the whole struct worth a field-by-field copy.
            deep = fields;
            break;
        }
        return deep;
    }
}

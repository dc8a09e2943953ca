using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Nokuru.Host.Animation;

/// <summary>
/// Compiled writers for member paths such as "Alpha", "Color.A" or "LocalScale.X": public fields and properties,
/// followed through structs (a struct is read, its member set, and the struct written back). The leaf is a float,
/// double or int (rounded), or a bool (true from 0.5 up), which is a switch and sampled as steps. Each (type, path)
/// is compiled once per process; the writer then runs without reflection and without allocating.
/// </summary>
internal static class PropertySetters
{
    private static readonly ConcurrentDictionary<(Type, string), Result> Cache = new();

    /// <summary>A compiled writer, or the reason there is none.</summary>
    internal readonly record struct Result(FloatSetter? Setter, bool IsSwitch, string? Fault);

    public static Result Get(Type type, string path) => Cache.GetOrAdd((type, path), static key => Compile(key.Item1, key.Item2));

    private static Result Compile(Type type, string path)
    {
        var parts = path.Split('.');
        var members = new MemberInfo[parts.Length];
        var current = type;
        for (int i = 0; i < parts.Length; i++)
        {
            var member = FindMember(current, parts[i]);
            if (member == null)
                return Fault($"{current.Name} has no public field or property \"{parts[i]}\"");
            members[i] = member;
            var memberType = TypeOf(member);
            bool last = i == parts.Length - 1;
            // The leaf is written; a struct on the way is written back after its member changed.
            if ((last || memberType.IsValueType) && !CanWrite(member))
                return Fault($"{current.Name}.{member.Name} cannot be written");
            if (!CanRead(member) && !last)
                return Fault($"{current.Name}.{member.Name} cannot be read");
            current = memberType;
        }

        var leaf = current;
        if (leaf != typeof(float) && leaf != typeof(double) && leaf != typeof(int) && leaf != typeof(bool))
        {
            var channel = leaf.IsValueType ? FirstChannel(leaf) : null;
            var hint = channel != null ? $"; name one of its members, such as \"{path}.{channel}\"" : "";
            return Fault($"\"{path}\" is a {leaf.Name}, which a curve cannot drive{hint}");
        }

        var target = Expression.Parameter(typeof(object), "target");
        var value = Expression.Parameter(typeof(float), "value");
        var body = Assign(Expression.Convert(target, type), members, 0, Convert(value, leaf));
        var setter = Expression.Lambda<FloatSetter>(body, target, value).Compile();
        return new Result(setter, leaf == typeof(bool), null);
    }

    private static Expression Assign(Expression owner, MemberInfo[] members, int index, Expression value)
    {
        var member = members[index];
        var access = Expression.MakeMemberAccess(owner, member);
        if (index == members.Length - 1) return Expression.Assign(access, value);
        var memberType = TypeOf(member);
        if (!memberType.IsValueType) return Assign(access, members, index + 1, value);

        var copy = Expression.Variable(memberType, member.Name);
        return Expression.Block(
            typeof(void),
            [copy],
            Expression.Assign(copy, access),
            Assign(copy, members, index + 1, value),
            Expression.Assign(Expression.MakeMemberAccess(owner, member), copy));
    }

    private static string? FirstChannel(Type type)
    {
        foreach (var member in type.GetMembers(BindingFlags.Public | BindingFlags.Instance))
        {
            if (Usable([member]) == null || !CanWrite(member)) continue;
            var memberType = TypeOf(member);
            if (memberType == typeof(float) || memberType == typeof(double) || memberType == typeof(int) || memberType == typeof(bool))
                return member.Name;
        }
        return null;
    }

    private static Expression Convert(ParameterExpression value, Type leaf)
    {
        if (leaf == typeof(float)) return value;
        if (leaf == typeof(double)) return Expression.Convert(value, typeof(double));
        if (leaf == typeof(bool)) return Expression.GreaterThanOrEqual(value, Expression.Constant(0.5f));
        var round = typeof(MathF).GetMethod(nameof(MathF.Round), [typeof(float)])!;
        return Expression.Convert(Expression.Call(round, value), typeof(int));
    }

    // An exact name first; then one that differs only in case ("localScale.x" for "LocalScale.X").
    private static MemberInfo? FindMember(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
        var exact = Usable(type.GetMember(name, MemberTypes.Field | MemberTypes.Property, flags));
        if (exact != null) return exact;
        return Usable(type.GetMember(name, MemberTypes.Field | MemberTypes.Property, flags | BindingFlags.IgnoreCase));
    }

    private static MemberInfo? Usable(MemberInfo[] found)
    {
        foreach (var member in found)
            if (member is FieldInfo || (member is PropertyInfo p && p.GetIndexParameters().Length == 0)) return member;
        return null;
    }

    private static Type TypeOf(MemberInfo member) => member is FieldInfo f ? f.FieldType : ((PropertyInfo)member).PropertyType;

    private static bool CanWrite(MemberInfo member) => member switch
    {
        FieldInfo f => !f.IsInitOnly && !f.IsLiteral,
        PropertyInfo p => p.SetMethod is { IsPublic: true },
        _ => false,
    };

    private static bool CanRead(MemberInfo member) => member is FieldInfo || ((PropertyInfo)member).GetMethod is { IsPublic: true };

    private static Result Fault(string reason) => new(null, false, reason);
}

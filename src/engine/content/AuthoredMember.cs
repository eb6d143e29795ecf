/*
 * Finds a type's authored fields and properties by reflection and wraps them so that callers read
 * and write both alike. Of caches the list for each type, and Collect calls Of for the base type,
 * so each level of a hierarchy is examined on its own and cached too.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Kiroa.Engine;

/// <summary>A field or property marked <see cref="AuthoredAttribute"/>, as the loader and the cloner see it.</summary>
public sealed class AuthoredMember
{
    /// <summary>
    /// DeclaredOnly keeps inherited members out, since Collect adds them through the base type and
    /// they would otherwise appear twice.
    /// </summary>
    private const BindingFlags Own =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, AuthoredMember[]> known = [];

    private AuthoredMember(MemberInfo info)
    {
        Info = info;
        // MaxSpeed gets the key maxSpeed.
        Key = char.ToLowerInvariant(info.Name[0]) + info.Name[1..];
        Type = info is FieldInfo field ? field.FieldType : ((PropertyInfo)info).PropertyType;
    }

    public MemberInfo Info { get; }
    public string Key { get; }
    public Type Type { get; }

    /// <summary>The authored members of a type, those of its bases first.</summary>
    public static IReadOnlyList<AuthoredMember> Of(Type type) => known.GetOrAdd(type, Collect);

    public object? Get(object owner) =>
        Info is FieldInfo field ? field.GetValue(owner) : ((PropertyInfo)Info).GetValue(owner);

    public void Set(object owner, object? value)
    {
        if (Info is FieldInfo field)
            field.SetValue(owner, value);
        else
            ((PropertyInfo)Info).SetValue(owner, value, BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    private static AuthoredMember[] Collect(Type type)
    {
        // The mark is not inherited: a class derived from a marked one exposes its own public
        // members only if it is marked too.
        var allPublic = IsMarked(type);
        var fields = type.GetFields(Own).Where(field => IsMarked(field) || allPublic && field.IsPublic);
        var properties = type.GetProperties(Own)
            .Where(property =>
                IsMarked(property)
                || allPublic && property.SetMethod is { IsPublic: true } && property.GetIndexParameters().Length == 0
            );
        return
        [
            .. type.BaseType is { } parent ? Of(parent) : [],
            .. fields.Concat<MemberInfo>(properties).Select(member => new AuthoredMember(member)),
        ];
    }

    private static bool IsMarked(MemberInfo member) => member.IsDefined(typeof(AuthoredAttribute), inherit: false);
}

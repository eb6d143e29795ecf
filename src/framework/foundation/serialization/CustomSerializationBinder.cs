using System.Reflection.Metadata;
using Kiroa.Extensions;
using Kiroa.Serialization.Nrbf;

namespace Kiroa.Serialization;

/// <summary>
/// Decides which type a stored name means. Stored text can have only the program's own serializable types built, and
/// the few standard ones listed here.
/// </summary>
public sealed class CustomSerializationBinder
{
    private static readonly TypeNameParseOptions nameLimits = new() { MaxNodes = 40 };

    private static readonly Dictionary<string, Type> standardTypes = Primitives
        .Types.Concat([
            typeof(object),
            typeof(string),
            typeof(Guid),
            typeof(Nullable<>),
            typeof(List<>),
            typeof(Dictionary<,>),
            typeof(KeyValuePair<,>),
            .. DictionaryForm.DefaultComparers,
        ])
        .ToDictionary(type => type.FullName!);

    private static readonly PerWorld<List<AbstractCustomSerializationTypeReplacer>> typeReplacer = new(() =>
        [
            .. World
                .Current.Types.Concrete(typeof(AbstractCustomSerializationTypeReplacer))
                .Select(type =>
                    (AbstractCustomSerializationTypeReplacer)Activator.CreateInstance(type, nonPublic: true)!
                ),
        ]
    );

    /// <summary>Null for a type that is unknown or not allowed. The stored assembly name decides nothing.</summary>
    public Type? BindToType(string? assemblyName, string? typeName)
    {
        if (string.IsNullOrEmpty(assemblyName) || !TypeName.TryParse(typeName, out var name, nameLimits))
            return null;
        return Resolve(name) is { ContainsGenericParameters: false } type && type.IsSerializable() ? type : null;
    }

    // Elements and generic arguments are only named, never built, so they need not be serializable themselves.
    private static Type? Resolve(TypeName name)
    {
        if (name.IsArray)
        {
            var element = Resolve(name.GetElementType());
            return name.IsSZArray ? element?.MakeArrayType() : element?.MakeArrayType(name.GetArrayRank());
        }
        if (!name.IsConstructedGenericType)
            return name.IsSimple ? Find(name.FullName) : null;
        var arguments = name.GetGenericArguments().Select(Resolve).ToArray();
        return arguments.Contains(null) ? null : Resolve(name.GetGenericTypeDefinition())?.MakeGenericType(arguments!);
    }

    private static Type? Find(string typeName)
    {
        var own = World.Current.Types;
        var assemblyName = own.Assemblies[^1].GetName().Name!;
        foreach (var replacer in typeReplacer.Value)
            if (replacer.ReplaceType(ref assemblyName, ref typeName))
                break;
        return standardTypes.GetValueOrDefault(typeName)
            ?? own.Named(typeName)
                .Where(type => type.FullName == typeName)
                .MaxBy(type => type.Assembly.GetName().Name == assemblyName);
    }
}

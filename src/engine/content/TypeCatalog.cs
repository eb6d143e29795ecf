using System.Collections.Concurrent;
using System.Reflection;

namespace Kiroa.Engine;

/// <summary>The program's own types, by name.</summary>
public sealed class TypeCatalog
{
    private static readonly ConcurrentDictionary<string, TypeCatalog> known = [];

    private readonly Lazy<ILookup<string, Type>> byName;

    private TypeCatalog(IReadOnlyList<Assembly> assemblies)
    {
        Assemblies = assemblies;
        byName = new(() =>
            assemblies
                .SelectMany(assembly => assembly.GetTypes())
                .Where(type => !type.Name.StartsWith('<'))
                .ToLookup(type => type.Name)
        );
    }

    /// <summary>The engine first, then those that the program named.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; }

    public IEnumerable<Type> All => byName.Value.SelectMany(group => group);

    /// <summary>The classes that can be made and used as a <paramref name="kind"/>.</summary>
    public IEnumerable<Type> Concrete(Type kind) => All.Where(type => IsConcrete(type, kind));

    /// <summary>The types whose full name is <paramref name="name"/>, or ends in a dot and that name.</summary>
    public IEnumerable<Type> Named(string name) =>
        byName
            .Value[name[(name.LastIndexOfAny(['.', '+']) + 1)..]]
            .Where(type =>
                $".{type.FullName}".Replace('+', '.').EndsWith($".{name.Replace('+', '.')}", StringComparison.Ordinal)
            );

    internal static bool IsConcrete(Type type, Type kind) =>
        type is { IsAbstract: false, ContainsGenericParameters: false } && kind.IsAssignableFrom(type);

    internal static TypeCatalog Of(IReadOnlyList<Assembly> assemblies) =>
        known.GetOrAdd(string.Join(';', assemblies), _ => new([.. assemblies.Distinct()]));
}

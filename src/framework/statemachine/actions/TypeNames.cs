namespace Kiroa.StateMachine;

/// <summary>Resolves the classes that actions and conditions name by text.</summary>
public static class TypeNames
{
    /// <summary>The class of a kind whose full name ends in <paramref name="name"/>; the program's own come before the engine's.</summary>
    public static Type? Find<TKind>(string? name) =>
        string.IsNullOrEmpty(name) ? null : Named<TKind>(name).FirstOrDefault();

    /// <summary>Like <see cref="Find"/>, but the engine's classes come first.</summary>
    public static Type? FindEngineFirst<TKind>(string? name) =>
        string.IsNullOrEmpty(name) ? null : Named<TKind>(name).FirstOrDefault(IsEngines) ?? Find<TKind>(name);

    /// <summary>The object, when it is a living component of one of the program's own classes.</summary>
    public static Component? AsScript(this EngineObject? candidate) =>
        candidate.OrNull() is Component script && !IsEngines(script.GetType()) ? script : null;

    private static bool IsEngines(Type type) => type.Assembly == typeof(EngineObject).Assembly;

    private static IEnumerable<Type> Named<TKind>(string name) =>
        World
            .Current.Types.Named(name)
            .OrderBy(IsEngines)
            .Append(Type.GetType(name))
            .OfType<Type>()
            .Where(typeof(TKind).IsAssignableFrom);
}

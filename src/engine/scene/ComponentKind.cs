using System.Collections.Concurrent;
using System.Reflection;

namespace Kiroa.Engine;

/// <summary>What reflection tells about one component class: the hooks it overrides and the messages it handles.</summary>
internal sealed class ComponentKind
{
    private const BindingFlags Own =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, ComponentKind> known = [];

    private readonly Dictionary<string, MessageHandler[]> handlers = [];
    private readonly Type type;
    private readonly int overridden;

    private ComponentKind(Type type)
    {
        this.type = type;
        IsBuiltIn = type.Assembly == typeof(Component).Assembly;
        for (var hook = 0; hook < HookLists.Count; hook++)
            if (Methods($"On{(Hook)hook}").Any(method => method.DeclaringType != typeof(Component)))
                overridden |= 1 << hook;
    }

    /// <summary>The engine's own components wake before the others, which may use them in their creation hooks.</summary>
    public bool IsBuiltIn { get; }

    public static ComponentKind Of(Type type) => known.GetOrAdd(type, static type => new(type));

    public bool Overrides(Hook recurring) => (overridden & 1 << (int)recurring) != 0;

    /// <summary>The most derived method of that name which takes the argument, or else one which takes none.</summary>
    public MessageHandler? FindHandler(string message, object? argument)
    {
        if (!handlers.TryGetValue(message, out var candidates))
            handlers[message] = candidates = FindCandidates(message);
        MessageHandler? found = null;
        foreach (var handler in candidates)
            if (handler.Parameter is null)
                found ??= handler;
            else if (handler.Parameter.IsInstanceOfType(argument))
                return handler;
        if (found is null && argument is null)
            foreach (var handler in candidates)
                if (!handler.Parameter!.IsValueType)
                    return handler;
        return found;
    }

    private MessageHandler[] FindCandidates(string message) =>
        [
            .. Methods(message)
                .Where(method => method.GetParameters().Length <= 1 && !method.IsGenericMethod)
                .Select(method => new MessageHandler(
                    MethodInvoker.Create(method),
                    method.GetParameters().FirstOrDefault()?.ParameterType
                )),
        ];

    private IEnumerable<MethodInfo> Methods(string name)
    {
        for (var level = type; level is not null; level = level.BaseType)
            foreach (var method in level.GetMember(name, MemberTypes.Method, Own))
                yield return (MethodInfo)method;
    }
}

/// <summary>The method that answers a message, and the one argument that it may take.</summary>
internal sealed record MessageHandler(MethodInvoker Method, Type? Parameter);

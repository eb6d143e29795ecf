using System.Reflection;

namespace Kiroa.Platform;

/// <summary>
/// A class or an object that the build may lack, used by name. What is missing does nothing and answers null, and what
/// the plugin throws reaches the caller.
/// </summary>
internal readonly struct Plugin(Type? type, object? target = null)
{
    public Type? Type => type;
    public bool IsPresent => type is not null;

    private BindingFlags Members =>
        BindingFlags.Public
        | BindingFlags.FlattenHierarchy
        | (target is null ? BindingFlags.Static : BindingFlags.Instance);

    /// <summary>The first of the classes that the program has.</summary>
    public static Type? Find(params string[] fullNames) =>
        fullNames
            .SelectMany(name => World.Current.Types.Named(name).Where(type => type.FullName == name))
            .FirstOrDefault();

    /// <summary>The object that a static property of the class gives.</summary>
    public Plugin Through(string property) =>
        type?.GetProperty(property, Members)?.GetValue(target) is { } instance
            ? new(instance.GetType(), instance)
            : default;

    public bool Has(string operation) => Named(operation).Any();

    public bool Has(string operation, Argument[] arguments) =>
        Overload(operation, Argument.Types(arguments)) is not null;

    /// <summary>Calls the operation of that name which takes so many arguments.</summary>
    public object? Call(string operation, params object?[] arguments) =>
        Invoke(Named(operation).FirstOrDefault(method => method.GetParameters().Length == arguments.Length), arguments);

    /// <summary>Calls the operation that takes the arguments' types.</summary>
    public object? CallOverload(string operation, params Argument[] arguments) =>
        CallOverload(operation, Argument.Types(arguments), Array.ConvertAll(arguments, argument => argument.Value));

    public object? CallOverload(string operation, Type[] parameterTypes, object?[] arguments) =>
        Invoke(Overload(operation, parameterTypes), arguments);

    /// <summary>Attaches a handler to an event once, however often it is asked to.</summary>
    public void Listen(string eventName, Delegate handler)
    {
        if (type?.GetEvent(eventName, Members) is not { EventHandlerType: { } handlerType } pluginEvent)
            return;
        var fitted = Delegate.CreateDelegate(handlerType, handler.Target, handler.Method);
        pluginEvent.RemoveEventHandler(target, fitted);
        pluginEvent.AddEventHandler(target, fitted);
    }

    private IEnumerable<MethodInfo> Named(string operation) =>
        type?.GetMethods(Members).Where(method => method.Name == operation) ?? [];

    private MethodInfo? Overload(string operation, Type[] parameterTypes) =>
        type?.GetMethod(operation, Members, parameterTypes);

    private object? Invoke(MethodInfo? method, object?[] arguments) =>
        method?.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);

    /// <summary>A value with its declared type, so that a null text still chooses the right overload.</summary>
    public readonly record struct Argument(Type Type, object? Value)
    {
        public static implicit operator Argument(string? value) => Of(value);

        public static implicit operator Argument(bool value) => Of(value);

        public static implicit operator Argument(int value) => Of(value);

        public static implicit operator Argument(long value) => Of(value);

        public static implicit operator Argument(float value) => Of(value);

        public static Argument Of<T>(T value) => new(typeof(T), value);

        public static Type[] Types(Argument[] arguments) => Array.ConvertAll(arguments, argument => argument.Type);
    }
}

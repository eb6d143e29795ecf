/*
 * Wraps reflection so that callers can look up fields, methods, properties and attributes through
 * one class. The first half adds searches of its own, such as fields by the type they fit or a
 * generic method by its parameter kinds; the second half mostly forwards to the method of the same
 * name. The delegate makers look up a method or accessor and hand it to Bind, which logs a miss
 * and returns null.
 */
using System.Reflection;

namespace Kiroa.Extensions;

/// <summary>The framework's reflection look-ups, in one place.</summary>
public static class TypeExtension
{
    /// <summary>
    /// Without flags, reflection finds public members only; this adds the private ones and leaves
    /// statics out.
    /// </summary>
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Compares types without their generic arguments. It serves sequences only, so it has no hash.</summary>
    public sealed class SimpleTypeComparer : IEqualityComparer<Type>
    {
        /// <summary>
        /// The name of a generic type holds its arity but not its arguments, so List&lt;int&gt;
        /// equals List&lt;string&gt;, both being "List`1". Two nulls are equal.
        /// </summary>
        public bool Equals(Type? x, Type? y) =>
            (x?.Assembly, x?.Namespace, x?.Name) == (y?.Assembly, y?.Namespace, y?.Name);

        /// <summary>
        /// SequenceEqual calls only Equals. A dictionary, a hash set or Distinct would call this
        /// and throw.
        /// </summary>
        public int GetHashCode(Type type) => throw new NotImplementedException();
    }

    /// <summary>The fields whose values can be stored in a <paramref name="targetType"/>.</summary>
    public static FieldInfo[] GetFields(this Type type, Type targetType, BindingFlags flags = AnyInstance) =>
        Array.FindAll(type.GetFields(flags), field => targetType.IsAssignableFrom(field.FieldType));

    /// <summary>
    /// Finds fields of type T and of types that can be assigned to it.
    /// </summary>
    public static FieldInfo[] GetFields<T>(this Type type, BindingFlags flags = AnyInstance) =>
        type.GetFields(typeof(T), flags);

    /// <summary>The type's own fields, then those of each base in turn, the private ones too.</summary>
    public static FieldInfo[] GetAllFields<T>(this Type type, BindingFlags flags = AnyInstance) =>
        [.. type.GetFields<T>(flags | BindingFlags.DeclaredOnly), .. type.BaseType?.GetAllFields<T>(flags) ?? []];

    /// <summary>
    /// Delegates are told by their direct base, MulticastDelegate. Types nested in a base class are
    /// not searched.
    /// </summary>
    public static Type? GetNestedDelegate(this Type type, string name) =>
        Array.Find(
            type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic),
            nested => nested.BaseType == typeof(MulticastDelegate) && nested.Name == name
        );

    /// <summary>The overload that, closed over <typeparamref name="T"/>, takes parameters of these kinds.</summary>
    public static MethodInfo? GetGenericMethod<T>(
        this Type type,
        string name,
        BindingFlags flags,
        Type[] parameterTypes
    ) =>
        type.GetMethods(flags)
            .Where(method => method.Name == name)
            .Select(method => method.MakeGenericMethod(typeof(T)))
            .FirstOrDefault(method =>
                method
                    .GetParameters()
                    .Select(parameter => parameter.ParameterType)
                    .SequenceEqual(parameterTypes, new SimpleTypeComparer())
            );

    /// <summary>
    /// GetMethod throws AmbiguousMatchException if the name is overloaded within the flags. A
    /// static method takes a null target.
    /// </summary>
    public static T? CreateMethodDelegate<T>(this Type type, object? target, string methodName, BindingFlags flags)
        where T : Delegate => Bind<T>(type.GetMethod(methodName, flags), target, methodName);

    /// <summary>
    /// Looks at public properties and public getters only; anything else counts as not found.
    /// </summary>
    public static T? CreatePropertyGetterDelegate<T>(object target, string propertyName)
        where T : Delegate => Bind<T>(target.GetType().GetProperty(propertyName)?.GetGetMethod(), target, propertyName);

    /// <summary>
    /// A property with a private setter gives null, just like a missing one.
    /// </summary>
    public static T? CreatePropertySetterDelegate<T>(object target, string propertyName)
        where T : Delegate => Bind<T>(target.GetType().GetProperty(propertyName)?.GetSetMethod(), target, propertyName);

    /// <summary>
    /// Takes the first of several, where the single-attribute look-up would throw
    /// AmbiguousMatchException; null when there is none.
    /// </summary>
    public static T? GetCustomAttribute<T>(this MemberInfo member, bool inherit = true)
        where T : Attribute => (T?)Attribute.GetCustomAttributes(member, typeof(T), inherit).FirstOrDefault();

    /// <summary>
    /// Attribute.IsDefined also follows overridden properties and events, for which the member's
    /// own IsDefined ignores inherit.
    /// </summary>
    public static bool HasCustomAttribute<T>(this MemberInfo member, bool inherit = true)
        where T : Attribute => Attribute.IsDefined(member, typeof(T), inherit);

    /// <summary>
    /// Asks for non-public accessors too, so a wholly private property is judged correctly.
    /// </summary>
    public static bool IsStatic(this PropertyInfo property) =>
        property.GetAccessors(nonPublic: true).Any(accessor => accessor.IsStatic);

    /// <summary>
    /// One public accessor is enough: a public getter with a private setter counts.
    /// </summary>
    public static bool IsPublic(this PropertyInfo property) => property.GetAccessors(nonPublic: false).Length > 0;

    /// <summary>
    /// Clone relies on this check and throws when it fails. An array passes whatever its elements
    /// are. The attribute is not inherited, so a derived class needs its own.
    /// </summary>
    public static bool IsSerializable(this Type type) =>
        type.IsEnum || type.IsArray || type.IsDefined(typeof(SerializableAttribute), inherit: false);

    /// <summary>
    /// The parentheses select this method; the body reads the property of the same name, so there
    /// is no recursion.
    /// </summary>
    public static bool IsGenericType(this Type type) => type.IsGenericType;

    public static bool IsPrimitive(this Type type) => type.IsPrimitive;

    public static bool IsEnum(this Type type) => type.IsEnum;

    public static Type? GetBaseType(this Type type) => type.BaseType;

    /// <summary>
    /// Not an extension, as Type's own method would win in such a call; use the class name. A type
    /// is no subclass of itself, and interfaces do not count.
    /// </summary>
    public static bool IsSubclassOf(Type type, Type parentType) => type.IsSubclassOf(parentType);

    /// <summary>
    /// True when a value of otherType fits a variable of type: object from string, not the reverse.
    /// </summary>
    public static bool IsAssignableFrom(Type type, Type otherType) => type.IsAssignableFrom(otherType);

    public static Type[] GetGenericArguments(Type type) => type.GetGenericArguments();

    /// <summary>
    /// Throws ReflectionTypeLoadException if some type in the assembly cannot be loaded.
    /// </summary>
    public static Type[] GetTypes(Assembly assembly) => assembly.GetTypes();

    public static FieldInfo[] GetFields(Type type) => type.GetFields();

    /// <summary>
    /// Flags must name Instance or Static as well as Public or NonPublic, or the result is empty.
    /// </summary>
    public static FieldInfo[] GetFields(Type type, BindingFlags flags) => type.GetFields(flags);

    public static FieldInfo? GetField(Type type, string name) => type.GetField(name);

    public static FieldInfo? GetField(Type type, string name, BindingFlags flags) => type.GetField(name, flags);

    public static PropertyInfo? GetProperty(Type type, string name) => type.GetProperty(name);

    public static PropertyInfo? GetProperty(Type type, string name, BindingFlags flags) =>
        type.GetProperty(name, flags);

    public static PropertyInfo[] GetProperties(Type type, BindingFlags flags) => type.GetProperties(flags);

    public static MethodInfo? GetGetMethod(PropertyInfo property) => property.GetGetMethod();

    public static MethodInfo? GetSetMethod(PropertyInfo property) => property.GetSetMethod();

    public static MethodInfo[] GetMethods(Type type, BindingFlags flags) => type.GetMethods(flags);

    /// <summary>
    /// Public methods only; an overloaded name throws, and the overload with parameter types
    /// settles which one is meant.
    /// </summary>
    public static MethodInfo? GetMethod(Type type, string name) => type.GetMethod(name);

    public static MethodInfo? GetMethod(Type type, string name, BindingFlags flags) => type.GetMethod(name, flags);

    public static MethodInfo? GetMethod(Type type, string name, Type[] parameterTypes) =>
        type.GetMethod(name, parameterTypes);

    public static MethodInfo? GetMethod(Type type, string name, BindingFlags flags, Type[] parameterTypes) =>
        type.GetMethod(name, flags, parameterTypes);

    public static object[] GetCustomAttributes(Type type, bool inherit) => type.GetCustomAttributes(inherit);

    public static object[] GetCustomAttributes(Type type, Type attributeType, bool inherit) =>
        type.GetCustomAttributes(attributeType, inherit);

    /// <summary>
    /// Fields cannot be overridden, so inherit changes nothing here.
    /// </summary>
    public static object[] GetCustomAttributes(FieldInfo field, bool inherit) => field.GetCustomAttributes(inherit);

    /// <summary>
    /// A missing method gives null, but one whose signature does not fit T makes CreateDelegate
    /// throw ArgumentException.
    /// </summary>
    private static T? Bind<T>(MethodInfo? method, object? target, string name)
        where T : Delegate
    {
        if (method is null)
            Log.Info($"could not find property with name: {name}");
        return method?.CreateDelegate<T>(target);
    }
}

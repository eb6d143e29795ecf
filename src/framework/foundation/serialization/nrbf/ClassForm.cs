using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Serialization;

namespace Kiroa.Serialization.Nrbf;

/// <summary>The members under which the objects of one class are stored, and how to get and set their values.</summary>
internal abstract class ClassForm(Type type)
{
    private const BindingFlags Own =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, ClassForm> known = [];

    private readonly MethodInfo[] callbacks =
    [
        .. Lineage(type).Reverse().SelectMany(level => level.GetMethods(Own)).Where(IsCallback),
    ];

    /// <summary>One stored value of a class. An optional one may be missing from any save.</summary>
    public sealed record Member(string Name, Type Type, bool IsOptional = false);

    public abstract IReadOnlyList<Member> Members { get; }

    protected Type Type { get; } = type;

    public static ClassForm Of(Type type) => known.GetOrAdd(type, Create);

    public abstract object?[] GetValues(object instance);

    /// <summary>The value of a member that was not stored is null, whatever its type.</summary>
    public abstract void Fill(object blank, object?[] values);

    /// <summary>No constructor runs.</summary>
    public object CreateBlank()
    {
        var blank = RuntimeHelpers.GetUninitializedObject(Type);
        Notify<OnDeserializingAttribute>(blank);
        return blank;
    }

    /// <summary>
    /// The place of each member among the stored ones, or -1. A class may have gained members since it was stored, or
    /// lost some; both at once is taken for a damaged name.
    /// </summary>
    public int[] Locate(string[] storedNames)
    {
        int[] places = [.. Members.Select(member => Array.IndexOf(storedNames, member.Name))];
        var missing = Members.Where((member, i) => places[i] < 0 && !member.IsOptional).FirstOrDefault();
        return missing is null || places.Count(place => place >= 0) == storedNames.Length
            ? places
            : throw new SerializationException($"The stored {Type.Name} has no member \"{missing.Name}\".");
    }

    /// <summary>Calls the object's methods that carry the attribute, those of its bases first.</summary>
    public void Notify<TAttribute>(object instance)
    {
        foreach (var callback in callbacks)
            if (callback.IsDefined(typeof(TAttribute), inherit: false))
                callback.Invoke(instance, BindingFlags.DoNotWrapExceptions, null, [default(StreamingContext)], null);
    }

    protected static IEnumerable<Type> Lineage(Type type) =>
        type.BaseType is { } parent && parent != typeof(ValueType) && parent != typeof(Enum)
            ? [type, .. Lineage(parent)]
            : [type];

    protected static IEnumerable<FieldInfo> OwnFields(Type type) =>
        type.GetFields(Own).OrderBy(field => field.MetadataToken);

    private static bool IsCallback(MethodInfo method) =>
        method.GetParameters() is [var only] && only.ParameterType == typeof(StreamingContext);

    private static ClassForm Create(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>)
            ? (ClassForm)Activator.CreateInstance(typeof(DictionaryForm<,>).MakeGenericType(type.GenericTypeArguments))!
            : new FieldForm(type);
}

namespace Kiroa.Serialization.Nrbf;

/// <summary>A stream as it was read, before any type is looked up.</summary>
/// <param name="Root">The object that was written.</param>
/// <param name="ById">Every string and <see cref="StoredObject"/>.</param>
/// <param name="Objects">The objects and arrays, each after those that are written inside it.</param>
internal sealed record StoredGraph(StoredReference Root, Dictionary<int, object> ById, List<StoredObject> Objects);

/// <summary>An object or array. Each value is null, a primitive, a string, another of these, or a reference.</summary>
internal abstract class StoredObject(object?[] values)
{
    public object?[] Values { get; } = values;
}

/// <summary>An object of a class, with a value for each of the class's members.</summary>
internal sealed class StoredInstance(StoredClass storedClass, object?[] values) : StoredObject(values)
{
    public StoredClass Class { get; } = storedClass;
}

/// <summary>An array, with its elements row by row.</summary>
internal sealed class StoredArray(StoredType element, int[] lengths, object?[] values) : StoredObject(values)
{
    public StoredType Element { get; } = element;
    public int[] Lengths { get; } = lengths;
}

/// <summary>A class as the stream describes it, once for all its objects.</summary>
internal sealed record StoredClass(StoredType Type, string[] MemberNames, StoredType[] MemberTypes);

/// <summary>The name of a type, and how to read its values when they are bare.</summary>
internal sealed record StoredType(string Name, string Library = StoredType.SystemLibrary, Primitive? Primitive = null)
{
    public const string SystemLibrary = "mscorlib";

    public static StoredType Of(Type type) => new(type.FullName!, Primitive: Primitives.Of(type));
}

/// <summary>Stands for the object with this id, which may come later in the stream.</summary>
internal sealed record StoredReference(int Id);

/*
 * Rebuilds an object graph from its stored records in passes: create, fill, then call the
 * OnDeserialized callbacks. The built table links each record to its object and must be complete
 * before the first Fill, because Resolve looks references up in it. Bind and CreateBlank cache
 * what they find in types and classes, and the later passes reuse the class entries. A type that
 * the binder refuses, or a value that does not suit its place, ends the build with a
 * SerializationException.
 */
using System.Runtime.Serialization;

namespace Kiroa.Serialization.Nrbf;

/// <summary>
/// Turns stored records into objects: first all of them blank, then their values. So cycles need no patching, and a
/// long chain no deep stack.
/// </summary>
internal sealed class GraphBuilder(StoredGraph graph, CustomSerializationBinder binder)
{
    private readonly Dictionary<StoredType, Type> types = [];
    /// <summary>
    /// Places has one entry for each member of the form: its index among the stored values, or -1
    /// if it was not stored.
    /// </summary>
    private readonly Dictionary<StoredClass, (ClassForm Form, int[] Places)> classes = [];
    private readonly Dictionary<StoredObject, object> built = [];

    public static object Build(StoredGraph graph, CustomSerializationBinder binder) =>
        new GraphBuilder(graph, binder).Build();

    private object Build()
    {
        foreach (var stored in graph.Objects)
            built[stored] = CreateBlank(stored);
        foreach (var stored in graph.Objects.OrderBy(FillOrder))
            if (stored is StoredArray array)
                Fill((Array)built[array], array);
            else
                Fill(built[stored], (StoredInstance)stored);

        // Backwards, because an object is written before those that it refers to.
        foreach (var stored in graph.Objects.OfType<StoredInstance>().Reverse())
            classes[stored.Class].Form.Notify<OnDeserializedAttribute>(built[stored]);
        return Resolve(graph.Root)!;
    }

    // Value types are copied into their holders, and a dictionary asks its keys for their hashes.
    private int FillOrder(StoredObject stored) =>
        built[stored] switch
        {
            ValueType => 0,
            System.Collections.IDictionary => 2,
            _ => 1,
        };

    private object CreateBlank(StoredObject stored)
    {
        if (stored is StoredArray array)
        {
            // The rank is spelled in commas: one length gives Name[], three give Name[,,].
            var arrayType = Bind(
                array.Element with
                {
                    Name = $"{array.Element.Name}[{new string(',', array.Lengths.Length - 1)}]",
                }
            );
            return Array.CreateInstanceFromArrayType(arrayType, array.Lengths);
        }
        var storedClass = ((StoredInstance)stored).Class;
        if (!classes.TryGetValue(storedClass, out var known))
        {
            var form = ClassForm.Of(Bind(storedClass.Type));
            classes[storedClass] = known = (form, form.Locate(storedClass.MemberNames));
        }
        return known.Form.CreateBlank();
    }

    private Type Bind(StoredType stored) =>
        types.TryGetValue(stored, out var known)
            ? known
            : types[stored] =
                binder.BindToType(stored.Library, stored.Name)
                ?? throw new SerializationException($"The stored type \"{stored.Name}\" is unknown or not allowed.");

    private void Fill(Array array, StoredArray stored)
    {
        var elementType = array.GetType().GetElementType()!;
        var indices = new int[array.Rank];
        foreach (var value in stored.Values)
        {
            array.SetValue(Checked(Resolve(value), elementType), indices);
            // Counts like an odometer with the last axis fastest: lengths 2 and 3 give 0,0 then
            // 0,1 then 0,2 then 1,0. An axis that reaches its length returns to 0 and carries to
            // the one before it.
            for (var axis = array.Rank - 1; axis >= 0 && ++indices[axis] == stored.Lengths[axis]; axis--)
                indices[axis] = 0;
        }
    }

    private void Fill(object instance, StoredInstance stored)
    {
        // Values that hold each other by reference could form a cycle, whose hash would never end.
        if (instance is ValueType && stored.Values.OfType<StoredReference>().Any(value => Resolve(value) is ValueType))
            throw new SerializationException("A stored value refers to another value instead of holding it.");
        var (form, places) = classes[stored.Class];
        var values = new object?[places.Length];
        // Puts stored values into the form's member order. With members a, b, c and stored names
        // c, a, the places are 1, -1, 0. So b stays null and skips Checked, which would refuse
        // null for an int.
        for (var i = 0; i < places.Length; i++)
            if (places[i] >= 0)
                values[i] = Checked(Resolve(stored.Values[places[i]]), form.Members[i].Type);
        form.Fill(instance, values);
    }

    /// <summary>
    /// A reference leads by its id to a record, which is resolved in turn, and a record to the
    /// object made for it. Anything else, null included, is already the value.
    /// </summary>
    private object? Resolve(object? value) =>
        value switch
        {
            StoredReference reference => Resolve(graph.ById[reference.Id]),
            StoredObject stored => built[stored],
            _ => value,
        };

    /// <summary>
    /// Null suits reference types and Nullable only. Nothing is converted: a stored int is refused
    /// for a long member, so a field whose type changed this way makes the build fail.
    /// </summary>
    private static object? Checked(object? value, Type type) =>
        (
            value is null
                ? !type.IsValueType || Nullable.GetUnderlyingType(type) is not null
                : type.IsInstanceOfType(value)
        )
            ? value
            : throw new SerializationException($"A stored {value?.GetType().Name ?? "null"} is not a {type.Name}.");
}

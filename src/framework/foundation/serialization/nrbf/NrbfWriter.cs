/*
 * Turns an object and all it refers to into one byte array that NrbfReader can read. Write gives
 * the root an id, and WriteBody then empties a queue to which WriteValue adds each referenced
 * object when it is first met, so long chains and cycles do not recurse. Value types and the first
 * use of a string are written in place instead. The body has to be written before the head,
 * because only then are all libraries known. Objects and libraries draw their ids from the same
 * counter, and a writer serves for one graph.
 */
using System.Runtime.Serialization;
using System.Text;

namespace Kiroa.Serialization.Nrbf;

/// <summary>Writes an object graph as an MS-NRBF stream: values in place, other objects one after another.</summary>
internal sealed class NrbfWriter(CustomSerializationBinder binder) : BinaryWriter(new MemoryStream(), Encoding.UTF8)
{
    /// <summary>
    /// Compares by reference, so two equal but separate objects keep their own ids, and a type's
    /// own Equals plays no part.
    /// </summary>
    private readonly Dictionary<object, int> ids = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, int> libraries = [];
    /// <summary>
    /// Maps a type to the id of its first written instance, whose record holds the class
    /// description.
    /// </summary>
    private readonly Dictionary<Type, int> describedBy = [];
    private readonly HashSet<Type> readable = [];
    private readonly Queue<object> waiting = [];
    private int lastId;
    private int depth;

    /// <summary>
    /// The root gets id 1. Although the head is written second, it is placed first in the result.
    /// </summary>
    public static byte[] Write(object root, CustomSerializationBinder binder)
    {
        using var writer = new NrbfWriter(binder);
        var rootId = writer.IdOf(root);
        var body = writer.WriteBody();
        return [.. writer.WriteHead(rootId), .. body];
    }

    private byte[] WriteBody()
    {
        while (waiting.TryDequeue(out var next))
            WriteObject(next, ids[next]);
        Begin(RecordType.MessageEnd);
        return TakeBytes();
    }

    // All libraries come first, because not every reader takes one in the middle of an array.
    private byte[] WriteHead(int rootId)
    {
        Begin(RecordType.SerializedStreamHeader, rootId, -1, 1, 0);
        foreach (var (name, id) in libraries)
        {
            Begin(RecordType.BinaryLibrary, id);
            Write(name);
        }
        return TakeBytes();
    }

    private byte[] TakeBytes()
    {
        var bytes = ((MemoryStream)BaseStream).ToArray();
        // Emptying the stream also moves its position back to 0, so the head starts on a clean
        // buffer.
        BaseStream.SetLength(0);
        return bytes;
    }

    /// <summary>
    /// Queues a value only when its id is new, so an object that is referred to many times, even by
    /// itself, is written once.
    /// </summary>
    private int IdOf(object value)
    {
        if (ids.TryAdd(value, lastId + 1))
        {
            lastId++;
            waiting.Enqueue(value);
        }
        return ids[value];
    }

    private void WriteValue(object? value, Type declared)
    {
        if (value is null)
            Begin(RecordType.ObjectNull);
        else if (Primitives.Of(value.GetType()) is { } primitive)
        {
            // An int in an int member is just its four bytes. In an object member the bytes 8 and
            // 8 go first, the record type and the code for int, since the reader could not tell
            // the type otherwise.
            if (declared != primitive.Type)
                Write([(byte)RecordType.MemberPrimitiveTyped, primitive.Code]);
            primitive.Write(this, value);
        }
        else if (value is ValueType)
            WriteObject(value, -++lastId);
        else if (value is string && !ids.ContainsKey(value))
            WriteObject(value, ids[value] = ++lastId);
        else
            Begin(RecordType.MemberReference, IdOf(value));
    }

    private void WriteObject(object value, int id)
    {
        var type = value.GetType();
        // Asks the binder once per type whether the written names lead back to the same type, so a
        // type that could not be read again fails while saving.
        if (readable.Add(type) && binder.BindToType(LibraryOf(type), NameOf(type)) != type)
            throw new SerializationException($"The type \"{type}\" is not serializable.");
        // Uses the reader's limit, so that nesting which is written can also be read.
        if (++depth > NrbfReader.MaxDepth)
            throw new SerializationException("The values are nested too deeply.");
        if (value is string text)
        {
            Begin(RecordType.BinaryObjectString, id);
            Write(text);
        }
        else if (value is Array array)
            WriteArray(array, id);
        else
            WriteInstance(value, id);
        depth--;
    }

    private void WriteInstance(object instance, int id)
    {
        var type = instance.GetType();
        var form = ClassForm.Of(type);
        // If the first instance of a type has id 5, a second one with id 9 starts with
        // ClassWithId, 9, 5 and leaves out the description.
        if (describedBy.TryAdd(type, id))
            WriteClass(type, form.Members, id);
        else
            Begin(RecordType.ClassWithId, id, describedBy[type]);
        // Called before GetValues, so that changes the callback makes to the instance can still be
        // saved. By the second callback the objects it refers to may still be waiting in the
        // queue.
        form.Notify<OnSerializingAttribute>(instance);
        foreach (var (value, member) in form.GetValues(instance).Zip(form.Members))
            WriteValue(value, member.Type);
        form.Notify<OnSerializedAttribute>(instance);
    }

    private void WriteClass(Type type, IReadOnlyList<ClassForm.Member> members, int id)
    {
        // Behind an interface can stand a string, an array or a primitive, which a member declared as a class cannot hold.
        Type[] declared = [.. members.Select(member => member.Type.IsInterface ? typeof(object) : member.Type)];
        Begin(IsSystem(type) ? RecordType.SystemClassWithMembersAndTypes : RecordType.ClassWithMembersAndTypes, id);
        Write(NameOf(type));
        Write(members.Count);
        foreach (var member in members)
            Write(member.Name);
        // The order must mirror ReadClass: all names, all kinds as bare bytes, all details, then
        // the library id.
        Write(Array.ConvertAll(declared, member => (byte)KindOf(member)));
        Array.ForEach(declared, WriteTypeDetails);
        if (!IsSystem(type))
            WriteLibraryId(type);
    }

    private void WriteArray(Array array, int id)
    {
        var element = array.GetType().GetElementType()!;
        switch (KindOf(array.GetType()))
        {
            case BinaryType.PrimitiveArray:
                Begin(RecordType.ArraySinglePrimitive, id, array.Length);
                break;
            case BinaryType.StringArray:
                Begin(RecordType.ArraySingleString, id, array.Length);
                break;
            case BinaryType.ObjectArray:
                Begin(RecordType.ArraySingleObject, id, array.Length);
                break;
            // Handles arrays of other element types, nested arrays and those of several
            // dimensions: int[,] comes here with rank 2, two lengths and the element kind
            // Primitive.
            default:
                Begin(RecordType.BinaryArray, id);
                Write((byte)ShapeOf(array));
                Write(array.Rank);
                for (var axis = 0; axis < array.Rank; axis++)
                    Write(array.GetLength(axis));
                Write((byte)KindOf(element));
                break;
        }
        WriteTypeDetails(element);
        // Enumeration runs through the last dimension fastest, which gives the row by row order of
        // StoredArray.
        foreach (var value in array)
            WriteValue(value, element);
    }

    private void WriteTypeDetails(Type type)
    {
        var kind = KindOf(type);
        if (kind is BinaryType.Primitive or BinaryType.PrimitiveArray)
            Write(Primitives.Of(type.GetElementType() ?? type)!.Code);
        if (kind is BinaryType.SystemClass or BinaryType.Class)
            Write(NameOf(type));
        if (kind is BinaryType.Class)
            WriteLibraryId(type);
    }

    private void WriteLibraryId(Type type)
    {
        // Only the id goes into the body. WriteHead later writes the record that ties it to the
        // name.
        if (libraries.TryAdd(LibraryOf(type), lastId + 1))
            lastId++;
        Write(libraries[LibraryOf(type)]);
    }

    private void Begin(RecordType record, params ReadOnlySpan<int> numbers)
    {
        Write((byte)record);
        foreach (var number in numbers)
            Write(number);
    }

    private static BinaryArrayType ShapeOf(Array array) =>
        array.Rank > 1 ? BinaryArrayType.Rectangular
        : array is Array[] ? BinaryArrayType.Jagged
        : BinaryArrayType.Single;

    /// <summary>
    /// Looks through one level of array: int[] is a PrimitiveArray, but int[][] has an element of
    /// that kind, matches none of the first cases and becomes a SystemClass.
    /// </summary>
    private static BinaryType KindOf(Type type) =>
        (type.IsSZArray ? KindOf(type.GetElementType()!) : (BinaryType?)null) switch
        {
            BinaryType.Primitive => BinaryType.PrimitiveArray,
            BinaryType.String => BinaryType.StringArray,
            BinaryType.Object => BinaryType.ObjectArray,
            _ when Primitives.Of(type) is not null => BinaryType.Primitive,
            _ when type == typeof(string) => BinaryType.String,
            _ when type == typeof(object) => BinaryType.Object,
            _ => IsSystem(type) ? BinaryType.SystemClass : BinaryType.Class,
        };

    private static bool IsSystem(Type type) => type.Assembly == typeof(object).Assembly;

    // Without versions, which would tie a save to the build that wrote it.
    private static string LibraryOf(Type type) =>
        IsSystem(type) ? StoredType.SystemLibrary : type.Assembly.GetName().Name!;

    /// <summary>
    /// Builds the name recursively, so int[,] gives System.Int32[,] and a list of int gives
    /// System.Collections.Generic.List`1[[System.Int32, mscorlib]].
    /// </summary>
    private static string NameOf(Type type)
    {
        if (type.IsArray)
            return $"{NameOf(type.GetElementType()!)}[{new string(',', type.GetArrayRank() - 1)}]";
        if (!type.IsConstructedGenericType)
            return type.FullName!;
        var arguments = type.GenericTypeArguments.Select(argument => $"[{NameOf(argument)}, {LibraryOf(argument)}]");
        return $"{type.GetGenericTypeDefinition().FullName}[{string.Join(',', arguments)}]";
    }
}

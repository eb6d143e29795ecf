/*
 * Turns the bytes of a stored object graph into a StoredGraph, in which the names of types are
 * still plain text. Read checks the header and takes records until MessageEnd, while ReadRecord,
 * ReadObject, ReadInstance and ReadArray call each other for whatever is written inside something
 * else. Objects, classes and libraries are filed by id as they are met, and a reference stays a
 * StoredReference, so it may point ahead. Position, depth and the budget of values are shared by
 * these methods, so every read must happen in the order of the stream, and a reader serves for one
 * stream.
 */
using System.Runtime.Serialization;
using System.Text;

namespace Kiroa.Serialization.Nrbf;

/// <summary>Reads the records of an MS-NRBF stream. It believes no length and no nesting that the input cannot back.</summary>
internal sealed class NrbfReader(byte[] bytes) : BinaryReader(new MemoryStream(bytes))
{
    /// <summary>How deep objects may be written inside each other. Only value types are; the rest are references.</summary>
    public const int MaxDepth = 64;

    // Every value takes at least a byte, except in a run of nulls.
    private const int NullAllowance = 1 << 16;

    private readonly Dictionary<int, string> libraries = [];
    /// <summary>
    /// Keyed by the id of the object that carried the description, which later ClassWithId records
    /// name.
    /// </summary>
    private readonly Dictionary<int, StoredClass> classes = [];
    private readonly Dictionary<int, object> byId = [];
    private readonly List<StoredObject> objects = [];
    /// <summary>
    /// One budget for the whole stream, not for each array: 1,000 bytes of input allow 1,000 +
    /// 65,536 = 66,536 values.
    /// </summary>
    private long valuesLeft = (long)bytes.Length + NullAllowance;
    private int depth;

    private long Remaining => BaseStream.Length - BaseStream.Position;

    public static StoredGraph Read(byte[] bytes)
    {
        using var reader = new NrbfReader(bytes);
        return reader.ReadGraph();
    }

    /// <summary>
    /// The length is checked against the bytes left before ReadBytes is asked for that many. Stored
    /// decimals come through here too, since they are read as strings.
    /// </summary>
    public override string ReadString() => Encoding.UTF8.GetString(ReadBytes(Claimed(Read7BitEncodedInt(), Remaining)));

    private StoredGraph ReadGraph()
    {
        // Tuple items are evaluated from left to right, which has to match the order of the
        // header's fields.
        var (first, rootId, _, major, minor) = (ReadRecordType(), ReadInt32(), ReadInt32(), ReadInt32(), ReadInt32());
        if ((first, major, minor) != (RecordType.SerializedStreamHeader, 1, 0))
            throw new SerializationException("The data is not a stored object graph.");
        // The result can be dropped because ReadObject has already filed the object under its id.
        while (ReadRecordType() is not RecordType.MessageEnd and var type)
            ReadRecord(type);
        return new(new(rootId), byId, objects);
    }

    /// <summary>
    /// Takes in library records wherever a record may start, so callers see only the record that
    /// follows them. A library id that comes twice makes Add throw.
    /// </summary>
    private RecordType ReadRecordType()
    {
        RecordType type;
        while ((type = (RecordType)ReadByte()) == RecordType.BinaryLibrary)
            libraries.Add(ReadInt32(), ReadString());
        return type;
    }

    private object? ReadRecord(RecordType type) =>
        type switch
        {
            RecordType.ObjectNull => null,
            RecordType.MemberReference => new StoredReference(ReadInt32()),
            RecordType.MemberPrimitiveTyped => ReadPrimitiveType().Read(this),
            _ => ReadObject(type, ReadInt32()),
        };

    private object ReadObject(RecordType type, int id)
    {
        // 64 levels pass and the 65th throws, which bounds the recursion. The count is not
        // restored on an exception, because that ends the whole read.
        if (++depth > MaxDepth)
            throw new SerializationException("The stored objects are nested too deeply.");
        // For a class with its description, classes[id] is set before ReadInstance runs, so an
        // object nested in the first instance can already name that description.
        object read = type switch
        {
            RecordType.BinaryObjectString => ReadString(),
            RecordType.ClassWithId => ReadInstance(classes[ReadInt32()]),
            RecordType.SystemClassWithMembersAndTypes => ReadInstance(classes[id] = ReadClass(hasLibrary: false)),
            RecordType.ClassWithMembersAndTypes => ReadInstance(classes[id] = ReadClass(hasLibrary: true)),
            RecordType.ArraySinglePrimitive => ReadArray([ReadInt32()], ReadType(BinaryType.Primitive)),
            RecordType.ArraySingleObject => ReadArray([ReadInt32()], ReadType(BinaryType.Object)),
            RecordType.ArraySingleString => ReadArray([ReadInt32()], ReadType(BinaryType.String)),
            RecordType.BinaryArray => ReadArray(ReadLengths(), ReadType((BinaryType)ReadByte())),
            _ => throw new SerializationException($"A record of type {type} cannot stand here."),
        };
        depth--;
        // Filing waits until the contents are read, which puts inner objects into the list before
        // the outer one. A repeated id throws.
        byId.Add(id, read);
        if (read is StoredObject stored)
            objects.Add(stored);
        return read;
    }

    private StoredClass ReadClass(bool hasLibrary)
    {
        var name = ReadString();
        var memberNames = ReadMany(Claimed(ReadInt32(), Remaining), ReadString);
        // The kind bytes of all members stand together, before the first type detail, so they are
        // read as a block. The library id comes last.
        var kinds = ReadMany(memberNames.Length, ReadByte);
        var memberTypes = Array.ConvertAll(kinds, kind => ReadType((BinaryType)kind));
        return new(hasLibrary ? new(name, libraries[ReadInt32()]) : new(name), memberNames, memberTypes);
    }

    private StoredType ReadType(BinaryType kind) =>
        kind switch
        {
            BinaryType.Primitive => StoredType.Of(ReadPrimitiveType().Type),
            BinaryType.String => StoredType.Of(typeof(string)),
            BinaryType.Object => StoredType.Of(typeof(object)),
            BinaryType.SystemClass => new(ReadString()),
            BinaryType.Class => new(ReadString(), libraries[ReadInt32()]),
            BinaryType.ObjectArray => StoredType.Of(typeof(object[])),
            BinaryType.StringArray => StoredType.Of(typeof(string[])),
            BinaryType.PrimitiveArray => StoredType.Of(ReadPrimitiveType().Type.MakeArrayType()),
            _ => throw new SerializationException($"There is no kind of member {kind}."),
        };

    private Primitive ReadPrimitiveType() => Primitives.Of(ReadByte());

    private StoredInstance ReadInstance(StoredClass storedClass)
    {
        var values = Reserve(storedClass.MemberTypes.Length);
        for (var i = 0; i < values.Length; i++)
            values[i] = storedClass.MemberTypes[i].Primitive is { } bare
                ? bare.Read(this)
                : ReadRecord(ReadRecordType());
        return new(storedClass, values);
    }

    private int[] ReadLengths() =>
        (BinaryArrayType)ReadByte() <= BinaryArrayType.Rectangular && ReadInt32() is >= 1 and <= 32 and var rank
            ? ReadMany(rank, ReadInt32)
            : throw new SerializationException("The stored array has a shape that is not supported.");

    private StoredArray ReadArray(int[] lengths, StoredType element)
    {
        // Lengths 3 and 4 reserve 12 values, and a length of 0 gives an empty array. The checked
        // product throws if it overflows an int.
        var values = Reserve(lengths.Aggregate(1, (count, length) => checked(count * Claimed(length, valuesLeft))));
        // The index moves by as many elements as a record covers. Even a run of 0 nulls uses up
        // bytes, so the loop cannot stand still forever.
        for (var i = 0; i < values.Length; )
            if (element.Primitive is { } bare)
                values[i++] = bare.Read(this);
            else
                i += ReadElements(values.AsSpan(i));
        return new(element, lengths, values);
    }

    /// <summary>Reads one record, and tells how many elements it stands for.</summary>
    private int ReadElements(Span<object?> rest)
    {
        var type = ReadRecordType();
        // A new array already holds nulls, so a run is only counted. The limit keeps it from
        // passing the array's end.
        if (type is RecordType.ObjectNullMultiple or RecordType.ObjectNullMultiple256)
            return Claimed(type == RecordType.ObjectNullMultiple ? ReadInt32() : ReadByte(), rest.Length);
        rest[0] = ReadRecord(type);
        return 1;
    }

    private object?[] Reserve(int count)
    {
        // The budget is drawn down before the array is allocated, so a refused count costs no
        // memory.
        valuesLeft -= Claimed(count, valuesLeft);
        return new object?[count];
    }

    private static int Claimed(int count, long limit) =>
        count >= 0 && count <= limit
            ? count
            : throw new SerializationException($"A stored length of {count} is more than the data can hold.");

    private static T[] ReadMany<T>(int count, Func<T> read) => [.. Enumerable.Range(0, count).Select(_ => read())];
}

namespace Kiroa.Serialization.Nrbf;

/// <summary>The first byte of each record of an MS-NRBF stream.</summary>
internal enum RecordType : byte
{
    SerializedStreamHeader = 0,
    ClassWithId = 1,
    SystemClassWithMembersAndTypes = 4,
    ClassWithMembersAndTypes = 5,
    BinaryObjectString = 6,
    BinaryArray = 7,
    MemberPrimitiveTyped = 8,
    MemberReference = 9,
    ObjectNull = 10,
    MessageEnd = 11,
    BinaryLibrary = 12,
    ObjectNullMultiple256 = 13,
    ObjectNullMultiple = 14,
    ArraySinglePrimitive = 15,
    ArraySingleObject = 16,
    ArraySingleString = 17,
}

/// <summary>How a member or an array's element is declared.</summary>
internal enum BinaryType : byte
{
    Primitive,
    String,
    Object,
    SystemClass,
    Class,
    ObjectArray,
    StringArray,
    PrimitiveArray,
}

/// <summary>The shape of a <see cref="RecordType.BinaryArray"/>. Those with lower bounds are not supported.</summary>
internal enum BinaryArrayType : byte
{
    Single,
    Jagged,
    Rectangular,
}

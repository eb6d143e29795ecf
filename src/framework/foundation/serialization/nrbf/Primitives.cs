/*
 * Holds the table that ties each primitive type to its code and to the functions that read and
 * write its bare bytes. NrbfWriter looks entries up by type and NrbfReader by code, so both sides
 * share one definition. A changed code or function would make data that is already stored
 * unreadable or wrong.
 */
using System.Globalization;
using System.Runtime.Serialization;

namespace Kiroa.Serialization.Nrbf;

/// <summary>A type whose values the format holds as bare bytes, under a code.</summary>
internal sealed record Primitive(
    byte Code,
    Type Type,
    Func<BinaryReader, object> Read,
    Action<BinaryWriter, object> Write
);

/// <summary>The format's primitive types.</summary>
internal static class Primitives
{
    /// <summary>
    /// A stored date keeps its ticks in the low 62 bits and its kind in the two above.
    /// </summary>
    private const int KindShift = 62;

    private static readonly Primitive[] all =
    [
        Define(1, input => input.ReadBoolean(), (output, value) => output.Write(value)),
        Define(2, input => input.ReadByte(), (output, value) => output.Write(value)),
        Define(3, input => input.ReadChar(), (output, value) => output.Write(value)),
        Define(5, ReadDecimal, (output, value) => output.Write(value.ToString(CultureInfo.InvariantCulture))),
        Define(6, input => input.ReadDouble(), (output, value) => output.Write(value)),
        Define(7, input => input.ReadInt16(), (output, value) => output.Write(value)),
        Define(8, input => input.ReadInt32(), (output, value) => output.Write(value)),
        Define(9, input => input.ReadInt64(), (output, value) => output.Write(value)),
        Define(10, input => input.ReadSByte(), (output, value) => output.Write(value)),
        Define(11, input => input.ReadSingle(), (output, value) => output.Write(value)),
        Define(12, input => new TimeSpan(input.ReadInt64()), (output, value) => output.Write(value.Ticks)),
        Define(13, ReadDateTime, (output, value) => output.Write(value.Ticks | (long)value.Kind << KindShift)),
        Define(14, input => input.ReadUInt16(), (output, value) => output.Write(value)),
        Define(15, input => input.ReadUInt32(), (output, value) => output.Write(value)),
        Define(16, input => input.ReadUInt64(), (output, value) => output.Write(value)),
    ];

    /// <summary>
    /// Must stay below the table, because static fields are initialized in the order they are
    /// written.
    /// </summary>
    private static readonly Dictionary<Type, Primitive> byType = all.ToDictionary(primitive => primitive.Type);

    public static IEnumerable<Type> Types => byType.Keys;

    /// <summary>
    /// Null means that the type is not a primitive here, which callers use as a test; the lookup by
    /// code throws instead.
    /// </summary>
    public static Primitive? Of(Type type) => byType.GetValueOrDefault(type);

    public static Primitive Of(byte code) =>
        Array.Find(all, primitive => primitive.Code == code)
        ?? throw new SerializationException($"There is no primitive type {code}.");

    /// <summary>
    /// Wraps typed functions so that they take and return boxed values. Unboxing needs exactly T,
    /// which holds because WriteValue picks the entry by the value's own type.
    /// </summary>
    private static Primitive Define<T>(byte code, Func<BinaryReader, T> read, Action<BinaryWriter, T> write)
        where T : struct => new(code, typeof(T), input => read(input), (output, value) => write(output, (T)value));

    private static decimal ReadDecimal(BinaryReader input) =>
        decimal.Parse(input.ReadString(), CultureInfo.InvariantCulture);

    private static DateTime ReadDateTime(BinaryReader input)
    {
        var bits = input.ReadInt64();

        // Kind 3 is a local time in the hour that the end of daylight saving repeats.
        var kind = (DateTimeKind)long.Min(bits >>> KindShift, (long)DateTimeKind.Local);
        // The unsigned shift above yields 0 to 3 even when the top bit makes the number negative.
        // Subtraction binds tighter than the mask's &, so this keeps the low 62 bits.
        return new(bits & (1L << KindShift) - 1, kind);
    }
}

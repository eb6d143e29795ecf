/*
 * Checks that reading a saved object from damaged or hostile bytes ends in a logged error or a
 * usable value, without large allocations or types that are not allowed. The bytes come from a
 * real save that is cut short or altered by Wound, or are put together field by field by Stream.
 * They pass through Read, which enforces the limit on memory and the rule that null and a logged
 * error go together. AssertOnlyAllowedTypes then walks the values that mutated saves still give.
 */
using System.Reflection;
using Kiroa.Serialization;

namespace Kiroa.Tests.Foundation;

public sealed class DamagedSaveTests : TestWorld
{
    /// <summary>
    /// 4 &lt;&lt; 20 is 4,194,304 bytes; a reader that believed a claimed length of int.MaxValue
    /// would go far beyond it.
    /// </summary>
    private const int MostBytesForOneRead = 4 << 20;
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Fact]
    public void Every_truncation_of_a_save_is_a_logged_error()
    {
        var save = SaveBytes();
        for (var length = 1; length < save.Length; length++)
            Assert.Null(Read(save[..length]));
    }

    [Fact]
    public void Thousands_of_mutated_saves_each_give_a_logged_error_or_a_value()
    {
        var save = SaveBytes();
        var values = 0;
        for (var round = 0; round < 6000; round++)
        {
            var bytes = save.ToList();
            for (var wounds = Rng.Range(1, 4); wounds > 0; wounds--)
                Wound(bytes);
            if (Read([.. bytes]) is not { } value)
                continue;
            values++;
            AssertOnlyAllowedTypes(value);
            Assert.NotNull(CustomSerializer.SerializeToString(value));
        }
        // A count near 0 would mean that the checks above hardly ran, and one near 6000 that the
        // wounds did no harm.
        Assert.InRange(values, 100, 3000);
    }

    /// <summary>
    /// Lists and arrays are judged by what they hold, so those of System.Version are refused along
    /// with the class itself.
    /// </summary>
    [Theory]
    [InlineData("System.Version")]
    [InlineData("System.Exception")]
    [InlineData("System.IO.FileInfo")]
    [InlineData("System.Collections.Hashtable")]
    [InlineData("System.Collections.Generic.List`1[[System.Version, mscorlib]]")]
    [InlineData("System.Version[]")]
    [InlineData("System.Int32*")]
    [InlineData("Kiroa.Engine.SceneObject")]
    [InlineData("Kiroa.Tests.Foundation.PetSettings")]
    [InlineData("Kiroa.Database.RuntimeDatabase`1")]
    public void A_type_outside_the_allowed_ones_is_never_built(string name)
    {
        Assert.Null(new CustomSerializationBinder().BindToType("mscorlib", name));
        Assert.Null(Read(Stream((byte)4, 1, name, 0)));
    }

    [Fact]
    public void Claims_that_the_input_cannot_back_are_refused()
    {
        const string Pair = "System.Collections.Generic.KeyValuePair`2[System.Object,System.Object]";
        const string List = "System.Collections.Generic.List`1[System.Int32]";
        // 100,000 arrays of one item, each inside the one before, would exhaust the stack of a
        // reader that calls itself for each level.
        var nested = Enumerable.Range(1, 100_000).SelectMany(id => new object[] { (byte)16, id, 1 });
        // A short stream can claim much: arrays of int.MaxValue or 500,000,000 items, or 60,000 by
        // 60,000, which is 3.6 billion and overflows an int. The limit in Read catches a reader
        // that allocates before it checks.
        byte[][] hostile =
        [
            Stream((byte)15, 1, int.MaxValue, (byte)8),
            Stream((byte)16, 1, 500_000_000, (byte)14, 500_000_000),
            Stream((byte)6, 1, new byte[] { 0xff, 0xff, 0xff, 0xff, 7 }),
            Stream((byte)4, 1, "System.Object", int.MaxValue),
            Stream((byte)7, 1, (byte)2, 2, 60_000, 60_000, (byte)2),
            Stream((byte)4, 1, Pair, 2, "key", "value", new byte[] { 2, 2, 9 }, 1, (byte)10),
            Stream((byte)4, 1, List, 2, "_items", "_size", new byte[] { 7, 0, 8, 8, 15 }, 2, 0, (byte)8, 99),
            Stream([.. nested, (byte)10]),
        ];

        Assert.All(hostile, bytes => Assert.Null(Read(bytes)));
        // A claim that the input does back is honoured: 299 and 1 nulls fill the array of 300.
        Assert.Equal(new object[300], Read(Stream((byte)16, 1, 300, (byte)14, 299, (byte)13, (byte)1)));
    }

    /// <summary>
    /// An unknown name beside all the known ones is ignored, and a missing one leaves its field at
    /// 0. An unknown name while a known one is missing, as with mux for max, is taken as damage.
    /// </summary>
    [Theory]
    [InlineData("min max", 5)]
    [InlineData("max", 5)]
    [InlineData("gone min max", 5)]
    [InlineData("min", 0)]
    [InlineData("min mux", null)]
    public void A_class_may_gain_or_lose_fields_but_a_garbled_name_is_damage(string members, int? max)
    {
        var names = members.Split(' ');
        object[] Each(object value) => [.. names.Select(_ => value)];

        var read = Read(
            Stream([
                (byte)4,
                1,
                "Kiroa.General.MinMaxInt",
                names.Length,
                .. names,
                .. Each((byte)0),
                .. Each((byte)8),
                .. Each(5),
            ])
        );

        Assert.Equal(max, (read as General.MinMaxInt?)?.max);
    }

    /// <summary>The value; or null, after making sure that an error was logged.</summary>
    private object? Read(byte[] bytes)
    {
        var text = Convert.ToBase64String(bytes);
        // Measured after the Base64 text is made, so that the figure covers the reader alone.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var value = CustomSerializer.DeserializeFromString(text);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, MostBytesForOneRead);
        Assert.Equal(value is null, TakeLog().Count > 0);
        return value;
    }

    /// <summary>Walks what was built as the save format sees it: collections by their items, other classes by their fields.</summary>
    private static void AssertOnlyAllowedTypes(object root)
    {
        var binder = new CustomSerializationBinder();
        // Compared by reference, so that cycles end and equal but separate objects are both
        // checked.
        HashSet<object> met = new(ReferenceEqualityComparer.Instance);
        Stack<object> waiting = new([root]);
        while (waiting.TryPop(out var value))
        {
            var type = value.GetType();
            if (!met.Add(value) || type.IsPrimitive || value is string)
                continue;
            Assert.Same(type, binder.BindToType("elsewhere", type.FullName));
            // Dictionaries come first because the enumerable case would match them too; classes of
            // the core library that are neither are checked by type but not opened.
            IEnumerable<object?> inside = value switch
            {
                System.Collections.IDictionary map => map.Keys.Cast<object>().Concat(map.Values.Cast<object?>()),
                System.Collections.IEnumerable items => items.Cast<object?>(),
                _ when type.Assembly == typeof(object).Assembly => [],
                _ => Lineage(type)
                    .SelectMany(level => level.GetFields(OwnFields))
                    .Where(field => !field.IsDefined(typeof(NonSerializedAttribute), false))
                    .Select(field => field.GetValue(value)),
            };
            foreach (var part in inside.OfType<object>())
                waiting.Push(part);
        }

        // GetFields leaves out the private fields of base classes, so each level is asked for its
        // own.
        static IEnumerable<Type> Lineage(Type? type)
        {
            for (; type is not null && type != typeof(object); type = type.BaseType)
                yield return type;
        }
    }

    private byte[] SaveBytes()
    {
        // The first look-up of a type lists the program's types, which is not the reader's allocation.
        Assert.NotEmpty(World.Types.All);
        return Convert.FromBase64String(CustomSerializer.SerializeToString(new SampleSave())!);
    }

    private static void Wound(List<byte> bytes)
    {
        var at = Rng.Range(0, bytes.Count - 4);
        switch (Rng.Range(0, 4))
        {
            case 0:
                bytes[at] = (byte)Rng.Range(0, 256);
                break;
            case 1:
                bytes[at] = (byte)Rng.Range(0, 18);
                break;
            case 2:
                bytes.RemoveRange(at, 4);
                // Shifting gives large counts of many sizes, for instance 2,097,151 for a shift of
                // 10, while the stream keeps its length.
                bytes.InsertRange(at, BitConverter.GetBytes(int.MaxValue >> Rng.Range(0, 20)));
                break;
            default:
                bytes.RemoveAt(at);
                break;
        }
    }

    /// <summary>A stream of these raw fields, between a header whose root is object 1 and an end.</summary>
    private static byte[] Stream(params object[] fields)
    {
        var stream = new MemoryStream();
        var writer = new BinaryWriter(stream);
        // The runtime type of an argument decides its width: a byte takes one, an int four, a
        // string gets a length prefix, and a byte[] goes in as it is. Leaving out a cast to byte
        // therefore shifts all that follows.
        foreach (var field in (object[])[(byte)0, 1, -1, 1, 0, .. fields, (byte)11])
            if (field is string text)
                writer.Write(text);
            else
                writer.Write(field as byte[] ?? (field is byte one ? [one] : BitConverter.GetBytes((int)field)));
        return stream.ToArray();
    }
}

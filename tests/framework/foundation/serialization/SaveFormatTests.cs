/*
 * Checks the binary save format from two sides: NrbfDecoder reads what CustomSerializer writes,
 * and the serializer reads its own output back through Clone or DeserializeFromString. Decode and
 * Elements open the decoder's records for literal checks against SampleSave. For generated graphs,
 * Tie builds linked Knots out of plain numbers, while Describe and DescribeRecord spell out the
 * live and the decoded graph in one notation, so that two equal strings mean equal values, links
 * and sharing. Further tests cover refused graphs, very deep nesting and a class whose name has
 * changed.
 */
using System.Formats.Nrbf;
using System.Text;
using CsCheck;
using Kiroa.Extensions;
using Kiroa.General;
using Kiroa.Serialization;

namespace Kiroa.Tests.Foundation;

public sealed class SaveFormatTests : TestWorld
{
    /// <summary>
    /// Offers several places for a reference or a null: typed and untyped fields, a list, and the
    /// keys or values of dictionaries. Describe lists these fields by hand while DescribeRecord
    /// takes them in the order of the file, so a field added or moved here must be added or moved
    /// in Describe too.
    /// </summary>
    [Serializable]
    private sealed class Knot
    {
        public int number;
        public string? text;
        public Fruit? fruit;
        public object? anything;
        public Knot? next;
        public List<Knot?> list = [];
        public Dictionary<Fruit, Knot?> byFruit = [];
        public Dictionary<Knot, double> weights = [];
    }

    /// <summary>
    /// Needs a graph that can be written: SerializeToString answers a refused graph with null, on
    /// which the Base64 conversion throws.
    /// </summary>
    private static ClassRecord Decode(object graph) =>
        NrbfDecoder.DecodeClassRecord(
            new MemoryStream(Convert.FromBase64String(CustomSerializer.SerializeToString(graph)!))
        );

    /// <summary>
    /// OfType skips null slots as well as elements that are not class records, so spare capacity at
    /// the end of a list's array is not counted.
    /// </summary>
    private static ClassRecord[] Elements(ClassRecord owner, string member) =>
        [.. ((SZArrayRecord<SerializationRecord>)owner.GetArrayRecord(member)!).GetArray().OfType<ClassRecord>()];

    [Fact]
    public void An_independent_decoder_reads_a_save_member_by_member()
    {
        var save = new SampleSave();

        var root = Decode(save);

        Assert.Equal("Kiroa.Tests.Foundation.SampleSave, Kiroa.Framework.Tests", root.TypeName.AssemblyQualifiedName);
        // The field that the base class declares comes after the type's own fields, under the base
        // class's name and a plus sign.
        Assert.Equal(
            "name credits creationTime strays pets highScore favourite oddments SerializedUnique+guid".Split(' '),
            root.MemberNames
        );
        Assert.Equal(
            ("Zoë", -1, save.Guid),
            (root.GetString("name"), root.GetInt32("highScore"), root.GetString("SerializedUnique+guid"))
        );
        // ToBinary takes in the kind (local or UTC) along with the ticks; comparing two DateTime
        // values directly would ignore the kind.
        Assert.Equal(save.creationTime.ToBinary(), root.GetDateTime("creationTime").ToBinary());
        Assert.Equal(7, root.GetClassRecord("favourite")!.GetInt32("value__"));

        var credits = root.GetClassRecord("credits")!;
        Assert.True(credits.TypeNameMatches(typeof(Dictionary<Fruit, int>)));
        Assert.Equal(["Version", "Comparer", "HashSize", "KeyValuePairs"], credits.MemberNames);
        // Pairs keep their order of insertion: Pear (7) with 12 goes in before Apple (0) with 3.
        // Each enum key is a record of its own, with its number under value__.
        Assert.Equal(
            [(7, 12), (0, 3)],
            Elements(credits, "KeyValuePairs")
                .Select(pair => (pair.GetClassRecord("key")!.GetInt32("value__"), pair.GetInt32("value")))
        );

        var strays = root.GetClassRecord("strays")!;
        Assert.Equal(["_items", "_size", "_version"], strays.MemberNames);
        Assert.Equal((1, 1), (strays.GetInt32("_size"), Elements(strays, "_items").Length));

        var records = root.GetClassRecord("pets")!.GetClassRecord("RuntimeDatabase`1+records")!;
        var pet = Assert.Single(Elements(records, "KeyValuePairs")).GetClassRecord("value")!;
        // The list of names is complete, so it also proves that runtimeOnly is not in the file.
        Assert.Equal(["settings", "position", "SerializedUnique+guid"], pet.MemberNames);
        Assert.Equal(["id"], pet.GetClassRecord("settings")!.MemberNames);
        Assert.Equal("rex", pet.GetClassRecord("settings")!.GetString("id"));
        Assert.Equal([1, 2, 3], "xyz".Select(axis => pet.GetClassRecord("position")!.GetSingle($"{axis}")));

        var oddments = ((SZArrayRecord<SerializationRecord>)root.GetArrayRecord("oddments")!).GetArray();
        // Only the float, the string and the decimal decode to primitive records. The int array
        // and the Fruit are records of other kinds, so the cast turns them into null, just like
        // the real null in the first slot.
        Assert.Equal(
            [null, 1.5f, "text", null, null, 2.5m],
            oddments.Select(item => (item as PrimitiveTypeRecord)?.Value)
        );
    }

    [Fact]
    public void A_save_comes_back_without_its_runtime_fields()
    {
        var save = new SampleSave();

        var copy = save.Clone();

        var pet = Assert.Single(copy.pets);
        Assert.Equal((save.Guid, save.name, DateTimeKind.Local), (copy.Guid, copy.name, copy.creationTime.Kind));
        Assert.Equal(save.credits.ToList(), copy.credits.ToList());
        // Lookup by GUID and enumeration must lead to one and the same object, under the GUID that
        // the pet had before saving.
        Assert.Same(pet, copy.pets.GetByGUID(save.pets.Single().Guid));
        Assert.Equal(("rex", new Vector3(1, 2, 3), null), (pet.settings.Id, pet.position.ToVector3(), pet.runtimeOnly));
    }

    /// <summary>
    /// A recipe is six numbers from 0 to 60 and makes one knot; a graph has 1 to 12 of them. Tie
    /// describes what each of the six numbers decides.
    /// </summary>
    [Fact]
    public void Generated_graphs_with_cycles_and_shared_objects_come_back_equal() =>
        Gen.Int[0, 60]
            .Array[6]
            .Array[1, 12]
            .Sample(
                recipes =>
                {
                    var root = Tie(recipes);
                    var expected = Describe(root, []);
                    // Each description starts with an empty list of met objects, so the numbers
                    // agree only if both walks reach the same objects in the same order.
                    Assert.Equal(expected, DescribeRecord(Decode(root), []));
                    Assert.Equal(expected, Describe(root.Clone(), []));
                },
                seed: "0000000000a1",
                iter: 300,
                threads: 1
            );

    /// <summary>
    /// The 200 letters é take 400 bytes in UTF-8, so their length prefix, which carries 7 bits in
    /// each byte, needs a second byte.
    /// </summary>
    [Fact]
    public void Every_primitive_and_shape_of_array_comes_back()
    {
        // csharpier-ignore
        object[] values =
        [
            true, (byte)200, (sbyte)-3, 'ж', (short)-4, (ushort)5, 6u, long.MinValue, ulong.MaxValue, float.NaN, 0.1,
            -1.25m, TimeSpan.FromDays(-2), DateTime.MaxValue, Guid.NewGuid(), "", new string('é', 200),
            new[] { "a", null }, new int?[] { 1, null }, new[] { Fruit.Pear }, new[] { new[] { 1 }, [] },
            new[,] { { 1, 2, 3 }, { 4, 5, 6 } }, new List<int>(), new SerializedTime(2017, 5, 1, 12, 0),
        ];

        var copy = values.Clone<object[]>();

        Assert.Equal(values, copy);
        // Assert.Equal compares collections by their elements, so an empty array could pass for
        // the empty List<int>; the types are therefore compared separately.
        Assert.Equal(values.Select(value => value.GetType()), copy.Select(value => value.GetType()));
        // Decode expects a class record at the root, which an array is not, so a Knot carries the
        // array.
        Assert.NotNull(Decode(new Knot { anything = values }).GetArrayRecord("anything"));
    }

    [Fact]
    public void A_long_chain_needs_no_deep_stack()
    {
        // Each step wraps the array so far in a new one-slot array, which makes 20,001 nested
        // arrays. Code that called itself once for each level would need a stack that deep.
        var head = Enumerable.Range(0, 20_000).Aggregate(new object?[1], (rest, _) => [rest]);

        var length = 0;
        // The pattern fails on the innermost array, whose slot is null, so the loop counts the
        // 20,000 links and not the arrays.
        for (var link = head.Clone<object?[]>(); link[0] is object?[] next; link = next)
            length++;

        Assert.Equal(20_000, length);
    }

    [Fact]
    public void A_dictionary_of_pairs_is_rebuilt_after_saving_and_after_authoring()
    {
        var saved = new SerializableDictionary<string, int> { ["a"] = 1, ["b"] = 2 };
        var authored = Load<Prices>(
            "{ is: Prices, map: { serializedDictionary: [{ key: a, value: 1 }, { key: a, value: 5 }] } }"
        );

        Assert.Equal(saved.ToList(), saved.Clone().ToList());
        // Authored pairs are a plain list and may repeat a key. The later pair wins: a is 1, then
        // 5, and one entry with 5 remains.
        Assert.Equal([new("a", 5)], DataAsset.Clone(authored).map.ToList());
    }

    [Fact]
    public void What_could_not_be_read_back_is_not_written()
    {
        foreach (
            var graph in new object?[]
            {
                null,
                new Knot { anything = Vector3.One },
                new Knot { anything = (Action)Dispose },
                new Version(),
            }
        )
        {
            // Refusal shows as a null result rather than an exception, even where the unwritable
            // value is only reached through a field of a writable Knot.
            Assert.Null(CustomSerializer.SerializeToString(graph));
            // One entry in every round means that TakeLog also empties the log; otherwise entries
            // would pile up from graph to graph.
            Assert.Single(TakeLog());
        }
        Assert.Throws<ArgumentException>("source", () => new StringReader("").Clone());
    }

    [Fact]
    public void A_renamed_class_is_found_through_a_replacer_even_inside_a_list()
    {
        var bytes = Convert.FromBase64String(CustomSerializer.SerializeToString(new List<PetRecord> { new() })!);
        // Latin-1 maps every byte to one character and back, so the binary data survives as a
        // string. Each replacement must keep the length of the name (all four have 9 letters),
        // because strings in the format carry a length prefix that would no longer fit.
        var old = Encoding.Latin1.GetString(bytes).Replace("PetRecord", "OldRecord").Replace("Framework", "Elsewhere");

        var read = CustomSerializer.DeserializeFromString<List<PetRecord>>(
            Convert.ToBase64String(Encoding.Latin1.GetBytes(old))
        );

        Assert.Equal("rex", Assert.Single(read!).settings.Id);
    }

    /// <summary>
    /// Works in two passes, because a link may point forwards, backwards or at the knot itself, so
    /// all knots must exist before the first link is made. Only what the first knot leads to
    /// becomes part of the graph.
    /// </summary>
    private static Knot Tie(int[][] recipes)
    {
        var knots = recipes.Select(recipe => new Knot { number = recipe[0] }).ToArray();
        foreach (var (knot, picks) in knots.Zip(recipes))
        {
            // Multiples of 3 give null, so the longest text comes from 59 and has 177 characters.
            knot.text = picks[1] % 3 == 0 ? null : new('ü', picks[1] * 3);
            // Of the odd picks only 7 names a Fruit; the others, such as 9, try numbers that have
            // no name.
            knot.fruit = picks[2] % 2 == 0 ? null : (Fruit)picks[2];
            knot.next = Pick(picks[3]);
            // Chooses what the untyped field holds: a knot or null, a boxed int, a boxed Fruit, or
            // the first knot's own list or dictionary, which then has more than one owner.
            knot.anything = new object?[]
            {
                Pick(picks[5]),
                picks[5],
                (Fruit)picks[5],
                knots[0].list,
                knots[0].byFruit,
            }[picks[4] % 5];
            // Links between none and six picks: with picks[5] at 9, the remainder is 2 and the
            // first two are used.
            foreach (var pick in picks.Take(picks[5] % 7))
            {
                knot.list.Add(Pick(pick));
                knot.byFruit[(Fruit)pick] = Pick(pick + 1);
                // A key cannot be null, so the knot itself takes the place of a missing one. A
                // knot picked twice keeps the later weight.
                knot.weights[Pick(pick) ?? knot] = pick / 7.0;
            }
        }
        return knots[0];

        // The remainder may be one past the last index, which ElementAtOrDefault turns into null:
        // with 3 knots, 7 gives index 3 and so null, while 6 gives the last knot.
        Knot? Pick(int pick) => knots.ElementAtOrDefault(pick % (knots.Length + 1));
    }

    /// <summary>Spells a graph out, with a number for each object that has been met before.</summary>
    private static string Describe(object? value, List<object> met)
    {
        // Strings and value types are spelt out wherever they occur; they get no number, so
        // sharing of strings is not compared.
        if (value is null or string or ValueType)
            return $"{value?.GetType().Name}:{value}";
        // Contains asks Equals, which is identity for Knot, List and Dictionary, so two separate
        // objects with equal contents stay apart.
        if (met.Contains(value))
            return $"#{met.IndexOf(value)}";
        // Must come before the parts are described, or a cycle would never end.
        met.Add(value);
        IEnumerable<object?> parts = value switch
        {
            Knot knot =>
            [
                knot.number,
                knot.text,
                knot.fruit,
                knot.anything,
                knot.next,
                knot.list,
                knot.byFruit,
                knot.weights,
            ],
            System.Collections.IDictionary map => map.Keys.Cast<object>().SelectMany(key => new[] { key, map[key] }),
            _ => (List<Knot?>)value,
        };
        return $"({string.Join(' ', parts.Select(part => Describe(part, met)))})";
    }

    /// <summary>Spells out, as <see cref="Describe"/> does, what the independent decoder makes of a saved graph.</summary>
    private static string DescribeRecord(object? value, List<SerializationRecord> met)
    {
        switch (value)
        {
            case PrimitiveTypeRecord boxed:
                return DescribeRecord(boxed.Value, met);
            // An enum decodes as a class record. It is turned back into a Fruit, to be spelt as
            // Describe spells it, before the list of met records is touched, since a value gets no
            // number there either.
            case ClassRecord { TypeName.Name: nameof(Fruit) } fruit:
                return $"{nameof(Fruit)}:{(Fruit)fruit.GetInt32("value__")}";
            case not SerializationRecord:
                return $"{value?.GetType().Name}:{value}";
        }
        var record = (ClassRecord)value;
        if (met.Contains(record))
            return $"#{met.IndexOf(record)}";
        met.Add(record);
        // A list is saved with its whole backing array, so _size is needed to cut off the spare
        // slots. What is neither Knot nor List is taken for a dictionary.
        IEnumerable<object?> parts = record.TypeName.Name switch
        {
            nameof(Knot) => record.MemberNames.Select(record.GetRawValue),
            "List`1" => Items(record, "_items").Take(record.GetInt32("_size")),
            _ => Items(record, "KeyValuePairs")
                .Cast<ClassRecord>()
                .SelectMany(pair => new[] { pair.GetRawValue("key"), pair.GetRawValue("value") }),
        };
        return $"({string.Join(' ', parts.Select(part => DescribeRecord(part, met)))})";

        // A member that is missing and one that is null both count as no items, so an empty
        // dictionary needs no KeyValuePairs in the file.
        static IEnumerable<object?> Items(ClassRecord owner, string member) =>
            owner.MemberNames.Contains(member) && owner.GetArrayRecord(member) is { } items
                ? ((SZArrayRecord<SerializationRecord>)items).GetArray()
                : [];
    }

    private sealed class Prices : DataAsset
    {
        [Authored]
        public SerializableDictionary<string, int> map = [];
    }

    private sealed class OldRecordReplacer : AbstractCustomSerializationTypeReplacer
    {
        /// <summary>
        /// Returns true only when it has changed typeName. The assembly name stays as it was read,
        /// although the test has altered that as well.
        /// </summary>
        public override bool ReplaceType(ref string assemblyName, ref string typeName)
        {
            var isOld = typeName == "Kiroa.Tests.Foundation.OldRecord";
            typeName = isOld ? typeof(PetRecord).FullName! : typeName;
            return isOld;
        }
    }
}

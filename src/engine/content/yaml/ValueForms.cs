/*
 * Reads the types that have a written form of their own, mostly from a scalar or a short list.
 * `TryRead` is the way in from `ObjectReader`: it takes enumerations by their names and looks up
 * other types in `forms`. The composite readers are built on `Number` and `Numbers`, or go back
 * through `ContentNode.Read` for their parts. Numbers are parsed with the invariant culture, so a
 * file reads alike on every machine.
 */
using System.Globalization;

namespace Kiroa.Engine;

/// <summary>How numbers, texts, enumerations and the math types are written. Each reader gives null after a mistake.</summary>
internal static class ValueForms
{
    /// <summary>
    /// Looked up by the exact type. Bounds, masks and ramps give a value even after a mistake in a
    /// part: the part is reported, then counts as the default or is left out.
    /// </summary>
    private static readonly IReadOnlyDictionary<Type, Func<ContentNode, object?>> forms = new Dictionary<
        Type,
        Func<ContentNode, object?>
    >
    {
        [typeof(string)] = node => node.Text,
        [typeof(bool)] = node => Parse<bool>(node, "true or false"),
        [typeof(char)] = node => Parse<char>(node, "one character"),
        [typeof(byte)] = node => Parse<byte>(node, "a whole number from 0 to 255"),
        [typeof(int)] = node => Parse<int>(node, "a whole number"),
        [typeof(uint)] = node => Parse<uint>(node, "a whole number from 0 up"),
        [typeof(long)] = node => Parse<long>(node, "a whole number"),
        [typeof(float)] = node => (float?)Number(node),
        [typeof(double)] = node => Number(node),
        [typeof(Vector2)] = node => Numbers(node, 2) is { } n ? new Vector2(n) : null,
        [typeof(Vector3)] = node => Numbers(node, 3) is { } n ? new Vector3(n) : null,
        [typeof(Vector4)] = node => Numbers(node, 4) is { } n ? new Vector4(n) : null,
        [typeof(Quaternion)] = node => Numbers(node, 3, spread: false) is { } n ? Quaternion.Euler(new(n)) : null,
        [typeof(Rect)] = node => Numbers(node, 4, spread: false) is { } n ? new Rect(n[0], n[1], n[2], n[3]) : null,
        [typeof(Bounds)] = node => ReadBounds(node),
        [typeof(Color)] = node => ReadColor(node),
        [typeof(Color32)] = node => (Color32?)ReadColor(node),
        [typeof(LayerMask)] = node => ReadMask(node),
        [typeof(Curve)] = ReadCurve,
        [typeof(ColorRamp)] = ReadRamp,
        [typeof(Type)] = node => node.FindType(node.Text, typeof(object)),
    };

    /// <summary>
    /// The result says whether the type has a form, not whether the reading went well. True with a
    /// null value means that a mistake was reported, and the caller keeps the old value.
    /// </summary>
    public static bool TryRead(ContentNode node, Type type, out object? value)
    {
        value = type.IsEnum ? ReadEnum(node, type) : forms.GetValueOrDefault(type)?.Invoke(node);
        return type.IsEnum || forms.ContainsKey(type);
    }

    /// <summary>A scalar where any type will do: a truth value, a number or else a text.</summary>
    public static object Infer(ContentNode node) =>
        node.IsQuoted ? node.Text
        : bool.TryParse(node.Text, out var truth) ? truth
        : int.TryParse(node.Text, CultureInfo.InvariantCulture, out var whole) ? whole
        : float.TryParse(node.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number
        : node.Text;

    public static int? ReadLayer(ContentNode node)
    {
        // Digits are taken as an index, and anything else as a name. Both must end within 0 to
        // `Layers.Count` - 1.
        var layer = int.TryParse(node.Text, out var number) ? number : Layers.IndexOf(node.Text);
        if (layer is >= 0 and < Layers.Count)
            return layer;
        node.ReportUnknown("layer", node.Text, Layers.Names);
        return null;
    }

    /// <summary>
    /// `IsScalar` is tested first, because `Text` would report a problem of its own on a list or
    /// mapping. A number out of range fails as well: 300 for a byte is reported.
    /// </summary>
    private static T? Parse<T>(ContentNode node, string what)
        where T : struct, IParsable<T> =>
        node.IsScalar && T.TryParse(node.Text, CultureInfo.InvariantCulture, out var value)
            ? value
            : node.Expected<T?>(what, null);

    /// <summary>
    /// The style allows an exponent but no thousands separators, so "1,5" is reported and not read
    /// as 15. "NaN" would parse, and is refused by its own test.
    /// </summary>
    private static double? Number(ContentNode node) =>
        node.IsScalar
        && double.TryParse(node.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
        && !double.IsNaN(value)
            ? value
            : node.Expected<double?>("a number", null);

    /// <summary>A list of so many numbers; with <paramref name="spread"/>, one number stands for all.</summary>
    private static float[]? Numbers(ContentNode node, int count, bool spread = true)
    {
        // With `spread`, 2 becomes 2, 2, 2 for a vector. Without it a single value is a list of
        // one, and fails the count below.
        var items = node.IsScalar && spread ? [.. Enumerable.Repeat(node, count)] : node.Items;
        if (items.Count != count)
            return node.Expected<float[]?>($"a list of {count} numbers", null);
        // Items that failed come back null and drop out here, so a short array means that
        // something was already reported, and no second message is needed.
        var numbers = items.Select(Number).OfType<double>().Select(number => (float)number).ToArray();
        return numbers.Length == count ? numbers : null;
    }

    private static object? ReadEnum(ContentNode node, Type type)
    {
        // Several members make sense only for flags.
        if (!node.IsScalar && !type.IsDefined(typeof(FlagsAttribute), inherit: false))
            return node.Expected<object?>($"one {type.Name}", null);
        var bits = 0L;
        // Dashes and case do not matter, so `ease-in` finds `EaseIn`. Members are joined bit by
        // bit: those worth 1 and 4 give 5. An empty node has no items and gives 0, and one unknown
        // name drops the whole value.
        foreach (var item in node.Items)
            if (Enum.TryParse(type, item.Text.Replace("-", ""), ignoreCase: true, out var member))
                bits |= Convert.ToInt64(member, CultureInfo.InvariantCulture);
            else
            {
                item.ReportUnknown(type.Name, item.Text, Enum.GetNames(type));
                return null;
            }
        return Enum.ToObject(type, bits);
    }

    private static Bounds ReadBounds(ContentNode node)
    {
        node.AllowKeys("center", "size");
        // A part that is left out is zero.
        return new(node["center"]?.Read<Vector3>() ?? default, node["size"]?.Read<Vector3>() ?? default);
    }

    private static Color? ReadColor(ContentNode node)
    {
        // Three numbers get an alpha of 1. Any other count is checked against four, so the message
        // for two numbers asks for four.
        if (node.IsList)
            return Numbers(node, node.Items.Count == 3 ? 3 : 4) is { } n
                ? new(n[0], n[1], n[2], n.Length > 3 ? n[3] : 1)
                : null;
        return node.IsScalar && Color.TryParse(node.Text, out var color)
            ? color
            : node.Expected<Color?>("a colour such as ffc247 or [1, 0.8, 0.3]", null);
    }

    private static LayerMask ReadMask(ContentNode node)
    {
        if (node.IsMapping)
        {
            node.AllowKeys("except");
            // `except` is read as a mask itself and turned round: leaving out layer 0 gives every
            // bit but the lowest. A mapping without it stands for everything.
            return node["except"] is { } except ? ~ReadMask(except) : LayerMask.Everything;
        }
        if (node is { IsScalar: true, Text: nameof(LayerMask.Everything) })
            return LayerMask.Everything;
        // Each layer sets the bit of its index, so layers 1 and 3 give 2 | 8 = 10. Unknown ones
        // are reported and left out, and an empty node gives an empty mask.
        return node.Items.Select(ReadLayer).OfType<int>().Aggregate(0, (mask, layer) => mask | 1 << layer);
    }

    private static Curve? ReadCurve(ContentNode node)
    {
        // A list of plain numbers does not match, as each number counts as a list of one. An empty
        // list does, and gives a curve without keys.
        if (node.IsList && node.Items.All(item => item.Items.Count == 4))
            return new(
                node.Items.Select(item => item.Read<Vector4>()).Select(key => new CurveKey(key.X, key.Y, key.Z, key.W))
            );
        // The list [0, 5, 1] becomes points at times 0, 0.5 and 1. Each pair of neighbours must
        // strictly rise, so equal times are refused; a single point has no pair and passes.
        var points = Stops<float>(node).Select(stop => new Vector2(stop.Time, stop.Value)).ToList();
        return points.Zip(points.Skip(1)).All(pair => pair.First.X < pair.Second.X)
            ? Curve.Through(points)
            : node.Expected<Curve?>("in order of time", null);
    }

    /// <summary>
    /// Three colours in a list stand at 0, 0.5 and 1. One alone stands at 0, as `Stops` never
    /// divides by less than 1.
    /// </summary>
    private static ColorRamp ReadRamp(ContentNode node) => new(Stops<Color>(node));

    /// <summary>A mapping from times to values, or a list of values spread evenly from 0 to 1.</summary>
    private static IEnumerable<(float Time, T Value)> Stops<T>(ContentNode node)
        where T : struct =>
        node.IsMapping
            ? node.Entries.Select(entry => (entry.KeyNode.Read<float>(), entry.Read<T>()))
            : node.Items.Select((item, index) => (index / MathF.Max(node.Items.Count - 1, 1), item.Read<T>()));
}

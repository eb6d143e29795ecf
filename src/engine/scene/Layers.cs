namespace Kiroa.Engine;

/// <summary>The names of the 32 layers and the tags in use: the data asset "Layers".</summary>
public sealed class Layers : DataAsset
{
    public const int Count = 32;
    public const int Default = 0;

    /// <summary>Passed over by casts that name no layers.</summary>
    public const int IgnoreCasts = 2;
    public const int Water = 4;
    public const int UI = 5;

    private static readonly PerWorld<Layers> current = new(() => Resources.Load<Layers>(nameof(Layers)) ?? new());

    private static readonly IReadOnlyDictionary<string, int> builtIn = new Dictionary<string, int>
    {
        [nameof(Default)] = Default,
        [nameof(IgnoreCasts)] = IgnoreCasts,
        [nameof(Water)] = Water,
        [nameof(UI)] = UI,
    };

    [Authored]
    private Dictionary<string, int> layers = [];

    [Authored]
    private List<string> tags = [];

    public static IEnumerable<string> Names => builtIn.Keys.Concat(current.Value.layers.Keys);

    public static IEnumerable<string> Tags => [SceneObject.Untagged, "MainCamera", "Player", .. current.Value.tags];

    /// <summary>The layer of that name, or -1.</summary>
    public static int IndexOf(string name) =>
        builtIn.TryGetValue(name, out var index) ? index : current.Value.layers.GetValueOrDefault(name, -1);
}

/// <summary>A set of layers, one bit for each.</summary>
public readonly record struct LayerMask(int Value)
{
    public static LayerMask Everything => new(-1);
    public static LayerMask Nothing => default;

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new(value);

    public bool Contains(int layer) => (Value & 1 << layer) != 0;
}

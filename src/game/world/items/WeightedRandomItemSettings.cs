using Kiroa.AssetVerifier.Attributes;
using Kiroa.Attributes;
using Kiroa.Math;

namespace Wendrel.GameLogic.Items;

/// <summary>An item, and how often it turns up compared with the others.</summary>
[Serializable]
public sealed class WeightedRandomItemSettings(ItemSettings? itemSettings, float weight) : IHasRandomWeight
{
    public WeightedRandomItemSettings()
        : this(null, 1) { }

    [Authored, VerifyNotNull]
    public ItemSettings? ItemSettings { get; private set; } = itemSettings;

    [Authored, Positive]
    public float RandomWeight { get; private set; } = weight;
}

using Kiroa.AssetVerifier.Attributes;
using Kiroa.Attributes;
using Wendrel.Database;
using Wendrel.GameLogic.Player;

namespace Wendrel.GameLogic.Items;

/// <summary>One thing more that is true of an item.</summary>
public abstract class AbstractItemComponent : SubAsset
{
    public ItemSettings? Item { get; internal set; }
}

/// <summary>Picking the item up pays its count in a currency.</summary>
[DisallowMultipleComponent(typeof(CurrencyComponent))]
public sealed class CurrencyComponent : AbstractItemComponent
{
    [Authored]
    public Currency Currency { get; private set; }
}

/// <summary>What lies in the camp. It carries a <see cref="World.Collectible"/>.</summary>
[DisallowMultipleComponent(typeof(ModelComponent))]
public sealed class ModelComponent : AbstractItemComponent
{
    [Authored, VerifyNotNull]
    public SceneObject? Model { get; private set; }
}

using Kiroa.AssetVerifier.Attributes;
using Kiroa.Database;
using Wendrel.Database;

namespace Wendrel.GameLogic.BaseUpgrades;

/// <summary>One level of the camp: what it costs, what it looks like and what it brings.</summary>
public sealed class BaseUpgradeSettings : IdAsset
{
    [Authored, VerifyContiguous]
    private List<AbstractBaseUpgradeComponent> components = [];

    /// <summary>Whether the player has the level without buying it.</summary>
    [Authored]
    public bool Unlocked { get; private set; } = true;

    [Authored]
    public int CoinPrice { get; private set; }

    [Authored]
    public int BluePrintPrice { get; private set; }

    [Authored]
    public int GlowingFruitPrice { get; private set; }

    /// <summary>The whole base at this level, with its vehicles.</summary>
    [Authored, VerifyNotNull]
    public SceneObject? Template { get; private set; }

    public List<AbstractBaseUpgradeComponent> GetComponents() => components;

    public AbstractBaseUpgradeComponent? GetComponent(Type type) => components.FirstOf(type);

    public T? GetComponent<T>()
        where T : AbstractBaseUpgradeComponent => (T?)GetComponent(typeof(T));

    public void GetComponents(List<AbstractBaseUpgradeComponent> results, Type type) =>
        components.AppendTo(results, type);

    public void GetComponents<T>(List<T> results)
        where T : AbstractBaseUpgradeComponent => components.AppendTo(results, typeof(T));

    protected override void OnEnable() => (components ??= []).ForEach(component => component?.BaseUpgrade = this);
}

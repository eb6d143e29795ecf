using Kiroa;
using Kiroa.AssetVerifier.Attributes;
using Kiroa.Attributes;
using Kiroa.Audio;
using Kiroa.Database;
using Kiroa.Engine.Widgets;
using Wendrel.Database;

namespace Wendrel.GameLogic.Items;

/// <summary>Whether an item is its own thing, or another item in a different count.</summary>
public enum ItemType
{
    Default,
    Reference,
}

/// <summary>A kind of thing that turns up in the camp. Its components say what it looks like and what it is worth.</summary>
public sealed class ItemSettings : IdAsset
{
    [Authored, LocalizedString, VerifyLocalizationAvailable]
    private string? itemName;

    [Authored, LocalizedString, VerifyLocalizationAvailable]
    private string? itemDescription;

    [Authored, Preview]
    private Sprite? image;

    [Authored, Preview]
    private Sprite? smallIcon;

    [Authored, Preview]
    private Sprite? typeIcon;

    [Authored]
    private ItemAttributes attributes = new();

    [Authored, VerifyContiguous]
    private List<AbstractItemComponent> components = [];

    [Authored]
    private AudioObject? rewardSound;

    [Authored]
    private AudioObject? pickSound;

    [Authored]
    public ItemType Type { get; private set; }

    [Authored]
    public ItemSettings? Reference { get; private set; }

    /// <summary>The id of the text that names the item, which is not the asset's own name.</summary>
    public new string? Name => Original.itemName;

    public string? Description => Original.itemDescription;
    public Sprite? Image => Original.image;
    public Sprite? SmallIcon => Original.smallIcon;
    public Sprite? TypeIcon => Original.typeIcon;
    public AudioObject? RewardSound => Original.rewardSound;
    public AudioObject? PickSound => Original.pickSound;
    public int Price => Original.attributes.price;
    public int Count => attributes.count;

    /// <summary>The item that this one stands for: one step along the references, or itself.</summary>
    internal ItemSettings Referenced => Type == ItemType.Reference && Reference.Exists() ? Reference : this;

    /// <summary>The end of the chain of references. A circle ends where it closes.</summary>
    private ItemSettings Original
    {
        get
        {
            using var seen = CachedList<ItemSettings>.Get();
            var item = this;
            for (; !seen.Contains(item); item = item.Referenced)
                seen.Add(item);
            return item;
        }
    }

    public List<AbstractItemComponent> GetComponents() => Referenced.components;

    public AbstractItemComponent? GetComponent(Type type) => GetComponents().FirstOf(type);

    public T? GetComponent<T>()
        where T : AbstractItemComponent => (T?)GetComponent(typeof(T));

    public void GetComponents(List<AbstractItemComponent> results, Type type) =>
        GetComponents().AppendTo(results, type);

    public void GetComponents<T>(List<T> results)
        where T : AbstractItemComponent => GetComponents().AppendTo(results, typeof(T));

    protected override void OnEnable() => (components ??= []).ForEach(component => component?.Item = this);
}

/// <summary>The catalogue of the items.</summary>
public sealed class ItemDatabase : AbstractGenericObjectDatabase<ItemSettings>;

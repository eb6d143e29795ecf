using System.Runtime.Serialization;
using Kiroa.Database;
using Kiroa.Engine.Widgets;
using Kiroa.Extensions;
using Kiroa.Serialization;

namespace Wendrel.GameLogic.Items;

/// <summary>One item that has been placed, with a count and a price of its own.</summary>
[Serializable]
public sealed class ItemRecord(ItemSettings item) : SerializedUnique
{
    private readonly string? itemSettingsId = item.Referenced.Id;
    private readonly ItemAttributes attributes = new() { count = item.Count };

    [NonSerialized]
    private ItemSettings? cachedItem = item.Referenced;

    public string? ItemSettingsId => itemSettingsId;

    /// <summary>Null when no catalogue knows the saved id any more.</summary>
    public ItemSettings? ItemSettings =>
        cachedItem.Exists() || RuntimeDatabaseManager.TryGetAsset(itemSettingsId, out cachedItem) ? cachedItem : null;

    /// <summary>After loading, there is none until <see cref="ItemSettings"/> has been asked for.</summary>
    public Sprite? Icon => cachedItem.OrNull()?.Image;

    public int Price
    {
        get => attributes.price;
        set => attributes.price = value;
    }

    public int Count
    {
        get => attributes.count;
        set => attributes.count = value;
    }

    public string GetLocalizedName() => ItemSettings?.Name?.GetLocalized() ?? "";

    public string GetLocalizedDescriptionName() => ItemSettings?.Description?.GetLocalized() ?? "";

    /// <summary>A missing id is one that no catalogue knows, but a count and a price are needed.</summary>
    [OnDeserialized]
    private void RejectGaps(StreamingContext context)
    {
        if (attributes is null)
            throw new SerializationException("A stored item has lost some of its parts.");
    }
}

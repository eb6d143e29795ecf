using Kiroa.Attributes;

namespace Wendrel.GameLogic.Items;

/// <summary>The numbers of an item, as authored and as saved.</summary>
[Serializable, Authored]
public sealed class ItemAttributes
{
    [Clamp(0, int.MaxValue)]
    public int price;

    [Clamp(0, int.MaxValue)]
    public int count = 1;
}

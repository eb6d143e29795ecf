namespace Kiroa.Math;

/// <summary>
/// Draws elements by lot, each as often as its weight says. The total weight is taken when the list is filled, and
/// the plain list operations do not update it.
/// </summary>
public sealed class WeightedRandomList<T> : CachedList<T>
    where T : IHasRandomWeight
{
    private float maxDistance;

    public WeightedRandomList() { }

    public WeightedRandomList(IEnumerable<T> items) => Fill(items);

    /// <summary>A pooled list of the items. Dispose it after the draw.</summary>
    public static WeightedRandomList<T> Get(IEnumerable<T> items)
    {
        var list = ObjectPoolManager.CreateObject<WeightedRandomList<T>>();
        list.Fill(items);
        return list;
    }

    /// <summary>The first element at which the running sum of weights reaches this fraction of the total, or -1.</summary>
    public int GetIndex(float randomValue)
    {
        var target = maxDistance * randomValue;
        var sum = 0f;
        for (var i = 0; i < Count; i++)
            if ((sum += this[i].RandomWeight) >= target)
                return i;
        return -1;
    }

    public T? GetItem(float randomValue) => GetIndex(randomValue) is >= 0 and var index ? this[index] : default;

    public T? GetRandomItem() => GetItem(Rng.Value);

    public T? GetAndRemoveItem(float randomValue)
    {
        var index = GetIndex(randomValue);
        if (index < 0)
            return default;
        var item = this[index];
        RemoveAt(index);

        // Subtracting could round to a total that the running sum never reaches.
        SumWeights();
        return item;
    }

    private void Fill(IEnumerable<T> items)
    {
        AddRange(items);
        SumWeights();
    }

    private void SumWeights()
    {
        maxDistance = 0;
        foreach (var item in this)
            maxDistance += item.RandomWeight;
    }
}

namespace Kiroa;

/// <summary>A pooled list for the length of one operation: <c>using var list = CachedList&lt;T&gt;.Get();</c></summary>
public class CachedList<T> : List<T>, IPoolObject, IDisposable
{
    public static CachedList<T> Get() => ObjectPoolManager.CreateObject<CachedList<T>>();

    public void OnReturnedToPool() => Clear();

    public void Dispose() => ObjectPoolManager.ReturnObject(this);
}

/// <summary>A pooled dictionary for the length of one operation.</summary>
public sealed class CachedDictionary<TKey, TValue> : Dictionary<TKey, TValue>, IPoolObject, IDisposable
    where TKey : notnull
{
    public static CachedDictionary<TKey, TValue> Get() =>
        ObjectPoolManager.CreateObject<CachedDictionary<TKey, TValue>>();

    public void OnReturnedToPool() => Clear();

    public void Dispose() => ObjectPoolManager.ReturnObject(this);
}

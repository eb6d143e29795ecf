namespace Kiroa;

/// <summary>The pools of plain objects, by exact class. An object is returned once, by its last user.</summary>
public static class ObjectPoolManager
{
    private static readonly PerWorld<Dictionary<Type, IObjectPool>> s_pools = new(() => []);

    public static T CreateObject<T>(Action<T>? initializer = null)
        where T : class, IPoolObject, new()
    {
        if (!s_pools.Value.ContainsKey(typeof(T)))
            RegisterPool<T>();
        var created = ((ObjectPool<T>)s_pools.Value[typeof(T)]).Get();
        initializer?.Invoke(created);
        return created;
    }

    /// <summary>An object of a class that has no pool is left as it is.</summary>
    public static void ReturnObject(object? obj)
    {
        if (obj is not null && s_pools.Value.TryGetValue(obj.GetType(), out var pool))
            pool.Free(obj);
    }

    public static void RegisterPool<T>()
        where T : class, IPoolObject, new() => s_pools.Value.Add(typeof(T), new ObjectPool<T>());
}

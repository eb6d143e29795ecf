namespace Kiroa;

/// <summary>A plain object that can be pooled.</summary>
public interface IPoolObject
{
    /// <summary>Resets the object, so that it can be handed out again.</summary>
    void OnReturnedToPool();
}

/// <summary>A pool, for those who do not know the class of its objects.</summary>
public interface IObjectPool
{
    void Free(object obj);
}

/// <summary>The free objects of one class. The last one freed is the first handed out.</summary>
public sealed class ObjectPool<T> : IObjectPool
    where T : class, IPoolObject, new()
{
    private readonly Stack<T> freeInstances = [];

    public T Get() => freeInstances.TryPop(out var free) ? free : new();

    public void Free(object obj)
    {
        freeInstances.Push((T)obj);
        ((T)obj).OnReturnedToPool();
    }
}

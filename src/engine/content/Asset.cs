namespace Kiroa.Engine;

/// <summary>Something that scene objects share instead of copying: a mesh, a sound, a piece of settings.</summary>
public abstract class Asset : EngineObject
{
    private bool isDestroying;

    public sealed override void DestroyNow()
    {
        if (isDestroying)
            return;
        isDestroying = true;
        Log.Guard(OnDestroy, this);
        IsDestroyed = true;
    }

    /// <summary>Releases what the asset owns.</summary>
    protected virtual void OnDestroy() { }
}

/// <summary>An asset made of authored members: written as a YAML file, or made in code with <see cref="Create{T}"/>.</summary>
public abstract class DataAsset : Asset
{
    public static T Create<T>()
        where T : DataAsset => (T)Create(typeof(T));

    public static DataAsset Create(Type type)
    {
        var asset = (DataAsset)Activator.CreateInstance(type, nonPublic: true)!;
        asset.Enable();
        return asset;
    }

    /// <summary>Copies the authored members: plain objects and lists are duplicated, other assets are shared.</summary>
    public static T Clone<T>(T original)
        where T : DataAsset
    {
        var copy = Cloner.CopyAsset(original);
        copy.Enable();
        return copy;
    }

    /// <summary>Runs once, when the members have been filled.</summary>
    protected virtual void OnEnable() { }

    internal void Enable() => Log.Guard(OnEnable, this);
}

namespace Kiroa;

/// <summary>A component of which one lives at a time, across scene loads. A second one destroys its own scene object.</summary>
public abstract class ComponentSingleton<T> : CachedComponent, ISingleton
    where T : ComponentSingleton<T>
{
    private static readonly PerWorld<T?> instance = new();
    private static readonly PerWorld<bool> isInitialized = new();

    /// <summary>The registered instance. It never creates one, so ask <c>Exists()</c> where there may be none.</summary>
    public static T Instance => instance.Value!;

    public static bool IsInitialized => isInitialized.Value;

    /// <summary>Whether the whole tree that holds the component is kept when another scene is loaded.</summary>
    protected virtual bool DoNotDestroyOnLoad => true;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Instance.Exists() && Instance != this)
        {
            SceneObject.Destroy();
            return;
        }

        instance.Value = (T)this;
        if (!IsInitialized)
        {
            OnAwake();
            isInitialized.Value = true;
            OnInitialized();
        }
        if (DoNotDestroyOnLoad)
            SceneObject.KeepAcrossScenes();
    }

    protected sealed override void OnFirstFrame()
    {
        if (IsInitialized)
            OnStart();
    }

    /// <summary>A subclass does its own teardown first, and calls this last.</summary>
    protected override void OnDestroy()
    {
        if (IsApplicationShuttingDown || Instance != this)
            return;
        isInitialized.Value = false;
        OnShutdown();
        instance.Value = null;
    }

    /// <summary>At registration, before <see cref="IsInitialized"/> is set.</summary>
    protected virtual void OnAwake() { }

    protected virtual void OnInitialized() { }

    /// <summary>At the first frame.</summary>
    protected virtual void OnStart() { }

    /// <summary>When the registered instance is destroyed, unless the application is quitting.</summary>
    protected virtual void OnShutdown() { }
}

namespace Kiroa.General;

/// <summary>Tells others when its object is destroyed, during shutdown too.</summary>
public sealed class OnDestroyDelegate : CachedComponent
{
    public delegate void Del(SceneObject sceneObject);

    public event Del? OnDestroyed;

    protected override void OnDestroy() => OnDestroyed?.Invoke(SceneObject);
}

/// <summary>Tells others when its object is switched on and off.</summary>
public sealed class OnEnableDelegate : CachedComponent
{
    public delegate void Del(SceneObject sceneObject);

    public event Del? OnEnabled;
    public event Del? OnDisabled;

    protected override void OnEnable()
    {
        base.OnEnable();
        OnEnabled?.Invoke(SceneObject);
    }

    protected override void OnDisable() => OnDisabled?.Invoke(SceneObject);
}

using Kiroa.Engine.Widgets;

namespace Kiroa;

/// <summary>The base of nearly every component. A subclass that overrides one of its hooks calls the base first.</summary>
public abstract class CachedComponent : Component
{
    private static readonly PerWorld<bool> isApplicationShuttingDown = new();

    private SceneObject? cachedSceneObjectDoNotUseDirectly;
    private Transform? cachedTransformDoNotUseDirectly;
    private RectTransform? cachedRectTransformDoNotUseDirectly;
    private bool hasNoRectTransform;

    /// <summary>Teardown code asks this before it touches a service, which might otherwise be created anew.</summary>
    public static bool IsApplicationShuttingDown => isApplicationShuttingDown.Value;

    public SceneObject cachedSceneObject =>
        cachedSceneObjectDoNotUseDirectly.OrNull() ?? (cachedSceneObjectDoNotUseDirectly = SceneObject);

    public Transform cachedTransform =>
        cachedTransformDoNotUseDirectly.OrNull() ?? (cachedTransformDoNotUseDirectly = Transform);

    /// <summary>Null on an object that is not a widget.</summary>
    public RectTransform cachedRectTransform =>
        cachedRectTransformDoNotUseDirectly.OrNull()
        ?? (cachedRectTransformDoNotUseDirectly = GetComponent<RectTransform>())!;

    public void InitializeCaches()
    {
        _ = cachedSceneObject;
        _ = cachedTransform;
        hasNoRectTransform = hasNoRectTransform || cachedRectTransform is null;
    }

    protected override void OnCreate() => InitializeCaches();

    protected override void OnEnable() => InitializeCaches();

    protected override void OnQuit() => isApplicationShuttingDown.Value = true;
}

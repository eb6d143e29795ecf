namespace Kiroa.Rendering;

/// <summary>Beside a renderer: makes the plane across its up axis a mirror for the main camera's <see cref="ReflectionFx"/>.</summary>
public sealed class ReflectiveObject : CachedComponent
{
    protected override void OnEnable()
    {
        base.OnEnable();
        ReflectionFx.OnMainCamera?.AddReflectiveObject(cachedTransform);
    }

    protected override void OnDisable()
    {
        if (!IsApplicationShuttingDown)
            ReflectionFx.OnMainCamera?.RemoveReflectiveObject(cachedTransform);
    }
}

/*
 * Enables or disables the Projector on its own object from the blobShadows quality value, once
 * when enabled and again at each quality change until it is disabled.
 */
using Kiroa;
using Kiroa.Attributes;
using Kiroa.Engine.Rendering;
using Kiroa.Platform;

namespace Wendrel.Camera;

/// <summary>Switches its object's blob shadow on or off with the quality level.</summary>
[QualitySetting(Key = "blobShadows", Type = typeof(bool), DefaultValue = true)]
public sealed class ShadowController : CachedComponent
{
    [Authored]
    public Vector3 LightDirection { get; private set; } = new(1, -1, -1);

    [Authored]
    public float Strength { get; private set; } = 1;

    [Authored]
    public Transform? Target { get; private set; }

    public void UpdateQualitySetting() =>
        GetComponent<Projector>()?.Enabled = RuntimeQualitySettings.GetCustomData("blobShadows", true);

    protected override void OnCreate()
    {
        base.OnCreate();
        // Without an authored target, the object's own transform is used.
        Target ??= Transform;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The event tells only of later changes, so the present value is applied here.
        UpdateQualitySetting();
        RuntimeQualitySettings.OnQualityChanged += UpdateQualitySetting;
    }

    protected override void OnDisable() => RuntimeQualitySettings.OnQualityChanged -= UpdateQualitySetting;
}

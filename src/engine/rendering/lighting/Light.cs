namespace Kiroa.Engine.Rendering;

/// <summary>The sun, shining along its object's forward axis. Of several, the one enabled last shines.</summary>
public sealed class Light : Component
{
    internal static readonly Vector3 DefaultDirection = new Vector3(0.45f, -0.75f, 0.5f).Normalized;
    internal static readonly Color DefaultColor = new(1, 0.955f, 0.86f);
    internal const float DefaultIntensity = 1.08f;

    [Authored]
    public Color Color { get; set; } = DefaultColor;

    [Authored]
    public float Intensity { get; set; } = DefaultIntensity;

    /// <summary>From 0, for no shadows, to 1, where shadows are as dark as the side that faces away from the sun.</summary>
    [Authored]
    public float ShadowStrength { get; set; } = 0.65f;

    protected override void OnEnable() => Stage.Current.Lights.Add(this);

    protected override void OnDisable() => Stage.Current.Lights.Remove(this);
}

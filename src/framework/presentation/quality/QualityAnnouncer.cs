using Kiroa.Platform;

namespace Kiroa.Rendering;

/// <summary>Applies and announces the level that a <see cref="GameQualitySettings"/> chose while the scene was created.</summary>
public sealed class QualityAnnouncer : Component
{
    protected override void OnEnable() => RuntimeQualitySettings.Instance?.UpdateAllSettings();
}

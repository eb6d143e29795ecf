using Kiroa;
using Kiroa.Platform;

namespace Nelvo.General;

/// <summary>Chooses the quality level once, from an estimate of the device.</summary>
public sealed class QualityDetection : ComponentSingleton<QualityDetection>
{
    [Authored]
    private bool autoDetectQuality = true;

    protected override void OnAwake()
    {
        base.OnAwake();
        if (autoDetectQuality)
            RuntimeQualitySettings.AutoChooseQualityLevel();
    }
}

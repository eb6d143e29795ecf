namespace Kiroa.Platform;

/// <summary>Knows the devices whose screen orientation needs correcting. It does nothing about them itself.</summary>
public sealed class FixKindleFireOrientation : Component
{
    public static readonly IReadOnlyList<string> kindleModels =
    [
        "Amazon KFTT",
        "Amazon KFJWI",
        "Amazon KFJWA",
        "Amazon KFAPWA",
        "Amazon KFAPWI",
        "Amazon KFTHWA",
        "Amazon KFTHWI",
        "Amazon KFSOWI",
    ];
}

using Kiroa;
using Kiroa.AssetVerifier.Attributes;
using Wendrel.GameLogic.Dinosaurs;

namespace Wendrel.GameLogic.World.Runner;

/// <summary>The stage on which the freed dinosaurs are shown after a run. The backdrop is spawned at its own position.</summary>
public sealed class UnboxingManager : WeakComponentSingleton<UnboxingManager>
{
    [Authored, VerifyNotNull]
    public Transform CharacterTransform { get; private set; } = null!;

    [Authored, VerifyNotNull]
    public CameraPoint CameraPoint { get; private set; } = null!;
}

using Kiroa;
using Kiroa.AssetVerifier.Attributes;
using Wendrel.GameLogic.Dinosaurs;

namespace Wendrel.GameLogic.BaseUpgrades;

/// <summary>Where in the camp the base stands.</summary>
public sealed class BaseUpgradeLevelContainer : WeakComponentSingleton<BaseUpgradeLevelContainer>
{
    [Authored]
    public Transform? BasePivot { get; private set; }

    /// <summary>The view of a level that has none of its own.</summary>
    [Authored, VerifyNotNull]
    public CameraPoint? CameraPoint { get; private set; }
}

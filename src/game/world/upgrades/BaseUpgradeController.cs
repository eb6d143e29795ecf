/*
 * Starts the base upgrade minigame when the building is tapped, and keeps a collider enabled only
 * until its vehicle is unlocked. BaseUpgradeManager raises the event behind this at the end of
 * SpawnBase and UpgradeBase, and it is heard only while this component is enabled.
 */
using Kiroa.AssetVerifier.Attributes;
using Kiroa.Engine.Physics;
using Kiroa.Engine.Widgets;
using Wendrel.GameLogic.Minigames;
using Wendrel.GameLogic.Minigames.StateMachine;
using Wendrel.Input;

namespace Wendrel.GameLogic.BaseUpgrades;

/// <summary>A part of the base that catches taps until its vehicle moves in.</summary>
[Authored]
public sealed class BaseUpgradeCollider
{
    [VerifyNotNull]
    public Collider? collider;

    public UnlockedBaseVehicleType vehicleType;
}

/// <summary>The building that is tapped to upgrade the camp.</summary>
public sealed class BaseUpgradeController : AbstractClickableComponent, IMinigameTarget
{
    [Authored, VerifyContiguous]
    private List<BaseUpgradeCollider> baseUpgradeColliders = [];

    public MinigameRuntime? CurrentMinigameRuntime { get; set; }

    protected override void HandleClickEvent(PointerEventData eventData) =>
        MinigameRuntimeManager.StartMinigame(MinigameDatabase.BaseUpgradeMinigame, this);

    protected override void OnEnable()
    {
        base.OnEnable();
        BaseUpgradeManager.Instance.OnUpdateBaseColliders += HandleUpdateBaseColliders;
    }

    protected override void OnDisable()
    {
        BaseUpgradeManager.Instance.OnUpdateBaseColliders -= HandleUpdateBaseColliders;
        base.OnDisable();
    }

    private void HandleUpdateBaseColliders(UnlockedBaseVehicleType types)
    {
        // The types are flags: with MotorBike and Boat unlocked (1 + 8 = 9), the Buggy part gives
        // 2 & 9 = 0 and stays enabled, while the Boat part gives 8 and is disabled.
        foreach (var part in baseUpgradeColliders)
            part.collider.OrNull()?.Enabled = (part.vehicleType & types) == 0;
    }
}

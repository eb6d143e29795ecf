using Kiroa.AssetVerifier.Attributes;
using Kiroa.Attributes;
using Kiroa.Audio;
using Kiroa.Engine.Widgets;
using Wendrel.Database;
using Wendrel.GameLogic.Dinosaurs;
using Wendrel.GameLogic.Player;
using Wendrel.GameLogic.Runner;

namespace Wendrel.GameLogic.BaseUpgrades;

/// <summary>The vehicles that can stand in the camp.</summary>
[Flags]
public enum UnlockedBaseVehicleType
{
    MotorBike = 1,
    Buggy = 2,
    Helicopter = 4,
    Boat = 8,
}

/// <summary>One thing that a level brings. It is granted when the level is bought, and again at every build of the camp.</summary>
public abstract class AbstractBaseUpgradeComponent : SubAsset
{
    [Authored]
    private bool spawnsInUI = true;

    public BaseUpgradeSettings? BaseUpgrade { get; internal set; }

    /// <summary>Whether the upgrade dialog lists it.</summary>
    public virtual bool SpawnsInUI => spawnsInUI;

    [Authored, LocalizedString]
    public string? TitleLoca { get; private set; }

    [Authored, LocalizedString]
    public string? DescriptionLoca { get; private set; }

    [Authored, Preview]
    public Sprite? Icon { get; private set; }

    public abstract void Execute();
}

/// <summary>Makes one kind of pickup worth more; 0.1 adds a tenth.</summary>
public sealed class IncreaseGlobalModifierComponent : AbstractBaseUpgradeComponent
{
    [Authored]
    public ScoreEventType Type { get; private set; }

    [Authored]
    public float AdditionalPercentage { get; private set; }

    public override void Execute() => BaseUpgradeManager.Instance.SetGlobalModifier(Type, AdditionalPercentage);
}

/// <summary>Raises the score of every run; 0.1 adds a tenth.</summary>
public sealed class IncreaseTotalScoreModifierComponent : AbstractBaseUpgradeComponent
{
    [Authored]
    public float AdditionalPercentage { get; private set; }

    public override void Execute() => BaseUpgradeManager.Instance.TotalScoreModifier += AdditionalPercentage;
}

/// <summary>Notes that a vehicle is the player's. A <see cref="DescriptionComponent"/> announces it.</summary>
public sealed class UnlockBaseVehicleComponent : AbstractBaseUpgradeComponent
{
    [Authored]
    public UnlockedBaseVehicleType UnlockedBaseVehicleType { get; private set; }

    public override bool SpawnsInUI => false;

    public override void Execute() => BaseUpgradeManager.Instance.AllUnlockedBaseVehicleTypes = UnlockedBaseVehicleType;
}

/// <summary>Lets a kind of dinosaur be found in cages.</summary>
public sealed class UnlockDinosaurComponent : AbstractBaseUpgradeComponent
{
    [Authored, VerifyNotNull]
    public DinosaurSettings? Dinosaur { get; private set; }

    public override void Execute()
    {
        if (Dinosaur.Exists() && (LocalPlayer.Instance.Record.GetUnlockedDinosaurTypes() & Dinosaur.Type) == 0)
            LocalPlayer.Instance.UnlockDinosaurs([Dinosaur]);
    }
}

/// <summary>A line in the upgrade dialog that grants nothing but, perhaps, a sound.</summary>
public sealed class DescriptionComponent : AbstractBaseUpgradeComponent
{
    [Authored]
    public AudioObject? SfxOnUpgrade { get; private set; }

    public override void Execute()
    {
        if (!SfxOnUpgrade.Exists())
            return;
        AudioManager.Play(SfxOnUpgrade);
        Log.Info($"Playing sound: {SfxOnUpgrade.Name}");
    }
}

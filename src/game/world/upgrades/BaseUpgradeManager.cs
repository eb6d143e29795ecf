using Kiroa;
using Wendrel.GameLogic.Dinosaurs;
using Wendrel.GameLogic.Player;
using Wendrel.GameLogic.Runner;

namespace Wendrel.GameLogic.BaseUpgrades;

/// <summary>Shows the highest level of the camp, and adds up the bonuses of all that the player has.</summary>
public sealed class BaseUpgradeManager : AbstractSingleton<BaseUpgradeManager>
{
    private const float SmallestShownBonus = 0.01f;

    private readonly List<SceneObject> spawnedBaseUpgrades = [];
    private readonly Dictionary<ScoreEventType, float> globalModifier = [];

    /// <summary>Raised for each level, after its components.</summary>
    public event Action<BaseUpgradeSettingsRecord> OnBaseComponentsExecuted = delegate { };

    public event Action<UnlockedBaseVehicleType> OnUpdateBaseColliders = delegate { };

    public List<BaseUpgradeSettingsRecord> UnlockedBaseUpgrades => LocalPlayer.Instance.GetAllUnlockedBaseUpgrades();
    public BaseUpgradeSettingsRecord? CurrentBaseUpgrade => UnlockedBaseUpgrades.LastOrDefault();

    /// <summary>Null when the player has every level. Asking saves the game.</summary>
    public BaseUpgradeSettingsRecord? NextBaseUpgrade => LocalPlayer.Instance.GetNextBaseUpgrade();

    public float TotalScoreModifier { get; set; }
    public string TotalScoreModifierText => $"+{(int)Percent(TotalScoreModifier)}%";

    /// <summary>Setting it adds to it.</summary>
    public UnlockedBaseVehicleType AllUnlockedBaseVehicleTypes
    {
        get;
        set => field |= value;
    }

    public static void Initialize(IPlayer player) => Instance.SpawnBase();

    public static void Clear() => Instance.RemoveSpawnedLevels();

    public int GetBaseLevel() => UnlockedBaseUpgrades.Count;

    public CameraPoint? GetCurrentCameraPoint() =>
        spawnedBaseUpgrades.LastOrDefault().OrNull()?.GetComponentInChildren<CameraPoint>();

    /// <summary>Grants every level afresh, lowest first, and shows the highest.</summary>
    public void SpawnBase()
    {
        // First, so that the pickups of a run that was never tallied still get their bonuses.
        RunnerManager.Instance.ScoreModule?.ClearScore();
        globalModifier.Clear();
        TotalScoreModifier = 0;
        if (UnlockedBaseUpgrades is [.. var lower, var highest])
        {
            lower.ForEach(ExecuteBaseUpgradeComponents);
            SpawnBaseUpgrade(highest);
        }
        OnUpdateBaseColliders(AllUnlockedBaseVehicleTypes);
    }

    public void SpawnBaseUpgrade(BaseUpgradeSettingsRecord record)
    {
        RemoveSpawnedLevels();
        if (
            BaseUpgradeLevelContainer.Instance.OrNull()?.Transform is { } site
            && SceneObjectPool.Instantiate(record.Settings?.Template, site, site.Position, site.Rotation) is { } level
        )
            spawnedBaseUpgrades.Add(level);
        ExecuteBaseUpgradeComponents(record);
    }

    public void ExecuteBaseUpgradeComponents(BaseUpgradeSettingsRecord record)
    {
        foreach (var component in record.Settings?.GetComponents() ?? [])
            component.OrNull()?.Execute();
        OnBaseComponentsExecuted(record);
    }

    /// <summary>Builds the next level, for which the caller has paid. False when there is none.</summary>
    public bool UpgradeBase()
    {
        var isUpgraded = LocalPlayer.Instance.UnlockNextBaseUpgrade();
        if (isUpgraded && CurrentBaseUpgrade is { } level)
            SpawnBaseUpgrade(level);
        OnUpdateBaseColliders(AllUnlockedBaseVehicleTypes);
        return isUpgraded;
    }

    /// <summary>Adds to the bonus of that kind.</summary>
    public void SetGlobalModifier(ScoreEventType type, float additionalPercentage) =>
        globalModifier[type] = globalModifier.GetValueOrDefault(type) + additionalPercentage;

    public int ApplyGlobalModifier(int amount, ScoreEventType type) =>
        globalModifier.TryGetValue(type, out var bonus) ? (int)(amount * (1 + bonus)) : amount;

    public string GetGlobalModifierText(ScoreEventType type) =>
        globalModifier.GetValueOrDefault(type) is > SmallestShownBonus and var bonus ? $"+{Percent(bonus)}%" : "+0%";

    // Rounded, because 0.53 is a little less than that in single precision.
    private static double Percent(float bonus) => double.Round(bonus * 100.0, 2);

    private void RemoveSpawnedLevels()
    {
        spawnedBaseUpgrades.ForEach(level => SceneObjectPool.ReturnToPool(level));
        spawnedBaseUpgrades.Clear();
    }
}

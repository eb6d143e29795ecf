/*
 * Pairs authored, read-only texts and ids with player state that lives in the stored preferences,
 * under keys built from the id. That id serves both for lookup and for reporting, so a changed id
 * starts again from new keys and leaves the earlier progress behind under the old ones.
 */
namespace Kiroa.Platform.Social.Achievements;

/// <summary>An authored achievement. How far the player has come is kept in the stored preferences.</summary>
public class SerializedAchievement : DataAsset, IAchievement
{
    [Authored]
    protected string id = "";

    [Authored]
    protected string title = "";

    [Authored]
    protected string description = "";

    [Authored]
    protected bool localize = true;

    [Authored]
    protected string gameServicesId = "";

    public string AchievementsId => id;
    public string AchievementsReportId => id;
    public string Title => title;
    public string Description => description;

    public bool IsReportPending
    {
        get => StoredPrefsManager.GetBool(PendingKey);
        set => StoredPrefsManager.SetBool(PendingKey, value);
    }

    public float Progress
    {
        get => StoredPrefsManager.GetFloat(ProgressKey);
        set => StoredPrefsManager.SetFloat(ProgressKey, value);
    }

    private string ProgressKey => $"AchievementProgress{id}";
    private string PendingKey => $"AchievementReported{id}";

    /// <summary>Forgets the progress without announcing a change of the preferences.</summary>
    public void Reset()
    {
        Preferences.DeleteKey(ProgressKey);
        Preferences.DeleteKey(PendingKey);
        // The editor simulation starts its record from this third key. For id "a1" the keys
        // deleted are AchievementProgressa1, AchievementReporteda1 and Achievementa1.
        Preferences.DeleteKey(EditorSocialPlatformManager.KeyPrefix + id);
    }
}

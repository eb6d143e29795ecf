using Kiroa.Engine.Social;

namespace Kiroa.Platform.Social;

/// <summary>A simulation for authoring tools: it signs in at once and keeps its records in memory.</summary>
public sealed class EditorSocialPlatformManager : AbstractSocialPlatformManager
{
    /// <summary>Followed by an achievement's id, the stored preference from which its record starts.</summary>
    internal const string KeyPrefix = "Achievement";

    public override bool IsUserAuthenticated => authenticationState == State.Authenticated;

    private IEnumerable<IAchievement> GameAchievements => Manager?.Achievements ?? [];

    public override void Initialize(IAchievementsManager manager, SocialSettings? settings, Action<bool>? onSuccess)
    {
        Initialize(manager, settings);
        onSuccess?.Invoke(true);
        ProcessAuthentication(true);
    }

    public override void LoadAchievements() => ProcessLoadedAchievements([.. GameAchievements.Select(LoadRecord)]);

    public override void ReportAchievementProgress(
        string id,
        float progressCompleted,
        bool notify,
        AchievementReported? onReported
    )
    {
        // Pending reports are sent again from the sign-in's callback, which runs before the first load.
        if (Achievements is null)
            LoadAchievements();
        var record = GetAchievement(id);
        if (record is not null)
        {
            record.percentCompleted = progressCompleted;
            RaiseAchievementReported(id);
        }
        onReported?.Invoke(record is not null, id, progressCompleted, notify);
    }

    public override void ReportScore(long score, string leaderboardID, Action<bool>? onSuccess) { }

    public override void ResetAchievements()
    {
        foreach (var achievement in GameAchievements)
            achievement.Reset();
    }

    private static EditorAchievement LoadRecord(IAchievement achievement) =>
        new(achievement.AchievementsReportId)
        {
            percentCompleted = StoredPrefsManager.GetFloat(KeyPrefix + achievement.AchievementsId),
        };
}

/// <summary>The simulation's record of one achievement.</summary>
public sealed class EditorAchievement(string id) : IAchievementRecord
{
    public string id { get; } = id;
    public double percentCompleted { get; set; }
    public bool completed => percentCompleted >= 100;
    public bool hidden => false;
    public DateTime lastReportedDate { get; } = Time.Now.Date;

    public void ReportProgress(Action<bool> onAnswer) => onAnswer(true);
}

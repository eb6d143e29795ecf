namespace Kiroa.Platform.Social;

/// <summary>The game's own record of one achievement.</summary>
public interface IAchievement
{
    string AchievementsId { get; }

    /// <summary>The id by which the social back end knows it.</summary>
    string AchievementsReportId { get; }

    /// <summary>Whether the last report to the back end failed.</summary>
    bool IsReportPending { get; set; }

    /// <summary>In percent; 100 is unlocked.</summary>
    float Progress { get; set; }

    string Title { get; }
    string Description { get; }

    void Reset();
}

/// <summary>The achievements manager, as a social manager sees it.</summary>
public interface IAchievementsManager
{
    IReadOnlyList<IAchievement> Achievements { get; }

    bool HasUnlockedAchievement(string id);

    IAchievement? GetAchievement(Func<IAchievement, bool> predicate);

    void ReportAchievement(string id, float percentCompleted, bool displayNotification);
}

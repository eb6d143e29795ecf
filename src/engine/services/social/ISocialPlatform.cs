namespace Kiroa.Engine.Social;

/// <summary>A service that keeps the local user's achievements and scores. It answers on the game's thread.</summary>
public interface ISocialPlatform
{
    bool IsUserAuthenticated { get; }

    void Authenticate(Action<bool> onAnswer);

    void LoadAchievements(Action<IAchievementRecord[]> onAnswer);

    void ReportProgress(string id, double percent, Action<bool> onAnswer);

    void ReportScore(long score, string leaderboardId, Action<bool> onAnswer);

    void ShowAchievements();

    void ShowLeaderboards();
}

/// <summary>What a social platform knows of one achievement.</summary>
public interface IAchievementRecord
{
    string id { get; }
    double percentCompleted { get; set; }
    bool completed { get; }
    bool hidden { get; }
    DateTime lastReportedDate { get; }

    /// <summary>Sends <see cref="percentCompleted"/> to the platform.</summary>
    void ReportProgress(Action<bool> onAnswer);
}

/// <summary>The social platform in use: the local one, until a plugin installs its own.</summary>
public static class SocialPlatform
{
    private static readonly PerWorld<ISocialPlatform> active = new(() => new LocalSocialPlatform());

    public static ref ISocialPlatform Active => ref active.Value;
}

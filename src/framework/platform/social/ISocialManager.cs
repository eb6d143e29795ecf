using Kiroa.Engine.Social;

namespace Kiroa.Platform.Social;

/// <summary>The outcome of a progress report. With <paramref name="notify"/> the caller is to show its own notification.</summary>
public delegate void AchievementReported(bool success, string id, float progress, bool notify);

/// <summary>One social back end, as the achievements manager uses it.</summary>
public interface ISocialManager : IDisposable
{
    event Action? OnAuthenticated;
    event Action? OnAuthenticationFailed;
    event Action? OnAchievementsLoaded;
    event Action<string>? OnAchievementReported;

    bool IsUserAuthenticated { get; }
    bool ShowDefaultAchievementPopup { get; }
    bool HasDefaultAchievementsBanner { get; }

    /// <summary>The platform's records from the last load, if there was one.</summary>
    IAchievementRecord[]? Achievements { get; }

    void Initialize(IAchievementsManager manager, SocialSettings? settings, Action<bool>? onSuccess);

    void Authenticate(Action<bool>? onSuccess);

    void ResetAchievements();

    bool IsAchievementCompleted(string id);

    void ReportAchievementProgress(string id, float progressCompleted, bool notify, AchievementReported? onReported);

    void ReportScore(long score, string leaderboardID, Action<bool>? onSuccess);

    IAchievementRecord? GetAchievement(string id);

    void ShowDefaultAchievementUI();

    void ShowDefaultLeaderboardUI();

    void ShowDefaultChallengesUI();
}

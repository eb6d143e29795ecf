/*
 * Takes over the sign-in of the base class, while progress reports and the default screens do
 * nothing. Initialize stores the base's state, then its own settings, and signs in last, so that
 * both are in place when a sign-in callback runs.
 */
namespace Kiroa.Platform.Social;

/// <summary>The social manager for a game-services back end. It signs in and keeps score callbacks, but reports nothing.</summary>
public class GameServicesManager : AbstractSocialPlatformManager
{
    protected readonly Dictionary<string, Action<bool>?> scoreCallbacks = [];
    protected readonly Dictionary<string, AchievementReportCallback> unlockCallbacks = [];
    protected readonly Dictionary<string, AchievementReportCallback> incrementCallbacks = [];
    protected GameServicesSettings? settings;

    /// <summary>A report that waits for the back end's answer.</summary>
    public readonly record struct AchievementReportCallback(
        bool Notify,
        string AchievementId,
        float Progress,
        AchievementReported? OnCompleted
    );

    public override bool HasDefaultAchievementsBanner => true;

    public override void Initialize(IAchievementsManager manager, SocialSettings? settings, Action<bool>? onSuccess)
    {
        Initialize(manager, settings);
        // Null passes this cast, but settings of another type throw here, before any sign-in
        // starts.
        this.settings = (GameServicesSettings?)settings;
        AuthenticateIfSignedOut(onSuccess);
    }

    public override void ReportScore(long score, string leaderboardID, Action<bool>? onSuccess)
    {
        // A signed-out caller gets false at once, where the base class stays silent. Otherwise the
        // callback, even a null one, is stored by leaderboard, and a later one for the same id
        // replaces it.
        if (IsUserAuthenticated)
            scoreCallbacks[leaderboardID] = onSuccess;
        else
            onSuccess?.Invoke(false);
    }

    public override void ReportAchievementProgress(
        string id,
        float progressCompleted,
        bool notify,
        AchievementReported? onReported
    ) { }

    public override void ShowDefaultAchievementUI() { }

    public override void ShowDefaultLeaderboardUI() { }
}

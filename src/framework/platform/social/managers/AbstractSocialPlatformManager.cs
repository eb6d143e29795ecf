/*
 * Passes sign-in, loading of records and reports of progress and scores to the engine's active
 * social platform, and raises events for the answers. A subclass's public Initialize first calls
 * the protected one, which stores the manager and the banner setting, and then signs in. A
 * successful sign-in loads the records and a successful report loads them again, so Achievements
 * holds the answer of the last load. It is null until then, and a lookup by id finds nothing.
 */
using Kiroa.Engine.Social;

namespace Kiroa.Platform.Social;

/// <summary>A social manager that works through the engine's <see cref="SocialPlatform"/>.</summary>
public abstract class AbstractSocialPlatformManager : ISocialManager
{
    public enum State
    {
        Unknown,
        PendingAuthentication,
        Authenticated,
        AuthenticationFailed,
    }

    public event Action? OnAuthenticated;
    public event Action? OnAuthenticationFailed;
    public event Action? OnAchievementsLoaded;
    public event Action<string>? OnAchievementReported;

    protected State authenticationState;

    /// <summary>Whether the platform's own banner may announce an achievement.</summary>
    public bool ShowDefaultAchievementPopup { get; protected set; }

    public IAchievementRecord[]? Achievements { get; protected set; }
    public IAchievementsManager? Manager { get; private set; }
    public virtual bool IsUserAuthenticated => SocialPlatform.Active.IsUserAuthenticated;
    public virtual bool HasDefaultAchievementsBanner => false;

    /// <summary>
    /// Decides who announces an achievement. When true, the wish to notify goes to the platform's
    /// banner; when false, it goes to the report's callback, so the two do not both announce it.
    /// </summary>
    private bool UsesDefaultBanner => ShowDefaultAchievementPopup && HasDefaultAchievementsBanner;

    public abstract void Initialize(IAchievementsManager manager, SocialSettings? settings, Action<bool>? onSuccess);

    public virtual void Authenticate(Action<bool>? onSuccess)
    {
        // Set before the request, since an answer that came at once would otherwise be overwritten
        // with the pending state.
        authenticationState = State.PendingAuthentication;
        SocialPlatform.Active.Authenticate(success =>
        {
            // The caller hears first, before the state changes, the events fire and the records
            // load, so its callback cannot count on Achievements being filled.
            onSuccess?.Invoke(success);
            ProcessAuthentication(success);
        });
    }

    public virtual void LoadAchievements() => SocialPlatform.Active.LoadAchievements(ProcessLoadedAchievements);

    protected virtual void ProcessLoadedAchievements(IAchievementRecord[] records)
    {
        Log.Info(records is [] ? "Social: no achievements found" : $"Social: Got {records.Length} achievements");
        Achievements = records;
        OnAchievementsLoaded?.Invoke();
    }

    public IAchievementRecord? GetAchievement(string id) => Achievements?.FirstOrDefault(record => record.id == id);

    public virtual bool AddAchievementProgress(string achievementReportId, float percentageToAdd)
    {
        // The platform is given a total, not a step, so the sum starts from the last loaded
        // record: 40 loaded plus 25 reports 65. An achievement without a record starts from 0.
        var progress = (float)(GetAchievement(achievementReportId)?.percentCompleted ?? 0) + percentageToAdd;
        ReportAchievementProgress(achievementReportId, progress, notify: false, onReported: null);
        return true;
    }

    public virtual void EnableDefaultAchievementsBanner(bool enable) { }

    /// <summary>An achievement that the platform has as completed is not reported, and the callback is not called.</summary>
    public virtual void ReportAchievementProgress(
        string id,
        float progressCompleted,
        bool notify,
        AchievementReported? onReported
    )
    {
        void Trace(string step) => Log.Info($"ReportAchievementProgress_Internal {step}: {id}");

        Trace("Called");
        if (!IsUserAuthenticated)
        {
            Log.Warning("Social: User is not authenticated");
            // Fails at once, and the last argument is false whatever the caller wished, so nothing
            // is announced for a signed-out user.
            onReported?.Invoke(false, id, progressCompleted, false);
            return;
        }
        Trace("User is authenticated");
        if (IsAchievementCompleted(id))
            return;

        Trace("Achievement is not completed, reporting progress");
        // Must come before the report, because the platform may show its banner as soon as it
        // handles the report.
        EnableDefaultAchievementsBanner(notify && UsesDefaultBanner);
        SocialPlatform.Active.ReportProgress(
            id,
            progressCompleted,
            success =>
            {
                Trace("Achievement progress reported");
                // Runs before the callback, so on success the event has been raised and a new load
                // requested by the time the caller hears of it.
                ProcessReport(id, success);
                // With notify set, the last argument is true if the platform's banner is not in
                // use and false if it is. Without notify it is false in both cases.
                onReported?.Invoke(success, id, progressCompleted, notify && !UsesDefaultBanner);
            }
        );
    }

    /// <summary>While the user is signed out nothing happens, and the callback is not called.</summary>
    public virtual void ReportScore(long score, string leaderboardID, Action<bool>? onSuccess)
    {
        if (!IsUserAuthenticated)
            return;
        SocialPlatform.Active.ReportScore(
            score,
            leaderboardID,
            success =>
            {
                onSuccess?.Invoke(success);
                Log.Info(success ? "Reported score successfully" : "Failed to report score");
            }
        );
    }

    /// <summary>
    /// An id without a record counts as not completed, so a report made before the first load still
    /// goes out.
    /// </summary>
    public virtual bool IsAchievementCompleted(string id) => GetAchievement(id) is { completed: true };

    public virtual void ResetAchievements() { }

    public virtual void ShowDefaultAchievementUI()
    {
        if (IsUserAuthenticated)
            SocialPlatform.Active.ShowAchievements();
    }

    public virtual void ShowDefaultLeaderboardUI()
    {
        if (IsUserAuthenticated)
            SocialPlatform.Active.ShowLeaderboards();
    }

    public virtual void ShowDefaultChallengesUI() { }

    public virtual void Dispose() { }

    /// <summary>
    /// Without settings the platform's banner is allowed.
    /// </summary>
    protected void Initialize(IAchievementsManager manager, SocialSettings? settings) =>
        (Manager, ShowDefaultAchievementPopup) = (manager, settings?.showDefaultAchievementsPopup ?? true);

    /// <summary>For a user who is signed in already, no records are loaded and the callback is not called.</summary>
    protected void AuthenticateIfSignedOut(Action<bool>? onSuccess)
    {
        if (IsUserAuthenticated)
            authenticationState = State.Authenticated;
        else
            Authenticate(onSuccess);
    }

    protected void ProcessAuthentication(bool success)
    {
        Log.Info(success ? "Social: Authenticated, checking achievements" : "Social: Failed to authenticate");
        authenticationState = success ? State.Authenticated : State.AuthenticationFailed;
        (success ? OnAuthenticated : OnAuthenticationFailed)?.Invoke();
        // Requested after the event, so a listener of OnAuthenticated that needs the records has
        // to wait for OnAchievementsLoaded.
        if (success)
            LoadAchievements();
    }

    protected void ResetAchievementsHandler(bool status)
    {
        if (!status)
        {
            Log.Warning("Social: Achievements reset failure!");
            return;
        }
        // Null, not an empty array, marks the records as not loaded. Until the next load, every
        // completion check then answers false.
        Achievements = null;
        Log.Info("Social: Achievements successfully reseted!");
    }

    protected void RaiseAchievementReported(string id) => OnAchievementReported?.Invoke(id);

    private void ProcessReport(string id, bool success)
    {
        if (!success)
        {
            Log.Warning($"Social: Reporting progress for: {id} failed!");
            return;
        }
        RaiseAchievementReported(id);
        LoadAchievements();
        Log.Info($"Social: Successfully reported progress for: {id}");
    }
}

/*
 * The authored list is the game's own record, and the social manager, when one is selected, is its
 * mirror. Progress goes out through ReportAchievement and SendReport, and comes back from the
 * platform's records through CatchUpWith, which can only raise it. OnStart begins the sign-in if
 * loginOnAwake is set, and Initialize must have selected a manager before anything is sent. A
 * subclass supplies the back end in SelectSocialManager and the earned progress in
 * CheckAllAchievements.
 */
using Kiroa.Engine.Social;
using Kiroa.EventSystems;
using Kiroa.EventSystems.Events;

namespace Kiroa.Platform.Social.Achievements;

/// <summary>Keeps the game's achievements, mirrors them to a social back end where there is one, and announces changes.</summary>
public abstract class AbstractAchievementsManager<T> : ComponentSingleton<T>, IAchievementsManager
    where T : AbstractAchievementsManager<T>
{
    private const float Unlocked = 100;

    /// <summary>
    /// Static in a generic class, so each T has its own handlers, and PerWorld separates them by
    /// world as well.
    /// </summary>
    private static readonly PerWorld<Action?> onAuthenticated = new();
    private static readonly PerWorld<Action?> onAuthenticationFailed = new();

    [Authored]
    protected List<SerializedAchievement?> achievements = [];

    [Authored]
    protected bool loginOnAwake = true;

    [Authored]
    protected GameCenterSettings gameCenterSettings = new();

    [Authored]
    protected GameCircleSettings gameCircleSettings = new();

    [Authored]
    protected GameServicesSettings gameServicesSettings = new();

    [Authored]
    protected List<Leaderboard> leaderBoards = [];

    /// <summary>
    /// Passed to the social manager whenever it is initialized. A subclass that wants one of the
    /// authored settings above used must assign it here by the time SelectSocialManager returns.
    /// </summary>
    protected SocialSettings currentSettings = new();

    public static event Action? OnAuthenticated
    {
        add => onAuthenticated.Value += value;
        remove => onAuthenticated.Value -= value;
    }

    public static event Action? OnAuthenticationFailed
    {
        add => onAuthenticationFailed.Value += value;
        remove => onAuthenticationFailed.Value -= value;
    }

    public ISocialManager? SocialManager { get; private set; }
    public bool HasBeenInitialized => SocialManager is not null;
    public bool IsAuthenticated => SocialManager is { IsUserAuthenticated: true };
    public bool LoginOnAwake => loginOnAwake;
    public List<string> Leaderboards => leaderBoards.ConvertAll(leaderboard => leaderboard.Id);

    /// <summary>The authored list without its gaps.</summary>
    public virtual IReadOnlyList<IAchievement> Achievements =>
        [.. achievements.Where(achievement => achievement.Exists())!];

    public Leaderboard? GetLeaderBoard(string id) => leaderBoards.Find(leaderboard => leaderboard.Id == id);

    public virtual bool HasUnlockedAchievement(string id) => WithId(id) is { Progress: >= Unlocked };

    public virtual IAchievement? GetAchievement(Func<IAchievement, bool> predicate) =>
        Achievements.FirstOrDefault(predicate);

    public virtual void ReportAchievement(string id, float percentCompleted, bool displayNotification)
    {
        Log.Info($"ReportAchievement - Reporting achievement progress: {id}");
        // An unknown id or unchanged progress is ignored. Any other value is taken, a lower one
        // too, unlike progress that comes from the platform.
        if (WithId(id) is not { } achievement || achievement.Progress == percentCompleted)
            return;
        achievement.Progress = percentCompleted;
        SendReport(achievement, displayNotification);
    }

    /// <summary>Where no social manager is selected, it fails through the event and does not call back.</summary>
    public virtual void Initialize(Action<bool>? onSuccess)
    {
        // A second call does not select or subscribe again, which would double the handlers; it
        // only tries to sign in.
        if (HasBeenInitialized)
        {
            Authenticate(onSuccess);
            return;
        }

        Log.Info("AchievementsManager.Initialize");
        SocialManager = SelectSocialManager();
        // SocialManager stays null here, so a later Initialize selects afresh.
        if (SocialManager is null)
        {
            onAuthenticationFailed.Value?.Invoke();
            return;
        }

        // Subscribed before the manager is initialized, so that a quick answer is not missed. The
        // lambdas read the handlers when the event fires, so listeners added later are called too.
        SocialManager.OnAuthenticated += () => onAuthenticated.Value?.Invoke();
        SocialManager.OnAuthenticationFailed += () => onAuthenticationFailed.Value?.Invoke();
        SocialManager.OnAchievementsLoaded += HandleAchievementsLoaded;
        // Only takes over the progress. The announcement comes from the callback in SendReport.
        SocialManager.OnAchievementReported += reportId => CatchUpWith(SocialManager?.GetAchievement(reportId));
        Log.Info("AchievementsManager: SocialManager.Initialize");
        SocialManager.Initialize(this, currentSettings, onSuccess);
    }

    /// <summary>Answers false when there is nothing to sign in to, or the user is signed in already.</summary>
    public void Authenticate(Action<bool>? onSuccess)
    {
        Log.Warning("AchievementsManager: Authenticate");
        if (SocialManager is { IsUserAuthenticated: false })
            SocialManager.Authenticate(onSuccess);
        else
            onSuccess?.Invoke(false);
    }

    public void ReportScore(long score, string leaderboardID, Action<bool>? onSuccess)
    {
        Log.Info($"ReportScore: {score}: {leaderboardID}");
        // Without a social manager the score is dropped and onSuccess is not called.
        SocialManager?.ReportScore(score, leaderboardID, onSuccess);
    }

    /// <summary>Sends again every report that failed.</summary>
    public void CheckPendingAchievements()
    {
        // The callback in SendReport clears the flag on success and leaves it set on failure, so
        // this can be called repeatedly.
        foreach (var achievement in Achievements.Where(achievement => achievement.IsReportPending))
            SendReport(achievement, displayNotification: false);
    }

    public virtual void ResetAchievements()
    {
        SocialManager?.ResetAchievements();
        foreach (var achievement in Achievements)
            achievement.Reset();
    }

    public void ShowDefaultAchievementsOverlay(bool authenticate) =>
        ShowOverlay(authenticate, manager => manager.ShowDefaultAchievementUI());

    public void ShowDefaultLeaderboardsOverlay(bool authenticate) =>
        ShowOverlay(authenticate, manager => manager.ShowDefaultLeaderboardUI());

    public void ShowDefaultChallengesOverlay(bool authenticate) =>
        ShowOverlay(authenticate, manager => manager.ShowDefaultChallengesUI());

    protected override void OnInitialized()
    {
        // Disposing and clearing the old manager makes HasBeenInitialized false, so the next
        // Initialize selects a new one.
        SocialManager?.Dispose();
        SocialManager = null;
    }

    protected override void OnStart()
    {
        if (!loginOnAwake)
            return;
        // The outcome is ignored, so the checks also run after a failed sign-in, and reports that
        // fail then are marked pending. Without a back end this callback is not run.
        Initialize(_ =>
        {
            CheckPendingAchievements();
            CheckAllAchievements(notify: false);
        });
    }

    /// <summary>A game that has a back end for its devices makes its manager here.</summary>
    protected virtual ISocialManager? SelectSocialManager()
    {
        Log.Info($"AchievementsManager: selecting {(Application.IsEditor ? "editor" : "NONE")}");
        // Outside the editor the base class has no back end, so progress is then kept only in the
        // game's own records.
        return Application.IsEditor ? new EditorSocialPlatformManager() : null;
    }

    /// <summary>
    /// An override changes only the id that is sent. CatchUpWith still matches returning records by
    /// AchievementsReportId.
    /// </summary>
    protected virtual string GetAchievementsIdForReport(IAchievement achievement) => achievement.AchievementsReportId;

    /// <summary>Where a game reports what the player has earned so far.</summary>
    protected virtual void CheckAllAchievements(bool notify) { }

    protected virtual void OnAchievementReported(string id, float percentCompleted, bool displayed) { }

    /// <summary>
    /// Goes through GetAchievement, so a subclass that overrides that method also changes which
    /// achievements can be reported.
    /// </summary>
    private IAchievement? WithId(string id) => GetAchievement(achievement => achievement.AchievementsId == id);

    private void SendReport(IAchievement achievement, bool displayNotification)
    {
        // The announcement is made in the callback below, so without a social manager the stored
        // progress changes and no AchievementEvent follows.
        if (SocialManager is null)
            return;
        Log.Info($"ReportAchievement - Reporting achievement to social manager: {achievement.AchievementsId}");
        SocialManager.ReportAchievementProgress(
            GetAchievementsIdForReport(achievement),
            achievement.Progress,
            displayNotification,
            (success, _, _, notify) =>
            {
                // Remembers a failure for CheckPendingAchievements.
                achievement.IsReportPending = !success;
                if (success)
                    OnAchievementReported(achievement.AchievementsId, achievement.Progress, notify);
                // Announced whether or not the back end accepted the report, since the game's own
                // progress has changed in either case.
                Announce(achievement, notify);
            }
        );
    }

    private void HandleAchievementsLoaded()
    {
        // Each record that matches one of the game's achievements is announced, even when its
        // progress did not rise.
        foreach (var record in SocialManager?.Achievements ?? [])
            if (CatchUpWith(record) is { } achievement)
                Announce(achievement, notify: false);
    }

    /// <summary>Takes a record's progress only when it is higher: the platform knows nothing of what was earned offline.</summary>
    private IAchievement? CatchUpWith(IAchievementRecord? record)
    {
        if (record is null || GetAchievement(own => own.AchievementsReportId == record.id) is not { } achievement)
            return null;
        // With 60 here and 40 on the platform it stays at 60; with 40 here and 100 there it
        // becomes 100.
        achievement.Progress = MathF.Max(achievement.Progress, (float)record.percentCompleted);
        return achievement;
    }

    private void ShowOverlay(bool authenticate, Action<ISocialManager> show)
    {
        // The local variable keeps the same manager for the callback, even if SocialManager is
        // replaced during the sign-in.
        if (SocialManager is not { } manager)
            return;
        // Shown at once when the user is signed in or no sign-in is wanted. Otherwise the manager
        // is initialized again, and the overlay appears only if that succeeds.
        if (manager.IsUserAuthenticated || !authenticate)
            show(manager);
        else
            manager.Initialize(
                this,
                currentSettings,
                success =>
                {
                    if (success)
                        show(manager);
                }
            );
    }

    private static void Announce(IAchievement achievement, bool notify) =>
        EventSystem.Instance.SendEvent<AchievementEvent>(change =>
        {
            change.AchievementId = achievement.AchievementsId;
            change.Completed = achievement.Progress == Unlocked;
            change.ShouldDisplayNotification = notify;
        });
}

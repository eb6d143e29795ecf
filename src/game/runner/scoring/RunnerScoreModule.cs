/*
 * Keeps a run's tally. The Track methods are the way in: those for distance, pickups,
 * destructibles and dinosaurs report quest progress first, and all of them turn the event into
 * points through Reward and TrackScore. When the active quest succeeds, the event handler scores
 * it, files it as finished and starts a random successor. Pickups stay in the run's own dictionary
 * until ClearScore credits them and then empties the whole tally. Dispose must be called when the
 * module is dropped, because it listens to events that outlive it.
 */
using System.Diagnostics.CodeAnalysis;
using Kiroa;
using Kiroa.EventSystems;
using Kiroa.Extensions;
using Wendrel.GameLogic.BaseUpgrades;
using Wendrel.GameLogic.Dinosaurs;
using Wendrel.GameLogic.Player;
using Wendrel.GameLogic.Quests;
using Wendrel.GameLogic.Quests.Events;
using Wendrel.GameLogic.Quests.Goals;
using Wendrel.GameLogic.Runner.Destructibles;
using Wendrel.GameLogic.Runner.Events;
using Wendrel.GameLogic.Runner.Pickups;
using Wendrel.UI;
using Wendrel.UI.Menus;

namespace Wendrel.GameLogic.Runner;

/// <summary>What a run has earned: points, pickups, dinosaurs and missions. It alone reports progress to the quests.</summary>
public sealed class RunnerScoreModule : IDisposable
{
    /// <summary>
    /// Holds points, not counts. TrackScore is the only writer, and ClearScore empties it together
    /// with TotalScore, so the total stays the sum of these entries.
    /// </summary>
    private readonly Dictionary<ScoreEventType, int> score = [];
    private readonly List<QuestController> finishedQuests = [];

    /// <summary>A quit before the run's clear credits what the run holds, as the way back to the camp would.</summary>
    public RunnerScoreModule()
    {
        EventSystem.Instance.AddListener<QuestSucceeded>(HandleQuestSucceededEvent);
        Application.Quitting += ClearScore;
    }

    /// <summary>
    /// Without the camp's bonus. With a modifier of 0.25, a total of 101 gives a ModifiedTotalScore
    /// of 126, since the cast drops the fraction of 126.25.
    /// </summary>
    public int TotalScore { get; private set; }

    /// <summary>With the camp's bonus.</summary>
    public int ModifiedTotalScore => (int)((BaseUpgradeManager.Instance.TotalScoreModifier + 1) * TotalScore);

    /// <summary>Not the player's until <see cref="ClearScore"/> credits them.</summary>
    public Dictionary<Currency, int> Pickups { get; } = [];

    /// <summary>The unboxing poses of the dinosaurs, in the order in which they were freed.</summary>
    public List<SceneObject?> UnlockedDinosaurs { get; } = [];
    public QuestController? ActiveQuest { get; private set; }
    public int NumFinishedQuests => finishedQuests.Count;

    /// <summary>
    /// A currency without a case of its own counts as coins, both for the points it earns and for
    /// the camp's modifier on its credits.
    /// </summary>
    public static ScoreEventType GetScoreEventTypeFromCurrency(Currency currency) =>
        currency switch
        {
            Currency.BluePrints => ScoreEventType.BluePrintCollected,
            Currency.GlowingFruits => ScoreEventType.GlowingFruitCollected,
            _ => ScoreEventType.CoinCollected,
        };

    /// <summary>
    /// Only unhooks the two handlers and credits nothing, so pickups that should reach the player
    /// need a ClearScore before this.
    /// </summary>
    public void Dispose()
    {
        EventSystem.Instance.RemoveListener<QuestSucceeded>(HandleQuestSucceededEvent);
        Application.Quitting -= ClearScore;
    }

    public int GetScore(ScoreEventType type) => score.GetValueOrDefault(type);

    public QuestController GetFinishedQuestAt(int index) => finishedQuests[index];

    /// <summary>
    /// Looks through finished quests alone, so the active one is not found. If the same settings
    /// were finished twice, the earlier quest is returned.
    /// </summary>
    public bool TryGetQuestRecordByQuestSettings(
        QuestSettings settings,
        [NotNullWhen(true)] out QuestController? quest
    ) => (quest = finishedQuests.Find(finished => finished.Record.Settings == settings)) is not null;

    /// <summary>
    /// The amount is already in points. Callers that count events go through Reward, which
    /// multiplies first.
    /// </summary>
    public void TrackScore(ScoreEventType type, int amount)
    {
        score[type] = GetScore(type) + amount;
        TotalScore += amount;
    }

    public void TrackDistance(int distance)
    {
        QuestManager.ReportQuestProgress(QuestProgress.Create<DistanceGoal>(distance));
        Reward(ScoreEventType.Distance, distance);
    }

    /// <summary>
    /// Amount and points are separate: 3 fruits at a reward of 10 add 30 to the score but 3 to
    /// Pickups. The player is shown the run's total for that currency, not just this pickup.
    /// </summary>
    public void TrackPickup(Pickup pickup)
    {
        var (currency, amount) = (pickup.Currency, pickup.Amount);
        QuestManager.ReportQuestProgress(
            QuestProgress.Create<PickupGoal>(amount).AddParameter(QuestProgress.CurrencyKey, currency)
        );
        var points = Reward(GetScoreEventTypeFromCurrency(currency), amount);
        if (pickup.ShowScore)
            ShowPickUpScorePopup(pickup, points);
        Pickups[currency] = Pickups.GetValueOrDefault(currency) + amount;
        Log.Info($"Picked up {amount} {currency}");
        LocalPlayer.Instance.ShowIntermediateCurrency(currency, Pickups[currency]);
    }

    public void TrackDestructible(Destructible destructible)
    {
        QuestManager.ReportQuestProgress(QuestProgress.Create<DestructionGoal>(1));
        ShowDestructibleScorePopup(destructible, Reward(ScoreEventType.Destructible));
    }

    /// <summary>
    /// Unlike pickups, the dinosaur goes to the player at once and does not wait for ClearScore.
    /// Only the pose is kept with the run.
    /// </summary>
    public void TrackCaughtDinosaur(DinosaurSettings dinosaurSettings)
    {
        QuestManager.ReportQuestProgress(
            QuestProgress.Create<CatchGoal>(1).AddParameter(QuestProgress.DinosaurKey, dinosaurSettings)
        );
        Reward(ScoreEventType.DinosaurUnlocked);
        UnlockedDinosaurs.Add(dinosaurSettings.UnboxingPoseTemplate);
        LocalPlayer.Instance.AddDinosaur(LocalPlayer.Instance.Record.Dinosaurs.LoadOrCreate(dinosaurSettings));
    }

    public void TrackQuestScore() => Reward(ScoreEventType.MissionCompleted);

    /// <summary>
    /// The old quest is removed even if no new one is found, in which case ActiveQuest stays null.
    /// </summary>
    public void StartRandomQuest()
    {
        ClearActiveQuest();
        if (QuestManager.GetRandomQuest() is { } quest)
            StartQuest(quest);
        else
            Log.Error("ScoreModule: no random quest found.");
    }

    /// <summary>
    /// If the manager starts nothing, ActiveQuest stays as it was. An earlier active quest is not
    /// taken out of the manager here, so clear it first, as StartRandomQuest does.
    /// </summary>
    public void StartQuest(QuestSettings settings)
    {
        if (QuestManager.StartQuest(settings) is { } quest)
            SetActiveQuest(quest);
    }

    /// <summary>
    /// Sends ActiveQuestChanged for null too, so listeners also learn that there is no quest now.
    /// </summary>
    public void SetActiveQuest(QuestController? quest)
    {
        ActiveQuest = quest;
        AbstractQuestEvent.Send<ActiveQuestChanged>(quest);
    }

    public void ClearActiveQuest()
    {
        if (ActiveQuest is null)
            return;
        QuestManager.RemoveQuest(ActiveQuest);
        SetActiveQuest(null);
    }

    public void AddFinishedQuest(QuestController quest)
    {
        QuestManager.RemoveQuest(quest);
        finishedQuests.Add(quest);
    }

    public void ClearQuests()
    {
        finishedQuests.Clear();
        ClearActiveQuest();
    }

    /// <summary>Credits the pickups to the player, and starts from nothing again.</summary>
    public void ClearScore()
    {
        // Has to come first, since it reads the Pickups that are cleared below.
        ApplyModifierAndAddCredits();
        score.Clear();
        UnlockedDinosaurs.Clear();
        Pickups.Clear();
        TotalScore = 0;
        ClearQuests();
    }

    /// <summary>
    /// Leaves Pickups untouched, so each call credits them again. ClearScore makes this call itself
    /// and empties them afterwards.
    /// </summary>
    public void ApplyModifierAndAddCredits()
    {
        using var credits = CachedDictionary<Currency, int>.Get();
        foreach (var (currency, amount) in Pickups)
            credits[currency] = BaseUpgradeManager.Instance.ApplyGlobalModifier(
                amount,
                GetScoreEventTypeFromCurrency(currency)
            );
        LocalPlayer.Instance.AddCredits(credits);
    }

    public void ShowPickUpScorePopup(Pickup pickup, int points) => ShowScorePopup(pickup.SceneObject, points);

    public void ShowDestructibleScorePopup(Destructible destructible, int points) =>
        ShowScorePopup(destructible.SceneObject, points);

    public void ShowQuestScorePopup(QuestController quest, int points) =>
        ShowScorePopup(quest.GetViewAt(0).SceneObject, points);

    /// <summary>
    /// Shows nothing when the popups or the runner menu do not exist. The points do not depend on
    /// it, as they are counted before the popup is asked for.
    /// </summary>
    private static void ShowScorePopup(SceneObject source, int points)
    {
        if (ScreenPopups.Instance.OrNull() is { } popups && RunnerMenu.Instance.OrNull() is { } menu)
            ScreenPopups.ShowScoreMessage(
                points,
                source.WorldToPointOnRectTransform(popups.cachedRectTransform),
                menu.ScorePosition.Position
            );
    }

    /// <summary>
    /// Returns the points so that the caller can show them: 5 events at a reward of 20 give 100.
    /// </summary>
    private int Reward(ScoreEventType type, int times = 1)
    {
        var points = times * GameSettings.Instance.GetScoreEventReward(type);
        TrackScore(type, points);
        return points;
    }

    private void HandleQuestSucceededEvent(QuestSucceeded succeeded)
    {
        // Other quests may succeed as well, but only the active one scores and is replaced.
        if (ActiveQuest is null || succeeded.Quest != ActiveQuest)
            return;
        TrackQuestScore();
        // Must precede StartRandomQuest, which clears ActiveQuest and would lose the finished
        // quest.
        AddFinishedQuest(ActiveQuest);
        StartRandomQuest();
    }
}

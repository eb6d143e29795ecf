/*
 * Filters progress messages for the goals of a running quest. QuestController asks
 * CheckProgressEvent of each goal's controller and, on true, adds the message's amount to that
 * controller's Record; nothing here changes a count. The base class compares the kind of goal, and
 * the subclasses for catching and pickups also look at the message's parameters.
 */
using Wendrel.GameLogic.Dinosaurs;
using Wendrel.GameLogic.Player;
using Wendrel.GameLogic.Quests.Goals;
using Wendrel.GameLogic.Quests.Records;

namespace Wendrel.GameLogic.Quests.Controller;

/// <summary>Decides which messages advance one goal of a running quest.</summary>
public interface IQuestGoalController
{
    IQuestGoalRecord Record { get; }

    bool CheckProgressEvent(QuestProgress progress);
}

/// <summary>Accepts every message for its kind of goal.</summary>
public abstract class AbstractQuestGoalController<TRecord, TGoal>(
    QuestRecord questRecord,
    TGoal questGoal,
    IQuestGoalRecord questGoalRecord
) : IQuestGoalController
    where TRecord : IQuestGoalRecord
    where TGoal : AbstractQuestGoal
{
    protected readonly QuestRecord questRecord = questRecord;
    /// <summary>
    /// The cast throws at construction if the goal is paired with a record of another type.
    /// </summary>
    protected readonly TRecord questGoalRecord = (TRecord)questGoalRecord;
    protected readonly TGoal questGoal = questGoal;

    public virtual IQuestGoalRecord Record => questGoalRecord;

    /// <summary>
    /// Subclasses of the message's GoalType match too. A message without a type, as after its
    /// return to the pool, matches no goal.
    /// </summary>
    public virtual bool CheckProgressEvent(QuestProgress progress) =>
        progress.GoalType?.IsInstanceOfType(questGoal) ?? false;
}

/// <summary>Counts the freed dinosaurs of the goal's kinds.</summary>
public sealed class CatchGoalController(QuestRecord quest, CatchGoal goal, IQuestGoalRecord record)
    : AbstractQuestGoalController<QuestGoalRecord, CatchGoal>(quest, goal, record)
{
    /// <summary>
    /// The kind of goal is tested first, so the parameter is read only from messages meant for
    /// catching. A message with no dinosaur, or with null for one, does not count.
    /// </summary>
    public override bool CheckProgressEvent(QuestProgress progress) =>
        base.CheckProgressEvent(progress)
        && progress.TryGetValue(QuestProgress.DinosaurKey, out DinosaurSettings? kind)
        && questGoal.Wants(kind);
}

/// <summary>Counts the pickups of the goal's currency.</summary>
public sealed class PickupGoalController(QuestRecord quest, PickupGoal goal, IQuestGoalRecord record)
    : AbstractQuestGoalController<QuestGoalRecord, PickupGoal>(quest, goal, record)
{
    /// <summary>
    /// A message that names no currency counts as coins: with a progress of 5 and no currency it
    /// advances a goal for Coins by 5 and leaves a goal for another currency alone.
    /// </summary>
    public override bool CheckProgressEvent(QuestProgress progress) =>
        base.CheckProgressEvent(progress)
        && (progress.TryGetValue(QuestProgress.CurrencyKey, out Currency currency) ? currency : Currency.Coins)
            == questGoal.Currency;
}

/// <summary>Counts broken barricades.</summary>
public sealed class DestructionGoalController(QuestRecord quest, DestructionGoal goal, IQuestGoalRecord record)
    : AbstractQuestGoalController<QuestGoalRecord, DestructionGoal>(quest, goal, record);

/// <summary>Counts metres.</summary>
public sealed class DistanceGoalController(QuestRecord quest, DistanceGoal goal, IQuestGoalRecord record)
    : AbstractQuestGoalController<QuestGoalRecord, DistanceGoal>(quest, goal, record);

/*
 * Describes the goals a quest can be authored with. A goal holds only what is wanted, never how
 * far the player has come: CreateRecord makes the counter for one started quest, and
 * CreateController makes the filter that decides which messages move that counter. GetIsValid is
 * asked through QuestSettings when a quest is to be chosen, before either of them exists.
 */
using Kiroa;
using Kiroa.AssetVerifier.Attributes;
using Kiroa.Attributes;
using Kiroa.Database;
using Wendrel.GameLogic.Dinosaurs;
using Wendrel.GameLogic.Player;
using Wendrel.GameLogic.Quests.Controller;
using Wendrel.GameLogic.Quests.Records;

namespace Wendrel.GameLogic.Quests.Goals;

/// <summary>Something to be done a number of times.</summary>
public interface IQuestGoal : IIdAsset
{
    int Value { get; }
    QuestSettings? Quest { get; }

    IQuestGoalController CreateController(QuestRecord questRecord, IQuestGoalRecord goalRecord);
    QuestGoalRecord CreateRecord(QuestRecord questRecord);
    bool GetIsValid();
}

/// <summary>One of the goals that a quest is made of.</summary>
public abstract class AbstractQuestGoal : IdAsset, IQuestGoal
{
    /// <summary>
    /// Must be above 0, because a count starts at 0 and is finished once it reaches this value; a
    /// goal of 0 would be finished before anything happened.
    /// </summary>
    [Authored, VerifyGreater(0)]
    public virtual int Value { get; protected set; } = 1;

    /// <summary>
    /// Set when the owning QuestSettings is enabled; null until then.
    /// </summary>
    public virtual QuestSettings? Quest { get; internal set; }

    public abstract IQuestGoalController CreateController(QuestRecord questRecord, IQuestGoalRecord goalRecord);

    /// <summary>
    /// Called for each goal when a QuestRecord is made, and again for a goal that turns out to have
    /// no counter in it.
    /// </summary>
    public virtual QuestGoalRecord CreateRecord(QuestRecord questRecord) => new(questRecord, this);

    /// <summary>Whether the player can reach the goal yet.</summary>
    public virtual bool GetIsValid() => true;

    protected override void OnEnable() => HideFlags = HideFlags.HiddenInHierarchy;
}

/// <summary>Free dinosaurs, of any kind or of certain ones.</summary>
[DisallowMultipleComponent(typeof(CatchGoal))]
public sealed class CatchGoal : AbstractQuestGoal
{
    /// <summary>
    /// All bits are set by default, so every kind with at least one type bit is wanted.
    /// </summary>
    [Authored, EnumFlagMask]
    public DinosaurType DinosaurType { get; private set; } = (DinosaurType)~0;

    public override IQuestGoalController CreateController(QuestRecord questRecord, IQuestGoalRecord goalRecord) =>
        new CatchGoalController(questRecord, this, goalRecord);

    /// <summary>
    /// Holds back a quest that could not be completed: at least one wanted kind must be unlocked.
    /// Until the local player is initialized the answer is false, even for a goal that wants every
    /// kind.
    /// </summary>
    public override bool GetIsValid()
    {
        if (LocalPlayer.Instance is not { IsInitialized: true, Record: var record })
            return false;
        // The list is borrowed and given up at the end of the method, so it must not be kept or
        // returned.
        using var kinds = CachedList<DinosaurSettings>.Get();
        DinosaurDatabase.FindAllDinosaurs(kinds, kind => Wants(kind) && record.IsDinosaurUnlocked(kind));
        return kinds.Count > 0;
    }

    /// <summary>
    /// One shared bit is enough. A mask of 6 (binary 110) takes kinds of type 2 or 4 but not 1, and
    /// a kind of type 0 matches no mask.
    /// </summary>
    internal bool Wants(DinosaurSettings? kind) => kind is not null && (kind.Type & DinosaurType) != 0;
}

/// <summary>Collect some of a currency.</summary>
[DisallowMultipleComponent(typeof(PickupGoal))]
public sealed class PickupGoal : AbstractQuestGoal
{
    [Authored]
    public Currency Currency { get; private set; }

    public override IQuestGoalController CreateController(QuestRecord questRecord, IQuestGoalRecord goalRecord) =>
        new PickupGoalController(questRecord, this, goalRecord);
}

/// <summary>Drive so many metres.</summary>
[DisallowMultipleComponent(typeof(DistanceGoal))]
public sealed class DistanceGoal : AbstractQuestGoal
{
    public override IQuestGoalController CreateController(QuestRecord questRecord, IQuestGoalRecord goalRecord) =>
        new DistanceGoalController(questRecord, this, goalRecord);
}

/// <summary>Break barricades.</summary>
[DisallowMultipleComponent(typeof(DestructionGoal))]
public sealed class DestructionGoal : AbstractQuestGoal
{
    public override IQuestGoalController CreateController(QuestRecord questRecord, IQuestGoalRecord goalRecord) =>
        new DestructionGoalController(questRecord, this, goalRecord);
}

/*
 * Keeps the count for one goal of a started quest. It stores the goal's id rather than the goal
 * and looks up the value in the quest's settings at each call, so a changed value takes effect at
 * once.
 */
using Kiroa.Database;
using Kiroa.Serialization;
using Wendrel.GameLogic.Quests.Goals;

namespace Wendrel.GameLogic.Quests.Records;

/// <summary>The count towards one goal.</summary>
public interface IQuestGoalRecord
{
    string AssetId { get; }
    QuestSettings Settings { get; }
    int Progress { get; }
    int Value { get; }

    bool GetIsFinished();
    bool ReportProgress(int amount);
}

/// <summary>Counts from 0 up to its goal's value.</summary>
[Serializable]
public sealed class QuestGoalRecord(QuestRecord questRecord, AbstractQuestGoal goal)
    : SerializedUnique,
        IQuestGoalRecord
{
    private readonly AssetRef<QuestSettings> quest = questRecord.Settings;
    private readonly string assetId = goal.Id;
    private int progress;

    public string AssetId => assetId;
    public QuestSettings Settings => quest.Asset!;
    public int Progress => progress;

    /// <summary>0 when the quest no longer has the goal.</summary>
    public int Value => Settings.TryGetQuestGoal(assetId, out var current) ? current.Value : 0;

    /// <summary>
    /// A goal that is gone from the quest has a value of 0 and so counts as finished, and does not
    /// block the success.
    /// </summary>
    public bool GetIsFinished() => progress >= Value;

    public bool ReportProgress(int amount)
    {
        // With a value of 10, a count of 8 and an amount of 5 gives 10; a negative amount stops at
        // 0.
        progress = Scalar.Clamp(progress + amount, 0, Value);
        return true;
    }

    public void Restart() => progress = 0;

    public void Succeed() => progress = Value;
}

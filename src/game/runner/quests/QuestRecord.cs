/*
 * Holds the counters of one started quest, one for each goal, and answers whether all are
 * finished. It also fills the quest's description with the current counts, by way of the settings'
 * tokens.
 */
using System.Diagnostics.CodeAnalysis;
using Kiroa.Database;
using Kiroa.Extensions;
using Kiroa.Localization;
using Kiroa.Serialization;
using Wendrel.GameLogic.Quests.Goals;

namespace Wendrel.GameLogic.Quests.Records;

/// <summary>How far one started quest has come.</summary>
[Serializable]
public sealed class QuestRecord : SerializedUnique
{
    private readonly AssetRef<QuestSettings> quest;
    private readonly List<QuestGoalRecord> questGoals = [];

    public QuestRecord(QuestSettings settings)
    {
        // Set before the counters are made, because each of them reads Settings from this record.
        quest = settings;
        questGoals.AddRange(settings.Goals.Select(goal => goal.CreateRecord(this)));
    }

    public QuestSettings Settings => quest.Asset!;

    /// <summary>
    /// Left out of serialization, since it exists only while the quest runs.
    /// </summary>
    [field: NonSerialized]
    public QuestController? Controller { get; set; }

    public QuestGoalRecord CreateOrLoadGoalRecord(AbstractQuestGoal goal)
    {
        if (!TryGetGoalRecord(goal, out var record))
            questGoals.Add(record = goal.CreateRecord(this));
        return record;
    }

    public bool TryGetGoalRecord(AbstractQuestGoal? goal, [NotNullWhen(true)] out QuestGoalRecord? record)
    {
        foreach (var candidate in questGoals)
            if ((record = candidate).AssetId == goal?.Id)
                return true;
        // The loop leaves the last candidate in the variable, so it is reset for a search that
        // found nothing.
        record = null;
        return false;
    }

    /// <summary>
    /// True also for a quest without any goals.
    /// </summary>
    public bool GetIsSucceeded() => questGoals.TrueForAll(static goal => goal.GetIsFinished());

    public string GetLocalizedDescription() => LocalizeString(Settings.Description);

    public string LocalizeString(string id)
    {
        var text = Localizer.Get(id);
        // Even a constant token is used only if its target goal has a counter here; otherwise its
        // placeholder stays. A token value of null becomes empty text.
        foreach (var token in Settings.Tokens)
            if (TryGetGoalRecord(token?.TargetGoal, out var record))
                text = text.Substitute(token!.Token, token.GetValue(record) ?? "") ?? "";
        return text;
    }
}

using Kiroa;
using Kiroa.Extensions;
using Wendrel.GameLogic.Player;
using Wendrel.GameLogic.Quests.Records;

namespace Wendrel.GameLogic.Quests;

/// <summary>What came of a report of progress.</summary>
[Flags]
public enum ReportProgressResult
{
    None = 0,
    Reported = 1,
    GoalFinished = 2,
}

/// <summary>The quests that are running. None of them is saved.</summary>
public sealed class QuestManager : AbstractSingleton<QuestManager>
{
    private readonly List<QuestController> questControllers = [];

    private static List<QuestController> Running => Instance.questControllers;

    /// <summary>Has nothing to restore.</summary>
    public static void Initialize(IPlayer player) { }

    public static void Clear() { }

    public static void Shutdown()
    {
        while (Running is [.., var last])
            RemoveQuest(last);
    }

    public static QuestController? StartQuest(QuestSettings settings)
    {
        var record = new QuestRecord(settings);
        if (!AddQuest(record))
            return null;
        record.Controller!.StartQuest();
        return record.Controller;
    }

    public static bool AddQuest(QuestRecord record) => CreateController(record) is not null;

    /// <summary>Null for a record that has a controller already.</summary>
    public static QuestController? CreateController(QuestRecord record)
    {
        if (record.Controller is not null)
            return null;
        Running.Add(new(record));
        return record.Controller;
    }

    public static bool RemoveQuest(QuestController quest)
    {
        if (!Running.Remove(quest))
            return false;
        quest.Dispose();
        return true;
    }

    /// <summary>The message goes back to its pool.</summary>
    public static ReportProgressResult ReportQuestProgress(QuestProgress progress)
    {
        var result = ReportProgressResult.None;
        // By index, because those who hear of a success remove quests and start others.
        for (var i = 0; i < Running.Count; i++)
            result |= Running[i].ReportProgress(progress);
        ObjectPoolManager.ReturnObject(progress);
        return result;
    }

    /// <summary>A valid quest, and one that is running only if there is no other.</summary>
    public static QuestSettings? GetRandomQuest()
    {
        using var candidates = CachedList<QuestSettings>.Get();
        QuestDatabase.FindAllQuests(candidates, IsQuestValidAndNotFinished);
        if (candidates.Count == 0)
            QuestDatabase.FindAllQuests(candidates, quest => quest.GetIsValid());
        return candidates.RandomElementOrNull();
    }

    public static bool IsQuestValidAndNotFinished(QuestSettings settings) =>
        !Running.Exists(quest => quest.Record.Settings == settings) && settings.GetIsValid();
}

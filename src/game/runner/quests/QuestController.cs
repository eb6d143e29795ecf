/*
 * Runs one started quest on top of its QuestRecord, which holds the counts. The constructor pairs
 * each goal with its counter; ReportProgress then offers a message to all the goals, and if one
 * took it, informs first the views and then the event bus of the change, and after that of a
 * success. Views are attached and detached through AddView and RemoveView. Dispose cuts the ties
 * to views and record, after which the record can be given a new controller.
 */
using System.Diagnostics.CodeAnalysis;
using Kiroa;
using Wendrel.GameLogic.Quests.Controller;
using Wendrel.GameLogic.Quests.Events;
using Wendrel.GameLogic.Quests.Records;

namespace Wendrel.GameLogic.Quests;

/// <summary>Something on the screen that follows a quest.</summary>
public interface IQuestView
{
    QuestController? Controller { get; set; }
    SceneObject SceneObject { get; }

    void UpdateView();
    void OnQuestChanged();
    void OnQuestSucceeded();
}

/// <summary>Drives one running quest: passes progress to its goals, and tells its views and the event bus.</summary>
public class QuestController : IDisposable
{
    private readonly List<IQuestGoalController> goalControllers = [];
    private readonly List<IQuestView> views = [];

    public QuestController(QuestRecord record)
    {
        Record = record;
        // The link back marks the record as taken: QuestManager refuses to make a second
        // controller while it is set.
        record.Controller = this;
        // Counters already in the record are used again, so a record that has made progress goes
        // on from there.
        foreach (var goal in record.Settings.Goals)
            goalControllers.Add(goal.CreateController(record, record.CreateOrLoadGoalRecord(goal)));
    }

    public QuestRecord Record { get; }
    public int NumView => views.Count;

    /// <summary>
    /// Lets a quest be tested as a condition. Only null is false; a disposed controller still
    /// counts as true.
    /// </summary>
    public static implicit operator bool([NotNullWhen(true)] QuestController? quest) => quest is not null;

    public static bool operator true([NotNullWhen(true)] QuestController? quest) => quest is not null;

    public static bool operator false([NotNullWhen(false)] QuestController? quest) => quest is null;

    /// <summary>The record keeps its progress.</summary>
    public virtual void Dispose()
    {
        goalControllers.Clear();
        Record.Controller = null;
        // Must come before the list is cleared, or no view would lose its reference to this
        // controller.
        ForEachView(static view => view.Controller = null);
        views.Clear();
    }

    public void StartQuest() => AbstractQuestEvent.Send<QuestStarted>(this);

    public ReportProgressResult ReportProgress(QuestProgress progress)
    {
        // A succeeded quest takes no more progress, so later messages do not announce the success
        // again. A quest without goals counts as succeeded from the start and answers None.
        var result = Record.GetIsSucceeded() ? ReportProgressResult.None : AdvanceGoals(progress);
        if (result is ReportProgressResult.None)
            return result;

        ForEachView(static view => view.OnQuestChanged());
        AbstractQuestEvent.Send<QuestChangedEvent>(this);
        if (Record.GetIsSucceeded())
        {
            ForEachView(static view => view.OnQuestSucceeded());
            AbstractQuestEvent.Send<QuestSucceeded>(this);
        }
        return result;
    }

    public bool AddView(IQuestView view)
    {
        if (views.Contains(view))
            return false;
        views.Add(view);
        // Set before UpdateView, so that the view can already read the quest when it first draws
        // itself.
        view.Controller = this;
        view.UpdateView();
        return true;
    }

    public bool RemoveView(IQuestView view)
    {
        // Cleared even if the view was not in this list, in which case the result is false.
        view.Controller = null;
        return views.Remove(view);
    }

    public IQuestView GetViewAt(int index) => views[index];

    /// <summary>A view may remove itself meanwhile.</summary>
    public void ForEachView(Action<IQuestView> callback)
    {
        // Works on a copy, since changing the list during the loop would throw. A view that an
        // earlier callback removed is therefore still called in this round, with its Controller
        // already null.
        using var present = CachedList<IQuestView>.Get();
        present.AddRange(views);
        foreach (var view in present)
            callback(view);
    }

    /// <summary>
    /// Combines the outcome of all goals. If two goals take a message and one of them is then at
    /// its value, the result is 1 | 2 = 3. GoalFinished means that a goal which took the message is
    /// finished now, even if it was so before.
    /// </summary>
    private ReportProgressResult AdvanceGoals(QuestProgress progress)
    {
        var result = ReportProgressResult.None;
        foreach (var goal in goalControllers)
            if (goal.CheckProgressEvent(progress))
            {
                goal.Record.ReportProgress(progress.Progress);
                result |= ReportProgressResult.Reported;
                if (goal.Record.GetIsFinished())
                    result |= ReportProgressResult.GoalFinished;
            }
        return result;
    }
}

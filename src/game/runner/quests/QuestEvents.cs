using Kiroa;
using Kiroa.EventSystems;

namespace Wendrel.GameLogic.Quests.Events;

/// <summary>An event about one quest.</summary>
public abstract class AbstractQuestEvent : GameEvent
{
    public QuestController? Quest { get; set; }

    public override void OnReturnedToPool() => Quest = null;

    /// <summary>Without a closure, because a distance goal changes with every metre.</summary>
    internal static void Send<T>(QuestController? quest)
        where T : AbstractQuestEvent, new()
    {
        var questEvent = ObjectPoolManager.CreateObject<T>();
        questEvent.Quest = quest;
        EventSystem.Instance.SendEvent(questEvent);
    }
}

/// <summary>A quest has begun.</summary>
public sealed class QuestStarted : AbstractQuestEvent;

/// <summary>A goal of the quest has advanced.</summary>
public sealed class QuestChangedEvent : AbstractQuestEvent;

/// <summary>All goals of the quest have been reached.</summary>
public sealed class QuestSucceeded : AbstractQuestEvent;

/// <summary>A quest is over. The game does not send it.</summary>
public sealed class QuestFinished : AbstractQuestEvent;

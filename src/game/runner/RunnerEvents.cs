using Kiroa.EventSystems;
using Wendrel.GameLogic.Quests.Events;

namespace Wendrel.GameLogic.Runner.Events;

/// <summary>The run has been paused or resumed; <see cref="RunnerManager.IsPaused"/> tells which.</summary>
public sealed class RunnerPauseEvent : GameEvent;

/// <summary>The run works on another quest, or on none.</summary>
public sealed class ActiveQuestChanged : AbstractQuestEvent;

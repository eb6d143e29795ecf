using Kiroa.StateMachine;
using Wendrel.GameLogic.Minigames;

namespace Wendrel.UI;

/// <summary>The triggers by which the screens drive the running minigame's graph.</summary>
internal static class MinigameTrigger
{
    public const string BackButton = nameof(BackButton);
    public const string ReplayButton = nameof(ReplayButton);
    public const string FeedDinoButton = nameof(FeedDinoButton);
    public const string BaseWasUpgraded = nameof(BaseWasUpgraded);

    public static void Set(string trigger) => MinigameRuntimeManager.Current?.Controller.SetTrigger(trigger);
}

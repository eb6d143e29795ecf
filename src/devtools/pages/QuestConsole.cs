using Kiroa.Debugging.Console;
using Wendrel.GameLogic.Quests;
using Wendrel.GameLogic.Quests.Records;
using Wendrel.GameLogic.Runner;

namespace Wendrel.Debugging;

/// <summary>The page that starts a random quest and shows a run's quests. It is empty while there is no score module.</summary>
public sealed class QuestConsole : AbstractConsole
{
    private Vector2 questsScrollPosition;

    public override string Name => "Quests";

    public override void DrawGUI()
    {
        if (RunnerManager.Instance.ScoreModule is not { } score)
            return;
        if (Flow.Button("Start Random Quest"))
            score.StartRandomQuest();
        DrawActiveQuestGUI(score);
        DrawFinishedQuestsGUI(score);
    }

    /// <summary>Does nothing: a quest is finished only by playing it.</summary>
    public static void FinishQuest(QuestController questController) { }

    private static void DrawActiveQuestGUI(RunnerScoreModule score)
    {
        if (score.ActiveQuest is not { } quest)
            return;
        using var card = Cards.Open(quest.Record.GetLocalizedDescription());
        Flow.Button("Finish");
    }

    private void DrawFinishedQuestsGUI(RunnerScoreModule score) =>
        Cards.DrawRow(
            ref questsScrollPosition,
            Enumerable.Range(0, score.NumFinishedQuests).Select(index => score.GetFinishedQuestAt(index).Record),
            DrawQuestGUI
        );

    private static void DrawQuestGUI(QuestRecord questRecord) =>
        Cards.Open(questRecord.GetLocalizedDescription()).Dispose();
}

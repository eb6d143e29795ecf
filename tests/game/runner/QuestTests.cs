/*
 * Checks how quests take in progress, pay out and describe themselves. Some tests report progress
 * straight to QuestManager, one earns it by driving over coins, and the others compare the texts
 * of quest records or draw random missions. Progress is kept in a record for each started quest
 * and not in the shared settings, which is why a following mission can begin at 0.
 */
using Kiroa.EventSystems;
using Wendrel.GameLogic.Dinosaurs;
using Wendrel.GameLogic.Player;
using Wendrel.GameLogic.Quests;
using Wendrel.GameLogic.Quests.Events;
using Wendrel.GameLogic.Quests.Goals;
using Wendrel.GameLogic.Quests.Records;
using Wendrel.GameLogic.Runner;
using Wendrel.Playtest;

namespace Wendrel.Tests.Runner;

public sealed class QuestTests : OnTheTrack
{
    [Fact]
    public void A_quest_counts_only_what_its_goals_ask_for_and_succeeds_once()
    {
        var quest = QuestManager.StartQuest(
            Load<QuestSettings>(
                """
                is: QuestSettings
                goals: [CatchGoal: { dinosaurType: [Triceratops, Velociraptor] }, PickupGoal: { currency: Coins, value: 10 }]
                """
            )
        )!;
        var successes = 0;
        // The event is raised for all quests, so those of other quests are left out of the count.
        EventSystem.Instance.AddListener<QuestSucceeded>(succeeded => successes += succeeded.Quest == quest ? 1 : 0);
        int Free(string kind) =>
            (int)
                QuestManager.ReportQuestProgress(
                    QuestProgress
                        .Create<CatchGoal>(1)
                        .AddParameter("dinosaurSettings", Resources.Require<DinosaurSettings>($"dinosaurs#{kind}"))
                );
        int Collect(Currency currency) =>
            (int)
                QuestManager.ReportQuestProgress(
                    QuestProgress.Create<PickupGoal>(6).AddParameter("currencyType", currency)
                );

        // A report gives 0 when no goal wants it, 1 for progress alone and 3 when it also
        // completes a goal. Coins come in sixes against a goal of 10: 6 gives 1, 12 completes the
        // goal and the quest and gives 3, and the last report finds no running quest and gives 0.
        Assert.Equal(
            [0, 3, 0, 1, 3, 0],
            [
                Free("stegosaurus"),
                Free("triceratops"),
                Collect(Currency.BluePrints),
                Collect(Currency.Coins),
                Collect(Currency.Coins),
                Collect(Currency.Coins),
            ]
        );
        Assert.Equal(1, successes);
    }

    [Fact]
    public void A_finished_mission_scores_and_the_next_begins_from_nothing()
    {
        // Ten coin cells with two coins each make exactly the 20 that the mission asks for.
        Start("..cccccccccc");
        Score.StartQuest(Resources.Require<QuestSettings>("quests#handful-of-coins"));
        var first = Score.ActiveQuest!;
        Assert.Equal("Collect 20 coins", first.Record.GetLocalizedDescription());

        RunUntil(() => Score.NumFinishedQuests == 1);

        Assert.Equal((20, 300), (Score.Pickups[Currency.Coins], Score.GetScore(ScoreEventType.MissionCompleted)));
        // The next mission is already active when the first counts as finished. It may be drawn
        // from the same settings, so the test compares records.
        var next = Score.ActiveQuest!.Record;
        Assert.NotSame(first.Record, next);
        Assert.Equal(0, next.CreateOrLoadGoalRecord(next.Settings.GetGoals()[0]).Progress);
    }

    /// <summary>
    /// With no target named, or with "near", which no goal is called, the placeholder stays as it
    /// is; only the wrong name is logged. "far" fills in 7 from the distance goal, although the
    /// text speaks of coins.
    /// </summary>
    [Theory]
    [InlineData("", "Collect {amount} coins", false)]
    [InlineData(", targetGoal: coins", "Collect 20 coins", false)]
    [InlineData(", targetGoal: far", "Collect 7 coins", false)]
    [InlineData(", targetGoal: near", "Collect {amount} coins", true)]
    public void A_token_fills_its_placeholder_from_the_goal_that_it_names_and_from_no_other(
        string named,
        string description,
        bool isMistake
    )
    {
        // With two dollar signs only double braces insert a value, so the single braces reach the
        // quest as they are.
        var quest = Load<QuestSettings>(
            $$"""
            is: QuestSettings
            description: Quest.Coins.Text
            goals: [DistanceGoal: { name: far, value: 7 }, PickupGoal: { name: coins, currency: Coins, value: 20 }]
            tokens: [IntToken: { token: amount, constant: false, propertyName: Value{{named}} }]
            """
        );

        Assert.Equal(description, new QuestRecord(quest).GetLocalizedDescription());
        Assert.Equal(isMistake, TakeLog().Exists(error => error.Contains("\"near\"")));
        // An open brace in a finished text means a token that was not filled, so the shipped
        // quests are searched for one.
        Assert.All(
            Catalogue.Of<QuestSettings>(),
            shipped => Assert.DoesNotContain("{", new QuestRecord(shipped).GetLocalizedDescription())
        );
    }

    [Fact]
    public void No_mission_asks_for_a_kind_that_is_still_locked()
    {
        // The choice is random, so 400 draws are taken to make it very unlikely that an allowed
        // mission is missed. Exactly one, "hunter", must be absent.
        var offered = Enumerable.Range(0, 400).Select(_ => QuestManager.GetRandomQuest()!).Distinct();

        Assert.Equal(["hunter"], Catalogue.Of<QuestSettings>().Except(offered).Select(quest => quest.Name));
    }
}

/*
 * Holds the authored data of a quest, shared by all its runs, while progress lives in QuestRecord.
 * On enabling, it makes itself known to its goals and tokens, and the tokens look up their target
 * goals by id. QuestManager searches the catalogue at the end for quests whose goals can all be
 * reached.
 */
using System.Diagnostics.CodeAnalysis;
using Kiroa.AssetVerifier.Attributes;
using Kiroa.Attributes;
using Kiroa.Database;
using Kiroa.Engine.Widgets;
using Wendrel.GameLogic.Player;
using Wendrel.GameLogic.Quests.Goals;
using Wendrel.GameLogic.Quests.Tokens;

namespace Wendrel.GameLogic.Quests;

/// <summary>A mission of the runner: its goals, and a description whose placeholders its tokens fill.</summary>
public sealed class QuestSettings : IdAsset
{
    [Authored, VerifyContiguous, VerifyNotEmpty]
    private List<AbstractQuestGoal> goals = [];

    [Authored]
    private List<QuestReward> rewards = [];

    [Authored, LocalizedString, VerifyLocalizationAvailable]
    public string Description { get; private set; } = "";

    [Authored, VerifyNotNull]
    public Sprite? Image { get; private set; }

    [Authored]
    public List<AbstractToken> Tokens { get; private set; } = [];

    public int NumRewards => rewards.Count;

    /// <summary>
    /// Skips entries that do not exist. Records, controllers and the validity test go through this
    /// rather than the raw list.
    /// </summary>
    internal IEnumerable<AbstractQuestGoal> Goals => goals.Where(goal => goal.Exists());

    public QuestReward GetRewardAt(int index) => rewards[index];

    /// <summary>
    /// Hands out the list itself, including entries that Goals would skip; changing it changes the
    /// quest.
    /// </summary>
    public List<AbstractQuestGoal> GetGoals() => goals;

    /// <summary>
    /// One unreachable goal rules out the whole quest. A quest without goals is valid, as there is
    /// nothing to fail.
    /// </summary>
    public bool GetIsValid() => Goals.All(goal => goal.GetIsValid());

    /// <summary>
    /// The first match in authored order; a goal of a derived type matches too.
    /// </summary>
    public AbstractQuestGoal? GetGoal(Type type) => Goals.FirstOrDefault(type.IsInstanceOfType);

    public T? GetGoal<T>()
        where T : AbstractQuestGoal
    {
        foreach (var goal in goals)
            if (goal is T match)
                return match;
        return null;
    }

    /// <summary>
    /// Adds to the results without clearing them first.
    /// </summary>
    public void GetGoals(List<AbstractQuestGoal> results, Type type) =>
        results.AddRange(Goals.Where(type.IsInstanceOfType));

    public void GetGoals<T>(List<T> results)
        where T : AbstractQuestGoal => results.AddRange(Goals.OfType<T>());

    public bool TryGetQuestGoal(string id, [NotNullWhen(true)] out AbstractQuestGoal? goal)
    {
        // An empty entry has a null id, which could equal only a null argument; the test below
        // then still answers false.
        foreach (var candidate in goals)
            if ((goal = candidate)?.Id == id)
                return goal is not null;
        goal = null;
        return false;
    }

    protected override void OnEnable()
    {
        foreach (var goal in Goals)
            goal.Quest = this;
        // Each token searches the goals by id here, so the list of goals must be filled before the
        // quest is enabled.
        foreach (var token in Tokens)
            token?.BelongTo(this);
    }
}

/// <summary>What a quest is said to be worth. The game pays points instead.</summary>
[Serializable]
public sealed class QuestReward
{
    [Authored]
    public Currency Currency { get; private set; }

    [Authored]
    public int Amount { get; private set; }
}

/// <summary>The catalogue of quests.</summary>
public sealed class QuestDatabase : AbstractGenericObjectDatabase<QuestSettings>
{
    /// <summary>
    /// Without a catalogue the list stays as it was, so the caller finds no quests rather than an
    /// error.
    /// </summary>
    public static void FindAllQuests(List<QuestSettings> list, Predicate<QuestSettings> predicate)
    {
        if (RuntimeDatabaseManager.TryGetDatabase<QuestSettings>(out var catalogue))
            catalogue.FindAll(list, predicate);
    }
}

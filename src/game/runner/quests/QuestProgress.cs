/*
 * Carries one report of progress from the game to the quests. Create takes a message from the
 * pool, AddParameter adds details for the goal controllers to read, and
 * QuestManager.ReportQuestProgress returns it to the pool, after which the sender must not use it.
 */
using Kiroa;
using Wendrel.GameLogic.Quests.Goals;

namespace Wendrel.GameLogic.Quests;

/// <summary>A pooled message that says what has happened, and which kind of goal it counts for.</summary>
public sealed class QuestProgress : IPoolObject
{
    public const string DinosaurKey = "dinosaurSettings";
    public const string CurrencyKey = "currencyType";

    private readonly Dictionary<string, object?> parameters = [];

    public Type? GoalType { get; private set; }
    public int Progress { get; private set; }

    public static QuestProgress Create<TGoal>(int progress)
        where TGoal : AbstractQuestGoal
    {
        var message = ObjectPoolManager.CreateObject<QuestProgress>();
        (message.GoalType, message.Progress) = (typeof(TGoal), progress);
        return message;
    }

    public QuestProgress AddParameter(string key, object? value)
    {
        // Throws if the key was already added to this message.
        parameters.Add(key, value);
        return this;
    }

    public bool TryGetValue<T>(string key, out T? value)
    {
        var isThere = parameters.TryGetValue(key, out var stored);
        // The cast throws if the value was stored under this key as another type.
        value = isThere ? (T?)stored : default;
        return isThere;
    }

    public void OnReturnedToPool()
    {
        (GoalType, Progress) = (null, 0);
        // Without this, details of the last report would reach the next one, and adding the same
        // key would throw.
        parameters.Clear();
    }
}

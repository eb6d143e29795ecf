using System.Globalization;
using System.Reflection;
using Kiroa.AssetVerifier.Attributes;
using Wendrel.Database;
using Wendrel.GameLogic.Quests.Goals;
using Wendrel.GameLogic.Quests.Records;

namespace Wendrel.GameLogic.Quests.Tokens;

/// <summary>Fills one placeholder of a quest's description: with a constant, or with a property of a goal or of its record.</summary>
public abstract class AbstractToken : SubAsset, IReadsContent
{
    private const string TargetGoalKey = "targetGoal";

    [Authored]
    protected bool constant = true;

    /// <summary>The id of the goal, as written, until the quest has its goals.</summary>
    private string? targetGoalId;

    [Authored, VerifyNotNullOrEmpty]
    public string Token { get; private set; } = "";

    /// <summary>One of the quest's goals, written as its name. Without one the placeholder stays as it is.</summary>
    [Authored]
    public AbstractQuestGoal? TargetGoal { get; private set; }

    [Authored]
    public string? PropertyName { get; private set; }

    public QuestSettings? Parent { get; private set; }

    public abstract string? GetValue(QuestGoalRecord record);

    public string? GetPropertyValue(QuestGoalRecord record)
    {
        foreach (var owner in (ReadOnlySpan<object?>)[record, TargetGoal])
            if (
                owner?.GetType().GetProperty(PropertyName ?? "", BindingFlags.Public | BindingFlags.Instance) is
                { } property
            )
                return Convert.ToString(property.GetValue(owner), CultureInfo.CurrentCulture);
        return null;
    }

    /// <summary>A goal is a part of its quest, and so is named by its id rather than referred to as an asset.</summary>
    public void Read(ContentNode node)
    {
        node.FillMembers(this, TargetGoalKey);
        if (node[TargetGoalKey] is not { } named)
            return;
        targetGoalId = named.Text;
        // After the quest has been enabled, and has handed its goals to its tokens.
        node.Later(() =>
        {
            if (TargetGoal is null)
                named.Expected<object?>("the name of one of its quest's goals", null);
        });
    }

    internal void BelongTo(QuestSettings quest)
    {
        Parent = quest;
        if (targetGoalId is not null && quest.TryGetQuestGoal(targetGoalId, out var goal))
            TargetGoal = goal;
    }
}

/// <summary>A token whose constant is of one type.</summary>
public abstract class ValueToken<T> : AbstractToken
{
    [Authored]
    private T? value;

    public override string? GetValue(QuestGoalRecord record) =>
        constant ? Convert.ToString(value, CultureInfo.CurrentCulture) : GetPropertyValue(record);
}

/// <summary>A token for a whole number.</summary>
public sealed class IntToken : ValueToken<int>;

/// <summary>A token for a number.</summary>
public sealed class FloatToken : ValueToken<float>;

/// <summary>A token for a text.</summary>
public sealed class StringToken : ValueToken<string>;

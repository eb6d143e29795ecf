/*
 * Parses a written test of a controller parameter and evaluates it against an animator's numbers.
 * Read resolves the name to an index into the controller's parameters, so the array given to Holds
 * must be in that same order. Short forms become comparisons with zero, which lets Holds treat
 * flags and numbers alike.
 */
namespace Kiroa.Engine.Animation;

/// <summary>A test of one parameter, written as <c>Feed</c>, <c>not IsDriving</c> or <c>Forward &gt; 0.1</c>.</summary>
internal sealed record ControllerCondition(int Parameter, string Comparison, float Limit, bool IsTrigger)
{
    /// <summary>
    /// Words are split at spaces only, so "Speed&gt;2" is taken as one flag of that name and
    /// reported as an unknown parameter.
    /// </summary>
    public static ControllerCondition? Read(ContentNode node)
    {
        (string Name, string Comparison, float Limit)? test = node.Text.Split(
            ' ',
            StringSplitOptions.RemoveEmptyEntries
        ) switch
        {
            [var flag] => (flag, "!=", 0),
            ["not", var flag] => (flag, "==", 0),
            [var number, ("<" or "<=" or ">" or ">=" or "==" or "!=") and var sign, var written] => (
                number,
                sign,
                node.WithText(written).Read<float>()
            ),
            _ => null,
        };
        if (test is not var (name, comparison, limit))
            return node.Expected<ControllerCondition?>("a test such as Jump, not IsDriving or Speed > 2", null);
        var controller = node.Context<AnimationController>()!;
        return controller.FindParameter(node, name) is { } index
            ? new(index, comparison, limit, controller.Parameters[index].Type == AnimatorParameterType.Trigger)
            : null;
    }

    /// <summary>
    /// Read lets through only six signs, so the last arm is "!=". A plain flag ends there and holds
    /// for any value but 0.
    /// </summary>
    public bool Holds(double[] values) =>
        Comparison switch
        {
            "<" => values[Parameter] < Limit,
            "<=" => values[Parameter] <= Limit,
            ">" => values[Parameter] > Limit,
            ">=" => values[Parameter] >= Limit,
            "==" => values[Parameter] == Limit,
            _ => values[Parameter] != Limit,
        };
}

/*
 * Applies one authored operation to a parameter and a float argument, and writes the outcome to a
 * second parameter. Act chooses a case by the types of both parameters, Apply calculates in
 * double, and Act narrows the result to the target's type.
 */
namespace Kiroa.StateMachine.Actions.Math;

using Kiroa.Engine;
using Kiroa.StateMachine.Parameters;

/// <summary>Works <c>argument</c> into one parameter and stores that in another, when both are floats or both are whole numbers.</summary>
public sealed class MathAction : LibraryAction
{
    [Authored, Parameter(AllowedType = ParameterAttribute.Type.ParameterReference)]
    private AbstractParameter source = new FloatParameter();

    [Authored]
    private Operation operation;

    [Authored]
    private FloatParameter argument = new();

    [Authored, Output]
    private AbstractParameter target = new FloatParameter();

    public enum Operation
    {
        Add,
        Subtract,
        Multiply,
        Divide,
        Max,
        Min,
    }

    protected override void Act()
    {
        // A missing parameter, a mixed float and int pair or another type matches no case, and the
        // target keeps its value.
        switch (source.Parameter.OrNull(), target.Parameter.OrNull())
        {
            case ({ Type: ParameterType.Float } from, { Type: ParameterType.Float } to):
                to.FloatValue = (float)Apply(from.FloatValue, argument.Value);
                break;
            case ({ Type: ParameterType.Int } from, { Type: ParameterType.Int } to):
                // The cast cuts the fraction towards zero after the operation: 7 divided by 2
                // stores 3, and -7 divided by 2 stores -3.
                to.IntValue = (int)Apply(from.IntValue, argument.Value);
                break;
        }
    }

    /// <summary>
    /// Double holds every int exactly, where float would turn 16777217 into 16777216. An operation
    /// outside the enum returns x unchanged.
    /// </summary>
    private double Apply(double x, double a) =>
        operation switch
        {
            Operation.Add => x + a,
            Operation.Subtract => x - a,
            Operation.Multiply => x * a,
            Operation.Divide => x / a,
            Operation.Max => double.Max(x, a),
            Operation.Min => double.Min(x, a),
            _ => x,
        };
}

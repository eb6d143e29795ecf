/*
 * Writes two authored lists of values to the animator, one on entering and one on leaving. The
 * hooks for single states and for a group of states all end in Apply, which writes the values and
 * can log them. The isStateMachine flag decides which pair of hooks is in charge: from the first
 * group entry on, the hooks for single states do nothing.
 */
namespace Kiroa.Animation.Animator.StateBehaviours;

using System.Globalization;
using Kiroa.Engine.Animation;

/// <summary>A parameter of the animator, and the value to give it.</summary>
[Authored]
public sealed class AnimatorParameter
{
    public string name = "";
    public AnimatorParameterType type;

    /// <summary>For authoring tools; the game does not read it.</summary>
    public bool altColor;

    /// <summary>A bool's value, or whether a trigger is set rather than reset.</summary>
    public bool enable;
    public int intValue;
    public float floatValue;
    private int hash;

    /// <summary>
    /// Hashed at the first read and then kept, so a name changed after that is not noticed. A value
    /// of 0 counts as not yet computed.
    /// </summary>
    public int Hash => hash != 0 ? hash : hash = NameHash.Of(name);
}

/// <summary>Sets parameters of the animator when its state, or its group of states, is entered and left.</summary>
public sealed class SetAnimatorParameter : AnimationStateBehaviourWrapper
{
    [Authored]
    private AnimatorParameter[] onEnterParameters = [];

    [Authored]
    private AnimatorParameter[] onExitParameters = [];

    [Authored]
    private bool log;

    [Authored]
    private string logName = "";

    private bool isStateMachine;

    public override void OnStateMachineEnter(Animator animator)
    {
        isStateMachine = true;
        Apply(onEnterParameters, animator, nameof(OnStateMachineEnter));
    }

    public override void OnStateMachineExit(Animator animator)
    {
        // The exit values are applied only if this behaviour has seen its group being entered.
        if (isStateMachine)
            Apply(onExitParameters, animator, nameof(OnStateMachineExit));
    }

    public override void OnStateEnter(Animator animator)
    {
        if (!isStateMachine)
            Apply(onEnterParameters, animator, nameof(OnStateEnter));
    }

    public override void OnStateExit(Animator animator)
    {
        if (!isStateMachine)
            Apply(onExitParameters, animator, nameof(OnStateExit));
    }

    private static string Describe(AnimatorParameter parameter) =>
        parameter.type switch
        {
            AnimatorParameterType.Float => Line("Float Parameter", parameter.name, parameter.floatValue),
            AnimatorParameterType.Int => Line("Int Parameter", parameter.name, parameter.intValue),
            AnimatorParameterType.Bool => Line("Bool Parameter", parameter.name, parameter.enable),
            AnimatorParameterType.Trigger => Line(
                parameter.enable ? "Trigger" : "Parameter",
                parameter.name,
                parameter.enable
            ),
            _ => "",
        };

    /// <summary>
    /// The invariant culture keeps the decimal point on every machine: a float named speed gives
    /// "Float Parameter - speed set to: 1.5".
    /// </summary>
    private static string Line(string kind, string name, object value) =>
        string.Create(CultureInfo.InvariantCulture, $"{kind} - {name} set to: {value}\n");

    private void Apply(AnimatorParameter[] parameters, Animator animator, string hook)
    {
        // Runs in list order, so the last entry wins when two name the same parameter. A type
        // without a case is skipped here and adds an empty text to the log.
        foreach (var parameter in parameters)
            switch (parameter.type)
            {
                case AnimatorParameterType.Float:
                    animator.SetFloat(parameter.Hash, parameter.floatValue);
                    break;
                case AnimatorParameterType.Int:
                    animator.SetInt(parameter.Hash, parameter.intValue);
                    break;
                // A trigger takes the same call as a bool, and enable says which way it goes.
                case AnimatorParameterType.Bool or AnimatorParameterType.Trigger:
                    animator.SetBool(parameter.Hash, parameter.enable);
                    break;
            }
        if (log)
            Log.Error($"{logName}: {hook}\n{string.Concat(parameters.Select(Describe))}");
    }
}

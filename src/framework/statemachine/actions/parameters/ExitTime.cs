/*
 * Fixes a deadline when the state is entered and compares the chosen clock with it on each
 * validation.
 */
using Kiroa.StateMachine.Parameters;

namespace Kiroa.StateMachine.Conditions;

/// <summary>Holds from <c>time</c> seconds after its state was entered.</summary>
public sealed class ExitTime : LibraryCondition
{
    [Authored]
    private FloatParameter time = 0;

    [Authored]
    private BoolParameter unscaled = true;

    /// <summary>
    /// A clock reading, not a duration: entering at 12 with a time of 3 stores 15. The unscaled
    /// slot must keep its value during the state, or two different clocks are compared.
    /// </summary>
    private float exitTime;

    private float Now => unscaled.Value ? Time.UnscaledElapsed : Time.Elapsed;

    public override void OnStateEntered() => exitTime = Now + time.Value;

    public override bool Validate() => Now >= exitTime;
}

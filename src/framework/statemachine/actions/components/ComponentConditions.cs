/*
 * Tests whether a script component is enabled or has delayed calls pending. Each Holds compares
 * the fact with an authored expectation, so one class serves for both the yes and the no.
 */
namespace Kiroa.StateMachine.Conditions.Component;

using Kiroa.Engine;

public sealed class IsEnabled : AbstractComponentCondition
{
    [Authored]
    private bool isEnabled = true;

    /// <summary>
    /// With isEnabled false, a disabled script gives false == false and the condition holds.
    /// </summary>
    protected override bool Holds(Component script) => script.Enabled == isEnabled;
}

/// <summary>Holds when whether any call is pending matches <c>isEnabled</c>.</summary>
public sealed class IsInvoking : AbstractComponentCondition
{
    [Authored]
    private bool isEnabled = true;

    protected override bool Holds(Component script) => script.HasPendingCall() == isEnabled;
}

public sealed class IsInvokingMethod : AbstractComponentCondition
{
    [Authored]
    private string methodName = "";

    [Authored]
    private bool isInvoking = true;

    protected override bool Holds(Component script) => script.HasPendingCall(methodName) == isInvoking;
}

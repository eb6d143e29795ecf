/*
 * Switches a script component on or off, and schedules or cancels delayed calls of its methods.
 * AbstractComponentAction resolves the script, and each Act passes the authored values on to it.
 */
namespace Kiroa.StateMachine.Actions.Component;

using Kiroa.Engine;
using Kiroa.StateMachine.Parameters;

public sealed class Enable : AbstractComponentAction
{
    [Authored]
    private BoolParameter enable = new();

    [Authored]
    protected override bool EveryFrame { get; set; }

    protected override void Act(Component script) => script.Enabled = enable.Value;
}

/// <summary>Has a method called after <c>time</c> seconds, even if the state has been left by then.</summary>
public sealed class Invoke : AbstractComponentAction
{
    /// <summary>
    /// The method is found by its name, so renaming it in the script breaks the link without a
    /// compile error.
    /// </summary>
    [Authored]
    private string methodName = "";

    [Authored]
    private FloatParameter time = new();

    [Authored]
    protected override bool EveryFrame { get; set; }

    /// <summary>
    /// With EveryFrame on, this schedules again in each frame and not just once per entry.
    /// </summary>
    protected override void Act(Component script) => script.CallLater(methodName, time.Value);
}

public sealed class InvokeRepeating : AbstractComponentAction
{
    [Authored]
    private string methodName = "";

    [Authored]
    private FloatParameter time = new();

    [Authored]
    private FloatParameter repeatRate = new();

    [Authored]
    protected override bool EveryFrame { get; set; }

    /// <summary>
    /// The third argument selects the repeating form. Nothing here ends the repetition when the
    /// state is left; CancelInvoke or CancelAllInvokes does that.
    /// </summary>
    protected override void Act(Component script) => script.CallLater(methodName, time.Value, repeatRate.Value);
}

public sealed class CancelInvoke : AbstractComponentAction
{
    [Authored]
    private string methodName = "";

    protected override void Act(Component script) => script.CancelCalls(methodName);
}

public sealed class CancelAllInvokes : AbstractComponentAction
{
    protected override void Act(Component script) => script.CancelCalls();
}

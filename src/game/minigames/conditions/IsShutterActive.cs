/*
 * Holds when the shutter's state equals the authored parameter; a missing shutter counts as
 * inactive, so it matches a parameter of false.
 */
using Kiroa.StateMachine.Parameters;
using Wendrel.UI.Dialogs;

namespace Wendrel.GameLogic.Minigames.StateMachine.Conditions.UI;

/// <summary>Asks whether the shutter is closed or closing.</summary>
public sealed class IsShutterActive : AbstractMinigameCondition
{
    [Authored]
    private BoolParameter transitionOnActive = new();

    public override bool Validate() =>
        transitionOnActive.Value == (ShutterMask.Instance.OrNull() is { IsHiding: false });
}

using Kiroa.StateMachine.Parameters;
using Wendrel.GameLogic.Player;

namespace Wendrel.GameLogic.Minigames.StateMachine.Actions.Player;

/// <summary>Pays the player a positive amount, and charges any other. <c>result</c> tells whether that worked.</summary>
public sealed class ChangeBalance : AbstractAction
{
    [Authored]
    private IntParameter amount = new();

    [Authored]
    private Currency currency = Currency.BluePrints;

    [Authored, Output]
    private BoolParameter result = new();

    public override void OnStateEnter()
    {
        var change = amount.Value;
        if (change > 0)
            LocalPlayer.Instance.AddCredits(currency, change);
        result.Value = change > 0 || LocalPlayer.Instance.RemoveCredits(currency, -change);
    }
}

using Kiroa.AssetVerifier.Attributes;
using Kiroa.Attributes;
using Kiroa.Database;
using Kiroa.Engine.Widgets;
using Kiroa.StateMachine;
using Wendrel.GameLogic.Minigames.StateMachine;
using Wendrel.GameLogic.Minigames.StateMachine.States;
using Wendrel.GameLogic.Minigames.StateMachine.Transitions;

namespace Wendrel.GameLogic.Minigames;

/// <summary>The graph of one flow of the game: a run, a feeding or an upgrade. Running ones are told apart by id.</summary>
public sealed class MinigameSettings : StateMachineController, IIdAsset
{
    public static readonly string InvalidId = null!;

    [Authored, Guid, VerifyNotNullOrEmpty]
    private string id = InvalidId;

    public override string Id => id;

    [Authored, Preview]
    public Sprite? Image { get; private set; }

    public MinigameStateMachine? MinigameStateMachine => Graph as MinigameStateMachine;
    public override GraphKinds Kinds => GraphKinds.Of<MinigameStateMachine, MinigameState, MinigameTransition>();
}

using Kiroa;
using Wendrel.UI.Dialogs;

namespace Wendrel.GameLogic.Runner.Agents;

/// <summary>Steers the player's vehicle by swipes and keys: sideways swaps the lane, up or down boosts.</summary>
public sealed class InputManager
{
    private readonly List<AbstractInputModule> inputModules = [];

    public void Initialize()
    {
        inputModules.AddRange(new GestureInputModule(), new KeyboardInputModule());
        foreach (var module in inputModules)
            module.OnInputDetected += HandleInputDetected;
    }

    public void TickInputModule()
    {
        foreach (var module in inputModules)
            module.Tick();
    }

    public void ShutDown()
    {
        foreach (var module in inputModules)
        {
            module.OnInputDetected -= HandleInputDetected;
            module.ShutDown();
        }
        inputModules.Clear();
    }

    public void HandleInputDetected(InputDirection direction)
    {
        // A lesson that asks for this move gives the run back first.
        RunnerTutorialDialog.Instance.OrNull()?.Answer(direction);
        if (RunnerManager.Instance is not { IsPaused: false, PlayerController: { } player })
            return;
        if (direction is InputDirection.Up or InputDirection.Down)
            player.Boost();
        else if (direction is InputDirection.Left or InputDirection.Right)
            player.SwapLane(direction, force: false);
        else
            Log.Error("No input direction given to input handling");
    }
}

/// <summary>Has the runner's keys read in every frame.</summary>
public sealed class RunnerInputSystem : CachedComponent
{
    protected override void OnFrame() => RunnerManager.Instance.TickInputModule();
}

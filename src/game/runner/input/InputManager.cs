using Kiroa;
using Wendrel.UI.Dialogs;

namespace Wendrel.GameLogic.Runner.Agents;

/// <summary>Steers the player's vehicle by swipes and keys: sideways swaps the lane, up or down boosts.</summary>
public sealed class InputManager
{
    private readonly List<(AbstractInputModule Module, Action<InputDirection> Handler)> inputModules = [];

    public void Initialize()
    {
        foreach (var module in (AbstractInputModule[])[new GestureInputModule(), new KeyboardInputModule()])
        {
            inputModules.Add((module, direction => HandleInputDetected(direction, module.BegunInFrame)));
            module.OnInputDetected += inputModules[^1].Handler;
        }
    }

    public void TickInputModule()
    {
        foreach (var (module, _) in inputModules)
            module.Tick();
    }

    public void ShutDown()
    {
        foreach (var (module, handler) in inputModules)
        {
            module.OnInputDetected -= handler;
            module.ShutDown();
        }
        inputModules.Clear();
    }

    /// <param name="begunInFrame">The frame of the key's press or the swipe's touch; by default this one.</param>
    public void HandleInputDetected(InputDirection direction, int? begunInFrame = null)
    {
        var begun = begunInFrame ?? Time.FrameCount;
        // A lesson that asks for this move gives the run back first, and one that keeps a move begun before it lets it
        // go on in the pause.
        var lesson = RunnerTutorialDialog.Instance.OrNull();
        lesson?.Answer(direction, begun);
        if (RunnerManager.Instance is not { PlayerController: { } player } runner)
            return;
        if (runner.IsPaused && lesson?.KeepsMoveBegunBefore(direction, begun) != true)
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

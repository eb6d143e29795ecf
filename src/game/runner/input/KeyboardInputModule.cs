namespace Wendrel.GameLogic.Runner.Agents;

using Input = Kiroa.Engine.Input;

/// <summary>W, A, S, D and the arrow keys: at most one direction in a frame.</summary>
public sealed class KeyboardInputModule : AbstractInputModule
{
    public override void Tick()
    {
        if (WasPressed(Key.W, Key.UpArrow))
            DetectInput(InputDirection.Up);
        else if (WasPressed(Key.D, Key.RightArrow))
            DetectInput(InputDirection.Right);
        else if (WasPressed(Key.S, Key.DownArrow))
            DetectInput(InputDirection.Down);
        else if (WasPressed(Key.A, Key.LeftArrow))
            DetectInput(InputDirection.Left);
    }

    private static bool WasPressed(Key letter, Key arrow) => Input.WasPressed(letter) || Input.WasPressed(arrow);
}

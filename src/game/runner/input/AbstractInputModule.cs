namespace Wendrel.GameLogic.Runner.Agents;

/// <summary>Turns one kind of raw input into directions.</summary>
public abstract class AbstractInputModule
{
    public event Action<InputDirection>? OnInputDetected;

    public void DetectInput(InputDirection direction) => OnInputDetected?.Invoke(direction);

    public virtual void Tick() { }

    public virtual void ShutDown() { }
}

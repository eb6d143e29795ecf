namespace Wendrel.GameLogic.Runner.Agents;

/// <summary>Turns one kind of raw input into directions.</summary>
public abstract class AbstractInputModule
{
    public event Action<InputDirection>? OnInputDetected;

    /// <summary>The frame in which the move detected last was begun: that of a key's press, or a swipe's touch.</summary>
    public int BegunInFrame { get; private set; }

    /// <summary>Tells of a move begun in this frame.</summary>
    public void DetectInput(InputDirection direction) => DetectInput(direction, Time.FrameCount);

    public void DetectInput(InputDirection direction, int begunInFrame)
    {
        BegunInFrame = begunInFrame;
        OnInputDetected?.Invoke(direction);
    }

    public virtual void Tick() { }

    public virtual void ShutDown() { }
}

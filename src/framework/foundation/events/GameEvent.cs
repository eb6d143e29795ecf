namespace Kiroa.EventSystems;

/// <summary>An event of the bus. Events are pooled, so a listener must not keep one.</summary>
public interface IEvent : IPoolObject;

/// <summary>The base of every event class, which resets its own properties when it goes back to its pool.</summary>
public abstract class GameEvent : IEvent
{
    public virtual void OnReturnedToPool() { }
}

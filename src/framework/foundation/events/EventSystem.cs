namespace Kiroa.EventSystems;

/// <summary>Publish and subscribe, keyed by the exact class of the event.</summary>
public sealed class EventSystem : AbstractSingleton<EventSystem>
{
    private readonly Dictionary<Type, Listeners> delegates = [];

    public delegate void EventDelegate<T>(T e);

    public void AddListener<T>(EventDelegate<T> del)
        where T : IEvent
    {
        if (!delegates.TryGetValue(typeof(T), out var listeners))
            delegates[typeof(T)] = listeners = new Listeners<T>();
        ((Listeners<T>)listeners).All += del;
    }

    public void RemoveListener<T>(EventDelegate<T> del)
        where T : IEvent
    {
        if (delegates.GetValueOrDefault(typeof(T)) is Listeners<T> listeners && (listeners.All -= del) is null)
            delegates.Remove(typeof(T));
    }

    /// <summary>Calls the listeners in the order in which they subscribed, then returns the event to its pool.</summary>
    public void SendEvent(IEvent e)
    {
        delegates.GetValueOrDefault(e.GetType())?.Call(e);
        ObjectPoolManager.ReturnObject(e);
    }

    private abstract class Listeners
    {
        public abstract void Call(IEvent e);
    }

    private sealed class Listeners<T> : Listeners
    {
        public EventDelegate<T>? All;

        public override void Call(IEvent e) => All?.Invoke((T)e);
    }
}

/// <summary>Sends an event in one step.</summary>
public static class EventSystemExtensions
{
    /// <summary>Takes an event from its pool, lets the initializer fill it, and sends it.</summary>
    public static void SendEvent<T>(this EventSystem es, Action<T>? initializer = null)
        where T : class, IEvent, new() => es.SendEvent(ObjectPoolManager.CreateObject(initializer));
}

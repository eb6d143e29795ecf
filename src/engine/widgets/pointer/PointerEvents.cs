namespace Kiroa.Engine.Widgets;

/// <summary>Delivers pointer events to the components that handle them.</summary>
public static class PointerEvents
{
    /// <summary>The nearest object, from this one upwards, with an enabled handler of a kind.</summary>
    public static SceneObject? FindHandler<T>(SceneObject? target)
        where T : class
    {
        for (target = target.OrNull(); target is not null; target = target.Transform.Parent?.SceneObject)
        for (var i = 0; i < target.Components.Count; i++)
            if (target.Components[i] is T and Component { IsActiveAndEnabled: true })
                return target;
        return null;
    }

    /// <summary>Calls the object's enabled handlers of a kind. An exception in one is logged.</summary>
    public static void Send<T>(SceneObject? target, PointerEventData? data, Action<T, PointerEventData> call)
        where T : class
    {
        if (!target.Exists())
            return;
        using var handlers = new Snapshot<T>();
        target
            .GetComponents(handlers.Items)
            .RemoveAll(static handler => handler is not Component { IsActiveAndEnabled: true });
        foreach (var handler in handlers)
            try
            {
                call(handler, data!);
            }
            catch (Exception error)
            {
                Log.Exception(error, target);
            }
    }

    /// <summary>Sends an event to the nearest object that handles it, and says which that was.</summary>
    public static SceneObject? SendUpwards<T>(
        SceneObject? target,
        PointerEventData data,
        Action<T, PointerEventData> call
    )
        where T : class
    {
        var handler = FindHandler<T>(target);
        Send(handler, data, call);
        return handler;
    }
}

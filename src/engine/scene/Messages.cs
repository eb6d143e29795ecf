namespace Kiroa.Engine;

/// <summary>
/// Named messages: calls of a method, public or not, with one argument or none, on whichever components have it. They
/// reach disabled components and inactive objects too, once the creation hook has run. Each tells whether any did.
/// </summary>
public static class Messages
{
    extension(SceneObject target)
    {
        public bool SendMessage(
            string message,
            object? argument = null,
            MessageOptions options = MessageOptions.DontRequireReceiver
        )
        {
            using var receivers = new Snapshot<Component>();
            return Deliver(target.GetComponents(receivers.Items), message, argument) || Miss(target, message, options);
        }

        /// <summary>Sends to the object and everything below it, as the tree is when the call begins.</summary>
        public bool BroadcastMessage(
            string message,
            object? argument = null,
            MessageOptions options = MessageOptions.DontRequireReceiver
        )
        {
            using var receivers = target.Tree();
            return Deliver(receivers.Items, message, argument) || Miss(target, message, options);
        }

        public bool SendMessageUpwards(
            string message,
            object? argument = null,
            MessageOptions options = MessageOptions.DontRequireReceiver
        )
        {
            using var receivers = new Snapshot<Component>();
            for (var level = target.Transform; level is not null; level = level.Parent)
                level.SceneObject.GetComponents(receivers.Items);
            return Deliver(receivers.Items, message, argument) || Miss(target, message, options);
        }

        /// <summary>
        /// Runs a service's hook on the object's components that implement its interface, logging what they throw.
        /// With a static lambda it allocates nothing.
        /// </summary>
        public bool Dispatch<THandler, TArgument>(
            TArgument argument,
            Action<THandler, TArgument> hook,
            bool includeDisabled = false
        )
            where THandler : class
        {
            using var handlers = new Snapshot<THandler>();
            var isHandled = false;
            foreach (var handler in target.GetComponents(handlers.Items))
            {
                var component = (Component)(object)handler;
                if (includeDisabled ? !component.IsCreated || component.IsDestroyed : !component.IsActiveAndEnabled)
                    continue;
                isHandled = true;
                try
                {
                    hook(handler, argument);
                }
                catch (Exception error)
                {
                    Log.Exception(error, component);
                }
            }
            return isHandled;
        }
    }

    /// <summary>Calls the method of that name on one component.</summary>
    public static bool Receive(this Component receiver, string message, object? argument = null)
    {
        if (receiver.IsDestroyed || receiver.Kind.FindHandler(message, argument) is not { } handler)
            return false;
        try
        {
            _ = handler.Parameter is null ? handler.Method.Invoke(receiver) : handler.Method.Invoke(receiver, argument);
        }
        catch (Exception error)
        {
            Log.Exception(error, receiver);
        }
        return true;
    }

    private static bool Miss(SceneObject target, string message, MessageOptions options)
    {
        if (options == MessageOptions.RequireReceiver)
            Log.Error($"The message \"{message}\" has no receiver.", target);
        return false;
    }

    private static bool Deliver(List<Component> receivers, string message, object? argument)
    {
        var isHandled = false;
        foreach (var receiver in receivers)
            isHandled |= receiver.IsCreated && receiver.Receive(message, argument);
        return isHandled;
    }
}

/// <summary>Whether a message that nobody handles is an error.</summary>
public enum MessageOptions
{
    RequireReceiver,
    DontRequireReceiver,
}

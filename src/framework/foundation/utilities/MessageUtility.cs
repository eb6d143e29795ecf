/*
 * Hands each message on to the receiver's own method of the same name and keeps no state.
 */
namespace Kiroa.Utilities;

/// <summary>Routes named messages to scene objects through one place.</summary>
public static class MessageUtility
{
    public static bool CanSendMessage => true;

    /// <summary>
    /// Without this overload, options given in third place would be boxed into the object
    /// parameter, sent as the message's argument, and leave RequireReceiver in force.
    /// </summary>
    public static void SendMessage(SceneObject receiver, string message, MessageOptions options) =>
        SendMessage(receiver, message, null, options);

    public static void SendMessage(
        SceneObject receiver,
        string message,
        object? argument = null,
        MessageOptions options = MessageOptions.RequireReceiver
    ) => receiver.SendMessage(message, argument, options);

    /// <summary>
    /// Exists for the same reason as its SendMessage twin.
    /// </summary>
    public static void BroadcastMessage(SceneObject receiver, string message, MessageOptions options) =>
        BroadcastMessage(receiver, message, null, options);

    public static void BroadcastMessage(
        SceneObject receiver,
        string message,
        object? argument = null,
        MessageOptions options = MessageOptions.RequireReceiver
    ) => receiver.BroadcastMessage(message, argument, options);
}

/*
 * Actions that call a named method on a scene object, on it and its ancestors, or on it and its
 * descendants. MessageAction picks the argument and checks the name, then calls the delegate that
 * its subclass gave the constructor; the subclasses differ in that delegate alone.
 */
namespace Kiroa.StateMachine.Actions.SceneObject;

using Kiroa.StateMachine.Parameters;
using SceneObject = Kiroa.Engine.SceneObject;

/// <summary>Sends a named message with the argument that <c>parameterType</c> picks. Any other type sends nothing.</summary>
public abstract class MessageAction(Func<SceneObject, string, object?, bool> send) : AbstractSceneObjectAction
{
    [Authored]
    private StringParameter message = new();

    [Authored]
    private ParameterType parameterType;

    [Authored]
    private FloatParameter floatParameter = new();

    [Authored]
    private IntParameter intParameter = new();

    [Authored]
    private StringParameter stringParameter = new();

    [Authored]
    private BoolParameter boolParameter = new();

    [Authored]
    private ObjectParameter objectParameter = new();

    [Authored]
    private ObjectParameter sceneObjectParameter = new();

    [Authored]
    private InstanceParameter instanceParameter = new();

    protected sealed override void Act(SceneObject target)
    {
        // Only the parameter of the chosen type is read; the others may stay empty. The discard is
        // there because a switch expression needs a target, and it also drops the result of send,
        // so a failed send goes unreported.
        _ = parameterType switch
        {
            ParameterType.Float => Send(floatParameter.Value),
            ParameterType.Int => Send(intParameter.Value),
            ParameterType.Bool => Send(boolParameter.Value),
            ParameterType.String => Send(stringParameter.Value),
            ParameterType.Object => Send(objectParameter.Value),
            ParameterType.SceneObject => Send(sceneObjectParameter.Value),
            ParameterType.Instance => Send(instanceParameter.Value),
            _ => false,
        };

        // A null name stops the send, but an empty one passes the pattern. With the name "Hit",
        // type Int and value 5, the call is send(target, "Hit", 5), with the number boxed as an
        // object.
        bool Send(object? argument) => message.Value is { } name && send(target, name, argument);
    }
}

public sealed class SendMessage() : MessageAction((target, name, argument) => target.SendMessage(name, argument));

public sealed class SendMessageUpwards()
    : MessageAction((target, name, argument) => target.SendMessageUpwards(name, argument));

public sealed class BroadcastMessage()
    : MessageAction((target, name, argument) => target.BroadcastMessage(name, argument));

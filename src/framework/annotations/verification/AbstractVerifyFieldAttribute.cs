namespace Kiroa.AssetVerifier.Attributes;

/// <summary>States what a valid value of an authored member is. The content check tests it; the game never does.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public abstract class AbstractVerifyFieldAttribute : Attribute
{
    /// <summary>One finding, and the object that it is about.</summary>
    public readonly record struct Message(string message, MessageSeverity severity, EngineObject? context = null);

    private MessageSeverity serverity = MessageSeverity.Error;

    /// <summary>The severity with which an invalid value is reported.</summary>
    public MessageSeverity Serverity
    {
        get => serverity;
        set => serverity = value;
    }

    /// <summary>Whether the value passes. When it does not, one message is added.</summary>
    public abstract bool Verify(object? value, ICollection<Message> messages);

    protected static bool IsMissing(object? value) => value is null or EngineObject { IsDestroyed: true };

    protected bool Require(bool isValid, string complaint, ICollection<Message> messages)
    {
        if (!isValid)
            messages.Add(new(complaint, Serverity));
        return isValid;
    }

    protected static bool Misused(string complaint, ICollection<Message> messages)
    {
        messages.Add(new(complaint, MessageSeverity.Internal));
        return false;
    }
}

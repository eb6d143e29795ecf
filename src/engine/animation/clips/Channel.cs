namespace Kiroa.Engine.Animation;

/// <summary>One animated property of one live object, and the value that the clips are mixing for it.</summary>
internal sealed class Channel
{
    private readonly Component owner;
    private Vector4 below;
    private bool isKeyed;
    private bool wasKeyed;

    public Channel(Component owner, AnimatedProperty property)
    {
        (this.owner, Property) = (owner, property);
        Value = below = Rest = property.Get(owner);
    }

    public AnimatedProperty Property { get; }

    /// <summary>How the object was when it was first bound.</summary>
    public Vector4 Rest { get; }

    public Vector4 Value { get; private set; }

    /// <summary>What the object has now.</summary>
    public Vector4 Actual => owner.Exists() ? Property.Get(owner) : Rest;

    public void Clear() => (Value, below, isKeyed) = (Rest, Rest, false);

    /// <summary>Lets a clip have its share. What the weights of a layer leave over stays with the layers below.</summary>
    public void Blend(Vector4 value, float weight)
    {
        Value += (Property.Near(value, Value) - below) * weight;
        isKeyed = true;
    }

    /// <summary>Adds a clip's departure from rest to what is there.</summary>
    public void Add(Vector4 value, float weight)
    {
        Value = Property.Between(Value, Property.Changed(Value, Property.Change(Rest, value)), weight);
        isKeyed = true;
    }

    public void Force(Vector4 value) => (Value, isKeyed) = (value, true);

    public void EndLayer() =>
        below = Value = Property.Kind == ValueKind.Rotation ? Value.AsQuaternion().Normalized.AsVector4() : Value;

    /// <summary>A property that no clip keys goes back to rest once, and is then free for others to set.</summary>
    public void Apply()
    {
        if ((isKeyed || wasKeyed) && owner.Exists())
            Property.Set(owner, Value);
        wasKeyed = isKeyed;
    }
}

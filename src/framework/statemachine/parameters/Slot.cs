namespace Kiroa.StateMachine.Parameters;

/// <summary>A slot of one kind of value. A write reaches the parameter that it is bound to, and is otherwise dropped.</summary>
public abstract class Slot<T> : AbstractParameter
{
    public T Value
    {
        get => Source is { } source ? Read(source) : Fallback;
        set
        {
            if (Source is { } source)
                Write(source, value);
        }
    }

    protected virtual SerializedParameter? Source => Parameter.OrNull();
    protected virtual T Fallback => default!;

    public static implicit operator T(Slot<T> slot) => slot.Value;

    public override string ToString() => Value?.ToString() ?? "";

    protected abstract T Read(SerializedParameter source);

    protected abstract void Write(SerializedParameter source, T value);
}

/// <summary>A slot that can hold a constant of its own.</summary>
public abstract class ValueSlot<T>(T constant) : Slot<T>
{
    [Authored]
    private T value = constant;

    protected sealed override SerializedParameter? Source => IsConstant ? null : base.Source;
    protected sealed override T Fallback => value;
}

/// <summary>Makes empty slots for code that knows only the type of their value.</summary>
public static class Slot
{
    public static Slot<T> Of<T>() => Enum.GetValues<ParameterType>().Select(Of).OfType<Slot<T>>().First();

    public static AbstractParameter Of(ParameterType type) =>
        type switch
        {
            ParameterType.Float => new FloatParameter(),
            ParameterType.Int => new IntParameter(),
            ParameterType.Bool => new BoolParameter(),
            ParameterType.Trigger => new TriggerParameter(),
            ParameterType.String => new StringParameter(),
            ParameterType.Vector2 => new Vector2Parameter(),
            ParameterType.Vector3 => new Vector3Parameter(),
            ParameterType.Quaternion => new QuaternionParameter(),
            ParameterType.Color => new ColorParameter(),
            ParameterType.Object => new ObjectParameter(),
            ParameterType.SceneObject => new SceneObjectParameter(),
            ParameterType.Instance => new InstanceParameter(),
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };
}

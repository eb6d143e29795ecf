namespace Kiroa.StateMachine.Parameters;

/// <summary>A slot: an input or output of an action or condition, either a constant or one of the machine's parameters.</summary>
public abstract class AbstractParameter
{
    [Authored]
    public SerializedParameter? Parameter { get; set; }

    [Authored]
    public bool IsConstant { get; protected set; } = true;

    /// <summary>Whether the slot refers to a parameter that still exists.</summary>
    public bool IsBound => Parameter.Exists();

    /// <summary>Whether the slot gives a value of the author's choosing, and was not left open with a bare <c>$</c>.</summary>
    public bool IsSet => IsConstant || IsBound;

    /// <summary>Makes the slot read and write a parameter; with none it is left open.</summary>
    public AbstractParameter BoundTo(SerializedParameter? parameter)
    {
        (Parameter, IsConstant) = (parameter, false);
        return this;
    }

    /// <summary>Whether a parameter of that type holds what this slot reads and writes.</summary>
    public abstract bool Accepts(ParameterType type);

    public override string? ToString() => IsBound && !IsConstant ? Parameter!.ToString() : base.ToString();
}

/*
 * Ties each kind of slot to one value property of SerializedParameter. Slot<T>.Value picks the
 * bound parameter and calls Read or Write here; without one, a ValueSlot gives its own constant
 * and drops writes. Accepts names the parameter types that fit, and some slots accept two because
 * those types share a property. The parameterless constructors serve Slot.Of, which makes an empty
 * slot from a type alone.
 */
namespace Kiroa.StateMachine.Parameters;

/// <summary>A slot for a truth value; it can also set and read a trigger.</summary>
public sealed class BoolParameter(bool constant) : ValueSlot<bool>(constant)
{
    /// <summary>
    /// Slot.Of&lt;bool&gt; yields this class and not TriggerParameter, though both are
    /// Slot&lt;bool&gt;: it takes the first match in enum order, and Bool stands before Trigger.
    /// </summary>
    public BoolParameter()
        : this(false) { }

    /// <summary>
    /// Makes a new slot. Assigning true to a field of this type therefore replaces the slot and its
    /// binding; to write to the bound parameter, set Value. The same holds for the conversions into
    /// the other slots.
    /// </summary>
    public static implicit operator BoolParameter(bool value) => new(value);

    /// <summary>
    /// A trigger keeps its state in BoolValue too, so Read and Write need no separate case for it.
    /// </summary>
    public override bool Accepts(ParameterType type) => type is ParameterType.Bool or ParameterType.Trigger;

    protected override bool Read(SerializedParameter source) => source.BoolValue;

    protected override void Write(SerializedParameter source, bool value) => source.BoolValue = value;
}

/// <summary>A slot for a whole number.</summary>
public sealed class IntParameter(int constant) : ValueSlot<int>(constant)
{
    public IntParameter()
        : this(0) { }

    public static implicit operator IntParameter(int value) => new(value);

    /// <summary>
    /// The cast cuts the fraction off towards zero, so 2.9 becomes 2 and -2.9 becomes -2. Being
    /// implicit, it loses the fraction with no sign of it at the place of use.
    /// </summary>
    public static implicit operator IntParameter(float value) => new((int)value);

    /// <summary>
    /// Read and Write do not check the type again. On a parameter of type Float this slot would use
    /// IntValue, which writes to FloatValue never change.
    /// </summary>
    public override bool Accepts(ParameterType type) => type is ParameterType.Int;

    protected override int Read(SerializedParameter source) => source.IntValue;

    protected override void Write(SerializedParameter source, int value) => source.IntValue = value;
}

/// <summary>A slot for a number.</summary>
public sealed class FloatParameter(float constant) : ValueSlot<float>(constant)
{
    public FloatParameter()
        : this(0) { }

    public static implicit operator FloatParameter(float value) => new(value);

    /// <summary>
    /// A float holds whole numbers exactly only up to 16,777,216; beyond that the constant may be
    /// rounded, as 16,777,217 is to 16,777,216.
    /// </summary>
    public static implicit operator FloatParameter(int value) => new(value);

    /// <summary>
    /// Converts the current value, bound or constant, and cuts it towards zero: 2.9 gives 2. It is
    /// explicit because the fraction is lost.
    /// </summary>
    public static explicit operator int(FloatParameter slot) => (int)slot.Value;

    public override bool Accepts(ParameterType type) => type is ParameterType.Float;

    protected override float Read(SerializedParameter source) => source.FloatValue;

    protected override void Write(SerializedParameter source, float value) => source.FloatValue = value;
}

/// <summary>A slot for a text.</summary>
public sealed class StringParameter(string? constant) : ValueSlot<string?>(constant)
{
    /// <summary>
    /// An empty slot reads as null, which ToString shows as an empty text.
    /// </summary>
    public StringParameter()
        : this(null) { }

    public static implicit operator StringParameter(string? value) => new(value);

    public override bool Accepts(ParameterType type) => type is ParameterType.String;

    protected override string? Read(SerializedParameter source) => source.StringValue;

    /// <summary>
    /// Writing null does not make the parameter read as null: it clears the override, and the next
    /// Read returns the default text.
    /// </summary>
    protected override void Write(SerializedParameter source, string? value) => source.StringValue = value;
}

/// <summary>A slot for a 2-vector.</summary>
public sealed class Vector2Parameter(Vector2 constant) : ValueSlot<Vector2>(constant)
{
    public Vector2Parameter()
        : this(Vector2.Zero) { }

    public static implicit operator Vector2Parameter(Vector2 value) => new(value);

    public override bool Accepts(ParameterType type) => type is ParameterType.Vector2;

    protected override Vector2 Read(SerializedParameter source) => source.Vector2Value;

    protected override void Write(SerializedParameter source, Vector2 value) => source.Vector2Value = value;
}

/// <summary>A slot for a 3-vector.</summary>
public sealed class Vector3Parameter(Vector3 constant) : ValueSlot<Vector3>(constant)
{
    public Vector3Parameter()
        : this(Vector3.Zero) { }

    public static implicit operator Vector3Parameter(Vector3 value) => new(value);

    public override bool Accepts(ParameterType type) => type is ParameterType.Vector3;

    protected override Vector3 Read(SerializedParameter source) => source.Vector3Value;

    protected override void Write(SerializedParameter source, Vector3 value) => source.Vector3Value = value;
}

/// <summary>A slot for a rotation.</summary>
public sealed class QuaternionParameter(Quaternion constant) : ValueSlot<Quaternion>(constant)
{
    /// <summary>
    /// Identity is the rotation that turns nothing; the default of the struct would be all zeros,
    /// which is no rotation.
    /// </summary>
    public QuaternionParameter()
        : this(Quaternion.Identity) { }

    public static implicit operator QuaternionParameter(Quaternion value) => new(value);

    public override bool Accepts(ParameterType type) => type is ParameterType.Quaternion;

    protected override Quaternion Read(SerializedParameter source) => source.QuaternionValue;

    protected override void Write(SerializedParameter source, Quaternion value) => source.QuaternionValue = value;
}

/// <summary>A slot for a colour.</summary>
public sealed class ColorParameter(Color constant) : ValueSlot<Color>(constant)
{
    /// <summary>
    /// Black matches the default colour of a new SerializedParameter, so an empty slot and an
    /// untouched parameter read alike.
    /// </summary>
    public ColorParameter()
        : this(Color.Black) { }

    public static implicit operator ColorParameter(Color value) => new(value);

    public override bool Accepts(ParameterType type) => type is ParameterType.Color;

    protected override Color Read(SerializedParameter source) => source.ColorValue;

    protected override void Write(SerializedParameter source, Color value) => source.ColorValue = value;
}

/// <summary>A slot for any engine object.</summary>
public sealed class ObjectParameter(EngineObject? constant) : ValueSlot<EngineObject?>(constant)
{
    public ObjectParameter()
        : this(null) { }

    public static implicit operator ObjectParameter(EngineObject? value) => new(value);

    /// <summary>
    /// Both types are stored in ObjectValue, and a scene object is an engine object, so either can
    /// be read without a check.
    /// </summary>
    public override bool Accepts(ParameterType type) => type is ParameterType.Object or ParameterType.SceneObject;

    protected override EngineObject? Read(SerializedParameter source) => source.ObjectValue;

    protected override void Write(SerializedParameter source, EngineObject? value) => source.ObjectValue = value;
}

/// <summary>A slot for a scene object; any other object reads as none.</summary>
public sealed class SceneObjectParameter(SceneObject? constant) : ValueSlot<SceneObject?>(constant)
{
    public SceneObjectParameter()
        : this(null) { }

    public static implicit operator SceneObjectParameter(SceneObject? value) => new(value);

    /// <summary>
    /// Takes Object too, since such a parameter may hold a scene object at run time; Read sorts out
    /// the rest.
    /// </summary>
    public override bool Accepts(ParameterType type) => type is ParameterType.Object or ParameterType.SceneObject;

    /// <summary>
    /// The cast with "as" gives null for an asset or a component instead of throwing, so null can
    /// mean either "nothing set" or "another kind of object".
    /// </summary>
    protected override SceneObject? Read(SerializedParameter source) => source.ObjectValue as SceneObject;

    /// <summary>
    /// Null clears the override, after which the parameter's default object is read again.
    /// </summary>
    protected override void Write(SerializedParameter source, SceneObject? value) => source.ObjectValue = value;
}

/// <summary>A slot for any object of the running game. It has no constant: unbound, it reads as none.</summary>
public sealed class InstanceParameter : Slot<object?>
{
    public override bool Accepts(ParameterType type) => type is ParameterType.Instance;

    /// <summary>
    /// Read it through Value. C# ignores the inherited conversion to T when T is object, so
    /// assigning the slot to an object variable stores the slot itself.
    /// </summary>
    protected override object? Read(SerializedParameter source) => source.InstanceValue;

    protected override void Write(SerializedParameter source, object? value) => source.InstanceValue = value;
}

/// <summary>A slot for a trigger, which writing true fires. It has no constant: unbound, it reads as false.</summary>
public sealed class TriggerParameter : Slot<bool>
{
    /// <summary>
    /// There is no constant to choose here. Slot&lt;T&gt; looks only at the bound parameter, so the
    /// flag does not alter what Value does.
    /// </summary>
    public TriggerParameter() => IsConstant = false;

    /// <summary>
    /// The mirror of BoolParameter.Accepts: a plain bool can be fired as well, since both use
    /// BoolValue.
    /// </summary>
    public override bool Accepts(ParameterType type) => type is ParameterType.Trigger or ParameterType.Bool;

    protected override bool Read(SerializedParameter source) => source.BoolValue;

    /// <summary>
    /// Writing false takes back a trigger that is still set. Writing true only sets the flag; this
    /// slot does not reset it.
    /// </summary>
    protected override void Write(SerializedParameter source, bool value) => source.BoolValue = value;
}

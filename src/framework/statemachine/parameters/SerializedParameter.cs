/*
 * Layers a value set at run time over an authored default, for each kind of value that a parameter
 * can hold. A value getter returns the override if there is one and the default otherwise; a value
 * setter touches only the override, so the authored data stays as it was. The interface's name,
 * the hash, the type and the defaults can be read, but setting them throws. Declare builds a
 * parameter in code, Instantiate copies one, and InitializeFromRecord puts saved values back as
 * overrides.
 */
using Kiroa.Exceptions;
using Kiroa.Graphs;

namespace Kiroa.StateMachine.Parameters;

/// <inheritdoc cref="IStateMachineParameter"/>
public sealed class SerializedParameter : AbstractGraphObject, IStateMachineParameter
{
    /// <summary>
    /// Worked out from the name in OnEnable while it is 0; any other value is kept.
    /// </summary>
    [Authored]
    private int hash;

    [Authored]
    private ParameterType type = ParameterType.Bool;

    [Authored]
    private bool defaultBoolValue;

    [Authored]
    private int defaultIntValue;

    [Authored]
    private float defaultFloatValue;

    [Authored]
    private string defaultStringValue = "";

    [Authored]
    private Vector2 defaultVector2Value;

    [Authored]
    private Vector3 defaultVector3Value;

    [Authored]
    private Quaternion defaultQuaternionValue = Quaternion.Identity;

    [Authored]
    private Color defaultColorValue = Color.Black;

    [Authored]
    private EngineObject? defaultObjectValue;

    /// <summary>
    /// Null until SetController is called, and Controller is null as long.
    /// </summary>
    private StateMachineController? controller;
    /// <summary>
    /// Null means "not set", which differs from a set false: with a default of true, writing false
    /// makes BoolValue read false. The other nullable fields work the same way, so a written 0 also
    /// hides its default.
    /// </summary>
    private bool? boolValue;
    private int? intValue;
    private float? floatValue;
    private Vector2? vector2Value;
    private Vector3? vector3Value;
    private Quaternion? quaternionValue;
    private Color? colorValue;

    public override IGraphController? Controller => controller;

    [Authored]
    public bool Hidden { get; private set; }

    /// <summary>
    /// Through the interface the name is read-only; Declare sets the Name of the class itself.
    /// </summary>
    string IStateMachineParameter.Name
    {
        get => Name;
        set => throw new EditorOnlyException();
    }
    public int Hash
    {
        get => hash;
        set => throw new EditorOnlyException();
    }
    public ParameterType Type
    {
        get => type;
        set => throw new EditorOnlyException();
    }
    public bool DefaultBoolValue
    {
        get => defaultBoolValue;
        set => throw new EditorOnlyException();
    }
    public int DefaultIntValue
    {
        get => defaultIntValue;
        set => throw new EditorOnlyException();
    }
    public float DefaultFloatValue
    {
        get => defaultFloatValue;
        set => throw new EditorOnlyException();
    }
    public string DefaultStringValue
    {
        get => defaultStringValue;
        set => throw new EditorOnlyException();
    }
    public Vector2 DefaultVector2Value
    {
        get => defaultVector2Value;
        set => throw new EditorOnlyException();
    }
    public Vector3 DefaultVector3Value
    {
        get => defaultVector3Value;
        set => throw new EditorOnlyException();
    }
    public Quaternion DefaultQuaternionValue
    {
        get => defaultQuaternionValue;
        set => throw new EditorOnlyException();
    }
    public Color DefaultColorValue
    {
        get => defaultColorValue;
        set => throw new EditorOnlyException();
    }
    public EngineObject? DefaultObjectValue
    {
        get => defaultObjectValue;
        set => throw new EditorOnlyException();
    }

    /// <summary>
    /// Serves triggers as well as bools: TriggerParameter and BoolParameter both read and write it.
    /// </summary>
    public bool BoolValue
    {
        get => boolValue ?? defaultBoolValue;
        set => boolValue = value;
    }
    public int IntValue
    {
        get => intValue ?? defaultIntValue;
        set => intValue = value;
    }
    public float FloatValue
    {
        get => floatValue ?? defaultFloatValue;
        set => floatValue = value;
    }
    public string? StringValue
    {
        // The override is itself a nullable text, so writing null removes it and the default shows
        // again.
        get => field ?? defaultStringValue;
        set;
    }
    public Vector2 Vector2Value
    {
        get => vector2Value ?? defaultVector2Value;
        set => vector2Value = value;
    }
    public Vector3 Vector3Value
    {
        get => vector3Value ?? defaultVector3Value;
        set => vector3Value = value;
    }
    public Quaternion QuaternionValue
    {
        get => quaternionValue ?? defaultQuaternionValue;
        set => quaternionValue = value;
    }
    public Color ColorValue
    {
        get => colorValue ?? defaultColorValue;
        set => colorValue = value;
    }
    public EngineObject? ObjectValue
    {
        // A null override gives way to the default, so a parameter with a default object cannot be
        // made to read as null by writing null.
        get => field.OrNull() ?? defaultObjectValue;
        set;
    }
    /// <summary>
    /// Has no authored default, so it is null until something sets it.
    /// </summary>
    public object? InstanceValue { get; set; }

    /// <summary>
    /// Overwrites the values only; name, hash and type stay. Most kinds become overrides even where
    /// they equal the default, so a later change of the default would not show through.
    /// </summary>
    public void InitializeFromRecord(ParameterRecord record)
    {
        BoolValue = record.boolValue;
        IntValue = record.intValue;
        FloatValue = record.floatValue;
        // A null text in the record clears the override and brings the default text back.
        StringValue = record.stringValue;
        Vector2Value = record.vector2Value;
        Vector3Value = record.vector3Value;
        QuaternionValue = record.quaternionValue;
        ColorValue = record.colorValue;
        // Objects and instances are not serialized and are null in a loaded record. The fallback
        // keeps the current one, where a plain assignment would drop a value set before loading.
        ObjectValue = record.objectValue ?? ObjectValue;
        InstanceValue = record.instanceValue ?? InstanceValue;
    }

    /// <summary>The text of the current value.</summary>
    public override string ToString() => Enum.IsDefined(type) ? $"{Slot.Of(type).BoundTo(this)}" : base.ToString();

    /// <summary>
    /// The name must be set before OnEnable runs, because the hash is made from it there and is not
    /// made again once it is nonzero.
    /// </summary>
    internal static SerializedParameter Declare(string name, ParameterType type)
    {
        var parameter = new SerializedParameter { Name = name, type = type };
        parameter.OnEnable();
        return parameter;
    }

    internal SerializedParameter Instantiate(HideFlags hiddenFlags) => Copy(this, hiddenFlags);

    internal void SetController(StateMachineController owner) => controller = owner;

    protected override void OnEnable()
    {
        base.OnEnable();
        // A stored hash wins over the name, so keys that use the hash still match if the name
        // differs from the one it was made from.
        if (hash == 0)
            hash = GraphUtilities.StringToHash(Name);
    }
}

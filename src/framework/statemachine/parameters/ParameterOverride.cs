/*
 * Stores a value of each kind for one named parameter. The values start from the parameter's
 * defaults, can be changed through the setters, and reach a parameter only when ApplyTo writes
 * them. The parameter's type is never consulted, so the kinds are copied side by side.
 */
using Kiroa.Exceptions;

namespace Kiroa.StateMachine.Parameters;

/// <summary>One host's own starting values for a parameter of the machine that it runs.</summary>
public sealed class ParameterOverride()
{
    [Authored]
    private bool enabled;

    /// <summary>
    /// Leaves the override disabled, since nothing here sets the flag.
    /// </summary>
    public ParameterOverride(IStateMachineParameter parameter)
        : this()
    {
        ParameterName = parameter.Name;
        FromStateMachineParameter(parameter);
    }

    public bool Enabled
    {
        get => enabled;
        // The flag comes from authored data; assigning it from code throws.
        set => throw new EditorOnlyException();
    }

    /// <summary>
    /// ApplyTo does not compare this name, so the caller must pair the override with the right
    /// parameter.
    /// </summary>
    [Authored]
    public string ParameterName { get; private set; } = "";

    [Authored]
    public int IntValue { get; private set; }

    [Authored]
    public float FloatValue { get; private set; }

    [Authored]
    public string? StringValue { get; private set; }

    [Authored]
    public EngineObject? ObjectReferenceValue { get; private set; }

    [Authored]
    public bool BoolValue { get; private set; }

    [Authored]
    public Vector3 Vector3Value { get; private set; }

    [Authored]
    public Vector2 Vector2Value { get; private set; }

    /// <summary>
    /// Starts as the identity because a quaternion of all zeros is not a rotation.
    /// </summary>
    [Authored]
    public Quaternion QuaternionValue { get; private set; } = Quaternion.Identity;

    [Authored]
    public Color ColorValue { get; private set; }

    public void SetBool(bool value) => BoolValue = value;

    public void SetInt(int value) => IntValue = value;

    public void SetFloat(float value) => FloatValue = value;

    public void SetString(string? value) => StringValue = value;

    public void SetVector3(Vector3 value) => Vector3Value = value;

    public void SetVector2(Vector2 value) => Vector2Value = value;

    public void SetQuaternion(Quaternion value) => QuaternionValue = value;

    public void SetColor(Color value) => ColorValue = value;

    public void SetObject(EngineObject? value) => ObjectReferenceValue = value;

    /// <summary>Takes the parameter's defaults.</summary>
    public void FromStateMachineParameter(IStateMachineParameter parameter)
    {
        // Reads the defaults, not the parameter's current values, and overwrites every value set
        // before. The name and the enabled flag stay as they are.
        BoolValue = parameter.DefaultBoolValue;
        IntValue = parameter.DefaultIntValue;
        FloatValue = parameter.DefaultFloatValue;
        StringValue = parameter.DefaultStringValue;
        Vector2Value = parameter.DefaultVector2Value;
        Vector3Value = parameter.DefaultVector3Value;
        QuaternionValue = parameter.DefaultQuaternionValue;
        ObjectReferenceValue = parameter.DefaultObjectValue;
        ColorValue = parameter.DefaultColorValue;
    }

    internal void ApplyTo(IStateMachineParameter parameter)
    {
        // Writes without looking at Enabled, so that check belongs to the caller. A null string or
        // object brings the parameter's own default back: after SetString(null), a parameter whose
        // default is "idle" reads "idle" again.
        parameter.BoolValue = BoolValue;
        parameter.IntValue = IntValue;
        parameter.FloatValue = FloatValue;
        parameter.StringValue = StringValue;
        parameter.Vector2Value = Vector2Value;
        parameter.Vector3Value = Vector3Value;
        parameter.QuaternionValue = QuaternionValue;
        parameter.ColorValue = ColorValue;
        parameter.ObjectValue = ObjectReferenceValue;
    }
}

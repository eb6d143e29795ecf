/*
 * Carries one parameter's identity, type and values between a live machine and a saved game. The
 * constructor fills it through InitializeFromParameter, and
 * SerializedParameter.InitializeFromRecord copies the values, but not the identity, back.
 */
using Kiroa.Serialization;

namespace Kiroa.StateMachine.Parameters;

/// <summary>A parameter's values as a saved game holds them. The names of the fields are part of the save format.</summary>
[Serializable]
public sealed class ParameterRecord
{
    public string name = "";
    public int hash;
    public ParameterType type = ParameterType.Bool;
    public bool boolValue;
    public int intValue;
    public float floatValue;
    public string? stringValue;
    public SerializedVector2 vector2Value = Vector2.Zero;
    public SerializedVector3 vector3Value = Vector3.Zero;
    public SerializedQuaternion quaternionValue = Quaternion.Identity;
    public SerializedColor colorValue = Color.Black;

    /// <summary>
    /// Not serialized, so it is null after loading; InitializeFromRecord then keeps the object that
    /// the parameter already has.
    /// </summary>
    [NonSerialized]
    public EngineObject? objectValue;

    [NonSerialized]
    public object? instanceValue;

    public ParameterRecord(IStateMachineParameter parameter) => InitializeFromParameter(parameter);

    /// <summary>
    /// Copies each kind of value whatever the type is. The getters give effective values: an int
    /// that was never set, with a default of 5, is recorded as 5.
    /// </summary>
    public void InitializeFromParameter(IStateMachineParameter parameter)
    {
        (name, hash, type) = (parameter.Name, parameter.Hash, parameter.Type);
        boolValue = parameter.BoolValue;
        intValue = parameter.IntValue;
        floatValue = parameter.FloatValue;
        stringValue = parameter.StringValue;
        vector2Value = parameter.Vector2Value;
        vector3Value = parameter.Vector3Value;
        quaternionValue = parameter.QuaternionValue;
        colorValue = parameter.ColorValue;
        objectValue = parameter.ObjectValue;
        instanceValue = parameter.InstanceValue;
    }
}

using Kiroa.Exceptions;

namespace Kiroa.StateMachine.Parameters;

/// <summary>
/// A named variable of a machine. It has a value of every kind, whatever its type, and each starts as its default.
/// The name, type and defaults are authored: setting them raises <see cref="EditorOnlyException"/>.
/// </summary>
public interface IStateMachineParameter
{
    string Name { get; set; }
    int Hash { get; }
    bool DefaultBoolValue { get; set; }
    int DefaultIntValue { get; set; }
    float DefaultFloatValue { get; set; }
    string DefaultStringValue { get; set; }
    Vector2 DefaultVector2Value { get; set; }
    Vector3 DefaultVector3Value { get; set; }
    Quaternion DefaultQuaternionValue { get; set; }
    Color DefaultColorValue { get; set; }
    EngineObject? DefaultObjectValue { get; set; }
    bool BoolValue { get; set; }
    int IntValue { get; set; }
    float FloatValue { get; set; }

    /// <summary>Null brings the default back.</summary>
    string? StringValue { get; set; }

    Vector2 Vector2Value { get; set; }
    Vector3 Vector3Value { get; set; }
    Quaternion QuaternionValue { get; set; }
    Color ColorValue { get; set; }

    /// <summary>Null, or the object's destruction, brings the default back.</summary>
    EngineObject? ObjectValue { get; set; }

    object? InstanceValue { get; set; }

    /// <summary>Hosts are offered no override for a hidden parameter.</summary>
    bool Hidden { get; }

    ParameterType Type { get; set; }

    void InitializeFromRecord(ParameterRecord record);
}

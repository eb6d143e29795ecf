namespace Kiroa.StateMachine;

/// <summary>A named, authored value of any kind.</summary>
[Authored]
public sealed class StateMachineArgument
{
    public string Name { get; init; } = "";
    public SceneObject? SceneObjectValue { get; init; }
    public string? StringValue { get; init; }
    public int IntValue { get; init; }
    public bool BoolValue { get; init; }
    public float FloatValue { get; init; }
    public Quaternion QuaternionValue { get; init; }
    public Vector2 Vector2Value { get; init; }
    public Vector3 Vector3Value { get; init; }
    public Color ColorValue { get; init; }
}

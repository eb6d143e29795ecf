namespace Kiroa.StateMachine.Parameters;

/// <summary>What a machine's parameter holds.</summary>
public enum ParameterType
{
    Float,
    Int,
    Bool,

    /// <summary>A bool that stays set until a transition consumes it.</summary>
    Trigger,
    String,
    Vector2,
    Vector3,
    Quaternion,
    Color,

    /// <summary>Any engine object: an asset, a component or a scene object.</summary>
    Object,
    SceneObject,

    /// <summary>Any object of the running game; never authored and never saved.</summary>
    Instance,
}

/*
 * Reads and writes a machine's parameters by key through a controller or the component that hosts
 * the machine. The accessors are extension members, so a class need supply only GetParameter to
 * gain them. Each call looks the parameter up afresh and then uses one typed value property,
 * without checking the parameter's type.
 */
using Kiroa.StateMachine.Parameters;

namespace Kiroa.StateMachine;

/// <summary>Something through which a machine's parameters are reached: its controller, or the component that runs it.</summary>
public interface IParameterSource
{
    /// <summary>The first parameter of that name or hash.</summary>
    IStateMachineParameter? GetParameter(ParameterKey key);
}

/// <summary>Typed access to parameters. An unknown one is no error: a write is dropped and a read gives a neutral value.</summary>
public static class ParameterAccess
{
    extension(IParameterSource source)
    {
        // Tells an unknown parameter from one that holds false, 0 or null, which the getters below
        // cannot.
        public bool HasParameter(ParameterKey key) => source.GetParameter(key) is not null;

        // A trigger is raised through its boolean value, and nothing in this class lowers it
        // again.
        public void SetTrigger(ParameterKey key) => source.SetBool(key, true);

        // The null-conditional assignment does nothing when the key finds no parameter; the other
        // setters rely on the same rule.
        public void SetBool(ParameterKey key, bool value) => source.GetParameter(key)?.BoolValue = value;

        public void SetInt(ParameterKey key, int value) => source.GetParameter(key)?.IntValue = value;

        public void SetFloat(ParameterKey key, float value) => source.GetParameter(key)?.FloatValue = value;

        public void SetString(ParameterKey key, string? value) => source.GetParameter(key)?.StringValue = value;

        public void SetVector2(ParameterKey key, Vector2 value) => source.GetParameter(key)?.Vector2Value = value;

        public void SetVector3(ParameterKey key, Vector3 value) => source.GetParameter(key)?.Vector3Value = value;

        public void SetQuaternion(ParameterKey key, Quaternion value) =>
            source.GetParameter(key)?.QuaternionValue = value;

        public void SetColor(ParameterKey key, Color value) => source.GetParameter(key)?.ColorValue = value;

        public void SetObject(ParameterKey key, EngineObject? value) => source.GetParameter(key)?.ObjectValue = value;

        public void SetInstance(ParameterKey key, object? value) => source.GetParameter(key)?.InstanceValue = value;

        public bool GetBool(ParameterKey key) => source.GetParameter(key)?.BoolValue ?? false;

        public int GetInt(ParameterKey key) => source.GetParameter(key)?.IntValue ?? 0;

        public float GetFloat(ParameterKey key) => source.GetParameter(key)?.FloatValue ?? 0;

        // Empty text is given both for an unknown parameter and for a known one whose value is
        // null.
        public string GetString(ParameterKey key) => source.GetParameter(key)?.StringValue ?? "";

        public Vector2 GetVector2(ParameterKey key) => source.GetParameter(key)?.Vector2Value ?? Vector2.Zero;

        public Vector3 GetVector3(ParameterKey key) => source.GetParameter(key)?.Vector3Value ?? Vector3.Zero;

        // The fallback is the identity, a valid rotation that turns nothing, and not the all-zero
        // default of the type.
        public Quaternion GetQuaternion(ParameterKey key) =>
            source.GetParameter(key)?.QuaternionValue ?? Quaternion.Identity;

        public Color GetColor(ParameterKey key) => source.GetParameter(key)?.ColorValue ?? Color.Black;

        // Null means either that there is no such parameter or that it holds no object.
        public EngineObject? GetObject(ParameterKey key) => source.GetParameter(key)?.ObjectValue;

        public object? GetInstance(ParameterKey key) => source.GetParameter(key)?.InstanceValue;
    }
}

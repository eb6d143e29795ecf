/*
 * Adds a setter and a getter for each kind of value to any state machine record. A setter writes
 * to the live controller, if there is one, and then to the snapshot, so the value is there for
 * reading once the machine is gone. A getter asks the live controller first, then the snapshot,
 * and ends with a fixed default. FindParameter logs a warning for an unknown key, and the write to
 * the snapshot is then skipped.
 */
using Kiroa.StateMachine.Parameters;

namespace Kiroa.StateMachine;

/// <summary>Typed access to a record. Writes go to the live machine and the snapshot; reads prefer the live machine.</summary>
public static class RecordAccess
{
    extension(IStateMachineRecord record)
    {
        public void SetInt(ParameterKey key, int value)
        {
            record.GetController()?.SetInt(key, value);
            record.FindParameter(key)?.intValue = value;
        }

        // Only null moves on to the next source, so a live 0 is returned even if the snapshot
        // holds 7.
        public int GetInt(ParameterKey key) =>
            record.GetController()?.GetInt(key) ?? record.FindParameter(key)?.intValue ?? 0;

        // Works for a trigger too, whose record keeps its state in boolValue.
        public void SetBool(ParameterKey key, bool value)
        {
            record.GetController()?.SetBool(key, value);
            record.FindParameter(key)?.boolValue = value;
        }

        public bool GetBool(ParameterKey key) =>
            record.GetController()?.GetBool(key) ?? record.FindParameter(key)?.boolValue ?? false;

        // The record's type is not checked: on a record of type Int this fills floatValue and
        // leaves intValue alone.
        public void SetFloat(ParameterKey key, float value)
        {
            record.GetController()?.SetFloat(key, value);
            record.FindParameter(key)?.floatValue = value;
        }

        public float GetFloat(ParameterKey key) =>
            record.GetController()?.GetFloat(key) ?? record.FindParameter(key)?.floatValue ?? 0;

        public void SetString(ParameterKey key, string? value)
        {
            record.GetController()?.SetString(key, value);
            // A null stored here makes InitializeFromRecord go back to the parameter's default
            // text.
            record.FindParameter(key)?.stringValue = value;
        }

        // Tests for the controller instead of chaining with ??, because null is a valid live
        // answer; chaining would replace it with an older text from the snapshot.
        public string? GetString(ParameterKey key) =>
            record.GetController() is { } live ? live.GetString(key) : record.FindParameter(key)?.stringValue;

        public void SetColor(ParameterKey key, Color value)
        {
            record.GetController()?.SetColor(key, value);
            record.FindParameter(key)?.colorValue = value;
        }

        public Color GetColor(ParameterKey key) =>
            record.GetController()?.GetColor(key)
            ?? (record.FindParameter(key) is { } saved ? saved.colorValue : Color.Black);

        public void SetVector2(ParameterKey key, Vector2 value)
        {
            record.GetController()?.SetVector2(key, value);
            record.FindParameter(key)?.vector2Value = value;
        }

        public Vector2 GetVector2(ParameterKey key) =>
            record.GetController()?.GetVector2(key)
            ?? (record.FindParameter(key) is { } saved ? saved.vector2Value : Vector2.Zero);

        public void SetVector3(ParameterKey key, Vector3 value)
        {
            record.GetController()?.SetVector3(key, value);
            record.FindParameter(key)?.vector3Value = value;
        }

        public Vector3 GetVector3(ParameterKey key) =>
            record.GetController()?.GetVector3(key)
            ?? (record.FindParameter(key) is { } saved ? saved.vector3Value : Vector3.Zero);

        public void SetQuaternion(ParameterKey key, Quaternion value)
        {
            record.GetController()?.SetQuaternion(key, value);
            record.FindParameter(key)?.quaternionValue = value;
        }

        // Falls back to Identity, so a missing record means no turn.
        public Quaternion GetQuaternion(ParameterKey key) =>
            record.GetController()?.GetQuaternion(key)
            ?? (record.FindParameter(key) is { } saved ? saved.quaternionValue : Quaternion.Identity);

        // Snapshots made by SynchronizeParameters leave object parameters out, so the value
        // normally lives in the live machine alone.
        public void SetObject(ParameterKey key, EngineObject? value)
        {
            record.GetController()?.SetObject(key, value);
            record.FindParameter(key)?.objectValue = value;
        }

        // As with GetString, a live null is final.
        public EngineObject? GetObject(ParameterKey key) =>
            record.GetController() is { } live ? live.GetObject(key) : record.FindParameter(key)?.objectValue;

        public void SetInstance(ParameterKey key, object? value)
        {
            record.GetController()?.SetInstance(key, value);
            record.FindParameter(key)?.instanceValue = value;
        }

        // With no live machine this is normally null, since instance parameters are not in the
        // snapshot either.
        public object? GetInstance(ParameterKey key) =>
            record.GetController() is { } live ? live.GetInstance(key) : record.FindParameter(key)?.instanceValue;
    }
}

namespace Kiroa.StateMachine.Actions.StoredPrefs;

using Kiroa.Platform;
using Kiroa.StateMachine.Parameters;

/// <summary>An action on the stored preference <c>key</c>, which is encrypted when there is a secret.</summary>
public abstract class AbstractStoredPrefAction : LibraryAction
{
    [Authored]
    private StringParameter key = new();

    [Authored, Parameter(Optional = ParameterAttribute.OptionalType.Optional)]
    private StringParameter encyptionSecret = new();

    protected string Key => key.Value ?? "";
    protected string? Secret => encyptionSecret.Value;
}

/// <summary>Reads a preference into <c>result</c>; whatever goes wrong gives <c>defaultValue</c>.</summary>
public abstract class PrefReader<T>(Func<string, T, string?, T> read) : AbstractStoredPrefAction
{
    [Authored, Parameter(Optional = ParameterAttribute.OptionalType.Optional)]
    private Slot<T> defaultValue = Slot.Of<T>();

    [Authored, Output]
    private Slot<T> result = Slot.Of<T>();

    protected sealed override void Act() => result.Value = read(Key, defaultValue.Value, Secret);
}

/// <summary>Stores <c>value</c>, which reaches the disk with the next flush.</summary>
public abstract class PrefWriter<T>(Action<string, T, string?> write) : AbstractStoredPrefAction
{
    [Authored]
    private Slot<T> value = Slot.Of<T>();

    protected sealed override void Act() => write(Key, value.Value, Secret);
}

public sealed class GetStoredPrefBool() : PrefReader<bool>(StoredPrefsManager.GetBool);

public sealed class GetStoredPrefFloat() : PrefReader<float>(StoredPrefsManager.GetFloat);

public sealed class GetStoredPrefInt() : PrefReader<int>(StoredPrefsManager.GetInt);

public sealed class GetStoredPrefString() : PrefReader<string?>(StoredPrefsManager.GetString);

/// <summary>Under a missing key it also stores the default.</summary>
public sealed class GetStoredPrefObject() : PrefReader<object>(StoredPrefsManager.GetObject);

public sealed class SetStoredPrefBool() : PrefWriter<bool>(StoredPrefsManager.SetBool);

public sealed class SetStoredPrefFloat() : PrefWriter<float>(StoredPrefsManager.SetFloat);

public sealed class SetStoredPrefInt() : PrefWriter<int>(StoredPrefsManager.SetInt);

public sealed class SetStoredPrefString() : PrefWriter<string?>(StoredPrefsManager.SetString);

public sealed class SetStoredPrefObject() : PrefWriter<object?>(StoredPrefsManager.SetObject);

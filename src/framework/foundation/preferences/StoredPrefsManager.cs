using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Kiroa.EventSystems;
using Kiroa.EventSystems.Events;
using Kiroa.Extensions;
using Kiroa.Security;
using Kiroa.Serialization;

namespace Kiroa.Platform;

/// <summary>
/// Typed access to the stored preferences, with word of every change. With a secret, both key and value are disguised.
/// Nothing reaches the disk before <see cref="Save"/>.
/// </summary>
public static class StoredPrefsManager
{
    private static readonly PerWorld<DESEncryption> desEncryption = new(() => new());
    private static readonly PerWorld<Action<string>?> onChanged = new();
    private static readonly PerWorld<Action<string>?> onDeleteKey = new();
    private static readonly PerWorld<Action?> onDeleteAll = new();

    public static event Action<string>? OnChanged
    {
        add => onChanged.Value += value;
        remove => onChanged.Value -= value;
    }

    public static event Action<string>? OnDeleteKey
    {
        add => onDeleteKey.Value += value;
        remove => onDeleteKey.Value -= value;
    }

    public static event Action? OnDeleteAll
    {
        add => onDeleteAll.Value += value;
        remove => onDeleteAll.Value -= value;
    }

    public static void SetInt(string key, int value, string? secret = null) =>
        Set(key, value, secret, Preferences.SetInt);

    public static void SetFloat(string key, float value, string? secret = null) =>
        Set(key, value, secret, Preferences.SetFloat);

    public static void SetString(string key, string? value, string? secret = null) =>
        Set(key, value, secret, Preferences.SetString);

    public static void SetBool(string key, bool value, string? secret = null) =>
        Set(key, value, secret, (key, value) => Preferences.SetInt(key, value ? 1 : 0));

    public static void SetDateTime(string key, DateTime value, string? secret = null) =>
        SetString(key, value.Ticks.ToString(CultureInfo.InvariantCulture), secret);

    /// <summary>An object that cannot be serialized is logged, and leaves the stored value as it is.</summary>
    public static void SetObject(string key, object? value, string? secret = null)
    {
        var text = CustomSerializer.SerializeToString(value);
        if (text is not null || IsGiven(secret))
            SetString(key, text, secret);
    }

    public static int GetInt(string key, string? secret = null) => GetInt(key, 0, secret);

    public static int GetInt(string key, int defaultValue, string? secret = null) =>
        !IsGiven(secret) ? Preferences.GetInt(key, defaultValue)
        : int.TryParse(Decrypt(key, secret), CultureInfo.InvariantCulture, out var value) ? value
        : defaultValue;

    public static float GetFloat(string key, string? secret = null) => GetFloat(key, 0, secret);

    /// <summary>A comma in a disguised number is a decimal comma, never a group separator.</summary>
    public static float GetFloat(string key, float defaultValue, string? secret = null) =>
        !IsGiven(secret) ? Preferences.GetFloat(key, defaultValue)
        : float.TryParse(
            Decrypt(key, secret)?.Replace(',', '.'),
            NumberStyles.Float,
            CultureInfo.InvariantCulture,
            out var value
        )
            ? value
        : defaultValue;

    public static bool GetBool(string key, string? secret = null) => GetBool(key, false, secret);

    public static bool GetBool(string key, bool defaultValue, string? secret = null) =>
        !IsGiven(secret) ? Preferences.GetInt(key, defaultValue ? 1 : 0) == 1
        : bool.TryParse(Decrypt(key, secret), out var value) ? value
        : defaultValue;

    /// <summary>The second argument is the secret: the form with a default takes three.</summary>
    public static string? GetString(string key, string? secret = null) =>
        GetString(key, IsGiven(secret) ? null : "", secret);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? GetString(string key, string? defaultValue, string? secret) =>
        IsGiven(secret) ? Decrypt(key, secret) ?? defaultValue : Preferences.GetString(key, defaultValue!);

    public static DateTime GetDateTime(string key, DateTime? defaultValue = null, string? secret = null) =>
        long.TryParse(GetString(key, null, secret), CultureInfo.InvariantCulture, out var ticks)
        && ticks >= 0
        && ticks <= DateTime.MaxValue.Ticks
            ? new(ticks)
            : defaultValue ?? DateTime.MinValue;

    /// <summary>Null when the key is missing, and with a logged error when its value is damaged.</summary>
    public static T? GetObject<T>(string key, string? secret = null)
        where T : class => Deserialize<T>(GetString(key, null, secret));

    /// <summary>
    /// Stores the default under a missing key. A damaged value, of whatever kind, is backed up, because the next save
    /// replaces it; then the value that the file before held is used, and stored again, when it can be read, and else
    /// the default. A value in use that reads, beside one in the file before that does not, has that file set aside, so
    /// that the next damage still finds a copy that reads.
    /// </summary>
    public static T GetObject<T>(string key, T defaultValue, string? secret = null)
        where T : class
    {
        if (!HasKey(key, IsGiven(secret)))
        {
            SetObject(key, defaultValue, secret);
            return defaultValue;
        }
        var storedKey = StoredKey(key, IsGiven(secret));
        var before = Preferences.GetPreviousString(storedKey);
        if (GetObject<T>(key, secret: secret) is { } stored)
        {
            if (
                before is not null
                && before != Preferences.GetString(storedKey)
                && Deserialize<T>(Reveal(before, secret)) is null
            )
                Preferences.SetPreviousAside(storedKey);
            return stored;
        }
        var backupKey = BackUp(key, IsGiven(secret));
        var earlier = Deserialize<T>(Reveal(before, secret));
        // A flush may come before the caller saves what it now uses.
        if (earlier is not null)
            Preferences.RestorePrevious(storedKey);
        var used = earlier is null ? "the default is used" : "the one stored before it is used";
        Log.Warning($"The stored \"{key}\" cannot be read. A copy of it is kept under \"{backupKey}\", and {used}.");
        return earlier ?? defaultValue;
    }

    public static bool HasKey(string key, bool isEncrypted = false) => Preferences.HasKey(StoredKey(key, isEncrypted));

    public static void DeleteKey(string key)
    {
        Preferences.DeleteKey(key);
        onDeleteKey.Value?.Invoke(key);
        onChanged.Value?.Invoke(key);
    }

    public static void DeleteAll()
    {
        Preferences.DeleteAll();
        Save();
        onDeleteAll.Value?.Invoke();
    }

    public static void Save() => Preferences.Flush();

    public static void NotifyKeyHasChanged(string key)
    {
        EventSystem.Instance.SendEvent<StoredPrefsEvent>(change => change.Key = key);
        onChanged.Value?.Invoke(key);
    }

    private static bool IsGiven([NotNullWhen(true)] string? secret) => !string.IsNullOrEmpty(secret);

    private static string StoredKey(string key, bool isEncrypted) => isEncrypted ? key.ToMD5() : key;

    private static void Set<T>(string key, T value, string? secret, Action<string, T> setPlainly)
        where T : IConvertible?
    {
        if (IsGiven(secret))
            Preferences.SetString(
                key.ToMD5(),
                desEncryption.Value.Encrypt(value?.ToString(CultureInfo.InvariantCulture)!, secret)
            );
        else
            setPlainly(key, value);
        NotifyKeyHasChanged(key);
    }

    private static string? Decrypt(string key, string secret) => Reveal(Preferences.GetString(key.ToMD5()), secret);

    /// <summary>The text itself without a secret; with one, the decrypted text, or null.</summary>
    private static string? Reveal(string? stored, string? secret) =>
        !IsGiven(secret) ? stored
        : desEncryption.Value.TryDecrypt(stored, secret, out var text) ? text
        : null;

    private static T? Deserialize<T>(string? text)
        where T : class
    {
        try
        {
            return CustomSerializer.DeserializeFromString<T>(text);
        }
        catch (Exception error) when (error is FormatException or InvalidCastException)
        {
            Log.Exception(error);
            return null;
        }
    }

    /// <summary>Gives the first backup key that was free or already held the same value.</summary>
    private static string BackUp(string key, bool isEncrypted) =>
        Enumerable
            .InfiniteSequence(1, 1)
            .Select(number => $"{key}.backup{number}")
            .First(candidate => Preferences.TryCopy(StoredKey(key, isEncrypted), StoredKey(candidate, isEncrypted)));
}
